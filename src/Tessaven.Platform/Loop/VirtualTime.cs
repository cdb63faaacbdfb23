/*
 * Moves the loop's virtual clock by a given time and then ticks the loop once, so that each frame
 * sees the time already advanced.
 */
namespace Tessaven.Platform.Loop;

/// <summary>Drives a loop that stands on a <see cref="VirtualClock"/>.</summary>
public static class VirtualTime
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks(166_667);

    public static void Step(this FrameLoop loop, TimeSpan frameTime)
    {
        var clock = loop.Clock as VirtualClock ?? throw new InvalidOperationException("Only virtual time can be stepped.");
        clock.Advance(frameTime);
        loop.Tick();
    }

    public static void Step(this FrameLoop loop, int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            loop.Step(FrameTime);
    }

    /// <summary>
    /// Part of a frame counts as a whole one: 0.02 seconds is about 1.2 frames, so two are stepped.
    /// </summary>
    public static void Advance(this FrameLoop loop, double seconds) =>
        loop.Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds));
}
