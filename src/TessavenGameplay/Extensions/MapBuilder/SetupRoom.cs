namespace TessavenGameplay.Extensions.MapBuilder;

public static class SetupRoom
{
    private const int SetupBuildings = 2;

    /// <summary>How many players are sure to find corners for their first village and city, wherever the others build.</summary>
    public static int RoomForPlayers(this MapModel map)
    {
        var landCorners = new NodeFactory().GenerateRuntimeModel(map).Nodes
            .Where(node => map.IsOnLand(node.NodeCoordinate))
            .ToDictionary(node => node.Id, node => node.NodeCoordinate);

        // A building takes its own corner and the adjacent ones. At worst each takes as many as any can, and no two share one.
        var (free, buildings) = (landCorners.Count, 0);
        var takings = landCorners.Values
            .Select(corner => 1 + (corner.AttachedNodes ?? []).Count(landCorners.ContainsKey))
            .OrderDescending();
        foreach (var taken in takings.TakeWhile(_ => free > 0))
            (free, buildings) = (free - taken, buildings + 1);
        return buildings / SetupBuildings;
    }
}
