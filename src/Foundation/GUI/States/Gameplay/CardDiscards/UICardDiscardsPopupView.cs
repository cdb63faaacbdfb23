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
    private readonly Label _count = new(style: TextStyles.Score) { Name = "DiscardCount" };
    private readonly UIDiscardCardArrowVisual _arrows = new();
    private readonly Button _discardButton;
    private readonly List<UIDiscardCardHolder> _handHolders = [];
    private readonly Dictionary<Guid, UIDiscardCardHolder> _pileHolders = [];
    private readonly SceneObjectPool<UIDiscardCardHolder> _pool = new();

    // A kind keeps its place, and is sent with the rest, even after its last card has been taken back.
    private readonly OrderedDictionary<Guid, int> _discarded = [];
    private GamePlayerModel _player = new();
    private int _cardToDiscard;

    public UICardDiscardsPopupView() =>
        _discardButton = new("Discard", LocalizationProvider.GetGameString("discard_confirm"), OnDiscardCards, ButtonStyles.Primary);

    public event Action<ResourceDiscardsModel>? Discard;

    private int CurrentDiscardedCardsCount => _discarded.Values.Sum();

    private bool IsDiscardPossible => CurrentDiscardedCardsCount == _cardToDiscard;

    public void Initialize(UICardDiscardsModel model)
    {
        _pool.Initialize(() => new UIDiscardCardHolder(), _pile, holder => holder.SetupClickHandler(OnClick));
        _resources.Add(model.Resources.Select(CreateHandHolder));
        _commodities.Add(model.Commodities.Select(CreateHandHolder));
    }

    public void SetGameResources(GamePlayerModel player)
    {
        // A copy, so that the counts hold still when the discard is confirmed while the popup is closing.
        (_player, _cardToDiscard) = (player.Copy(), player.HandSize / 2);
        Clear();
        UpdateView();
    }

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
        _handHolders.Add(holder);
        return holder;
    }

    private int LeftInHand(Guid cardId) => _player.AmountOf(cardId) - _discarded.GetValueOrDefault(cardId);

    private void OnClick(IUICardHolder holder)
    {
        if (holder is not UIDiscardCardHolder { CardModel: { } card })
            return;

        if (card.IsPlayerCard)
            MoveCardToDiscards(card);
        else
            MoveCardToPlayerHand(card);
        UpdateView();
    }

    private void MoveCardToDiscards(UICardDiscardModel card)
    {
        if (IsDiscardPossible || LeftInHand(card.Id) <= 0)
            return;

        _discarded[card.Id] = _discarded.GetValueOrDefault(card.Id) + 1;
        if (!_pileHolders.ContainsKey(card.Id))
            (_pileHolders[card.Id] = _pool.Get()).AddCard(new UICardDiscardModel
            {
                Id = card.Id,
                CardSprite = card.CardSprite,
                CoverSprite = card.CoverSprite,
                IsDiscardedCard = true,
            });
    }

    private void MoveCardToPlayerHand(UICardDiscardModel card)
    {
        if (--_discarded[card.Id] == 0 && _pileHolders.Remove(card.Id, out var holder))
            _pool.Release(holder);
    }

    private void UpdateView()
    {
        _handHolders.ForEach(holder => holder.SetCounter(LeftInHand(holder.CardModel!.Id)));
        foreach (var (cardId, holder) in _pileHolders)
            holder.SetCounter(_discarded[cardId]);

        _count.Text = LocalizedText.Format("{0} / {1}", CurrentDiscardedCardsCount, _cardToDiscard);
        _discardButton.IsInteractable = IsDiscardPossible;
        _arrows.UpdateView(IsDiscardPossible);
    }

    private void OnDiscardCards()
    {
        Discard?.Invoke(new ResourceDiscardsModel
        {
            DiscardedCards = [.. _discarded.Select(pile => new ResourceWithAmountModel(pile.Key, pile.Value))],
        });

        // The cards given up stay out of the hand until the player's new hand arrives.
        foreach (var (cardId, count) in _discarded)
            _player.GetResource(cardId).Amount -= count;
        Clear();
        UpdateView();
    }

    private void Clear()
    {
        foreach (var holder in _pileHolders.Values)
            _pool.Release(holder);
        _pileHolders.Clear();
        _discarded.Clear();
    }
}
