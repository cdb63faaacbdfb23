/*
 * Drives a FrameLoop by hand on a virtual clock, so that time passes only when a test steps it.
 * Step takes either a number of frames, each a sixtieth of a second, or the length of a single
 * frame. Handlers and posted work write to a shared list, whose order is then compared as a whole,
 * while failures inside the loop end up in the log instead of reaching the test.
 */
using System.Collections;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Tweens;

namespace Tessaven.Platform.Tests.Loop;

public sealed class FrameLoopTests
{
    private readonly MemoryLog _log = new();
    private readonly FrameLoop _loop;
    private readonly List<string> _calls = [];

    public FrameLoopTests() => _loop = new FrameLoop(new VirtualClock(), _log);

    [Fact]
    public void A_frame_runs_its_stages_in_order_and_survives_a_handler_that_throws()
    {
        // Late is subscribed first but must run last, which shows that the stage decides the order
        // and not the subscription.
        _loop.LateUpdated += () => _calls.Add("late");
        _loop.Updated += _ => throw new InvalidOperationException("broken");
        _loop.Updated += _ => _calls.Add("update");
        _loop.FixedUpdated += () => _calls.Add("fixed");
        _loop.Post(() => _calls.Add("posted"));

        // The first frame is long enough for two fixed steps. The 10 ms of the second do not fill
        // a third, so it goes straight to the update.
        _loop.Step(TimeSpan.FromMilliseconds(45));
        _loop.Step(TimeSpan.FromMilliseconds(10));

        Assert.Equal(["posted", "fixed", "fixed", "update", "late", "update", "late"], _calls);
        // The broken handler throws once in each of the two frames, and the one subscribed after
        // it still runs.
        Assert.Equal(2, _log.Errors.Count);
    }

    [Fact]
    public void Waits_follow_scaled_time_real_time_or_frames()
    {
        _loop.TimeScale = 0.5f;
        // The waits start together at frame 0, so the frame counts below are measured from the
        // same moment.
        Task[] waits = [_loop.DelayFrames(2), _loop.DelayRealTime(1), _loop.Delay(1)];

        // Select is lazy, so the stepping happens in ToList, one wait after another. One real
        // second takes 60 frames, and one scaled second at half speed takes 120.
        var framesWaited = waits.Select(wait =>
        {
            while (!wait.IsCompleted)
                _loop.Step();
            return _loop.FrameCount;
        });

        Assert.Equal([2, 60, 120], framesWaited.ToList());
    }

    [Fact]
    public void A_wait_ends_with_its_cancellation_or_the_failure_of_its_condition_and_only_the_failure_is_logged()
    {
        using var cancellation = new CancellationTokenSource();
        var cancelled = _loop.Delay(10, cancellation.Token);
        // Run makes this loop the current one while the tasks are forgotten.
        _loop.Run(() =>
        {
            cancelled.Forget();
            _loop.WaitUntil(() => throw new FormatException()).Forget();
        });

        // Two frames are far too few for a delay of ten seconds, so only the token can have ended
        // it.
        cancellation.Cancel();
        _loop.Step(2);

        Assert.True(cancelled.IsCanceled);
        Assert.IsType<FormatException>(Assert.Single(_log.Errors).Exception);
    }

    [Fact]
    public async Task Work_finished_on_another_thread_resumes_in_the_client_that_awaited_it()
    {
        var other = new FrameLoop(new VirtualClock());
        var work = new TaskCompletionSource();
        // Both loops wait for the same task, and each must resume its own method.
        var (mine, theirs) = (_loop.Run(LoopAfterWork), other.Run(LoopAfterWork));

        // The work ends on a pool thread, but the methods are not resumed there. Each continuation
        // waits for a step of its own loop, so stepping the other one leaves mine unfinished.
        await Task.Run(work.SetResult);
        other.Step();
        Assert.False(mine.IsCompleted);
        _loop.Step();

        Assert.Equal([_loop, other], await Task.WhenAll(mine, theirs));
        // A loop is current only while it runs something, so the test's own thread has none
        // afterwards.
        Assert.Null(FrameLoop.CurrentOrNull);

        async Task<FrameLoop> LoopAfterWork()
        {
            await work.Task;
            return FrameLoop.Current;
        }
    }

    [Fact]
    public void A_routine_steps_once_a_frame_honours_its_waits_and_cleans_up_when_stopped()
    {
        var routine = _loop.StartRoutine(Steps());
        // The first part runs at once, in frame 0. A null waits one frame, to 1, and half a second
        // takes 30 more, to 31, after which each frame adds one entry.
        _loop.Step(33);
        // Stopping runs the finally block of the iterator, and the three frames after it add
        // nothing.
        routine.Stop();
        _loop.Step(3);

        Assert.Equal(["0", "1", "31", "32", "33", "cleaned up"], _calls);
        Assert.False(routine.IsRunning);

        IEnumerator Steps()
        {
            try
            {
                yield return Note(null);
                yield return Note(new WaitForSeconds(0.5f));
                while (true)
                    yield return Note(null);
            }
            finally
            {
                _calls.Add("cleaned up");
            }
        }

        // The frame is noted before the wait is handed over, so each entry tells when the routine
        // resumed.
        object? Note(object? wait)
        {
            _calls.Add($"{_loop.FrameCount}");
            return wait;
        }
    }

    [Fact]
    public void A_quit_can_be_refused_and_is_announced_once()
    {
        var isAllowed = false;
        // One refusal is enough, even though the other handler agrees.
        _loop.WantsToQuit += () => isAllowed;
        _loop.WantsToQuit += () => true;
        _loop.Quitting += () => _calls.Add("quit");

        _loop.RequestQuit();
        Assert.False(_loop.HasQuit);

        isAllowed = true;
        _loop.RequestQuit();
        // The loop has already quit, so this second call must not announce it again.
        _loop.Quit();
        Assert.Equal(["quit"], _calls);
    }

    [Fact]
    public void A_posted_quit_ends_its_frame()
    {
        _loop.Updated += _ => _calls.Add("update");
        _loop.Post(() => _calls.Add("before"));
        // Posted work runs in order, so the quit falls between its neighbours. It drops the rest
        // of the queue as well as the update of that frame.
        _loop.Post(_loop.Quit);
        _loop.Post(() => _calls.Add("after"));

        _loop.Tick();

        Assert.Equal(["before"], _calls);
    }

    [Fact]
    public void A_virtual_clock_fires_each_timer_at_its_own_time()
    {
        var clock = new VirtualClock();
        using var repeating = clock.CreateTimer(Note, "tick", TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(2));
        using var once = clock.CreateTimer(Note, "once", TimeSpan.FromSeconds(3), Timeout.InfiniteTimeSpan);
        // Disposed before the clock moves, so it never fires although it would have been due
        // first.
        clock.CreateTimer(Note, "disposed", TimeSpan.FromSeconds(1), TimeSpan.Zero).Dispose();

        // One jump passes four due times, and each callback must read its own time from the clock
        // rather than the final 7 seconds.
        clock.Advance(TimeSpan.FromSeconds(7));

        Assert.Equal(["tick 2", "once 3", "tick 4", "tick 6"], _calls);

        void Note(object? name) => _calls.Add($"{name} {clock.GetElapsedTime(0).Seconds}");
    }

    [Fact]
    public async Task A_host_may_rest_until_the_next_step_of_ambient_motion_but_not_while_frames_are_counted_or_work_is_posted()
    {
        var woken = 0;
        // The callback runs on the thread that posts, which is a pool thread further down, hence
        // the interlocked count.
        _loop.WorkPosted = () => Interlocked.Increment(ref woken);
        _loop.Step(TimeSpan.FromSeconds(0.01));
        // Without a tween the ambient rate is 15 a second, so 0.01 s into the first step about
        // 0.057 s remain.
        Assert.Equal(1.0 / 15 - 0.01, _loop.SecondsToNextAmbientFrame, 4);
        Assert.False(_loop.IsNextFrameDue);

        // The fastest ambient motion running sets how soon its next step comes.
        _loop.Run(() => { Tween.Run(1, _ => { }).SetLoops(Tween.Forever).SetAmbient(30); });
        _loop.Step(TimeSpan.FromSeconds(0.01));
        // Steps are counted from the start of the loop and not from the last frame: at 0.02 s the
        // next thirtieth is about 0.013 s away.
        Assert.Equal(1.0 / 30 - 0.02, _loop.SecondsToNextAmbientFrame, 4);

        // A wait counted in frames would never end if the host rested, so the next frame stays due
        // until the wait is over.
        var counted = _loop.DelayFrames(2);
        _loop.Step();
        Assert.True(_loop.IsNextFrameDue);
        _loop.Step();
        Assert.True(counted.IsCompleted);
        Assert.False(_loop.IsNextFrameDue);

        await Task.Run(() => _loop.Post(() => _calls.Add("posted")));
        Assert.Equal(1, woken);
        Assert.True(_loop.IsNextFrameDue);
        _loop.Step();
        Assert.Equal(["posted"], _calls);
        Assert.False(_loop.IsNextFrameDue);
    }

    [Fact]
    public void Ambient_motion_that_rests_between_its_moves_asks_for_its_rate_only_from_a_step_before_it_moves()
    {
        // A value the tween cannot give, so the first check proves that it has set the progress.
        var progress = -1f;
        _loop.Run(() =>
        {
            // One loop lasts 5 + 0.8 = 5.8 s. At 5.42 s the motion is 0.42 / 0.8, about half way,
            // and at 11.22 s the second loop has reached the same point. At 4.95 s it still rests,
            // but its move is less than an ambient step away.
            Tween.Run(0.8f, value => progress = value).SetEase(Ease.Linear).SetRest(5).SetLoops(Tween.Forever).SetAmbient(30);
        });

        // Each loop rests at its start, then moves; the rest falls back on the loop's own ambient rate.
        (double Until, bool IsFast, float Progress)[] steps =
            [(1.0, false, 0), (4.95, true, 0), (5.42, true, 0.5f), (6.81, false, 0), (11.22, true, 0.5f)];
        foreach (var (until, isFast, expected) in steps)
        {
            // Steps are capped at 0.05 s and the last one is cut to land on the wanted time. The
            // tolerance keeps a rounding remainder from adding another frame.
            while (until - _loop.Time > 1e-4)
                _loop.Step(TimeSpan.FromSeconds(Math.Min(0.05, until - _loop.Time)));
            // The times are picked so that the slower rate would leave more than a thirtieth of a
            // second. At 6.81 s, for example, its next step is about 0.057 s off.
            Assert.Equal(isFast, _loop.SecondsToNextAmbientFrame < 1.0 / 30 + 1e-6);
            Assert.Equal(expected, progress, 0.05);
        }
    }

    [Fact]
    public async Task Work_for_the_next_fixed_step_wakes_a_resting_host_and_waits_for_a_frame_that_takes_a_step_in_order()
    {
        var woken = 0;
        _loop.WorkPosted = () => Interlocked.Increment(ref woken);
        _loop.FixedUpdated += () => _calls.Add("fixed");
        // Takes the first fixed step and clears its entry, so that a total of 35 ms brings no new
        // step and 45 ms does.
        _loop.Step(TimeSpan.FromMilliseconds(25));
        _calls.Clear();

        await Task.Run(() =>
        {
            _loop.PostToNextFixedStep(() => _calls.Add("first"));
            _loop.PostToNextFixedStep(() => throw new InvalidOperationException("broken"));
            _loop.PostToNextFixedStep(() =>
            {
                _calls.Add("second");
                // Work posted by running work waits for the following fixed step, so work that
                // keeps posting itself cannot hold up a frame.
                _loop.PostToNextFixedStep(() => _calls.Add("posted by the work"));
            });
        });
        Assert.Equal(3, woken);
        _loop.Step(TimeSpan.FromMilliseconds(10));
        Assert.Empty(_calls);
        // The frame took no fixed step, so the work still waits and the host must not rest.
        Assert.True(_loop.IsNextFrameDue);
        _loop.Step(TimeSpan.FromMilliseconds(10));
        // The handlers of the fixed step come before the posted work, and the item that throws
        // does not stop the one after it.
        Assert.Equal(["fixed", "first", "second"], _calls);
        _loop.Step(TimeSpan.FromMilliseconds(20));

        Assert.Equal(["fixed", "first", "second", "fixed", "posted by the work"], _calls);
        Assert.False(_loop.IsNextFrameDue);
        Assert.Single(_log.Errors);
    }
}
