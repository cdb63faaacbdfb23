/*
 * Publishes each failed REST operation as a ServerOperationFailedMsg and formats the web client's
 * timings as text. Initialize subscribes to OperationFailed, and failures before it are not
 * relayed. Connection failures do not come this way, since the web client raises a separate event
 * for them.
 */
using System.Text;
using Essentials.Interfaces;
using Essentials.Tools.Commands;
using Foundation.Server.Common;
using Foundation.Server.Core;

namespace Foundation.Server;

public interface IServerController : IInitializable
{
    /// <summary>One line of timings for each endpoint that has been called.</summary>
    string GetApiStats();
}

/// <summary>Relays failed REST operations to the command bus.</summary>
public class ServerController : IServerController
{
    private readonly ICommandsProvider _commandsProvider;
    private readonly IWebClient _webClient;
    private bool _isInitialized;

    public ServerController(ICommandsProvider commandsProvider, IWebClient webClient) =>
        (_commandsProvider, _webClient) = (commandsProvider, webClient);

    public virtual string GetApiStats()
    {
        var text = new StringBuilder().AppendLine();
        foreach (var (index, (key, stats)) in _webClient.GetCommandsStats().Index())
        {
            // Keeps what follows the first slash, so "A/B" is shown as "B".
            var endpoint = key[(key.IndexOf('/') + 1)..];
            text.AppendLine(
                $"{index + 1}. {endpoint}, min = {stats.MinTime}ms, max = {stats.MaxTime}ms, last = {stats.LastTime}ms");
        }

        return text.ToString();
    }

    public virtual bool IsInitialized => _isInitialized;

    public virtual void Initialize()
    {
        // A second subscription would publish every failure twice.
        if (_isInitialized)
            return;

        _webClient.OperationFailed += OnWebClientOperationFailed;
        _isInitialized = true;
    }

    public void OnWebClientOperationFailed(ServiceOperationError error) =>
        _commandsProvider.PublishCommand(new ServerOperationFailedMsg(error));
}
