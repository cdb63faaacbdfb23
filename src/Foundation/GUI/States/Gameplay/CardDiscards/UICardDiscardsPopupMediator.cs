using Foundation.Domain.Application.Commands.Client;
using Foundation.Game;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.CardDiscards;

public interface IUICardDiscardsPopupMediator : IUIFullScreenPopupMediator;

public sealed class UICardDiscardsPopupMediator(
    IGameController controller, IGameMetaDataService metaData, IClientGameService game)
    : UIFullScreenPopupMediator<IUICardDiscardsPopupView>, IUICardDiscardsPopupMediator
{
    public override bool BackTriggerAllowed => false;

    protected override void Initialize()
    {
        base.Initialize();
        var lines = metaData.TradingConfig;
        View.Initialize(new UICardDiscardsModel(Cards(lines.GiveFirstLineCards), Cards(lines.GiveSecondLineCards)));
        View.Discard += OnDiscard;
    }

    protected override void SetupData(object?[] payload) => View.SetGameResources(game.MyPlayer);

    // The popup is also taken away when the turn is ended for the player, and the rules have then discarded for them.
    protected override void OnDeactivationStarted()
    {
        base.OnDeactivationStarted();
        PublishCommand(new GameHudUnblockedUICmd());
    }

    private List<UICardDiscardModel> Cards(IEnumerable<Guid> resourceIds) =>
        [.. resourceIds.Select(id => metaData.CardOf<UICardDiscardModel>(id))];

    private void OnDiscard(ResourceDiscardsModel discards)
    {
        ViewManager.HideView<IUICardDiscardsPopupMediator>();
        controller.ResourcesDiscard(discards).Forget();
    }
}
