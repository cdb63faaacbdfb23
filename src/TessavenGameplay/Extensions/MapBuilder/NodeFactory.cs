using Corner = SharedModule.Enums.NodeDirectionType;
using Side = SharedModule.Enums.HexDirection;

namespace TessavenGameplay.Extensions.MapBuilder;

public interface INodeFactory
{
    /// <summary>A new board that holds the corners of the map and nothing else yet.</summary>
    GameMapModel GenerateRuntimeModel(MapModel mapModel);
}

public sealed class NodeFactory(Func<Guid> newId) : INodeFactory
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

    public NodeFactory() : this(Guid.NewGuid) { }

    public GameMapModel GenerateRuntimeModel(MapModel mapModel)
    {
        var cornersOfHexes = (from hex in mapModel.Hexes from corner in Enum.GetValues<Corner>() select (hex, corner)).ToList();
        var drafts = cornersOfHexes
            .Select(at => CoordinateOf(at.hex, at.corner))
            .Distinct()
            .Select(coordinate => new Draft(newId(), coordinate, []))
            .ToList();

        var draftByEntry = IndexByEntry(drafts, mapModel);
        foreach (var (hex, corner) in cornersOfHexes)
            Link(hex, corner, draftByEntry);

        return new GameMapModel { Nodes = drafts.ConvertAll(draft => draft.ToNode()) };
    }

    private static NodeCoordinateModel CoordinateOf(HexModel hex, Corner corner) =>
        new(Meeting[corner].Select(entry => KeyValuePair.Create(entry.Corner, HexOn(entry.Side, hex))));

    private static Dictionary<(Guid HexId, Corner Corner), Draft> IndexByEntry(List<Draft> drafts, MapModel map)
    {
        var index = new Dictionary<(Guid, Corner), Draft>();
        foreach (var draft in drafts)
            foreach (var (corner, hexId) in draft.Coordinate.AttachedHexes)
                if (map.FindHex(hexId) is not null)
                    index.TryAdd((hexId, corner), draft);
        return index;
    }

    private static void Link(HexModel hex, Corner corner, Dictionary<(Guid HexId, Corner Corner), Draft> draftByEntry)
    {
        var linked = draftByEntry[(hex.Id, corner)].AdjacentIds;
        foreach (var entry in Adjacent[corner])
            if (draftByEntry.TryGetValue((HexOn(entry.Side, hex), entry.Corner), out var next) && !linked.Contains(next.Id))
                linked.Add(next.Id);
    }

    private static Guid HexOn(Side? side, HexModel hex) => side is { } direction ? hex.GetNeighborId(direction) : hex.Id;

    private sealed record Draft(Guid Id, NodeCoordinateModel Coordinate, List<Guid> AdjacentIds)
    {
        public NodeModel ToNode() => new(Id, new NodeCoordinateModel(Coordinate.AttachedHexes, AdjacentIds));
    }
}
