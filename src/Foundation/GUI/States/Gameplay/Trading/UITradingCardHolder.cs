/*
 * Provides the card places of the trading popup: piles of the hand, resource piles with port and
 * merchant markers, and places on the table. The shared base adds a small deck picture that marks
 * development cards of the hand. Hand piles follow a count, while a table place switches between a
 * card that can be taken back, a locked card, a faint hint and a plus sign. Those table states all
 * pass through SetActive and SetupBackground, which rely on IsEmpty being up to date.
 */
using Foundation.GUI.Core.Cards;
using Foundation.Services;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.Trading;

public class UITradingCardHolder : UIBaseCardHolder<UITradingResourceModel>
{
    private const float DeckShare = 0.24f;

    private readonly UICardView _deck;

    /// <summary>
    /// The deck scales with the holder: a table place 128 wide gets a deck of 30.72, offset by half
    /// of that, 15.36.
    /// </summary>
    public UITradingCardHolder(string name, float width = UICardView.DefaultWidth) : base(name, width) =>
        _card.Add(_deck = new UICardView(width * DeckShare).Floating(Anchor.Bottom, y: width * DeckShare / 2));

    // The cover of a development card of the hand is the back of its deck, which would hide the picture.
    public override void AddCard(UITradingResourceModel cardModel)
    {
        base.AddCard(cardModel);
        // The marker that fills the rest of a development card's offer is special as well, so it
        // keeps its cover and gets no deck. The null sprite also clears a deck left by an earlier
        // card.
        var isHandDevCard = cardModel is { IsDevCard: true, IsSpecial: false };
        _deck.SetSprite(isHandDevCard ? cardModel.CoverSprite : null);
        if (isHandDevCard)
            _card.SetCover(null);
    }
}

/// <summary>A pile of the hand.</summary>
public class UIHandTradingCardHolder : UITradingCardHolder
{
    private readonly CardCounter _counter = new();

    public UIHandTradingCardHolder(string name) : base(name) => _card.Add(_counter);

    public virtual void SetupGameResource(PlayerGameResourceModel resource) => SetCounter(resource.Count);

    public void SetCounter(int count)
    {
        // An empty pile has its card switched off; any count other than zero leaves it on.
        SetCardActive(count != 0);
        _counter.SetCounter(count);
    }
}

/// <summary>A pile of a resource, above the markers of a port and a merchant for it.</summary>
public sealed class UIPortTradingCardHolder : UIHandTradingCardHolder
{
    private readonly TradingMarker _port = new("Port", "hud/port");
    private readonly TradingMarker _merchant = new("Merchant", "culture/commerce-2");

    public UIPortTradingCardHolder(string name) : base(name) =>
        Add(new Row(Gap.None) { _port, _merchant }.Floating(Anchor.Bottom, y: -TradingMarker.Room));

    public override void SetupGameResource(PlayerGameResourceModel resource)
    {
        // For these markers, being interactable only means being lit, so this shows what the
        // player owns.
        base.SetupGameResource(resource);
        (_port.IsInteractable, _merchant.IsInteractable) = (resource.HasPort, resource.HasMerchant);
    }
}

/// <summary>A place on the table. Its card can be taken back only while the place is active.</summary>
public sealed class UITableTradingCardHolder : UITradingCardHolder
{
    private const float PlaceWidth = 128;
    private const float HintAlpha = 0.35f;

    private readonly Image _hint = new() { Name = "Hint", Anchor = Anchor.Fill, Alpha = HintAlpha };
    private readonly Icon _vacancy = new("icons/plus", 40, Tints.Vacant);
    private readonly Button _closeButton;
    private bool _isActive;

    public UITableTradingCardHolder(string name) : base(name, PlaceWidth)
    {
        // The cross and the card share OnClick, so the check on _isActive covers both.
        _closeButton = new IconButton("TakeBack", "icons/close", default, OnClick);
        Add([_vacancy, _hint, _closeButton.Floating(Anchor.TopRight, Gap.Medium, Gap.Tiny)]);
    }

    public override bool IsTable => true;

    public override void AddCard(UITradingResourceModel cardModel)
    {
        base.AddCard(cardModel);
        _hint.Active = _vacancy.Active = false;
        // A new card starts out removable. A place that must stay locked, such as the first of two
        // single cards, needs SetActive(false) afterwards.
        SetActive(true);
    }

    public override void RemoveCard()
    {
        // Comes first because SetActive(false) redraws the background, which shows the plus sign
        // only if IsEmpty is already true.
        base.RemoveCard();
        SetActive(false);
    }

    public override void OnClick()
    {
        if (_isActive)
            base.OnClick();
    }

    public void SetActive(bool isActive)
    {
        // The cross, the card's button and the flag change together, so a locked card neither
        // offers nor accepts removal.
        _closeButton.Active = _button.IsInteractable = _isActive = isActive;
        if (!isActive)
            ResetBackground();
    }

    // A place with a card shows the card, not its background.
    public void SetupBackground(Sprite? hint) =>
        (_hint.Sprite, _hint.Active, _vacancy.Active) = (hint, IsEmpty && hint is not null, IsEmpty && hint is null);

    public void ResetBackground() => SetupBackground(null);
}

public sealed class UIDraggableTradingCardView : UIDraggableCardView;
