using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Foundation.Services.DevCards;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.DevCardsPopup;

public interface IUIDevCardsPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIDevCardsPopupMediator(
    IGameMetaDataService metaData, IClientGameService game, IClientDevCardService devCards)
    : UIFullScreenPopupMediator<IUIDevCardsPopupView>, IUIDevCardsPopupMediator, ICommandReceiver<PlayerDevCardsChangedUICmd>
{
    public void OnCommandReceived(PlayerDevCardsChangedUICmd command)
    {
        if (command.PlayerId == game.MyPlayerId)
            ShowHand();
    }

    protected override void Initialize()
    {
        base.Initialize();
        View.UseDevCard += OnUseDevCard;
    }

    protected override void SetupData(object?[] payload) => ShowHand();

    private void ShowHand() => ShowHandAsync().Forget();

    // A card that the rules would refuse cannot be played from here, and says why before it is tried.
    private async Task ShowHandAsync()
    {
        List<DevCardModel> hand = [.. game.MyPlayer.DevCards];
        var refusals = await Task.WhenAll(hand.Select(devCards.RefusalOf));
        View.Setup([.. hand.Select((card, index) => Describe(card, refusals[index]))]);
    }

    private UIDevCardsModel Describe(DevCardModel card, LocalizedText refusal)
    {
        var config = metaData.GetDevCardByGuid(card.ConfigId)!;
        var back = metaData.GetUICultureModelByType(config.CultureType).DevCardCoverBigSprite;
        return new(config.UICardSprite, back, card, config.LocalizationId, config.DescriptionLocalizationId)
        {
            Kind = config.ActionType,
            Refusal = refusal,
        };
    }

    private void OnUseDevCard(Guid cardId)
    {
        if (game.MyPlayer.FindDevCard(cardId) is { } card)
            ViewManager.HideView<IUIDevCardsPopupMediator>(() => Play(card));
    }

    // The turn may have run out while the popup was closing.
    private void Play(DevCardModel card)
    {
        if (game.IsMyPlayerRound)
            devCards.UseDevCard(card);
    }
}
