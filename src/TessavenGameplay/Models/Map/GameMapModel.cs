namespace TessavenGameplay.Models.Map;

/// <summary>The board of a match: the prepared map, its corners, the edges that take a piece, and the islands.</summary>
public sealed class GameMapModel
{
    public MapModel MapModel { get; set; } = null!;

    /// <summary>Every corner of the map, those in the water included.</summary>
    public List<NodeModel> Nodes { get; set; } = [];

    public List<MapRoadModel> Roads { get; set; } = [];
    public List<MapRoadModel> Bridges { get; set; } = [];
    public List<HexIsland> Islands { get; set; } = [];

    public NodeModel GetNodeById(Guid id) =>
        BoardLookup.NodeById(this, id) ?? throw new ArgumentException($"Node with id: {id} not found!");

    public GameMapModel Copy()
    {
        var copy = (GameMapModel)MemberwiseClone();
        copy.MapModel = MapModel?.Copy()!;
        copy.Nodes = [.. Nodes];
        copy.Roads = Roads.ConvertAll(edge => new MapRoadModel(edge.Coordinates, edge.IsEmpty));
        copy.Bridges = Bridges.ConvertAll(edge => new MapRoadModel(edge.Coordinates, edge.IsEmpty));
        copy.Islands = Islands.ConvertAll(island => island.Copy());
        BoardLookup.ShareIndexes(this, copy);
        return copy;
    }
}
