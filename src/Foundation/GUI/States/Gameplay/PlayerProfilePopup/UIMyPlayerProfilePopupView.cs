/*
 * Lays out the player's own profile: a portrait card with its buttons, the editable fields, and a
 * footer for the account's deletion. Initialize hands the colours to the picker and must come
 * before Setup, which fills the fields and selects the colour. Edits live only in the controls,
 * and the mediator reads them back through PlayerName, Email, City and ColorId. Button clicks
 * leave as events, so nothing is saved here.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>
/// The mediator's side of the page. The four properties give what the controls hold at the moment
/// of reading, which may differ from what Setup put in.
/// </summary>
public interface IUIMyPlayerProfilePopupView : IUIPlayerProfilePopupView
{
    event Action? EditProfile;
    event Action? LogOut;
    event Action? DeleteAccount;
    event Action? CancelDeleteAccount;

    string PlayerName { get; }

    string Email { get; }

    string City { get; }

    /// <summary>
    /// The id of the chosen colour, empty for no preference.
    /// </summary>
    Guid ColorId { get; }

    void Initialize(List<UIColorModel> colors);

    void Setup(UIPlayerAvatarModel model);

    void UpdateAccountDeletionOptions(bool isAccountDeletionScheduled);
}

public sealed class UIMyPlayerProfilePopupView : UIPlayerProfilePopupView, IUIMyPlayerProfilePopupView
{
    /// <summary>
    /// Shared by the text fields and the colour input, so that they line up in one column.
    /// </summary>
    private const float InputWidth = 500;
    private const float PortraitSize = 240;
    private const float PortraitCardWidth = 380;

    private readonly UIAvatarView _avatarView = new(PortraitSize);

    private readonly TextField _nameInputField = new("PlayerName");
    private readonly TextField _emailInputField = new("PlayerEmail");
    private readonly TextField _cityInputField = new("PlayerCity");
    private readonly DropDown _countryDropDown = new("PlayerCountry");
    private readonly UIColorSelectionInput _colorSelectionInput = new(InputWidth);
    private List<UIColorModel> _colors = [];

#pragma warning disable CS0169 // Unread until the profile's edits are saved to the server, which will send this colour.
    private readonly Guid _myColorId;
#pragma warning restore CS0169
    private readonly Button _accountDelete;
    private readonly Row _accountCancelDelete;

    public UIMyPlayerProfilePopupView()
    {
        // The controls are made in the constructor because UpdateAccountDeletionOptions sets them,
        // and BuildPage only places them.
        _accountDelete = ProfileControls.DeleteAccount(OnDeleteAccount);
        _accountCancelDelete = ProfileControls.CancelDeletion(OnCancelDeleteAccount);
    }

    public event Action? EditProfile;
    public event Action? LogOut;
    public event Action? DeleteAccount;
    public event Action? CancelDeleteAccount;

    /// <summary>
    /// The text as typed, neither trimmed nor checked. The mediator decides what counts as an edit.
    /// </summary>
    public string PlayerName => _nameInputField.Text;

    public string Email => _emailInputField.Text;

    public string City => _cityInputField.Text;

    /// <summary>
    /// Follows clicks in the colour panel as well as the value set by Setup.
    /// </summary>
    public Guid ColorId => _colorSelectionInput.SelectedColor;

    protected override UIButtonWithStates PageButton => GeneralButton;

    public void Initialize(List<UIColorModel> colors)
    {
        _colors = colors;
        _colorSelectionInput.Initialize(_colors);
    }

    /// <summary>
    /// Overwrites whatever was typed before, so edits that are to be kept must be read first.
    /// </summary>
    public void Setup(UIPlayerAvatarModel model)
    {
        _avatarView.Setup(model);
        _nameInputField.Text = model.GetPlayerName() ?? "";
        _emailInputField.Text = model.Email ?? "";
        // A missing city becomes an empty text, which the mediator does not take for an edit, so a
        // player without a city stays without one.
        _cityInputField.Text = model.City ?? "";
        // SetColor and not SetupColor, so that the toggle in the panel is marked along with the
        // swatch on the button. An id that is not on offer leaves the swatch empty.
        _colorSelectionInput.SetColor(model.ColorId);
    }

    /// <summary>
    /// Puts the cursor in the name field and then raises the event. The fields are not locked
    /// before this, so it is a shortcut to them.
    /// </summary>
    public void OnEditProfile()
    {
        _nameInputField.Focus();
        EditProfile?.Invoke();
    }

    /// <summary>
    /// One flag sets both controls to opposite states: true shows the way to cancel, false the way
    /// to delete.
    /// </summary>
    public void UpdateAccountDeletionOptions(bool isAccountDeletionScheduled) =>
        (_accountDelete.Active, _accountCancelDelete.Active) = (!isAccountDeletionScheduled, isAccountDeletionScheduled);

    public void OnLogOut() => LogOut?.Invoke();

    public void OnDeleteAccount() => DeleteAccount?.Invoke();

    public void OnCancelDeleteAccount() => CancelDeleteAccount?.Invoke();

    /// <summary>
    /// The portrait card has a fixed width and the column of fields takes the rest. Both deletion
    /// controls go in the footer, where their Active state decides which is seen.
    /// </summary>
    protected override IEnumerable<Node> BuildPage() =>
    [
        new Row(Gap.Huge)
        {
            new Card(Gap.Medium)
            {
                new Row { _avatarView }.Centered(),
                new Button("EditProfile", LocalizationProvider.GetMainMenuString("profile_edit"), OnEditProfile, ButtonStyles.Compact, "icons/edit"),
                new Button("LogOut", LocalizationProvider.GetMainMenuString("profile_log_out"), OnLogOut, ButtonStyles.Compact, "icons/logout"),
            }.Justified(Align.Center).Wide(PortraitCardWidth),
            new Column(Gap.Large)
            {
                new Field(LocalizationProvider.GetMainMenuString("profile_name"), _nameInputField.Wide(InputWidth), "icons/user"),
                new Field(LocalizationProvider.GetMainMenuString("profile_email"), _emailInputField.Wide(InputWidth), "icons/mail"),
                new Field(LocalizationProvider.GetMainMenuString("profile_city"), _cityInputField.Wide(InputWidth), "icons/home"),
                new Field(LocalizationProvider.GetMainMenuString("profile_country"), _countryDropDown.Wide(InputWidth), "icons/flag"),
                new Field(LocalizationProvider.GetMainMenuString("profile_colour"), _colorSelectionInput, "icons/palette"),
            }.Justified(Align.Center).Growing(),
        }.Aligned(Align.Stretch).Growing(),
        new Footer { _accountDelete, _accountCancelDelete, new Spacer() },
    ];
}
