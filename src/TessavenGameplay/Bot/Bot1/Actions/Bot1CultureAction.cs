/*
 * Holds one planned culture action, equal to another when track and PointsWon match.
 */
namespace TessavenGameplay.Bot.Bot1.Actions;

public sealed record Bot1CultureAction : IBot1Action
{
    public Bot1ActionType ActionType => Bot1ActionType.Culture;
    public int PointsWon { get; set; }

    public TessavenCultureType CultureType { get; set; }
}
