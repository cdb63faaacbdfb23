using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// Settles, before a frame is drawn, what each cached layer that the frame reaches does in it: whether it draws its
/// raster or its content, whether it is rasterised again now, on another thread or in a later frame, and whether it
/// swaps in a raster that another thread has finished. The layers are met in the order the walk meets them, with the
/// clips the walk will apply, and the rasters that fall due are drawn as they are settled, so the walk that follows
/// only reads what is settled here.
/// </summary>
internal sealed class LayerPolicy(NodeBounds bounds, LayerRasteriser rasteriser, ILogSink log)
{
    // A subtree that keeps changing is cheaper to draw than to rasterise again and again.
    private const int FramesBeforeCaching = 3;

    // Longer than the pause between two notches of a wheel, so that a zoom rasterises once and not a dozen times.
    private const int FramesBeforeSharpening = 8;
    private const float MaxLayerSide = 4096;

    // A larger raster is drawn on another thread, so that no frame waits for it, as after a zoom.
    private const int LargestRasterInFrame = 512 * 512;

    // Rasters that fall due together, as when a throw turns off all the buttons, are drawn over a few frames.
    private const int RasterPixelsPerFrame = 256 * 256;

    // A layer that had long been calm before it changed, such as a button that was turned off, is rasterised again at
    // once: drawn as it is for the frames before, it would blur each of its shadows afresh. Not so one that is changing
    // its scale, as a toast that pops up again: rasterised at the speck it starts from, it would be a blurred box.
    private const int FramesBeforeRasterisingAtOnce = 30;

    private readonly List<Node> _unfinished = [];

    // The areas that the walk will draw in, for each rectangle of the frame, narrowed by the clips met on the way down:
    // each level of the tree adds its own at the end and drops them on the way back.
    private readonly List<Rect> _visible = [];
    private long _frame;
    private int _rasterisedPixels;
    private float _pixelScale;
    private GRContext? _gpu;
    private bool _rastersDiffer;
    private Rect _window;
    private IReadOnlyList<Rect>? _damage;

    /// <summary>Whether frames are cut into the bands of <see cref="Bands.Height"/> rows of the window's pixels.</summary>
    public bool DrawsInBands { get; set; }

    /// <summary>Draws, even on the processor, as on the GPU, where the rasters of layers differ from their content.</summary>
    public bool RastersDiffer { get; set; }

    /// <summary>The layers of the last frame that were drawn stretched, or not yet rasterised, and want another frame.</summary>
    public IReadOnlyList<Node> Unfinished => _unfinished;

    /// <summary>The scale that the layer's raster would be drawn at for the matrix to pixels.</summary>
    public static float ScaleOf(Node node, in Matrix3x2 toPixels) =>
        node.LayerResolution ?? MathF.Sqrt(Math.Abs(toPixels.GetDeterminant()));

    public static bool IsSame(float scale, float other) => Math.Abs(scale - other) < 1e-4f;

    /// <summary>Whether the layer has a raster at the scale that it would be drawn at for the matrix to pixels.</summary>
    public static bool IsSharp(Node node, LayerCache layer, in Matrix3x2 toPixels) => IsSharp(layer, ScaleOf(node, toPixels));

    private static bool IsSharp(LayerCache layer, float scale) => layer.Image is not null && IsSame(scale, layer.ToImage.M11);

    /// <summary>
    /// Settles the layers of a frame of the tree on the canvas, drawn whole or over the damaged rectangles, in pixels.
    /// The frame's number tells one frame from the next.
    /// </summary>
    public void Settle(
        SKCanvas canvas, Node root, in Matrix3x2 worldToPixels, long frame, Vector2 pixels, IReadOnlyList<Rect>? damage)
    {
        (_frame, _rasterisedPixels, _pixelScale, _gpu) = (frame, 0, worldToPixels.M11, canvas.Context as GRContext);

        // Rasters are drawn by the processor, and a window drawn on the GPU smooths edges and blurs shadows a little
        // otherwise: there a raster differs from its content all over, and each must take the other's place whole.
        _rastersDiffer = canvas.Context is not null || RastersDiffer;
        (_window, _damage) = (new(Vector2.Zero, pixels), damage);
        _unfinished.Clear();
        _visible.Clear();
        if (damage is null)
            _visible.Add(_window);
        for (var index = 0; index < (damage?.Count ?? 0); index++)
            _visible.Add(damage![index]);

        SettleNode(root, worldToPixels, new(0, _visible.Count, IsRaster: false, Row: 0));
        _damage = null;
    }

    // Most nodes of a board are leaves without a layer, which hold nothing to settle.
    private void SettleNode(Node node, in Matrix3x2 parentToPixels, Reach reach)
    {
        if ((node.Layer is null && node.ChildSpan.IsEmpty) || NodeBounds.IsHidden(node))
            return;

        var toPixels = node.LocalToParent * parentToPixels;
        if (node.Layer is { } layer)
        {
            SettleLayer(node, layer, toPixels, reach);
            if (layer.DrawsRaster)
                return;
        }

        SettleContent(node, toPixels, reach);
    }

    // What a clipping node holds is drawn only where its box and the areas meet.
    private void SettleContent(Node node, in Matrix3x2 toPixels, Reach reach)
    {
        var start = _visible.Count;
        if (node.ClipsChildren)
        {
            var box = node.LocalRect.Transform(toPixels);
            for (var index = reach.Start; index < reach.Start + reach.Count; index++)
            {
                if (box.Intersect(_visible[index]) is { } inside)
                    _visible.Add(inside);
            }

            reach = reach with { Start = start, Count = _visible.Count - start };
        }

        if (reach.Count > 0)
        {
            foreach (var child in node.ChildSpan)
                SettleNode(child, toPixels, reach);
        }

        _visible.RemoveRange(start, _visible.Count - start);
    }

    // A frame drawn over damage counts a layer once, and rasterises it where it is first met. A layer is met twice only
    // where its content is drawn both into another's raster and in the window, and the later settles what the walk does.
    private void SettleLayer(Node node, LayerCache layer, in Matrix3x2 toPixels, Reach reach)
    {
        var isFirst = layer.CountedFrame != _frame;
        layer.CountedFrame = _frame;
        if (layer.CalmFrames == 0)
            layer.Forget();
        var scale = ScaleOf(node, toPixels);

        // One at the window's own scale is kept while the layer pops up or zooms, and is drawn stretched meanwhile.
        if (layer.Next is { } next && !IsSame(scale, next.ToImage.M11) && !IsSame(_pixelScale, next.ToImage.M11))
            layer.DropNext();
        if (isFirst)
        {
            layer.Scale = (scale, IsSame(scale, layer.Scale.Value) ? layer.Scale.Frames + 1 : 0);
            layer.CalmFrames++;
        }

        var isSharp = IsSharp(layer, scale);
        var patience = node.LayerResolution is not null ? 0
            : layer.Image is not null ? FramesBeforeSharpening
            : layer.CalmBeforeChange >= FramesBeforeRasterisingAtOnce && layer.Scale.Frames > 0 ? 0 : FramesBeforeCaching;
        var isPoppingUp = layer is { Image: null, CalmFrames: > 1, Scale.Frames: 0 } && scale < _pixelScale;
        if (isFirst && !isSharp && Math.Min(layer.CalmFrames, layer.Scale.Frames) >= patience)
        {
            if (MayDrawNewRasterHere(node, layer, scale, scale, toPixels, reach))
                TryRasterise(node, layer, scale, toPixels.Translation, reach);
        }
        else if (isFirst && isPoppingUp && !reach.IsRaster
            && MayDrawNewRasterHere(node, layer, scale, _pixelScale, toPixels, reach))
        {
            TryRasterise(node, layer, _pixelScale, toPixels.Translation, reach);
        }

        // Sharp as the raster now stands, as a check finds it: one rasterised at the window's scale for a layer that
        // pops up may already be at the layer's own, and drawn stretched it would differ from the check's.
        SettleDrawing(node, layer, toPixels, reach, IsSharp(layer, scale));
    }

    // A stretched raster drawn into another would stay blurred for as long as that one is kept, and one on the GPU
    // cannot be drawn into a raster of the processor. The stretched one is let go: the raster round it holds the
    // content, and so must damage that draws the outer layer's content again. In the window, a raster that is drawn
    // inexactly leaves its bounds to be drawn again at the next change, and a stretched one asks for another frame.
    private void SettleDrawing(Node node, LayerCache layer, in Matrix3x2 toPixels, Reach reach, bool isSharp)
    {
        var placed = layer.Placed(toPixels, isSharp, node.LayerResolution is not null);
        (layer.SettledFrame, layer.IsSharp) = (_frame, isSharp);
        layer.DrawsRaster = placed is not null && (!reach.IsRaster || (isSharp && !layer.Image!.IsTextureBacked));
        if (reach.IsRaster)
        {
            if (layer.Image is not null && !isSharp)
                layer.Forget();
            return;
        }

        if (placed is not { } drawn)
        {
            layer.InexactBounds = null;
            return;
        }

        if (!isSharp)
            _unfinished.Add(node);
        var isOffItsContent = drawn.IsMoved || layer.Cuts != BandCuts.Of(DrawsInBands, reach.Row + (int)drawn.ImageToPixels.M32);
        layer.InexactBounds = drawn.IsExact && !isOffItsContent && !_rastersDiffer ? null
            : layer.DrawnArea(node)?.Transform(drawn.ImageToPixels).Inflate(1);
    }

    // A new raster that differs from what the window shows of the layer takes its place only in a frame whose damage
    // holds all of the layer: one that is drawn stretched, at a resolution of its own or on the GPU differs from the
    // content, and a raster that was drawn so differs from the one that follows it. Elsewhere the window would keep the
    // old look beside the new. Where the damage holds less, the layer asks for the next frame to be drawn whole, and is
    // rasterised or drawn then. A raster would be drawn at the scale given, unless another thread is drawing one.
    private bool MayDrawNewRasterHere(Node node, LayerCache layer, float scale, float rasterisedAt, in Matrix3x2 toPixels, Reach reach)
    {
        if (_damage is not { } damage || reach.IsRaster || layer.Next is { Raster.IsCompleted: false }
            || layer.PutOffFrame == _frame - 1)
            return true;

        var differs = _rastersDiffer || layer.InexactBounds is not null || node.LayerResolution is not null
            || !IsSame(scale, layer.Next?.ToImage.M11 ?? rasterisedAt);
        if (!differs || bounds.Of(node, toPixels, withRasters: true)?.Intersect(_window) is not { } area || AreHeld(area, damage))
            return true;

        layer.PutOffFrame = _frame;
        _unfinished.Add(node);
        return false;
    }

    /// <summary>
    /// Rasterises the layer at the scale, or goes on with the raster that another thread is drawing. True once the layer
    /// has a new raster. What its content holds is settled first, as drawn into the raster.
    /// </summary>
    private bool TryRasterise(Node node, LayerCache layer, float scale, Vector2 pivotPixel, Reach reach)
    {
        if (layer.Next is { } next)
            return TrySwapInNext(node, layer, next, reach);

        if (Frame(node, scale, pivotPixel) is not { } frame)
        {
            layer.Image?.Dispose();
            layer.Image = null;
            return false;
        }

        // The row of the window where the raster's first row lies, should it be drawn where it is rasterised.
        var firstRow = reach.Row + (int)MathF.Round(pivotPixel.Y - frame.ToImage.M32);
        var cuts = BandCuts.Of(DrawsInBands, firstRow);
        var pixels = frame.Info.Width * frame.Info.Height;
        if (reach.IsRaster || pixels <= LargestRasterInFrame)
        {
            if (!reach.IsRaster && _rasterisedPixels > 0 && _rasterisedPixels + pixels > RasterPixelsPerFrame)
            {
                _unfinished.Add(node);
                return false;
            }

            _rasterisedPixels += pixels;
            SettleRasterContent(node, frame.ToImage, LayerRasteriser.BandsOf(frame.Info, cuts), firstRow);
            return rasteriser.TryRasterise(node, layer, frame.ToImage, frame.Info, cuts);
        }

        SettleRasterContent(node, frame.ToImage, [Rect.At(0, 0, frame.Info.Width, frame.Info.Height)], firstRow);
        rasteriser.BeginRasterising(node, layer, frame.ToImage, frame.Info, cuts);
        _unfinished.Add(node);
        return false;
    }

    // The raster before is drawn until another has been drawn in its place, and one that failed is tried again only
    // once the scale has held as long as for a first try.
    private bool TrySwapInNext(
        Node node, LayerCache layer, (Task<SKImage?> Raster, Matrix3x2 ToImage, BandCuts Cuts) next, Reach reach)
    {
        _unfinished.Add(node);
        if (!next.Raster.IsCompleted)
            return false;

        layer.Next = null;
        if (!next.Raster.IsCompletedSuccessfully || next.Raster.Result is null)
        {
            if (next.Raster.Exception?.GetBaseException() is { } failure)
                log.Write(failure);
            layer.Scale = (layer.Scale.Value, 0);
            return false;
        }

        var raster = LayerCache.ForCanvas(next.Raster.Result, reach.IsRaster ? null : _gpu);
        layer.Image?.Dispose();
        (layer.Image, layer.ToImage, layer.Cuts) = (raster, next.ToImage, next.Cuts);
        return true;
    }

    // Settles the layers inside one whose content is drawn into a raster whose first row lies on this row of the window,
    // in the areas of the raster that are drawn one after the other.
    private void SettleRasterContent(Node node, in Matrix3x2 toImage, IEnumerable<Rect> areas, int firstRow)
    {
        var start = _visible.Count;
        _visible.AddRange(areas);
        SettleContent(node, toImage, new(start, _visible.Count - start, IsRaster: true, firstRow));
        _visible.RemoveRange(start, _visible.Count - start);
    }

    // Where the raster at this scale would map from, and the pixels it would need.
    private (Matrix3x2 ToImage, SKImageInfo Info)? Frame(Node node, float scale, Vector2 pivotPixel)
    {
        var toImage = new Matrix3x2(scale, 0, 0, -scale, pivotPixel.X, pivotPixel.Y);
        if (bounds.Of(node, toImage) is not { Size: { X: < MaxLayerSide, Y: < MaxLayerSide } } area)
            return null;

        toImage.Translation -= new Vector2(MathF.Floor(area.Min.X), MathF.Floor(area.Min.Y));
        return (toImage, new SKImageInfo((int)area.Size.X + 2, (int)area.Size.Y + 2));
    }

    // Whether the damaged rectangles together cover the area.
    private static bool AreHeld(Rect area, IReadOnlyList<Rect> damage)
    {
        List<Rect> left = [area], next = [];
        foreach (var rect in damage)
        {
            foreach (var piece in left)
                Subtract(piece, rect, next);
            (left, next) = (next, left);
            next.Clear();
            if (left.Count == 0)
                return true;
        }

        return false;

        static void Subtract(Rect piece, Rect rect, List<Rect> into)
        {
            if (piece.Intersect(rect) is not { } cut || cut.Area <= 0)
            {
                into.Add(piece);
                return;
            }

            // Above and below the cut across the whole piece, and beside it between them.
            if (cut.Min.Y > piece.Min.Y)
                into.Add(new(piece.Min, new(piece.Max.X, cut.Min.Y)));
            if (cut.Max.Y < piece.Max.Y)
                into.Add(new(new(piece.Min.X, cut.Max.Y), piece.Max));
            if (cut.Min.X > piece.Min.X)
                into.Add(new(new(piece.Min.X, cut.Min.Y), new(cut.Min.X, cut.Max.Y)));
            if (cut.Max.X < piece.Max.X)
                into.Add(new(new(cut.Max.X, cut.Min.Y), new(piece.Max.X, cut.Max.Y)));
        }
    }

    // Where the walk will meet a node: the areas it is drawn in, on the window or into another layer's raster whose
    // first row lies on a row of the window.
    private readonly record struct Reach(int Start, int Count, bool IsRaster, int Row);
}
