/*
 * Plans one upgrade for each culture track that the rules allow and the player can pay for, by
 * hand or, if permitted, by trade. The tracks are visited from the most advanced down, and the
 * plans keep that order, which settles ties when the caller takes the first. Playing an action
 * hands its track to the culture rules, which carry out the upgrade.
 */
using TessavenGameplay.Bot.Bot1.Actions;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Bot.Bot1.Logics;

/// <summary>Plans culture upgrades, the most advanced track first.</summary>
public sealed class Bot1CultureLogic(
    ITessavenConfigService config, IResourcesLogic resources, ITradingLogic trading, ICultureLogic culture)
{
    public async Task<List<Bot1OrderedActions>> ListOfPossibleCultureActions(
        TessavenStateModel state, Guid playerId, bool tradingAllowed)
    {
        var player = state.GetPlayerById(playerId);
        var plans = new List<Bot1OrderedActions>();
        foreach (var (level, track) in CreateCultureTiersList(player))
        {
            var need = await GetUpgradeResourceWithAmount(track, level);
            var cost = need.Resources ?? [];
            var isInHand = resources.EnoughResources(need, state, playerId);
            // Trading is examined only when the hand falls short and the caller permits it.
            var isObtainable = isInHand
                || (tradingAllowed && await trading.CheckTradingPossibility(state, playerId, cost, true));
            // The tier list gives the level reached, so the rules are asked about the next one. A
            // track at level 2 is checked for level 3 and priced at 3 of its resource.
            var isAllowed = culture.CultureUpgradeRulesSatisfied(state, player, track, level + 1);
            if (isAllowed && isObtainable)
                plans.Add(Bot1OrderedActions.Paying(cost, isInHand, new Bot1CultureAction { CultureType = track }));
        }
        return plans;
    }

    public Task<TessavenStateOperation> PlayCultureAction(
        TessavenStateModel state, Guid playerId, Bot1CultureAction cultureAction) =>
        culture.UpgradeCulture(state, state.GetPlayerById(playerId), cultureAction.CultureType);

    /// <summary>The three tracks, the most advanced first; at equal levels Politics, then Commerce, then Science.</summary>
    public static List<(int Level, TessavenCultureType Track)> CreateCultureTiersList(GamePlayerModel player) =>
        player.CreateCultureTiersList();

    public async Task<Guid> GetUpgradeResource(TessavenCultureType cultureType) =>
        CultureLogic.GetCultureUpgradeResource((await config.GetConfig()).CultureConfig, cultureType);

    /// <summary>The price of the next level as the bot reckons it, without the player's cost reductions.</summary>
    public async Task<ResourcesWithAmountModel> GetUpgradeResourceWithAmount(TessavenCultureType cultureType, int cultureLevel) =>
        new() { Resources = [new(await GetUpgradeResource(cultureType), cultureLevel + 1)] };
}
