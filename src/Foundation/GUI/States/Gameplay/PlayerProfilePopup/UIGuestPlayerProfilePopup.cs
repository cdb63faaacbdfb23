/*
 * Shows a guest's profile page, with the name and the ways to create an account, delete it or
 * cancel its deletion. The view turns clicks into events, and the mediator answers them by opening
 * other views or asking PlayerTasksProvider for the cancellation. SetupData fills the page from
 * the signed-in player. After that the footer follows the commands for a scheduled and a cancelled
 * deletion.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.User;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Login;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>
/// All that the mediator knows of the page: the clicks come out as events, and the player's data
/// and the deletion state go in.
/// </summary>
public interface IUIGuestPlayerProfilePopupView : IUIPlayerProfilePopupView
{
    event Action? CreateAccount;
    event Action? DeleteAccount;
    event Action? CancelDeleteAccount;

    void Setup(UIPlayerAvatarModel model, PlayerModel player);
    void UpdateAccountDeletionOptions(bool isAccountDeletionScheduled);
}

public sealed class UIGuestPlayerProfilePopupView : UIPlayerProfilePopupView, IUIGuestPlayerProfilePopupView
{
    private readonly Label _nameTextField = new Label(style: TextStyles.Title, align: TextAlign.Center).UserText();
    private readonly Button _accountDelete;
    private readonly Row _accountCancelDelete;

    public UIGuestPlayerProfilePopupView()
    {
        // The handlers given here raise this view's events, so the controls can be made before the
        // mediator subscribes.
        _accountDelete = ProfileControls.DeleteAccount(OnDeleteAccount);
        _accountCancelDelete = ProfileControls.CancelDeletion(OnCancelDeleteAccount);
    }

    public event Action? CreateAccount;
    public event Action? DeleteAccount;
    public event Action? CancelDeleteAccount;

    protected override UIButtonWithStates PageButton => GeneralButton;

    public void Setup(UIPlayerAvatarModel model, PlayerModel player)
    {
        _nameTextField.Text = model.GetPlayerName();
        // A deletion date, whatever its value, means that the deletion is scheduled. Null means
        // that it is not.
        UpdateAccountDeletionOptions(player.WillBeDeletedAt is not null);
    }

    /// <summary>
    /// The two controls take opposite states from one flag, so they are never both visible after
    /// this call.
    /// </summary>
    public void UpdateAccountDeletionOptions(bool isAccountDeletionScheduled) =>
        (_accountDelete.Active, _accountCancelDelete.Active) = (!isAccountDeletionScheduled, isAccountDeletionScheduled);

    public void OnCreateAccount() => CreateAccount?.Invoke();

    public void OnDeleteAccount() => DeleteAccount?.Invoke();

    public void OnCancelDeleteAccount() => CancelDeleteAccount?.Invoke();

    /// <summary>
    /// The name fills the space above the footer. Both deletion controls are put in, and the
    /// inactive one is left for UpdateAccountDeletionOptions to bring back, so the page need not be
    /// rebuilt.
    /// </summary>
    protected override IEnumerable<Node> BuildPage() =>
    [
        new Column { _nameTextField }.Justified(Align.Center).Growing(),
        new Footer
        {
            _accountDelete,
            _accountCancelDelete,
            new Spacer(),
            new Button("CreateAccount", LocalizationProvider.GetMainMenuString("profile_create_account"), OnCreateAccount, ButtonStyles.Primary),
        },
    ];
}

public sealed class UIGuestPlayerProfilePopupMediator(IUserRepository userRepository, PlayerTasksProvider playerTasksProvider)
    : UIFullScreenPopupMediator<IUIGuestPlayerProfilePopupView>, IUIGuestPlayerProfilePopupMediator,
        ICommandReceiver<CancelAccountDeletionCmd>, ICommandReceiver<DeletePlayerScheduledCmd>
{
    protected override bool IsBlurredBackgroundRequired => false;

    /// <summary>
    /// The footer changes here and not on the click, which only asks for the cancellation. Until
    /// the command arrives the cancel control stays.
    /// </summary>
    public void OnCommandReceived(CancelAccountDeletionCmd command) => View.UpdateAccountDeletionOptions(false);

    // The deletion popup opens over this page, which shows the way back once the deletion is scheduled.
    public void OnCommandReceived(DeletePlayerScheduledCmd command) => View.UpdateAccountDeletionOptions(true);

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        // Each handler attached here needs its counterpart in OnDeactivationStarted, or a page
        // shown again would answer one click twice.
        View.MapsSelected += OnMapsSelected;
        View.HistorySelected += OnHistorySelected;
        View.CreateAccount += OnCreateAccount;
        View.DeleteAccount += OnDeleteAccount;
        View.CancelDeleteAccount += OnCancelDeleteAccount;
    }

    protected override void OnDeactivationStarted()
    {
        // Detaches before the base method runs, the reverse of the order on activation.
        View.MapsSelected -= OnMapsSelected;
        View.HistorySelected -= OnHistorySelected;
        View.CreateAccount -= OnCreateAccount;
        View.DeleteAccount -= OnDeleteAccount;
        View.CancelDeleteAccount -= OnCancelDeleteAccount;
        base.OnDeactivationStarted();
    }

    protected override void SetupData(object?[] payload)
    {
        var player = userRepository.SignedInPlayer();
        // The avatar model already held by the view manager is preferred, and one is built from
        // the player only if there is none. The player is passed as well, since Setup reads the
        // deletion date from it.
        View.Setup(ViewManager.MyPlayer ?? new UIPlayerAvatarModel(player), player);
    }

    private void OnMapsSelected() => ViewManager.TurnPage<IUIGuestPlayerProfilePopupMediator, IUIPlayerProfileMapsPopupMediator>();

    private void OnHistorySelected() =>
        ViewManager.TurnPage<IUIGuestPlayerProfilePopupMediator, IUIPlayerProfileHistoryPopupMediator>();

    /// <summary>
    /// Hiding this page is passed to the login view as a callback, so opening the login does not in
    /// itself remove the guest page.
    /// </summary>
    private void OnCreateAccount() =>
        ViewManager.ShowView<IUIAuthenticatorMediator>(() => ViewManager.HideView<IUIGuestPlayerProfilePopupMediator>());

    /// <summary>
    /// Only opens the popup. The footer is switched later, by DeletePlayerScheduledCmd.
    /// </summary>
    private void OnDeleteAccount() => ViewManager.ShowView<IUIAccountDeletionPopupMediator>();

    private void OnCancelDeleteAccount() => playerTasksProvider.CancelAccountDeletion();
}
