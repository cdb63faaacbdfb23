/*
 * Describes a road to build on one edge, paid or free; as a record it compares by value, score
 * included.
 */
namespace TessavenGameplay.Bot.Bot1.Actions;

public sealed record Bot1RoadAction : IBot1Action
{
    public Bot1ActionType ActionType => Bot1ActionType.Road;
    public int PointsWon { get; set; }

    public RoadCoordinateModel Position { get; set; } = null!;
    public bool IsFree { get; set; }

    /// <summary>The score that chose the edge.</summary>
    public double ImportanceFactor { get; set; }
}
