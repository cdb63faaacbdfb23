/*
 * Lets the current player exchange cards with the bank at the rates that player has. Single and
 * multiple trades both end in Trade, which sorts what is offered, checks it all, and only then
 * changes the hand. Worth is counted in thirds of a card, so that offers at different rates can be
 * added up in whole numbers.
 */
namespace TessavenGameplay.Logics.Implementations;

public partial class ResourcesLogic
{
    /// <summary>
    /// Each id in the list stands for one card, so giving three of a kind means naming it three
    /// times.
    /// </summary>
    public virtual Task<TessavenStateModel> ResourceTrade(TessavenStateModel state, ResourceTradingDto resourceTrading) =>
        Trade(state, resourceTrading.GiveResources?.Select(OneOf), [OneOf(resourceTrading.ReceiveResource)]);

    public virtual Task<TessavenStateModel> ResourceMultiTrade(TessavenStateModel state, ResourceMultiTradingDto resourceTrading) =>
        Trade(state, resourceTrading.GiveResources, resourceTrading.ReceiveResources);

    private async Task<TessavenStateModel> Trade(
        TessavenStateModel state,
        IEnumerable<ResourceWithAmountConfigDto>? giving,
        IEnumerable<ResourceWithAmountConfigDto>? asking)
    {
        var trader = await _playersLogic.CurrentPlayer(state);
        // Something must be asked for, or the trade is refused.
        if (Hands.Consolidate(giving) is not { } given || Hands.Consolidate(asking) is not [_, ..] wanted)
            return Refuse(state);
        // Only real resources and commodities can be received, so development cards and markers
        // cannot be asked for.
        if (!wanted.TrueForAll(line => KindOf(line.ResourceId) is not null))
            return Refuse(state);

        // Whatever else lies on the table is a marker of a port or the bank: it shows the rate and is worth nothing.
        var cards = given.FindAll(line => KindOf(line.ResourceId) is not null);
        // A development card is offered under its own id, so a line may name it only once; an
        // amount of 2 would count one card twice.
        var devCards = given.FindAll(line => trader.FindDevCard(line.ResourceId) is not null);
        if (!trader.CanAfford(cards) || devCards.Exists(line => line.Amount > 1))
            return Refuse(state);
        // Thirds are summed over all kinds before dividing, so leftovers of two kinds can make up
        // a card together. The division rounds down: one third short of two cards buys one. A
        // development card counts as one whole card. Offering too much is allowed, and the surplus
        // is not returned.
        if (devCards.Count + ThirdsWorth(trader, cards) / TradeValue.ThirdsPerCard < wanted.Sum(line => line.Amount))
            return Refuse(state);

        trader.Pay(cards);
        devCards.ForEach(line => trader.RemoveDevCard(line.ResourceId));
        wanted.ForEach(line => trader.AddResource(line.ResourceId, line.Amount));
        _statsLogic.TrackPlayerTrades(state, trader.PlayerId);

        await Store(state);
        await SendToRoom(
            state, new PlayerTradeEvent(trader.PlayerId, Hand(trader)), TessavenRoomEventType.PlayerTrade);
        return state;
    }

    private int ThirdsWorth(GamePlayerModel trader, List<ResourceWithAmountConfigDto> cards) =>
        cards.Sum(line => TradeValue.GetRealResourceValue(line.Amount, BestRatio(trader, line.ResourceId)));

    /// <summary>
    /// The bank improves the rate for commodities only; plain resources keep the rate RatioFor
    /// finds for this trader.
    /// </summary>
    private int BestRatio(GamePlayerModel trader, Guid resourceId) =>
        trader.HasBank() && KindOf(resourceId) is { IsCommodity: true }
            ? TradeValue.FavouredRatio
            : TradeValue.RatioFor(trader, resourceId);

    /// <summary>The resource or commodity with that id. The random placeholder is no card.</summary>
    private ResourceConfigDto? KindOf(Guid id) => Config.ResourcesConfig.Resources.Find(kind => kind.Id == id && !kind.IsRandom);

    private static ResourceWithAmountConfigDto OneOf(Guid id) => new() { ResourceId = id, Amount = 1 };
}
