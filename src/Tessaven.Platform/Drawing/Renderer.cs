using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// Draws the scene tree: each node itself, then its children inside its clip, and a cached layer's raster in place of
/// its content where the layer policy settled so before the walk. The walk reads the layers and changes none of them.
/// The sprites come from a cache that the renderer's owner keeps and disposes.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private static readonly Rect NoBounds = new(new(float.PositiveInfinity), new(float.NegativeInfinity));

    private readonly SpriteCache _sprites;
    private readonly Painter _painter;
    private readonly NodeBounds _bounds;
    private readonly LayerPolicy _policy;
    private long _frame;

    public Renderer(SpriteCache sprites, ILogSink log)
    {
        (_sprites, _painter, _bounds) = (sprites, new(sprites), new(sprites));
        _policy = new(_bounds, new LayerRasteriser(DrawIntoRaster), log);
    }

    private enum Target
    {
        Window,
        Raster,
        Check,
    }

    /// <summary>
    /// Whether frames are cut into the bands of <see cref="Bands.Height"/> rows of the window's pixels. The rasters of
    /// layers are cut where the bands will end on the rows they lie on.
    /// </summary>
    public bool DrawsInBands
    {
        get => _policy.DrawsInBands;
        set => _policy.DrawsInBands = value;
    }

    /// <summary>The layers of the last frame that were drawn stretched, or not yet rasterised, and want another frame.</summary>
    public IReadOnlyList<Node> Unfinished => _policy.Unfinished;

    /// <summary>Draws, even on the processor, as on the GPU, where the rasters of layers differ from their content.</summary>
    internal bool RastersDiffer
    {
        get => _policy.RastersDiffer;
        set => _policy.RastersDiffer = value;
    }

    /// <summary>Draws a frame. True when a layer was drawn stretched, and will be sharp after a few more frames.</summary>
    public bool Draw(SKCanvas canvas, Node root, Matrix3x2 worldToPixels, Vector2 pixels)
    {
        BeginFrame(canvas, root, worldToPixels, pixels, damage: null);
        DrawTree(canvas, root, worldToPixels, new(Vector2.Zero, pixels), keepsBounds: false);
        return EndFrame();
    }

    /// <summary>
    /// Draws a whole frame with the layers' rasters as they are, for a check, and rasterises, counts and keeps nothing
    /// that the next frame depends on.
    /// </summary>
    public void DrawCheck(SKCanvas canvas, Node root, Matrix3x2 worldToPixels, Vector2 pixels)
    {
        _painter.PixelScale = worldToPixels.M11;
        _painter.BeginCheck(canvas);
        var saved = canvas.Save();
        try
        {
            DrawNode(root, worldToPixels, new Pass(canvas, new(Vector2.Zero, pixels), Target.Check));
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>
    /// Draws the damaged rectangles of a frame, in pixels, over what the frame before left on the canvas. True as for a
    /// whole one.
    /// </summary>
    /// <param name="isRecorded">Whether the canvas keeps what it is given, to draw it later.</param>
    public bool DrawDamage(
        SKCanvas canvas, Node root, Matrix3x2 worldToPixels, Vector2 pixels, IReadOnlyList<Rect> damage, SKColor background,
        bool isRecorded = false)
    {
        BeginFrame(canvas, root, worldToPixels, pixels, damage);
        var window = canvas.DeviceClipBounds;

        // The window's canvas lives on to later frames, which a rectangle's clip left by a failed drawing would cut.
        var saved = canvas.SaveCount;
        try
        {
            for (var index = 0; index < damage.Count; index++)
            {
                var rect = damage[index];
                canvas.Save();
                var clip = new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
                canvas.ClipRect(clip);
                canvas.Clear(background);
                _painter.BeginDamage(window, SKRectI.Round(clip), DrawsInBands, isRecorded);
                DrawTree(canvas, root, worldToPixels, rect, keepsBounds: true);
                canvas.RestoreToCount(saved);
            }
        }
        finally
        {
            canvas.RestoreToCount(saved);
            _painter.EndDamage();
        }

        return EndFrame();
    }

    public void Dispose() => _painter.Dispose();

    /// <summary>
    /// Where the node and all below it may draw, shadows included, in the space of the matrix; with the rasters of
    /// layers, for a matrix to the window's pixels, also where those were last drawn inexactly and where they would be
    /// drawn now.
    /// </summary>
    internal Rect? BoundsOf(Node node, in Matrix3x2 matrix, bool withRasters = false) => _bounds.Of(node, matrix, withRasters);

    // The layers are settled, and what falls due rasterised, before anything is drawn on the window's canvas.
    private void BeginFrame(SKCanvas canvas, Node root, in Matrix3x2 worldToPixels, Vector2 pixels, IReadOnlyList<Rect>? damage)
    {
        _frame++;
        _painter.PixelScale = worldToPixels.M11;
        _painter.BeginFrame(canvas);
        _policy.Settle(canvas, root, worldToPixels, _frame, pixels, damage);
    }

    private bool EndFrame()
    {
        _sprites.EndFrame();
        return _policy.Unfinished.Count > 0;
    }

    private void DrawTree(SKCanvas canvas, Node root, in Matrix3x2 worldToPixels, Rect visible, bool keepsBounds)
    {
        var saved = canvas.Save();
        try
        {
            DrawNode(root, worldToPixels, new Pass(canvas, visible, Target.Window, KeepsBounds: keepsBounds));
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    private void DrawIntoRaster(Node node, in Matrix3x2 toImage, SKCanvas canvas, Rect visible) =>
        DrawContent(node, toImage, new Pass(canvas, visible, Target.Raster, RasterOf: node));

    // Returns where the node and all below it may draw, in pixels. A frame drawn over damage keeps that on each node in
    // the first rectangle that reaches it, so that the later ones pass by the subtrees that cannot touch them.
    private Rect DrawNode(Node node, in Matrix3x2 parentToPixels, Pass pass)
    {
        if (NodeBounds.IsHidden(node))
            return NoBounds;
        if (pass.KeepsBounds && node.PixelBounds.Frame == _frame && !node.PixelBounds.Pixels.Overlaps(pass.Visible))
            return node.PixelBounds.Pixels;

        var toPixels = node.LocalToParent * parentToPixels;
        pass = pass with { Alpha = pass.Alpha * Math.Min(node.Alpha, 1), IsGreyscale = pass.IsGreyscale || node.IsGreyscale };
        Rect bounds;
        if (node.Layer is { } layer && RasterToDraw(node, layer, toPixels, pass) is { } placed)
        {
            bounds = DrawRaster(node, layer.Image!, layer.ToImage, placed, pass);
            foreach (var child in node.ChildSpan)
            {
                if (child.IsOverRaster)
                    bounds = bounds.Union(DrawNode(child, toPixels, pass with { RasterOf = null }));
            }
        }
        else
        {
            bounds = DrawContent(node, toPixels, pass);
        }

        if (pass.KeepsBounds)
            node.PixelBounds = (_frame, bounds);
        return bounds;
    }

    private Rect DrawContent(Node node, in Matrix3x2 toPixels, Pass pass)
    {
        var rect = node.LocalRect;
        var box = rect.Transform(toPixels);
        var reach = NodeBounds.Reach(box, _painter.PixelScale);
        var (isNear, drawsNothing) = (reach.Overlaps(pass.Visible), NodeBounds.DrawsNothingItself(node));
        if (!isNear && node.ClipsChildren)
            return reach;

        if (isNear && !drawsNothing)
        {
            _painter.Begin(pass.Canvas, NodeBounds.BoxToLocal(node) * toPixels, rect.Size, pass.Alpha, pass.IsGreyscale);
            node.Draw(_painter);
        }

        // What a clipping node holds shows only where its box and the visible area meet.
        Rect? visible = pass.Visible;
        if (node.ClipsChildren && (visible = box.Intersect(pass.Visible)) is null)
            return reach;

        var bounds = drawsNothing ? NoBounds : reach;
        if (node.ClipsChildren)
            _painter.PushClip(_painter.Bounds);
        var rasterOf = pass.RasterOf;
        pass = pass with { Visible = visible.Value, RasterOf = null };
        foreach (var child in node.ChildSpan)
        {
            if (node != rasterOf || !child.IsOverRaster)
                bounds = bounds.Union(DrawNode(child, toPixels, pass));
        }

        if (!node.ClipsChildren)
            return bounds;

        _painter.PopClip(pass.Canvas);
        return reach;
    }

    // Where the layer's raster lands and whether it is drawn pixel for pixel; null where the content is drawn instead. A
    // check draws the rasters as they are, and a frame draws none that the policy did not settle for it.
    private (Matrix3x2 ImageToPixels, bool IsExact)? RasterToDraw(Node node, LayerCache layer, in Matrix3x2 toPixels, Pass pass)
    {
        var isSharp = layer.IsSharp;
        if (pass.Target == Target.Check)
            isSharp = LayerPolicy.IsSharp(node, layer, toPixels);
        else if (layer.SettledFrame != _frame || !layer.DrawsRaster)
            return null;

        return layer.Placed(toPixels, isSharp, node.LayerResolution is not null) is { } placed
            ? (placed.ImageToPixels, placed.IsExact)
            : null;
    }

    // Returns the pixels of the raster that it drew, if any, or would have drawn where they lie beyond what is visible,
    // which is left alone: a layer seen in many pieces, such as the sea round the land, meets few of them in each damaged
    // rectangle. Filtering may touch the pixels round the raster's edge.
    private Rect DrawRaster(
        Node node, SKImage raster, in Matrix3x2 toImage, (Matrix3x2 ImageToPixels, bool IsExact) placed, Pass pass)
    {
        _painter.Begin(pass.Canvas, placed.ImageToPixels, default, pass.Alpha, pass.IsGreyscale);
        var whole = Rect.At(0, 0, raster.Width, raster.Height);
        if (node.LayerPieces is not { } pieces)
        {
            DrawVisible(raster, whole, placed, pass.Visible);
            return whole.Transform(placed.ImageToPixels).Inflate(1);
        }

        var boxToImage = NodeBounds.BoxToLocal(node) * toImage;
        Rect? drawn = null;
        foreach (var piece in pieces)
        {
            if (piece.Transform(boxToImage).Intersect(whole) is { } area)
            {
                DrawVisible(raster, area, placed, pass.Visible);
                drawn = drawn?.Union(area) ?? area;
            }
        }

        return drawn?.Transform(placed.ImageToPixels).Inflate(1) ?? NoBounds;
    }

    // Filtered, the pixels of a raster reach a little past its area.
    private void DrawVisible(SKImage raster, Rect area, (Matrix3x2 ImageToPixels, bool IsExact) placed, Rect visible)
    {
        if (area.Transform(placed.ImageToPixels).Inflate(1).Overlaps(visible))
            _painter.DrawLayer(raster, area, placed.IsExact);
    }

    private readonly record struct Pass(
        SKCanvas Canvas,
        Rect Visible,
        Target Target,
        float Alpha = 1,
        bool IsGreyscale = false,
        bool KeepsBounds = false,
        Node? RasterOf = null);
}
