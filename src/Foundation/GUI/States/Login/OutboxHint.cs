using Foundation.Services.Localization;
using Tessaven.Platform;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Login;

/// <summary>Tells a player on the built-in server that the code is in a file, not in their mail.</summary>
public sealed class OutboxHint : Column
{
    private readonly Button _copy;
    private string _folder = "";

    public OutboxHint() : base(Gap.Small)
    {
        _copy = new Button(
            "CopyOutbox", LocalizationProvider.GetMainMenuString("email_login_outbox_copy"), CopyFolder, ButtonStyles.Compact, "icons/folder");
        Add(new Label(LocalizationProvider.GetMainMenuString("email_login_outbox"), TextStyles.Muted, TextAlign.Center));
        Add(new Row { _copy }.Centered());
        Active = false;
    }

    /// <summary>Without a folder the server sends real mail, and the hint is hidden.</summary>
    public void Setup(string? folder)
    {
        (Active, _folder) = (folder is not null, folder ?? "");
        _copy.Pointer.Tooltip = _folder;
        _copy.Text = LocalizationProvider.GetMainMenuString("email_login_outbox_copy");
    }

    private void CopyFolder()
    {
        PlatformServices.Current.Window.Clipboard = _folder;
        _copy.Text = LocalizationProvider.GetMainMenuString("email_login_outbox_copied");
    }
}
