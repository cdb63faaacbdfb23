using SkiaSharp;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Headless;

/// <summary>
/// Pixels in memory that frames are drawn on as a window draws them with the processor: a whole frame written down and
/// played in bands, and damage, cut where the bands end, drawn over the frame that the pixels hold, or written down too.
/// <see cref="Finish"/> ends each frame.
/// </summary>
/// <param name="recordsDamage">Whether damage is written down and played in bands, as the window plays large damage.</param>
public sealed class BitmapSurface(SKBitmap pixels, bool recordsDamage = false) : IFrameSurface, IDisposable
{
    private readonly SKCanvas _canvas = new(pixels);
    private readonly BandPlayer _player = new(1);
    private bool _isAttached;

    public bool DrawsInBands => true;

    public bool RecordsDamage => _player.IsRecording;

    public SKCanvas BeginFrame(int width, int height, bool keeps = false) => Record(new SKRectI(0, 0, width, height));

    public SKCanvas? BeginDamage(int width, int height, IReadOnlyList<Rect> damage)
    {
        if (!recordsDamage || damage.Count == 0)
            return _canvas;

        var union = damage[0];
        foreach (var rect in damage)
            union = union.Union(rect);
        return Record(SKRectI.Ceiling(new SKRect(union.Min.X, union.Min.Y, union.Max.X, union.Max.Y), outwards: true));
    }

    /// <summary>Draws into the pixels what was written down of the frame.</summary>
    public void Finish()
    {
        if (_player.IsRecording)
            _player.PlayRecording();
    }

    public void Dispose()
    {
        _player.Dispose();
        _canvas.Dispose();
    }

    private SKCanvas Record(SKRectI area)
    {
        if (!_isAttached)
            _player.Attach(pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        _isAttached = true;
        return _player.BeginRecording(area);
    }
}
