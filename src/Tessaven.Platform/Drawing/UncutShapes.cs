using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// Draws a shape that the clip would cut on a picture of its own, and lays that on the canvas. Skia rasterises a curved
/// or turned edge that a clip cuts otherwise than the same edge drawn whole, by up to a third of a shade and several
/// pixels into the clip, so a part of the window drawn later would not match the frame round it, nor would the bands
/// that a frame is drawn in match a frame drawn at once. Drawn whole wherever it lies, a shape looks the same in all of
/// them.
/// </summary>
internal sealed class UncutShapes : IDisposable
{
    // A larger shape is drawn as it is: its own picture would cost more than the seam that it spares.
    private const int MostPixels = 384 * 384;

    // Rounded up, so that shapes of many sizes share one picture.
    private const int Growth = 64;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKPaint _paint = new() { IsAntialias = false };
    private SKSurface? _surface;
    private SKCanvas? _surfaceCanvas;
    private SKSizeI _capacity;
    private SKCanvas? _target;
    private SKRectI _box;
    private bool _isRecorded;

    /// <summary>
    /// The canvas to draw a shape on that lies within the pixels, in the canvas's matrix: a picture of its own when the
    /// clip, or the rows where bands end, would cut it; the canvas itself otherwise. <see cref="End"/> follows.
    /// </summary>
    /// <param name="bandHeight">
    /// The rows of the bands that the canvas is played in later, or 0 when it draws on its pixels at once.
    /// </param>
    public SKCanvas Begin(SKCanvas canvas, Rect pixels, int bandHeight) => Begin(canvas, pixels, bandHeight, null, null);

    /// <summary>
    /// As <see cref="Begin(SKCanvas, Rect, int)"/> for an upright box with round corners, filled or stroked along its
    /// edge, which leaves a clip that lies wholly inside it or inside its stroke uncut, since no edge crosses it there.
    /// </summary>
    public SKCanvas BeginRoundRect(SKCanvas canvas, Rect box, float radius, float stroke, int bandHeight)
    {
        var edge = stroke / 2 + 1;
        return Begin(canvas, box.Inflate(stroke / 2), bandHeight, Inset(box, edge + radius, edge), Inset(box, edge, edge + radius));
    }

    /// <summary>Lays what was drawn on the canvas that <see cref="Begin"/> was given, if it was drawn apart.</summary>
    public void End(SKCanvas drawn)
    {
        if (_target is not { } target || drawn != _surfaceCanvas)
            return;

        _surfaceCanvas.Restore();
        target.Save();
        target.ResetMatrix();

        // A recording keeps what it is given, and the picture is drawn on again for the next shape.
        if (_isRecorded)
        {
            using var picture = _surface!.Snapshot(new SKRectI(0, 0, _box.Width, _box.Height));
            target.DrawImage(picture, _box.Left, _box.Top, Exact, _paint);
        }
        else
        {
            target.ClipRect(SKRect.Create(_box.Left, _box.Top, _box.Width, _box.Height));
            _surface!.Draw(target, _box.Left, _box.Top, _paint);
        }

        target.Restore();
        _target = null;
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _paint.Dispose();
    }

    private SKCanvas Begin(SKCanvas canvas, Rect pixels, int bandHeight, Rect? inside, Rect? alsoInside)
    {
        var clip = canvas.DeviceClipBounds;
        var box = SKRectI.Ceiling(new SKRect(pixels.Min.X - 1, pixels.Min.Y - 1, pixels.Max.X + 1, pixels.Max.Y + 1));
        if (_target is not null || !box.IntersectsWith(clip) || IsEdgeless(clip, inside) || IsEdgeless(clip, alsoInside)
            || (long)box.Width * box.Height > MostPixels)
            return canvas;

        var isCut = box.Left < clip.Left || box.Top < clip.Top || box.Right > clip.Right || box.Bottom > clip.Bottom
            || (bandHeight > 0 && FloorDiv(box.Top, bandHeight) != FloorDiv(box.Bottom - 1, bandHeight));
        if (!isCut)
            return canvas;

        if (ScratchFor(box.Size) is not { } scratch)
            return canvas;

        (_target, _box, _isRecorded) = (canvas, box, bandHeight > 0);
        var matrix = canvas.TotalMatrix.PostConcat(SKMatrix.CreateTranslation(-box.Left, -box.Top));
        scratch.Save();
        scratch.ClipRect(SKRect.Create(box.Width, box.Height));
        scratch.Clear();
        scratch.SetMatrix(in matrix);
        return scratch;
    }

    private SKCanvas? ScratchFor(SKSizeI size)
    {
        if (_surface is null || size.Width > _capacity.Width || size.Height > _capacity.Height)
        {
            var capacity = new SKSizeI(
                RoundUp(Math.Max(size.Width, _capacity.Width)), RoundUp(Math.Max(size.Height, _capacity.Height)));
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(capacity.Width, capacity.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            (_surfaceCanvas, _capacity) = (_surface?.Canvas, _surface is null ? default : capacity);
        }

        return _surfaceCanvas;
    }

    private static int RoundUp(int pixels) => (pixels + Growth - 1) / Growth * Growth;

    private static Rect Inset(Rect box, float x, float y) => new(box.Min + new Vector2(x, y), box.Max - new Vector2(x, y));

    private static bool IsEdgeless(SKRectI clip, Rect? inside) =>
        inside is { } area && area.Min.X <= clip.Left && area.Min.Y <= clip.Top && clip.Right <= area.Max.X
        && clip.Bottom <= area.Max.Y;

    private static int FloorDiv(int value, int divisor) => (int)Math.Floor(value / (double)divisor);
}
