/*
 * Lets the player choose half of the hand to give up by tapping cards between the hand rows and a
 * discard pile. Initialize builds one lasting holder per card kind, and SetGameResources then
 * starts a round with a private copy of the player, an empty pile and a new quota. A tap changes
 * the copy's amount and the pile's count by one in opposite directions, and UpdateView refreshes
 * the counter, arrows and button. Confirming raises Discard with the counts and empties the pile.
 * Pile holders are pooled, and their dictionary and list must change together.
 */
using Foundation.Game;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.CardDiscards;

public interface IUICardDiscardsPopupView : IUIFullScreenPopupView
{
    event Action<ResourceDiscardsModel>? Discard;

    void Initialize(UICardDiscardsModel model);

    /// <summary>Asks for half of this hand, beside an empty pile.</summary>
    void SetGameResources(GamePlayerModel player);
}

public sealed class UICardDiscardsPopupView : UIFullScreenPopupView, IUICardDiscardsPopupView
{
    private const float PileHeight = 212;

    private readonly Row _resources = new();
    private readonly Row _commodities = new();
    private readonly Row _pile = new Row().Centered().Named("Discards");
    private readonly Button _discardButton;
    private readonly Label _count = new(style: TextStyles.Score) { Name = "DiscardCount" };
    private readonly UIDiscardCardArrowVisual _arrows = new();
    /// <summary>
    /// Hand holders of both rows by card id. They stay in place when their count falls to zero, so
    /// a returned card has somewhere to go.
    /// </summary>
    private readonly Dictionary<Guid, UIDiscardCardHolder> _handHolders = [];
    private readonly Dictionary<Guid, UIDiscardCardHolder> _discardHolders = [];
    /// <summary>
    /// The same holders as in the dictionary above, kept as a list for releasing them all in Clear.
    /// </summary>
    private readonly List<UIDiscardCardHolder> _discardHoldersList = [];

    // A kind keeps its place, and is sent with the rest, even after its last card has been taken back.
    private readonly OrderedDictionary<Guid, int> _discardCounts = [];
    private readonly SceneObjectPool<UIDiscardCardHolder> _pool = new();
    private UICardDiscardsModel _model = new();
    private GamePlayerModel _player = new();
    private int _cardToDiscard;

    public UICardDiscardsPopupView() =>
        _discardButton = new("Discard", LocalizationProvider.GetGameString("discard_confirm"), OnDiscardCards, ButtonStyles.Primary);

    public event Action<ResourceDiscardsModel>? Discard;

    private int CurrentDiscardedCardsCount => _discardCounts.Values.Sum();

    /// <summary>
    /// Equality is enough because OnClick refuses further hand cards once the quota is met, so the
    /// count cannot pass it.
    /// </summary>
    private bool IsDiscardPossible => CurrentDiscardedCardsCount == _cardToDiscard;

    /// <summary>
    /// Holders are added to the rows without removing earlier ones, so this should run once, and
    /// before SetGameResources, which fills in their counters.
    /// </summary>
    public void Initialize(UICardDiscardsModel model)
    {
        _model = model;
        _pool.Initialize(() => new UIDiscardCardHolder(), _pile, holder => holder.SetupClickHandler(OnClick));
        _resources.Add(model.Resources.Select(CreateHandHolder));
        _commodities.Add(model.Commodities.Select(CreateHandHolder));
    }

    /// <summary>
    /// Integer division rounds the quota down: a hand of 9 gives 4. A hand of 0 or 1 gives 0, which
    /// an empty pile already meets.
    /// </summary>
    public void SetGameResources(GamePlayerModel player)
    {
        // A copy, so that the counts hold still when the discard is confirmed while the popup is closing.
        (_player, _cardToDiscard) = (player.Copy(), player.HandSize / 2);
        Clear();
        foreach (var (cardId, holder) in _handHolders)
            holder.SetCounter(_player.AmountOf(cardId));
        UpdateView();
    }

    // Cards move only by taps: a drag over the popup leaves the hand and the pile as they are.
    public void OnBeginDrag(PointerEvent drag)
    {
    }

    public void OnDrag(PointerEvent drag)
    {
    }

    public void OnEndDrag(PointerEvent drag)
    {
    }

    /// <summary>
    /// No back handler is given to this dialog, in keeping with the mediator's refusal of the back
    /// trigger.
    /// </summary>
    protected override Node Build() => new Dialog(LocalizationProvider.GetGameString("discard_title"), width: DialogWidth.Large)
    {
        new Column(Gap.Small)
        {
            new Row(Gap.Huge) { _resources, _commodities }.Centered().Named("Hand"),
            _arrows,
            new Node { _pile }.Skinned(Skins.Well).High(PileHeight),
        },
        new Footer { _count.AtLeast(128).Growing(), _discardButton },
    }.WithEmblem("hud/dice");

    private UIDiscardCardHolder CreateHandHolder(UICardDiscardModel card)
    {
        var holder = new UIDiscardCardHolder();
        holder.AddCard(card);
        holder.SetupClickHandler(OnClick);
        UIAnimationProvider.SetupButton(holder.AnimationRoot);
        // Both rows share this lookup, so a card id may appear in only one of them; a repeat would
        // leave the first holder without counter updates.
        _handHolders[card.Id] = holder;
        return holder;
    }

    private void OnClick(IUICardHolder holder)
    {
        // Taps on an empty holder, or one without a card, are ignored.
        if (holder is not UIDiscardCardHolder { IsEmpty: false, CardModel: { } card })
            return;

        // With the quota met, hand cards stop moving, but pile cards can still be taken back to
        // change the choice.
        if (IsDiscardPossible && card.IsPlayerCard)
            return;

        // This is an entry of the copied player, and the move methods change its amount in place.
        var entry = _player.GetResource(card.Id);
        if (card.IsPlayerCard)
            MoveCardToDiscards(entry, card);
        else
            MoveCardToPlayerHand(entry, card);
        UpdateView();
    }

    private void MoveCardToDiscards(ResourceWithAmountModel entry, UICardDiscardModel card)
    {
        if (entry.Amount <= 0)
            return;

        entry.Amount--;
        // The pile gets its own model, while the hand's stays in its holder. IsPlayerCard is left
        // false, which is what sends a tap on the pile card back to the hand.
        var discarded = new UICardDiscardModel
        {
            Id = card.Id,
            CardSprite = card.CardSprite,
            CoverSprite = card.CoverSprite,
            IsDiscardedCard = true,
        };
        // A kind already in the pile reuses its holder, so the pile shows one holder per kind with
        // a counter.
        if (!_discardHolders.TryGetValue(card.Id, out var holder))
        {
            holder = _pool.Get();
            _discardHoldersList.Add(holder);
        }

        holder.AddCard(discarded);
        _discardHolders[card.Id] = holder;
        // A kind not yet counted starts from 0. With 3 in hand and none in the pile, one tap
        // leaves 2 in hand and a count of 1.
        var count = _discardCounts[card.Id] = _discardCounts.GetValueOrDefault(card.Id) + 1;
        holder.SetCounter(count);
        _handHolders[card.Id].SetCounter(entry.Amount);
    }

    private void MoveCardToPlayerHand(ResourceWithAmountModel entry, UICardDiscardModel card)
    {
        if (_discardCounts.GetValueOrDefault(card.Id) <= 0 || !_discardHolders.TryGetValue(card.Id, out var holder))
            return;

        // The entry is kept at 0 instead of being removed, so the kind holds its position if it is
        // discarded again.
        var count = --_discardCounts[card.Id];
        holder.SetCounter(count);
        entry.Amount++;
        _handHolders[card.Id].SetCounter(entry.Amount);
        if (count > 0)
            return;

        // Reached when the last card of the kind has gone back. The holder leaves the pool's use,
        // the list and the dictionary together, so that the next discard of this kind takes a new
        // one and Clear does not release this one twice.
        _pool.Release(holder);
        _discardHoldersList.Remove(holder);
        _discardHolders.Remove(card.Id);
    }

    /// <summary>
    /// Must follow each change of the counts or quota. At 3 / 4 the button is off, and at 4 / 4 it
    /// turns on.
    /// </summary>
    private void UpdateView()
    {
        _count.Text = LocalizedText.Format("{0} / {1}", CurrentDiscardedCardsCount, _cardToDiscard);
        _discardButton.IsInteractable = IsDiscardPossible;
        _arrows.UpdateView(IsDiscardPossible);
    }

    // The cards given up stay out of the hand until the player's new hand arrives.
    private void OnDiscardCards()
    {
        // The amounts are copied into a new list before the event is raised, so the Clear that
        // follows cannot empty what the listener received. Clearing first would send nothing.
        Discard?.Invoke(new ResourceDiscardsModel
        {
            DiscardedCards = [.. _discardCounts.Select(pile => new ResourceWithAmountModel(pile.Key, pile.Value))],
        });
        Clear();
    }

    /// <summary>
    /// Empties the pile but does not give the cards back to the copied hand or touch the hand
    /// counters. SetGameResources therefore refreshes those itself.
    /// </summary>
    private void Clear()
    {
        _discardHoldersList.ForEach(_pool.Release);
        _discardHoldersList.Clear();
        _discardHolders.Clear();
        _discardCounts.Clear();
    }
}
