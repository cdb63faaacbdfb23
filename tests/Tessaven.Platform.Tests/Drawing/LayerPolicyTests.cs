using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Drawing;

/// <summary>What a frame settles for its layers before it draws, and where a node says it draws.</summary>
public sealed class LayerPolicyTests : StageTest
{
    // A layer that no damaged rectangle reaches through the clip round it is not counted, and one that only a later
    // rectangle reaches is counted and drawn from its raster, as in a whole frame.
    [Fact]
    public void A_frame_drawn_over_damage_settles_the_layers_that_its_rectangles_reach_and_only_those()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var (hidden, far) = (CachedPanel("3"), CachedPanel("9"));
        Host.Show(new Node { hidden }.Sized(300, 200).With(it => (it.ClipsChildren, it.Position) = (true, new(-600, -300))));
        var harbour = Host.Show(new Node { far }.Sized(300, 200).With(it => (it.ClipsChildren, it.Position) = (true, new(500, 150))));
        using var kept = Settled();
        Assert.True(far.Layer!.DrawsRaster);
        var (hiddenCalm, farCalm) = (hidden.Layer!.CalmFrames, far.Layer.CalmFrames);

        using (var canvas = new SKCanvas(kept))
            Host.Stage.DrawDamage(canvas, [Rect.At(0, 0, 40, 40), harbour.WorldRect.Transform(WorldToPixels)]);

        Assert.Equal((hiddenCalm, farCalm + 1), (hidden.Layer.CalmFrames, far.Layer.CalmFrames));
        Assert.True(far.Layer.DrawsRaster);
        using var whole = Host.Capture();
        Assert.DoesNotContain(kept.Bytes.Zip(whole.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
    }

    // Bounds in the painter's space run from the box's top left downwards: a node that draws only its upper left
    // quarter damages that quarter when it changes, and not the lower one.
    [Fact]
    public void A_node_that_says_it_draws_in_part_of_its_box_damages_that_part_when_it_changes()
    {
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var corner = Host.Show(new Corner { Size = new(400, 200) });
        using var kept = Settled();

        corner.Color = Color.White;
        var damage = Host.DrawFrame(kept) ?? throw new InvalidOperationException("The change was not noted.");
        var (box, drawn) = (corner.WorldRect.Transform(WorldToPixels), damage.Aggregate((all, rect) => all.Union(rect)));
        Assert.True(drawn.Contains(new Rect(box.Min, box.Center)), $"{drawn} misses the upper left quarter of {box}.");
        Assert.True(drawn.Max.Y < box.Center.Y + 8 && drawn.Max.X < box.Center.X + 8, $"{drawn} reaches the rest of {box}.");
        using var whole = Host.Capture();
        Assert.DoesNotContain(kept.Bytes.Zip(whole.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
    }

    // A layer that has just come to rest is drawn from its content until a frame finds it calm enough to rasterise, and
    // on the GPU its raster then differs a little from that content. A check of the frame that the window shows must
    // neither count the layer nor rasterise it, or it would draw the frame after, which differs from the one shown.
    [Fact]
    public void A_check_draws_a_layer_as_the_frame_shown_settled_it_and_leaves_it_to_the_next_frame()
    {
        Host.Stage.RastersDiffer = true;
        Host.Show(new Node { Skin = new(Color.Black) }.Filling());
        var layer = Host.Show(CachedPanel("7")).Layer!;
        var checkedContent = false;
        for (var frame = 0; layer.Image is null && frame < 12; frame++)
        {
            using var shown = Host.Capture();
            var settled = (layer.Image, layer.CalmFrames, layer.Scale, layer.DrawsRaster);
            checkedContent |= layer.Image is null;
            using var check = new SKBitmap(shown.Info);
            using (var surface = new BitmapSurface(check))
            {
                Host.Stage.DrawCheck(surface.BeginFrame(check.Width, check.Height));
                surface.Finish();
            }

            Assert.Equal(settled, (layer.Image, layer.CalmFrames, layer.Scale, layer.DrawsRaster));
            Assert.DoesNotContain(shown.Bytes.Zip(check.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
        }

        Assert.True(checkedContent && layer.Image is not null, "The layer was not checked both before and after it was rasterised.");
    }

    private Matrix3x2 WorldToPixels =>
        Matrix3x2.CreateScale(Host.Stage.WorldToPixel(Vector2.One) - Host.Stage.WorldToPixel(Vector2.Zero))
        * Matrix3x2.CreateTranslation(Host.Stage.WorldToPixel(Vector2.Zero));

    private SKBitmap Settled()
    {
        for (var frame = 0; frame < 12; frame++)
            Host.Capture().Dispose();
        return Host.Capture();
    }

    private static Node CachedPanel(string text) =>
        new Node { new Label(text) }.Sized(160).With(it => (it.Skin, it.CachesAsLayer) = (new(Color.Red, 18), true));

    private sealed class Corner : Node
    {
        public Color Color { get; set => SetLook(ref field, value); } = Color.Red;

        protected internal override Rect DrawnRect => new(Vector2.Zero, Size / 2);

        protected internal override void Draw(Painter painter) => painter.Fill(new(Vector2.Zero, painter.Bounds.Size / 2), Color);
    }
}
