namespace TessavenGameplay.Models.Coordinates;

/// <summary>An edge of the board, known by its two corners in either order. Immutable.</summary>
public sealed record RoadCoordinateModel(NodeCoordinateModel Node1, NodeCoordinateModel Node2)
{
    /// <summary>Not part of equality.</summary>
    public int Id { get; init; }

    public bool Touches(NodeCoordinateModel corner) => Node1 == corner || Node2 == corner;

    public NodeCoordinateModel OtherEnd(NodeCoordinateModel corner) => Node1 == corner ? Node2 : Node1;

    public bool Equals(RoadCoordinateModel? other) =>
        other is not null && ((Node1 == other.Node1 && Node2 == other.Node2) || (Node1 == other.Node2 && Node2 == other.Node1));

    public override int GetHashCode() => unchecked(Node1.GetHashCode() + Node2.GetHashCode());
}
