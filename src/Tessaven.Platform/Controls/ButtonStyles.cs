using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

public sealed record ButtonStyle(Skin Skin, TextStyle Text)
{
    public Skin Selected { get; init; } = Skins.SelectedCard;

    public Color? SelectedText { get; init; }
    public Color DisabledText { get; init; } = Palette.Muted.Darker(0.08f);

    public Skin Disabled { get; init; } =
        new(Palette.Panel.Lighter(0.02f), Skin.Radius) { Border = Palette.Edge.WithAlpha(0.55f) };

    public Insets Padding { get; init; } = new(28, 8);

    public Vector2 MinSize { get; init; } = new(64, 64);

    public float IconSize { get; init; } = 32;
}

public static class ButtonStyles
{
    /// <summary>The one main action of a screen.</summary>
    public static readonly ButtonStyle Primary =
        new(Raised("#f2c866", "#d69c33", "#f8dd9a", 0.45f), new(FontFace.Serif, 30, Palette.Ink)) { Padding = new(40, 8) };

    /// <summary>The main action of a screen that has little else on it.</summary>
    public static readonly ButtonStyle Hero = Primary with
    {
        Skin = Primary.Skin with { Radius = 22, Elevation = 14 },
        Text = Primary.Text with { Size = 52 },
        MinSize = new(112),
        IconSize = 80,
    };

    public static readonly ButtonStyle Secondary = new(Raised("#2b4e64", "#1e3a4d", "#41677e", 0.1f), TextStyles.Strong);

    public static readonly ButtonStyle Danger =
        new(Raised("#bd4034", "#962c23", "#d9695c", 0.2f), TextStyles.Strong with { Color = Color.White });

    /// <summary>A secondary button for rows and toolbars.</summary>
    public static readonly ButtonStyle Compact = Secondary with
    {
        Text = TextStyles.Strong with { Size = 22 },
        Padding = new(20, 4),
        MinSize = new(48, 48),
        IconSize = 26,
    };

    /// <summary>No box until the pointer is over it.</summary>
    public static readonly ButtonStyle Ghost = Compact with
    {
        Skin = new(Color.Clear, 12),
        Disabled = new(Color.Clear, 12),
        Text = Compact.Text with { Color = Palette.Muted },
        SelectedText = Palette.Paper,
        DisabledText = Palette.Muted.WithAlpha(0.5f),
    };

    /// <summary>A panel that can be pressed, standing by itself on the sea or the board.</summary>
    public static readonly ButtonStyle Panel = new(Skins.Panel, TextStyles.Strong)
    {
        Selected = Skins.ActivePanel,
        Padding = new(20, 8),
        MinSize = new(72, 72),
        IconSize = 48,
    };

    /// <summary>A row or tile inside a dialog.</summary>
    public static readonly ButtonStyle Card =
        new(Skins.Card, TextStyles.Strong) { Padding = new(20, 12), MinSize = new(0, 72), IconSize = 48 };

    public static readonly ButtonStyle PanelTile = Panel with { Padding = new(Gap.Medium, Gap.Large), IconSize = 104 };

    public static readonly ButtonStyle CardTile =
        Card with { Text = TextStyles.Heading, Padding = new(Gap.Large, Gap.Huge), IconSize = 160 };

    public static readonly ButtonStyle Tab = Ghost with
    {
        Text = Ghost.Text with { Size = 24 },
        Selected = Raised("#33607a", "#264b62", "#4c7891", 0.12f) with { Radius = 10, Elevation = 3 },
        Skin = new(Color.Clear, 10),
        MinSize = new(48, 52),
    };

    /// <summary>A line of a table of contents.</summary>
    public static readonly ButtonStyle Contents =
        Tab with { Padding = new(Gap.Medium, Gap.Tiny), MinSize = new(48, 64), IconSize = 44 };

    /// <summary>Only what is put into the button, lit when the pointer is over it.</summary>
    public static readonly ButtonStyle Bare = Ghost with { Text = TextStyles.Body, Padding = 0, MinSize = default };

    private static Skin Raised(string top, string bottom, string rim, float gloss) => new(Color.Parse(top), 14)
    {
        FillBottom = Color.Parse(bottom),
        Border = Color.Parse(rim),
        BorderWidth = 1.5f,
        Gloss = gloss,
        Elevation = 6,
    };
}
