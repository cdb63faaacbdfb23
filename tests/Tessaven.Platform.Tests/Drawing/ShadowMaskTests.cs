/*
 * Compares a shadow that ShadowMasks stretches from a mask with the same rounded box blurred in
 * place by Skia. Both are drawn by Draw on equal transparent bitmaps, so that their bytes can be
 * compared one by one.
 */
using SkiaSharp;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Drawing;

public sealed class ShadowMaskTests
{
    /// <summary>
    /// In the third case the blur reaches about 14 pixels, three times sigma, which is more than
    /// half of either side, so the shadows of opposite edges run into each other.
    /// </summary>
    [Theory]
    [InlineData(300, 80, 16, 4.7f)]
    [InlineData(200, 30, 10, 3)]
    [InlineData(24, 18, 6, 4.7f)]
    [InlineData(640, 420, 24, 9.3f)]
    public void A_stretched_mask_looks_like_the_box_blurred_in_place(float width, float height, float radius, float sigma)
    {
        var color = new SKColor(3, 10, 18, 115);
        // The fractions put the box between pixels, where a stretched mask is hardest to match.
        var box = Rect.At(40.25f, 30.5f, width, height);
        using var blurred = Draw(canvas =>
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
            using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur };
            canvas.DrawRoundRect(new SKRect(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y), radius, radius, paint);
        });
        using var masks = new ShadowMasks();
        using var stretched = Draw(canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White };
            Assert.True(masks.TryDraw(canvas, box, radius, sigma, color, paint));
        });

        // Between pixels, the two blurs lie apart by a fraction of a pixel where they are steepest.
        Assert.DoesNotContain(blurred.Bytes.Zip(stretched.Bytes), pair => Math.Abs(pair.First - pair.Second) > 12);
    }

    private static SKBitmap Draw(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(760, 520));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }
}
