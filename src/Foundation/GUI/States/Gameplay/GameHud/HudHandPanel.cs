using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The local player's tray: their points, their cards, and the size of the hand against what is safe.</summary>
public sealed class HudHandPanel : Row
{
    private const float TallyWidth = 120;

    public HudHandPanel() : base(Gap.Medium)
    {
        // The lower corners hang below the edge of the screen.
        (Skin, Position, CachesAsLayer) = (HudTheme.Tray, new(0, -Gap.Large), true);
        Padding = new(Gap.Medium, Gap.Medium, Gap.Medium, Gap.Large + Gap.Small + Gap.Tiny);
        Points = Tally("hud/victory", PointsText);
        Add([Points, Resources, Commodities, Tally("hud/hand", CountText)]);
    }

    /// <summary>The parent of the resource slots.</summary>
    public Row Resources { get; } = new(Gap.Small);

    /// <summary>The parent of the commodity slots.</summary>
    public Row Commodities { get; } = new(Gap.Small);

    /// <summary>The parent of the victory points.</summary>
    public Node Points { get; }

    public Label PointsText { get; } =
        new Label(style: HudTheme.Tally, align: TextAlign.Center) { Name = "MyPoints" }.OneLine();

    /// <summary>The size of the hand against the safe hand.</summary>
    public Label CountText { get; } =
        new Label(style: HudTheme.Tally, align: TextAlign.Center) { Name = "HandCount" }.OneLine();

    private static Column Tally(Sprite picture, Label value) => new Column(Gap.None)
    {
        new Image(picture, 48),
        value.Padded(Gap.Small + Gap.Tiny, 0),
    }.Aligned(Align.Center).Wide(TallyWidth);
}
