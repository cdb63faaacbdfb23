namespace Tessaven.LocalServer.Realtime;

/// <summary>
/// What one player may call on the hub: a bucket of <c>burst</c> calls that fills again at <c>perSecond</c>. Calls that make the
/// server search or send much cost more, so that a client cannot guess codes or ask for whole matches at speed. A call
/// past the brake waits for its calls to come back, and meanwhile nothing more is read from its connection, so that a
/// flood costs the server no more than the calls that it lets through; one that would wait too long is refused.
/// </summary>
internal sealed class CallBrake(int burst, int perSecond, TimeProvider clock)
{
    /// <summary>A join, which may be a guess at an invite code, and a match's whole picture.</summary>
    public const int HeavyCost = 10;

    /// <summary>The longest that a call waits for its turn; past this it is refused.</summary>
    public static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan ReportEvery = TimeSpan.FromMinutes(1);

    private readonly Lock _gate = new();
    private double _calls = burst;
    private long _filledAt = clock.GetTimestamp();
    private long? _reportedAt;
    private int _refused;

    /// <summary>True once the calls have all come back, when the brake is as good as a new one.</summary>
    public bool IsFull
    {
        get
        {
            lock (_gate)
                return Fill() >= burst;
        }
    }

    /// <summary>Takes the call's cost, unless the player has spent too much for now.</summary>
    public bool TryTake(int cost)
    {
        lock (_gate)
        {
            if (Fill() < cost)
            {
                _refused++;
                return false;
            }
            _calls -= cost;
            return true;
        }
    }

    /// <summary>
    /// Takes the call's cost, once it has come back if the player has spent too much for now; false, at once, when that
    /// would take longer than <see cref="MaxWait"/>.
    /// </summary>
    public async ValueTask<bool> TakeAsync(int cost, CancellationToken cancel)
    {
        TimeSpan wait;
        lock (_gate)
        {
            var calls = Fill();
            if (calls >= cost)
            {
                _calls -= cost;
                return true;
            }
            wait = TimeSpan.FromSeconds((cost - calls) / perSecond);
            _refused++;
            if (wait > MaxWait)
                return false;
            // Taken now, so that the calls of a player's other connection wait behind this one.
            _calls -= cost;
        }

        await Task.Delay(wait, clock, cancel);
        return true;
    }

    /// <summary>
    /// The calls held back or refused since the last report, at the first and then at most once a minute; else 0.
    /// </summary>
    public int TakeRefusalsToReport()
    {
        lock (_gate)
        {
            var now = clock.GetTimestamp();
            if (_reportedAt is { } reportedAt && clock.GetElapsedTime(reportedAt, now) < ReportEvery)
                return 0;
            _reportedAt = now;
            return Interlocked.Exchange(ref _refused, 0);
        }
    }

    private double Fill()
    {
        var now = clock.GetTimestamp();
        _calls = Math.Min(burst, _calls + clock.GetElapsedTime(_filledAt, now).TotalSeconds * perSecond);
        _filledAt = now;
        return _calls;
    }
}
