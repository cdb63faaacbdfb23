/*
 * Runs the forced discard: it gives the view its two rows of card kinds once, hands it the
 * player's current resources on each opening, and sends the confirmed choice to the controller.
 * The popup then closes itself and unblocks the game HUD.
 */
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
    /// <summary>
    /// Going back must not be a way around the discard, so the popup closes through the confirmed
    /// choice.
    /// </summary>
    public override bool BackTriggerAllowed => false;

    protected override void Initialize()
    {
        base.Initialize();
        var lines = metaData.TradingConfig;
        View.Initialize(new UICardDiscardsModel
        {
            Resources = Cards(lines.GiveFirstLineCards),
            Commodities = Cards(lines.GiveSecondLineCards),
        });
    }

    protected override void SetupData(object?[] payload) => View.SetGameResources(game.MyPlayer!);

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.Discard += OnDiscard;
    }

    protected override void OnDeactivationStarted()
    {
        View.Discard -= OnDiscard;
        base.OnDeactivationStarted();
    }

    /// <summary>
    /// The flag marks these as cards of the hand. The view relies on it to tell which way a tapped
    /// card moves.
    /// </summary>
    private List<UICardDiscardModel> Cards(IEnumerable<Guid> resourceIds) =>
        [.. resourceIds.Select(id => metaData.CardOf<UICardDiscardModel>(id, card => card.IsPlayerCard = true))];

    private void OnDiscard(ResourceDiscardsModel discards)
    {
        try
        {
            // The request is not awaited, so the popup closes without waiting for its result. The
            // finally block hides it even if the call throws at once.
            controller.ResourcesDiscard(discards).Forget();
        }
        finally
        {
            ViewManager.HideView<IUICardDiscardsPopupMediator>();
        }

        PublishCommand(new GameHudUnblockedUICmd());
    }
}
