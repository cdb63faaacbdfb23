using Foundation.Server.Common;

namespace Foundation.Server.Core;

public interface INetworkManager : IDisposable
{
    void ExecuteCommand(ICommand command);
}

/// <summary>Runs commands, and turns the transport's connection failures into their errors.</summary>
public sealed class ServerNetworkManager : INetworkManager
{
    private readonly IWebClient _webClient;
    private readonly WebDebug _debug;

    public ServerNetworkManager(IWebClient webClient, WebDebug debug)
    {
        _webClient = webClient;
        _debug = debug;
        webClient.ConnectionFailed += WebClientOnConnectionFailed;
    }

    public void ExecuteCommand(ICommand command) => command.ExecuteNetworkCommand(null);

    public void Dispose() => _webClient.ConnectionFailed -= WebClientOnConnectionFailed;

    private void WebClientOnConnectionFailed(ConnectionErrorType failure, ICommand command)
    {
        if (command.IsLogged())
            _debug.Info($"Can't connect to server. {failure}. Command: {command}");

        command.ExecuteError(new ServiceOperationError { StatusCode = StatusOf(failure), Data = failure.ToString() });
    }

    private static HttpStatusCode StatusOf(ConnectionErrorType failure) => failure switch
    {
        ConnectionErrorType.ServerMaintenance => HttpStatusCode.ServiceUnavailable,
        ConnectionErrorType.TimeoutExceeded => HttpStatusCode.RequestTimeout,
        _ => HttpStatusCode.ConectionRefused,
    };
}
