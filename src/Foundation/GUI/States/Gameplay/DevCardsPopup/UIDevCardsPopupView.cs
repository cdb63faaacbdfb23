/*
 * Shows the hand as a row of reusable slots above a strip that describes the selected card.
 * Initialize prepares the first slots; Setup hides them all, adds any that are missing and fills
 * them from the start. A press on a slot runs OnDevCardSelected, which updates the description and
 * the play button, and that button raises UseDevCard.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.DevCardsPopup;

public interface IUIDevCardsPopupView : IUIFullScreenPopupView
{
    /// <summary>
    /// Carries the id of the card in the hand, not that of its config.
    /// </summary>
    event Action<Guid>? UseDevCard;

    void Setup(List<UIDevCardsModel> cards);
}

public sealed class UIDevCardsPopupView : UIFullScreenPopupView, IUIDevCardsPopupView
{
    private const float DetailsHeight = 160;

    // Enough for any hand seen in play; a larger one brings more.
    private const int SlotCount = 10;

    // As high with an empty hand as with cards in it.
    private const float HandHeight = 400;

    private readonly Label _name = new(style: TextStyles.Heading) { Name = "CardName" };
    private readonly Label _description = new() { Name = "CardDescription" };
    private readonly UIButtonWithStates _playButton;
    /// <summary>
    /// Only grows: slots beyond the present hand stay in the row, hidden, for a later one.
    /// </summary>
    private UIDevCardView[] _devCards = [];
    private readonly float _selectedScale = 1.15f;
    private readonly ScrollView _hand = new(Gap.Medium, Axis.Horizontal) { Name = "DevCards" };
    private readonly Row _details = new(Gap.Large);
    private UIDevCardView? _selected;

    public UIDevCardsPopupView() =>
        _playButton = new("PlayCard", LocalizationProvider.GetGameString("cards_play"), OnUseDevCard, ButtonStyles.Primary);

    public event Action<Guid>? UseDevCard;

    public override void Initialize()
    {
        base.Initialize();
        // Counts the slots already there, so a Setup that ran earlier and made some isn't doubled.
        AddSlots(SlotCount - _devCards.Length);
    }

    public void Setup(List<UIDevCardsModel> cards)
    {
        // Hiding clears each slot's model and puts its scale back to 1, so a smaller hand leaves
        // no old cards and a selected card loses its enlargement. With ten slots, twelve cards add
        // two; three cards add none and leave seven hidden.
        Array.ForEach(_devCards, slot => slot.Hide());
        AddSlots(cards.Count - _devCards.Length);
        for (var k = 0; k < cards.Count; k++)
            _devCards[k].Setup(cards[k]);
        // Drops the selection, since the slot it points to may now hold another card.
        Describe(null);
        _hand.ScrollToStart();
    }

    protected override Node Build()
    {
        _hand.Content.Centered().Padded(Gap.Large, Gap.Huge);
        _details.Add([new Column(Gap.Tiny) { _name, _description }.Growing(), _playButton]);
        return new Dialog(LocalizationProvider.GetGameString("cards_title"), OnBackButtonPressed, DialogWidth.Large)
        {
            _hand.Skinned(Skins.Well).AtLeast(0, HandHeight),
            _details.Skinned(Skins.Card).Padded(Gap.Large, Gap.Small).High(DetailsHeight),
        }.WithEmblem("hud/cards");
    }

    private void AddSlots(int count)
    {
        if (count <= 0)
            return;

        // Built into an array at once because it is walked three times below; a lazy sequence
        // would create new slots on each pass.
        UIDevCardView[] added = [.. Enumerable.Range(0, count).Select(_ => new UIDevCardView())];
        foreach (var slot in added)
        {
            slot.Initialize(OnDevCardSelected);
            slot.Hide();
            UIAnimationProvider.SetupSelectedButton(slot.AnimationRoot, _selectedScale);
        }

        _hand.Content.Add(added);
        _devCards = [.. _devCards, .. added];
    }

    private void OnDevCardSelected(UIDevCardView slot)
    {
        // Must come before Describe, which replaces _selected; afterwards it would shrink the slot
        // just pressed.
        if (_selected is not null)
            UIAnimationProvider.UnselectButton(_selected.AnimationRoot);

        Describe(slot);
        UIAnimationProvider.SelectButton(slot.AnimationRoot);
    }

    /// <summary>
    /// Keeps selection, play button and texts in step; null empties both texts and turns the button
    /// off.
    /// </summary>
    private void Describe(UIDevCardView? slot)
    {
        _selected = slot;
        _playButton.IsInteractable = slot is not null;
        (_name.Text, _description.Text) = slot?.Model is { } card
            ? (LocalizationProvider.GetDevCardString(card.LocalizationName), LocalizationProvider.GetDevCardString(card.LocalizationDescription))
            : default;
    }

    private void OnUseDevCard()
    {
        if (_selected?.Model is { } card)
            UseDevCard?.Invoke(card.Model.Id);
    }
}
