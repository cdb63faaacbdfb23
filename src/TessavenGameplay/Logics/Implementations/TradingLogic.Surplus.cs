namespace TessavenGameplay.Logics.Implementations;

// Computer players trade only what they hoard or produce themselves, and always at the standard ratio.
public sealed partial class TradingLogic
{
    /// <summary>A computer player who holds more than this of one kind may always trade it away.</summary>
    public const int MaxResourceCount = 10;

    public Task<bool> CheckTradingPossibility(
        TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> neededResources, bool tradeCultureResources)
    {
        var tradable = Surplus(state, state.GetPlayerById(playerId), neededResources)
            .Where(held => (tradeCultureResources || !PaysForCulture(held.ResourceId)) && MayTradeAway(held, neededResources))
            .ToList();
        var obtainable = neededResources.Sum(need => CountObtainable(tradable, need.Amount));
        return Task.FromResult(neededResources.Count > 0 && obtainable >= neededResources.Sum(need => need.Amount));
    }

    public async Task<TessavenStateModel> SmartTrade(
        TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> neededResources)
    {
        if (!await CheckTradingAbility(state, playerId, neededResources))
            return state;

        var player = state.GetPlayerById(playerId);
        var surplus = Surplus(state, player, neededResources).OrderByDescending(held => held.Amount).ToList();
        foreach (var need in neededResources)
            while (need.Amount > 0 && surplus.FindAll(held => MayTradeAway(held, neededResources)) is [_, ..] tradable)
                TradeFor(player, need, tradable);
        return state;
    }

    private IEnumerable<ResourceWithAmountModel> Surplus(
        TessavenStateModel state, GamePlayerModel player, List<ResourceWithAmountModel> needs) =>
        player.Resources.Where(held => held.Amount > MaxResourceCount
            || (held.Amount >= TradeValue.StandardRatio
                && NeedOf(needs, held.ResourceId) is null
                && _buildings.HasResourceBuilding(state, Config, player.PlayerId, held.ResourceId)));

    private bool PaysForCulture(Guid resourceId) =>
        Enum.GetValues<TessavenCultureType>()
            .Any(track => CultureLogic.GetCultureUpgradeResource(Config.CultureConfig, track) == resourceId);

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

    private static void TradeFor(GamePlayerModel player, ResourceWithAmountModel need, List<ResourceWithAmountModel> tradable)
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
