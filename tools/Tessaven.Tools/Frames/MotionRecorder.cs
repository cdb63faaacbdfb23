using System.Diagnostics;
using Tessaven.Platform.Sdl;

namespace Tessaven.Tools.Frames;

/// <summary>
/// Throws the dice in a match at rest, in a window that keeps the pace of a display, and notes how evenly the frames of
/// what follows come and what they cost.
/// </summary>
internal sealed class MotionRecorder(SdlHost host)
{
    private const double SecondsToComeToRest = 3;
    private const double MotionSeconds = 3;

    // A frame this much later than the one before it has missed a step of the display.
    private const double LateFactor = 1.5;

    private readonly List<double> _intervals = [];
    private int? _firstFrameMs;
    private long _lastShownAt;

    public async Task<object> Measure(IdleMatch scene)
    {
        host.FrameShown += () => _firstFrameMs ??= WindowTool.MillisecondsSinceProcessStart;
        await scene.Start(host);
        await host.Loop.DelayRealTime(SecondsToComeToRest);

        host.FrameShown += NoteFrame;
        var (used, watch) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        await scene.Game.Throw(white: 3, red: 5);
        await host.Loop.DelayRealTime(MotionSeconds);
        var (cpu, wall) = (Environment.CpuUsage.TotalTime - used, watch.Elapsed);
        host.FrameShown -= NoteFrame;

        var step = 1000.0 / host.Loop.TargetFrameRate;
        var moving = _intervals.Where(interval => interval < 4 * step).Order().ToList();
        return new
        {
            scene = scene.Name,
            renderer = host.Renderer,
            cpuPercent = Math.Round(100 * (cpu / wall), 1),
            framesPerSecond = Math.Round((_intervals.Count + 1) / wall.TotalSeconds, 1),

            // Pauses of the motion itself, as between the throw and the cards, are left out of these.
            medianIntervalMs = Percentile(moving, 0.5),
            p99IntervalMs = Percentile(moving, 0.99),
            lateFrames = moving.Count(interval => interval > LateFactor * step),
            pauses = _intervals.Count - moving.Count,
            firstFrameMs = _firstFrameMs,
            peakRssMb = WindowTool.PeakRssMb,
        };
    }

    private static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? 0 : Math.Round(sorted[Math.Max((int)Math.Ceiling(share * sorted.Count) - 1, 0)], 2);

    private void NoteFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (_lastShownAt != 0)
            _intervals.Add(Stopwatch.GetElapsedTime(_lastShownAt, now).TotalMilliseconds);
        _lastShownAt = now;
    }
}
