using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// Draws a shape that a seam cuts through, an edge of the damaged rectangle that is being drawn, on a scratch surface of
/// its own as the whole frame clips it, and copies what lies inside the rectangle onto the frame. Skia rasterises a
/// curved or turned edge that a clip cuts otherwise than the same edge drawn whole, by up to a third of a shade and
/// several pixels into the clip, so damage drawn over the frame before would not match it. The scratch surface is clipped
/// only where the whole frame clips the shape, at the window's edges, the rows where its bands end and the boxes of nodes
/// that clip what they hold; and it lies on the window's own pixels, since a cut edge also comes out otherwise when it is
/// drawn a whole number of pixels away.
/// </summary>
internal sealed class SeamShapes : IDisposable
{
    // A larger shape is drawn cut: its own scratch surface would cost more than the seam that it spares.
    private const int MostPixels = 384 * 384;

    // A scaled image that begins further left of a damaged rectangle than the rectangle is wide, or than this, is drawn
    // cut: the stretch of each row before the rectangle, as of the sea's wide strips beside a breathing point, would cost
    // more than the seam that it spares.
    private const int MostColumnsBefore = 256;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKPaint _paint = new() { IsAntialias = false };
    private SKSurface? _surface;
    private SKCanvas? _surfaceCanvas;

    // The surface's own pixels, which a snapshot would copy whole; drawn at once and pixel for pixel, they are never cached.
    private SKImage? _pixels;
    private SKSizeI _size;
    private SKCanvas? _target;
    private SKRectI _area;
    private bool _isRecorded;

    /// <summary>
    /// The canvas to draw a shape on that lies within the pixels, in the canvas's matrix: a scratch surface when a seam
    /// cuts it; the canvas itself otherwise. <see cref="End"/> follows.
    /// </summary>
    /// <param name="window">The window's pixels.</param>
    /// <param name="damaged">The damaged rectangle that is being drawn.</param>
    /// <param name="cuts">Where the whole frame would show the shape, which it cuts at the edges of.</param>
    /// <param name="isRecorded">Whether the canvas keeps what it is given, to draw later.</param>
    public SKCanvas Begin(SKCanvas canvas, Rect pixels, SKSizeI window, SKRectI damaged, SKRectI cuts, bool isRecorded) =>
        Begin(canvas, pixels, window, damaged, cuts, isRecorded, null, null, cuts);

    /// <summary>
    /// As <see cref="Begin(SKCanvas, Rect, SKSizeI, SKRectI, SKRectI, bool)"/> for an upright box with round corners, filled or stroked
    /// along its edge: a damaged rectangle that lies wholly inside it, or inside its stroke, is left to cut it, since no
    /// edge of it lies there.
    /// </summary>
    public SKCanvas BeginRoundRect(
        SKCanvas canvas, Rect box, float radius, float stroke, SKSizeI window, SKRectI damaged, SKRectI cuts, bool isRecorded)
    {
        var edge = stroke / 2 + 1;
        return Begin(canvas, box.Inflate(stroke / 2), window, damaged, cuts, isRecorded, Inset(box, edge + radius, edge),
            Inset(box, edge, edge + radius), cuts);
    }

    /// <summary>
    /// As <see cref="Begin(SKCanvas, Rect, SKSizeI, SKRectI, SKRectI, bool)"/> for an upright image, a sprite or a layer's
    /// raster, that is smoothed as it is scaled. Skia finds where each pixel of a row samples the image by stepping from
    /// the first pixel of the row that it draws, and weighs the neighbours in sixteenths, so a row begun at a damaged
    /// rectangle's left edge may weigh some columns a sixteenth otherwise than the whole row does, which moves a sharp edge
    /// there by a shade or ten. Only a rectangle whose left edge lies across the image, where the whole frame does not cut
    /// it too, draws it otherwise; and since each row is sampled on its own, only the rectangle's rows are drawn apart, from
    /// where the whole frame begins them.
    /// </summary>
    public SKCanvas BeginScaledImage(SKCanvas canvas, Rect pixels, SKSizeI window, SKRectI damaged, SKRectI cuts, bool isRecorded)
    {
        var before = damaged.Left - Math.Max(MathF.Floor(pixels.Min.X), cuts.Left);
        if (before <= 0 || before > Math.Min(damaged.Width, MostColumnsBefore))
            return canvas;

        var rows = SKRectI.Intersect(cuts, new SKRectI(cuts.Left, damaged.Top, damaged.Right, damaged.Bottom));
        return Begin(canvas, pixels, window, damaged, cuts, isRecorded, null, null, rows);
    }

    /// <summary>Copies what was drawn onto the canvas that <see cref="Begin"/> was given, if it was drawn apart.</summary>
    public void End(SKCanvas drawn)
    {
        if (_target is not { } target || drawn != _surfaceCanvas)
            return;

        drawn.Restore();
        target.Save();
        target.ResetMatrix();
        if (_isRecorded)
        {
            // A recording draws the copy later, when the scratch surface holds other shapes.
            using var copy = _surface!.Snapshot(_area);
            target.DrawImage(copy, _area.Left, _area.Top, Exact, _paint);
        }
        else
        {
            var area = SKRect.Create(_area.Left, _area.Top, _area.Width, _area.Height);
            target.DrawImage(_pixels, area, area, Exact, _paint);
        }

        target.Restore();
        _target = null;
    }

    public void Dispose()
    {
        _pixels?.Dispose();
        _surface?.Dispose();
        _paint.Dispose();
    }

    private SKCanvas Begin(
        SKCanvas canvas, Rect pixels, SKSizeI window, SKRectI damaged, SKRectI cuts, bool isRecorded, Rect? inside,
        Rect? alsoInside, SKRectI drawn)
    {
        var box = SKRectI.Ceiling(new SKRect(pixels.Min.X - 1, pixels.Min.Y - 1, pixels.Max.X + 1, pixels.Max.Y + 1));
        if (_target is not null || !box.IntersectsWith(damaged) || damaged.Contains(box) || IsEdgeless(damaged, inside)
            || IsEdgeless(damaged, alsoInside))
            return canvas;

        var area = SKRectI.Intersect(box, drawn);
        if (area.IsEmpty || (long)area.Width * area.Height > MostPixels || ScratchFor(window) is not { } scratch)
            return canvas;

        // Only what lies in the damaged rectangle is copied onto it, so only that is cleared first.
        (_target, _area, _isRecorded) = (canvas, SKRectI.Intersect(area, damaged), isRecorded);
        var matrix = canvas.TotalMatrix;
        scratch.Save();
        scratch.ClipRect(SKRect.Create(_area.Left, _area.Top, _area.Width, _area.Height));
        scratch.Clear();
        scratch.Restore();

        // A clip that meets the outline Skia fills, which bulges a little past a stroke's box, moves the shape's edges all
        // round, so the scratch surface is clipped where the whole frame clips the shape and not round its box; an image
        // sampled row by row only to the rows that it is drawn in.
        scratch.Save();
        scratch.ClipRect(SKRect.Create(drawn.Left, drawn.Top, drawn.Width, drawn.Height));
        scratch.SetMatrix(in matrix);
        return scratch;
    }

    // The pixels that no shape has been drawn on are never touched, and take no memory.
    private SKCanvas? ScratchFor(SKSizeI window)
    {
        if (_surface is null || window != _size)
        {
            _pixels?.Dispose();
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(window.Width, window.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            using var pixmap = _surface?.PeekPixels();
            _pixels = pixmap is null ? null : SKImage.FromPixels(pixmap);
            if (_pixels is null)
            {
                _surface?.Dispose();
                _surface = null;
            }

            (_surfaceCanvas, _size) = (_surface?.Canvas, _surface is null ? default : window);
        }

        return _surfaceCanvas;
    }

    private static Rect Inset(Rect box, float x, float y) => new(box.Min + new Vector2(x, y), box.Max - new Vector2(x, y));

    private static bool IsEdgeless(SKRectI damaged, Rect? inside) =>
        inside is { } area && area.Min.X <= damaged.Left && area.Min.Y <= damaged.Top && damaged.Right <= area.Max.X
        && damaged.Bottom <= area.Max.Y;
}
