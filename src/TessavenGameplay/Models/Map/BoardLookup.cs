using System.Runtime.CompilerServices;

namespace TessavenGameplay.Models.Map;

/// <summary>
/// Finds corners and edges of a board by their ids and coordinates. The rules ask this many times a move, so each list
/// of corners or edges gets an index of places on its first lookup, which a copy of the board, in the same order,
/// shares.
/// </summary>
public static class BoardLookup
{
    private static readonly ConditionalWeakTable<List<NodeModel>, NodeIndex> NodeIndexes = [];
    private static readonly ConditionalWeakTable<List<MapRoadModel>, EdgeIndex> EdgeIndexes = [];

    /// <summary>The board's own corner for a coordinate from anywhere.</summary>
    public static NodeModel? FindNode(this GameMapModel board, NodeCoordinateModel corner) =>
        IndexOf(board.Nodes).PlaceByCorner.TryGetValue(corner, out var place) ? board.Nodes[place] : null;

    /// <summary>The edges of a list that end at a corner, in list order.</summary>
    public static IEnumerable<MapRoadModel> At(this List<MapRoadModel> edges, NodeCoordinateModel corner)
    {
        if (!IndexOf(edges).PlacesByCorner.TryGetValue(corner, out var places))
            yield break;
        foreach (var place in places)
            yield return edges[place];
    }

    public static MapRoadModel? FindEdge(this List<MapRoadModel> edges, RoadCoordinateModel edge) =>
        edges.GetMapRoad(edge.Node1, edge.Node2);

    public static MapRoadModel? GetMapRoad(this List<MapRoadModel> edges, NodeCoordinateModel one, NodeCoordinateModel other)
    {
        foreach (var edge in edges.At(one))
            if (edge.Coordinates.OtherEnd(one) == other)
                return edge;
        return null;
    }

    /// <summary>Marks an edge as taken or free. A coast edge is in both lists and takes one piece, so both are marked.</summary>
    public static void SetEdgeEmpty(this GameMapModel board, RoadCoordinateModel edge, bool isEmpty)
    {
        foreach (var listed in board.Roads.At(edge.Node1).Concat(board.Bridges.At(edge.Node1)))
            if (listed.Coordinates == edge)
                listed.IsEmpty = isEmpty;
    }

    /// <summary>Weighs every corner by the number tokens that lie around it now.</summary>
    public static void UpdateWeights(this GameMapModel board)
    {
        for (var place = 0; place < board.Nodes.Count; place++)
            board.Nodes[place] = board.Nodes[place] with { Weight = board.MapModel.GetNodeWeight(board.Nodes[place]) };
    }

    /// <summary>Exchanges the number tokens of two hexes and weighs the corners anew.</summary>
    public static void SwapNumbers(this GameMapModel board, Guid firstHexId, Guid secondHexId)
    {
        var (first, second) = (board.MapModel.GetHexById(firstHexId), board.MapModel.GetHexById(secondHexId));
        (first.AssignedDiceNumber, second.AssignedDiceNumber) = (second.AssignedDiceNumber, first.AssignedDiceNumber);
        board.UpdateWeights();
    }

    internal static NodeModel? NodeById(GameMapModel board, Guid id) =>
        IndexOf(board.Nodes).PlaceById.TryGetValue(id, out var place) ? board.Nodes[place] : null;

    internal static void ShareIndexes(GameMapModel from, GameMapModel to)
    {
        if (NodeIndexes.TryGetValue(from.Nodes, out var nodes) && nodes.Count == from.Nodes.Count)
            NodeIndexes.AddOrUpdate(to.Nodes, nodes);
        if (EdgeIndexes.TryGetValue(from.Roads, out var roads) && roads.Count == from.Roads.Count)
            EdgeIndexes.AddOrUpdate(to.Roads, roads);
        if (EdgeIndexes.TryGetValue(from.Bridges, out var bridges) && bridges.Count == from.Bridges.Count)
            EdgeIndexes.AddOrUpdate(to.Bridges, bridges);
    }

    // A list that has grown or shrunk since its index was made is indexed again; a corner or an edge replaced at its
    // place by one with the same coordinate keeps its place.
    private static NodeIndex IndexOf(List<NodeModel> nodes)
    {
        if (NodeIndexes.TryGetValue(nodes, out var index) && index.Count == nodes.Count)
            return index;
        index = new NodeIndex(nodes.Count, nodes.PlacesBy(node => node.Id), nodes.PlacesBy(node => node.NodeCoordinate));
        NodeIndexes.AddOrUpdate(nodes, index);
        return index;
    }

    private static EdgeIndex IndexOf(List<MapRoadModel> edges)
    {
        if (EdgeIndexes.TryGetValue(edges, out var index) && index.Count == edges.Count)
            return index;
        var placesByCorner = new Dictionary<NodeCoordinateModel, List<int>>();
        for (var place = 0; place < edges.Count; place++)
            foreach (var corner in (ReadOnlySpan<NodeCoordinateModel>)[edges[place].Coordinates.Node1, edges[place].Coordinates.Node2])
            {
                if (!placesByCorner.TryGetValue(corner, out var places))
                    placesByCorner[corner] = places = [];
                places.Add(place);
            }

        index = new EdgeIndex(edges.Count, placesByCorner);
        EdgeIndexes.AddOrUpdate(edges, index);
        return index;
    }

    private sealed record NodeIndex(
        int Count, Dictionary<Guid, int> PlaceById, Dictionary<NodeCoordinateModel, int> PlaceByCorner);

    private sealed record EdgeIndex(int Count, Dictionary<NodeCoordinateModel, List<int>> PlacesByCorner);
}
