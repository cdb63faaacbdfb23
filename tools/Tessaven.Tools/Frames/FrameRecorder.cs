using System.Diagnostics;
using System.Text.Json;
using Tessaven.Platform.Sdl;

namespace Tessaven.Tools.Frames;

/// <summary>Times the frames that a window shows, from one to the next, once the scene has warmed up.</summary>
internal sealed class FrameRecorder(SdlHost host, int frames)
{
    // Long enough for the caches to fill and for the runtime to optimise the hot code.
    private const double WarmUpSeconds = 3;

    private readonly List<double> _milliseconds = new(frames);
    private readonly List<long> _allocatedBytes = new(frames);
    private TimeSpan? _firstFrame;
    private long _lastShownAt;
    private long _lastAllocated;

    /// <summary>Gives the figures as one line of JSON.</summary>
    public async Task<string> Measure(IFrameScene scene)
    {
        host.FrameShown += NoteFirstFrame;
        await scene.Start(host);
        await host.Loop.WaitUntil(() => _firstFrame is not null);
        await host.Loop.DelayRealTime(WarmUpSeconds);

        var recording = host.Loop.WaitUntil(() => _milliseconds.Count == frames);
        host.Loop.LateUpdated += host.Stage.RequestDraw;
        host.FrameShown += NoteFrame;
        await recording;
        return Report(scene);
    }

    private void NoteFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        _firstFrame = DateTime.Now - process.StartTime;
        host.FrameShown -= NoteFirstFrame;
    }

    private void NoteFrame()
    {
        var (now, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        if (_lastShownAt != 0)
        {
            _milliseconds.Add(Stopwatch.GetElapsedTime(_lastShownAt, now).TotalMilliseconds);
            _allocatedBytes.Add(allocated - _lastAllocated);
        }

        (_lastShownAt, _lastAllocated) = (now, allocated);
        if (_milliseconds.Count == frames)
            host.FrameShown -= NoteFrame;
    }

    private string Report(IFrameScene scene)
    {
        using var process = Process.GetCurrentProcess();
        _milliseconds.Sort();
        return JsonSerializer.Serialize(new
        {
            scene = scene.Name,
            renderer = host.Renderer,
            medianFrameMs = Percentile(0.5),
            p99FrameMs = Percentile(0.99),
            allocatedBytesPerFrame = _allocatedBytes.Sum() / frames,
            framesThatAllocate = _allocatedBytes.Count(bytes => bytes > 0),
            firstFrameMs = (int)_firstFrame!.Value.TotalMilliseconds,
            peakRssMb = process.PeakWorkingSet64 >> 20,
        });
    }

    private double Percentile(double share) => Math.Round(_milliseconds[(int)Math.Ceiling(share * frames) - 1], 2);
}
