/*
 * Shows the avatar of the player on the move as a brief popup notice, reusing one avatar view for
 * all players.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>Announces the player whose turn begins, in place of the prompt, so that the board stays clear.</summary>
public sealed class UIPlayerTurnPopup : HudNotice
{
    /// <summary>
    /// A lower bound only: a short name keeps the panel this wide, a longer one may widen it.
    /// </summary>
    private const float LeastWidth = 560;

    private readonly UIAvatarView _avatar = new(size: 56, TextStyles.Heading);
    private readonly int _showingTimeInMilliseconds = 1500;

    public UIPlayerTurnPopup() => (Name, AnimationType) = ("TurnAnnouncement", UIViewAnimationType.Popup);

    protected override int ShowTimeInMilliseconds => _showingTimeInMilliseconds;

    public void Show(UIAvatarModel player)
    {
        _avatar.Setup(player);
        // Set at each showing, as the previous player's colour would otherwise remain.
        _avatar.Skin = HudTheme.AnnouncementOf(player.Color);
        Show();
    }

    protected override Node Build() => _avatar.Centered().Padded(Gap.Large, Gap.Tiny).AtLeast(LeastWidth).Cached();
}
