/*
 * Shows the main menu, then clears away the stacked views and the loading overlay, and finally
 * offers to rejoin an unfinished match. Showing the menu and hiding the overlay each lead to the
 * next step through a callback. Notices are held back from entry until the menu is shown or the
 * state is left.
 */
using Essentials.Tools.Commands;
using Foundation.Common.Notices;
using Foundation.GUI;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.MainMenu;
using Foundation.Hubs;
using Foundation.StateMachine.Core;

namespace Foundation.StateMachine.App.States;

public sealed class MainMenuState(
    ICommandsProvider commands,
    IAppStateMachine machine,
    IViewService views,
    IMultiplayerHubController hub,
    PlayerNotices notices) : LoginAwareState(commands, machine, views), IMainMenuState
{
    public override void OnEnter(IPayload? payload)
    {
        Listen();

        // A notice that opened now would be swept away with the other popups.
        notices.IsHeld = true;
        Views.ShowView<IUIMainMenuMediator>(OnMenuShown);
    }

    public override void OnExit()
    {
        base.OnExit();
        notices.IsHeld = false;
    }

    private void OnMenuShown()
    {
        // The callback may come after this state was left, when a successor may be holding the
        // notices itself.
        if (!IsActive)
            return;

        notices.IsHeld = false;
        Views.HideAllStackedViews();
        Views.HideView<IUILoadingOverlayMediator>(OfferUnfinishedMatch);
    }

    private void OfferUnfinishedMatch()
    {
        if (IsActive && hub.HasGameId)
            hub.ShowGameReconnect();
    }
}
