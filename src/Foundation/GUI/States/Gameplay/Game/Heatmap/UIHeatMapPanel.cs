/*
 * Shows a range of colours as a row of spots joined by gradient bars, below a label that the
 * caller supplies. The panel starts hidden. Initialize fills the row and can be called again with
 * other colours, while Show and Hide switch the panel together with its warning animation.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.Game.Heatmap;

/// <summary>The legend of the heat map, under a word of advice.</summary>
public sealed class UIHeatMapPanel : Panel
{
    private const float PointSide = 28;

    private readonly Row _scale = new Row(Gap.None).Aligned(Align.Center);

    public UIHeatMapPanel(Label info) : base(Gap.Small)
    {
        (Name, Active) = ("HeatMapLegend", false);
        Add([info, _scale]);
    }

    public void Initialize(IReadOnlyList<Color> gradientColors)
    {
        _scale.DestroyChildren();
        foreach (var (index, color) in gradientColors.Index())
        {
            // The first spot has no bar before it, so three colours give three spots with two bars
            // between them.
            if (index > 0)
                _scale.Add(Bar(gradientColors[index - 1], color));
            _scale.Add(new Image(new Sprite("pieces/spot").InColor(color), PointSide));
        }
    }

    public void Show()
    {
        Active = true;
        UIAnimationProvider.PlayWarning(this);
    }

    public void Hide()
    {
        // Stops the animation while the panel is still active, in the reverse order of Show.
        UIAnimationProvider.StopPlayWarning(this);
        Active = false;
    }

    // The bar's first colour lies on its left, where the scale starts.
    private static UIGradient Bar(Color first, Color second) =>
        new UIGradient(angle: -90).With(bar => bar.SetColors(first, second)).High(Gap.Small).Growing();
}
