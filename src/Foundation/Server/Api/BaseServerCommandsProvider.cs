using Foundation.Server.Common;
using Foundation.Server.Core;

namespace Foundation.Server.Api;

public delegate void ServerErrorHandler(ServiceOperationError error, ICommand command);

/// <summary>
/// Base of the domain's entry points to the metagame server. Exactly one handler of a call runs later, on the main thread.
/// </summary>
public abstract class BaseServerCommandsProvider
{
    private CommandFactory _commandFactory = null!;

    /// <summary>The injection step, run as soon as the provider is built.</summary>
    public void Construct(CommandFactory commandFactory) => _commandFactory = commandFactory;

    protected TCommand Create<TCommand>() where TCommand : ICommand => _commandFactory.Create<TCommand>();

    protected TCommand Create<TCommand>(object request) where TCommand : ICommand =>
        _commandFactory.Create<TCommand, object>(request);

    /// <summary>
    /// Runs a command whose result the caller reads: an answer without one, or without what matters in it, is an error.
    /// </summary>
    protected static void Execute<TRequest, TResult>(
        ServerCommand<TRequest, TResult> command, Action<TResult> onResponse, ServerErrorHandler onError,
        Predicate<TResult>? isComplete = null)
    {
        ExecuteUnchecked(command, OnResult, onError);

        void OnResult(TResult? result)
        {
            if (result is not null && isComplete?.Invoke(result) != false)
                onResponse(result);
            else
                onError(NoRecord(command), command);
        }
    }

    protected static void ExecuteUnchecked<TRequest, TResult>(
        ServerCommand<TRequest, TResult> command, Action<TResult?> onResponse, ServerErrorHandler onError)
    {
        command.OnResponse.AddOnce(onResponse);
        command.OnError.OnceListener += onError.Invoke;
        command.Execute();
    }

    private static WebClientError NoRecord(ICommand command) =>
        new(command.GetEndpoint().CreateUrlUnversion()) { Message = "The answer holds no record." };
}
