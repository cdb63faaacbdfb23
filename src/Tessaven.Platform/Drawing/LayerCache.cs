using System.Numerics;
using SkiaSharp;

namespace Tessaven.Platform.Drawing;

/// <summary>The picture of a subtree, and what the renderer needs to know to tell when one is worth taking.</summary>
internal sealed class LayerCache : IDisposable
{
    public SKImage? Image { get; set; }

    /// <summary>From the node's local space to the pixels of the picture.</summary>
    public Matrix3x2 ToImage { get; set; }

    /// <summary>Frames drawn since the content last changed.</summary>
    public int CalmFrames { get; set; }

    /// <summary>The scale at which the node was drawn last, and for how many frames it has held.</summary>
    public (float Value, int Frames) Scale { get; set; }

    public void Invalidate() => CalmFrames = 0;

    public void Dispose()
    {
        Image?.Dispose();
        Image = null;
        Invalidate();
    }
}
