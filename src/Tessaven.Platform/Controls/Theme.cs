using Tessaven.Platform.Drawing;

namespace Tessaven.Platform.Controls;

public static class Palette
{
    public static readonly Color Ink = Color.Parse("#0e1c26");
    public static readonly Color Panel = Color.Parse("#162b39");
    public static readonly Color Raised = Color.Parse("#1f3a4c");
    public static readonly Color Edge = Color.Parse("#2f4d5f");
    public static readonly Color Paper = Color.Parse("#f4ead2");
    public static readonly Color Muted = Color.Parse("#9db4bf");
    public static readonly Color Brass = Color.Parse("#e3b04b");
    public static readonly Color Sea = Color.Parse("#2b8ba3");
    public static readonly Color DeepSea = Color.Parse("#0f3f5c");
    public static readonly Color Good = Color.Parse("#7fd08f");
    public static readonly Color Bad = Color.Parse("#ff8f80");
    public static readonly Color Alarm = Color.Parse("#b8392e");
    public static readonly Color Scrim = Color.Parse("#061019a8");
}

/// <summary>The colours of glyphs, and of the figures and pictures that stand for them, by what they say.</summary>
public static class Tints
{
    public static readonly Color Plain = Palette.Paper;

    /// <summary>Names what stands beside it, as a caption does.</summary>
    public static readonly Color Quiet = Palette.Muted;

    /// <summary>Waits for something to happen before it means anything.</summary>
    public static readonly Color Idle = Palette.Muted.WithAlpha(0.45f);

    /// <summary>Draws the eye: a way forward, an honour, a piece of advice.</summary>
    public static readonly Color Accent = Palette.Brass;

    /// <summary>Holds the place of what is not there.</summary>
    public static readonly Color Vacant = Palette.Edge;

    /// <summary>Something done, ready or safe.</summary>
    public static readonly Color Good = Palette.Good;

    /// <summary>A danger, or a loss.</summary>
    public static readonly Color Warning = Palette.Bad;

    /// <summary>On a bright disc.</summary>
    public static readonly Color OnBright = Palette.Ink;
}

public static class Gap
{
    public const float None = 0;
    public const float Tiny = 4;
    public const float Small = 8;
    public const float Medium = 16;
    public const float Large = 24;
    public const float Huge = 40;
}

public static class TextStyles
{
    /// <summary>No text is set smaller than this.</summary>
    public const float LeastSize = 18;

    public static readonly TextStyle Display = new(FontFace.Serif, 64, Palette.Paper) { HasShadow = true };
    public static readonly TextStyle Title = new(FontFace.Serif, 42, Palette.Paper);
    public static readonly TextStyle AccentTitle = Title with { Color = Palette.Brass };
    public static readonly TextStyle Heading = new(FontFace.Serif, 30, Palette.Paper);
    public static readonly TextStyle Body = new(FontFace.Regular, 26, Palette.Paper);
    public static readonly TextStyle Strong = new(FontFace.Bold, 26, Palette.Paper);
    public static readonly TextStyle Muted = new(FontFace.Regular, 24, Palette.Muted);
    public static readonly TextStyle Caption = new(FontFace.Regular, 20, Palette.Muted);
    public static readonly TextStyle Small = new(FontFace.Bold, 20, Palette.Paper);
    public static readonly TextStyle SmallError = Small with { Color = Palette.Bad };
    public static readonly TextStyle Accent = new(FontFace.Bold, 26, Palette.Brass);
    public static readonly TextStyle Error = new(FontFace.Regular, 24, Palette.Bad);
    public static readonly TextStyle Number = new(FontFace.Heavy, 30, Palette.Paper);
    public static readonly TextStyle SmallNumber = Number with { Size = 26 };
    public static readonly TextStyle Score = new(FontFace.Heavy, 46, Palette.Brass);

    /// <summary>For paragraphs.</summary>
    public static readonly TextStyle Prose = new(FontFace.Regular, 24, Color.Parse("#cfdade"));

    /// <summary>For a sentence beneath a picture.</summary>
    public static readonly TextStyle Note = new(FontFace.Regular, 22, Palette.Muted);

    /// <summary>For text that stands on paper, such as a card or a number token.</summary>
    public static readonly TextStyle OnPaper = new(FontFace.Bold, 22, Palette.Ink);

    public static readonly TextStyle HeadingOnPaper = Heading with { Color = Palette.Ink };
}

public static class Skins
{
    public static readonly Skin Panel = new(Palette.Panel.Lighter(0.015f), 18)
    {
        FillBottom = Palette.Panel.Darker(0.1f),
        Border = Palette.Edge,
        Gloss = 0.06f,
        Elevation = 10,
    };

    /// <summary>A panel that has the turn, or the player's attention.</summary>
    public static readonly Skin ActivePanel = Panel with { Border = Palette.Brass, Glow = Palette.Brass.WithAlpha(0.4f) };

    public static readonly Skin AlarmPanel = Panel with { Border = Palette.Bad, Glow = Palette.Alarm.WithAlpha(0.5f) };

    public static readonly Skin Window = Panel with { Fill = Color.Parse("#1a3344"), Radius = 26, Elevation = 30 };

    public static readonly Skin Card = new(Palette.Raised, 14)
    {
        FillBottom = Palette.Raised.Darker(0.08f),
        Border = Palette.Edge,
        BorderWidth = 1.5f,
        Elevation = 4,
    };

    public static readonly Skin SelectedCard = Card with
    {
        Fill = Color.Parse("#274657"),
        Border = Palette.Brass,
        BorderWidth = 3,
        Elevation = 6,
        Glow = Palette.Brass.WithAlpha(0.35f),
    };

    /// <summary>Sunk into its panel: the ground of fields, tracks and slots.</summary>
    public static readonly Skin Well =
        new(Palette.Ink.WithAlpha(0.75f), 12) { Border = Palette.Edge.WithAlpha(0.7f), BorderWidth = 1.5f };

    public static readonly Skin FocusedWell = Well with { Fill = Palette.Ink, Border = Palette.Brass, BorderWidth = 2 };

    /// <summary>A round well, for a portrait or an emblem.</summary>
    public static readonly Skin Socket = Well with { Radius = Skin.Round };

    public static readonly Skin Pill = new(Palette.Ink, Skin.Round) { Border = Palette.Edge, BorderWidth = 1.5f };
    public static readonly Skin Paper = new(Palette.Paper, 10) { FillBottom = Color.Parse("#e8dbb9"), Elevation = 6 };
    public static readonly Skin Scrim = new(Palette.Scrim);

    /// <summary>The ground of a screen that is all panels.</summary>
    public static readonly Skin Desk = new(Palette.Ink);

    /// <summary>A disc or pill in any colour, such as a player's.</summary>
    public static Skin Disc(Color color) => new(color.Lighter(0.1f), Skin.Round) { FillBottom = color.Darker(0.12f) };
}
