using Foundation.Server.Api;
using Foundation.Server.Common;

namespace Foundation.Server;

/// <summary>One call of the metagame server.</summary>
public interface ICommand
{
    event Action<ICommand>? OnSuccessfulExecuted;

    TimeSpan RequestTimeout { get; }
    TimeSpan ResponseTimeout { get; }

    bool IsLogged();

    /// <summary>Whether this is an authorization call: its answer carries tokens, and its bodies are never logged.</summary>
    bool IsAuthorized();

    Url.Endpoint GetEndpoint();
    void ExecuteResult(object? response);
    void ExecuteError(ServiceOperationError error);
    void Execute();

    /// <summary>Sends the request. Its outcome reaches the command's own listeners, not <paramref name="onError"/>.</summary>
    void ExecuteNetworkCommand(ServerErrorHandler? onError);
}
