/*
 * Serves as the base for popups that spend cards, giving them the match, the controller and two
 * trade helpers. When the player's resources change, it calls Focused, so a derived popup can
 * refresh there.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Game;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.AutoTradePopup;

/// <summary>A popup in which cards are spent: it follows the player's hand, and can offer a trade for what that lacks.</summary>
public abstract class UIPurchasePopupMediator<TView>(IClientGameService game, IGameController controller, ITradingLogic trading)
    : UIFullScreenPopupMediator<TView>, ICommandReceiver<PlayerResourcesUpdateUICmd>
    where TView : class, IUIFullScreenPopupView
{
    protected IClientGameService Match => game;

    protected IGameController Controller => controller;

    public void OnCommandReceived(PlayerResourcesUpdateUICmd command)
    {
        // Updates about other players' hands are ignored.
        if (command.PlayerId == game.MyPlayerId)
            Focused();
    }

    /// <summary>
    /// Checks the cost against the local player, whose hand would pay for the trade.
    /// </summary>
    protected bool CanTradeFor(List<ResourceWithAmountModel> cost) => trading.IsAutoTradePossible(game.MyPlayer, cost);

    /// <summary>
    /// The request is not awaited, so the caller goes on before the trade data arrives.
    /// </summary>
    protected void OpenAutoTrade(List<ResourceWithAmountModel> cost) => controller.GetAutoTradeData(cost).Forget();
}
