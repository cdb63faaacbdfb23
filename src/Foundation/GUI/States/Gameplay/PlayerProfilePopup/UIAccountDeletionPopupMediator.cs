/*
 * Ties the deletion popup to the account. Each activation returns the view to its first page; a
 * confirmed deletion goes to PlayerTasksProvider, and the final notice waits for
 * DeletePlayerScheduledCmd. The last button leads home.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.User;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Loading;
using Foundation.StateMachine;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public sealed class UIAccountDeletionPopupMediator(IAppStateMachine machine, PlayerTasksProvider playerTasks)
    : UIFullScreenPopupMediator<IUIAccountDeletionPopupView>, IUIAccountDeletionPopupMediator,
        ICommandReceiver<DeletePlayerScheduledCmd>
{
    public void OnCommandReceived(DeletePlayerScheduledCmd command) => View.ShowDeletionScheduledView();

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.Delete += OnDelete;
        View.GoHome += OnGoHome;
        View.SetupView();
    }

    protected override void OnDeactivationStarted()
    {
        View.Delete -= OnDelete;
        View.GoHome -= OnGoHome;
        base.OnDeactivationStarted();
    }

    /// <summary>
    /// Only passes the request on; the page does not change until DeletePlayerScheduledCmd arrives.
    /// </summary>
    private void OnDelete() => playerTasks.DeletePlayer();

    private void OnGoHome() => ViewManager.GoHome(machine);
}
