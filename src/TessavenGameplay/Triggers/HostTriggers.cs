/*
 * Holds the triggers that set up, start and end a game, track the presence of players and pass on
 * cheats or changed state. They are plain data; the work is left to whatever handles them.
 */
namespace TessavenGameplay.Triggers;

public sealed record InitializeGameTrigger : BaseTrigger
{
    public Guid RoomId { get; init; }
    public long MatchId { get; init; }
    /// <summary>
    /// The initializer only quiets the null check, so a caller that leaves out Map or GameOptions
    /// passes null on.
    /// </summary>
    public GameMapDetailsDto Map { get; init; } = null!;
    public GameOptionsDto GameOptions { get; init; } = null!;
}

public sealed record PlayerJoinedTrigger(GamePlayerJoinDto PlayerJoinDto) : BaseTrigger;

public sealed record PlayerLeftTrigger(Guid PlayerId) : BaseTrigger;

public sealed record StartGameTrigger : BaseTrigger;

public sealed record DisablePlayerTrigger(Guid PlayerId) : BaseTrigger;

/// <summary>
/// The connection id may be null, so a handler has to allow for a player without one.
/// </summary>
public sealed record ReconnectPlayerTrigger(Guid PlayerId, string? ConnectionId) : BaseTrigger;

public sealed record SetPlayerOnlineTrigger(Guid PlayerId, bool Online) : BaseTrigger;

public sealed record ForceMovePlayerTrigger(Guid PlayerId) : BaseTrigger;

public sealed record ForceFinishTrigger : BaseTrigger;

public sealed record CheatTrigger(CheatType CheatType, string? Payload) : BaseTrigger;

/// <summary>A logic's request to store the state that it has changed. Every state takes it.</summary>
public sealed record StateUpdatedTrigger(TessavenStateModel State) : BaseTrigger;
