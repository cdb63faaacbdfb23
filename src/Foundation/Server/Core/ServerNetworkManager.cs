/*
 * Starts commands by having each send itself, and reports requests that failed to connect back to
 * their commands. Construct subscribes to the web client's ConnectionFailed, so it must run before
 * commands are sent; otherwise such a failure would not reach the command through this manager.
 * Dispose ends the subscription.
 */
using Foundation.Server.Common;

namespace Foundation.Server.Core;

public interface INetworkManager : IDisposable
{
    void ExecuteCommand(ICommand command);
}

/// <summary>Runs commands, and turns the transport's connection failures into their errors.</summary>
public sealed class ServerNetworkManager(IWebClient webClient) : INetworkManager
{
    private readonly IWebClient _webClient = webClient;

    /// <summary>The injection step, run as soon as the manager is built.</summary>
    public void Construct() => _webClient.ConnectionFailed += WebClientOnConnectionFailed;

    public void ExecuteCommand(ICommand command) => command.ExecuteNetworkCommand(null);

    public void Dispose() => _webClient.ConnectionFailed -= WebClientOnConnectionFailed;

    private void WebClientOnConnectionFailed(ConnectionErrorType failure, ICommand command)
    {
        if (command.IsLogged())
            WebDebug.Info($"Can't connect to server. {failure}. Command: {command}");

        // Data keeps the name of the failure kind, since StatusOf can give several kinds the same
        // status.
        command.ExecuteError(new ServiceOperationError { StatusCode = StatusOf(failure), Data = failure.ToString() });
    }

    /// <summary>
    /// For example, TimeoutExceeded gives RequestTimeout, while a kind not listed gives
    /// ConectionRefused.
    /// </summary>
    private static HttpStatusCode StatusOf(ConnectionErrorType failure) => failure switch
    {
        ConnectionErrorType.ServerMaintenance => HttpStatusCode.ServiceUnavailable,
        ConnectionErrorType.TimeoutExceeded => HttpStatusCode.RequestTimeout,
        _ => HttpStatusCode.ConectionRefused,
    };
}
