using System.Collections.Immutable;
using System.Numerics;

namespace Foundation.Domain.Map.Extensions;

/// <summary>Look-ups across a map, its number tokens and its ports.</summary>
public static class MapModelExtension
{
    public static readonly ImmutableArray<int> AssignedDiceNumbers = [2, 3, 4, 5, 6, 8, 9, 10, 11, 12];

    /// <summary>By number token, the ways to throw it; a seven produces nothing.</summary>
    public static readonly ImmutableArray<int> Weights = [0, 0, 1, 2, 3, 4, 5, 0, 5, 4, 3, 2, 1];

    private static readonly AsyncLocal<Random?> Replayed = new();

    /// <summary>
    /// The one generator of every map operation, seeded when first used. Matches are prepared side by side on a server, so
    /// it is one that may be drawn from by several at once.
    /// </summary>
    public static Random Random => Replayed.Value ?? Random.Shared;

    /// <summary>
    /// Gives the map operations of the calling flow a generator of their own until the result is disposed, for a host that
    /// plays a match again from its seed.
    /// </summary>
    public static IDisposable DrawFrom(Random generator)
    {
        var previous = Replayed.Value;
        Replayed.Value = generator;
        return new Restore(() => Replayed.Value = previous);
    }

    public static HexModel GetHexById(this MapModel mapModel, Guid id) =>
        mapModel.FindHex(id) ?? throw new ArgumentException($"Hex with id: {id} not found!");

    public static bool IsLandTile(this MapModel mapModel, Guid id) => id != Guid.Empty && mapModel.GetHexById(id).IsLandTile();

    public static bool IsOnLand(this MapModel mapModel, NodeCoordinateModel corner)
    {
        foreach (var hexId in corner.HexIds)
            if (mapModel.FindHex(hexId) is { IsWater: false, HasPort: false })
                return true;
        return false;
    }

    public static List<HexModel> GetNeighbors(this MapModel mapModel, HexModel hex) =>
        [.. hex.Neighbors.Where(id => id != Guid.Empty).Select(mapModel.GetHexById)];

    public static HexModel? HexByCoordinates(this MapModel mapModel, Vector2 coordinates) =>
        Array.Find(mapModel.Hexes, hex => hex.Position == coordinates);

    public static int GetNodeWeight(this MapModel mapModel, NodeModel nodeModel) =>
        nodeModel.NodeCoordinate.HexIds.Sum(id => Weights[mapModel.GetHexById(id).AssignedDiceNumber]);

    /// <summary>Gives a number token to every land hex that has none that produces.</summary>
    public static MapModel AssignValues(this MapModel mapModel)
    {
        foreach (var hex in mapModel.Hexes)
            if (mapModel.IsLandTile(hex.Id) && Weights[hex.AssignedDiceNumber] == 0)
                hex.AssignedDiceNumber = hex.FindAppropriateValue(mapModel);
        return mapModel;
    }

    /// <summary>A random number token that no neighbour carries.</summary>
    public static int FindAppropriateValue(this HexModel tile, MapModel mapModel)
    {
        var free = AssignedDiceNumbers.Except(mapModel.GetNeighbors(tile).Select(hex => hex.AssignedDiceNumber)).ToList();
        return free[Random.Next(free.Count)];
    }

    /// <summary>Puts a port on a hex; doing so again turns it to the next land neighbour. Without one it faces nothing.</summary>
    public static void SetPort(this MapModel mapModel, HexModel hexModel, Guid portConfigId)
    {
        hexModel.ClearHexForPort().PortConfigId = portConfigId;
        var land = hexModel.Neighbors.Where(mapModel.IsLandTile).ToList();
        hexModel.AssignedNeighbor =
            land.Count == 0 ? Guid.Empty : land[(land.IndexOf(hexModel.AssignedNeighbor) + 1) % land.Count];
    }

    /// <summary>The sum of two dice.</summary>
    public static int RandomValue() => Random.Next(1, 7) + Random.Next(1, 7);

    private sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }
}
