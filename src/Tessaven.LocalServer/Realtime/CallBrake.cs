namespace Tessaven.LocalServer.Realtime;

/// <summary>
/// What one player may call on the hub: a bucket of <c>burst</c> calls that fills again at <c>perSecond</c>. Calls that make the
/// server search or send much cost more, so that a client cannot guess codes or ask for whole matches at speed. A call
/// past the brake waits for its calls to come back, and meanwhile nothing more is read from its connection, so that a
/// flood costs the server no more than the calls that it lets through; one that would wait too long is refused.
/// </summary>
/// <param name="heldBack">Told of each call that has to wait or is refused.</param>
internal sealed class CallBrake(int burst, int perSecond, TimeProvider clock, Action? heldBack = null)
{
    /// <summary>A join, which may be a guess at an invite code, a match's whole picture, and a new connection.</summary>
    public const int HeavyCost = 10;

    /// <summary>The longest that a call waits for its turn; past this it is refused.</summary>
    public static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(2);

    private readonly Lock _gate = new();
    private double _calls = burst;
    private long _filledAt = clock.GetTimestamp();

    /// <summary>True once the calls have all come back, when the brake is as good as a new one.</summary>
    public bool IsFull
    {
        get
        {
            lock (_gate)
                return Fill() >= burst;
        }
    }

    /// <summary>The connections that use the brake now; one that none uses may be let go once it is full.</summary>
    public int Holders { get; set; }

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
            // Taken now, so that the calls of a player's other connection wait behind this one.
            if (wait <= MaxWait)
                _calls -= cost;
        }

        // Outside the lock, which whoever is told may hold while it asks whether the brake is full.
        heldBack?.Invoke();
        if (wait > MaxWait)
            return false;
        await Task.Delay(wait, clock, cancel);
        return true;
    }

    private double Fill()
    {
        var now = clock.GetTimestamp();
        _calls = Math.Min(burst, _calls + clock.GetElapsedTime(_filledAt, now).TotalSeconds * perSecond);
        _filledAt = now;
        return _calls;
    }
}
