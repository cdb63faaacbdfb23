namespace TessavenGameplay.Bot.Bot1.Actions;

/// <summary>
/// One planned action. Whoever plans it sets its fields after it is made. Two actions are equal when they would do the
/// same.
/// </summary>
public interface IBot1Action
{
    Bot1ActionType ActionType { get; }
    int PointsWon { get; set; }
}
