using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>The picture of a subtree, and what the renderer needs to know to tell when one is worth taking.</summary>
internal sealed class LayerCache : IDisposable
{
    // A small picture that changes often, such as a countdown on a button, is taken again on the surface it was taken
    // on before. Larger ones let theirs go, for the memory that the pixels hold.
    private const int MaxKeptSurfacePixels = 256 * 256;

    private SKSurface? _surface;
    private SKImageInfo _surfaceInfo;
    private CancellationTokenSource? _nextCancellation;

    public SKImage? Image { get; set; }

    /// <summary>From the node's local space to the pixels of the picture.</summary>
    public Matrix3x2 ToImage { get; set; }

    /// <summary>The rows at which the picture was cut as the window cuts its frames.</summary>
    public BandCuts Cuts { get; set; }

    /// <summary>
    /// Where in the window the picture was last shown stretched, at a resolution of its own, moved off the pixels its
    /// content would lie on or on the GPU, in pixels; null when it was drawn pixel for pixel, as its content would be.
    /// Such a picture differs from its content all over, and filtered it reaches past it.
    /// </summary>
    public Rect? Shown { get; set; }

    /// <summary>Frames drawn since the content last changed.</summary>
    public int CalmFrames { get; set; }

    /// <summary>The frame of the renderer in which the layer was last counted.</summary>
    public long CountedFrame { get; set; }

    /// <summary>The scale at which the node was drawn last, and for how many frames it has held.</summary>
    public (float Value, int Frames) Scale { get; set; }

    /// <summary>The frame of the renderer in which the picture was due but put off, for want of room to show it whole.</summary>
    public long PutOffFrame { get; set; }

    /// <summary>How many frames the content had been calm for when it last changed.</summary>
    public int CalmBeforeChange { get; private set; }

    /// <summary>
    /// A new picture that another thread is taking, while this one is still shown; it comes out null where there was no
    /// room for it.
    /// </summary>
    public (Task<SKImage?> Picture, Matrix3x2 ToImage, BandCuts Cuts)? Next { get; set; }

    /// <summary>Ends the taking of the next picture once that is dropped.</summary>
    public CancellationToken NextCancellation => (_nextCancellation ??= new CancellationTokenSource()).Token;

    public void Invalidate()
    {
        if (CalmFrames > 0)
            CalmBeforeChange = CalmFrames;
        CalmFrames = 0;
    }

    /// <summary>Lets the picture go, and keeps a small surface to take the next one on.</summary>
    public void Forget()
    {
        Image?.Dispose();
        Image = null;
        DropNext();
        Invalidate();
    }

    public void DropNext()
    {
        if (Next is not { } next)
            return;

        Next = null;
        _nextCancellation?.Cancel();
        _nextCancellation?.Dispose();
        _nextCancellation = null;
        next.Picture.ContinueWith(
            static taken =>
            {
                if (taken.IsCompletedSuccessfully)
                    taken.Result?.Dispose();
            },
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>A surface for a new picture, which the caller disposes when it is not <paramref name="kept"/>.</summary>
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
    /// Lets the picture and the surface go, and stops taking the next, as the node leaves the stage; the layer is used
    /// again when it comes back, at a scale that is new.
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

    // Pictures are taken with the processor, however the window is drawn. A software rasteriser stops the frame at each
    // change of the surface that it draws on until all that came before is drawn, and on the GPU each shadow in a
    // picture would be blurred through surfaces of its own.
    public static SKSurface? NewSurface(SKImageInfo info) => SKSurface.Create(info);

    /// <summary>The picture as the canvas draws it fastest: on the GPU's own memory where the canvas is drawn there.</summary>
    public static SKImage ForCanvas(SKImage picture, SKCanvas canvas)
    {
        if (canvas.Context is not GRContext gpu || picture.ToTextureImage(gpu) is not { } texture)
            return picture;

        picture.Dispose();
        return texture;
    }
}
