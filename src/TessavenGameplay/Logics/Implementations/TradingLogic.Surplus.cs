/*
 * Lets computer players swap surplus cards for needed ones. Surplus picks the kinds that a player
 * may part with, CheckTradingPossibility only counts what they could buy, and SmartTrade carries
 * the trades out through TryTradeResource and DistributeResourceTrade. The surplus lists hold the
 * player's own resource entries, so lowering an amount there changes the hand at once. SmartTrade
 * also lowers the amounts in the caller's list of needs. Surplus reads _buildingLogic and Config,
 * so initialisation must come first.
 */
namespace TessavenGameplay.Logics.Implementations;

// Computer players trade only what they hoard or produce themselves, and always at the standard ratio.
public partial class TradingLogic
{
    /// <summary>A computer player who holds more than this of one kind may always trade it away.</summary>
    public int MaxResourceCount { get; } = 10;

    /// <summary>
    /// Leaves the hand and the needs untouched. The needs count in full, not just what the hand
    /// lacks, and an empty list gives false.
    /// </summary>
    public virtual Task<bool> CheckTradingPossibility(
        TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> neededResources, bool tradeCultureResources)
    {
        var player = state.GetPlayerById(playerId);
        var keptBack = tradeCultureResources ? [] : GetCultureResourcesGuids();
        var surplus = Surplus(state, player, neededResources).Where(held => !keptBack.Contains(held.ResourceId)).ToList();
        var total = neededResources.Sum(need => need.Amount);
        var accumulated = 0;
        foreach (var need in neededResources)
        {
            accumulated += CheckSurplusAndTradableResources(
                state, player, surplus, need, TradeValue.StandardRatio, neededResources);
            if (accumulated >= total)
                return Task.FromResult(true);
        }

        return Task.FromResult(false);
    }

    public virtual async Task<TessavenStateModel> SmartTrade(
        TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> neededResources)
    {
        // This check also accepts development cards and the better port and merchant ratios, so
        // passing it does not promise a trade. Whatever stays unpaid is left in the amounts of the
        // needs.
        if (!await CheckTradingAbility(state, playerId, neededResources))
            return state;

        var player = state.GetPlayerById(playerId);
        // The list is fixed before the first trade: the largest holdings go first, and a hoard
        // stays listed after it falls to the limit or below.
        var surplus = Surplus(state, player, neededResources).OrderByDescending(held => held.Amount).ToList();
        foreach (var need in neededResources)
        {
            var traded = true;
            // Each successful pass lowers need.Amount by at least one, so the loop ends when the
            // need is met or a pass trades nothing.
            while (need.Amount > 0 && traded)
                (state, traded) = TryTradeResource(state, player, surplus, need, TradeValue.StandardRatio, neededResources);
        }

        return state;
    }

    /// <summary>
    /// A kind counts as needed for as long as it is listed, even once its amount has dropped to
    /// zero. Exactly 10 cards are no hoard yet, so such a kind qualifies only through a resource
    /// building, and only when it is not needed.
    /// </summary>
    private IEnumerable<ResourceWithAmountModel> Surplus(
        TessavenStateModel state, GamePlayerModel player, List<ResourceWithAmountModel> needs) =>
        player.Resources.Where(held => held.Amount > MaxResourceCount
            || (_buildingLogic.HasResourceBuilding(state, Config, player.PlayerId, held.ResourceId)
                && NeedOf(needs, held.ResourceId) is null));

    private List<Guid> GetCultureResourcesGuids() => Enum.GetValues<TessavenCultureType>()
        .Select(track => CultureLogic.GetCultureUpgradeResource(Config.CultureConfig, track))
        .ToList();

    /// <summary>A needed kind is traded away only from a hoard that still holds the need after the trade.</summary>
    private bool MayTradeAway(ResourceWithAmountModel held, List<ResourceWithAmountModel> needs, int tradeRatio) =>
        NeedOf(needs, held.ResourceId) is not { } need
        || (held.Amount > MaxResourceCount && held.Amount - tradeRatio >= need.Amount);

    /// <summary>How many of the needed kind the surplus could buy, counted up to the need.</summary>
    private int CheckSurplusAndTradableResources(TessavenStateModel state, GamePlayerModel player,
        List<ResourceWithAmountModel> surplusResources, ResourceWithAmountModel neededResource, int tradeRatio,
        List<ResourceWithAmountModel> neededResources)
    {
        var count = 0;
        // Only full sets count: 11 cards at three for one buy 3, and the 2 left over buy nothing.
        foreach (var held in surplusResources.Where(held => MayTradeAway(held, neededResources, tradeRatio)))
            if ((count += held.Amount / tradeRatio) >= neededResource.Amount)
                break;
        return count;
    }

    /// <summary>Trades surplus for the needed kind straight on the hand, as far as the surplus goes.</summary>
    private (TessavenStateModel State, bool Traded) TryTradeResource(TessavenStateModel state, GamePlayerModel player,
        List<ResourceWithAmountModel> surplusResources, ResourceWithAmountModel neededResource, int tradeRatio,
        List<ResourceWithAmountModel> neededResources)
    {
        var tradable = new List<ResourceWithAmountModel>();
        var total = 0;
        foreach (var held in surplusResources.Where(held => MayTradeAway(held, neededResources, tradeRatio)))
        {
            // Capped by the whole need for each kind, so total may pass the need; it only decides
            // when to stop collecting.
            var bought = Math.Min(held.Amount / tradeRatio, neededResource.Amount);
            if (bought <= 0)
                continue;
            total += bought;
            tradable.Add(held);
            if (total >= neededResource.Amount)
                break;
        }

        if (total == 0)
            return (state, false);

        DistributeResourceTrade(tradable, player, neededResource, tradeRatio);
        return (state, true);
    }

    private static void DistributeResourceTrade(List<ResourceWithAmountModel> tradableResources, GamePlayerModel player,
        ResourceWithAmountModel neededResource, int tradeRatio)
    {
        foreach (var held in tradableResources)
        {
            // Worked out again because the need shrinks with each kind. With 3 needed and 7 and 6
            // held at three for one, the first kind buys 2 and keeps 1 card, the second buys the
            // last 1 and keeps 3.
            var bought = Math.Min(held.Amount / tradeRatio, neededResource.Amount);
            held.Amount -= bought * tradeRatio;
            neededResource.Amount -= bought;
            player.AddResource(neededResource.ResourceId, bought);
            if (neededResource.Amount <= 0)
                break;
        }
    }
}
