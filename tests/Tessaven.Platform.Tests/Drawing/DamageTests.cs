using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Dice;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Tessaven.Platform.Tests.Drawing;

/// <summary>A stage at rest draws nothing, slow motion draws seldom, and a frame of changes looks like a whole one.</summary>
public sealed class DamageTests : StageTest
{
    private const int FramesInASecond = 60;

    [Fact]
    public void Nothing_moving_draws_nothing_and_ambient_motion_draws_at_its_own_rate()
    {
        Host.Show(new Label("The harbour is quiet."));
        Settle().Dispose();
        Assert.Equal(0, FramesDrawnInASecond());

        var wave = Host.Show(new Node { Skin = new(Color.White), Size = new(40) });
        wave.TweenPosition(new(200, 0), 4).SetLoops(Tween.Forever).SetAmbient();
        Settle().Dispose();
        Assert.InRange(FramesDrawnInASecond(), Host.Loop.AmbientFrameRate - 1, Host.Loop.AmbientFrameRate + 1);

        var slow = Host.Show(new Node { Skin = new(Color.Red), Size = new(40) });
        slow.TweenAlpha(0.2f, 4).SetLoops(Tween.Forever).SetAmbient(5);
        Settle().Dispose();
        Assert.InRange(FramesDrawnInASecond(), Host.Loop.AmbientFrameRate - 1, Host.Loop.AmbientFrameRate + 1);

        var brisk = Host.Show(new Node { Skin = new(Color.Red), Size = new(40) });
        brisk.TweenPosition(new(0, 200), 4).SetLoops(Tween.Forever);
        Assert.Equal(FramesInASecond, FramesDrawnInASecond());
    }

    [Fact]
    public void Damage_drawn_over_the_frame_before_looks_like_a_whole_frame()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var layer = Host.Show(new Image("terrain/forest", 300) { new Label("12").At(Anchor.Top) });
        (layer.CachesAsLayer, layer.Position, layer.Scale) = (true, new(100, -50), 1.5f);
        var (boat, buoy) = (new Node { Skin = new(Color.Red), Size = new(30) }, new Node { Skin = new(Color.White), Size = new(20) });
        layer.Add(boat);
        Host.Show(new Node { buoy }.With(it => (it.Position, it.Scale) = (new(-300, 100), 2)));
        using var kept = Settle();

        (boat.Position, boat.Scale, buoy.Position, buoy.Alpha) = (new(60, -40), 1.4f, new(40, 20), 0.5f);
        var damage = Host.DrawFrame(kept);
        Assert.NotNull(damage);
        Assert.InRange(damage.Sum(rect => rect.Size.X * rect.Size.Y), 1, 0.1f * Host.Window.Size.X * Host.Window.Size.Y);

        using var whole = Host.Capture();
        Assert.DoesNotContain(kept.Bytes.Zip(whole.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
    }

    // The first damaged rectangle notes where each subtree draws, and the later ones pass by those that cannot reach them:
    // a holder whose children lie far outside its own box, a clipping box that shows only part of what it holds, and a
    // turned layer whose raster reaches beyond its box.
    [Fact]
    public void Damage_far_apart_passes_by_what_cannot_reach_it_and_looks_like_a_whole_frame()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var (left, right) = (new Node { Skin = new(Color.Red), Size = new(60) }, new Node { Skin = new(new Color(0.2f, 0.8f, 0.3f)), Size = new(60) });
        (left.Position, right.Position) = (new(-700, 300), new(500, -100));
        Host.Show(new Node { Size = new(10) }).Add([left, right]);

        var sail = new Node { Skin = new(Color.White), Size = new(40), Position = new(-120, 0) };
        var harbour = Host.Show(new Node { Skin = new(new Color(0.1f, 0.3f, 0.9f)), Size = new(300, 200), ClipsChildren = true, Position = new(-400, -300) });
        harbour.Add(sail);

        var mast = new Node { Skin = new(Color.Red), Size = new(20, 80), Position = new(0, 260) };
        var layer = Host.Show(new Image("terrain/forest", 300) { mast, new Label("12").At(Anchor.Top) });
        (layer.CachesAsLayer, layer.Position, layer.Rotation) = (true, new(450, 150), 20);
        var buoy = Host.Show(new Node { Skin = new(Color.White), Size = new(16), Position = new(380, 430) });
        using var kept = Settle();

        (left.Position, sail.Position, right.Position, buoy.Position) = (new(-690, 290), new(150, 30), new(520, -80), new(395, 440));
        var damage = Host.DrawFrame(kept);
        Assert.NotNull(damage);
        Assert.True(damage.Count >= 3, $"Expected damage far apart, but there were {damage.Count}.");

        using var whole = Host.Capture();
        Assert.DoesNotContain(kept.Bytes.Zip(whole.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
    }

    // A wave's foam is a thin stroke across its box: moving and fading it redraws the stroke, not the box round it.
    [Theory]
    [InlineData(SpriteFit.Contain)]
    [InlineData(SpriteFit.Cover)]
    [InlineData(SpriteFit.Stretch)]
    public void A_sprite_that_drifts_and_fades_redraws_only_what_it_draws(SpriteFit fit)
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        string[] keys = ["terrain/wave-1", "terrain/wave-2", "terrain/wave-3"];
        var waves = keys.Select((key, index) => Host.Show(new Image(key, 160, 90)
        {
            Fit = fit,
            Color = new(0.9f, 0.95f, 1),
            Alpha = 0.7f,
            Scale = 1.2f,
            Position = new(-500 + 400 * index, 0),
        })).ToList();
        using var kept = Settle();

        foreach (var wave in waves)
            (wave.Position, wave.Alpha) = (wave.Position + new System.Numerics.Vector2(60, 40), 0.3f);
        var damage = Host.DrawFrame(kept);
        Assert.NotNull(damage);
        var boxes = waves.Count * 160 * 90 * MathF.Pow(1.2f * Host.Stage.PixelsPerUnit, 2);
        Assert.InRange(damage.Sum(rect => rect.Size.X * rect.Size.Y), 1, 0.7f * boxes);

        using var whole = Host.Capture();
        Assert.DoesNotContain(kept.Bytes.Zip(whole.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
    }

    // A die's box is the whole table, yet a roll redraws only round each die and its shadow.
    [Fact]
    public void Rolling_dice_redraw_round_themselves_and_their_shadows_and_look_like_a_whole_frame()
    {
        Host.Show(new Node { Skin = new(new Color(0.1f, 0.3f, 0.5f)) }.Filling());
        Host.Show(new Image("terrain/forest", 300) { Position = new(-200, 0) });
        var roller = Host.Show(new PhysicsDiceRoller(diceCount: 2, new Random(3)));
        (roller.Dice[0].Material, roller.Dice[1].Material) = (Material(Color.White, "pips"), Material(Color.Red, "red"));
        roller.WantedFaces.AddRange([3, 5]);
        roller.StartRoll();
        var kept = Settle();
        try
        {
            for (var frame = 0; frame < 40 && !roller.Dice.All(die => die.IsAtRest); frame++)
            {
                Host.Step();
                var damage = Host.DrawFrame(kept);
                Assert.NotNull(damage);
                Assert.InRange(damage.Sum(rect => rect.Area), 1, 0.25f * Host.Window.Size.X * Host.Window.Size.Y);

                var whole = Host.Capture();
                Assert.DoesNotContain(kept.Bytes.Zip(whole.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
                (kept, whole) = (whole, kept);
                whole.Dispose();
            }
        }
        finally
        {
            kept.Dispose();
        }

        static DieMaterial Material(Color body, string faces) =>
            new(body, [.. Enumerable.Range(1, 6).Select(face => new Sprite($"dice/{faces}-{face}"))]);
    }

    // Rasters that fall due together are rasterised over a few frames, and each of those frames draws only where they lie.
    [Fact]
    public void Layers_still_to_rasterise_are_drawn_again_as_damage_and_then_look_like_a_whole_frame()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var labels = Enumerable.Range(0, 4).Select(index => new Label($"{index}")).ToList();
        var layers = labels.Select((label, index) => Host.Show(new Node { label }.Sized(400).With(it =>
            (it.Skin, it.CachesAsLayer, it.Position) = (new(Color.Red), true, new(index % 2 * 900 - 450, index / 2 * 500 - 250)))))
            .ToList();
        for (var frame = 0; frame < 40; frame++)
            Host.Capture().Dispose();

        labels.ForEach(label => label.Text += "!");
        var kept = Host.Capture();
        try
        {
            Assert.True(Host.Stage.NeedsDraw);
            for (var frame = 0; frame < 10 && Host.Stage.NeedsDraw; frame++)
            {
                var damage = Host.DrawFrame(kept);
                Assert.NotNull(damage);
            }

            Assert.False(Host.Stage.NeedsDraw);
            Assert.All(layers, layer => Assert.NotNull(layer.Layer!.Image));
            using var whole = Host.Capture();
            Assert.DoesNotContain(kept.Bytes.Zip(whole.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
        }
        finally
        {
            kept.Dispose();
        }
    }

    // On the GPU a layer's raster, drawn by the processor, differs a little from its content at every edge: neither may
    // take the other's place in damage that holds only some of the layer, as that of a boat that crosses its corner.
    [Fact]
    public void Where_rasters_differ_from_their_content_a_layer_changes_between_them_only_whole()
    {
        Host.Stage.RastersDiffer = true;
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var flag = new Node { Skin = new(Color.White), Size = new(40) };
        var layer = Host.Show(new Node { flag }.Sized(400, 200).With(it => (it.Skin, it.CachesAsLayer) = (new(Color.Red), true)));
        var boat = Host.Show(new Node { Skin = new(Color.White), Size = new(30), Position = new(-190, 90) });
        var (min, max) = (Host.Stage.WorldToPixel(layer.WorldRect.Min), Host.Stage.WorldToPixel(layer.WorldRect.Max));
        var pixels = new Rect(System.Numerics.Vector2.Min(min, max), System.Numerics.Vector2.Max(min, max));
        var kept = Host.Capture();
        try
        {
            var (changes, drawn) = (0, (SKImage?)null);
            for (var frame = 0; frame < 30; frame++)
            {
                boat.Position += new System.Numerics.Vector2(1, 0);
                if (frame == 15)
                    flag.Skin = new(Color.Black);
                var damage = Host.DrawFrame(kept);
                Assert.NotNull(damage);

                if (layer.Layer!.Image == drawn)
                    continue;

                (changes, drawn) = (changes + 1, layer.Layer.Image);
                Assert.Contains(damage, rect => rect.Contains(pixels));
            }

            // Rasterised, given up for the flag's new colour, and rasterised again.
            Assert.Equal(3, changes);
        }
        finally
        {
            kept.Dispose();
        }
    }

    // The dimming behind a dialog is drawn by the dialog over the whole scene, but follows the fade of its window.
    [Fact]
    public void A_dialog_that_fades_dims_the_whole_scene_in_each_step_and_leaves_no_dimming_when_it_closes()
    {
        Host.Show(new Node { Skin = new(new Color(0.2f, 0.5f, 0.7f)) }.Filling());
        Host.Show(new Node { Skin = new(Color.White), Size = new(120), Position = new(-700, 350) });
        var dialog = new Dialog("Settings") { new Label("Sound") };
        Host.Show(new Node { dialog }.Filling());
        using var kept = Settle();

        foreach (var alpha in new[] { 0.6f, 0.2f })
        {
            dialog.Window.Alpha = alpha;
            Host.DrawFrame(kept);
            AssertLooksWhole(kept);
        }

        // The pointer's hover settles the layout before the frame, which then has only the notes of the change to go by.
        Host.Run(() => dialog.Destroy());
        Host.Stage.NodeAt(Middle);
        Host.DrawFrame(kept);
        AssertLooksWhole(kept);
    }

    // A layer is drawn from its content until it is rasterised, and a frame of damage may show some of each: boxes
    // that fall on half pixels must land on the same pixels either way.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 5)]
    public void A_layer_drawn_from_its_raster_covers_the_pixels_that_its_content_does(float x, float y)
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var layer = Host.Show(new Node { Size = new(200, 100), Position = new(x, y) });
        layer.Add(new Node { Skin = new(Color.White), Size = new(41, 23), Position = new(-31, 17) });
        layer.Add(new Node { Skin = new(Color.Red), Size = new(40, 22), Position = new(33, -15) });
        using var direct = Settle();

        layer.CachesAsLayer = true;
        Settle().Dispose();
        Assert.NotNull(layer.Layer!.Image);
        AssertLooksWhole(direct);
    }

    // At the window's full size a layout puts many edges on half pixels, which a raster far nearer its origin than the
    // window must round as the window does.
    [Fact]
    public void Pills_whose_edges_fall_on_half_pixels_cover_the_same_pixels_in_a_raster_as_in_the_window()
    {
        Host.Window.Size = new(1920, 1080);
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var layer = Host.Show(new Node { Size = new(600, 300), Position = new(1.1f, 2.7f) });
        for (var index = 0; index < 12; index++)
            layer.Add(new Node { Skin = Skins.Pill, Size = new(57.3f + index, 31.7f), Position = new(-250 + index * 41.37f, -100 + index * 13.13f) });
        using var direct = Settle();

        layer.CachesAsLayer = true;
        Settle().Dispose();
        Assert.NotNull(layer.Layer!.Image);
        AssertLooksWhole(direct);
    }

    // A layer that is largely covered, as the sea round the land, is drawn only where it can be seen; each damaged
    // rectangle draws those of its pieces that it meets, turned or at a resolution of its own, as a whole frame does.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(15, 0)]
    [InlineData(0, 0.75f)]
    public void A_layer_seen_in_pieces_looks_in_damage_as_in_a_whole_frame(float rotation, float resolution)
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var sea = Host.Show(new Node
        {
            Skin = new(new Color(0.1f, 0.3f, 0.9f)),
            Size = new(600),
            LayerResolution = resolution > 0 ? resolution : null,
        });
        sea.Add([new Image("terrain/forest", 640), new Label("12").At(Anchor.Top)]);
        (sea.CachesAsLayer, sea.Rotation) = (true, rotation);
        sea.LayerPieces = [Rect.At(0, 0, 600, 90), Rect.At(0, 90, 110, 420), Rect.At(490, 90, 110, 420), Rect.At(0, 510, 600, 90)];
        Vector2[] places = [new(-150, 250), new(-250, -40), new(250, 60), new(120, -255), new(0, 0)];
        var boats = places.Select(place => Host.Show(new Node { Skin = new(Color.Red), Size = new(18), Position = place })).ToList();
        using var kept = Settle();
        Assert.NotNull(sea.Layer!.Image);

        boats.ForEach(boat => boat.Position += new Vector2(7, -5));
        var damage = Host.DrawFrame(kept);
        Assert.NotNull(damage);
        Assert.True(damage.Count >= 3, $"Expected damage far apart, but there were {damage.Count}.");
        AssertLooksWhole(kept);
    }

    // A board that changes as it zooms is drawn from its content while a raster at the window's scale is rasterised on
    // another thread. That raster, drawn stretched, differs from the content all over: it must not take the content's
    // place in a frame whose only damage is a wave on the sea, and leave the rest of the board as the frames before drew it.
    [Fact]
    public void A_raster_made_while_a_layer_zooms_takes_its_place_only_where_the_frame_draws_all_of_it()
    {
        Host.Show(new Node { Skin = new(new Color(0.1f, 0.3f, 0.5f)) }.Filling());
        var board = Host.Show(new Node { Size = new(1500, 1000), Scale = 0.9f }.Cached());
        var tiles = Enumerable.Range(0, 40).Select(index => new Node
        {
            Skin = new(new Color(0.3f + index % 3 * 0.2f, 0.6f, 0.3f), 14),
            Size = new(130, 110),
            Position = new(-650 + index % 8 * 181.3f, -400 + index / 8 * 197.7f),
        }.With(it => it.Add(new Label($"{index % 12 + 1}")))).ToList();
        board.Add(tiles);
        var wave = Host.Show(new Node { Skin = new(Color.White, 5), Size = new(30, 10), Position = new(-900, 450) });
        using var kept = Settle();
        Assert.NotNull(board.Layer!.Image);

        var drawnAsDamage = 0;
        for (var frame = 0; frame < 16; frame++)
        {
            // The raster is begun in the last step of the zoom, and is ready before the board has held still long enough.
            if (frame < 3)
                board.Scale -= 0.01f;
            if (frame == 1)
                tiles[9].Skin = new(Color.Red, 14);
            if (frame >= 3 && board.Layer.Next is { Raster: var raster })
                SpinWait.SpinUntil(() => raster.IsCompleted);
            wave.Position += new System.Numerics.Vector2(0.6f, 0.2f);
            if (Host.DrawFrame(kept) is null)
                continue;

            drawnAsDamage++;
            using var whole = new SKBitmap(kept.Info);
            using (var canvas = new SKCanvas(whole))
                Host.Stage.DrawCheck(canvas);
            var differing = kept.Bytes.Zip(whole.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 8);
            Assert.True(differing <= 16, $"In frame {frame}, {differing} bytes differ from the frame drawn whole.");
        }

        Assert.InRange(drawnAsDamage, 5, 16);
        Assert.NotNull(board.Layer.Image);
    }

    // A dialog too large to rasterise within a frame, as a window is with its deep shadow, is rasterised on another
    // thread as it pops up, at the window's scale. Once it stands still, it is drawn from its content and not watched for
    // a few frames, and the raster may be ready by the first frame that looks again: on the GPU it must not take the
    // content's place in a frame whose only damage is a wave on the sea.
    [Fact]
    public void A_raster_that_is_ready_after_a_dialog_popped_up_takes_its_place_only_where_the_frame_draws_all_of_it()
    {
        Host.Window.Size = new(1920, 1080);
        Host.Stage.RastersDiffer = true;
        Host.Show(new Node { Skin = new(new Color(0.1f, 0.3f, 0.5f)) }.Filling());
        var wave = Host.Show(new Node { Skin = new(Color.White, 5), Size = new(30, 10), Position = new(-900, 450) });
        using var kept = Settle();
        var dialog = Host.Show(new Node { Skin = Skins.Window, Size = new(1000, 600), Scale = 0.9f }.Cached());
        dialog.Add(new Label("Production"));

        // The raster is held back until the dialog stands still.
        var gate = new TaskCompletionSource<SKImage?>();
        Task<SKImage?>? rasterising = null;
        var drawn = (SKImage?)null;
        for (var frame = 0; frame < 16; frame++)
        {
            if (frame is > 1 and < 6)
                dialog.Scale = frame < 5 ? dialog.Scale + 0.02f : 1;
            if (rasterising is null && dialog.Layer?.Next is { } next)
            {
                rasterising = next.Raster;
                dialog.Layer.Next = (gate.Task, next.ToImage, next.Cuts);
            }

            if (frame == 6)
            {
                Assert.NotNull(rasterising);
                SpinWait.SpinUntil(() => rasterising.IsCompleted);
                rasterising.ContinueWith(raster => gate.SetResult(raster.Result), TaskContinuationOptions.ExecuteSynchronously);
            }

            wave.Position += new System.Numerics.Vector2(0.6f, 0.2f);
            var damage = Host.DrawFrame(kept);

            if (dialog.Layer!.Image == drawn)
                continue;

            drawn = dialog.Layer.Image;
            var (min, max) = (Host.Stage.WorldToPixel(dialog.WorldRect.Min), Host.Stage.WorldToPixel(dialog.WorldRect.Max));
            var pixels = new Rect(System.Numerics.Vector2.Min(min, max), System.Numerics.Vector2.Max(min, max));
            Assert.True(damage is null || damage.Any(rect => rect.Contains(pixels)), $"The raster took its place in frame {frame}.");
        }

        Assert.NotNull(drawn);
    }

    // A button springs back from its press as its label changes: the raster taken at the window's scale while it pops up
    // is drawn pixel for pixel once the button is that near its size, as a check draws it, not stretched a hair.
    [Fact]
    public void A_layer_that_pops_up_nearly_to_its_size_is_drawn_as_a_check_draws_it()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var flag = new Node { Skin = new(Color.White), Size = new(40), Position = new(-300, 0) };
        var layer = Host.Show(new Node { Skin = new(Color.Red, 12), Size = new(900.6f, 300.6f) }.Cached());
        layer.Add([flag, new Label("Opponent's turn").With(it => it.Position = new(200, 60))]);
        using var kept = Settle();

        (flag.Skin, layer.Scale) = (new(Color.Red), 0.97f);
        Assert.NotNull(Host.DrawFrame(kept));
        layer.Scale = 0.99985f;
        Assert.NotNull(Host.DrawFrame(kept));
        Assert.NotNull(layer.Layer!.Image);
        using var whole = new SKBitmap(kept.Info);
        using (var canvas = new SKCanvas(whole))
            Host.Stage.DrawCheck(canvas);
        AssertSame(kept, whole);
    }

    // A raster kept at a resolution of its own, or drawn stretched while a new one is rasterised, is filtered a pixel of
    // its own beyond its content: where it was drawn is drawn again when it moves.
    [Fact]
    public void A_layer_drawn_coarser_than_the_window_leaves_nothing_behind_as_it_moves()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var flag = new Node { Skin = new(Color.White), Size = new(40), Position = new(60, 20) };
        var coarse = Host.Show(new Node { LayerResolution = 0.05f, Skin = new(Color.Red), Size = new(200, 100) }.Cached());
        coarse.Add(flag);
        using var kept = Settle();

        foreach (var position in new[] { new System.Numerics.Vector2(30, 20), new(75, -10), new(60, 40) })
        {
            coarse.Position = position;
            Host.DrawFrame(kept);
            AssertLooksWhole(kept);
        }

        flag.Skin = new(Color.Black);
        Host.DrawFrame(kept);
        AssertLooksWhole(kept);
    }

    // A raster that is moved is drawn on whole pixels, a fraction of a pixel from where its content would lie: once the
    // content changes and is drawn instead, the rest of the raster must not stay beside it.
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.45f, -0.2f)]
    public void A_layer_moved_off_its_pixels_leaves_no_raster_behind_when_its_content_changes(float x, float y)
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var flag = new Node { Skin = new(Color.White), Size = new(20), Position = new(60, 20) };
        var layer = Host.Show(new Node { Skin = new(Color.Red, 12), Size = new(200.6f, 100.6f) }.Cached());
        layer.Add([flag, new Label("Brann").With(it => it.Position = new(-40, -20))]);
        using var kept = Settle();
        Assert.NotNull(layer.Layer!.Image);

        layer.Position += new System.Numerics.Vector2(x, y);
        Host.DrawFrame(kept);
        AssertLooksWhole(kept);

        flag.Skin = new(Color.Black);
        Host.DrawFrame(kept);
        AssertLooksWhole(kept);
    }

    // Skia draws a round or turned edge that a clip cuts otherwise than one drawn whole, so the damaged rectangles that
    // cut through pills, shaded knobs, rims and turned boxes, and the bands that a frame is drawn in, must not cut them.
    // Large damage is written down and drawn in bands later, when the scratch surface that each shape was drawn on apart
    // holds other shapes: a rim over a fill must not take the fill's place.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Round_and_turned_shapes_that_damage_cuts_through_look_as_in_a_whole_frame(bool isInBands, bool isRecorded)
    {
        if (isInBands)
            Host.Window.Size = new(1920, 1080);
        Host.Show(new Node { Skin = new(new Color(0.1f, 0.3f, 0.5f)) }.Filling());
        var marks = new List<Node>();
        for (var index = 0; index < 24; index++)
        {
            var (x, y) = (-800 + index % 8 * 203.3f, -380 + index / 8 * 270.7f);
            Host.Show(new Node { Skin = Skins.Pill with { Border = Color.White, BorderWidth = 1.5f }, Size = new(150.3f, 61.7f), Position = new(x, y) });
            Host.Show(new Node { Skin = new(new Color(0.9f, 0.7f, 0.2f), 40), Size = new(80.6f), Position = new(x + 40, y + 90), Rotation = index * 7.3f });
            Host.Show(new Node { Skin = Skins.Disc(Palette.Paper) with { Elevation = 3 }, Size = new(32.3f), Position = new(x + 90, y + 50) });
            marks.Add(Host.Show(new Node { Skin = new(Color.Red), Size = new(9), Position = new(x + 60, y + 25) }));
        }

        using var player = new BandPlayer(1);
        using var kept = isInBands ? new SKBitmap(new SKImageInfo((int)Host.Window.Size.X, (int)Host.Window.Size.Y)) : Settle();
        if (isInBands)
            DrawInBands(player, kept, Host.Stage.Draw);
        foreach (var mark in marks)
            mark.Position += new System.Numerics.Vector2(13, 21);
        if (!isInBands)
        {
            Host.DrawFrame(kept);
            AssertLooksWhole(kept);
            return;
        }

        DrawChangesInBands(kept, isRecorded);
        AssertLooksWholeInBands(player, kept);
    }

    // The same holds for boxes filled with a gradient, such as a switch's knob and track or a raised button, upright,
    // scaled or turned, wherever damage in a checkerboard cuts their edges.
    [Fact]
    public void Shapes_filled_with_a_gradient_that_damage_cuts_through_look_as_in_a_whole_frame()
    {
        Host.Window.Size = new(1360, 765);
        Host.Show(new Node { Skin = new(new Color(0.1f, 0.2f, 0.3f)) }.Filling());
        Skin[] skins = [Skins.Disc(Palette.Paper) with { Elevation = 3 }, ButtonStyles.Danger.Skin, Skins.Card];
        for (var index = 0; index < 24; index++)
        {
            var (x, y) = (-800 + index % 8 * 203.3f, -380 + index / 8 * 270.7f);
            Host.Show(new Node { Skin = skins[index % 3], Size = index % 3 == 0 ? new(32) : new(220, 72), Position = new(x, y) }
                .With(it => (it.Rotation, it.Scale) = (index % 4 == 1 ? index * 7.3f : 0, index % 4 == 2 ? 1.08f : 1)));
        }

        using var kept = Settle();
        var damage = new List<Rect>();
        for (var row = 0; row < 765 / 23; row++)
        {
            for (var column = row % 2; column < 1360 / 37; column += 2)
                damage.Add(Rect.At(column * 37, row * 23, 37, 23));
        }

        using (var canvas = new SKCanvas(kept))
            Host.Stage.DrawDamage(canvas, damage);
        AssertLooksWhole(kept);
    }

    // A picture smoothed as it is scaled, such as a city on a zoomed board or a layer's raster at a resolution of its
    // own, is sampled along each row from where the row begins: damage whose left edge lies across it, as round a ring
    // that spreads beside the city, must not begin its rows there.
    [Fact]
    public void Scaled_pictures_that_damage_begins_inside_look_as_in_a_whole_frame()
    {
        Host.Window.Size = new(1360, 765);
        Host.Show(new Node { Skin = new(new Color(0.55f, 0.6f, 0.6f)) }.Filling());
        var board = Host.Show(new Node { Scale = 1.6f, Position = new(3.3f, 1.7f) });
        var layers = new List<Node>();
        var marks = new List<Node>();
        for (var index = 0; index < 40; index++)
        {
            var isOnBoard = index < 30;
            var (x, y) = isOnBoard ? (-520 + index % 10 * 104.37f, -80 + index / 10 * 90.71f) : (-850 + index % 10 * 170.37f, -330.4f);
            var city = new Image("pieces/city#3b82f6", 68) { Scale = 1 + index % 9 * 0.031f };
            if (isOnBoard)
                board.Add(city.With(it => it.Position = new(x, y)));
            else
                layers.Add(Host.Show(new Node { LayerResolution = 0.45f, Size = new(120), Position = new(x, y) }.Cached()).With(it => it.Add(city)));

            // Each mark, a faint veil over the city's right side, begins at another distance from its left edge, and
            // moves on by about a pixel at each step.
            var mark = new Node { Skin = new(Color.White.WithAlpha(0.01f)), Size = new(50, 50), Position = new(x + 8 + index % 10 * 1.37f, y) };
            if (isOnBoard)
                board.Add(mark);
            else
                Host.Show(mark);
            marks.Add(mark);
        }

        using var kept = Settle();
        Assert.All(layers, layer => Assert.NotNull(layer.Layer!.Image));
        for (var step = 0; step < 16; step++)
        {
            marks.ForEach(mark => mark.Position += new System.Numerics.Vector2(0.9f, 0));
            Host.DrawFrame(kept);
            AssertLooksWhole(kept, $" at step {step}");
        }
    }

    // The pointer's hover settles the layout before the frame, which then has only the notes of the change to go by.
    [Fact]
    public void A_change_of_layout_settled_before_the_frame_leaves_nothing_behind()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var news = new Label("Brann advances Commerce to level 1");
        var badge = new Node { Skin = new(Color.Red), Size = new(30) };
        Host.Show(new Row { news, badge }.Skinned(new(Color.White)));
        using var kept = Settle();

        news.Text = "Alda trades";
        Host.Stage.NodeAt(Middle);
        Host.DrawFrame(kept);
        AssertLooksWhole(kept);
    }

    // The damage is drawn only on a surface that still holds the frame before, and a frame is kept for the damage of the
    // next while the screen rests; damage that lies out of sight is drawn, and there is nothing to show.
    [Fact]
    public void A_frame_draws_its_damage_where_the_surface_holds_the_frame_before_and_is_kept_while_the_screen_rests()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var boat = Host.Show(new Node { Skin = new(Color.Red), Size = new(30) });
        var far = Host.Show(new Node { Skin = new(Color.White), Size = new(30), Position = new(5000, 0) });
        using var pixels = new SKBitmap(960, 540);
        using var surface = new AskedSurface(pixels);
        var drawn = new List<IReadOnlyList<Rect>?>();
        foreach (var (holdsFrame, mayDrawDamage) in new[] { (true, true), (false, true), (true, true), (true, false), (true, false) })
        {
            boat.Position += new Vector2(4, 0);
            surface.HoldsFrame = holdsFrame;
            drawn.Add(Host.Stage.DrawFrame(surface, pixels.Width, pixels.Height, mayDrawDamage)?.ToList());
        }

        far.Position += new Vector2(100, 0);
        drawn.Add(Host.Stage.DrawFrame(surface, pixels.Width, pixels.Height)?.ToList());

        Assert.Equal(["frame", "damage", "kept frame", "damage", "kept frame", "frame", "damage"], surface.Asked);
        Assert.Equal([true, true, false, true, true, false], drawn.Select(damage => damage is null));
        Assert.NotEmpty(drawn[2]!);
        Assert.Empty(drawn[5]!);
    }

    // A node whose drawing fails leaves no clip on a canvas that later frames draw on, in a whole frame, over damage or
    // in a check; and since the surface then holds a frame that is neither the one before nor this one, the next is whole.
    [Fact]
    public void A_frame_whose_drawing_fails_leaves_the_canvas_as_it_was_and_the_next_frame_whole()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var boat = Host.Show(new Node { Skin = new(Color.Red), Size = new(30) });
        var reef = Host.Show(new Reef { Skin = new(Color.White), Size = new(30), Position = new(200, 0) });
        using var pixels = new SKBitmap(960, 540);
        using var surface = new AskedSurface(pixels);
        Assert.Null(Host.Stage.DrawFrame(surface, pixels.Width, pixels.Height));

        (boat.Position, reef.Fails) = (new(10, 0), true);
        Assert.Throws<InvalidOperationException>(() => Host.Stage.DrawFrame(surface, pixels.Width, pixels.Height));
        Assert.Equal(1, surface.Canvas.SaveCount);
        Assert.Throws<InvalidOperationException>(() => Host.Stage.DrawCheck(surface.Canvas));
        Assert.Equal(1, surface.Canvas.SaveCount);

        reef.Fails = false;
        Assert.Null(Host.Stage.DrawFrame(surface, pixels.Width, pixels.Height));
        Assert.Equal(1, surface.Canvas.SaveCount);
        boat.Position = new(20, 0);
        Assert.NotNull(Host.Stage.DrawFrame(surface, pixels.Width, pixels.Height));
        AssertLooksWhole(pixels);
    }

    // A text that changes draws again only what its new size moves, where it lay and where it lies: the label and the
    // badge that the row shifts, in a raster or not, and nothing of the far side of the window. A change of the window
    // draws the whole frame.
    [Theory]
    [InlineData("7", "12", false)]
    [InlineData("Brann advances Commerce to level 1", "Alda trades", false)]
    [InlineData("59s", "58s", true)]
    [InlineData("Alda", "Alda trades wool", true)]
    public void A_text_that_changes_draws_only_what_its_size_moves_and_looks_like_a_whole_frame(
        string before, string after, bool isCached)
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var far = Host.Show(new Node { Skin = new(Color.Red), Size = new(40), Position = new(-400, -200) });
        var label = new Label(before);
        var badge = new Node { Skin = new(Color.Red), Size = new(30) };
        var row = Host.Show(new Row { label, badge }.Skinned(new(Color.White)));
        row.CachesAsLayer = isCached;
        using var kept = Settle();

        label.Text = after;
        var damage = Host.DrawFrame(kept);
        Assert.NotNull(damage);
        var (corner, opposite) = (Host.Stage.WorldToPixel(far.WorldRect.Min), Host.Stage.WorldToPixel(far.WorldRect.Max));
        var farPixels = new Rect(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        Assert.DoesNotContain(damage, rect => rect.Overlaps(farPixels));
        AssertLooksWhole(kept);

        Host.Window.Size = new(800, 500);
        Assert.Null(Host.DrawFrame(kept));
    }

    // A mark that trembles on a button at rest is drawn over the button's raster, which stays as it was rasterised, and
    // each step looks like a whole frame, with the raster drawn or its content.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mark_drawn_over_a_layer_trembles_without_its_raster_being_drawn_again(bool rastersDiffer)
    {
        Host.Stage.RastersDiffer = rastersDiffer;
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var mark = new Node { Skin = Skins.Disc(Color.Red), Size = new(30), IsDrawnOverLayer = true, Position = new(-90, 0) };
        var button = Host.Show(new Node { new Label("Build"), mark }.Sized(200, 60).Skinned(new(Color.White, 8)));
        button.CachesAsLayer = true;
        using var kept = Settle();
        var raster = button.Layer!.Image;
        Assert.NotNull(raster);

        foreach (var offset in new Vector2[] { new(3, -2), new(-7, 4), new(0.5f, 9), new(0, 0) })
        {
            mark.Position = new Vector2(-90, 0) + offset;
            Assert.NotNull(Host.DrawFrame(kept));
            AssertLooksWhole(kept, $" with the mark at {offset}");
        }

        Assert.True(ReferenceEquals(raster, button.Layer.Image), "The button's raster was drawn again.");
    }

    // The window is drawn in bands of rows, and Skia cuts the curves of a shape where a band ends: a raster must be cut
    // at the same rows, or its rounded corners there differ a little from its content drawn beside them once it changes.
    // So must one rasterised inside another's, and one moved up or down by whole pixels, which lies on other rows, is drawn
    // again whole at its next change.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-6)]
    public void A_raster_drawn_in_bands_matches_its_content_where_the_bands_cut_its_corners(float rise)
    {
        Host.Window.Size = new(1920, 1080);
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var flag = new Node { Skin = new(Color.White), Size = new(20), Position = new(-330, 170) };
        var pills = new Node { Size = new(800, 420), Position = new(-17, 9) }.Cached();
        pills.Add(flag);
        for (var index = 0; index < 24; index++)
        {
            var skin = index % 2 == 0 ? ButtonStyles.Tab.Selected : Skins.Pill;
            pills.Add(new Node { Skin = skin, Size = new(70, 40), Position = new(-360 + index * 31, -190 + index * 16.3f) });
        }

        // Too large to rasterise within a frame, the outer layer is rasterised on another thread.
        var panel = Host.Show(new Node { Skin = Skins.Window, Size = new(1000, 700), Position = new(3, 7) }.Cached());
        panel.Add(pills);
        using var player = new BandPlayer(1);
        using var kept = new SKBitmap(new SKImageInfo((int)Host.Window.Size.X, (int)Host.Window.Size.Y));
        for (var frame = 0; frame < 12; frame++)
        {
            DrawInBands(player, kept, Host.Stage.Draw);
            if (panel.Layer!.Next is { Raster: var raster })
                SpinWait.SpinUntil(() => raster.IsCompleted);
        }

        Assert.NotNull(panel.Layer!.Image);
        Assert.NotNull(pills.Layer!.Image);

        panel.Position += new System.Numerics.Vector2(0, rise);
        DrawChangesInBands(kept);
        flag.Skin = new(Color.Red);
        var redrawn = DrawChangesInBands(kept);
        Assert.True(rise != 0 || redrawn < 0.01f * kept.Width * kept.Height, $"{redrawn} pixels were drawn again.");

        AssertLooksWholeInBands(player, kept);
    }

    // A turning ring that a band row crosses is drawn apart, cut at that row as the whole frame cuts it; its edges come
    // out as in the whole frame only where its copy is clipped on every side as the whole frame is.
    [Fact]
    public void A_spinner_turning_across_a_band_row_looks_as_in_a_whole_frame()
    {
        Host.Window.Size = new(1920, 1080);
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        Host.Show(new Spinner(64) { Position = new(292, 1) });
        using var player = new BandPlayer(1);
        using var kept = new SKBitmap(new SKImageInfo((int)Host.Window.Size.X, (int)Host.Window.Size.Y));
        DrawInBands(player, kept, Host.Stage.Draw);
        for (var frame = 0; frame < 12; frame++)
        {
            Host.Step();
            DrawChangesInBands(kept);
            AssertLooksWholeInBands(player, kept, $" in frame {frame}");
        }
    }

    // Returns how many pixels were drawn. Recorded, the damage is written down and then drawn in bands, as the window
    // draws a few large rectangles.
    private float DrawChangesInBands(SKBitmap kept, bool isRecorded = false)
    {
        var damage = Host.DrawFrame(kept, isRecorded);
        Assert.NotNull(damage);
        return damage.Sum(rect => rect.Area);
    }

    // At this size the edges of the glowing card lie on the borders of pixels, where a float's hair decides which pixels
    // Skia lays the blur's mask on, and the hair fell otherwise in the window than in the panel's raster: the glow of
    // the raster lay a pixel further out than that of the content drawn again beside it.
    [Fact]
    public void A_layer_whose_shadows_meet_the_pixels_edge_on_looks_like_its_content()
    {
        using var host = new HeadlessHost(1111, 777);
        var style = ButtonStyles.Card with { MinSize = new(0, 96), IconSize = 72, Padding = new(Gap.Medium, Gap.Small) };
        var buttons = Enumerable.Range(0, 5).Select(index => new Button($"{index}", "Village", style: style, icon: "terrain/forest"))
            .ToList();
        var panel = host.Show(new SidePanel(default, () => { }, 400) { new Column(Gap.Small) { buttons } });
        (panel.IsModal, panel.Padding, panel.Window.Padding, buttons[0].IsSelected) = (false, Gap.Small, Gap.Large, true);
        for (var frame = 0; frame < 8; frame++)
            host.Capture().Dispose();

        using var raster = host.Capture();
        Assert.NotNull(panel.Window.Layer!.Image);
        panel.Window.Layer.Forget();
        using var content = host.Capture();
        Assert.DoesNotContain(raster.Bytes.Zip(content.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
    }

    // A layer inside another, whose raster was stretched when the outer one was rasterised, is drawn there as content;
    // damage that draws the outer layer's content again, as round a lamp that changes, must not show the stretched one.
    [Fact]
    public void A_layer_inside_another_looks_in_damage_as_in_the_outer_raster()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var map = new Image("terrain/forest", 200) { new Label("12").At(Anchor.Top) };
        var lamp = new Node { Skin = new(Color.Red), Size = new(30), Position = new(0, -150) };
        var panel = Host.Show(new Node { map, lamp }.Sized(500));
        (panel.Skin, panel.CachesAsLayer) = (new(new Color(0.1f, 0.3f, 0.5f)), true);
        map.CachesAsLayer = true;
        Settle().Dispose();
        Assert.NotNull(map.Layer!.Image);

        map.Scale = 0.8f;
        for (var frame = 0; frame < 5; frame++)
            Host.Capture().Dispose();
        Assert.NotNull(panel.Layer!.Image);
        using var kept = Host.Capture();

        lamp.Skin = new(Color.White);
        Assert.NotNull(Host.DrawFrame(kept));
        AssertLooksWhole(kept);
    }

    private static void DrawInBands(BandPlayer player, SKBitmap pixels, Action<SKCanvas> draw)
    {
        player.Attach(pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        var canvas = player.BeginRecording(new SKRectI(0, 0, pixels.Width, pixels.Height));
        canvas.Clear(Palette.Ink.ToSkia());
        draw(canvas);
        player.PlayRecording();
        player.Detach();
    }

    private int FramesDrawnInASecond()
    {
        var drawn = 0;
        for (var frame = 0; frame < FramesInASecond; frame++)
        {
            Host.Step();
            if (Host.Stage.NeedsDraw)
                drawn++;
            Host.Capture().Dispose();
        }

        return drawn;
    }

    private void AssertLooksWhole(SKBitmap kept, string when = "")
    {
        using var whole = Host.Capture();
        AssertSame(kept, whole, when);
    }

    // The check's whole frame is drawn through the same bands as the window's.
    private void AssertLooksWholeInBands(BandPlayer player, SKBitmap kept, string when = "")
    {
        using var whole = new SKBitmap(kept.Info);
        DrawInBands(player, whole, Host.Stage.DrawCheck);
        AssertSame(kept, whole, when);
    }

    private static void AssertSame(SKBitmap kept, SKBitmap whole, string when = "")
    {
        var differing = kept.Bytes.Zip(whole.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 4);
        Assert.True(differing == 0, $"{differing} bytes of the frame differ from one drawn whole{when}.");
    }

    private SKBitmap Settle()
    {
        for (var frame = 0; frame < 8; frame++)
            Host.Capture().Dispose();
        return Host.Capture();
    }

    private sealed class Reef : Node
    {
        public bool Fails { get; set => SetLook(ref field, value); }

        protected internal override void Draw(Painter painter)
        {
            if (Fails)
                throw new InvalidOperationException("The reef broke.");
            base.Draw(painter);
        }
    }

    // Hands out a canvas over the pixels, for damage only while it holds a frame, and notes what it was asked for.
    private sealed class AskedSurface(SKBitmap pixels) : IFrameSurface, IDisposable
    {
        private readonly SKCanvas _canvas = new(pixels);

        public SKCanvas Canvas => _canvas;

        public bool HoldsFrame { get; set; } = true;

        public List<string> Asked { get; } = [];

        public SKCanvas BeginFrame(int width, int height, bool keeps = false)
        {
            Asked.Add(keeps ? "kept frame" : "frame");
            return _canvas;
        }

        public SKCanvas? BeginDamage(int width, int height, IReadOnlyList<Rect> damage)
        {
            Asked.Add("damage");
            return HoldsFrame ? _canvas : null;
        }

        public void Dispose() => _canvas.Dispose();
    }
}
