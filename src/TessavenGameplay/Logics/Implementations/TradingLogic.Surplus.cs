namespace TessavenGameplay.Logics.Implementations;

// Computer players trade only what they hoard or produce themselves, and always at the standard ratio.
public partial class TradingLogic
{
    /// <summary>A computer player who holds more than this of one kind may always trade it away.</summary>
    public const int MaxResourceCount = 10;

    public virtual Task<bool> CheckTradingPossibility(
        TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> neededResources, bool tradeCultureResources)
    {
        var keptBack = tradeCultureResources ? [] : GetCultureResourcesGuids();
        var tradable = Surplus(state, state.GetPlayerById(playerId), neededResources)
            .Where(held => !keptBack.Contains(held.ResourceId) && MayTradeAway(held, neededResources))
            .ToList();
        var obtainable = neededResources.Sum(need => CountObtainable(tradable, need.Amount));
        return Task.FromResult(neededResources.Count > 0 && obtainable >= neededResources.Sum(need => need.Amount));
    }

    public virtual async Task<TessavenStateModel> SmartTrade(
        TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> neededResources)
    {
        if (!await CheckTradingAbility(state, playerId, neededResources))
            return state;

        var player = state.GetPlayerById(playerId);
        var surplus = Surplus(state, player, neededResources).OrderByDescending(held => held.Amount).ToList();
        foreach (var need in neededResources)
            while (need.Amount > 0 && surplus.FindAll(held => MayTradeAway(held, neededResources)) is [_, ..] tradable)
                DistributeResourceTrade(tradable, player, need);
        return state;
    }

    private IEnumerable<ResourceWithAmountModel> Surplus(
        TessavenStateModel state, GamePlayerModel player, List<ResourceWithAmountModel> needs) =>
        player.Resources.Where(held => held.Amount > MaxResourceCount
            || (held.Amount >= TradeValue.StandardRatio
                && NeedOf(needs, held.ResourceId) is null
                && _buildingLogic.HasResourceBuilding(state, Config, player.PlayerId, held.ResourceId)));

    private List<Guid> GetCultureResourcesGuids() => Enum.GetValues<TessavenCultureType>()
        .Select(track => CultureLogic.GetCultureUpgradeResource(Config.CultureConfig, track))
        .ToList();

    private static bool MayTradeAway(ResourceWithAmountModel held, List<ResourceWithAmountModel> needs) =>
        NeedOf(needs, held.ResourceId) is { } need
            ? held.Amount > MaxResourceCount && held.Amount - TradeValue.StandardRatio >= need.Amount
            : held.Amount >= TradeValue.StandardRatio;

    private static int CountObtainable(List<ResourceWithAmountModel> tradable, int wanted)
    {
        var count = 0;
        foreach (var held in tradable)
            if ((count += held.Amount / TradeValue.StandardRatio) >= wanted)
                break;
        return count;
    }

    private static void DistributeResourceTrade(
        List<ResourceWithAmountModel> tradable, GamePlayerModel player, ResourceWithAmountModel need)
    {
        foreach (var held in tradable)
        {
            var bought = Math.Min(held.Amount / TradeValue.StandardRatio, need.Amount);
            held.Amount -= bought * TradeValue.StandardRatio;
            need.Amount -= bought;
            player.AddResource(need.ResourceId, bought);
        }
    }
}
