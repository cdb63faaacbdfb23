using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;

internal static class StandingsTheme
{
    /// <summary>The height of a player's line, which the names and the scores share.</summary>
    public const float RowHeight = 84;

    public static readonly Skin MyRow = new(Palette.Brass.WithAlpha(0.14f));
    public static readonly Skin MyPlace = new(Palette.Brass.WithAlpha(0.14f), 14) { Border = Palette.Brass };
    public static readonly TextStyle PointsColumn = TextStyles.Number with { Color = Palette.Brass };
    public static readonly TextStyle Points = TextStyles.Score with { Size = 36 };

    private static readonly Color[] Metals =
        [Palette.Brass, Color.Parse("#c3ced6"), Color.Parse("#d99a68"), Color.Parse("#8aa3b0")];

    /// <summary>Gold, silver, bronze, and stone for every place after them.</summary>
    public static Skin Step(int placesBehind)
    {
        var metal = Metals[Math.Min(placesBehind, Metals.Length - 1)];
        return new(metal.Lighter(0.15f), 14)
        {
            FillBottom = metal.Darker(0.3f),
            Border = metal.Lighter(0.4f),
            Gloss = 0.3f,
            Elevation = 8,
        };
    }
}
