/*
 * Reports a lobby's state, players, options and readiness, and its way into a game.
 * LobbyLoadedEvent carries a whole LobbyStateDto, while a departure or a ready change names just
 * the player concerned, so a receiver needs a state of its own to apply it to. The classes take no
 * constructor arguments: the sender sets the members after creation, and MessagePack does the same
 * by key when it decodes.
 */
using MessagePack;
using SharedModule.DTOs.Lobbies;
using SharedModule.DTOs.Tessaven;

namespace SharedModule.Multiplayer.Events;

[MessagePackObject]
public sealed class LobbyLoadedEvent : BaseEvent
{
    [Key(0)] public LobbyStateDto State { get; set; }

    public override EventType Type => EventType.LobbyLoaded;
}

/// <summary>
/// Carries players along with the options, so a receiver can refresh both from one message.
/// </summary>
[MessagePackObject]
public sealed class LobbyOptionsUpdatedEvent : BaseEvent
{
    [Key(0)] public List<LobbyPlayerInfoDto> UpdatedPlayers { get; set; }
    [Key(1)] public GameOptionsDto NewOptions { get; set; }

    public override EventType Type => EventType.LobbyOptionsUpdated;
}

[MessagePackObject]
public sealed class LobbyPlayerReadyStateUpdatedEvent : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; set; }
    [Key(1)] public bool IsReady { get; set; }

    public override EventType Type => EventType.LobbyPlayerReadyStateUpdated;
}

[MessagePackObject]
public sealed class LobbyPlayerJoinedEvent : BaseEvent
{
    [Key(0)] public LobbyPlayerInfoDto Player { get; set; }

    public override EventType Type => EventType.LobbyPlayerJoined;
}

[MessagePackObject]
public sealed class LobbyPlayerLeftEvent : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; set; }

    public override EventType Type => EventType.LobbyPlayerLeft;
}

[MessagePackObject]
public sealed class LobbyAcceptReadyTimerStartedEvent : BaseEvent
{
    /// <summary>
    /// A number of seconds, not a clock time. The receiver has to count down itself: a value of 10
    /// handled two seconds after it was sent leaves about 8.
    /// </summary>
    [Key(0)] public int SecondsRemaining { get; set; }

    public override EventType Type => EventType.LobbyAcceptReadyTimerStarted;
}

/// <summary>
/// Brings player entries as well as the news that the timer stopped, so a receiver can refresh them
/// in the same step.
/// </summary>
[MessagePackObject]
public sealed class LobbyAcceptReadyTimerAbortedEvent : BaseEvent
{
    [Key(0)] public List<LobbyPlayerInfoDto> UpdatedPlayers { get; set; }

    public override EventType Type => EventType.LobbyAcceptReadyTimerAborted;
}

[MessagePackObject]
public sealed class LobbyGameInitializingEvent : BaseEvent
{
    [Key(0)] public Guid GameId { get; set; }

    public override EventType Type => EventType.LobbyGameInitializing;
}

[MessagePackObject]
public sealed class LobbyListUpdatedEvent : BaseEvent
{
    [Key(0)] public List<LobbyDto> Lobbies { get; set; }

    public override EventType Type => EventType.LobbyListUpdated;
}

[MessagePackObject]
public sealed class LobbyForceExitEvent : BaseEvent
{
    [Key(0)] public ForceExitReason Reason { get; set; }

    public override EventType Type => EventType.LobbyForceExit;
}

/// <summary>
/// Zero is Unknown, so an event whose Reason was not set does not read as Abandoned or Kicked.
/// </summary>
public enum ForceExitReason
{
    Unknown = 0,
    Abandoned = 1,
    Kicked = 2,
}
