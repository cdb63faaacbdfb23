/*
 * Carries a typed request to the web client and its outcome back to listeners. Execute goes to the
 * network manager, which calls ExecuteNetworkCommand, and that picks GetData or PostData by the
 * endpoint's method. Answers return through OnCommandResponse or OnCommandError, while connection
 * failures arrive through the public ExecuteError. Inject must run before Execute, as it supplies
 * both services.
 */
using Foundation.Server.Api;
using Foundation.Server.Common;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Server.Core;

/// <summary>
/// A call of one endpoint, with its request record (none for a call without one). Get it from the
/// <see cref="CommandFactory"/>, add listeners, execute it once.
/// </summary>
public abstract class ServerCommand<TRequest, TResult> : ICommand, IInjectedCommand
{
    /// <summary>
    /// Null until Inject runs, so executing a command that was not injected throws.
    /// </summary>
    private IWebClient _client = null!;
    private INetworkManager _networkManager = null!;
    private readonly TRequest? _requestModel;

    /// <summary>Set by an authorization command: its answer carries tokens.</summary>
    protected bool _authorizeCommand;

    /// <summary>Cleared by a command whose lines are not written.</summary>
    protected bool _logged = true;

    protected ServerCommand(TRequest? requestModel = default) => _requestModel = requestModel;

    public event Action<ICommand>? OnSuccessfulExecuted;

    public ActionWrapper<TResult?> OnResponse { get; } = new();
    public ActionWrapper<ServiceOperationError, ICommand> OnError { get; } = new();
    public TimeSpan RequestTimeout => GetTimeSpan();
    public TimeSpan ResponseTimeout => GetTimeSpan();

    public bool IsLogged() => _logged;

    public bool IsAuthorized() => _authorizeCommand;

    public virtual void Execute() => _networkManager.ExecuteCommand(this);

    public abstract Url.Endpoint GetEndpoint();

    public void ExecuteNetworkCommand(ServerErrorHandler? onError)
    {
        var endpoint = GetEndpoint();
        var url = endpoint.CreateUrlUnversion();
        if (endpoint.MethodType == HttpMethodType.GET)
        {
            // This only warns: GetData takes no body, so the record is dropped and the call still
            // goes out.
            if (_requestModel is not null)
                WebDebug.Warning($"[WARNING] Calling GET with not-null request model. Use POST for this. Type: {this}");
            _client.GetData<TResult>(url, OnCommandResponse, OnCommandError, this);
        }
        else if (Enum.IsDefined(endpoint.MethodType))
        {
            // The POST is still sent, with null data.
            if (_requestModel is null)
                WebDebug.Warning($"[WARNING] Calling POST with null request model. Use GET for this. Type: {this}");
            _client.PostData<TResult>(url, _requestModel, OnCommandResponse, OnCommandError, this);
        }
    }

    /// <summary>
    /// Delivers a result from outside the web client's callbacks. The error listeners are then
    /// dropped, since the outcome is settled.
    /// </summary>
    public virtual void ExecuteResult(object? response)
    {
        OnResponse.Dispatch(response.To<TResult>());
        OnError.RemoveAllListeners();
    }

    /// <summary>
    /// The network manager calls this for a connection failure. Unlike OnCommandError, it logs
    /// nothing and drops the success listeners afterwards.
    /// </summary>
    public virtual void ExecuteError(ServiceOperationError error)
    {
        OnError.Dispatch(error, this);
        OnResponse.RemoveAllListeners();
    }

    /// <summary>
    /// Implemented explicitly, so it can be reached only through the internal interface and not
    /// from the command's own public members.
    /// </summary>
    void IInjectedCommand.Inject(IServiceProvider container) =>
        (_client, _networkManager) = (container.GetRequiredService<IWebClient>(), container.GetRequiredService<INetworkManager>());

    /// <summary>
    /// Feeds both RequestTimeout and ResponseTimeout, so an override changes the two together.
    /// </summary>
    protected virtual TimeSpan GetTimeSpan() => TimeSpan.FromSeconds(15);

    /// <summary>
    /// Listeners of the typed result run before OnSuccessfulExecuted, whose subscribers receive
    /// only the command.
    /// </summary>
    private void OnCommandResponse(TResult? result, int elapsed)
    {
        OnResponse.Dispatch(result);
        OnSuccessfulExecuted?.Invoke(this);
    }

    private void OnCommandError(ServiceOperationError error, int elapsed)
    {
        WebDebug.Info($"ServerCommand, OnCommandError: Url: {error.Url}, Status Code: {error.StatusCode}, " +
                    $"Result Code: {error.ResultCode}, Error Message: {error.Message}");
        OnError.Dispatch(error, this);
    }
}

internal interface IInjectedCommand
{
    void Inject(IServiceProvider container);
}
