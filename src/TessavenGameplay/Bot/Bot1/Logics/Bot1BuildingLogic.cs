using TessavenGameplay.Bot.Bot1.Actions;
using TessavenGameplay.Bot.Core;

namespace TessavenGameplay.Bot.Bot1.Logics;

/// <summary>Plans villages and cities on the corners that produce most, and names the city that becomes a metropolis.</summary>
public sealed class Bot1BuildingLogic(IBuildingLogic buildings, ITessavenConfigService config, ITradingLogic trading)
{
    public async Task<List<Bot1OrderedActions>> ListOfPossibleBuildActions(
        TessavenStateModel state, Guid playerId, int buildType, bool free, bool setup) => (BuildingType)buildType switch
        {
            BuildingType.Village => [await ListOfActionsToPlaceVillage(state, playerId, free)],
            BuildingType.City => [await ListOfActionsToPlaceCity(state, playerId, free, setup)],
            BuildingType.Metropolis => [ListOfPossibleMetroActions(state, playerId)],
            _ => [],
        };

    public async Task<Bot1BuildAction?> GetBestAvailableFreeBuildAction(
        TessavenStateModel state, Guid playerId, int buildType, bool setup) =>
        await ListOfPossibleBuildActions(state, playerId, buildType, free: true, setup) is [{ Actions: [Bot1BuildAction action] }]
            ? action
            : null;

    public Task<TessavenStateModel> PlayBuildAction(TessavenStateModel state, Guid playerId, Bot1BuildAction buildAction) =>
        buildings.PlaceBuilding(
            state, playerId, config.IdOf((BuildingType)buildAction.BuildType), buildAction.Position, buildAction.Free);

    private async Task<Bot1OrderedActions> ListOfActionsToPlaceVillage(TessavenStateModel state, Guid playerId, bool free)
    {
        var plan = ActionForBuildingAtBestLocation(state, playerId, BuildingType.Village, free);
        return free || await buildings.IsVillageAvailableToBuild(state, playerId)
            ? plan
            : await AfterTrade(state, playerId, BuildingType.Village, plan);
    }

    private async Task<Bot1OrderedActions> ListOfActionsToPlaceCity(
        TessavenStateModel state, Guid playerId, bool free, bool setup)
    {
        if (setup)
            return ActionForBuildingAtBestLocation(state, playerId, BuildingType.City, free);
        var plan = BestBuildCityActions(state, playerId, free);
        return free || await buildings.IsCityAvailableToBuild(state, playerId)
            ? plan
            : await AfterTrade(state, playerId, BuildingType.City, plan);
    }

    private static Bot1OrderedActions ListOfPossibleMetroActions(TessavenStateModel state, Guid playerId) =>
        PlanAt(state.GetPlayerById(playerId).FirstOf(BuildingType.City)?.NodeCoordinate, BuildingType.Metropolis, free: true);

    private Bot1OrderedActions ActionForBuildingAtBestLocation(
        TessavenStateModel state, Guid playerId, BuildingType type, bool free) =>
        PlanAt(state.GameMap.Heaviest(buildings.PlacesFor(state, playerId, config.IdOf(type), anywhere: free)), type, free);

    private Bot1OrderedActions BestBuildCityActions(TessavenStateModel state, Guid playerId, bool free)
    {
        var corner = state.GameMap.Heaviest(buildings.PlacesFor(state, playerId, config.IdOf(BuildingType.City)));
        var hasVillage = corner is not null && state.GetPlayerById(playerId).HasVillageAt(corner);
        return hasVillage ? PlanAt(corner, BuildingType.City, free) : new();
    }

    private async Task<Bot1OrderedActions> AfterTrade(
        TessavenStateModel state, Guid playerId, BuildingType type, Bot1OrderedActions plan)
    {
        var cost = config.CostOf(type);
        return !plan.IsEmpty && await trading.CheckTradingPossibility(state, playerId, cost, tradeCultureResources: true)
            ? Bot1OrderedActions.Paying(cost, isInHand: false, plan.Actions![0])
            : new();
    }

    private static Bot1OrderedActions PlanAt(NodeCoordinateModel? corner, BuildingType type, bool free) => corner is null
        ? new()
        : Bot1OrderedActions.Of(new Bot1BuildAction { Position = corner, BuildType = (int)type, Free = free });
}
