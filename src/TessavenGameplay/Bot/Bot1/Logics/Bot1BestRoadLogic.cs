using TessavenGameplay.Bot.Core;

namespace TessavenGameplay.Bot.Bot1.Logics;

/// <summary>Scores an edge by the best free corner at its ends or, at a discount, a little beyond them.</summary>
public sealed class Bot1BestRoadLogic(IBuildingLogic buildings)
{
    private const int MaxRoadSearchLength = 2;
    private const int MaxBridgeSearchLength = 6;
    private const double RecursionAdjustmentFactor = 0.4;

    public double GetRoadCoordinateImportanceFactor(
        TessavenStateModel game, RoadCoordinateModel roadCoordinate, bool sailingAllowed,
        int recursionLevel = 1, NodeCoordinateModel? fromNode = null)
    {
        var limit = sailingAllowed ? MaxBridgeSearchLength : MaxRoadSearchLength;
        if (recursionLevel > limit || game.GameMap.Roads.Find(roadCoordinate) is { IsEmpty: false })
            return 0;

        NodeCoordinateModel[] ends = [roadCoordinate.Node1, roadCoordinate.Node2];
        if (ends.Where(end => buildings.AvailableForBuildNode(game, end)).Max(end => (int?)game.GameMap.WeightAt(end)) is { } weight)
            return weight;

        var discount = 1 - RecursionAdjustmentFactor / limit * recursionLevel;
        var onward =
            from end in ends
            where end != fromNode
            from next in GetAvailableRoadsAttachedToNode(game, end)
            select discount * GetRoadCoordinateImportanceFactor(game, next, sailingAllowed, recursionLevel + 1, end);
        return onward.DefaultIfEmpty().Max();
    }

    private static IEnumerable<RoadCoordinateModel> GetAvailableRoadsAttachedToNode(
        TessavenStateModel game, NodeCoordinateModel corner) =>
        game.GameMap.Roads.At(corner).Where(edge => edge.IsEmpty).Select(edge => edge.Coordinates);
}
