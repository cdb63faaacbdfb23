/*
 * Works out whether and how a player can pay for missing cards with spare ones. Unless development
 * cards already cover the gap, the checks end in GenerateAutoTradeOption, which walks a hand, adds
 * up its worth in thirds of a card and yields null when it falls short. SmartTradePlayer runs the
 * same method over a reordered copy of the hand to offer several choices. The checks and the
 * planning here leave the player's cards as they are. Initialisation sets _randomResourceId; while
 * that is null, no kind is left out of a trade.
 */
namespace TessavenGameplay.Logics.Implementations;

/// <summary>Plans trades. <see cref="IsAutoTradePossible"/> also works on an instance that no engine has initialised.</summary>
public partial class TradingLogic : BaseLogic, ITradingLogic
{
    private const int MostOptions = 3;

    private IBuildingLogic _buildingLogic = null!;
    private Guid? _randomResourceId;

    /// <summary>
    /// The missing count comes from the caller and is not compared with the needs, which serve only
    /// to hold back cards from being spent.
    /// </summary>
    public virtual bool CheckTradingAbility(
        GamePlayerModel player, ResourceWithAmountEnumerable neededResources, int missingResourcesCount)
    {
        var needs = neededResources.Select(need => new ResourceWithAmountModel(need.ResourceId, need.Amount));
        return CheckTradingAbility(player, [.. needs], missingResourcesCount);
    }

    public virtual bool CheckTradingAbility(GamePlayerModel player, ResourceWithAmountModel neededResource, int missingResourcesAmount) =>
        CheckTradingAbility(player, [neededResource], missingResourcesAmount);

    public virtual Task<bool> CheckTradingAbility(
        TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> purchaseResources)
    {
        var player = state.GetPlayerById(playerId);
        return Task.FromResult(CheckTradingAbility(player, purchaseResources, CountMissing(player, purchaseResources)));
    }

    /// <summary>
    /// Development cards do not count here, and a hand that lacks nothing gives false, whereas
    /// CheckTradingAbility gives true when nothing is missing.
    /// </summary>
    public virtual bool IsAutoTradePossible(GamePlayerModel player, List<ResourceWithAmountModel> requiredResources) =>
        CountMissing(player, requiredResources) is > 0 and var missing
        && CheckTradingAbilityPlayer(player, requiredResources, missing);

    public virtual Task<AutoTradePossibilities> SmartTradePlayer(
        TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> neededResources)
    {
        var player = state.GetPlayerById(playerId);
        var answer = new AutoTradePossibilities { MissingResources = FindMissingResources(player.Resources, neededResources) };
        // Zero when nothing is missing; the options then come out empty and are not listed.
        var required = answer.MissingResources.Sum(lack => lack.Amount) * TradeValue.ThirdsPerCard;
        // A sorted copy, so the rotation below does not reorder the player's own hand.
        var hand = player.Resources.OrderByDescending(held => held.Amount).ToList();

        // Each attempt starts one kind further on, which gives the player different cards to part with.
        for (var attempt = 0; attempt < MostOptions; attempt++)
        {
            var option = GenerateAutoTradeOption(player, hand, neededResources, required);
            if (option is { TradedResources.Count: > 0 } && !TradeOptionExists(answer.TradeOptions, option))
                answer.TradeOptions.Add(option);
            MoveFirstToLast(hand);
        }

        return Task.FromResult(answer);
    }

    protected override async Task OnInitialize()
    {
        _buildingLogic = await Provider.GetLogic<IBuildingLogic>();
        // Must come before Config is read on the next line.
        await FetchConfig();
        _randomResourceId = Config.ResourcesConfig.Resources.Find(kind => kind.IsRandom)?.Id;
    }

    /// <summary>
    /// Each development card stands for one missing card, so 2 of them cover 2 missing cards
    /// without a look at the hand.
    /// </summary>
    private bool CheckTradingAbility(GamePlayerModel player, List<ResourceWithAmountModel> needs, int missing) =>
        player.DevCards.Count >= missing || CheckTradingAbilityPlayer(player, needs, missing);

    private bool CheckTradingAbilityPlayer(GamePlayerModel player, List<ResourceWithAmountModel> needs, int missing) =>
        GenerateAutoTradeOption(player, player.Resources, needs, missing * TradeValue.ThirdsPerCard) is not null;

    /// <summary>
    /// The spare cards, taken from the hand in the given order, that are worth so many thirds; none when they fall short.
    /// </summary>
    private AutoTradeOption? GenerateAutoTradeOption(
        GamePlayerModel player, List<ResourceWithAmountModel> surplusResources, List<ResourceWithAmountModel> neededResources,
        long requiredResourceTotal)
    {
        var option = new AutoTradeOption();
        var thirdsOwed = requiredResourceTotal;
        foreach (var held in surplusResources.Where(held => held.ResourceId != _randomResourceId))
        {
            // Cards that the purchase itself needs are held back. When the hand has fewer than
            // needed, spare is negative, its worth is too, and the kind is skipped.
            var spare = held.Amount - (NeedOf(neededResources, held.ResourceId)?.Amount ?? 0);
            var ratio = TradeValue.RatioFor(player, held.ResourceId);
            var thirds = (int)Math.Min(thirdsOwed, TradeValue.GetRealResourceValue(spare, ratio));
            if (thirds <= 0)
                continue;
            // At two for one, 5 spare cards are worth 2 * 3 + 1 = 7 thirds. If 5 thirds are owed,
            // 1 * 2 + 2 = 4 cards go, which are worth 6, and thirdsOwed drops to -1. The cards
            // taken never exceed the spare ones.
            var cards = TradeValue.GetOriginalResourceValue(thirds, ratio);
            option.AddTraded(held.ResourceId, cards);
            thirdsOwed -= TradeValue.GetRealResourceValue(cards, ratio);
        }

        if (thirdsOwed > 0)
            return null;

        // thirdsOwed is 0 or -1 here: only a two for one kind that has to cover two odd thirds
        // overpays, and by a single third.
        GiveBack(player, option, -thirdsOwed);
        return option;
    }

    /// <summary>
    /// Takes back cards that the option can spare: two cards at two for one are a whole card even where a third was owed,
    /// and the cards given before them then pay a third too much.
    /// </summary>
    private static void GiveBack(GamePlayerModel player, AutoTradeOption option, long thirdsOver)
    {
        // Say 3 thirds were owed, and one card at three for one was given before two at two for
        // one, which makes 1 + 3 thirds. The single card is worth the third too much and goes
        // back; taking one of the pair would cost 2 thirds, so both stay.
        foreach (var given in option.TradedResources)
        {
            var ratio = TradeValue.RatioFor(player, given.ResourceId);
            // Operands are evaluated from left to right, so the first Worth sees the old amount
            // before the decrement inside the second lowers it.
            while (given.Amount > 0 && Worth(given.Amount) - Worth(given.Amount - 1) <= thirdsOver)
                thirdsOver -= Worth(given.Amount) - Worth(--given.Amount);

            int Worth(int cards) => TradeValue.GetRealResourceValue(cards, ratio);
        }

        // Kinds that were given back whole are dropped, so that no empty entry is offered or makes
        // equal options look different.
        option.TradedResources.RemoveAll(given => given.Amount == 0);
    }

    private static List<ResourceWithAmountModel> FindMissingResources(
        List<ResourceWithAmountModel> playerResources, List<ResourceWithAmountModel> neededResources)
    {
        var missing = new List<ResourceWithAmountModel>();
        foreach (var need in neededResources)
        {
            // A kind that the hand does not list counts as zero held.
            var held = playerResources.FindBy(need.ResourceId, static entry => entry.ResourceId)?.Amount ?? 0;
            if (held < need.Amount)
                missing.Add(new ResourceWithAmountModel(need.ResourceId, need.Amount - held));
        }

        return missing;
    }

    private static int CountMissing(GamePlayerModel player, List<ResourceWithAmountModel> needs) =>
        FindMissingResources(player.Resources, needs).Sum(lack => lack.Amount);

    private static ResourceWithAmountModel? NeedOf(List<ResourceWithAmountModel> needs, Guid resourceId) =>
        needs.FindBy(resourceId, static need => need.ResourceId);

    private static bool TradeOptionExists(List<AutoTradeOption> existingOptions, AutoTradeOption newOption) =>
        existingOptions.Exists(listed => OptionsMatch(listed, newOption));

    /// <summary>Moves the first entry to the end; a list of fewer than two entries stays as it is.</summary>
    private static void MoveFirstToLast(List<ResourceWithAmountModel> list)
    {
        if (list.Count < 2)
            return;
        var first = list[0];
        list.RemoveAt(0);
        list.Add(first);
    }

    /// <summary>
    /// Kind and amount are compared as sets, so the same cards listed in another order are the same
    /// option.
    /// </summary>
    private static bool OptionsMatch(AutoTradeOption one, AutoTradeOption other) =>
        one.TradedResources.Select(cards => (cards.ResourceId, cards.Amount)).ToHashSet()
            .SetEquals(other.TradedResources.Select(cards => (cards.ResourceId, cards.Amount)));
}
