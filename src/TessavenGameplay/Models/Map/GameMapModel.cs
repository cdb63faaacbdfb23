namespace TessavenGameplay.Models.Map;

/// <summary>The board of a match. Its corners and indexes are immutable and shared by all copies.</summary>
public sealed class GameMapModel
{
    private Dictionary<Guid, int> _placeById = [];
    private Dictionary<NodeCoordinateModel, int> _placeByCorner = [];

    public MapModel MapModel { get; set; } = new();

    /// <summary>Every corner of the map, those in the water included.</summary>
    public IReadOnlyList<NodeModel> Nodes
    {
        get;
        set
        {
            field = [.. value];
            _placeById = field.PlacesBy(node => node.Id);
            _placeByCorner = field.PlacesBy(node => node.NodeCoordinate);
        }
    } = [];

    public MapRoadList Roads { get; set; } = new([]);
    public MapRoadList Bridges { get; set; } = new([]);
    public List<HexIsland> Islands { get; set; } = [];

    public NodeModel GetNodeById(Guid id) =>
        _placeById.TryGetValue(id, out var place) ? Nodes[place] : throw new ArgumentException($"Node with id: {id} not found!");

    /// <summary>The board's own corner for a coordinate from anywhere.</summary>
    public NodeModel? FindNode(NodeCoordinateModel corner) =>
        _placeByCorner.TryGetValue(corner, out var place) ? Nodes[place] : null;

    /// <summary>Marks an edge as taken or free. A coast edge is in both lists and takes one piece, so both are marked.</summary>
    public void SetEdgeEmpty(RoadCoordinateModel edge, bool isEmpty)
    {
        foreach (var listed in Roads.At(edge.Node1).Concat(Bridges.At(edge.Node1)))
            if (listed.Coordinates == edge)
                listed.IsEmpty = isEmpty;
    }

    /// <summary>Weighs every corner by the number tokens that lie around it now.</summary>
    public void UpdateWeights() => Nodes = [.. Nodes.Select(node => node with { Weight = MapModel.GetNodeWeight(node) })];

    /// <summary>Exchanges the number tokens of two hexes and weighs the corners anew.</summary>
    public void SwapNumbers(Guid firstHexId, Guid secondHexId)
    {
        var (first, second) = (MapModel.GetHexById(firstHexId), MapModel.GetHexById(secondHexId));
        (first.AssignedDiceNumber, second.AssignedDiceNumber) = (second.AssignedDiceNumber, first.AssignedDiceNumber);
        UpdateWeights();
    }

    public GameMapModel Copy()
    {
        var copy = (GameMapModel)MemberwiseClone();
        copy.MapModel = MapModel.Copy();
        copy.Roads = Roads.Copy();
        copy.Bridges = Bridges.Copy();
        copy.Islands = Islands.ConvertAll(island => island.Copy());
        return copy;
    }
}
