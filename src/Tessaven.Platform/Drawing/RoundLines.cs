using System.Numerics;
using SkiaSharp;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// Thick lines with round ends on the GPU, each drawn as two halves of a smoothed bar: from its left end to the line's
/// middle, and from there to its right end. A software rasteriser sets up each triangle on the processor, and a round
/// box turned askew costs it some forty, where the two halves cost four and join the pictures of the frame.
/// </summary>
internal sealed class RoundLines : IDisposable
{
    // Quarters of a pixel, as for shadows: a bar a little thicker or thinner is stretched to fit.
    private const float Steps = 4;
    private const int Margin = 2;
    private const int Straight = 256;
    private const int MaxKept = 64;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<int, SKImage> _bars = [];

    /// <summary>The pixels to a unit of a space that is turned, moved and scaled alike on both axes; null for others.</summary>
    public static float? ScaleOf(in Matrix3x2 toPixels)
    {
        var (across, down) = (new Vector2(toPixels.M11, toPixels.M12), new Vector2(toPixels.M21, toPixels.M22));
        var scale = across.Length();
        var isSquare = Math.Abs(down.Length() - scale) < 1e-3f * scale
            && Math.Abs(Vector2.Dot(across, down)) < 1e-3f * scale * scale;
        return scale > 0 && isSquare ? scale : null;
    }

    /// <summary>
    /// Draws the line from the origin along x in the canvas's current space, the box round it with round ends, in the
    /// paint's colour; false when it is too long for the bar, and nothing was drawn.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, float length, float radius, float scale, SKPaint paint)
    {
        var steps = Math.Max((int)MathF.Round(radius * scale * Steps), 1);
        var toUnits = radius / (steps / Steps);
        var half = length / 2 / toUnits;
        if (half > Straight)
            return false;

        if (!_bars.TryGetValue(steps, out var bar))
        {
            if (_bars.Count >= MaxKept)
                Dispose();
            _bars[steps] = bar = Make(steps / Steps);
        }

        // The centres of the bar's round ends, in its pixels, and how far it reaches round them in the line's units.
        var (start, end, height) = (bar.Height / 2f, bar.Width - bar.Height / 2f, bar.Height);
        var reach = start * toUnits;
        paint.IsAntialias = false;
        var (left, right) = (new SKRect(0, 0, start + half, height), new SKRect(end - half, 0, bar.Width, height));
        canvas.DrawImage(bar, left, new SKRect(-reach, -reach, length / 2, reach), Smooth, paint);
        canvas.DrawImage(bar, right, new SKRect(length / 2, -reach, length + reach, reach), Smooth, paint);
        return true;
    }

    public void Dispose()
    {
        foreach (var bar in _bars.Values)
            bar.Dispose();
        _bars.Clear();
    }

    private static SKImage Make(float radius)
    {
        var height = 2 * ((int)MathF.Ceiling(radius) + Margin);
        using var surface = SKSurface.Create(new SKImageInfo(height + Straight, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        surface.Canvas.Clear();
        var middle = height / 2f;
        surface.Canvas.DrawRoundRect(middle - radius, middle - radius, Straight + 2 * radius, 2 * radius, radius, radius, paint);
        return surface.Snapshot();
    }
}
