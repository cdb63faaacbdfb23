using Foundation.Domain.User;
using Foundation.GUI.Core.Avatar;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public interface IUIGuestPlayerProfilePopupView : IUIGeneralProfilePageView
{
    event Action? CreateAccount;

    void Setup(UIPlayerAvatarModel model, PlayerModel player);
}

public sealed class UIGuestPlayerProfilePopupView : UIGeneralProfilePageView, IUIGuestPlayerProfilePopupView
{
    private readonly Label _nameTextField = new Label(style: TextStyles.Title, align: TextAlign.Center).UserText();

    public event Action? CreateAccount;

    public void Setup(UIPlayerAvatarModel model, PlayerModel player)
    {
        _nameTextField.Text = model.GetPlayerName();
        UpdateAccountDeletionOptions(player.WillBeDeletedAt is not null);
    }

    public void OnCreateAccount() => CreateAccount?.Invoke();

    protected override IEnumerable<Node> BuildPage() =>
    [
        new Column { _nameTextField }.Justified(Align.Center).Growing(),
        AccountFooter(
            new Button("CreateAccount", LocalizationProvider.GetMainMenuString("profile_create_account"), OnCreateAccount, ButtonStyles.Primary)),
    ];
}

public sealed class UIGuestPlayerProfilePopupMediator(IUserRepository users, PlayerTasksProvider playerTasks)
    : UIGeneralProfilePageMediator<IUIGuestPlayerProfilePopupView, IUIGuestPlayerProfilePopupMediator>(users, playerTasks),
        IUIGuestPlayerProfilePopupMediator
{
    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.CreateAccount += ShowLogin;
    }

    protected override void OnDeactivationStarted()
    {
        View.CreateAccount -= ShowLogin;
        base.OnDeactivationStarted();
    }

    protected override void SetupData(object?[] payload) => View.Setup(MyAvatar, Player);
}
