using Essentials.Tools.Commands;
using Foundation.Server.Common;

namespace Foundation.Application.Messages;

/// <summary>The player is logged in and loading is about to end; the hub connects on this.</summary>
public sealed record OnLoginSuccessMsg : BaseCommand;

public sealed record ServerOperationFailedMsg(ServiceOperationError Error) : BaseCommand;

public sealed record ApplicationPauseOccurredMsg : BaseCommand
{
    public bool IsPause { get; init; }
}

public sealed record ApplicationBackOccurredMsg;

public sealed record ApplicationFocusOccurredMsg
{
    public bool IsFocus { get; init; }
}
