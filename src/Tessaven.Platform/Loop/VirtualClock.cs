/*
 * Gives code that takes a TimeProvider a time that stands still between calls of Advance. Advance
 * jumps from one due timer to the next in order of time, firing each callback with the clock at
 * that timer's due time, and then settles on the end. Timers enter and leave the shared list
 * through Change, under the clock's lock.
 */
namespace Tessaven.Platform.Loop;

/// <summary>A clock that moves only when told to; its timers fire as it passes them.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    private readonly Lock _lock = new();
    private readonly List<VirtualTimer> _timers = [];
    private long _ticks;

    public VirtualClock() : this(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero))
    {
    }

    /// <summary>
    /// One timestamp unit is one TimeSpan tick, so due times and durations add up without
    /// conversion.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => Volatile.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public void Advance(TimeSpan time)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(time, TimeSpan.Zero);
        var end = GetTimestamp() + time.Ticks;
        // Searches afresh after each callback, so a timer that a callback starts within the span
        // still fires in this call. A one-second period advanced by three seconds fires at 1, 2
        // and 3. Callbacks run outside the lock.
        while (MoveToNextTimer(end) is { } timer)
            timer.Fire();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new VirtualTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    private VirtualTimer? MoveToNextTimer(long end)
    {
        lock (_lock)
        {
            VirtualTimer? next = null;
            foreach (var timer in _timers)
            {
                // Of timers due at the same tick, the one armed first wins.
                if (timer.Due <= end && (next is null || timer.Due < next.Due))
                    next = timer;
            }

            // Set before Change, which counts the next period from the current ticks. A timer
            // without a period gets an infinite due time and so leaves the list.
            Volatile.Write(ref _ticks, next?.Due ?? end);
            next?.Change(next.Period > TimeSpan.Zero ? next.Period : Timeout.InfiniteTimeSpan, next.Period);
            return next;
        }
    }

    private sealed class VirtualTimer(VirtualClock clock, Action callback) : ITimer
    {
        public long Due { get; private set; }

        public TimeSpan Period { get; private set; }

        public void Fire() => callback();

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._lock)
            {
                // Removed first, so that rearming never lists a timer twice.
                clock._timers.Remove(this);
                (Due, Period) = (clock._ticks + dueTime.Ticks, period);
                if (dueTime != Timeout.InfiniteTimeSpan)
                    clock._timers.Add(this);
                return true;
            }
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
