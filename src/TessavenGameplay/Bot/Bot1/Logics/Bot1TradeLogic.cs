using TessavenGameplay.Bot.Bot1.Actions;

namespace TessavenGameplay.Bot.Bot1.Logics;

/// <summary>Plans trades towards the cost of a priority that cannot be bought yet.</summary>
public sealed class Bot1TradeLogic(ITessavenConfigService config, ITradingLogic trading)
{
    public async Task<Bot1OrderedActions> ListOfPossibleTradeActions(
        TessavenStateModel state, Guid playerId, Bot1ActionPriority priority, bool tradeCultureResources)
    {
        if (NeededResourcesForPriority(priority) is not { } wanted)
            return new();
        if (await trading.CheckTradingPossibility(state, playerId, wanted, tradeCultureResources))
            return Bot1OrderedActions.Of(new Bot1TradeAction { NeededResources = wanted });

        // Each card is judged alone against the same hand, so together they may ask for more than it can give.
        var plan = Bot1OrderedActions.Of();
        foreach (var unit in SplitResourcesWithAmount(wanted))
            if (await trading.CheckTradingPossibility(state, playerId, [unit], tradeCultureResources))
                plan.Actions!.Add(new Bot1TradeAction { NeededResources = [unit] });
        return plan;
    }

    public List<ResourceWithAmountModel> NeededResourcesForBuildingType(int buildingType)
    {
        var buildings = config.BuildingPlacingConfig;
        return ResourcesListFromDto(buildings.GetBuildingById(buildings.GetBuildingByType(buildingType).BuildingId).Resources);
    }

    // Trading gets a copy: it counts the need down, and the turn's notes have to recognise the action afterwards.
    public Task<TessavenStateModel> PlayTradeAction(TessavenStateModel state, Guid playerId, Bot1TradeAction tradeAction) =>
        trading.SmartTrade(state, playerId, tradeAction.NeededResources.ToDtos().ToModels());

    public List<ResourceWithAmountModel>? NeededResourcesForPriority(Bot1ActionPriority priority) => priority switch
    {
        { type: Bot1ActionType.Road } => NeededResourcesForBuildingType((int)BuildingType.Road),
        { type: Bot1ActionType.Military } => ResourcesListFromDto(config.MilitaryUpgradeResources),
        BuildingActionPriority building => NeededResourcesForBuildingType(building.subType),
        _ => null,
    };

    public static List<ResourceWithAmountModel> ResourcesListFromDto(IEnumerable<ResourceWithAmountConfigDto> resources) =>
        resources.ToModels();

    public static List<ResourceWithAmountModel> SplitResourcesWithAmount(List<ResourceWithAmountModel> resources) =>
    [
        .. from resource in resources
           from unit in Enumerable.Range(0, Math.Max(0, resource.Amount))
           select new ResourceWithAmountModel(resource.ResourceId, 1),
    ];
}
