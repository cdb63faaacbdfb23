using System.Numerics;
using SkiaSharp;

namespace Tessaven.Platform.Drawing;

/// <summary>The picture of a subtree, and what the renderer needs to know to tell when one is worth taking.</summary>
internal sealed class LayerCache : IDisposable
{
    // A small picture that changes often, such as a countdown on a button, is taken again on the surface it was taken
    // on before. Larger ones let theirs go, for the memory that the pixels hold.
    private const int MaxKeptSurfacePixels = 256 * 256;

    private SKSurface? _surface;
    private (SKImageInfo Info, IntPtr Context) _surfaceFor;

    public SKImage? Image { get; set; }

    /// <summary>From the node's local space to the pixels of the picture.</summary>
    public Matrix3x2 ToImage { get; set; }

    /// <summary>Frames drawn since the content last changed.</summary>
    public int CalmFrames { get; set; }

    /// <summary>The frame of the renderer in which the layer was last counted.</summary>
    public long CountedFrame { get; set; }

    /// <summary>The scale at which the node was drawn last, and for how many frames it has held.</summary>
    public (float Value, int Frames) Scale { get; set; }

    /// <summary>A sharper picture that is being taken a band of rows at a time, while this one is still shown.</summary>
    public (SKSurface Surface, Matrix3x2 ToImage, SKImageInfo Info, int Rows)? Next { get; set; }

    public void Invalidate() => CalmFrames = 0;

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
        Next?.Surface.Dispose();
        Next = null;
    }

    /// <summary>A cleared surface for a new picture, which the caller disposes when it is not <paramref name="kept"/>.</summary>
    public SKSurface? SurfaceFor(SKImageInfo info, GRRecordingContext? gpu, out bool kept)
    {
        kept = info.Width * info.Height <= MaxKeptSurfacePixels;
        if (!kept)
            return NewSurface(info, gpu);

        var owner = (info, gpu?.Handle ?? IntPtr.Zero);
        if (_surface is null || _surfaceFor != owner)
        {
            _surface?.Dispose();
            (_surface, _surfaceFor) = (NewSurface(info, gpu), owner);
        }

        return _surface;
    }

    public void Dispose()
    {
        Forget();
        _surface?.Dispose();
        _surface = null;
    }

    public static SKSurface? NewSurface(SKImageInfo info, GRRecordingContext? gpu) =>
        gpu is not null ? SKSurface.Create(gpu, budgeted: true, info) : SKSurface.Create(info);
}
