using Essentials.Tools.Commands;

namespace Foundation.Application.Messages;

/// <summary>The player is logged in and loading is about to end; the hub connects on this.</summary>
public sealed class OnLoginSuccessMsg : BaseCommand;

public sealed class ApplicationPauseOccurredMsg : BaseCommand
{
    public bool IsPause { get; init; }
}

public sealed class ApplicationBackOccurredMsg;

public sealed class ApplicationFocusOccurredMsg
{
    public bool IsFocus { get; init; }
}
