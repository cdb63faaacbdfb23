/*
 * Checks that drawing which is recorded and then played in horizontal bands gives the same picture
 * as drawing straight onto a bitmap. A player is attached to a bitmap's memory, BeginRecording
 * hands out a canvas for an area, and PlayRecording puts the recorded drawing into the pixels,
 * which the tests then read one by one. Other tests check the arithmetic of Bands, which cuts
 * areas and damage at multiples of 128 rows.
 */
using SkiaSharp;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Drawing;

public sealed class BandPlayerTests : StageTest
{
    /// <summary>
    /// Fills a bitmap before the player draws, so that a pixel which still has this colour shows
    /// that nothing was drawn there.
    /// </summary>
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
        // Declared after the bitmap, the player is disposed before it, while the memory whose bare
        // address it was given still exists.
        using var player = new BandPlayer(threads);
        player.Attach(banded.GetPixels(), banded.Info, banded.RowBytes);

        var area = new SKRectI(0, top, banded.Width, bottom);
        // The stage is not stepped after the capture, so both drawings show the same moment and
        // can differ only in how they were drawn.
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

        // The allowance is a quarter of one row for the whole picture, so even a single row that
        // is wrong along half its width fails.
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
        // The red clear was only recorded, so once it is dropped the bitmap must still hold the
        // colour it was erased to.
        Assert.Equal(Untouched, banded.GetPixel(10, 10));

        player.BeginRecording(whole).Clear(SKColors.Red);
        // Beginning again without playing or dropping gives up the open recording, so the red
        // clear above must not reach the pixels.
        Host.Stage.Draw(player.BeginRecording(whole));
        player.PlayRecording();
        Assert.NotEqual(SKColors.Red, banded.GetPixel(10, 10));
        Assert.Equal(direct.GetPixel(10, 10), banded.GetPixel(10, 10));
        // Playing ends the recording. A second call has nothing to play and must throw instead of
        // drawing the last one again.
        Assert.Throws<InvalidOperationException>(player.PlayRecording);
    }

    // Turned squares and triangles, smoothed and not, that the rows of the bands cut, as of dice rolling over the board.
    private static void DrawTurnedShapes(SKCanvas canvas, int frame)
    {
        canvas.Clear(SKColors.Black);
        using var paint = new SKPaint { Color = SKColors.Ivory };
        using var triangle = SKPath.ParseSvgPathData("M-20 -30 L35 5 L-10 28 Z");
        for (var shape = 0; shape < 6; shape++)
        {
            paint.IsAntialias = shape % 2 == 0;
            canvas.Save();
            // Place and angle both follow the frame number: frame 1 lies 0.37 of a pixel lower
            // than frame 0 and is turned 5 degrees further. What frame 0 leaves behind would
            // therefore show, and the edges fall between rows.
            canvas.Translate(100 + 130 * shape, 150 + frame * 0.37f);
            canvas.RotateDegrees(11 + 17 * shape + 5 * frame);
            paint.Color = SKColors.Ivory;
            canvas.DrawRoundRect(new SKRect(-50, -50, 50, 50), 14, 14, paint);
            paint.Color = SKColors.Crimson;
            canvas.DrawPath(triangle, paint);
            canvas.Restore();
        }
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(4, false)]
    [InlineData(1, true)]
    public void Damage_drawn_later_joins_the_whole_frame_around_it_to_the_pixel(int threads, bool isLarge)
    {
        var info = new SKImageInfo(960, 300);
        using var expected = new SKBitmap(info);
        using var wholeThenDamage = new SKBitmap(info);
        using var player = new BandPlayer(threads);
        var whole = new SKRectI(0, 0, info.Width, info.Height);

        // The damage holds every shape whole, as damage holds all that changed in it, but begins and ends between rows.
        // Large damage is played in bands, and small damage is drawn straight onto the pixels in pieces cut at the bands.
        var damage = new Rect(new(20.5f, 70.25f), new(900, 240));
        var pieces = new List<Rect>();
        // The damage runs from row 70.25 to 240 and crosses one band end, at row 128, so it gives
        // two pieces that meet there.
        Bands.Cut([damage], pieces);
        // The first bitmap gets frame 1 drawn whole. The second gets frame 0 whole and then frame
        // 1 only within the damage, so the two are equal only if the damage removes all of frame 0
        // and its cuts leave no trace.
        foreach (var (pixels, frames) in new[] { (expected, new[] { 1 }), (wholeThenDamage, [0, 1]) })
        {
            player.Attach(pixels.GetPixels(), pixels.Info, pixels.RowBytes);
            foreach (var frame in frames)
            {
                if (frame == 0 || pixels == expected)
                {
                    DrawTurnedShapes(player.BeginRecording(whole), frame);
                    player.PlayRecording();
                    continue;
                }

                using var direct = new SKCanvas(pixels);
                var canvas = isLarge ? player.BeginRecording(whole) : direct;
                foreach (var piece in isLarge ? [damage] : pieces)
                {
                    canvas.Save();
                    // The clip also confines the clear at the start of DrawTurnedShapes. Without
                    // it each piece would redraw the whole picture, and the comparison would prove
                    // nothing about damage.
                    canvas.ClipRect(new SKRect(piece.Min.X, piece.Min.Y, piece.Max.X, piece.Max.Y));
                    DrawTurnedShapes(canvas, frame);
                    canvas.Restore();
                }

                if (isLarge)
                    player.PlayRecording();
            }
        }

        player.Detach();
        for (var y = 0; y < info.Height; y++)
        {
            for (var x = 0; x < info.Width; x++)
                Assert.True(expected.GetPixel(x, y) == wholeThenDamage.GetPixel(x, y), $"The damage differs at ({x}, {y}).");
        }
    }

    [Fact]
    public void Damage_is_cut_at_the_rows_where_bands_end()
    {
        const int h = Bands.Height;
        var pieces = new List<Rect>();
        // The first rectangle starts 4 rows before a band ends and reaches 8 rows into the last
        // band it meets, so it is cut at h, 2h and 3h into four. The second begins and ends
        // exactly on band ends and the third lies within one band, so both stay whole. Pieces keep
        // the order of their rectangles and their left and right edges.
        Bands.Cut(
            [new(new(5, h - 4), new(50, 3 * h + 8)), new(new(0, h), new(9, 2 * h)), new(new(1, 2), new(3, 4))], pieces);
        Assert.Equal(
            [new(new(5, h - 4), new(50, h)), new(new(5, h), new(50, 2 * h)), new(new(5, 2 * h), new(50, 3 * h)),
                new(new(5, 3 * h), new(50, 3 * h + 8)), new(new(0, h), new(9, 2 * h)), new Rect(new(1, 2), new(3, 4))],
            pieces);
    }

    // The rows from top up to bottom, and the bands that they meet, each cut to them.
    [Theory]
    [InlineData(0, 1, new[] { 0, 1 })]
    [InlineData(0, 128, new[] { 0, 128 })]
    [InlineData(127, 129, new[] { 127, 128, 128, 129 })]
    [InlineData(131, 389, new[] { 131, 256, 256, 384, 384, 389 })]
    [InlineData(-5, 3, new[] { -5, 0, 0, 3 })]
    [InlineData(40, 40, new int[0])]
    public void An_area_meets_the_bands_that_hold_its_rows(int top, int bottom, int[] rows)
    {
        // Count tells how many bands the rows meet, and Within gives the part of each that lies in
        // the area. Rows 127 to 129 meet two bands with one row in each, while 40 to 40 holds no
        // row and meets none.
        var bands = Enumerable.Range(0, Bands.Count(top, bottom)).Select(band => Bands.Within(top, bottom, band));
        Assert.Equal(rows, bands.SelectMany(band => new[] { band.Top, band.Bottom }));
        // Rows above zero must round down: plain integer division would turn -1 into band 0, which
        // does not hold it. A row on a boundary, such as 256, belongs to the band that begins
        // there.
        Assert.Equal((-128, 0), Bands.Around(-1));
        Assert.Equal((256, 384), Bands.Around(256));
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
            // The pixels are read straight after this call, so it must return only when both bands
            // of the 256 rows are drawn. A band that lagged behind would still show the red of the
            // frame before, one step lower.
            player.PlayRecording();
            for (var y = 0; y < 256; y++)
                Assert.Equal(new SKColor((byte)frame, 0, 0), pixels.GetPixel(frame % 64, y));
        }
    }
}
