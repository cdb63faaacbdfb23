using Foundation.Server.Api;
using Foundation.Server.Common;

namespace Foundation.Server.Core;

/// <summary>A call of one endpoint. Get it from the <see cref="CommandFactory"/>, add listeners, execute it once.</summary>
public abstract class ServerCommand<TResult>(Url.Endpoint endpoint, object? requestModel = null) : ICommand, IInjectedCommand
{
    private IWebClient _client = null!;
    private INetworkManager _networkManager = null!;
    private WebDebug _debug = null!;

    public event Action<ICommand>? OnSuccessfulExecuted;

    public ActionWrapper<TResult?> OnResponse { get; } = new();
    public ActionWrapper<ServiceOperationError, ICommand> OnError { get; } = new();
    public TimeSpan RequestTimeout => GetTimeSpan();
    public TimeSpan ResponseTimeout => GetTimeSpan();

    public virtual bool IsLogged() => true;

    public virtual bool IsAuthorized() => false;

    public Url.Endpoint GetEndpoint() => endpoint;

    public virtual void Execute() => _networkManager.ExecuteCommand(this);

    public void ExecuteNetworkCommand()
    {
        var url = endpoint.CreateUrlUnversion();
        if (endpoint.MethodType == HttpMethodType.GET)
        {
            if (requestModel is not null)
                _debug.Warning($"[WARNING] Calling GET with not-null request model. Use POST for this. Type: {this}");
            _client.GetData<TResult>(url, OnCommandResponse, OnCommandError, this);
        }
        else if (Enum.IsDefined(endpoint.MethodType))
        {
            if (requestModel is null)
                _debug.Warning($"[WARNING] Calling POST with null request model. Use GET for this. Type: {this}");
            _client.PostData<TResult>(url, requestModel, OnCommandResponse, OnCommandError, this);
        }
    }

    public virtual void ExecuteResult(object? response)
    {
        OnResponse.Dispatch(response.To<TResult>());
        OnError.RemoveAllListeners();
    }

    public virtual void ExecuteError(ServiceOperationError error)
    {
        OnError.Dispatch(error, this);
        OnResponse.RemoveAllListeners();
    }

    void IInjectedCommand.Inject(IWebClient client, INetworkManager networkManager, WebDebug debug) =>
        (_client, _networkManager, _debug) = (client, networkManager, debug);

    protected virtual TimeSpan GetTimeSpan() => TimeSpan.FromSeconds(15);

    private void OnCommandResponse(TResult? result, int elapsed)
    {
        OnResponse.Dispatch(result);
        OnSuccessfulExecuted?.Invoke(this);
    }

    private void OnCommandError(ServiceOperationError error, int elapsed)
    {
        _debug.Info($"ServerCommand, OnCommandError: Url: {error.Url}, Status Code: {error.StatusCode}, " +
                    $"Result Code: {error.ResultCode}, Error Message: {error.Message}");
        OnError.Dispatch(error, this);
    }
}

/// <summary>A command that carries a request record.</summary>
public abstract class ServerCommand<TRequest, TResult>(Url.Endpoint endpoint, TRequest request)
    : ServerCommand<TResult>(endpoint, request);

internal interface IInjectedCommand
{
    void Inject(IWebClient client, INetworkManager networkManager, WebDebug debug);
}
