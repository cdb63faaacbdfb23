/*
 * Keeps the edges for roads or bridges in a fixed array and finds them by corner through a
 * dictionary of array places. The public constructor fills both, entering each edge under its two
 * corners; lookups then go from a corner to its places and from there to the edges. Array and
 * dictionary stay unchanged after construction, and only IsEmpty on an edge can vary. Copy relies
 * on this when it shares the dictionary.
 */
using System.Collections;

namespace TessavenGameplay.Models.Map;

/// <summary>An edge on which a road or a bridge can be built.</summary>
public sealed class MapRoadModel(RoadCoordinateModel coordinates, bool isEmpty = true)
{
    public RoadCoordinateModel Coordinates { get; } = coordinates;
    public bool IsEmpty { get; set; } = isEmpty;
}

/// <summary>The edges that take one kind of piece, in the order given and indexed by their corners.</summary>
public sealed class MapRoadList : IReadOnlyList<MapRoadModel>
{
    private readonly MapRoadModel[] _edges;
    private readonly Dictionary<NodeCoordinateModel, List<int>> _placesByCorner;

    /// <summary>
    /// Takes its own array of the sequence first, because the index stores places in that array and
    /// not edges.
    /// </summary>
    public MapRoadList(IEnumerable<MapRoadModel> edges) : this([.. edges], [])
    {
        for (var place = 0; place < _edges.Length; place++)
        {
            Index(_edges[place].Coordinates.Node1, place);
            Index(_edges[place].Coordinates.Node2, place);
        }
    }

    private MapRoadList(MapRoadModel[] edges, Dictionary<NodeCoordinateModel, List<int>> placesByCorner) =>
        (_edges, _placesByCorner) = (edges, placesByCorner);

    public int Count => _edges.Length;

    public MapRoadModel this[int index] => _edges[index];

    /// <summary>The edges that end at a corner, in list order.</summary>
    public IEnumerable<MapRoadModel> At(NodeCoordinateModel corner)
    {
        // A corner without edges gives an empty sequence, not an error.
        if (!_placesByCorner.TryGetValue(corner, out var places))
            yield break;
        foreach (var place in places)
            yield return _edges[place];
    }

    public MapRoadModel? Find(RoadCoordinateModel edge) => GetMapRoad(edge.Node1, edge.Node2);

    public MapRoadModel? GetMapRoad(NodeCoordinateModel one, NodeCoordinateModel other)
    {
        // Only the edges at the first corner are searched, and the far end decides, so the corners
        // may come in either order.
        if (_placesByCorner.TryGetValue(one, out var places))
            foreach (var place in places)
                if (_edges[place].Coordinates.OtherEnd(one) == other)
                    return _edges[place];
        return null;
    }

    public IEnumerator<MapRoadModel> GetEnumerator() => _edges.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// New edge objects keep a change of IsEmpty out of the other list; the places still fit, as
    /// order and coordinates are the same.
    /// </summary>
    internal MapRoadList Copy() =>
        new(Array.ConvertAll(_edges, edge => new MapRoadModel(edge.Coordinates, edge.IsEmpty)), _placesByCorner);

    private void Index(NodeCoordinateModel corner, int place)
    {
        if (!_placesByCorner.TryGetValue(corner, out var places))
            _placesByCorner[corner] = places = [];
        places.Add(place);
    }
}
