/*
 * Compares a line that RoundLines draws as two halves with the same shape drawn by Skia as a
 * rounded box, and checks what RoundLines refuses. Draw gives both ways the same bitmap and
 * transform, so only the drawing itself can differ. ScaleOf comes before TryDraw, which needs the
 * scale it finds.
 */
using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Drawing;

namespace Tessaven.Platform.Tests.Drawing;

public sealed class RoundLineTests
{
    [Theory]
    [InlineData(40, 3, 0.37f, 1)]
    [InlineData(90, 5.5f, 2.2f, 0.75f)]
    [InlineData(12, 1.2f, -1, 1.5f)]
    [InlineData(0, 4, 0.8f, 1)]
    [InlineData(300, 2, 0.1f, 1)]
    public void A_line_of_two_halves_looks_like_the_round_box_it_stands_for(float length, float radius, float angle, float scale)
    {
        // The steps apply from left to right, and the fractions in the offset put the edges
        // between pixels, where smoothing matters.
        var toPixels =
            Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(180.3f, 170.6f);
        var color = new SKColor(120, 80, 40, 230);
        using var box = Draw(toPixels, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = color };
            // The line runs from (0, 0) to (length, 0) and its round ends reach one radius
            // further. With a length of 0 and a radius of 4 this is a circle 8 across.
            canvas.DrawRoundRect(-radius, -radius, length + 2 * radius, 2 * radius, radius, radius, paint);
        });
        using var lines = new RoundLines();
        using var halves = Draw(toPixels, canvas =>
        {
            using var paint = new SKPaint { Color = color };
            Assert.True(lines.TryDraw(canvas, length, radius, RoundLines.ScaleOf(toPixels)!.Value, paint));
        });

        // A bar read between its pixels smooths an edge up to a quarter of a pixel otherwise, and the halves meet without a
        // seam, which would differ by the whole colour.
        Assert.DoesNotContain(box.Bytes.Zip(halves.Bytes), pair => Math.Abs(pair.First - pair.Second) > 80);
        // The sum catches a line that is slightly too thick or thin along its whole length, which
        // the wide tolerance for single pixels would let through.
        Assert.InRange(Coverage(halves), Coverage(box) * 0.96, Coverage(box) * 1.04);
    }

    [Fact]
    public void A_line_longer_than_the_bar_is_left_to_the_round_box()
    {
        using var lines = new RoundLines();
        using var drawn = Draw(Matrix3x2.Identity, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White };
            Assert.False(lines.TryDraw(canvas, 600, 3, 1, paint));
        });

        // A refusal must leave the canvas untouched, or the box drawn in its place would cover a
        // partial line.
        Assert.Equal(0, Coverage(drawn));
    }

    /// <summary>
    /// The second case is a pure turn, as 0.6² + 0.8² = 1, and the third mirrors one axis, which
    /// keeps the scale alike. The last two stretch one axis and skew the space.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, true)]
    [InlineData(0.6f, 0.8f, -0.8f, 0.6f, true)]
    [InlineData(2, 0, 0, -2, true)]
    [InlineData(2, 0, 0, 1, false)]
    [InlineData(1, 0, 0.5f, 1, false)]
    public void Only_a_space_scaled_alike_on_both_axes_has_a_scale(float m11, float m12, float m21, float m22, bool isSquare)
    {
        var scale = RoundLines.ScaleOf(new Matrix3x2(m11, m12, m21, m22, 5, 7));
        Assert.Equal(isSquare, scale is not null);
    }

    private static long Coverage(SKBitmap bitmap) => bitmap.Pixels.Sum(pixel => (long)pixel.Alpha);

    private static SKBitmap Draw(in Matrix3x2 toPixels, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(360, 340));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // SKMatrix takes its values row by row for column vectors, while Matrix3x2 works with row
        // vectors, so M21 and M12 change places.
        var matrix = new SKMatrix(toPixels.M11, toPixels.M21, toPixels.M31, toPixels.M12, toPixels.M22, toPixels.M32, 0, 0, 1);
        canvas.SetMatrix(in matrix);
        draw(canvas);
        return bitmap;
    }
}
