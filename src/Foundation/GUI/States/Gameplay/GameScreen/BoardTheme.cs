using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>The measures and colours of the board, in the units of its content.</summary>
public static class BoardTheme
{
    /// <summary>The height of a hex, from corner to corner.</summary>
    public const int HexSize = 128;

    /// <summary>Tiles are a little smaller than their hex, so that sand shows between them.</summary>
    public const float TileSize = 122;

    /// <summary>The outline of a hex on offer keeps inside the roads round it.</summary>
    public const float OutlineSize = 116;

    /// <summary>Far enough to fill any screen at any zoom.</summary>
    public const float SeaReach = 20_000;

    public const float HintWidth = 328;

    /// <summary>What the heads-up display takes of each side of the screen.</summary>
    public static readonly Insets HudInsets = new(Left: 364, Top: 156, Right: 300, Bottom: 152);

    public static readonly ButtonStyle CalloutCancel = ButtonStyles.Secondary with { MinSize = new(0, 52) };
    public static readonly ButtonStyle CalloutConfirm = ButtonStyles.Primary with { MinSize = new(0, 52) };
    public static readonly ButtonStyle PieceButton = ButtonStyles.Secondary with { IconSize = 52 };

    public static readonly Skin Sea = new(Color.Parse("#124a68"));
    public static readonly Skin SeaInset = Sea with { Radius = 16, Border = Palette.Edge };

    public static readonly Color Foam = Color.Parse("#d8f6ff8c");
    public static readonly Color FadedTile = Color.Parse("#b9b7bc");
    public static readonly Color Offer = Color.Parse("#fff3c4");
    public static readonly Color Chosen = Color.Parse("#ffc94d");
    public static readonly Color Relief = Color.Parse("#9be8ff");
    public static readonly Color CornerDot = Palette.Muted;
    public static readonly Color CornerLink = new(0.5f, 0.5f, 0.5f, 0.6f);

    /// <summary>From the poorest building place to the richest.</summary>
    public static readonly IReadOnlyList<Color> Heat =
        [Color.Parse("#b8323a"), Color.Parse("#e2573a"), Color.Parse("#f5993a"), Color.Parse("#f8e45c"), Color.Parse("#27e884")];

    public static readonly TextStyle TokenNumber = new(FontFace.Heavy, 26, Palette.Ink);
    public static readonly TextStyle Advice = TextStyles.Muted with { Color = Palette.Paper };
}
