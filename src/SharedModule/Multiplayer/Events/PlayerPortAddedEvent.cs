/*
 * Announces an added port; it lives in TessavenGameplay.SharedModule.Events, so code that handles
 * it needs that namespace too.
 */
using MessagePack;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;

namespace TessavenGameplay.SharedModule.Events;

[MessagePackObject]
public sealed class PlayerPortAddedEvent(PortDto port) : BaseEvent
{
    [Key(0)] public PortDto Port { get; } = port;

    public override EventType Type => EventType.PlayerPortAdded;
}
