/*
 * Turns a linked map into a board of corners, each shared by up to three hexes. Every hex proposes
 * its six corners, described by the hexes that meet there, and proposals that describe the same
 * place are reduced to one. A second pass over the hexes collects the ids of adjacent corners, and
 * the nodes are then rebuilt with those lists. The neighbour tables have to be complete
 * beforehand, since both passes find the surrounding hexes through them.
 */
using Corner = SharedModule.Enums.NodeDirectionType;
using Side = SharedMeta.Enums.HexDirection;

namespace Foundation.GridBuilder.Implementation;

public sealed class NodeFactory : INodeFactory
{
    // Both tables name a corner as "corner C of the neighbour on side S", or of the hex itself where the side is null.

    private static readonly Dictionary<Corner, (Side? Side, Corner Corner)[]> Meeting = new()
    {
        [Corner.Top] = [(Side.TopLeft, Corner.BottomRight), (Side.TopRight, Corner.BottomLeft), (null, Corner.Top)],
        [Corner.TopLeft] = [(Side.TopLeft, Corner.Bottom), (Side.Left, Corner.TopRight), (null, Corner.TopLeft)],
        [Corner.TopRight] = [(Side.Right, Corner.TopLeft), (Side.TopRight, Corner.Bottom), (null, Corner.TopRight)],
        [Corner.Bottom] = [(Side.BottomLeft, Corner.TopRight), (Side.BottomRight, Corner.TopLeft), (null, Corner.Bottom)],
        [Corner.BottomLeft] = [(Side.BottomLeft, Corner.Top), (Side.Left, Corner.BottomRight), (null, Corner.BottomLeft)],
        [Corner.BottomRight] = [(Side.Right, Corner.BottomLeft), (Side.BottomRight, Corner.Top), (null, Corner.BottomRight)],
    };

    // Each adjacent corner is named by every hex that may have it, so that it is found at the rim too.
    private static readonly Dictionary<Corner, (Side? Side, Corner Corner)[]> Adjacent = new()
    {
        [Corner.Top] =
        [
            (Side.Left, Corner.TopRight), (Side.TopLeft, Corner.Bottom), (Side.TopLeft, Corner.TopRight),
            (Side.TopRight, Corner.TopLeft), (Side.TopRight, Corner.Bottom), (Side.Right, Corner.TopLeft),
            (null, Corner.TopLeft), (null, Corner.TopRight),
        ],
        [Corner.TopLeft] =
        [
            (Side.BottomLeft, Corner.Top), (Side.Left, Corner.BottomRight), (Side.Left, Corner.Top),
            (Side.TopLeft, Corner.BottomLeft), (Side.TopLeft, Corner.BottomRight), (Side.TopRight, Corner.BottomLeft),
            (null, Corner.Top), (null, Corner.BottomLeft),
        ],
        [Corner.TopRight] =
        [
            (Side.TopLeft, Corner.BottomRight), (Side.TopRight, Corner.BottomLeft), (Side.TopRight, Corner.BottomRight),
            (Side.Right, Corner.Top), (Side.Right, Corner.BottomLeft), (Side.BottomRight, Corner.Top),
            (null, Corner.Top), (null, Corner.BottomRight),
        ],
        [Corner.Bottom] =
        [
            (Side.Right, Corner.BottomLeft), (Side.BottomRight, Corner.Top), (Side.BottomRight, Corner.BottomLeft),
            (Side.BottomLeft, Corner.Top), (Side.BottomLeft, Corner.BottomRight), (Side.Left, Corner.BottomRight),
            (null, Corner.BottomLeft), (null, Corner.BottomRight),
        ],
        [Corner.BottomLeft] =
        [
            (Side.BottomRight, Corner.TopLeft), (Side.BottomLeft, Corner.TopRight), (Side.BottomLeft, Corner.TopLeft),
            (Side.Left, Corner.Bottom), (Side.Left, Corner.TopRight), (Side.TopLeft, Corner.Bottom),
            (null, Corner.TopLeft), (null, Corner.Bottom),
        ],
        [Corner.BottomRight] =
        [
            (Side.TopRight, Corner.Bottom), (Side.Right, Corner.TopLeft), (Side.Right, Corner.Bottom),
            (Side.BottomRight, Corner.TopRight), (Side.BottomRight, Corner.TopLeft), (Side.BottomLeft, Corner.TopRight),
            (null, Corner.TopRight), (null, Corner.Bottom),
        ],
    };

    public GameMapModel GenerateRuntimeModel(MapModel mapModel)
    {
        // Six candidates per hex, so a shared corner is proposed once by each hex around it. Two
        // touching hexes give 12 candidates, of which 10 are kept.
        var candidates = new List<NodeModel>();
        foreach (var hex in mapModel.Hexes)
            foreach (var corner in Enum.GetValues<Corner>())
                candidates.Add(new NodeModel(Guid.NewGuid(), CoordinateOf(hex, corner)));

        // The first candidate of a corner is the one kept, and with it its id.
        var comparer = new NodeEqualityComparer();
        var kept = new List<NodeModel>();
        // Compared one by one, in map order, so the result follows the order of the hexes. The ids
        // are new on every call.
        foreach (var candidate in candidates)
            if (!kept.Exists(node => comparer.Equals(candidate, node)))
                kept.Add(candidate);

        // Lists are keyed by node id and filled in place by Link, because adjacency can only be
        // looked up once the kept corners are final.
        var adjacent = kept.ToDictionary(node => node.Id, _ => new List<Guid>());
        // A shared corner is visited from each of its hexes, and every visit adds to the same
        // list. The lookup cannot miss: a hex's own candidate was either kept or dropped for an
        // equal one, which holds that hex under the same direction.
        foreach (var hex in mapModel.Hexes)
            foreach (var corner in Enum.GetValues<Corner>())
                Link(mapModel, kept, hex, corner, adjacent[FirstWith(kept, hex.Id, corner)!.Id]);

        return new GameMapModel
        {
            Nodes = kept.ConvertAll(node =>
                node with { NodeCoordinate = new NodeCoordinateModel(node.NodeCoordinate.AttachedHexes, adjacent[node.Id]) }),
        };
    }

    /// <summary>
    /// Maps each direction to the hex that sees the corner there. The Top of a hex is stored as
    /// BottomRight of its top-left neighbour, BottomLeft of its top-right neighbour and Top of
    /// itself; a missing neighbour leaves an empty id under its direction.
    /// </summary>
    private static NodeCoordinateModel CoordinateOf(HexModel hex, Corner corner) =>
        new(Meeting[corner].Select(entry => KeyValuePair.Create(entry.Corner, HexOn(entry.Side, hex))));

    private static void Link(MapModel map, List<NodeModel> corners, HexModel hex, Corner corner, List<Guid> linked)
    {
        // Several entries name the same corner, so eight entries lead to at most three links. A
        // hex without neighbours passes only its two own entries, so its Top links to TopLeft and
        // TopRight.
        foreach (var entry in Adjacent[corner])
        {
            var hexId = HexOn(entry.Side, hex);
            // An empty id has to be turned away before the search, since rim corners store empty
            // ids under their missing directions and would match it.
            if (hexId == Guid.Empty || map.FindHex(hexId) is null || FirstWith(corners, hexId, entry.Corner) is not { } next)
                continue;

            try
            {
                // Keeps each neighbour once, though several entries and several hexes may lead to
                // it.
                if (!linked.Contains(next.Id))
                    linked.Add(next.Id);
            }
            catch (Exception failure)
            {
                Console.WriteLine(failure);
                throw;
            }
        }
    }

    /// <summary>
    /// The direction is the one seen from the given hex, so hex and direction together point to one
    /// corner; null when no kept corner has that pair.
    /// </summary>
    private static NodeModel? FirstWith(List<NodeModel> corners, Guid hexId, Corner corner) =>
        corners.Find(node => node.NodeCoordinate.AttachedHexes.TryGetValue(corner, out var id) && id == hexId);

    /// <summary>
    /// May return an empty id, where the hex has no neighbour on that side.
    /// </summary>
    private static Guid HexOn(Side? side, HexModel hex) => side is { } direction ? hex.GetNeighborId(direction) : hex.Id;

    /// <summary>
    /// Two corners built from one map are one corner when the three hexes of the first meet at the second under the same
    /// directions. Every corner hashes alike, so a set of them compares each with all the others.
    /// </summary>
    public sealed class NodeEqualityComparer : IEqualityComparer<NodeModel>
    {
        public bool Equals(NodeModel? x, NodeModel? y)
        {
            // A null equals nothing here, not even another null.
            if (x is null || y is null)
                return false;

            var matching = 0;
            foreach (var (corner, hexId) in x.NodeCoordinate.AttachedHexes)
                if (y.NodeCoordinate.AttachedHexes.TryGetValue(corner, out var id) && id == hexId)
                    matching++;
            // All three have to match, because empty ids match each other too: the Top corners of
            // two hexes that both lack upper neighbours agree on two entries and differ only in
            // the hex itself.
            return matching == 3;
        }

        public int GetHashCode(NodeModel obj) => 0;
    }
}
