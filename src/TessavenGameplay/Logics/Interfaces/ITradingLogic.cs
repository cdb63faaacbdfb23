/*
 * Sets out two kinds of question, whether a trade can cover what a player lacks and what such a
 * trade would be. The checks answer with a bool, SmartTrade hands back a match state, and
 * SmartTradePlayer hands back the possibilities.
 */
namespace TessavenGameplay.Logics.Interfaces;

/// <summary>Whether and how a player can trade for what they lack.</summary>
public interface ITradingLogic : ILogic
{
    /// <summary>
    /// The caller passes the missing count itself; the form that takes a state and a player id is
    /// given only the purchase.
    /// </summary>
    bool CheckTradingAbility(GamePlayerModel player, ResourceWithAmountEnumerable neededResources, int missingResourcesCount);
    bool CheckTradingAbility(GamePlayerModel player, ResourceWithAmountModel neededResource, int missingResourcesAmount);
    Task<bool> CheckTradingAbility(TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> purchaseResources);

    Task<bool> CheckTradingPossibility(
        TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> neededResources, bool tradeCultureResources);

    Task<TessavenStateModel> SmartTrade(TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> neededResources);
    bool IsAutoTradePossible(GamePlayerModel player, List<ResourceWithAmountModel> requiredResources);
    Task<AutoTradePossibilities> SmartTradePlayer(
        TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> neededResources);
}
