/*
 * Connects the trading popup to the game: it turns the trading configuration into card models,
 * shows the player's hand and sends finished offers to the controller. Initialize gives the view
 * its card lines and markers, and SetupData then shows the hand, which is shown again whenever the
 * player's own resources change. An offer leaves through OnTrade, and its outcome is not read
 * there; the view is told of success when a PlayerTradeCmd arrives.
 */
using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.Game;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.Trading;

public interface IUITradingMediator : IUIFullScreenPopupMediator;

public sealed class UITradingMediator(IGameController controller, IGameMetaDataService metaData, IClientGameService game)
    : UIFullScreenPopupMediator<IUITradingView>, IUITradingMediator,
        ICommandReceiver<PlayerResourcesUpdateUICmd>,
        ICommandReceiver<PlayerTradeCmd>
{
    public void OnCommandReceived(PlayerResourcesUpdateUICmd command)
    {
        // Updates for other players are skipped, since the popup shows only this player's hand.
        if (command.PlayerId == game.MyPlayerId)
            ShowHand();
    }

    public void OnCommandReceived(PlayerTradeCmd command) => View.TradeSuccess();

    protected override void Initialize()
    {
        base.Initialize();
        var config = metaData.TradingConfig;
        // The markers' ids matter beyond their pictures: TradingTable puts them among the given
        // cards, and they are sent with the offer.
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
    }

    /// <summary>
    /// The payload is not used; the hand is read afresh from the game service.
    /// </summary>
    protected override void SetupData(object?[] payload) => ShowHand();

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.Trade += OnTrade;
        View.OnCardSelected += PlaySelectSound;
        View.OnCardRemoved += PLayCancelSound;
    }

    protected override void OnDeactivationStarted()
    {
        // Mirrors OnActivationCompleted. A handler left attached would run twice for each event
        // after the next activation, sending an offer twice.
        View.Trade -= OnTrade;
        View.OnCardSelected -= PlaySelectSound;
        View.OnCardRemoved -= PLayCancelSound;
        base.OnDeactivationStarted();
    }

    // A marker stands in for a card on the table, so its picture is the cover over an empty face.
    private static UITradingResourceModel Marker(UiTradingCardConfig card, bool isDevCard = false) => new()
    {
        Id = card.Id,
        CoverSprite = card.UICardSprite,
        HolderCardSprite = isDevCard ? null : card.UIHolderCardSprite,
        IsSpecial = true,
        IsDevCard = isDevCard,
    };

    private List<UITradingResourceModel> Line(IEnumerable<Guid> resourceIds, bool isReceive) =>
    [
        .. resourceIds.Select(id => metaData.CardOf<UITradingResourceModel>(id, card =>
        {
            // Each configured id must belong to a known resource, or reading its sprite below
            // throws. IsCommodity later decides whether a pair can use the bank or a port or
            // merchant.
            var resource = metaData.GetResourceByGuid(id)!;
            (card.HolderCardSprite, card.IsCommodity, card.IsReceive) =
                (resource.UIHolderCardSprite, resource.IsCommodity, isReceive);
        })),
    ];

    private UITradingResourceModel Describe(DevCardModel card)
    {
        // ConfigId finds the pictures, but the model carries the card's own Id, so two cards of
        // the same kind stay apart and TradingTable counts each as one.
        var config = metaData.GetDevCardByGuid(card.ConfigId)!;
        return new UITradingResourceModel
        {
            Id = card.Id,
            CardSprite = config.UICardSprite,
            CoverSprite = metaData.GetUICultureModelByType(config.CultureType).DevCardCoverSprite,
            IsDevCard = true,
        };
    }

    private void ShowHand()
    {
        // Needs MyPlayer to be present; both calls read from it, so the resources and the
        // development cards are refreshed together.
        View.SetGameResources(game.MyPlayer!);
        View.SetDevCards(game.MyPlayer!.DevCards.ConvertAll(Describe));
    }

    private void OnTrade(UITradeModel offer)
    {
        AudioController.PlaySound(AudioClipKeys.SfxTradeSuccessful);
        // GiveResources keeps table order with markers included: two equal resources and a port go
        // out as card, card, port, and a development card as that card followed by two markers.
        // The task is not awaited.
        controller.ResourceTrade(
            new ResourceTradingModel { ReceiveResource = offer.ReceiveResource, GiveResources = offer.GiveResources }).Forget();
    }
}
