/*
 * Turns a wish for a village, city or metropolis into a plan for one corner, and places the
 * building when that plan is played. The corner is the heaviest of the places that the building
 * rules offer, except for a metropolis, which takes the player's first city. When the player
 * cannot build at once, a trade for the full cost is put ahead of the building, provided that a
 * place exists and trading can cover it. A plan that cannot be made comes back without a list,
 * which callers must check for.
 */
using TessavenGameplay.Bot.Bot1.Actions;
using TessavenGameplay.Bot.Core;

namespace TessavenGameplay.Bot.Bot1.Logics;

/// <summary>Plans villages and cities on the corners that produce most, and names the city that becomes a metropolis.</summary>
public sealed class Bot1BuildingLogic(
    IBuildingLogic buildings, ITessavenConfigService config, ITradingLogic trading, IMapper mapper)
{
    /// <summary>
    /// Village, city and metropolis each give exactly one plan, possibly unfilled; other types give
    /// an empty list.
    /// </summary>
    public async Task<List<Bot1OrderedActions>> ListOfPossibleBuildActions(
        TessavenStateModel state, Guid playerId, int buildType, bool free, bool setup) => (BuildingType)buildType switch
        {
            BuildingType.Village => [await ListOfActionsToPlaceVillage(state, playerId, free)],
            BuildingType.City => [await ListOfActionsToPlaceCity(state, playerId, free, setup)],
            BuildingType.Metropolis => [ListOfPossibleMetroActions(state, playerId)],
            _ => [],
        };

    /// <summary>
    /// The pattern accepts a single plan with a single action. A free building needs no trade
    /// before it, so it fits, while an unfilled plan gives null.
    /// </summary>
    public async Task<Bot1BuildAction?> GetBestAvailableFreeBuildAction(
        TessavenStateModel state, Guid playerId, int buildType, bool setup) =>
        await ListOfPossibleBuildActions(state, playerId, buildType, free: true, setup) is [{ Actions: [Bot1BuildAction action] }]
            ? action
            : null;

    /// <summary>
    /// Actions carry the building type as a number, whereas placing needs the configured id, hence
    /// the lookup.
    /// </summary>
    public Task<TessavenStateModel> PlayBuildAction(TessavenStateModel state, Guid playerId, Bot1BuildAction buildAction) =>
        buildings.PlaceBuilding(
            state, playerId, config.IdOf((BuildingType)buildAction.BuildType), buildAction.Position, buildAction.Free);

    public async Task<Bot1OrderedActions> ListOfActionsToPlaceVillage(TessavenStateModel state, Guid playerId, bool free)
    {
        // A free village skips the availability check; a paid one that fails it can still be
        // planned behind a trade.
        if (free || await buildings.IsVillageAvailableToBuild(state, playerId))
            return ActionForBuildingAtBestLocation(state, playerId, (int)BuildingType.Village, free);
        return await VillageTradeAvailable(state, playerId)
            ? AfterTrade(BuildingType.Village, ActionForBuildingAtBestLocation(state, playerId, (int)BuildingType.Village, free: false))
            : new();
    }

    public async Task<Bot1OrderedActions> ListOfActionsToPlaceCity(
        TessavenStateModel state, Guid playerId, bool free, bool setup)
    {
        var isAvailable = free || await buildings.IsCityAvailableToBuild(state, playerId);
        // During setup the city goes on a corner of its own, so the search for a village to
        // replace is bypassed.
        if (setup)
            return ActionForBuildingAtBestLocation(state, playerId, (int)BuildingType.City, free);
        if (isAvailable)
            return await BestBuildCityActions(state, playerId, free);
        return await CityTradeAvailable(state, playerId)
            ? AfterTrade(BuildingType.City, await BestBuildCityActions(state, playerId, free: false))
            : new();
    }

    public Bot1OrderedActions ListOfPossibleMetroActions(TessavenStateModel state, Guid playerId) =>
        PlanAt(state.GetPlayerById(playerId).FirstOf(BuildingType.City)?.NodeCoordinate, BuildingType.Metropolis, free: true);

    public Task<bool> VillageTradeAvailable(TessavenStateModel state, Guid playerId) =>
        TradeAvailable(state, playerId, BuildingType.Village);

    public Task<bool> CityTradeAvailable(TessavenStateModel state, Guid playerId) =>
        TradeAvailable(state, playerId, BuildingType.City);

    /// <summary>The heaviest corner that holds one of the player's villages, for a city in its place.</summary>
    public Task<Bot1OrderedActions> BestBuildCityActions(TessavenStateModel state, Guid playerId, bool free)
    {
        var corner = state.GameMap.Heaviest(buildings.PlacesFor(state, playerId, config.IdOf(BuildingType.City)));
        // No place at all, or a heaviest place without the player's own village, leaves the plan
        // unfilled.
        var hasVillage = corner is not null && state.GetPlayerById(playerId).HasVillageAt(corner);
        return Task.FromResult(hasVillage ? PlanAt(corner, BuildingType.City, free) : new());
    }

    public Bot1OrderedActions ActionForBuildingAtBestLocation(
        TessavenStateModel state, Guid playerId, int buildingType, bool free)
    {
        var type = (BuildingType)buildingType;
        // A free building is searched for with anywhere set, a paid one without it, so the two may
        // end on different corners.
        return PlanAt(state.GameMap.Heaviest(buildings.PlacesFor(state, playerId, config.IdOf(type), anywhere: free)), type, free);
    }

    /// <summary>
    /// Places are counted first, so trading is not examined for a building that could not stand
    /// anywhere.
    /// </summary>
    private async Task<bool> TradeAvailable(TessavenStateModel state, Guid playerId, BuildingType type) =>
        buildings.PlacesFor(state, playerId, config.IdOf(type)).Count > 0
        && await trading.CheckTradingPossibility(state, playerId, CostOf(type), tradeCultureResources: true);

    // The trade carries the whole cost, ahead of the building that it pays for.
    private Bot1OrderedActions AfterTrade(BuildingType type, Bot1OrderedActions plan) =>
        plan.IsEmpty ? new() : Bot1OrderedActions.Paying(CostOf(type), isInHand: false, plan.Actions![0]);

    private List<ResourceWithAmountModel> CostOf(BuildingType type) =>
        mapper.Map<List<ResourceWithAmountModel>>(config.BuildingPlacingConfig.GetBuildingByType((int)type).Resources);

    private static Bot1OrderedActions PlanAt(NodeCoordinateModel? corner, BuildingType type, bool free) => corner is null
        ? new()
        : Bot1OrderedActions.Of(new Bot1BuildAction { Position = corner, BuildType = (int)type, Free = free });
}
