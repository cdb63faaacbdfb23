using System.Net.Mail;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Login;
using Foundation.Domain.User;
using Foundation.GUI.States.MainMenu;
using Foundation.Services;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>The edits are applied on closing the page with one of its buttons and on turning it. Escape drops them.</summary>
public sealed class UIMyPlayerProfilePopupMediator(
    IUserRepository users, PlayerTasksProvider playerTasks, IGameMetaDataService metaData, ILoginService login)
    : UIGeneralProfilePageMediator<IUIMyPlayerProfilePopupView, IUIMyPlayerProfilePopupMediator>(users, playerTasks),
        IUIMyPlayerProfilePopupMediator
{
    protected override void Initialize()
    {
        base.Initialize();
        View.Initialize([.. metaData.PlayerColors.Select(ToChoice)]);
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.LogOut += OnLogOut;
    }

    protected override void OnDeactivationStarted()
    {
        View.LogOut -= OnLogOut;
        base.OnDeactivationStarted();
    }

    protected override void SetupData(object?[] payload)
    {
        View.Setup(MyAvatar);
        View.UpdateAccountDeletionOptions(Player.WillBeDeletedAt is not null);
    }

    protected override void OnBackButtonPressed()
    {
        UpdatePlayerModel();
        base.OnBackButtonPressed();
    }

    protected override void OnMapsSelected()
    {
        UpdatePlayerModel();
        TurnTo<IUIPlayerProfileMapsPopupMediator>(Player);
    }

    protected override void OnHistorySelected()
    {
        UpdatePlayerModel();
        base.OnHistorySelected();
    }

    // A colour text that does not read is offered all the same, in whatever the reading leaves.
    private static UIColorModel ToChoice(PlayerColorConfig config)
    {
        _ = Color.TryParse(config.Color, out var color);
        return new UIColorModel { Id = config.Id, Color = color, Name = "" };
    }

    private static bool IsEdited(string typed, string? stored) => !string.IsNullOrWhiteSpace(typed) && typed != stored;

    private void UpdatePlayerModel()
    {
        var (player, settings) = (Player, Player.Settings);
        if (IsEdited(View.PlayerName, player.Name))
            Users.UpdatePlayerName(player.Name = View.PlayerName);
        if (IsEdited(View.Email, player.Email) && MailAddress.TryCreate(View.Email, out var email))
            Users.UpdatePlayerEmail(player.Email = email.Address);
        if (IsEdited(View.City, settings.City))
            Users.UpdatePlayerCity(settings.City = View.City);
        if (View.ColorId != settings.ColorId)
            Users.UpdatePlayerColor(settings.ColorId = View.ColorId);
    }

    private void OnLogOut()
    {
        login.Logout();
        ViewManager.HideView<IUIMainMenuMediator>(forced: true);
        ShowLogin();
    }
}
