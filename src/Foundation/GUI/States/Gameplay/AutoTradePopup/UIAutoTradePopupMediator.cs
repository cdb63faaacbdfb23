/*
 * Feeds the auto-trade popup and sends the chosen trade to the game controller. Initialize
 * prepares the looks of resources and commodities, SetupData fills the view from the payload, and
 * PickTradeOption joins the picked cards with the missing ones remembered from that payload.
 */
using Foundation.Game;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.Services;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.AutoTradePopup;

/// <summary>Its payload is the <see cref="AutoTradePossibilities"/> to choose from.</summary>
public interface IUIAutoTradePopupMediator : IUIFullScreenPopupMediator;

public sealed class UIAutoTradePopupMediator(IGameMetaDataService metaData, IClientGameService game, IGameController controller)
    : UIFullScreenPopupMediator<IUIAutoTradePopupView>, IUIAutoTradePopupMediator
{
    private Dictionary<Guid, UIGameHudResourceModel> _resourcesViewData = [];
    private List<ResourceWithAmountModel> _missingResources = [];

    protected override void Initialize()
    {
        base.Initialize();
        var hud = metaData.UIGameHudConfig;
        // ToDictionary throws on a repeated key, so an id may appear only once across resources
        // and commodities.
        _resourcesViewData = hud.Resources.Concat(hud.Commodities).Select(Describe).ToDictionary(kind => kind.Id);
        View.Initialize(_resourcesViewData);
    }

    protected override void SetupData(object?[] payload)
    {
        // An absent payload, or one of another type, becomes an empty set of possibilities.
        var possibilities = payload.FirstOrDefault() as AutoTradePossibilities ?? new();
        // Kept because a pick reports only the cards given, while the trade request also needs
        // those to receive.
        _missingResources = possibilities.MissingResources ?? [];
        View.SetupView(possibilities, PickTradeOption, game.CurrentPlayer?.Resources ?? []);
    }

    protected override void OnDeactivationCompleted()
    {
        // Rows and cards go back to their pools only once the popup has closed, so they do not
        // vanish during the transition.
        View.ReleaseView();
        base.OnDeactivationCompleted();
    }

    private UIGameHudResourceModel Describe(Guid id)
    {
        var resource = metaData.GetResourceByGuid(id)!;
        return new(id, resource.UIIconSprite, resource.UICardSprite, resource.UICardCoverSprite);
    }

    private void PickTradeOption(List<ResourceWithAmountModel> given) =>
        controller.ResourceMultiTrade(
            new ResourceMultiTradingModel { ReceiveResources = _missingResources, GiveResources = given }).Forget();
}
