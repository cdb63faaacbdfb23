/*
 * Picks the best edge for a road and wraps it in a plan that the bot can play.
 * ListOfPossibleRoadActions first checks that the road is free, affordable or reachable by
 * trading, then scores each candidate edge and keeps the highest. The score joins the search's
 * importance factor with a tiny bonus for fog, and PlayRoadAction later places the chosen edge.
 */
using TessavenGameplay.Bot.Bot1.Actions;
using TessavenGameplay.Bot.Core;

namespace TessavenGameplay.Bot.Bot1.Logics;

/// <summary>Plans roads towards good free corners; among equals, the one that leads into the fog.</summary>
public sealed class Bot1RoadLogic(IBuildingLogic buildings, ITradingLogic trading, Bot1TradeLogic trade)
{
    private const double EXPLORATION_BONUS_FACTOR = 0.001;

    private readonly Bot1BestRoadLogic _search = new(buildings);

    public async Task<List<Bot1OrderedActions>> ListOfPossibleRoadActions(
        TessavenStateModel state, Guid playerId, NodeCoordinateModel? coordinate, bool free)
    {
        var player = state.GetPlayerById(playerId);
        // A free road skips the affordability check, and the trade check below as well.
        var hasMeans = free || await buildings.IsRoadAvailableToBuild(state, playerId);
        var cost = trade.NeededResourcesForBuildingType((int)BuildingType.Road);
        if (!hasMeans && !await trading.CheckTradingPossibility(state, playerId, cost, tradeCultureResources: true))
            return [];

        var best = buildings.RoadPlaces(state, player, coordinate)
            .Distinct()
            .Select(edge => new Bot1RoadAction { Position = edge, IsFree = free, ImportanceFactor = Score(state, edge, player) })
            .MaxBy(action => action.ImportanceFactor);
        // No candidate edge gives no plan; otherwise hasMeans tells the plan whether the cost is
        // already covered.
        return best is null ? [] : [Bot1OrderedActions.Paying(cost, hasMeans, best)];
    }

    public async Task<Bot1RoadAction?> GetBestAvailableFreeRoadAction(
        TessavenStateModel state, Guid playerId, NodeCoordinateModel coordinate) =>
        await ListOfPossibleRoadActions(state, playerId, coordinate, free: true) is [{ Actions: [Bot1RoadAction action] }]
            ? action
            : null;

    public Task<TessavenStateModel> PlayRoadAction(TessavenStateModel state, Guid playerId, Bot1RoadAction roadAction) =>
        buildings.PlaceRoad(state, playerId, roadAction.Position, roadAction.IsFree);

    private double Score(TessavenStateModel state, RoadCoordinateModel edge, GamePlayerModel player) =>
        _search.GetRoadCoordinateImportanceFactor(state, edge, player, sailingAllowed: false)
        + NodeFactorAwardForExplorationBonus(state, edge);

    /// <summary>
    /// Counts hexes per end, so a fogged hex listed at both ends counts twice and adds 0.002.
    /// </summary>
    public static double NodeFactorAwardForExplorationBonus(TessavenStateModel state, RoadCoordinateModel roadModel) =>
        EXPLORATION_BONUS_FACTOR
        * roadModel.Node1.HexIds.Concat(roadModel.Node2.HexIds).Count(id => state.GameMap.MapModel.FindHex(id) is { FogOfWar: true });
}
