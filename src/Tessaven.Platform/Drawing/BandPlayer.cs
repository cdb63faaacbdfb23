using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// Draws a recorded frame into pixels with several threads at once, each over horizontal bands of the same pixels, since
/// drawing with the processor would otherwise wait on one core. The threads live as long as the player, and a frame hands
/// them its work without allocating.
/// </summary>
/// <remarks>
/// Skia cuts a shape's edges where a band ends, so the bands are those of <see cref="Bands"/>, fixed rows of the pixels
/// whatever area is drawn and however many threads draw it: damage drawn later cuts the shapes where the whole frame
/// before cut them.
/// </remarks>
public sealed class BandPlayer : IDisposable
{
    private readonly Thread[] _workers;
    private readonly ManualResetEventSlim[] _starts;
    private readonly CountdownEvent _finished;
    private readonly SKSurface?[] _surfaces;

    // Asked for once, since each ask looks the wrapper up in Skia's table of handles.
    private readonly SKCanvas?[] _canvases;
    private readonly SKPictureRecorder _recorder = new();
    private SKRectI? _recordedArea;
    private nint _picture;
    private SKRectI _area;
    private SKRectI _bounds;
    private int _bands;
    private int _nextBand;
    private ExceptionDispatchInfo? _fault;
    private bool _isStopping;

    /// <param name="threads">How many threads draw, this one included.</param>
    public BandPlayer(int threads)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(threads, 1);
        _surfaces = new SKSurface?[threads];
        _canvases = new SKCanvas?[threads];
        _starts = new ManualResetEventSlim[threads - 1];
        _workers = new Thread[threads - 1];
        _finished = new CountdownEvent(1);
        for (var index = 0; index < _workers.Length; index++)
        {
            _starts[index] = new ManualResetEventSlim(false, spinCount: 1);
            var worker = index + 1;
            _workers[index] = new Thread(() => Work(worker)) { IsBackground = true, Name = $"Band player {worker}" };
            _workers[index].Start();
        }
    }

    /// <summary>
    /// Draws into these pixels from now on. They belong to the caller, and must stay where they are until the next
    /// <see cref="Attach"/> or <see cref="Dispose"/>.
    /// </summary>
    public void Attach(nint pixels, SKImageInfo info, int rowBytes)
    {
        Detach();
        _bounds = new SKRectI(0, 0, info.Width, info.Height);
        for (var index = 0; index < _surfaces.Length; index++)
        {
            _surfaces[index] = SKSurface.Create(info, pixels, rowBytes)
                ?? throw new ArgumentException("Skia cannot draw on these pixels", nameof(info));
            _canvases[index] = _surfaces[index]!.Canvas;
        }
    }

    public void Detach()
    {
        for (var index = 0; index < _surfaces.Length; index++)
        {
            _surfaces[index]?.Dispose();
            (_surfaces[index], _canvases[index]) = (null, null);
        }
    }

    public bool IsRecording => _recordedArea is not null;

    /// <summary>
    /// A canvas that writes down a frame, or the part of one that lies in the area, for <see cref="PlayRecording"/>.
    /// </summary>
    public SKCanvas BeginRecording(SKRectI area)
    {
        DropRecording();
        _recordedArea = area;

        // Each band looks up only what meets it.
        return _recorder.BeginRecording(_bounds, useRTree: true);
    }

    /// <summary>Draws what was recorded into the pixels, and returns when all of it is drawn.</summary>
    public void PlayRecording()
    {
        if (_recordedArea is not { } area)
            throw new InvalidOperationException("Nothing is being recorded");

        _recordedArea = null;
        var picture = PictureCalls.EndRecording(_recorder.Handle);
        try
        {
            Play(picture, area);
        }
        finally
        {
            PictureCalls.Release(picture);
        }
    }

    public void DropRecording()
    {
        if (_recordedArea is null)
            return;

        _recordedArea = null;
        PictureCalls.Release(PictureCalls.EndRecording(_recorder.Handle));
    }

    private void Play(nint picture, SKRectI area)
    {
        if (_canvases[0] is null)
            throw new InvalidOperationException("The player has no pixels to draw on");
        area.Intersect(_bounds);
        if (area.IsEmpty)
            return;

        (_picture, _area, _bands, _nextBand, _fault) = (picture, area, Bands.Count(area.Top, area.Bottom), 0, null);
        if (_bands == 1 || _workers.Length == 0)
        {
            try
            {
                DrawBands(0);
            }
            finally
            {
                _picture = 0;
            }

            return;
        }

        _finished.Reset(_workers.Length);
        foreach (var start in _starts)
            start.Set();
        try
        {
            DrawBands(0);
        }
        finally
        {
            // The caller may let the picture go as soon as this returns.
            _finished.Wait();
            _picture = 0;
        }

        _fault?.Throw();
    }

    public void Dispose()
    {
        _isStopping = true;
        foreach (var start in _starts)
            start.Set();
        foreach (var worker in _workers)
            worker.Join();
        foreach (var start in _starts)
            start.Dispose();
        _finished.Dispose();
        DropRecording();
        _recorder.Dispose();
        Detach();
    }

    private static void Draw(SKCanvas canvas, nint picture, SKRectI clip)
    {
        var saved = canvas.Save();
        canvas.ClipRect(clip);
        PictureCalls.Draw(canvas.Handle, picture, 0, 0);
        canvas.RestoreToCount(saved);
    }

    private void Work(int index)
    {
        var start = _starts[index - 1];
        while (true)
        {
            start.Wait();
            start.Reset();
            if (_isStopping)
                return;

            try
            {
                DrawBands(index);
            }
            catch (Exception exception)
            {
                _fault = ExceptionDispatchInfo.Capture(exception);
            }
            finally
            {
                _finished.Signal();
            }
        }
    }

    private int TakeBand() => Interlocked.Increment(ref _nextBand) - 1;

    private void DrawBands(int thread)
    {
        var (canvas, picture, area, bands) = (_canvases[thread]!, _picture, _area, _bands);
        for (var band = TakeBand(); band < bands; band = TakeBand())
        {
            var (top, bottom) = Bands.Within(area.Top, area.Bottom, band);
            Draw(canvas, picture, new SKRectI(area.Left, top, area.Right, bottom));
        }
    }
}
