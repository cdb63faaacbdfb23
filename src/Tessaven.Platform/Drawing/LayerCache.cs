using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// The raster cache of a subtree, what the layer policy needs to know to tell when rasterising it again is worth it,
/// and what the policy settled for the frame that is being drawn.
/// </summary>
internal sealed class LayerCache : IDisposable
{
    // A small raster that changes often, such as a countdown on a button, is rasterised again on the surface it was
    // rasterised on before. Larger ones let theirs go, for the memory that the pixels hold.
    private const int MaxKeptSurfacePixels = 256 * 256;

    private SKSurface? _surface;
    private SKImageInfo _surfaceInfo;
    private CancellationTokenSource? _nextCancellation;

    /// <summary>The raster, or null while there is none and the content is drawn instead.</summary>
    public SKImage? Image { get; set; }

    /// <summary>From the node's local space to the pixels of the raster.</summary>
    public Matrix3x2 ToImage { get; set; }

    /// <summary>The rows at which the raster was cut as the window cuts its frames.</summary>
    public BandCuts Cuts { get; set; }

    /// <summary>
    /// The bounds in the window, in pixels, where the raster was last drawn otherwise than its content would be:
    /// stretched, at a resolution of its own, moved off the pixels its content would lie on, or on the GPU; null when it
    /// was drawn pixel for pixel. Such a raster differs from its content all over, and filtered it reaches past it, so
    /// a change inside the layer damages all of these bounds.
    /// </summary>
    public Rect? InexactBounds { get; set; }

    /// <summary>Frames drawn since the content last changed.</summary>
    public int CalmFrames { get; set; }

    /// <summary>The frame of the renderer in which the layer was last counted.</summary>
    public long CountedFrame { get; set; }

    /// <summary>The scale at which the node was drawn last, and for how many frames it has held.</summary>
    public (float Value, int Frames) Scale { get; set; }

    /// <summary>The frame of the renderer in which the raster was due but put off, for want of damage to show it whole.</summary>
    public long PutOffFrame { get; set; }

    /// <summary>How many frames the content had been calm for when it last changed.</summary>
    public int CalmBeforeChange { get; private set; }

    /// <summary>
    /// A new raster that another thread is drawing, while this one is still drawn in the window; it comes out null where
    /// there was no room for it.
    /// </summary>
    public (Task<SKImage?> Raster, Matrix3x2 ToImage, BandCuts Cuts)? Next { get; set; }

    /// <summary>Stops rasterising the next raster once that is dropped.</summary>
    public CancellationToken NextCancellation => (_nextCancellation ??= new CancellationTokenSource()).Token;

    /// <summary>The frame of the renderer for which the policy last settled what the walk does with the layer.</summary>
    public long SettledFrame { get; set; }

    /// <summary>Whether the walk draws the raster in this frame, rather than the content.</summary>
    public bool DrawsRaster { get; set; }

    /// <summary>Whether the raster is at the scale the layer is drawn at in this frame, and not stretched.</summary>
    public bool IsSharp { get; set; }

    /// <summary>Marks the raster as stale, as the content has changed, and starts counting calm frames again.</summary>
    public void Invalidate()
    {
        if (CalmFrames > 0)
            CalmBeforeChange = CalmFrames;
        CalmFrames = 0;
    }

    /// <summary>Lets the raster go, and keeps a small surface to rasterise the next one on.</summary>
    public void Forget()
    {
        Image?.Dispose();
        Image = null;
        DropNext();
        Invalidate();
    }

    /// <summary>Stops rasterising the next raster, if one is being drawn, and disposes it once its thread is done.</summary>
    public void DropNext()
    {
        if (Next is not { } next)
            return;

        Next = null;
        _nextCancellation?.Cancel();
        _nextCancellation?.Dispose();
        _nextCancellation = null;
        next.Raster.ContinueWith(
            static rasterised =>
            {
                if (rasterised.IsCompletedSuccessfully)
                    rasterised.Result?.Dispose();
            },
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>A surface for a new raster, which the caller disposes when it is not <paramref name="kept"/>.</summary>
    public SKSurface? SurfaceFor(SKImageInfo info, out bool kept)
    {
        kept = info.Width * info.Height <= MaxKeptSurfacePixels;
        if (!kept)
            return NewSurface(info);

        if (_surface is null || _surfaceInfo != info)
        {
            _surface?.Dispose();
            (_surface, _surfaceInfo) = (NewSurface(info), info);
        }

        return _surface;
    }

    /// <summary>
    /// Lets the raster and the surface go, and stops rasterising the next, as the node leaves the stage; the layer is
    /// used again when it comes back, at a scale that is new.
    /// </summary>
    public void Reset()
    {
        Forget();
        Scale = default;
        _surface?.Dispose();
        _surface = null;
    }

    /// <summary>Lets all go for good, as the node is destroyed or no longer kept as a layer.</summary>
    public void Dispose()
    {
        Reset();
        _nextCancellation?.Dispose();
        _nextCancellation = null;
    }

    /// <summary>
    /// Where the raster lands in pixels for a matrix from the node's local space, whether it is drawn pixel for pixel,
    /// and whether it was moved onto whole pixels to be, which puts it a little off where its content would lie; null
    /// without a raster.
    /// </summary>
    public (Matrix3x2 ImageToPixels, bool IsExact, bool IsMoved)? Placed(in Matrix3x2 toPixels, bool isSharp, bool hasOwnResolution)
    {
        if (Image is null || !Matrix3x2.Invert(ToImage, out var imageToLocal))
            return null;

        var imageToPixels = imageToLocal * toPixels;
        if (!isSharp || hasOwnResolution || toPixels is not { M12: 0, M21: 0, M11: > 0, M22: < 0 })
            return (imageToPixels, false, false);

        var onPixels = Painter.ToNearestPixel(imageToPixels.Translation);
        return (Matrix3x2.CreateTranslation(onPixels), true, Vector2.DistanceSquared(onPixels, imageToPixels.Translation) > 1e-6f);
    }

    /// <summary>
    /// The pixels of the raster that the node draws, whether or not they meet what is drawn: all of it, or what its
    /// <see cref="Node.LayerPieces"/> meet; null where none do.
    /// </summary>
    public Rect? DrawnArea(Node node)
    {
        if (Image is not { } raster)
            return null;

        var whole = Rect.At(0, 0, raster.Width, raster.Height);
        if (node.LayerPieces is not { } pieces)
            return whole;

        var boxToImage = NodeBounds.BoxToLocal(node) * ToImage;
        Rect? drawn = null;
        foreach (var piece in pieces)
        {
            if (piece.Transform(boxToImage).Intersect(whole) is { } area)
                drawn = drawn?.Union(area) ?? area;
        }

        return drawn;
    }

    // Rasters are drawn with the processor, however the window is drawn. A software rasteriser stops the frame at each
    // change of the surface that it draws on until all that came before is drawn, and on the GPU each shadow in a
    // raster would be blurred through surfaces of its own.
    public static SKSurface? NewSurface(SKImageInfo info) => SKSurface.Create(info);

    /// <summary>The raster as a canvas on the GPU draws it fastest, in the GPU's own memory; as it is without a GPU.</summary>
    public static SKImage ForCanvas(SKImage raster, GRContext? gpu)
    {
        if (gpu is null || raster.ToTextureImage(gpu) is not { } texture)
            return raster;

        raster.Dispose();
        return texture;
    }
}
