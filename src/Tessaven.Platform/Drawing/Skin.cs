namespace Tessaven.Platform.Drawing;

/// <summary>The look of a rounded box: its fill, rim and shadow.</summary>
public sealed record Skin(Color Fill, float Radius = 0)
{
    /// <summary>A radius that makes the short sides half circles.</summary>
    public const float Round = 10000;

    /// <summary>Makes the fill a gradient from the top down to this colour.</summary>
    public Color? FillBottom { get; init; }

    public Color Border { get; init; }

    public float BorderWidth { get; init; } = 2;

    /// <summary>The opacity of the light on the upper edge.</summary>
    public float Gloss { get; init; }

    /// <summary>How high the box floats above its ground, which sets the reach of its shadow.</summary>
    public float Elevation { get; init; }

    /// <summary>A halo in place of the shadow.</summary>
    public Color? Glow { get; init; }
}
