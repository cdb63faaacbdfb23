using System.Numerics;
using SkiaSharp;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// Draws a layer's content into a raster, cut into bands at the rows where the window will cut its frames: in the frame,
/// or written down quickly and rasterised on another thread.
/// </summary>
internal sealed class LayerRasteriser(LayerRasteriser.ContentDrawer drawContent)
{
    /// <summary>Draws the node and all below it, but not its own raster, onto a canvas where the area is visible.</summary>
    public delegate void ContentDrawer(Node node, in Matrix3x2 toImage, SKCanvas canvas, Rect visible);

    /// <summary>The bands that a raster of this size, cut so, is drawn in, as areas of its pixels.</summary>
    public static IEnumerable<Rect> BandsOf(SKImageInfo info, BandCuts cuts) =>
        cuts.Bands(info.Height).Select(band => Rect.At(0, band.Top, info.Width, band.Bottom - band.Top));

    /// <summary>
    /// Rasterises the layer now, in place of the raster it had. False, with no raster left, where there is no room for
    /// the pixels.
    /// </summary>
    public bool TryRasterise(Node node, LayerCache layer, in Matrix3x2 toImage, SKImageInfo info, BandCuts cuts)
    {
        layer.Image?.Dispose();
        layer.Image = null;
        var surface = layer.SurfaceFor(info, out var kept);
        if (surface is null)
            return false;

        try
        {
            var canvas = surface.Canvas;
            canvas.Clear();
            foreach (var band in BandsOf(info, cuts))
            {
                // A small surface is kept for the next raster, which a band's clip left by a failed drawing would cut.
                var saved = canvas.Save();
                try
                {
                    canvas.ClipRect(SKRect.Create(band.Min.X, band.Min.Y, band.Size.X, band.Size.Y));
                    drawContent(node, toImage, canvas, band);
                }
                finally
                {
                    canvas.RestoreToCount(saved);
                }
            }

            // A raster drawn in a frame stays the processor's, and is handed to the GPU as it is drawn.
            (layer.Image, layer.ToImage, layer.Cuts) = (surface.Snapshot(), toImage, cuts);
            return true;
        }
        finally
        {
            if (!kept)
                surface.Dispose();
        }
    }

    /// <summary>Writes down what the layer draws, and begins rasterising it on another thread as its next raster.</summary>
    public void BeginRasterising(Node node, LayerCache layer, in Matrix3x2 toImage, SKImageInfo info, BandCuts cuts)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(info.Width, info.Height));
        drawContent(node, toImage, canvas, Rect.At(0, 0, info.Width, info.Height));
        layer.Next = (Rasterise(recorder.EndRecording(), info, cuts, layer.NextCancellation), toImage, cuts);
    }

    /// <summary>
    /// Turns the drawing into pixels on another thread, and disposes it; null where there is no room for the pixels or
    /// the raster is no longer wanted.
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
}
