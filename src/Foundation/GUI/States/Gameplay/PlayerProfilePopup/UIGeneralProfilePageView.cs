/*
 * Gives the General pages their portrait card and a footer with the controls for deleting the
 * account or cancelling the deletion. Clicks are passed on as events, and the view changes nothing
 * by itself. UpdateAccountDeletionOptions is called from outside to choose which of the two
 * controls is visible, and derived pages place the pieces through PortraitCard and AccountFooter.
 */
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.Widgets;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public interface IUIGeneralProfilePageView : IUIPlayerProfilePopupView
{
    event Action? DeleteAccount;
    event Action? CancelDeleteAccount;

    void UpdateAccountDeletionOptions(bool isAccountDeletionScheduled);
}

/// <summary>What both General pages have: the portrait and the account's deletion.</summary>
public abstract class UIGeneralProfilePageView : UIPlayerProfilePopupView, IUIGeneralProfilePageView
{
    private const float PortraitSize = 240;
    private const float PortraitCardWidth = 380;

    private readonly Button _accountDelete;
    private readonly Row _accountCancelDelete;

    protected UIGeneralProfilePageView()
    {
        // The button calls a method that raises the event, so a handler attached after
        // construction is still reached.
        _accountDelete = new Button("DeleteAccount", LocalizationProvider.GetMainMenuString("profile_delete"), OnDeleteAccount, icon: "icons/trash");
        _accountCancelDelete = new Row
        {
            new Button(
                "CancelDeletion", LocalizationProvider.GetMainMenuString("profile_cancel_deletion"), OnCancelDeleteAccount, icon: "icons/rotate"),
        };
    }

    public event Action? DeleteAccount;
    public event Action? CancelDeleteAccount;

    protected override UIButtonWithStates PageButton => GeneralButton;

    protected UIAvatarView AvatarView { get; } = new(PortraitSize);

    /// <summary>
    /// Sets both controls from one flag, so exactly one of them is active afterwards. With a
    /// deletion scheduled, the delete button goes and the cancel row appears.
    /// </summary>
    public void UpdateAccountDeletionOptions(bool isAccountDeletionScheduled) =>
        (_accountDelete.Active, _accountCancelDelete.Active) = (!isAccountDeletionScheduled, isAccountDeletionScheduled);

    public void OnDeleteAccount() => DeleteAccount?.Invoke();

    public void OnCancelDeleteAccount() => CancelDeleteAccount?.Invoke();

    protected Node PortraitCard(params IEnumerable<Node> beneath) =>
        new Card(Gap.Medium) { new Row { AvatarView }.Centered(), beneath }.Justified(Align.Center).Wide(PortraitCardWidth);

    /// <summary>
    /// Both deletion controls are placed and their Active state decides which one shows. They are
    /// single nodes held in fields, so a page builds one footer. The spacer separates them from the
    /// page's main actions.
    /// </summary>
    protected Footer AccountFooter(params IEnumerable<Node> mainActions) =>
        [_accountDelete, _accountCancelDelete, new Spacer(), .. mainActions];
}
