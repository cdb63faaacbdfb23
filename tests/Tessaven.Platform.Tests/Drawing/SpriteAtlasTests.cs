/*
 * Tests how SpriteAtlas gathers pictures into a shared texture, first by itself and then behind a
 * Painter and a SpriteCache. Locate answers with an image and the area to draw from, and notes
 * that the picture is in use; a later BeginFrame may then give it a place. Until that shows in the
 * texture, Locate answers with the picture itself. The tests therefore alternate the two calls and
 * tell by the image whether a picture is in the atlas.
 */
using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Drawing;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void A_full_atlas_starts_afresh_after_a_while_and_never_shows_a_wrong_picture()
    {
        using var window = SKSurface.Create(new SKImageInfo(1, 1));
        using var atlas = new SpriteAtlas((_, info) => SKSurface.Create(info));
        var pictures = Enumerable.Range(0, 150).Select(Picture).ToList();
        // Checks the colour at two opposite corners of the area whether or not the picture is in
        // the atlas, so each call also proves that no other picture is shown in its place.
        bool IsInAtlas(int number)
        {
            var (image, area) = atlas.Locate(pictures[number]);
            using var pixels = image.PeekPixels();
            Assert.Equal(ColorOf(number), pixels.GetPixelColor((int)area.Left, (int)area.Top));
            Assert.Equal(ColorOf(number), pixels.GetPixelColor((int)area.Right - 1, (int)area.Bottom - 1));
            return image != pictures[number];
        }

        atlas.BeginFrame(window.Canvas);
        // Nothing has a place in the first frame. These calls ask for one, and the next BeginFrame
        // finds room for 72 of the 150.
        Assert.Equal(0, Enumerable.Range(0, pictures.Count).Count(IsInAtlas));
        atlas.BeginFrame(window.Canvas);
        Assert.Equal(72, Enumerable.Range(0, pictures.Count).Count(IsInAtlas));
        atlas.BeginFrame(window.Canvas);
        Assert.False(IsInAtlas(149));

        for (var frame = 0; frame < 120; frame++)
        {
            // The single bar evaluates both sides, so both pictures are asked for in every frame;
            // a double bar would skip the second once the first is in. The other pictures go
            // unused, which lets the full atlas start afresh with these two.
            _ = IsInAtlas(149) | IsInAtlas(0);
            atlas.BeginFrame(window.Canvas);
        }

        Assert.True(IsInAtlas(149) && IsInAtlas(0));
    }

    [Fact]
    public void Pictures_that_arrive_one_by_one_wait_for_one_new_look_at_the_texture()
    {
        using var window = SKSurface.Create(new SKImageInfo(1, 1));
        using var atlas = new SpriteAtlas((_, info) => SKSurface.Create(info));
        var pictures = Enumerable.Range(0, 10).Select(Picture).ToList();
        atlas.BeginFrame(window.Canvas);
        atlas.Locate(pictures[0]);
        atlas.BeginFrame(window.Canvas);
        // This image already holds the first picture and serves below to tell whether a new one
        // was taken.
        var texture = atlas.Locate(pictures[0]).Image;

        foreach (var picture in pictures)
        {
            atlas.Locate(picture);
            atlas.BeginFrame(window.Canvas);
        }

        // One picture arrived in each of the last ten frames, yet the image is still the same
        // object, so the last picture is drawn on its own for now.
        Assert.Same(texture, atlas.Locate(pictures[0]).Image);
        Assert.Same(pictures[9], atlas.Locate(pictures[9]).Image);
        // With no more arrivals, thirty frames are enough for a new image that has the last
        // picture in it.
        for (var frame = 0; frame < 30; frame++)
            atlas.BeginFrame(window.Canvas);

        var (image, area) = atlas.Locate(pictures[9]);
        using var pixels = image.PeekPixels();
        Assert.NotSame(pictures[9], image);
        Assert.Equal(ColorOf(9), pixels.GetPixelColor((int)area.Left, (int)area.Top));
    }

    // A picture that is stretched by part of a pixel is filtered at its edges, where it must not pick up the gutter or the
    // picture beside it: damage drawn before and after it went into the atlas would not match the frame round it.
    [Fact]
    public void A_picture_stretched_from_the_atlas_looks_as_it_does_on_its_own()
    {
        using var window = SKSurface.Create(new SKImageInfo(1, 1));
        using var atlas = new SpriteAtlas((_, info) => SKSurface.Create(info));
        // The two colours lie far apart, so even a little of the neighbour at an edge would change
        // the bytes compared below.
        var (picture, neighbour) = (Square(40, 24), Square(250, 24));
        atlas.BeginFrame(window.Canvas);
        _ = (atlas.Locate(picture), atlas.Locate(neighbour));
        atlas.BeginFrame(window.Canvas);

        var (alone, fromAtlas) = (Stretched((picture, SKRect.Create(24, 24))), Stretched(atlas.Locate(picture)));
        Assert.Equal(alone, fromAtlas);
    }

    // A check draws a frame whole only to compare it, and the frames that follow must come out as they would without it.
    [Fact]
    public void A_frame_drawn_for_a_check_neither_fills_nor_ages_the_atlas()
    {
        using var sprites = new SpriteCache(new AssetStore(), new MemoryLog());
        using var window = SKSurface.Create(new SKImageInfo(200, 200));
        using var atlas = new SpriteAtlas((_, info) => SKSurface.Create(info));
        using var painter = new Painter(sprites, atlas);
        var forest = new Sprite("terrain/forest");
        void Draw(float side)
        {
            painter.Begin(window.Canvas, Matrix3x2.Identity, new(200), 1, false);
            painter.DrawSprite(forest, Rect.At(0, 0, side, side), Color.White);
        }

        painter.BeginFrame(window.Canvas);
        Draw(64);
        painter.BeginFrame(window.Canvas);
        // The checks ask for the raster of 96 and never for that of 64. If they filled the atlas,
        // the next BeginFrame would place the larger one, and if they aged it, the smaller one
        // could lose its place.
        for (var check = 0; check < 40; check++)
        {
            painter.BeginCheck(window.Canvas);
            Draw(96);
        }

        painter.BeginFrame(window.Canvas);
        Assert.True(atlas.Holds(RasterOf(sprites, forest, 64)));
        Assert.False(atlas.Holds(RasterOf(sprites, forest, 96)));
    }

    // A raster that the sprites let go must not keep its place, which a picture made later at its address could take.
    [Fact]
    public void A_raster_that_the_sprites_let_go_leaves_the_atlas()
    {
        using var sprites = new SpriteCache(new AssetStore(), new MemoryLog());
        using var window = SKSurface.Create(new SKImageInfo(200, 200));
        using var atlas = new SpriteAtlas((_, info) => SKSurface.Create(info));
        using var painter = new Painter(sprites, atlas);
        var forest = new Sprite("terrain/forest");
        var before = RasterOf(sprites, forest, 64);
        // The frames are many enough for the sprites to dispose of a raster that was last drawn in
        // the second one.
        for (var frame = 0; frame < 1300; frame++)
        {
            painter.BeginFrame(window.Canvas);
            painter.Begin(window.Canvas, Matrix3x2.Identity, new(200), 1, false);
            // The side is 64 in the first two frames, so the raster is asked for in one and can
            // have its place in the next. From then on only 32 is drawn.
            painter.DrawSprite(forest, Rect.At(0, 0, frame < 2 ? 64 : 32, frame < 2 ? 64 : 32), Color.White);
            sprites.EndFrame();
        }

        // A handle of zero shows that the raster was really disposed, without which the next
        // assertion would prove little.
        Assert.Equal(0, before.Handle);
        Assert.False(atlas.Holds(before));
        Assert.True(atlas.Holds(RasterOf(sprites, forest, 32)));
    }

    // The raster that the painter draws for a picture contained in a square of this side.
    private static SKImage RasterOf(SpriteCache sprites, Sprite sprite, float side)
    {
        var natural = sprites.SizeOf(sprite)!.Value;
        // The smaller factor keeps the proportions. A picture of 100 by 50 in a square of 64 is
        // scaled by 0.64 to 64 by 32. The cache keeps the raster, so a caller must not dispose of
        // it.
        return sprites.ImageOf(sprite, natural * Math.Min(side / natural.X, side / natural.Y));
    }

    private static byte[] Stretched((SKImage Image, SKRect Area) source)
    {
        using var surface = SKSurface.Create(new SKImageInfo(48, 48));
        using var paint = new SKPaint { IsAntialias = false };
        surface.Canvas.Clear(SKColors.White);
        // Stretching 24 pixels to 41.5 by 37.2 from a fractional corner makes the linear filter
        // read between pixels right up to the edges.
        surface.Canvas.DrawImage(source.Image, source.Area, SKRect.Create(2.3f, 3.6f, 41.5f, 37.2f), new SKSamplingOptions(SKFilterMode.Linear), paint);
        using var pixels = surface.Snapshot();
        return pixels.PeekPixels().GetPixelSpan().ToArray();
    }

    /// <summary>
    /// The number must stay below 256 to give each picture a colour of its own.
    /// </summary>
    private static SKColor ColorOf(int number) => new((byte)number, 0, 0);

    private static SKImage Picture(int number) => Square(number, 160);

    private static SKImage Square(int number, int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Clear(ColorOf(number));
        return surface.Snapshot();
    }
}
