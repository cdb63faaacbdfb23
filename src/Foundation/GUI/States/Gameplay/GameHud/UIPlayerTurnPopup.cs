using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>Announces the player whose turn begins, in place of the prompt, so that the board stays clear.</summary>
public sealed class UIPlayerTurnPopup : HudNotice
{
    private const float LeastWidth = 560;

    private readonly UIAvatarView _avatar = new(size: 56, TextStyles.Heading);
    private readonly Label _caption = new(style: TextStyles.Accent);

    public UIPlayerTurnPopup() => Name = "TurnAnnouncement";

    public override UIViewAnimationType AnimationType => UIViewAnimationType.Popup;

    protected override int ShowTimeInMilliseconds => 1500;

    public void Show(UIAvatarModel player, bool isMine)
    {
        _avatar.Setup(player);
        _avatar.Skin = HudTheme.AnnouncementOf(player.Color);
        _caption.Text = Strings.Game(isMine ? LocalizationKeys.Home : "hud_has_the_turn");
        Show();
    }

    protected override Node Build()
    {
        _avatar.Add(_caption);
        return _avatar.Centered().Padded(Gap.Large, Gap.Tiny).AtLeast(LeastWidth).Cached();
    }
}
