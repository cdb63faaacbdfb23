using Essentials.Tools.Commands;
using Foundation.Application.Messages;
using Foundation.BuildSetup.Environment;
using Foundation.Domain.Application.Commands;
using Foundation.Logger.Core;
using Foundation.Server.Common;
using MessagePack;
using Microsoft.AspNetCore.SignalR.Client;
using Newtonsoft.Json;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;
using SharedModule.Multiplayer.Operations;
using SharedModule.Serialization;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;

namespace Foundation.Hubs;

public abstract partial class BaseHub : IBaseHub, ICommandReceiver<OnLoginSuccessMsg>, IAsyncDisposable, IDisposable
{
    private static readonly TimeSpan ReconnectDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(15);

    private BuildEnvironment _buildEnvironment = null!;
    private ICommandsProvider _commandsProvider = null!;
    private HubLink? _link;
    private TokenStore _tokens = null!;
    private NetworkActivity _activity = null!;
    private FrameLoop _loop = null!;
    private bool _isDisposed;

    public event Action<OperationResultEvent?>? OnOperationEvent;
    public event Action<RealtimeEventResponse>? OnRealtimeEvent;

    public bool IsInitialized { get; private set; }

    /// <summary>The injection step, run as soon as the hub is built.</summary>
    public void Construct(
        BuildEnvironment buildEnvironment, ICommandsProvider commandsProvider, TokenStore tokens, NetworkActivity activity,
        FrameLoop loop) =>
        (_buildEnvironment, _commandsProvider, _tokens, _activity, _loop) =
        (buildEnvironment, commandsProvider, tokens, activity, loop);

    protected abstract string HubName { get; }

    private string ConnectionUrl => _buildEnvironment.ServerConfiguration.MultiplayerServerURL;

    public virtual void Initialize()
    {
        if (IsInitialized)
            return;

        Log("Initializing BaseHub.");
        _commandsProvider.AddReceiver(this);
        MessagePackSerializer.DefaultOptions = RealtimeCodec.Options;
        IsInitialized = true;
    }

    public bool IsConnected() => _link?.Connection.State == HubConnectionState.Connected;

    public bool IsReady() => IsConnected();

    public bool IsActiveToReceive() => true;

    public void OnCommandReceived(OnLoginSuccessMsg command) => LoginSuccess().Forget();

    public void ForceDisconnect()
    {
        if (_link is not { } link)
            return;

        link.IsDropped = true;
        DropNowAsync(link).Forget();
    }

    public void Stop()
    {
        _link?.IsSilenced = true;
        DropAsync().Forget();
    }

    public async ValueTask DisposeAsync()
    {
        _isDisposed = true;
        await DropAsync().ConfigureAwait(false);
        _commandsProvider.RemoveReceiver(this);
    }

    public void Dispose() => DisposeAsync().Forget(_loop.Log);

    private async Task LoginSuccess()
    {
        Log("LoginSuccess received.");
        if (_link?.AccessToken != _tokens.AccessToken)
            Stop();

        var startedAt = _loop.Clock.GetTimestamp();
        try
        {
            if (await Connect())
                Log($"Connection time: {_loop.Clock.GetElapsedTime(startedAt):g}");
            else if (_link?.StartFailure is { } failure)
                Console.Out.WriteLine(failure);
        }
        catch (Exception exception)
        {
            Console.Out.WriteLine(exception);
        }
    }

    /// <summary>Joins a connect that is pending. A failed start is logged and yields false.</summary>
    private async Task<bool> Connect()
    {
        Log($"Connecting to {ConnectionUrl}{HubName}");
        if (_link is { } link && (IsConnected() || !link.Started.IsCompleted))
            return await link.Started;

        Log("Connection is not in a connected state.");
        if (_link is { } existing)
        {
            Log("Stopping existing connection.");
            // The stopped connection is let go as it is; a failed stop fails the connect before anything is built.
            await existing.Connection.StopAsync();
        }

        return await StartNewConnectionAsync();
    }

    private async Task<bool> StartNewConnectionAsync()
    {
        using var exchange = _activity.Begin();
        using var timeout = new CancellationTokenSource(ConnectTimeout, _loop.Clock);
        HubLink? link = null;
        try
        {
            Log("Building new HubConnection.");
            _link = link = CreateLink(_tokens.AccessToken);
            Log("Starting HubConnection.");
            await link.Connection.StartAsync(timeout.Token);
            Log("Connected successfully.");
            return link.ReportStart(true);
        }
        catch (Exception exception)
        {
            // A start that was dropped has no close of its own to announce, so it is closed here, and is made again.
            if (link is { IsDropped: true })
                ReceiveClose(link, null);
            else if (link?.IsSilenced != true)
                LogError($"Error starting connection: {exception.Message}");
            return link?.ReportStart(false, exception) ?? false;
        }
    }

    // Until its close is told, the connection counts as an exchange still under way, as a request does.
    private async Task DropNowAsync(HubLink link)
    {
        using var exchange = _activity.Begin();
        var willClose = link.Connection.State != HubConnectionState.Disconnected;
        await link.Connection.StopAsync().ConfigureAwait(false);
        if (willClose)
            await link.Closed.ConfigureAwait(false);
    }

    // The line is queued before the close is handed on, so that it is written in the step that handles the close.
    private void ReceiveClose(HubLink link, Exception? failure)
    {
        if (!link.IsSilenced && !_isDisposed)
            LogError($"Connection closed: {failure?.Message}");
        Receive(link, () => OnConnectionClosed(link));
        link.ReportClosed();
    }

    private HubLink CreateLink(string accessToken)
    {
        var link = new HubLink(ConnectionUrl + HubName, accessToken);
        link.Connection.On<OperationResultEvent?>(
            HubContracts.Events.OperationResult, result => Receive(link, () => OnOperationResult(result)));
        link.Connection.On<byte[]>(HubContracts.Events.Event, bytes => Receive(link, () => OnEvent(bytes)));
        link.Connection.Closed += failure =>
        {
            ReceiveClose(link, failure);
            return Task.CompletedTask;
        };
        return link;
    }

    private Task DropAsync()
    {
        var link = _link;
        _link = null;

        // Off the main thread, so that the connection also ends when no further frame comes.
        return link is null ? Task.CompletedTask : Task.Run(() => link.Connection.DisposeAsync().AsTask());
    }

    // Results, events and the close come on the connection's threads. Each waits for the main loop's next fixed step
    // and is handled there, on the main thread, in the order of arrival; a window at rest wakes for it.
    private void Receive(HubLink from, Action handle) => AtNextFixedStep(() =>
    {
        try
        {
            if (!from.IsSilenced && !_isDisposed)
                handle();
        }
        catch (Exception exception)
        {
            PlatformLog.Exception(exception);
        }
    });

    private void AtNextFixedStep(Action work) => _loop.PostToNextFixedStep(work);

    private void OnOperationResult(OperationResultEvent? result)
    {
        try
        {
            if (result is not null)
            {
                Log($"Operation: {Enum.GetName(result.OperationType)} Event: {Enum.GetName(result.Type)}" +
                    $" IsSuccess: {result.IsSuccess} Error: {(result.Error is { } error ? Enum.GetName(error) : "No error")}");
            }

            OnOperationEvent?.Invoke(result);
        }
        catch (Exception exception)
        {
            Log($"Error handling operation result: {exception.Message}");
        }
    }

    private void OnEvent(byte[] bytes)
    {
        var response = RealtimeCodec.Decode(bytes) ?? throw new InvalidDataException("The event holds no response.");
        if (LogUtility.LogEnabled)
        {
            var heading =
                response.Data is { } data ? $"Event received: {Enum.GetName(data.Type)}" : "Event with null data received:";
            Log($"{heading}  {JsonConvert.SerializeObject(response)}");
        }

        OnRealtimeEvent?.Invoke(response);
    }

    private void OnConnectionClosed(HubLink link)
    {
        ReconnectAsync(link).Forget();
        _commandsProvider.PublishCommand(new ConnectionClosedCmd());
    }

    // The closed connection is let go before the new one is built, so there is nothing left to stop.
    private async Task ReconnectAsync(HubLink closed)
    {
        await _loop.Delay(ReconnectDelay);
        if (closed != _link)
            return;

        DropAsync().Forget();
        await Connect();
    }

    /// <summary>Sends nothing unless connected, and then fails: the caller must not take it for sent.</summary>
    private async Task InvokeAsync(string method, BaseOperation operation, Wording wording)
    {
        if (_link is not { } link || !IsConnected())
        {
            var warning = $"Cannot {wording.Action}. Connection is not in a connected state.";
            LogWarning(warning);
            throw new HubNotConnectedException(warning);
        }

        try
        {
            using var exchange = _activity.Begin();
            await link.Connection.InvokeAsync(method, operation);
            Log($"{wording.Subject} sent successfully.");
        }
        catch (Exception exception)
        {
            Log($"Error {wording.Doing}: {exception.Message}");
            throw;
        }
    }

    // Lines are written at the next fixed step too, in one order with the messages that they tell of.
    private void Log(string text) => AtNextFixedStep(() => LogUtility.Log(this, text, nameof(LogGroupType.MultiplayerHub)));

    private void LogError(string text) => AtNextFixedStep(() => LogUtility.LogError(this, text, nameof(LogGroupType.MultiplayerHub)));

    private void LogWarning(string text) => AtNextFixedStep(() => LogUtility.LogWarning(text, nameof(LogGroupType.MultiplayerHub)));
}
