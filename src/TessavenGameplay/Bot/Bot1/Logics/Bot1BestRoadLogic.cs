using TessavenGameplay.Bot.Core;

namespace TessavenGameplay.Bot.Bot1.Logics;

/// <summary>Scores an edge by the best free corner at its ends or, at a discount, a little beyond them.</summary>
public sealed class Bot1BestRoadLogic(IBuildingLogic buildings)
{
    private const int MAX_ROAD_SEARCH_LENGTH = 2;
    private const int NAX_BRIDGE_SEARCH_LENGTH = 6;
    private const double RECURSION_ADJUSTMENT_FACTOR = 0.4;

    public double GetRoadCoordinateImportanceFactor(
        TessavenStateModel game, RoadCoordinateModel roadCoordinate, GamePlayerModel player, bool sailingAllowed,
        int recursionLevel = 1, NodeCoordinateModel? fromNode = null)
    {
        // Whoever built it, an edge with a road leads nowhere new.
        if (game.Roads.Exists(road => road.RoadCoordinateModel == roadCoordinate))
            return 0;
        var limit = sailingAllowed ? NAX_BRIDGE_SEARCH_LENGTH : MAX_ROAD_SEARCH_LENGTH;
        if (recursionLevel > limit)
            return 0;

        NodeCoordinateModel[] ends = [roadCoordinate.Node1, roadCoordinate.Node2];
        if (Array.FindAll(ends, end => NodeCoordinateModelUsefulForPlayer(game, end, player)) is [_, ..] useful)
            return useful.Max(end => GetNodeImportanceFactor(game, end, sailingAllowed));

        var discount = 1 - RECURSION_ADJUSTMENT_FACTOR / limit * recursionLevel;
        var onward =
            from end in ends
            where end != fromNode
            from next in GetAvailableRoadsAttachedToNode(game, end).Distinct()
            select discount * GetRoadCoordinateImportanceFactor(game, next, player, sailingAllowed, recursionLevel + 1, end);
        return onward.DefaultIfEmpty().Max();
    }

    // Where a building may stand at all: the player makes no difference to that.
    public bool NodeCoordinateModelUsefulForPlayer(
        TessavenStateModel game, NodeCoordinateModel corner, GamePlayerModel player) =>
        buildings.AvailableForBuildNode(game, corner);

    /// <summary>The corner's weight, by land and by sea alike.</summary>
    public static int GetNodeImportanceFactor(TessavenStateModel game, NodeCoordinateModel node, bool sailingAllowed) =>
        game.GameMap.WeightAt(node);

    /// <summary>The empty edges from the corner to its neighbours, in the order of the neighbours.</summary>
    public static List<RoadCoordinateModel> GetAvailableRoadsAttachedToNode(
        TessavenStateModel game, NodeCoordinateModel nodeCoordinate) =>
    [
        .. from id in nodeCoordinate.AttachedNodes ?? []
           let edge = GetMapRoad(nodeCoordinate, game.GameMap.GetNodeById(id).NodeCoordinate, game.GameMap.Roads)
           where edge is { IsEmpty: true }
           select edge.Coordinates,
    ];

    public static MapRoadModel? GetMapRoad(
        NodeCoordinateModel nodeCoordinate1, NodeCoordinateModel nodeCoordinate2, List<MapRoadModel> mapRoads) =>
        mapRoads.GetMapRoad(nodeCoordinate1, nodeCoordinate2);
}
