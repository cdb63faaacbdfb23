namespace Foundation.Common.Notices;

/// <summary>Troubles that the player must be told of. They wait here until there is a screen to tell them on.</summary>
public sealed class PlayerNotices
{
    private readonly Queue<string> _waiting = new();

    public IReadOnlyCollection<string> Waiting => _waiting;

    /// <summary>Queues the text that the errors table holds under the key, unless it is already waiting.</summary>
    public void Post(string errorKey)
    {
        if (!_waiting.Contains(errorKey))
            _waiting.Enqueue(errorKey);
    }

    public string? TakeNext() => _waiting.TryDequeue(out var errorKey) ? errorKey : null;
}

public static class NoticeKeys
{
    public const string SaveSetAside = "save_set_aside";
    public const string SaveFailed = "save_failed";
    public const string SignInUnavailable = "sign_in_unavailable";
    public const string LoadingFailed = "loading_failed";
    public const string MatchSetupFailed = "match_setup_failed";
}
