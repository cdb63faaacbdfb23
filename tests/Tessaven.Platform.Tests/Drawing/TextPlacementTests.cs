using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Drawing;

namespace Tessaven.Platform.Tests.Drawing;

public sealed class TextPlacementTests
{
    private const int Height = 48;

    // A layer's raster is drawn whole pixels away from where it was rasterised, and its text must land as the window's
    // own would. Glyphs that lie near the middle between two quarters of a pixel, as a centred "3" at the top of the HUD
    // did, are where the window and the raster parted.
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void Text_lands_alike_on_pixels_however_far_from_the_canvas_origin_it_is_drawn(float scale)
    {
        using var sprites = new SpriteCache(new AssetStore(), new MemoryLog());
        using var painter = new Painter(sprites) { PixelScale = scale };
        using var block = new TextBlock(new ShapedText("3", FontFace.Bold, readsTags: false), 28, new(40, 36));
        for (var step = -24; step <= 24; step++)
        {
            // The glyph's left edge falls within a few thousandths of a pixel round 0.625, with the text 16.915 in.
            var near = 1240.625f - 16.915f * scale + step * 1e-5f;
            using var window = Draw(painter, block, new(near, 6), scale);
            using var raster = Draw(painter, block, new(near - 592, 6), scale);
            Assert.True(
                Pixels(window, 1220).SequenceEqual(Pixels(raster, 628)), $"The text parted at {near:R} for a scale of {scale}");
        }
    }

    private static SKBitmap Draw(Painter painter, TextBlock block, Vector2 translation, float scale)
    {
        var bitmap = new SKBitmap((int)translation.X + 100, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        painter.BeginFrame(canvas);
        painter.Begin(canvas, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(translation), default, 1, false);
        painter.DrawText(block, new(16.915f, 0), Color.White);
        return bitmap;
    }

    private static byte[] Pixels(SKBitmap bitmap, int left)
    {
        using var crop = new SKBitmap(90, Height);
        bitmap.ExtractSubset(crop, SKRectI.Create(left, 0, 90, Height));
        using var copy = crop.Copy();
        return copy.Bytes;
    }
}
