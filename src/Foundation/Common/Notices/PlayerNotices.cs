using Foundation.Services.Localization;
using Tessaven.Platform.Localization;

namespace Foundation.Common.Notices;

/// <summary>Something that the player must be told, and can only acknowledge.</summary>
public sealed record Notice(LocalizedText Title, LocalizedText Message)
{
    public static Notice SaveSetAside { get; } = Error("save_set_aside");
    public static Notice SaveFailed { get; } = Error("save_failed");
    public static Notice SignInUnavailable { get; } = Error("sign_in_unavailable");
    public static Notice OnlinePlayUnavailable { get; } = Error("online_play_unavailable");

    public static Notice LoadingFailed { get; } = Error("loading_failed");
    public static Notice DeletionFailed { get; } = Error("deletion_failed");
    public static Notice DeletionNotCancelled { get; } = Error("deletion_not_cancelled");
    public static Notice MatchSetupFailed { get; } = Error("match_setup_failed");
    public static Notice MapTooSmall { get; } = Error("map_too_small");

    public static Notice Error(string key) => new(Strings.Errors(LocalizationKeys.ErrorTitle), Strings.Errors(key));
}

/// <summary>Notices wait here until there is a screen to show them on.</summary>
public sealed class PlayerNotices
{
    private readonly Queue<Notice> _waiting = new();

    public IReadOnlyCollection<Notice> Waiting => _waiting;

    /// <summary>While true, nothing is shown.</summary>
    public bool IsHeld { get; set; }

    public void Post(Notice notice)
    {
        if (!_waiting.Contains(notice))
            _waiting.Enqueue(notice);
    }

    public Notice Take() => _waiting.Dequeue();
}
