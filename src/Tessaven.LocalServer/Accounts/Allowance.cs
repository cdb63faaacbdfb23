namespace Tessaven.LocalServer.Accounts;

/// <summary>How many times each requester may do something within a sliding stretch of time.</summary>
internal sealed class Allowance(int uses, TimeSpan window, TimeProvider clock)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Queue<DateTimeOffset>> _spent = [];
    private DateTimeOffset _nextSweep;

    /// <summary>Counts one use, unless the requester has had its share.</summary>
    public bool TrySpend(string requester)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            ForgetQuietRequesters(now);
            if (!_spent.TryGetValue(requester, out var times))
                _spent[requester] = times = new Queue<DateTimeOffset>();
            while (times.TryPeek(out var time) && time <= now - window)
                times.Dequeue();
            if (times.Count >= uses)
                return false;
            times.Enqueue(now);
            return true;
        }
    }

    // Once a window, so that a flood of requesters costs no more than a flood of requests.
    private void ForgetQuietRequesters(DateTimeOffset now)
    {
        if (now < _nextSweep)
            return;
        _nextSweep = now + window;
        var quiet = _spent.Where(spent => spent.Value.LastOrDefault() <= now - window).Select(spent => spent.Key).ToList();
        foreach (var requester in quiet)
            _spent.Remove(requester);
    }
}
