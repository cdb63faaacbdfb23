using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Drawing;

/// <summary>What a frame settles for its layers before it draws.</summary>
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
            Host.DrawParts(canvas, [Rect.At(0, 0, 40, 40), harbour.WorldRect.Transform(WorldToPixels)]);

        Assert.Equal((hiddenCalm, farCalm + 1), (hidden.Layer.CalmFrames, far.Layer.CalmFrames));
        Assert.True(far.Layer.DrawsRaster);
        using var whole = Host.Capture();
        Assert.DoesNotContain(kept.Bytes.Zip(whole.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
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
}
