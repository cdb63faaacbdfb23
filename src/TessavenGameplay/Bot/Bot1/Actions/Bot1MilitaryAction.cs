/*
 * Holds a planned military action, whose equality rests on PointsWon alone.
 */
namespace TessavenGameplay.Bot.Bot1.Actions;

public sealed record Bot1MilitaryAction : IBot1Action
{
    public Bot1ActionType ActionType => Bot1ActionType.Military;
    public int PointsWon { get; set; }
}
