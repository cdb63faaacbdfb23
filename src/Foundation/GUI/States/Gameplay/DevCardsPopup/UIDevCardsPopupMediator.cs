/*
 * Shows the player's own development cards and plays the one chosen. SetupData joins each card
 * with its config and the back of its deck; the view answers with a card id, which OnUseDevCard
 * looks up in the hand again.
 */
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Foundation.Services.DevCards;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.DevCardsPopup;

public interface IUIDevCardsPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIDevCardsPopupMediator(
    IGameMetaDataService metaData, IClientGameService game, IClientDevCardService devCards)
    : UIFullScreenPopupMediator<IUIDevCardsPopupView>, IUIDevCardsPopupMediator
{
    protected override void SetupData(object?[] payload) => View.Setup([.. game.MyPlayer!.DevCards.Select(Describe)]);

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        // Listening starts only after activation and ends as deactivation starts, so a press while
        // the popup is closing plays nothing.
        View.UseDevCard += OnUseDevCard;
    }

    protected override void OnDeactivationStarted()
    {
        View.UseDevCard -= OnUseDevCard;
        base.OnDeactivationStarted();
    }

    private UIDevCardsModel Describe(DevCardModel card)
    {
        var config = metaData.GetDevCardByGuid(card.ConfigId)!;
        var back = metaData.GetUICultureModelByType(config.CultureType).DevCardCoverBigSprite;
        return new(config.UICardSprite, back, card, config.LocalizationId, config.DescriptionLocalizationId);
    }

    private void OnUseDevCard(Guid cardId)
    {
        // An id no longer in the hand is ignored and the popup stays open. Otherwise the play is
        // left to HideView's callback.
        if (game.MyPlayer!.FindDevCard(cardId) is { } card)
            ViewManager.HideView<IUIDevCardsPopupMediator>(() => devCards.UseDevCard(card));
    }
}
