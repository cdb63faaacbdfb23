using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>Announces the player whose turn begins.</summary>
public sealed class UIPlayerTurnPopup : HudNotice
{
    private readonly UIAvatarView _avatar = new(size: 88, TextStyles.Title);
    private readonly Label _caption = new(style: TextStyles.Accent);

    public UIPlayerTurnPopup() => Name = "TurnAnnouncement";

    public override UIViewAnimationType AnimationType => UIViewAnimationType.Popup;

    protected override int ShowTimeInMilliseconds => 1500;

    public void Show(UIAvatarModel player, bool isMine)
    {
        _avatar.Setup(player);
        _caption.Text = Strings.Game(isMine ? LocalizationKeys.Home : "hud_has_the_turn");
        Show();
    }

    protected override Node Build()
    {
        _avatar.Add(new Column(-Gap.Tiny) { _avatar.PlayerName, _caption });
        return _avatar.Skinned(Skins.ActivePanel).Padded(new Insets(Gap.Medium, Gap.Medium, Gap.Huge, Gap.Medium)).AtLeast(320).Cached();
    }
}
