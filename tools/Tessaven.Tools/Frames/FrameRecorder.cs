/*
 * Times a scene while a draw is requested after every update, and gives frame times and
 * allocations as one result. Measure starts the scene, sits out the warm-up and then lets
 * NoteFrame take a reading at each shown frame. NoteFrame fills three lists that share an index,
 * one entry per interval, until the wanted count ends the wait and Report sums them up. Nothing is
 * reset, so an instance serves a single measurement.
 */
using System.Diagnostics;
using Tessaven.Platform.Sdl;

namespace Tessaven.Tools.Frames;

/// <summary>Times the frames that a window shows, from one to the next, once the scene has warmed up.</summary>
internal sealed class FrameRecorder(SdlHost host, int frames)
{
    // Long enough for the caches to fill and for the runtime to optimise the hot code.
    private const double WarmUpSeconds = 3;

    /// <summary>
    /// The capacity is set up front so that adding a reading never grows an array, which would
    /// count as an allocation of the frame being measured.
    /// </summary>
    private readonly List<double> _milliseconds = new(frames);
    private readonly List<long> _allocatedBytes = new(frames);
    private readonly List<bool> _isSteady = new(frames);
    private IFrameScene _scene = null!;
    private int? _firstFrameMs;
    private long _lastShownAt;
    private long _lastAllocated;

    public async Task<object> Measure(IFrameScene scene)
    {
        _scene = scene;
        host.FrameShown += () => _firstFrameMs ??= WindowTool.MillisecondsSinceProcessStart;
        await scene.Start(host);
        await host.Loop.WaitUntil(() => _firstFrameMs is not null);
        await host.Loop.DelayRealTime(WarmUpSeconds);

        var recording = host.Loop.WaitUntil(() => _milliseconds.Count == frames);
        host.Loop.LateUpdated += host.Stage.RequestDraw;
        host.FrameShown += NoteFrame;
        await recording;
        return Report(scene);
    }

    /// <summary>
    /// The first call only sets the baseline, so 600 intervals take 601 shown frames. It unhooks
    /// itself at the count because Report divides by it and ranks with it.
    /// </summary>
    private void NoteFrame()
    {
        var (now, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        if (_lastShownAt != 0)
        {
            _milliseconds.Add(Stopwatch.GetElapsedTime(_lastShownAt, now).TotalMilliseconds);
            _allocatedBytes.Add(allocated - _lastAllocated);
            _isSteady.Add(_scene.WasSteady);
        }

        (_lastShownAt, _lastAllocated) = (now, allocated);
        if (_milliseconds.Count == frames)
            host.FrameShown -= NoteFrame;
    }

    /// <summary>
    /// Sorting cuts the times loose from their frames. The other two lists keep their order, which
    /// SteadyAllocations needs to pair them by index.
    /// </summary>
    private object Report(IFrameScene scene)
    {
        _milliseconds.Sort();
        return new
        {
            scene = scene.Name,
            renderer = host.Renderer,
            medianFrameMs = Percentile(0.5),
            p99FrameMs = Percentile(0.99),
            allocatedBytesPerFrame = _allocatedBytes.Sum() / frames,
            framesThatAllocate = _allocatedBytes.Count(bytes => bytes > 0),
            steadyFrames = _isSteady.Count(isSteady => isSteady),
            steadyFramesThatAllocate = SteadyAllocations().Count(bytes => bytes > 0),
            allocatedBytesInSteadyFrames = SteadyAllocations().Sum(),
            firstFrameMs = _firstFrameMs,
            peakRssMb = WindowTool.PeakRssMb,
        };
    }

    private IEnumerable<long> SteadyAllocations() => _allocatedBytes.Where((_, frame) => _isSteady[frame]);

    /// <summary>
    /// Nearest rank in the sorted times: of 600, a share of 0.5 reads index 299 and 0.99 reads
    /// index 593.
    /// </summary>
    private double Percentile(double share) => Math.Round(_milliseconds[(int)Math.Ceiling(share * frames) - 1], 2);
}
