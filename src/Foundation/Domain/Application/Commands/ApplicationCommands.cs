/*
 * Messages that mark the stages of starting and loading the application, together with connection,
 * operation and surrender events. Most carry no data, so their type alone is the message.
 */
using Essentials.Tools.Commands;
using SharedModule.Multiplayer.Events;

namespace Foundation.Domain.Application.Commands;

public sealed class ApplicationInitializedCmd : BaseCommand;

public sealed class ApplicationStartedCmd : BaseCommand;

/// <summary>A login has succeeded.</summary>
public sealed class StartLoadApplicationCmd : BaseCommand;

public sealed class ApplicationLoadingStartedCmd : BaseCommand;

public sealed class ApplicationLoadingUpdatedCmd(float progress) : BaseCommand
{
    public float Progress { get; } = progress;
}

/// <summary>
/// Progress is 0 unless the sender passes a value, so completion must be read from the type and not
/// from the number.
/// </summary>
public sealed class ApplicationLoadingCompletedCmd(float progress = 0) : BaseCommand
{
    public float Progress { get; } = progress;
}

public sealed class ApplicationLoadingFailedCmd : BaseCommand;

/// <summary>The hub's connection has closed; the hub tries once to reconnect.</summary>
public sealed class ConnectionClosedCmd : BaseCommand;

/// <summary>
/// The @ lets the parameter use the keyword event as its name.
/// </summary>
public sealed class OperationResultCmd(OperationResultEvent @event) : BaseCommand
{
    public OperationResultEvent Event { get; } = @event;
}

/// <summary>The player surrenders.</summary>
public sealed class ExitGameCmd : BaseCommand;
