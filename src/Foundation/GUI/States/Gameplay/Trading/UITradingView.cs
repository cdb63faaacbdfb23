/*
 * Runs the popup where a player lays up to three cards on a table and picks one card to get for
 * them. Initialize comes first and builds the card holders from the model; SetGameResources then
 * lays a copy of the hand over them, and SetDevCards follows because SetGameResources hides the
 * development cards. Taps arrive in OnClick, which moves cards between hand and table and keeps
 * the amounts in the copy in step. CheckReadyToTrade derives the state of the trade button from
 * the table, and OnTrade reports the offer through the Trade event.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.Trading;

public interface IUITradingView : IUIFullScreenPopupView
{
    /// <summary>
    /// Carries the id of the wanted card and the ids on the give places from left to right, so a
    /// port, merchant or bank card is listed along with the resources.
    /// </summary>
    event Action<UITradeModel>? Trade;

    event Action? OnCardSelected;

    event Action? OnCardRemoved;

    void Initialize(UITradingModel model);

    /// <summary>Shows this hand beside an empty table.</summary>
    void SetGameResources(GamePlayerModel player);

    void SetDevCards(List<UITradingResourceModel> devCards);

    void TradeSuccess();
}

public sealed class UITradingView : UIFullScreenPopupView, IUITradingView
{
    private const float CardGap = 12;

    // Enough for any hand seen in play; a larger one brings more.
    private const int DevCardHolderCount = 10;

    private readonly Row _receiveFirstLine = new(CardGap);
    private readonly Row _receiveSecondLine = new(CardGap);
    private readonly Row _giveFirstLine = new(CardGap);
    private readonly Row _giveSecondLine = new(CardGap);
    private readonly ScrollView _devCardsLine = new(CardGap, Axis.Horizontal);
    private readonly TradingMarker _bankMark = new("Bank", "hud/bank");
    private readonly UITableTradingCardHolder _receiveTableCardHolder = new("Receive");
    /// <summary>
    /// Filled from the left, and the index matters: the first two places decide whether a special
    /// card may take the third, and a card on the third means that the payment is complete.
    /// </summary>
    private readonly UITableTradingCardHolder[] _giveTableCardHolders = [new("Give1"), new("Give2"), new("Give3")];
    private readonly CardArrows _arrows = new(Axis.Horizontal);
    private readonly Node _tradeSuccess = new Badge(LocalizationProvider.GetGameString("trade_done"), Tone.Good).Named("TradeSuccess").Hidden();
    private readonly int _tradeSuccessDelayMilliseconds = 1000;
    private readonly Dictionary<Guid, UITradingCardHolder> _receiveHolders = [];
    /// <summary>
    /// Both give lines share this map by card id, so that a change to the copied hand can find the
    /// counter that shows it.
    /// </summary>
    private readonly Dictionary<Guid, UIHandTradingCardHolder> _handHolders = [];
    private readonly UIButtonWithStates _tradeButton;
    /// <summary>
    /// Only grows. Holders are reused from one hand to the next, and those without a card stay
    /// hidden.
    /// </summary>
    private UITradingCardHolder[] _handDevCardHolders = [];
    private UITradingModel _model = null!;

    // The table takes its cards out of a copy of the hand, so that an offer left on it costs the player nothing.
    private GamePlayerModel _player = new();

    public UITradingView() =>
        _tradeButton = new("MakeTrade", LocalizationProvider.GetGameString("trade_confirm"), OnTrade, ButtonStyles.Primary);

    public event Action<UITradeModel>? Trade;

    public event Action? OnCardSelected;

    public event Action? OnCardRemoved;

    /// <summary>
    /// Can be called again: the resource holders are destroyed and rebuilt from the new model,
    /// while the development card holders are kept and only topped up to the starting number.
    /// </summary>
    public void Initialize(UITradingModel model)
    {
        _model = model;
        Clear(_handHolders);
        Clear(_receiveHolders);
        AddDevCardHolders(DevCardHolderCount - _handDevCardHolders.Length);
        Reset();
        HideDevCards();
        foreach (var place in _giveTableCardHolders.Append(_receiveTableCardHolder))
            place.SetupClickHandler(OnClick);

        // All four lines must be filled after the two Clear calls above, which empty the same maps
        // that Fill writes to.
        Fill(_receiveFirstLine, model.ReceiveFirstLineResources, _receiveHolders, name => new UITradingCardHolder(name));
        Fill(_receiveSecondLine, model.ReceiveSecondLineResources, _receiveHolders, name => new UITradingCardHolder(name));
        Fill(_giveFirstLine, model.GiveFirstLineResources, _handHolders, name => new UIPortTradingCardHolder(name));
        Fill(_giveSecondLine, model.GiveSecondLineResources, _handHolders, name => new UIHandTradingCardHolder(name));

        // The bank takes every commodity, so its marker stands beneath them all.
        _bankMark.Width = model.GiveSecondLineResources.Count * (UICardView.DefaultWidth + CardGap) - CardGap;
        _giveSecondLine.Add(_bankMark.Floating(Anchor.Bottom, y: -TradingMarker.Room));
        _tradeSuccess.Active = false;
    }

    // A new hand starts a new table: the cards on the old one came out of the hand that is replaced.
    public void SetGameResources(GamePlayerModel player)
    {
        _player = player.Copy();
        Reset();
        foreach (var (id, holder) in _handHolders)
        {
            holder.SetupGameResource(new PlayerGameResourceModel
            {
                Id = id,
                Count = _player.GetResource(id).Amount,
                HasPort = _player.HasPortForResource(id),
                HasMerchant = _player.HasMerchantForResource(id),
            });
        }

        _bankMark.IsInteractable = _player.HasBank();
        CheckReadyToTrade();
        HideDevCards();
    }

    /// <summary>
    /// Shows only as many holders as the list has cards and leaves the others as they are, so
    /// SetGameResources has to hide the previous ones first. With 10 holders and 12 cards, two more
    /// holders are made before the loop indexes them.
    /// </summary>
    public void SetDevCards(List<UITradingResourceModel> devCards)
    {
        AddDevCardHolders(devCards.Count - _handDevCardHolders.Length);
        for (var k = 0; k < devCards.Count; k++)
        {
            AddCardToHolder(_handDevCardHolders[k], devCards[k]);
            _handDevCardHolders[k].Name = CardNames.Of(devCards[k].Id);
            _handDevCardHolders[k].Active = true;
        }

        _devCardsLine.ScrollToStart();
    }

    /// <summary>
    /// A call while the badge is up is ignored and doesn't extend it: a second trade 600 ms after
    /// the first still sees the badge go at 1000 ms. The check holds because ShowSuccess sets
    /// Active before its first await.
    /// </summary>
    public void TradeSuccess()
    {
        if (!_tradeSuccess.Active)
            ShowSuccess().Forget();
    }

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetGameString("trade_title"), OnBackButtonPressed, DialogWidth.Huge)
    {
        new Row(Gap.Huge)
        {
            new Row(Gap.Large) { _giveTableCardHolders },
            _arrows,
            _receiveTableCardHolder,
            new Node { _tradeButton.AtLeast(240, 80), _tradeSuccess.Floating(Anchor.Top, y: 48) },
        }.Centered().Named("Table").Skinned(PopupTheme.TradingTable).Padded(Gap.Medium),
        new Row(Gap.Large)
        {
            new Card
            {
                // The padding is as deep as the marker's Room, because Initialize floats the bank
                // marker that far outside the second line.
                new Row(Gap.Large) { _giveFirstLine, _giveSecondLine }.Padded(new Insets(0, 0, 0, TradingMarker.Room)),
                _devCardsLine.AtLeast(0, 140),
            }.Named("Hand").Growing(),
            new Card
            {
                _receiveFirstLine,
                new Spacer(),
                _receiveSecondLine,
            }.Named("Supply"),
        }.Aligned(Align.Stretch),
    }.WithEmblem("hud/trade");

    /// <summary>
    /// Destroys the holders as well as forgetting them; emptying the map alone would leave the old
    /// cards standing in their lines.
    /// </summary>
    private static void Clear<T>(Dictionary<Guid, T> holders) where T : UITradingCardHolder
    {
        foreach (var holder in holders.Values)
        {
            holder.RemoveCard();
            holder.Destroy();
        }

        holders.Clear();
    }

    /// <summary>
    /// Card ids have to be unique among the lines that share a map. A second holder with the same
    /// id would take over the entry, and neither the counter updates nor Clear would reach the
    /// first.
    /// </summary>
    private void Fill<T>(Node line, List<UITradingResourceModel> cards, Dictionary<Guid, T> holders, Func<string, T> template)
        where T : UITradingCardHolder
    {
        foreach (var card in cards)
        {
            var holder = template(CardNames.Of(card.Id));
            line.Add(holder);
            holder.SetupClickHandler(OnClick);
            UIAnimationProvider.SetupButton(holder.AnimationRoot);
            AddCardToHolder(holder, card);
            holders[card.Id] = holder;
        }
    }

    /// <summary>
    /// Takes the number of missing holders, so zero or a negative number means that there are
    /// enough already. New holders start hidden until SetDevCards gives them a card.
    /// </summary>
    private void AddDevCardHolders(int count)
    {
        if (count <= 0)
            return;

        UITradingCardHolder[] added = [.. Enumerable.Range(0, count).Select(_ => new UITradingCardHolder("DevCard") { Active = false })];
        foreach (var holder in added)
        {
            holder.SetupClickHandler(OnClick);
            UIAnimationProvider.SetupButton(holder.AnimationRoot);
        }

        _devCardsLine.Content.Add(added);
        _handDevCardHolders = [.. _handDevCardHolders, .. added];
    }

    /// <summary>
    /// Takes out the old card before putting in the new one, which is how a second choice on the
    /// receive place replaces the first. The two actions look up the events when they run, so
    /// handlers subscribed later are reached too.
    /// </summary>
    private void AddCardToHolder(UITradingCardHolder holder, UITradingResourceModel card)
    {
        holder.SetActions(() => OnCardSelected?.Invoke(), () => OnCardRemoved?.Invoke());
        holder.RemoveCard();
        holder.AddCard(card);
    }

    /// <summary>
    /// Ignores empty holders. A table place is also a UITradingCardHolder, so it has to be tested
    /// for before the tap can count as one in the hand. A hand tap that is refused raises no event
    /// here.
    /// </summary>
    private void OnClick(IUICardHolder tapped)
    {
        if (tapped is not UITradingCardHolder { IsEmpty: false, CardModel: { } card } holder)
            return;

        if (holder is UITableTradingCardHolder place)
        {
            OnTableClick(place, card);
            OnCardRemoved?.Invoke();
        }
        else if (OnHandClick(holder, card))
        {
            OnCardSelected?.Invoke();
        }
    }

    /// <summary>
    /// The card decides the way back: a wanted card just leaves, a development card clears all
    /// three give places, and a resource or special card leaves its own place only.
    /// </summary>
    private void OnTableClick(UITableTradingCardHolder place, UITradingResourceModel card)
    {
        if (card.IsReceive)
        {
            _receiveTableCardHolder.RemoveCard();
            CheckReadyToTrade();
        }
        else if (card.IsDevCard)
        {
            RemoveDevCardFromTable(card);
        }
        else
        {
            var i = Array.IndexOf(_giveTableCardHolders, place);
            RemoveCardFromGiveTableHolder(i, place, card);
        }
    }

    /// <summary>Whether the tapped card went onto the table.</summary>
    private bool OnHandClick(UITradingCardHolder holder, UITradingResourceModel card)
    {
        if (card.IsReceive)
        {
            AddCardToHolder(_receiveTableCardHolder, card);
            CheckReadyToTrade();
            return true;
        }

        // A development card pays for the whole trade alone, so it is refused as soon as the first
        // give place is taken.
        if (card.IsDevCard)
        {
            if (!_giveTableCardHolders[0].IsEmpty)
                return false;

            AddDevCardToTable(holder, card);
            return true;
        }

        // Resource holders keep their card when tapped and only their counter falls, so the amount
        // is what stops a card the player no longer has. The index is -1 when all three places are
        // taken.
        var i = Array.FindIndex(_giveTableCardHolders, place => place.IsEmpty);
        if (_player.GetResource(card.Id).Amount <= 0 || i < 0)
            return false;

        AddCardToGiveTableHolder(i, _giveTableCardHolders[i], card);
        return true;
    }

    /// <summary>
    /// Lays a card on place i and then sees whether a special card can complete the payment. With
    /// two of a resource and its port, the first tap brings the amount to 1 and hints at the other
    /// places; the second brings it to 0 and calls this method again to lay the port card on the
    /// third place.
    /// </summary>
    private void AddCardToGiveTableHolder(int i, UITableTradingCardHolder holder, UITradingResourceModel card)
    {
        Array.ForEach(_giveTableCardHolders, place => place.SetActive(false));
        AddCardToHolder(holder, card);
        if (i == 2)
        {
            // A special card stands for a right the player has and not for a card in the hand, so
            // no amount is lowered for it.
            if (!card.IsSpecial)
                ResourceAddToTable(card);
            CheckReadyToTrade();
            return;
        }

        var entry = ResourceAddToTable(card);
        // The last card of its kind can't be followed by a second one, so the hints for a pair
        // would promise a trade that the hand can't pay for.
        if (i == 0 && entry.Amount == 0)
            return;

        UpdateTable(i, card, entry, isAutoAdding: true);
    }

    private ResourceWithAmountModel ResourceAddToTable(UITradingResourceModel card) => ChangeInHand(card, -1);

    private ResourceWithAmountModel ResourceRemoveFromTable(UITradingResourceModel card) => ChangeInHand(card, 1);

    /// <summary>
    /// The new amount goes into the copied hand and onto the counter together. A card without a
    /// holder in the hand changes the amount alone.
    /// </summary>
    private ResourceWithAmountModel ChangeInHand(UITradingResourceModel card, int change)
    {
        var entry = _player.GetResource(card.Id);
        entry.Amount += change;
        _handHolders.GetValueOrDefault(card.Id)?.SetCounter(entry.Amount);
        return entry;
    }

    /// <summary>
    /// Gives the card that can stand in for the third one of a pair, or null when the player has no
    /// such right. Commodities look to the bank only; for other resources a port goes before the
    /// merchant.
    /// </summary>
    private UITradingResourceModel? SpecialCardFor(UITradingResourceModel card)
    {
        if (card.IsCommodity)
            return _player.HasBank() ? _model.Bank : null;
        return _player.HasPortForResource(card.Id) ? _model.Port : _player.HasMerchantForResource(card.Id) ? _model.Merchant : null;
    }

    /// <summary>
    /// Works out what the card on place 0 or 1 means for the places after it. A first card with a
    /// special trade puts hints on the two others; a second card either completes the pair or ends
    /// the hint.
    /// </summary>
    private void UpdateTable(int i, UITradingResourceModel card, ResourceWithAmountModel entry, bool isAutoAdding)
    {
        CheckReadyToTrade();
        if (i == 1)
        {
            // Two different cards can't use a special trade, so the hint that the first card left
            // on the third place is taken back, and any third card from the hand may go there.
            if (_giveTableCardHolders[0].CardModel?.Id != card.Id)
            {
                _giveTableCardHolders[2].ResetBackground();
                return;
            }

            if (SpecialCardFor(card) is not { } special)
                return;

            // Only a card just added brings the special card with it. After a removal the place
            // gets the hint alone, or else a special card that was tapped away would come straight
            // back.
            if (isAutoAdding)
                AddCardToGiveTableHolder(2, _giveTableCardHolders[2], special);
            else
                _giveTableCardHolders[2].SetupBackground(special.HolderCardSprite);
        }
        else if (i == 0 && SpecialCardFor(card) is { } special)
        {
            _giveTableCardHolders[1].SetupBackground(card.HolderCardSprite);
            _giveTableCardHolders[2].SetupBackground(special.HolderCardSprite);
        }
    }

    private void RemoveCardFromGiveTableHolder(int i, UITableTradingCardHolder holder, UITradingResourceModel card)
    {
        if (card.IsDevCard)
        {
            RemoveDevCardFromTable(card);
            return;
        }

        holder.RemoveCard();
        // Mirrors the adding: only cards that were taken from the hand are counted back into it.
        if (!card.IsSpecial)
            ResourceRemoveFromTable(card);

        // The card to the left is now the last one, so the hints are worked out again from it.
        // This relies on the places being filled from the left, since that card is read without a
        // null check.
        if (i > 0)
        {
            var before = _giveTableCardHolders[i - 1];
            before.SetActive(true);
            UpdateTable(i - 1, before.CardModel!, _player.GetResource(before.CardModel!.Id), isAutoAdding: false);
            return;
        }

        Array.ForEach(_giveTableCardHolders, place => place.SetActive(false));
        CheckReadyToTrade();
    }

    /// <summary>
    /// Fills the other two places with the model's DevCard, so that the offer counts as complete by
    /// the same test of the third place as any other.
    /// </summary>
    private void AddDevCardToTable(UITradingCardHolder handHolder, UITradingResourceModel card)
    {
        handHolder.Active = false;
        AddCardToHolder(_giveTableCardHolders[0], card);
        foreach (var place in _giveTableCardHolders[1..])
        {
            AddCardToHolder(place, _model.DevCard);
            place.SetActive(false);
        }

        CheckReadyToTrade();
    }

    private void RemoveDevCardFromTable(UITradingResourceModel card)
    {
        Array.ForEach(_giveTableCardHolders, place => place.RemoveCard());
        // The filler cards go with the real one, whose holder in the hand was only hidden and kept
        // its card. It is found again by id.
        if (Array.Find(_handDevCardHolders, holder => holder.CardModel?.Id == card.Id) is { } inHand)
            inHand.Active = true;
        CheckReadyToTrade();
    }

    /// <summary>
    /// The third give place is enough to test, as a third resource, a special card and a
    /// development card's filler all end up there. Call this after each change to the table, since
    /// nothing else updates the button.
    /// </summary>
    private void CheckReadyToTrade()
    {
        var isReady = !_giveTableCardHolders[2].IsEmpty && !_receiveTableCardHolder.IsEmpty;
        _tradeButton.IsInteractable = isReady;
        _arrows.UpdateView(isReady);
    }

    private void Reset()
    {
        _receiveTableCardHolder.RemoveCard();
        Array.ForEach(_giveTableCardHolders, place => place.RemoveCard());
    }

    private void HideDevCards()
    {
        foreach (var holder in _handDevCardHolders)
        {
            holder.RemoveCard();
            holder.Active = false;
        }
    }

    // The cards given leave the table, and stay out of the hand until the player's new hand arrives. The development
    // cards that were not offered stay in view.
    private void OnTrade()
    {
        if (_receiveTableCardHolder is not { IsEmpty: false, CardModel: { } wanted })
            return;

        // The ids are copied out before Reset empties the places. A pair traded through a port
        // gives the resource's id twice and then the port card's id.
        List<Guid> given = [.. _giveTableCardHolders.TakeWhile(place => !place.IsEmpty).Select(place => place.CardModel!.Id)];
        Trade?.Invoke(new UITradeModel(wanted.Id, given));
        Reset();
        CheckReadyToTrade();
    }

    private async Task ShowSuccess()
    {
        _tradeSuccess.Active = true;
        await FrameLoop.Current.Delay(TimeSpan.FromMilliseconds(_tradeSuccessDelayMilliseconds));
        _tradeSuccess.Active = false;
    }
}
