using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.Game;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Foundation.Services.Localization;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.Trading;

public interface IUITradingMediator : IUIFullScreenPopupMediator;

public sealed class UITradingMediator(IGameController controller, IGameMetaDataService metaData, IClientGameService game)
    : UIFullScreenPopupMediator<IUITradingView>, IUITradingMediator,
        ICommandReceiver<PlayerResourcesUpdateUICmd>,
        ICommandReceiver<PlayerDevCardsChangedUICmd>,
        ICommandReceiver<PlayerTradeCmd>
{
    public void OnCommandReceived(PlayerResourcesUpdateUICmd command) => OnHandChanged(command.PlayerId);

    public void OnCommandReceived(PlayerDevCardsChangedUICmd command) => OnHandChanged(command.PlayerId);

    public void OnCommandReceived(PlayerTradeCmd command) => View.TradeSuccess();

    protected override void Initialize()
    {
        base.Initialize();
        var config = metaData.TradingConfig;
        View.Initialize(new UITradingModel
        {
            ReceiveFirstLineResources = Line(config.ReceiveFirstLineCards, isReceive: true),
            ReceiveSecondLineResources = Line(config.ReceiveSecondLineCards, isReceive: true),
            GiveFirstLineResources = Line(config.GiveFirstLineCards, isReceive: false),
            GiveSecondLineResources = Line(config.GiveSecondLineCards, isReceive: false),
            Port = Marker(config.PortCard),
            Merchant = Marker(config.MerchantCard),
            Bank = Marker(config.BankCard),
            DevCard = Marker(config.DevCard, isDevCard: true),
        });
        View.Trade += OnTrade;
        View.OnCardSelected += PlaySelectSound;
        View.OnCardRemoved += PLayCancelSound;
    }

    protected override void SetupData(object?[] payload) => ShowHand();

    private static UITradingResourceModel Marker(UiTradingCardConfig card, bool isDevCard = false) => new()
    {
        Id = card.Id,
        Name = Strings.Game(card.LocalizationId),
        InternalName = card.InternalName,
        CardSprite = card.UICardSprite,
        HolderCardSprite = card.UIHolderCardSprite,
        IsSpecial = true,
        IsDevCard = isDevCard,
    };

    private List<UITradingResourceModel> Line(IEnumerable<Guid> resourceIds, bool isReceive) =>
    [
        .. resourceIds.Select(id => metaData.CardOf<UITradingResourceModel>(id, card =>
        {
            var resource = metaData.GetResourceByGuid(id)!;
            (card.HolderCardSprite, card.IsCommodity, card.IsReceive) =
                (resource.UIHolderCardSprite, resource.IsCommodity, isReceive);
        })),
    ];

    private UITradingResourceModel Describe(DevCardModel card)
    {
        var config = metaData.GetDevCardByGuid(card.ConfigId)!;
        return new UITradingResourceModel
        {
            Id = card.Id,
            Name =
                LocalizedText.Format("{0}: {1}", config.LocalizedName, config.LocalizedDescription),
            InternalName = $"{config.ActionType}",
            CardSprite = config.UICardSprite,
            CoverSprite = metaData.GetUICultureModelByType(config.CultureType).DevCardCoverSprite,
            IsDevCard = true,
        };
    }

    private void OnHandChanged(Guid playerId)
    {
        if (playerId == game.MyPlayerId)
            ShowHand();
    }

    private void ShowHand()
    {
        View.SetGameResources(game.MyPlayer);
        View.SetDevCards(game.MyPlayer.DevCards.ConvertAll(Describe));
    }

    private void OnTrade(UITradeModel offer)
    {
        AudioController.PlaySound(AudioClipKeys.SfxTradeSuccessful);
        controller.ResourceTrade(
            new ResourceTradingModel { ReceiveResource = offer.ReceiveResource, GiveResources = offer.GiveResources }).Forget();
    }
}
