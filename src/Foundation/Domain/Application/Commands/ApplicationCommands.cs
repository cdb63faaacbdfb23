using Essentials.Tools.Commands;
using SharedModule.Multiplayer.Events;

namespace Foundation.Domain.Application.Commands;

public sealed record ApplicationInitializedCmd : BaseCommand;

public sealed record ApplicationStartedCmd : BaseCommand;

/// <summary>A login has succeeded.</summary>
public sealed record StartLoadApplicationCmd : BaseCommand;

public sealed record ApplicationLoadingStartedCmd : BaseCommand;

public sealed record ApplicationLoadingUpdatedCmd(float Progress) : BaseCommand;

public sealed record ApplicationLoadingCompletedCmd(float Progress = 0) : BaseCommand;

public sealed record ApplicationLoadingFailedCmd : BaseCommand;

/// <summary>The hub's connection has closed; the hub tries once to reconnect.</summary>
public sealed record ConnectionClosedCmd : BaseCommand;

public sealed record OperationResultCmd(OperationResultEvent Event) : BaseCommand;

/// <summary>The player surrenders.</summary>
public sealed record ExitGameCmd : BaseCommand;
