using SkiaSharp;

namespace Tessaven.Platform.Scene;

/// <summary>What the surface of a window offers a stage to draw its frames on.</summary>
public interface IFrameSurface
{
    /// <summary>
    /// Whether frames are drawn in the bands of rows that drawing with the processor cuts them into: damage is then cut
    /// where the bands end, and so are the rasters of layers.
    /// </summary>
    bool DrawsInBands => false;

    /// <summary>A canvas for a whole frame. A frame that is kept stays there for the next one to draw its damage on.</summary>
    SKCanvas BeginFrame(int width, int height, bool keeps = false);

    /// <summary>
    /// The canvas that still holds the frame before, to draw only the damage on, which is then all that is shown; null when
    /// there is none.
    /// </summary>
    SKCanvas? BeginDamage(int width, int height, IReadOnlyList<Rect> damage);

    /// <summary>Whether the canvas that <see cref="BeginDamage"/> gave keeps what is drawn on it, to draw it later.</summary>
    bool RecordsDamage => false;
}
