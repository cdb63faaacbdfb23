/*
 * Draws small scenes on a stage and checks their pixels, the state of cached layers and whether
 * another frame is wanted. The tests of the stage put nodes up with Host.Show and then go through
 * Draw, DrawUntilSharp or PixelAt, which capture frames. A capture moves the layers on, so the
 * number and order of captures decide what the assertions see. Two tests call LayerRasteriser
 * directly, and one reads colours from text without a stage.
 */
using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Drawing;

public sealed class RenderingTests : StageTest
{
    /// <summary>
    /// Frames given to a layer to come to rest. A large layer also needs real time for the other
    /// thread, which DrawUntilSharp gives it.
    /// </summary>
    private const int FramesToSettle = 8;

    [Fact]
    public void Only_a_visible_change_asks_for_a_frame()
    {
        var (shown, hidden) = (Host.Show(new Label("7")), new Label("7"));
        Host.Show(new Node { hidden }.Hidden());
        // This frame uses up the need to draw that showing the nodes caused. What follows then
        // assigns an equal text, an equal position and a new text under a hidden parent, none of
        // which may ask for a frame.
        Draw();

        (shown.Text, shown.Position, hidden.Text) = ("7", Vector2.Zero, "8");
        Host.Step(5);
        Assert.False(Host.Stage.NeedsDraw);

        shown.Position = Vector2.One;
        Assert.True(Host.Stage.NeedsDraw);
    }

    [Fact]
    public void A_cached_layer_looks_the_same_and_follows_changes_inside_it()
    {
        var spot = new Node { Skin = new(Color.Red), Size = new(40) };
        var layer = Host.Show(new Image("terrain/forest", 400) { new Label("12").At(Anchor.Top), spot });
        // The reference has to be captured before caching is turned on, as the layer is then still
        // drawn from its content.
        using var direct = Host.Capture();

        layer.CachesAsLayer = true;
        Draw(FramesToSettle);
        using var cached = Host.Capture();
        Assert.DoesNotContain(direct.Bytes.Zip(cached.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);

        spot.Skin = new(Color.White);
        // PixelAt draws a single frame, so the white must show in the first frame after the change
        // and not once the layer has settled again.
        Assert.Equal(SKColors.White, PixelAt(Middle));
        Draw(FramesToSettle);
        (layer.Position, layer.Scale) = (new(300, 0), 2);
        // The layer is now centred on (300, 0) at twice its size, so the spot of 40 reaches 40
        // units each way. A point 30 units off the centre is inside it, but would lie outside the
        // 20 units that it reaches unscaled.
        Assert.Equal(SKColors.White, PixelAt(Middle + new Vector2(330, 30)));
        DrawUntilSharp();
        Assert.False(Host.Stage.NeedsDraw);
    }

    [Fact]
    public void A_large_cached_layer_is_rasterised_again_on_another_thread_after_a_zoom_and_then_looks_the_same()
    {
        var layer = Host.Show(new Image("terrain/forest", 1600) { new Label("12").At(Anchor.Top) });
        layer.CachesAsLayer = true;
        DrawUntilSharp();

        layer.Scale = 0.75f;
        // Nine frames after the zoom the raster for the new scale is not in place yet, and the
        // stage must go on asking for frames or nothing would bring it onto the screen.
        Draw(FramesToSettle + 1);
        Assert.True(Host.Stage.NeedsDraw);
        DrawUntilSharp();
        using var cached = Host.Capture();
        Assert.False(Host.Stage.NeedsDraw);

        // The reference comes second here, because it must be drawn at the new scale and without
        // the raster that was captured just above.
        layer.CachesAsLayer = false;
        using var direct = Host.Capture();
        Assert.DoesNotContain(direct.Bytes.Zip(cached.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
    }

    // A raster for which there was no room is no failure; another is tried once the scale has held again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_raster_that_fails_or_finds_no_room_on_another_thread_leaves_the_one_before_drawn_until_another_is_made(bool fails)
    {
        var layer = Host.Show(new Image("terrain/forest", 1600) { new Label("12").At(Anchor.Top) });
        layer.CachesAsLayer = true;
        Draw(FramesToSettle);
        DrawUntilSharp();
        var before = layer.Layer!.Image ?? throw new InvalidOperationException("The layer was not rasterised.");

        layer.Scale = 0.75f;
        // The zoom leaves the raster unfit for its scale. Frames are drawn until the layer has
        // begun another, for at most 16 frames, so that a raster that is never begun fails the
        // test and does not hang it.
        for (var frame = 0; layer.Layer.Next is null && frame < 2 * FramesToSettle; frame++)
            Draw();
        var next = layer.Layer.Next ?? throw new InvalidOperationException("No raster was begun on another thread.");
        // The real work is dropped and a finished task put in its place, so the outcome does not
        // hang on timing. ToImage and Cuts are carried over from the raster that was begun, and
        // only the result differs: an exception, or null for no room.
        layer.Layer.DropNext();
        var outcome = fails ? Task.FromException<SKImage?>(new InvalidOperationException("The raster broke")) : Task.FromResult<SKImage?>(null);
        layer.Layer.Next = (outcome, next.ToImage, next.Cuts);
        Draw(2);

        Assert.Same(before, layer.Layer.Image);
        // SkiaSharp sets the handle of a disposed object to zero, so this shows that the earlier
        // raster can still be drawn and is not merely still referred to.
        Assert.NotEqual(0, before.Handle);
        if (fails)
            Assert.Contains("The raster broke", Assert.Single(Host.Log.Errors).Text);
        else
            Assert.Empty(Host.Log.Errors);
        Host.Log.Clear();

        // After either outcome the layer must try again by itself, as nothing has changed in the
        // scene since the zoom.
        DrawUntilSharp();
        using var cached = Host.Capture();
        layer.CachesAsLayer = false;
        using var direct = Host.Capture();
        Assert.DoesNotContain(direct.Bytes.Zip(cached.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
    }

    [Fact]
    public async Task A_raster_made_on_another_thread_is_null_without_room_or_once_it_is_dropped()
    {
        var info = new SKImageInfo(64, 32);
        // Each call records a picture of its own, because Rasterise disposes the one it is given
        // and a shared one would be gone after the first call.
        SKPicture Drawing()
        {
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(64, 32)).Clear(SKColors.Red);
            return recorder.EndRecording();
        }

        var (noRoom, dropped, wanted) = (Drawing(), Drawing(), Drawing());
        // The last argument stands in for making the surface, and its null means that there was no
        // room.
        Assert.Null(await LayerRasteriser.Rasterise(noRoom, info, default, CancellationToken.None, _ => null));
        Assert.Null(await LayerRasteriser.Rasterise(dropped, info, new BandCuts(16, 0), new CancellationToken(canceled: true)));
        using var raster = await LayerRasteriser.Rasterise(wanted, info, new BandCuts(16, 0), CancellationToken.None);
        // This is the bottom right pixel of 64 by 32, which stays empty if the raster stops before
        // its last band.
        Assert.Equal(SKColors.Red, raster!.PeekPixels().GetPixelColor(63, 31));
        // The picture is disposed whether the raster is made, dropped or finds no room, so a
        // caller must not use it after handing it over.
        Assert.All(new[] { noRoom, dropped, wanted }, drawing => Assert.Equal(0, drawing.Handle));
    }

    // A small layer is rasterised again on the surface it was rasterised on before, which a failed band must leave unclipped.
    [Fact]
    public void A_raster_drawn_after_one_that_failed_on_the_same_surface_is_drawn_in_all_its_bands()
    {
        // The callback reads this flag at each call, which lets the same rasteriser and the same
        // layer go through a failure and then a success.
        var fails = true;
        var rasteriser = new LayerRasteriser((Node _, in Matrix3x2 _, SKCanvas canvas, Rect _) =>
        {
            if (fails)
                throw new InvalidOperationException("The raster broke.");
            canvas.Clear(SKColors.Red);
        });
        using var layer = new LayerCache();
        var (node, info, cuts) = (new Node(), new SKImageInfo(64, 32), new BandCuts(16, 0));
        Assert.Throws<InvalidOperationException>(() => rasteriser.TryRasterise(node, layer, Matrix3x2.Identity, info, cuts));

        fails = false;
        Assert.True(rasteriser.TryRasterise(node, layer, Matrix3x2.Identity, info, cuts));
        using var raster = layer.Image!.PeekPixels();
        // Clear fills only what the clip lets through, so a clip left behind by the failed band
        // would leave one of these opposite corners without red.
        Assert.Equal((SKColors.Red, SKColors.Red), (raster.GetPixelColor(0, 0), raster.GetPixelColor(63, 31)));
    }

    [Fact]
    public void A_small_cached_layer_rasterised_again_and_again_shows_only_its_latest_look()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var spot = new Node { Skin = new(Color.Red), Size = new(20) };
        Host.Show(new Node { spot }.Sized(60)).With(it => (it.ClipsChildren, it.CachesAsLayer) = (true, true));
        // The spot is 20 wide, so at -20 it covers -30 to -10, and the mirrored point at 20 must
        // show the black behind the layer. The steps change both colour and side, then the colour
        // alone, then both, so that a leftover of either kind would show.
        foreach (var (color, side) in new[] { (Color.White, -20), (Color.Red, 20), (Color.White, 20), (Color.Red, -20) })
        {
            (spot.Skin, spot.Position) = (new(color), new(side, 0));
            Draw(FramesToSettle);
            Assert.Equal(color.ToHex(), Hex(PixelAt(Middle + new Vector2(side, 0))));
            Assert.Equal(SKColors.Black, PixelAt(Middle - new Vector2(side, 0)));
        }

        static string Hex(SKColor pixel) => $"{pixel.Red:X2}{pixel.Green:X2}{pixel.Blue:X2}";
    }

    [Fact]
    public void A_layer_that_changes_after_long_calm_is_rasterised_again_at_once_and_one_that_keeps_changing_is_drawn_as_it_is()
    {
        var label = new Label("7");
        var layer = Host.Show(new Node { label }.Sized(60)).With(it => it.CachesAsLayer = true);
        // Forty still frames are the long calm that lets the first change be rasterised in the
        // frame that draws it. The second change comes one frame later with no calm before it, so
        // the raster is let go and the content drawn.
        Draw(40);

        label.Text = "8";
        Draw();
        Assert.NotNull(layer.Layer!.Image);

        label.Text = "9";
        Draw();
        Assert.Null(layer.Layer.Image);
    }

    // A toast that was long on show leaves, and pops up again from a speck: a raster made at the speck's scale, drawn
    // stretched as it grows, would be a blurred dark box in place of the toast.
    [Fact]
    public void A_layer_that_comes_back_popping_up_is_not_rasterised_at_the_speck_it_starts_from()
    {
        var label = new Label("+1");
        var toast = Host.Show(new Node { label }.Sized(300, 200).With(it => (it.Skin, it.CachesAsLayer) = (new(Color.Red, 18), true)));
        Draw(40);
        // The toast shrinks to about a tenth of its size, a frame at each step, and the loop below
        // starts from the scale at which this one stopped.
        for (var scale = 0.9f; scale > 0.05f; scale -= 0.1f)
        {
            toast.Scale = scale;
            Draw();
        }

        toast.Active = false;
        Draw(2);
        (label.Text, toast.Active) = ("+2", true);
        for (var scale = toast.Scale; scale < 1; scale += 0.1f)
        {
            toast.Scale = scale;
            Draw();
            var drawnAt = scale * Host.Stage.PixelsPerUnit;
            // A raster may be stretched to twice its size at most. One made at scale 0.1 would
            // pass while the toast is drawn at 0.2 and fail at 0.3.
            Assert.True(
                toast.Layer!.Image is null || toast.Layer.ToImage.M11 >= drawnAt / 2,
                $"A raster made at {toast.Layer.ToImage.M11} pixels to a unit was drawn at {drawnAt}.");
        }
    }

    [Fact]
    public void Rasters_that_fall_due_together_are_made_over_a_few_frames()
    {
        var labels = Enumerable.Range(0, 6).Select(index => new Label($"{index}")).ToList();
        var layers = labels.Select(label => Host.Show(new Node { label }.Sized(400).With(it => it.Skin = new(Color.Red))).With(it => it.CachesAsLayer = true)).ToList();
        Draw(40);

        labels.ForEach(label => label.Text += "!");
        Draw();
        // At least one and at most five of the six layers get their raster in the first frame. The
        // stage must still want a frame, or the others would wait for some other change.
        Assert.InRange(layers.Count(layer => layer.Layer!.Image is not null), 1, layers.Count - 1);
        Assert.True(Host.Stage.NeedsDraw);

        // Six more frames are enough even if only one raster is made in each.
        Draw(layers.Count);
        Assert.All(layers, layer => Assert.NotNull(layer.Layer!.Image));
    }

    [Fact]
    public void Pictures_take_an_owners_colour_or_turn_grey()
    {
        var road = Host.Show(new Image(new Sprite("pieces/road").InColor(Color.Red), 125, 400));
        var red = PixelAt(Middle);
        // The owner's colour stays set, so the equal channels below show that grey wins over the
        // tint.
        road.IsGreyscale = true;
        var grey = PixelAt(Middle);

        Assert.True(red.Red > 2 * red.Green);
        Assert.True(grey.Red == grey.Green && grey.Green == grey.Blue);
    }

    [Fact]
    public void Children_are_clipped_and_fade_with_their_parent()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        Host.Show(new Node { new Node { Skin = new(Color.White) }.Sized(400) }.Sized(100)
            .With(it => (it.ClipsChildren, it.Alpha) = (true, 0.5f)));

        // White at half strength over black gives 127.5, and the range leaves room for rounding.
        Assert.InRange(PixelAt(Middle).Red, 126, 129);
        // The parent reaches 50 units from the middle and its child 200, so a point at 80 is black
        // only if the child is clipped.
        Assert.Equal(SKColors.Black, PixelAt(Middle + new Vector2(80, 0)));
    }

    [Fact]
    public void A_blurred_snapshot_softens_edges_and_can_be_shown_in_place_of_the_scene()
    {
        var half = Host.Show(new Node { Skin = new(Color.White), Anchor = Anchor.LeftEdge, Width = Middle.X });
        using var snapshot = Host.Stage.Snapshot(reduction: 5, blurSigma: 3);

        // The white half is removed before the snapshot is shown, so the white read below can come
        // only from the snapshot.
        half.Destroy();
        Host.Show(new Image(snapshot).Filling());

        Assert.InRange(PixelAt(new(2, 2)).Red, 250, 255);
        // This point lies 20 units past the edge of the white half. It is partly lit only because
        // the blur carries white across that edge.
        Assert.InRange(PixelAt(Middle + new Vector2(20, 0)).Red, 40, 120);
    }

    [Fact]
    public void A_missing_picture_is_reported_and_the_frame_is_still_drawn()
    {
        Host.Show(new Row { new Image("icons/none", 40), new Image("../fonts/Lato-Bold", 40) });

        Draw();

        Assert.Equal(2, Host.Platform.Assets.Missing.All.Count(asset => asset.Kind == AssetKind.Picture));
        // Bytes that are no picture give null and do not throw.
        Assert.Null(Sprite.Decode("avatar", "not a picture"u8));
    }

    /// <summary>
    /// In the short form each digit is doubled, so f008 is red with an alpha of 88 in hexadecimal,
    /// 136 / 255 or 8 / 15. Case and a leading space do not matter, while five digits or an unknown
    /// name leave a colour whose alpha is 0. The tuple is evaluated from left to right, so the
    /// alpha is read after the parse.
    /// </summary>
    [Theory]
    [InlineData("#e3b04b", "E3B04B", 1)]
    [InlineData("f008", "FF0000", 8 / 15f)]
    [InlineData("#12345", null, 0)]
    [InlineData("red", "FF0000", 1)]
    [InlineData(" Grey", "808080", 1)]
    [InlineData("crimson", null, 0)]
    public void Colours_are_read_from_hexadecimal_text_and_the_html_names(string html, string? hex, float alpha) =>
        Assert.Equal((hex, alpha), (Color.TryParse(html, out var color) ? color.ToHex() : null, color.A));

    // A large layer is rasterised on another thread, in real time, while the frames draw it as it is.
    private void DrawUntilSharp()
    {
        // The deadline keeps a raster that never arrives from hanging the run. Reaching it raises
        // no error here, so a test that relies on the stage being at rest asserts that itself.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        do
        {
            Draw();
            Thread.Sleep(1);
        }
        while (Host.Stage.NeedsDraw && DateTime.UtcNow < deadline);
    }

    /// <summary>
    /// Only the effect of the frames on the stage is wanted, so their bitmaps are disposed at once.
    /// </summary>
    private void Draw(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            Host.Capture().Dispose();
    }

    /// <summary>
    /// Takes a point in world units and draws a whole new frame to read it, so two calls in a row
    /// look at two different frames.
    /// </summary>
    private SKColor PixelAt(Vector2 point)
    {
        using var picture = Host.Capture();
        var pixel = Host.Stage.WorldToPixel(point);
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
