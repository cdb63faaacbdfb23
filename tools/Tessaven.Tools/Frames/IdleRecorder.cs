using System.Diagnostics;
using Tessaven.Platform.Sdl;

namespace Tessaven.Tools.Frames;

/// <summary>Leaves a scene alone in a window that keeps the pace of a display, and notes what that costs.</summary>
internal sealed class IdleRecorder(SdlHost host)
{
    // The runtime recompiles a method in the background once it has run often enough, so a fresh process keeps compiling
    // for the first half-minute or so: longer for what runs once a second, or once a swing of a mark that trembles every
    // few seconds. A player's client has that behind it long before it rests, so the measurement waits it out; and the
    // ten seconds that follow then hold two of the warning mark's swings, the most that any ten seconds hold.
    private const double SecondsToComeToRest = 42;
    private const double StillSeconds = 10;

    private int? _firstFrameMs;
    private int _framesShown;

    public async Task<object> Measure(IFrameScene scene)
    {
        host.FrameShown += () => _firstFrameMs ??= WindowTool.MillisecondsSinceProcessStart;
        await scene.Start(host);
        await host.Loop.DelayRealTime(SecondsToComeToRest);

        host.FrameShown += NoteFrame;
        var (used, watch) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        await host.Loop.DelayRealTime(StillSeconds);
        var (cpu, wall) = (Environment.CpuUsage.TotalTime - used, watch.Elapsed);
        host.FrameShown -= NoteFrame;
        return new
        {
            scene = scene.Name,
            renderer = host.Renderer,

            // The share of one core that all threads use together.
            idleCpuPercent = Math.Round(100 * (cpu / wall), 1),
            framesPerSecond = Math.Round(_framesShown / wall.TotalSeconds, 1),
            firstFrameMs = _firstFrameMs,
            peakRssMb = WindowTool.PeakRssMb,
        };
    }

    private void NoteFrame() => _framesShown++;
}
