/*
 * Draws one trade option as a clickable row, with the cards to give first and the cards received
 * after a spacer. Setup refills both sides from card pools and stores the callback, and a click
 * then passes it the option's given resources. TakeCards does the filling and is shared with the
 * popup view for its row of missing cards.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.States.Gameplay.GameHud;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.Models.Trading;

namespace Foundation.GUI.States.Gameplay.AutoTradePopup;

/// <summary>A number of cards of one kind.</summary>
public sealed class AutoTradeCard : Node
{
    private const float CardWidth = 80;

    private readonly UICardView _card = new(CardWidth);
    private readonly CardCounter _counter = new();

    public AutoTradeCard()
    {
        // The node takes on the size of the card it wraps, so the two must change together.
        Size = _card.Size;
        _card.Add(_counter);
        Add(_card);
    }

    public void Setup(Sprite icon, Sprite cover, int count)
    {
        _card.SetFace(icon, cover);
        _counter.SetCounter(count);
    }
}

/// <summary>One way to pay: the cards to give, and the cards they bring.</summary>
public sealed class AutoTradeOptionView : ListRow
{
    private readonly Row _givenRoot = new(Gap.Small);
    private readonly Row _receivedRoot = new(Gap.Small);
    private readonly PooledList<AutoTradeCard> _givenCards;
    private readonly PooledList<AutoTradeCard> _receivedCards;
    private List<ResourceWithAmountModel> _tradedResources = [];

    public AutoTradeOptionView() : base("Option")
    {
        (_givenCards, _receivedCards) = (new(() => new AutoTradeCard(), _givenRoot), new(() => new AutoTradeCard(), _receivedRoot));
        // Subscribed once here and not in Setup, because a reused row would otherwise gain another
        // handler, and one click would trade several times.
        Clicked += OnAutoTrade;
        Add([_givenRoot, new Spacer(), _receivedRoot]);
    }

    /// <summary>The cards to give.</summary>
    public event Action<List<ResourceWithAmountModel>>? AutoTraded;

    public void OnAutoTrade() => AutoTraded?.Invoke(_tradedResources);

    public void Setup(
        AutoTradeOption option,
        List<ResourceWithAmountModel> missing,
        Action<List<ResourceWithAmountModel>> onAutoTraded,
        IReadOnlyDictionary<Guid, UIGameHudResourceModel> looks)
    {
        // Cards from the last use go back first, or they would stay beside the new ones. The
        // callback is then assigned, not added, so a reused row calls only the latest.
        Release();
        (AutoTraded, _tradedResources) = (onAutoTraded, option.TradedResources);
        TakeCards(_receivedCards, missing, looks);
        TakeCards(_givenCards, option.TradedResources, looks);
    }

    /// <summary>
    /// Returns the cards only; the callback and the traded resources stay until the next Setup.
    /// </summary>
    public void Release()
    {
        _givenCards.ReleaseAll();
        _receivedCards.ReleaseAll();
    }

    /// <summary>A card of each kind, under its root, with the number of that kind.</summary>
    internal static void TakeCards(
        PooledList<AutoTradeCard> cards, List<ResourceWithAmountModel> resources, IReadOnlyDictionary<Guid, UIGameHudResourceModel> looks)
    {
        foreach (var resource in resources)
        {
            // A resource without an entry in looks throws here, so the dictionary must cover every
            // kind that can be traded. An amount of 4 gives one card with the counter at 4, not
            // four cards.
            var look = looks[resource.ResourceId];
            cards.Take().Setup(look.CardSprite, look.CardCover, resource.Amount);
        }
    }
}
