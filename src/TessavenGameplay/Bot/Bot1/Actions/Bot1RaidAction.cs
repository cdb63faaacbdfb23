/*
 * Holds the target hex of a planned raid; equality compares its values.
 */
namespace TessavenGameplay.Bot.Bot1.Actions;

public sealed record Bot1RaidAction : IBot1Action
{
    public Bot1ActionType ActionType => Bot1ActionType.Raid;
    public int PointsWon { get; set; }

    public Guid HexId { get; set; }
}
