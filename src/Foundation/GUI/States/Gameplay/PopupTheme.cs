using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay;

/// <summary>The looks of the popups that open over the board.</summary>
internal static class PopupTheme
{
    public static readonly Skin TradingTable = Skins.Well with { Fill = Palette.DeepSea };
    public static readonly Skin OwnedRate = Skins.Pill with { Border = Palette.Brass, Fill = Palette.Raised };
    public static readonly Skin ChartRow = Skins.Card with { Elevation = 0 };
    public static readonly Skin PortraitShadow = new(Palette.Ink, Skin.Round) { Elevation = 6 };

    public static readonly ButtonStyle Choice = ButtonStyles.Card with { Padding = new(Gap.Small, Gap.Medium) };

    public static readonly ButtonStyle Piece = ButtonStyles.Card with
    {
        Disabled = Skins.Well,
        IconSize = 72,
        Padding = new(Gap.Medium, Gap.Small),
        MinSize = new(0, 96),
    };

    /// <summary>The step of a culture track on which the player stands.</summary>
    public static Skin OwnStep(Color track) =>
        Skins.Disc(track) with { Border = Palette.Paper, BorderWidth = 4, Glow = track, Elevation = 8 };
}
