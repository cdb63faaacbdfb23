/*
 * Carries the room, match, map and options for a new game; Map and GameOptions stay null unless
 * set.
 */
namespace TessavenGameplay.Triggers;

public sealed record InitializeGameTrigger : BaseTrigger
{
    public Guid RoomId { get; init; }
    public long MatchId { get; init; }
    public GameMapDetailsDto Map { get; init; } = null!;
    public GameOptionsDto GameOptions { get; init; } = null!;
}
