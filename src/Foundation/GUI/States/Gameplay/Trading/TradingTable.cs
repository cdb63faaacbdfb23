using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.Trading;

/// <summary>
/// The offer being laid out: which cards may go onto the table, and what completes them. The player's hand is only read, so
/// an offer that is abandoned or refused costs nothing.
/// </summary>
public sealed class TradingTable(UITradingModel model, GamePlayerModel player)
{
    public const int GivePlaces = 3;

    private readonly List<UITradingResourceModel> _given = [];
    private readonly List<Guid> _sent = [];

    public IReadOnlyList<UITradingResourceModel> Given => _given;

    public UITradingResourceModel? Wanted { get; set; }

    public bool IsFull => _given.Count == GivePlaces;

    public bool IsReady => IsFull && Wanted is not null;

    /// <summary>The one place whose card can be taken back, or -1.</summary>
    public int RemovablePlace => _given is [{ IsDevCard: true }, ..] ? 0 : _given.Count - 1;

    /// <summary>How many of a card the player still holds, off the table and not yet sent in a trade.</summary>
    public int LeftInHand(Guid cardId) =>
        (player.FindDevCard(cardId) is null ? player.AmountOf(cardId) : 1)
        - _given.Count(card => card.Id == cardId) - _sent.Count(id => id == cardId);

    public bool TryGive(UITradingResourceModel card)
    {
        if (IsFull || LeftInHand(card.Id) <= 0 || (card.IsDevCard && _given.Count > 0))
            return false;

        _given.Add(card);
        if (card.IsDevCard)
            _given.AddRange([model.DevCard, model.DevCard]);
        else if (MarkerForPair() is { } marker)
            _given.Add(marker);
        return true;
    }

    public void TakeBack() => _given.RemoveRange(RemovablePlace, _given.Count - RemovablePlace);

    /// <summary>The card that would make a cheaper trade of it in an empty place, if any.</summary>
    public UITradingResourceModel? HintFor(int place) => _given switch
    {
        [var first] when LeftInHand(first.Id) > 0 && MarkerFor(first) is { } marker => place == 1 ? first : marker,
        _ => MarkerForPair(),
    };

    /// <summary>The offer that the table holds.</summary>
    public UITradeModel Offer() => new(Wanted!.Id, _given.ConvertAll(card => card.Id));

    /// <summary>Clears the table after its offer was sent. The cards sent stay out of the hand.</summary>
    public void Reset()
    {
        _sent.AddRange(_given.ConvertAll(card => card.Id));
        _given.Clear();
        Wanted = null;
    }

    private UITradingResourceModel? MarkerForPair() =>
        _given is [var first, var second] && first.Id == second.Id ? MarkerFor(first) : null;

    private UITradingResourceModel? MarkerFor(UITradingResourceModel card)
    {
        if (card.IsCommodity)
            return player.HasBank() ? model.Bank : null;
        return player.HasPortForResource(card.Id) ? model.Port : player.HasMerchantForResource(card.Id) ? model.Merchant : null;
    }
}
