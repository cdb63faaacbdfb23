using Foundation.GUI.Core.Animation;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.Game.Heatmap;

/// <summary>The legend of the heat map, under a word of advice.</summary>
public sealed class UIHeatMapPanel : Panel
{
    private const float LeastPoint = 24;
    private const float PointGrowth = 4;

    private readonly Row _scale = new Row(Gap.None).Aligned(Align.Center);

    public UIHeatMapPanel(Label info) : base(Gap.Small)
    {
        (Name, Active) = ("HeatMapLegend", false);
        Add([info, _scale, new Row
        {
            new Label(Strings.Game("heat_map_poor"), TextStyles.Caption).Growing(),
            new Label(Strings.Game("heat_map_rich"), TextStyles.Caption),
        }]);
    }

    public void Initialize(IReadOnlyList<Color> gradientColors)
    {
        _scale.DestroyChildren();
        foreach (var (index, color) in gradientColors.Index())
        {
            if (index > 0)
                _scale.Add(Bar(gradientColors[index - 1], color));
            _scale.Add(new Image(new Sprite("pieces/spot").InColor(color), LeastPoint + index * PointGrowth));
        }
    }

    public void Show()
    {
        Active = true;
        UIAnimationProvider.PlayWarning(this);
    }

    public void Hide()
    {
        UIAnimationProvider.StopPlayWarning(this);
        Active = false;
    }

    private static Gradient Bar(Color left, Color right) =>
        new Gradient(angle: 90).With(bar => bar.SetColors(right, left)).High(Gap.Small).Growing();
}
