namespace Foundation.Common.Notices;

/// <summary>Notices wait here until there is a screen to show them on.</summary>
public sealed class PlayerNotices
{
    private readonly Queue<Notice> _waiting = new();
    private readonly HashSet<Notice> _postedOnce = [];

    public IReadOnlyCollection<Notice> Waiting => _waiting;

    /// <summary>While true, nothing is shown.</summary>
    public bool IsHeld { get; set; }

    public void Post(Notice notice)
    {
        if (!_waiting.Contains(notice))
            _waiting.Enqueue(notice);
    }

    /// <summary>For a fault that lasts, and would otherwise be told again at every turn.</summary>
    public void PostOnce(Notice notice)
    {
        if (_postedOnce.Add(notice))
            Post(notice);
    }

    public Notice Take() => _waiting.Dequeue();
}
