using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

// How a damaged rectangle is drawn over the frame before, with the shapes that its seams would cut drawn whole apart.
public sealed partial class Painter
{
    private readonly SKRoundRect _hole = new();
    private readonly SeamShapes _seams = new();

    // While damage is drawn: where the whole frame would show what is drawn now, in pixels, one for each clip that is
    // pushed; null where that is not known.
    private readonly List<SKRectI?> _cuts = [];
    private SKRectI? _damagedRect;
    private SKSizeI _window;
    private bool _isDamageRecorded;

    /// <summary>
    /// What is drawn next lies in a damaged rectangle of the window, in pixels, over the frame before: shapes that its
    /// edges would cut are drawn whole apart, as the frame was drawn.
    /// </summary>
    /// <param name="window">The window's pixels.</param>
    /// <param name="inBands">Whether whole frames are drawn in bands, which cut the damage too.</param>
    /// <param name="isRecorded">Whether the canvas keeps what it is given, to draw it later.</param>
    internal void BeginDamage(SKRectI window, SKRectI damaged, bool inBands, bool isRecorded)
    {
        var cuts = window;
        if (inBands)
        {
            var (top, bottom) = Bands.Around(damaged.Top);
            cuts = SKRectI.Intersect(cuts, new SKRectI(window.Left, top, window.Right, bottom));
        }

        (_damagedRect, _window, _isDamageRecorded) = (damaged, window.Size, isRecorded);
        _cuts.Clear();
        _cuts.Add(cuts);
    }

    internal void EndDamage()
    {
        _damagedRect = null;
        _cuts.Clear();
    }

    internal void PushClip(Rect rect)
    {
        Canvas().Save();
        _canvas.ClipRect(ToSkia(rect));

        // Skia rounds the edges of a clip that it does not smooth to the nearest pixels.
        var pixels = rect.Transform(_toPixels);
        PushCut(IsUpright
            ? new SKRectI(RoundHalfUp(pixels.Min.X), RoundHalfUp(pixels.Min.Y), RoundHalfUp(pixels.Max.X), RoundHalfUp(pixels.Max.Y))
            : null);
    }

    /// <summary>Leaves round holes in what is drawn until <see cref="PopClip"/>.</summary>
    internal void PushHoles(ReadOnlySpan<(Vector2 Center, float Radius)> holes)
    {
        Canvas().Save();
        foreach (var (center, radius) in holes)
        {
            _hole.SetRect(ToSkia(new Rect(center, center).Inflate(radius)), radius, radius);
            _canvas.ClipRoundRect(_hole, SKClipOperation.Difference, antialias: true);
        }

        // A shape drawn apart would not have the holes.
        PushCut(holes.Length > 0 ? null : new SKRectI(int.MinValue, int.MinValue, int.MaxValue, int.MaxValue));
    }

    internal void PopClip() => PopClip(_canvas);

    /// <summary>Ends the clip that was pushed last on the canvas, which a subtree drawn since may have taken the painter from.</summary>
    internal void PopClip(SKCanvas canvas)
    {
        if (_damagedRect is not null)
            _cuts.RemoveAt(_cuts.Count - 1);
        canvas.Restore();
    }

    private void PushCut(SKRectI? clip)
    {
        if (_damagedRect is not null)
            _cuts.Add(_cuts[^1] is { } cuts && clip is { } pixels ? SKRectI.Intersect(cuts, pixels) : null);
    }

    private static int RoundHalfUp(float value) => (int)MathF.Floor(value + 0.5f);

    // Drawing on the GPU gives each pixel the same share of a shape however the damaged rectangle round it is clipped.
    private bool MayCrossSeam => _damagedRect is not null && _canvas == _frameCanvas && !_isFrameOnGpu && _cuts[^1] is not null;

    // The canvas to draw a shape in the box on, in the current space: see SeamShapes.
    private SKCanvas CanvasFor(Rect box, float radius, float stroke = 0)
    {
        var canvas = Canvas();
        if (!MayCrossSeam)
            return canvas;

        var (damaged, cuts) = (_damagedRect!.Value, _cuts[^1]!.Value);
        if (!IsUpright)
            return _seams.Begin(canvas, box.Inflate(stroke / 2).Transform(_toPixels), _window, damaged, cuts, _isDamageRecorded);

        var scale = Math.Min(_toPixels.M11, _toPixels.M22);
        return _seams.BeginRoundRect(
            canvas, box.Transform(_toPixels), radius * scale, stroke * scale, _window, damaged, cuts, _isDamageRecorded);
    }

    // The canvas to draw an upright image in the box on, smoothed as it is scaled: see SeamShapes.
    private SKCanvas CanvasForScaled(Rect box)
    {
        var canvas = Canvas();
        return MayCrossSeam
            ? _seams.BeginScaledImage(canvas, box.Transform(_toPixels), _window, _damagedRect!.Value, _cuts[^1]!.Value, _isDamageRecorded)
            : canvas;
    }

    private Rect Snap(Rect rect) => new(Snap(rect.Min), Snap(rect.Max));
}
