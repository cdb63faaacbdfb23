using SkiaSharp;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// The soft shadows of round boxes, blurred once by the processor and stretched along their straight sides to fit.
/// Blurring on the GPU draws on surfaces of its own, and a software rasteriser stops the frame for each of them.
/// </summary>
internal sealed class ShadowMasks : IDisposable
{
    // Quarters of a pixel: no eye tells such blurs apart, and a shadow that is scaled a little finds its mask again.
    private const float Steps = 4;
    private const int MaxKept = 256;

    private readonly Dictionary<(int Radius, int Sigma, SKColor Color, int Width, int Height), Mask> _masks = [];

    /// <summary>Draws the shadow of a box, given in pixels, with the paint's alpha. False when it cannot be drawn so.</summary>
    public bool TryDraw(SKCanvas canvas, Rect box, float radius, float sigma, SKColor color, SKPaint paint)
    {
        if (sigma <= 0 || box.Size.X <= 0 || box.Size.Y <= 0)
            return false;

        // A box too small to stretch has a mask of its own size, in whole pixels.
        var (radiusSteps, sigmaSteps) = ((int)MathF.Round(radius * Steps), (int)MathF.Round(sigma * Steps));
        var stretched = StretchedSide(radiusSteps / Steps, sigmaSteps / Steps);
        var (width, height) = (Fitted(box.Size.X, stretched), Fitted(box.Size.Y, stretched));
        var key = (radiusSteps, sigmaSteps, color, width, height);
        if (!_masks.TryGetValue(key, out var mask))
        {
            if (_masks.Count >= MaxKept)
                Dispose();
            _masks[key] = mask = Make(radiusSteps / Steps, sigmaSteps / Steps, color, width, height);
        }

        var margin = mask.Margin;
        canvas.ResetMatrix();
        canvas.DrawImageNinePatch(
            mask.Image, mask.Middle,
            new SKRect(box.Min.X - margin, box.Min.Y - margin, box.Max.X + margin, box.Max.Y + margin), SKFilterMode.Linear, paint);
        return true;
    }

    public void Dispose()
    {
        foreach (var mask in _masks.Values)
            mask.Image.Dispose();
        _masks.Clear();
    }

    // The blur reaches three sigmas beyond the box, and the middle of a stretched side lies as far from either corner.
    private static int MarginOf(float sigma) => (int)MathF.Ceiling(3 * sigma);

    private static int StretchedSide(float radius, float sigma) => (int)MathF.Ceiling(2 * radius + 2 * MarginOf(sigma)) + 1;

    // Zero for a side that is stretched.
    private static int Fitted(float side, int stretched) => side >= stretched ? 0 : Math.Max((int)side, 1);

    private static Mask Make(float radius, float sigma, SKColor color, int width, int height)
    {
        var margin = MarginOf(sigma);
        var stretched = StretchedSide(radius, sigma);
        var box = new SKSizeI(width > 0 ? width : stretched, height > 0 ? height : stretched);
        using var surface = SKSurface.Create(new SKImageInfo(box.Width + 2 * margin, box.Height + 2 * margin));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur };
        surface.Canvas.Clear();
        surface.Canvas.DrawRoundRect(margin, margin, box.Width, box.Height, radius, radius, paint);
        var middle = new SKPointI(margin + box.Width / 2, margin + box.Height / 2);
        return new Mask(surface.Snapshot(), new SKRectI(middle.X, middle.Y, middle.X + 1, middle.Y + 1), margin);
    }

    private readonly record struct Mask(SKImage Image, SKRectI Middle, int Margin);
}
