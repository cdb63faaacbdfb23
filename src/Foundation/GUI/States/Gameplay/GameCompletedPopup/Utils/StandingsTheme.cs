using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;

internal static class StandingsTheme
{
    public static readonly Skin MyRow = new(Palette.Brass.WithAlpha(0.14f));
    public static readonly Skin Step =
        Skins.Card with { Fill = Palette.Raised.Lighter(0.08f), FillBottom = Palette.Panel, Gloss = 0.15f };
    public static readonly Skin MyStep = Skins.SelectedCard with { FillBottom = Palette.Panel };
    public static readonly TextStyle Place = TextStyles.Heading with { Color = Palette.Muted };
}
