/*
 * Runs the signed-in player's own profile page, where name, email, city and colour can be edited.
 * SetupData gives the view its colours once and then the player's current values. The edits stay
 * in the view until UpdatePlayerModel compares them with the stored ones and sends each changed
 * value to the repository. The back button and both page turns go through that method before they
 * leave, while logging out and the deletion controls do not.
 */
using System.Net.Mail;
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Login;
using Foundation.Domain.User;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Login;
using Foundation.GUI.States.MainMenu;
using Foundation.Services;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>The edits are applied on closing the page with one of its buttons and on turning it. Escape drops them.</summary>
public sealed class UIMyPlayerProfilePopupMediator(
    IClientGameService gameService, IUserRepository userRepository, PlayerTasksProvider playerTasks,
    IGameMetaDataService gameMetaDataService, ILoginService login)
    : UIFullScreenPopupMediator<IUIMyPlayerProfilePopupView>, IUIMyPlayerProfilePopupMediator,
        ICommandReceiver<DeletePlayerScheduledCmd>, ICommandReceiver<CancelAccountDeletionCmd>
{
    // Held, though nothing of the match is shown here.
    private readonly IClientGameService _gameService = gameService;
    /// <summary>
    /// Set once the view has its colours. The colour panel appends an item for every colour it is
    /// given, so a second Initialize would show them twice.
    /// </summary>
    private bool _isInitialized;

    protected override bool IsBlurredBackgroundRequired => false;

    /// <summary>
    /// Asks the repository on each read, so the mediator keeps no player of its own that could go
    /// stale.
    /// </summary>
    private PlayerModel Player => userRepository.SignedInPlayer();

    /// <summary>
    /// The footer follows the two commands and not the clicks, so it changes only once the deletion
    /// is reported as scheduled or cancelled.
    /// </summary>
    public void OnCommandReceived(DeletePlayerScheduledCmd command) => View.UpdateAccountDeletionOptions(true);

    public void OnCommandReceived(CancelAccountDeletionCmd command) => View.UpdateAccountDeletionOptions(false);

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.MapsSelected += OnMapsSelected;
        View.HistorySelected += OnHistorySelected;
        View.LogOut += OnLogOut;
        View.DeleteAccount += OnDeleteAccount;
        View.CancelDeleteAccount += OnCancelDeleteAccount;
    }

    protected override void OnDeactivationStarted()
    {
        View.MapsSelected -= OnMapsSelected;
        View.HistorySelected -= OnHistorySelected;
        View.LogOut -= OnLogOut;
        View.DeleteAccount -= OnDeleteAccount;
        View.CancelDeleteAccount -= OnCancelDeleteAccount;
        base.OnDeactivationStarted();
    }

    protected override void SetupData(object?[] payload)
    {
        if (!_isInitialized)
        {
            // Has to come before View.Setup, which selects the player's colour by looking it up
            // among these choices.
            View.Initialize([.. gameMetaDataService.PlayerColors.Select(ToChoice)]);
            _isInitialized = true;
        }

        View.Setup(ViewManager.MyPlayer ?? new UIPlayerAvatarModel(Player));
        View.UpdateAccountDeletionOptions(Player.WillBeDeletedAt is not null);
    }

    protected override void OnBackButtonPressed()
    {
        // The fields are read before the base method acts on the button, while the view still
        // holds what was typed.
        UpdatePlayerModel();
        base.OnBackButtonPressed();
    }

    // A colour text that does not read is offered all the same, in whatever the reading leaves.
    private static UIColorModel ToChoice(PlayerColorConfig config)
    {
        _ = Color.TryParse(config.Color, out var color);
        return new UIColorModel { Id = config.Id, Color = color, Name = "" };
    }

    /// <summary>
    /// A blank field counts as untouched, so a value cannot be cleared this way. With "Oslo"
    /// stored, "Bergen" is an edit, but "" and "Oslo" are not.
    /// </summary>
    private static bool IsEdited(string typed, string? stored) => !string.IsNullOrWhiteSpace(typed) && typed != stored;

    /// <summary>Applies the edits; true in every case.</summary>
    private bool UpdatePlayerModel()
    {
        var (player, settings) = (Player, Player.Settings);
        // The assignment inside the call puts the same value in the player model and in the
        // repository's update.
        if (IsEdited(View.PlayerName, player.Name))
            userRepository.UpdatePlayerName(player.Name = View.PlayerName);
        // Text that does not parse as an email address is passed over and the stored one stays.
        // Only the address part is kept, without a display name.
        if (IsEdited(View.Email, player.Email) && MailAddress.TryCreate(View.Email, out var email))
            userRepository.UpdatePlayerEmail(player.Email = email.Address);
        if (IsEdited(View.City, settings.City))
            userRepository.UpdatePlayerCity(settings.City = View.City);
        // Compared directly and not through IsEdited, because the empty id is a real choice here:
        // no preference.
        if (View.ColorId != settings.ColorId)
            userRepository.UpdatePlayerColor(settings.ColorId = View.ColorId);
        return true;
    }

    private void OnMapsSelected()
    {
        UpdatePlayerModel();
        // The maps page is given the player as its payload, read after the edits were applied. The
        // history page below is turned to without one.
        ViewManager.TurnPage<IUIMyPlayerProfilePopupMediator, IUIPlayerProfileMapsPopupMediator>(Player);
    }

    private void OnHistorySelected()
    {
        UpdatePlayerModel();
        ViewManager.TurnPage<IUIMyPlayerProfilePopupMediator, IUIPlayerProfileHistoryPopupMediator>();
    }

    private void OnLogOut()
    {
        // Edits still in the fields are not applied on this path. The main menu is hidden before
        // the login opens, and this page is left to the callback.
        login.Logout();
        ViewManager.HideView<IUIMainMenuMediator>(forced: true);
        ViewManager.ShowView<IUIAuthenticatorMediator>(() => ViewManager.HideView<IUIMyPlayerProfilePopupMediator>());
    }

    private void OnDeleteAccount() => ViewManager.ShowView<IUIAccountDeletionPopupMediator>();

    private void OnCancelDeleteAccount() => playerTasks.CancelAccountDeletion();
}
