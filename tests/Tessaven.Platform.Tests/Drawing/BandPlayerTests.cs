using SkiaSharp;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Drawing;

public sealed class BandPlayerTests : StageTest
{
    private static readonly SKColor Untouched = new(1, 2, 3);

    // Art scaled and turned, text, blurred shadows, gradients and a layer: what a frame of the board holds.
    private void ShowBusyScene()
    {
        Host.Show(new Image("terrain/forest", 700) { Rotation = 17, Scale = 1.3f, Position = new(-300, 60) });
        Host.Show(new Node
        {
            Skin = new(Color.Red, 24) { Elevation = 12, FillBottom = Color.Black, Border = Color.White, Gloss = 0.4f },
            Size = new(500, 260),
            Position = new(250, -120),
        });
        var layer = Host.Show(new Image("terrain/forest", 300) { new Label("12 Forest").At(Anchor.Top) });
        layer.Position = new(420, 200);
        layer.CachesAsLayer = true;
        Host.Show(new Label("Throw the dice first.") { Position = new(-500, -380), Scale = 1.7f });
        Host.Step(10);
    }

    [Theory]
    [InlineData(1, 0, 540)]
    [InlineData(4, 0, 540)]
    [InlineData(4, 131, 389)]
    [InlineData(6, 250, 350)]
    public void A_frame_played_in_bands_is_what_direct_drawing_gives_and_leaves_the_rest_alone(int threads, int top, int bottom)
    {
        ShowBusyScene();
        using var direct = Host.Capture();
        using var banded = new SKBitmap(direct.Info);
        banded.Erase(Untouched);
        using var player = new BandPlayer(threads);
        player.Attach(banded.GetPixels(), banded.Info, banded.RowBytes);

        var area = new SKRectI(0, top, banded.Width, bottom);
        Host.Stage.Draw(player.BeginRecording(area));
        player.PlayRecording();

        // Skia rounds the edges that a band cuts a little differently, so a pixel here and there along the seams differs;
        // a band drawn out of place or left out would differ over whole rows.
        var differing = 0;
        for (var y = 0; y < banded.Height; y++)
        {
            var isInside = y >= top && y < bottom;
            for (var x = 0; x < banded.Width; x++)
            {
                var (expected, actual) = (isInside ? direct.GetPixel(x, y) : Untouched, banded.GetPixel(x, y));
                Assert.True(isInside || expected == actual, $"At ({x}, {y}), outside the area, the bands drew {actual}.");
                differing += expected == actual ? 0 : 1;
            }
        }

        Assert.InRange(differing, 0, banded.Width / 4);
    }

    [Fact]
    public void A_recording_that_is_dropped_draws_nothing_and_the_next_one_plays()
    {
        ShowBusyScene();
        using var direct = Host.Capture();
        using var banded = new SKBitmap(direct.Info);
        banded.Erase(Untouched);
        using var player = new BandPlayer(3);
        player.Attach(banded.GetPixels(), banded.Info, banded.RowBytes);
        var whole = new SKRectI(0, 0, banded.Width, banded.Height);

        player.BeginRecording(whole).Clear(SKColors.Red);
        player.DropRecording();
        Assert.False(player.IsRecording);
        Assert.Equal(Untouched, banded.GetPixel(10, 10));

        player.BeginRecording(whole).Clear(SKColors.Red);
        Host.Stage.Draw(player.BeginRecording(whole));
        player.PlayRecording();
        Assert.NotEqual(SKColors.Red, banded.GetPixel(10, 10));
        Assert.Equal(direct.GetPixel(10, 10), banded.GetPixel(10, 10));
        Assert.Throws<InvalidOperationException>(player.PlayRecording);
    }

    [Fact]
    public void Frame_after_frame_every_band_shows_the_latest_picture()
    {
        using var pixels = new SKBitmap(new SKImageInfo(64, 256));
        using var player = new BandPlayer(4);
        player.Attach(pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        for (var frame = 0; frame < 50; frame++)
        {
            var canvas = player.BeginRecording(new SKRectI(0, 0, 64, 256));
            canvas.Clear(new SKColor((byte)frame, 0, 0));
            player.PlayRecording();
            for (var y = 0; y < 256; y++)
                Assert.Equal(new SKColor((byte)frame, 0, 0), pixels.GetPixel(frame % 64, y));
        }
    }
}
