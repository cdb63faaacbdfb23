using MessagePack;

namespace SharedModule.Multiplayer.Events;

/// <summary>Something that happened in a lobby or a match.</summary>
public abstract class BaseEvent
{
    [IgnoreMember] public abstract EventType Type { get; }
}
