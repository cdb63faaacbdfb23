using MessagePack;
using SharedModule.Multiplayer.Events;

namespace SharedModule.Multiplayer;

/// <summary>The payload of the hub's "Event" message.</summary>
[MessagePackObject]
public sealed class RealtimeEventResponse
{
    /// <summary>Absent when the server sent an event that this version does not know.</summary>
    [Key(0)] public BaseEvent? Data { get; set; }

    [Key(1)] public DateTimeOffset EventSendingTime { get; set; }
}
