/*
 * Shows one player of the podium as an upright avatar, with a crown over the portrait and a step
 * that holds the points. Setup derives the step's height and skin from the number of places behind
 * the first.
 */
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Avatars;

/// <summary>A player on their step of the podium.</summary>
public sealed class GameCompletedSummaryPlayerView : UIAvatarView
{
    private const float HighestStep = 256;
    private const float LowestStep = 136;
    private const float StepDrop = 40;

    private readonly Image _crown = new(null, 96, 80) { Name = "Crown" };
    private readonly Label _score = new(style: StandingsTheme.Points);
    private readonly Column _step;

    public GameCompletedSummaryPlayerView() : base(size: 136, TextStyles.Heading)
    {
        (Axis, Spacing, Width) = (Axis.Vertical, Gap.Small, 256);
        Portrait.Add(_crown.Floating(Anchor.Top, y: 68));
        var points = new Row(Gap.Small) { new Image("hud/victory", 40), _score }.Skinned(Skins.Pill).Padded(Gap.Medium, Gap.Tiny);
        Add(_step = new Column(Gap.Small) { points });
        (_step.Align, _step.Width, _step.Padding) = (Align.Center, Width, Gap.Small + Gap.Tiny);
    }

    /// <summary>
    /// Writes each varying property on every call, so a reused view keeps nothing of its former
    /// player.
    /// </summary>
    public void Setup(UIAvatarModel avatar, Sprite? crown, int score, int placesBehind, bool isMine)
    {
        Setup(avatar);
        (_crown.Sprite, _crown.Active) = (crown, crown is not null);
        _score.Text = $"{score}";
        (_step.Skin, Skin) = (StandingsTheme.Step(placesBehind), isMine ? StandingsTheme.MyPlace : null);
        // Each place lowers the step by 40 until the floor is reached: 0 places behind gives 256,
        // 1 gives 216, 2 gives 176, and 3 or more give 136.
        _step.Height = Math.Max(HighestStep - StepDrop * placesBehind, LowestStep);
    }
}
