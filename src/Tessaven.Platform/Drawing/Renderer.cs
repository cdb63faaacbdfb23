using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>Walks the scene tree and draws it, with the sprites of a cache that its owner keeps and disposes.</summary>
internal sealed class Renderer(SpriteCache sprites, ILogSink log) : IDisposable
{
    // How far a shadow may reach beyond its node.
    private const float Overhang = 64;
    private const float LeastOverhang = 4;
    private const float ShadowReachPerElevation = 2.6f;

    // A subtree that keeps changing is cheaper to draw than to photograph again and again.
    private const int FramesBeforeCaching = 3;

    // Longer than the pause between two notches of a wheel, so that a zoom takes one new picture and not a dozen.
    private const int FramesBeforeSharpening = 8;
    private const float MaxLayerSide = 4096;

    // A larger picture is taken on another thread, so that no frame waits for it, as after a zoom.
    private const int LargestPictureInFrame = 512 * 512;

    // Pictures that fall due together, as when a throw turns off all the buttons, are taken over a few frames.
    private const int PicturePixelsPerFrame = 256 * 256;

    // A layer that had long been calm before it changed, such as a button that was turned off, is taken again at once:
    // drawn as it is for the frames before, it would blur each of its shadows afresh. Not so one that is changing its
    // scale, as a toast that pops up again: taken at the speck it starts from, it would be shown as a blurred box.
    private const int FramesBeforeRetakingAtOnce = 30;

    private static readonly Rect NoInk = new(new(float.PositiveInfinity), new(float.NegativeInfinity));

    private readonly Painter _painter = new(sprites);
    private readonly List<Node> _unfinished = [];
    private int _photographedPixels;
    private long _frame;

    // The row of the window where the first row of the canvas that is drawn on lies: 0 for the window's own, and that of
    // a layer's picture while its content is drawn there. It is kept here and not with each pass, which every node copies.
    private int _row;

    // Pictures are taken by the processor, and a window drawn on the GPU smooths edges and blurs shadows a little
    // otherwise: there a picture differs from its content all over, and each must take the other's place whole.
    private bool _picturesDiffer;

    // The window, and the parts of the frame, in pixels; no parts in a whole frame.
    private Rect _window;
    private IReadOnlyList<Rect>? _parts;

    /// <summary>
    /// The rows of the window's pixels at which its frames are cut into bands, or 0 when they are drawn uncut. The pictures
    /// of layers are cut at the rows where they will lie.
    /// </summary>
    public int BandHeight { get; set; }

    /// <summary>The layers of the last frame that were drawn stretched, or not yet taken, and want another frame.</summary>
    public IReadOnlyList<Node> Unfinished => _unfinished;

    /// <summary>Draws, even on the processor, as on the GPU, where the pictures of layers differ from their content.</summary>
    internal bool PicturesDiffer { get; set; }

    /// <summary>Draws a frame. True when a layer was drawn stretched, and will be sharp after a few more frames.</summary>
    public bool Draw(SKCanvas canvas, Node root, Matrix3x2 worldToPixels, Vector2 pixels)
    {
        BeginFrame(canvas, worldToPixels, pixels);
        DrawPart(canvas, root, worldToPixels, new(Vector2.Zero, pixels), keepsInk: false);
        return EndFrame();
    }

    /// <summary>
    /// Draws a whole frame with the layers' pictures as they are, for a check, and takes, counts and keeps nothing that
    /// the next frame depends on.
    /// </summary>
    public void DrawCheck(SKCanvas canvas, Node root, Matrix3x2 worldToPixels, Vector2 pixels)
    {
        _painter.PixelScale = worldToPixels.M11;
        _painter.BeginCheck(canvas);
        var saved = canvas.Save();
        DrawNode(root, worldToPixels, new Pass(canvas, new(Vector2.Zero, pixels), IsPhotograph: false, IsCheck: true));
        canvas.RestoreToCount(saved);
    }

    /// <summary>Draws parts of a frame, in pixels, over what the frame before left on the canvas. True as for a whole one.</summary>
    /// <param name="isRecorded">Whether the canvas keeps what it is given, to draw it later.</param>
    public bool DrawParts(
        SKCanvas canvas, Node root, Matrix3x2 worldToPixels, Vector2 pixels, IReadOnlyList<Rect> parts, SKColor background,
        bool isRecorded = false)
    {
        BeginFrame(canvas, worldToPixels, pixels);
        var window = canvas.DeviceClipBounds;
        _parts = parts;
        for (var index = 0; index < parts.Count; index++)
        {
            var part = parts[index];
            var saved = canvas.Save();
            var clip = new SKRect(part.Min.X, part.Min.Y, part.Max.X, part.Max.Y);
            canvas.ClipRect(clip);
            canvas.Clear(background);
            _painter.BeginPart(window, SKRectI.Round(clip), BandHeight, isRecorded);
            DrawPart(canvas, root, worldToPixels, part, keepsInk: true);
            canvas.RestoreToCount(saved);
        }

        _painter.EndParts();
        _parts = null;
        return EndFrame();
    }

    public void Dispose() => _painter.Dispose();

    /// <summary>
    /// Where the node and all below it may draw, shadows included, in the space of the matrix; with the pictures of
    /// layers, for a matrix to the window's pixels, also where those were last shown and where they would be now.
    /// </summary>
    internal Rect? InkOf(Node node, in Matrix3x2 matrix, bool withPictures = false)
    {
        var shadow = Math.Max((node.Skin?.Elevation ?? 0) * ShadowReachPerElevation, LeastOverhang);
        Rect? ink = DrawsNothingItself(node) ? null
            : node is Image { Skin: null, Sprite: { } sprite } image && node.GetType() == typeof(Image)
                ? InkOf(image, sprite)?.Transform(matrix)
                : node.DrawnRect.Inflate(shadow).Transform(matrix);
        if (withPictures && node.Layer is { } layer && ShownInkOf(node, layer, matrix) is { } shown)
            ink = ink?.Union(shown) ?? shown;
        if (node.ClipsChildren)
            return ink;

        foreach (var child in node.ChildSpan)
        {
            if (child.Active && InkOf(child, child.LocalToParent * matrix, withPictures) is { } childInk)
                ink = ink?.Union(childInk) ?? childInk;
        }

        return ink;
    }

    // Where the layer's picture was last shown, and where it would be shown now.
    private static Rect? ShownInkOf(Node node, LayerCache layer, in Matrix3x2 matrix)
    {
        var ink = layer.Shown;
        if (layer.Image is not { } picture || !Matrix3x2.Invert(layer.ToImage, out var imageToLocal))
            return ink;

        var whole = Rect.At(0, 0, picture.Width, picture.Height);
        Rect? drawn = node.LayerParts is null ? whole : null;
        var boxToImage = BoxToLocal(node) * layer.ToImage;
        foreach (var part in node.LayerParts ?? [])
        {
            if (part.Transform(boxToImage).Intersect(whole) is { } area)
                drawn = drawn?.Union(area) ?? area;
        }

        if (drawn?.Transform(imageToLocal * matrix).Inflate(1) is not { } now)
            return ink;
        return ink?.Union(now) ?? now;
    }

    // A sprite such as a wave or a ring leaves most of its box empty, and only what it draws changes when it moves or fades.
    private Rect? InkOf(Image image, Sprite sprite)
    {
        if (sprites.SizeOf(sprite) is not { } natural || sprites.InkOf(sprite) is not { } share)
            return null;

        var box = image.LocalRect;
        var ratio = box.Size / natural;
        var size = image.Fit == SpriteFit.Stretch ? box.Size
            : natural * (image.Fit == SpriteFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        var corner = box.Size / 2 - size / 2;
        var (min, max) = (Vector2.Max(corner + share.Min * size, Vector2.Zero), Vector2.Min(corner + share.Max * size, box.Size));
        if (min.X > max.X || min.Y > max.Y)
            return null;

        return new Rect(new(box.Min.X + min.X, box.Max.Y - max.Y), new(box.Min.X + max.X, box.Max.Y - min.Y)).Inflate(1);
    }

    private void BeginFrame(SKCanvas canvas, in Matrix3x2 worldToPixels, Vector2 pixels)
    {
        (_frame, _photographedPixels) = (_frame + 1, 0);
        (_picturesDiffer, _window, _parts) = (canvas.Context is not null || PicturesDiffer, new(Vector2.Zero, pixels), null);
        _unfinished.Clear();
        _painter.PixelScale = worldToPixels.M11;
        _painter.BeginFrame(canvas);
    }

    private bool EndFrame()
    {
        sprites.EndFrame();
        return _unfinished.Count > 0;
    }

    private void DrawPart(SKCanvas canvas, Node root, in Matrix3x2 worldToPixels, Rect visible, bool keepsInk)
    {
        var saved = canvas.Save();
        try
        {
            DrawNode(root, worldToPixels, new Pass(canvas, visible, IsPhotograph: false, KeepsInk: keepsInk));
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    // A bare node only holds others.
    private static bool DrawsNothingItself(Node node) => node.GetType() == typeof(Node) && node is { Skin: null, ClipsChildren: false };

    private static Matrix3x2 BoxToLocal(Node node) => new(1, 0, 0, -1, node.LocalRect.Min.X, node.LocalRect.Max.Y);

    // Returns where the node and all below it may draw, in pixels. A frame of parts keeps that on each node in the first
    // part that reaches it, so that the later parts pass by the subtrees that cannot touch them.
    private Rect DrawNode(Node node, in Matrix3x2 parentToPixels, Pass pass)
    {
        if (!node.Active || node.Alpha <= 0 || node.ScaleXY.X == 0 || node.ScaleXY.Y == 0)
            return NoInk;
        if (pass.KeepsInk && node.Ink.Frame == _frame && !node.Ink.Pixels.Overlaps(pass.Visible))
            return node.Ink.Pixels;

        var toPixels = node.LocalToParent * parentToPixels;
        pass = pass with { Alpha = pass.Alpha * Math.Min(node.Alpha, 1), IsGreyscale = pass.IsGreyscale || node.IsGreyscale };
        var ink = node.Layer is { } layer && TryDrawLayer(node, layer, toPixels, pass) is { } picture
            ? picture
            : DrawContent(node, toPixels, pass);
        if (pass.KeepsInk)
            node.Ink = (_frame, ink);
        return ink;
    }

    private Rect DrawContent(Node node, in Matrix3x2 toPixels, Pass pass)
    {
        var rect = node.LocalRect;
        var box = rect.Transform(toPixels);
        var reach = box.Inflate(Overhang * _painter.PixelScale);
        var (isNear, drawsNothing) = (reach.Overlaps(pass.Visible), DrawsNothingItself(node));
        if (!isNear && node.ClipsChildren)
            return reach;

        if (isNear && !drawsNothing)
        {
            _painter.Begin(pass.Canvas, BoxToLocal(node) * toPixels, rect.Size, pass.Alpha, pass.IsGreyscale);
            node.Draw(_painter);
        }

        // What a clipping node holds shows only where its box and the part meet.
        Rect? visible = pass.Visible;
        if (node.ClipsChildren && (visible = box.Intersect(pass.Visible)) is null)
            return reach;

        var ink = drawsNothing ? NoInk : reach;
        if (node.ClipsChildren)
            _painter.PushClip(_painter.Bounds);
        pass = pass with { Visible = visible.Value };
        foreach (var child in node.ChildSpan)
            ink = ink.Union(DrawNode(child, toPixels, pass));
        if (!node.ClipsChildren)
            return ink;

        _painter.PopClip(pass.Canvas);
        return reach;
    }

    // Where the picture was drawn, in pixels; null when the content must be drawn instead.
    private Rect? TryDrawLayer(Node node, LayerCache layer, in Matrix3x2 toPixels, Pass pass)
    {
        if (pass.IsCheck)
        {
            var checkScale = node.LayerResolution ?? MathF.Sqrt(Math.Abs(toPixels.GetDeterminant()));
            return DrawTaken(node, layer, toPixels, pass, layer.Image is not null && IsSame(checkScale, layer.ToImage.M11));
        }

        // A frame that is drawn in parts counts once, and takes its pictures in the first part that meets the layer.
        var isFirstPart = layer.CountedFrame != _frame;
        layer.CountedFrame = _frame;
        if (layer.CalmFrames == 0)
            layer.Forget();
        var scale = node.LayerResolution ?? MathF.Sqrt(Math.Abs(toPixels.GetDeterminant()));

        // One at the window's own scale is kept while the layer pops up or zooms, and is shown stretched meanwhile.
        if (layer.Next is { } next && !IsSame(scale, next.ToImage.M11) && !IsSame(_painter.PixelScale, next.ToImage.M11))
            layer.DropNext();
        if (isFirstPart)
        {
            layer.Scale = (scale, IsSame(scale, layer.Scale.Value) ? layer.Scale.Frames + 1 : 0);
            layer.CalmFrames++;
        }

        var isSharp = layer.Image is not null && IsSame(scale, layer.ToImage.M11);
        var patience = node.LayerResolution is not null ? 0
            : layer.Image is not null ? FramesBeforeSharpening
            : layer.CalmBeforeChange >= FramesBeforeRetakingAtOnce && layer.Scale.Frames > 0 ? 0 : FramesBeforeCaching;
        var isPoppingUp = layer is { Image: null, CalmFrames: > 1, Scale.Frames: 0 } && scale < _painter.PixelScale;
        if (isFirstPart && !isSharp && Math.Min(layer.CalmFrames, layer.Scale.Frames) >= patience)
        {
            if (MayShowFirstHere(node, layer, scale, scale, toPixels, pass))
                isSharp = TryTake(node, layer, scale, toPixels.Translation, pass) && IsSame(scale, layer.ToImage.M11);
        }
        else if (isFirstPart && isPoppingUp && !pass.IsPhotograph
            && MayShowFirstHere(node, layer, scale, _painter.PixelScale, toPixels, pass))
        {
            TryTake(node, layer, _painter.PixelScale, toPixels.Translation, pass);
        }

        // A stretched picture would stay blurred for as long as the one round it is kept, and one on the GPU cannot be
        // drawn into a picture that the processor takes.
        if (pass.IsPhotograph && layer.Image is { } image && (!isSharp || image.IsTextureBacked))
            return null;

        return DrawTaken(node, layer, toPixels, pass, isSharp);
    }

    private static bool IsSame(float scale, float other) => Math.Abs(scale - other) < 1e-4f;

    // A new picture that differs from what the window shows of the layer takes its place only in a frame whose parts
    // hold all of the layer: one that is shown stretched, at a resolution of its own or on the GPU differs from the
    // content, and a picture that was shown so differs from the one that follows it. Elsewhere the window would keep the
    // old look beside the new. Where the parts hold less, the layer asks for the next frame to draw it whole, and takes or
    // shows its picture then. A picture would be taken at the scale given, unless another thread is taking one.
    private bool MayShowFirstHere(Node node, LayerCache layer, float scale, float takenAt, in Matrix3x2 toPixels, Pass pass)
    {
        if (_parts is not { } parts || pass.IsPhotograph || layer.Next is { Picture.IsCompleted: false }
            || layer.PutOffFrame == _frame - 1)
            return true;

        var differs = _picturesDiffer || layer.Shown is not null || node.LayerResolution is not null
            || !IsSame(scale, layer.Next?.ToImage.M11 ?? takenAt);
        if (!differs || InkOf(node, toPixels, withPictures: true)?.Intersect(_window) is not { } ink || AreHeld(ink, parts))
            return true;

        layer.PutOffFrame = _frame;
        _unfinished.Add(node);
        return false;
    }

    // Whether the parts together cover the area.
    private static bool AreHeld(Rect area, IReadOnlyList<Rect> parts)
    {
        List<Rect> left = [area], next = [];
        foreach (var part in parts)
        {
            foreach (var piece in left)
                Subtract(piece, part, next);
            (left, next) = (next, left);
            next.Clear();
            if (left.Count == 0)
                return true;
        }

        return false;

        static void Subtract(Rect piece, Rect part, List<Rect> into)
        {
            if (piece.Intersect(part) is not { } cut || cut.Area <= 0)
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

    // Where the layer's picture was drawn, in pixels; null when there is none and the content must be drawn instead.
    private Rect? DrawTaken(Node node, LayerCache layer, in Matrix3x2 toPixels, Pass pass, bool isSharp)
    {
        if (layer.Image is null || !Matrix3x2.Invert(layer.ToImage, out var imageToLocal))
        {
            if (!pass.IsPhotograph && !pass.IsCheck)
                layer.Shown = null;
            return null;
        }

        var imageToPixels = imageToLocal * toPixels;
        var isExact = isSharp && node.LayerResolution is null && toPixels is { M12: 0, M21: 0, M11: > 0, M22: < 0 };

        // A picture that has moved since it was taken lands on whole pixels, a little off where its content would, and
        // one that has moved up or down may have been cut at other rows than the window's bands would cut its content.
        var isOffItsContent = false;
        if (isExact)
        {
            var onPixels = Painter.ToNearestPixel(imageToPixels.Translation);
            isOffItsContent = Vector2.DistanceSquared(onPixels, imageToPixels.Translation) > 1e-6f
                || layer.Cuts != BandCuts.Of(BandHeight, _row + (int)onPixels.Y);
            imageToPixels = Matrix3x2.CreateTranslation(onPixels);
        }

        if (!isSharp && !pass.IsCheck)
            _unfinished.Add(node);
        _painter.Begin(pass.Canvas, imageToPixels, default, pass.Alpha, pass.IsGreyscale);

        // Filtering may touch the pixels round the picture's edge.
        var shown = DrawPicture(node, layer.Image, layer.ToImage, imageToPixels, pass.Visible, isExact) is { } drawn
            ? drawn.Transform(imageToPixels).Inflate(1)
            : (Rect?)null;
        if (!pass.IsPhotograph && !pass.IsCheck)
            layer.Shown = isExact && !isOffItsContent && !_picturesDiffer ? null : shown;
        return shown ?? NoInk;
    }

    // Returns the pixels of the picture that it drew, if any, or would have drawn where they lie beyond what is visible,
    // which is left alone: a layer of many parts, such as the sea round the land, meets few of them in each part of a frame.
    private Rect? DrawPicture(
        Node node, SKImage picture, in Matrix3x2 toImage, in Matrix3x2 imageToPixels, Rect visible, bool isExact)
    {
        var whole = Rect.At(0, 0, picture.Width, picture.Height);
        if (node.LayerParts is not { } parts)
        {
            if (IsVisible(whole, imageToPixels, visible))
                _painter.DrawLayer(picture, whole, isExact);
            return whole;
        }

        var boxToImage = BoxToLocal(node) * toImage;
        Rect? drawn = null;
        foreach (var part in parts)
        {
            if (part.Transform(boxToImage).Intersect(whole) is { } area)
            {
                if (IsVisible(area, imageToPixels, visible))
                    _painter.DrawLayer(picture, area, isExact);
                drawn = drawn?.Union(area) ?? area;
            }
        }

        return drawn;
    }

    // Filtered, the pixels of a picture reach a little past its area.
    private static bool IsVisible(Rect area, in Matrix3x2 imageToPixels, Rect visible) =>
        area.Transform(imageToPixels).Inflate(1).Overlaps(visible);

    // Where the picture at this scale would map from, and the pixels it would need.
    private (Matrix3x2 ToImage, SKImageInfo Info)? Frame(Node node, float scale, Vector2 pivotPixel)
    {
        var toImage = new Matrix3x2(scale, 0, 0, -scale, pivotPixel.X, pivotPixel.Y);
        if (InkOf(node, toImage) is not { Size: { X: < MaxLayerSide, Y: < MaxLayerSide } } ink)
            return null;

        toImage.Translation -= new Vector2(MathF.Floor(ink.Min.X), MathF.Floor(ink.Min.Y));
        return (toImage, new SKImageInfo((int)ink.Size.X + 2, (int)ink.Size.Y + 2));
    }

    /// <summary>
    /// Takes a picture of the layer at the scale, or goes on with one that another thread is taking. True once the
    /// layer has a new picture.
    /// </summary>
    private bool TryTake(Node node, LayerCache layer, float scale, Vector2 pivotPixel, Pass pass)
    {
        if (layer.Next is { } next)
        {
            _unfinished.Add(node);
            if (!next.Picture.IsCompleted)
                return false;

            // The picture before is shown until another has been taken in its place, and one that failed is tried again
            // only once the scale has held as long as for a first try.
            layer.Next = null;
            if (!next.Picture.IsCompletedSuccessfully || next.Picture.Result is null)
            {
                if (next.Picture.Exception?.GetBaseException() is { } failure)
                    log.Write(failure);
                layer.Scale = (layer.Scale.Value, 0);
                return false;
            }

            var taken = LayerCache.ForCanvas(next.Picture.Result, pass.Canvas);
            layer.Image?.Dispose();
            (layer.Image, layer.ToImage, layer.Cuts) = (taken, next.ToImage, next.Cuts);
            return true;
        }

        if (Frame(node, scale, pivotPixel) is not { } frame)
        {
            layer.Image?.Dispose();
            layer.Image = null;
            return false;
        }

        // The row of the window where the picture's first row lies, should it be shown where it is taken.
        var firstRow = _row + (int)MathF.Round(pivotPixel.Y - frame.ToImage.M32);
        var cuts = BandCuts.Of(BandHeight, firstRow);
        var pixels = frame.Info.Width * frame.Info.Height;
        if (pass.IsPhotograph || pixels <= LargestPictureInFrame)
        {
            if (!pass.IsPhotograph && _photographedPixels > 0 && _photographedPixels + pixels > PicturePixelsPerFrame)
            {
                _unfinished.Add(node);
                return false;
            }

            _photographedPixels += pixels;
            return TryPhotograph(node, layer, frame.ToImage, frame.Info, firstRow);
        }

        var drawing = Record(node, frame.ToImage, frame.Info, firstRow);
        layer.Next = (Rasterise(drawing, frame.Info, cuts, layer.NextCancellation), frame.ToImage, cuts);
        _unfinished.Add(node);
        return false;
    }

    private bool TryPhotograph(Node node, LayerCache layer, in Matrix3x2 toImage, SKImageInfo info, int firstRow)
    {
        layer.Image?.Dispose();
        layer.Image = null;
        var surface = layer.SurfaceFor(info, out var kept);
        if (surface is null)
            return false;

        try
        {
            var (canvas, cuts) = (surface.Canvas, BandCuts.Of(BandHeight, firstRow));
            canvas.Clear();
            foreach (var (top, bottom) in cuts.Bands(info.Height))
            {
                var saved = canvas.Save();
                var band = Rect.At(0, top, info.Width, bottom - top);
                canvas.ClipRect(SKRect.Create(0, top, info.Width, bottom - top));
                DrawContentFrom(firstRow, node, toImage, new Pass(canvas, band, IsPhotograph: true));
                canvas.RestoreToCount(saved);
            }

            // A picture taken in a frame stays the processor's, and is handed to the GPU as it is drawn.
            (layer.Image, layer.ToImage, layer.Cuts) = (surface.Snapshot(), toImage, cuts);
            return true;
        }
        finally
        {
            if (!kept)
                surface.Dispose();
        }
    }

    // What the subtree draws is written down here, which is quick, and turned into pixels on another thread.
    private SKPicture Record(Node node, in Matrix3x2 toImage, SKImageInfo info, int firstRow)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(info.Width, info.Height));
        var whole = Rect.At(0, 0, info.Width, info.Height);
        DrawContentFrom(firstRow, node, toImage, new Pass(canvas, whole, IsPhotograph: true));
        return recorder.EndRecording();
    }

    // Draws a layer's content into a picture whose first row lies on this row of the window.
    private void DrawContentFrom(int firstRow, Node node, in Matrix3x2 toImage, Pass pass)
    {
        var row = _row;
        _row = firstRow;
        try
        {
            DrawContent(node, toImage, pass);
        }
        finally
        {
            _row = row;
        }
    }

    /// <summary>
    /// Turns the drawing into pixels on another thread, and disposes it; null where there is no room for the pixels or
    /// the picture is no longer wanted.
    /// </summary>
    internal static Task<SKImage?> Rasterise(
        SKPicture drawing, SKImageInfo info, BandCuts cuts, CancellationToken cancellation,
        Func<SKImageInfo, SKSurface?>? newSurface = null) => Task.Run(() =>
    {
        using (drawing)
        {
            if (cancellation.IsCancellationRequested)
                return null;

            using var surface = (newSurface ?? LayerCache.NewSurface)(info);
            if (surface is null)
                return null;

            var canvas = surface.Canvas;
            canvas.Clear();
            foreach (var (top, bottom) in cuts.Bands(info.Height))
            {
                if (cancellation.IsCancellationRequested)
                    return null;

                var saved = canvas.Save();
                canvas.ClipRect(SKRect.Create(0, top, info.Width, bottom - top));
                canvas.DrawPicture(drawing);
                canvas.RestoreToCount(saved);
            }

            return (SKImage?)surface.Snapshot();
        }
    }, CancellationToken.None);

    private readonly record struct Pass(
        SKCanvas Canvas, Rect Visible, bool IsPhotograph, float Alpha = 1, bool IsGreyscale = false, bool KeepsInk = false,
        bool IsCheck = false);
}
