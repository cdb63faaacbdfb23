using Foundation.GUI.Core.Avatar;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public interface IUIMyPlayerProfilePopupView : IUIGeneralProfilePageView
{
    event Action? EditProfile;
    event Action? LogOut;

    string PlayerName { get; }

    string Email { get; }

    string City { get; }

    Guid ColorId { get; }

    void Initialize(List<UIColorModel> colors);

    void Setup(UIPlayerAvatarModel model);
}

public sealed class UIMyPlayerProfilePopupView : UIGeneralProfilePageView, IUIMyPlayerProfilePopupView
{
    private const float InputWidth = 500;

    private readonly TextField _nameInputField = new("PlayerName");
    private readonly TextField _emailInputField = new("PlayerEmail");
    private readonly TextField _cityInputField = new("PlayerCity");
    private readonly UIColorSelectionInput _colorSelectionInput = new(InputWidth);

    public event Action? EditProfile;
    public event Action? LogOut;

    public string PlayerName => _nameInputField.Text;

    public string Email => _emailInputField.Text;

    public string City => _cityInputField.Text;

    public Guid ColorId => _colorSelectionInput.SelectedColor;

    public void Initialize(List<UIColorModel> colors) => _colorSelectionInput.Initialize(colors);

    public void Setup(UIPlayerAvatarModel model)
    {
        AvatarView.Setup(model);
        _nameInputField.Text = model.GetPlayerName() ?? "";
        _emailInputField.Text = model.Email ?? "";
        _cityInputField.Text = model.City ?? "";
        _colorSelectionInput.SetColor(model.ColorId);
    }

    public void OnEditProfile()
    {
        _nameInputField.Focus();
        EditProfile?.Invoke();
    }

    public void OnLogOut() => LogOut?.Invoke();

    protected override IEnumerable<Node> BuildPage() =>
    [
        new Row(Gap.Huge)
        {
            PortraitCard(
                new Button("EditProfile", LocalizationProvider.GetMainMenuString("profile_edit"), OnEditProfile, ButtonStyles.Compact, "icons/edit"),
                new Button("LogOut", LocalizationProvider.GetMainMenuString("profile_log_out"), OnLogOut, ButtonStyles.Compact, "icons/logout")),
            new Column(Gap.Large)
            {
                new Field(LocalizationProvider.GetMainMenuString("profile_name"), _nameInputField.Wide(InputWidth), "icons/user"),
                new Field(LocalizationProvider.GetMainMenuString("profile_email"), _emailInputField.Wide(InputWidth), "icons/mail"),
                new Field(LocalizationProvider.GetMainMenuString("profile_city"), _cityInputField.Wide(InputWidth), "icons/home"),
                new Field(LocalizationProvider.GetMainMenuString("profile_colour"), _colorSelectionInput, "icons/palette"),
            }.Justified(Align.Center).Growing(),
        }.Aligned(Align.Stretch).Growing(),
        AccountFooter(),
    ];
}
