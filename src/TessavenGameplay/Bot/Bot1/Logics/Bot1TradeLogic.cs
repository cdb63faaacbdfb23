using TessavenGameplay.Bot.Bot1.Actions;
using TessavenGameplay.Bot.Core;

namespace TessavenGameplay.Bot.Bot1.Logics;

/// <summary>Plans trades towards the cost of a priority that cannot be bought yet.</summary>
public sealed class Bot1TradeLogic(ITessavenConfigService config, ITradingLogic trading)
{
    public async Task<Bot1OrderedActions> ListOfPossibleTradeActions(
        TessavenStateModel state, Guid playerId, Bot1ActionPriority priority, bool tradeCultureResources)
    {
        if (NeededResourcesForPriority(priority) is not { } wanted)
            return new();
        var lacking = state.GetPlayerById(playerId).StillLacking(wanted);
        if (await trading.CheckTradingPossibility(state, playerId, wanted, tradeCultureResources))
            return new(new Bot1TradeAction(lacking));

        var plan = new Bot1OrderedActions();
        foreach (var unit in SplitResourcesWithAmount(lacking))
            if (await trading.CheckTradingPossibility(state, playerId, [unit], tradeCultureResources))
                plan.Actions.Add(new Bot1TradeAction([unit]));
        return plan;
    }

    public List<ResourceWithAmountModel> NeededResourcesForBuildingType(BuildingType buildingType) => config.CostOf(buildingType);

    // Trading gets a copy: it counts the need down, and the turn's notes have to recognise the action afterwards.
    public Task<TessavenStateModel> PlayTradeAction(TessavenStateModel state, Guid playerId, Bot1TradeAction tradeAction) =>
        trading.SmartTrade(state, playerId, tradeAction.NeededResources.ToDtos().ToModels());

    private List<ResourceWithAmountModel>? NeededResourcesForPriority(Bot1ActionPriority priority) => priority switch
    {
        { Type: Bot1ActionType.Road } => NeededResourcesForBuildingType(BuildingType.Road),
        { Type: Bot1ActionType.Military } => config.MilitaryUpgradeResources.ToModels(),
        BuildingActionPriority building => NeededResourcesForBuildingType(building.SubType),
        _ => null,
    };

    private static IEnumerable<ResourceWithAmountModel> SplitResourcesWithAmount(List<ResourceWithAmountModel> resources) =>
        from resource in resources
        from unit in Enumerable.Range(0, Math.Max(0, resource.Amount))
        select new ResourceWithAmountModel(resource.ResourceId, 1);
}
