using SkiaSharp;
using Tessaven.Platform.Drawing;

namespace Tessaven.Platform.Tests.Drawing;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void A_full_atlas_starts_afresh_after_a_while_and_never_shows_a_wrong_picture()
    {
        using var window = SKSurface.Create(new SKImageInfo(1, 1));
        using var atlas = new SpriteAtlas((_, info) => SKSurface.Create(info));
        var pictures = Enumerable.Range(0, 150).Select(Picture).ToList();
        bool IsInAtlas(int number)
        {
            var (image, area) = atlas.Locate(pictures[number]);
            using var pixels = image.PeekPixels();
            Assert.Equal(ColorOf(number), pixels.GetPixelColor((int)area.Left, (int)area.Top));
            Assert.Equal(ColorOf(number), pixels.GetPixelColor((int)area.Right - 1, (int)area.Bottom - 1));
            return image != pictures[number];
        }

        atlas.BeginFrame(window.Canvas);
        Assert.Equal(0, Enumerable.Range(0, pictures.Count).Count(IsInAtlas));
        atlas.BeginFrame(window.Canvas);
        Assert.Equal(72, Enumerable.Range(0, pictures.Count).Count(IsInAtlas));
        atlas.BeginFrame(window.Canvas);
        Assert.False(IsInAtlas(149));

        for (var frame = 0; frame < 120; frame++)
        {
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
        var texture = atlas.Locate(pictures[0]).Image;

        foreach (var picture in pictures)
        {
            atlas.Locate(picture);
            atlas.BeginFrame(window.Canvas);
        }

        Assert.Same(texture, atlas.Locate(pictures[0]).Image);
        Assert.Same(pictures[9], atlas.Locate(pictures[9]).Image);
        for (var frame = 0; frame < 30; frame++)
            atlas.BeginFrame(window.Canvas);

        var (image, area) = atlas.Locate(pictures[9]);
        using var pixels = image.PeekPixels();
        Assert.NotSame(pictures[9], image);
        Assert.Equal(ColorOf(9), pixels.GetPixelColor((int)area.Left, (int)area.Top));
    }

    // A picture that is stretched by part of a pixel is filtered at its edges, where it must not pick up the gutter or the
    // picture beside it: parts of the window drawn before and after it went into the atlas would not match.
    [Fact]
    public void A_picture_stretched_from_the_atlas_looks_as_it_does_on_its_own()
    {
        using var window = SKSurface.Create(new SKImageInfo(1, 1));
        using var atlas = new SpriteAtlas((_, info) => SKSurface.Create(info));
        var (picture, neighbour) = (Square(40, 24), Square(250, 24));
        atlas.BeginFrame(window.Canvas);
        _ = (atlas.Locate(picture), atlas.Locate(neighbour));
        atlas.BeginFrame(window.Canvas);

        var (alone, fromAtlas) = (Stretched((picture, SKRect.Create(24, 24))), Stretched(atlas.Locate(picture)));
        Assert.Equal(alone, fromAtlas);
    }

    private static byte[] Stretched((SKImage Image, SKRect Area) source)
    {
        using var surface = SKSurface.Create(new SKImageInfo(48, 48));
        using var paint = new SKPaint { IsAntialias = false };
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.DrawImage(source.Image, source.Area, SKRect.Create(2.3f, 3.6f, 41.5f, 37.2f), new SKSamplingOptions(SKFilterMode.Linear), paint);
        using var pixels = surface.Snapshot();
        return pixels.PeekPixels().GetPixelSpan().ToArray();
    }

    private static SKColor ColorOf(int number) => new((byte)number, 0, 0);

    private static SKImage Picture(int number) => Square(number, 160);

    private static SKImage Square(int number, int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Clear(ColorOf(number));
        return surface.Snapshot();
    }
}
