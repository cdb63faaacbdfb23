/*
 * Handles what the General pages have in common: scheduling the account's deletion, cancelling it,
 * and going to the login. Clicks arrive as view events and open the popup or start the
 * cancellation, while the footer changes only when the matching command is received. The view
 * events are attached on activation and detached on deactivation.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.User;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Login;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public abstract class UIGeneralProfilePageMediator<TView, TSelf>(IUserRepository users, PlayerTasksProvider playerTasks)
    : UIPlayerProfilePageMediator<TView, TSelf>(users),
        ICommandReceiver<DeletePlayerScheduledCmd>, ICommandReceiver<CancelAccountDeletionCmd>
    where TView : class, IUIGeneralProfilePageView
    where TSelf : IUIMediator
{
    protected UIPlayerAvatarModel MyAvatar => ViewManager.MyPlayer ?? new UIPlayerAvatarModel(Player);

    public void OnCommandReceived(DeletePlayerScheduledCmd command) => View.UpdateAccountDeletionOptions(true);

    public void OnCommandReceived(CancelAccountDeletionCmd command) => View.UpdateAccountDeletionOptions(false);

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.DeleteAccount += OnDeleteAccount;
        View.CancelDeleteAccount += OnCancelDeleteAccount;
    }

    protected override void OnDeactivationStarted()
    {
        // Detached before the base method runs, in the mirror order of activation, so a page
        // activated again does not handle a click twice.
        View.DeleteAccount -= OnDeleteAccount;
        View.CancelDeleteAccount -= OnCancelDeleteAccount;
        base.OnDeactivationStarted();
    }

    /// <summary>
    /// The page is already the General one, so its own tab has nothing to do. Sealed, so derived
    /// pages cannot change that.
    /// </summary>
    protected sealed override void OnGeneralSelected()
    {
    }

    /// <summary>
    /// HideSelf is handed over as a callback and not run here, so this call does not itself hide
    /// the page.
    /// </summary>
    protected void ShowLogin() => ViewManager.ShowView<IUIAuthenticatorMediator>(HideSelf);

    private void OnDeleteAccount() => ViewManager.ShowView<IUIAccountDeletionPopupMediator>();

    private void OnCancelDeleteAccount() => playerTasks.CancelAccountDeletion();
}
