/*
 * Holds one planned building. Its record equality compares PointsWon along with position, type and
 * Free; Position is null until the planner sets it.
 */
namespace TessavenGameplay.Bot.Bot1.Actions;

public sealed record Bot1BuildAction : IBot1Action
{
    public Bot1ActionType ActionType => Bot1ActionType.Building;
    public int PointsWon { get; set; }

    public NodeCoordinateModel Position { get; set; } = null!;

    /// <summary>A <see cref="BuildingType"/>.</summary>
    public int BuildType { get; set; }

    /// <summary>Placed without payment.</summary>
    public bool Free { get; set; }
}
