namespace TessavenGameplay.Logics.Implementations;

/// <summary>Questions about what a player has on the board.</summary>
public static class Estates
{
    public static IEnumerable<BuildingModel> BuildingsOf(this GamePlayerModel player, BuildingType type) =>
        player.Buildings.Where(building => building.Is(type));

    public static bool Owns(this GamePlayerModel player, BuildingType type) => player.BuildingsOf(type).Any();

    public static IEnumerable<BuildingModel> CitiesAndMetropolises(this GamePlayerModel player) =>
        player.Buildings.Where(building => building.Is(BuildingType.City) || building.Is(BuildingType.Metropolis));

    /// <summary>The edges under the player's roads, then those under their bridges.</summary>
    public static IEnumerable<RoadCoordinateModel> Network(this GamePlayerModel player) =>
        player.Roads.Concat(player.Bridges).Select(piece => piece.RoadCoordinateModel);

    public static BuildingModel? WallAt(this GamePlayerModel player, NodeCoordinateModel corner) =>
        player.Buildings.Find(building => building.Is(BuildingType.CityWall) && building.NodeCoordinate == corner);

    /// <summary>Both corners of each edge in turn; a corner that two edges share comes twice.</summary>
    public static IEnumerable<NodeCoordinateModel> Ends(this IEnumerable<RoadCoordinateModel> edges)
    {
        foreach (var edge in edges)
        {
            yield return edge.Node1;
            yield return edge.Node2;
        }
    }
}
