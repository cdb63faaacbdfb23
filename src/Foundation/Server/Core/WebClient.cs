/*
 * Queues REST requests and starts them in arrival order from the frame loop. PostData wraps the
 * typed callbacks in an untyped WebRequestData, OnUpdated takes requests from the queue while
 * there is room, and HttpRequestHelper runs each as a routine. The wrapped callbacks record
 * timings and raise OperationFailed before they reach the command. Construct must run before
 * frames can start requests, and Dispose detaches the client from the persistent root.
 */
using Foundation.Server.Common;

namespace Foundation.Server.Core;

/// <summary>
/// The REST transport. Each request ends in one of its two callbacks or in <see cref="ConnectionFailed"/>; none is retried.
/// </summary>
public interface IWebClient : IDisposable
{
    event Action<ConnectionErrorType, ICommand>? ConnectionFailed;
    event Action<ServiceOperationError>? OperationFailed;

    void GetData<TResult>(
        string url, Action<TResult?, int> processResponse, Action<ServiceOperationError, int> processError, ICommand command);

    void PostData<TResult>(string url, object? data, Action<TResult?, int> processResponse,
        Action<ServiceOperationError, int> processError, ICommand command);

    /// <summary>The timings by endpoint, in the order in which the endpoints were first called.</summary>
    IReadOnlyDictionary<string, CommandStats> GetCommandsStats();
}

public sealed class WebClient : IWebClient
{
    /// <summary>
    /// Compared with the active count before each frame's start: at 2 another request may start, at
    /// 3 the queue waits.
    /// </summary>
    public const int MaxParallelRequests = 3;

    /// <summary>
    /// Null until Construct, so ExecutingRequestsCount cannot be read before it.
    /// </summary>
    private HttpRequestHelper _requests = null!;
    private readonly Queue<WebRequestData> _queue = new();
    private readonly SerializationType _serializationType;
    private readonly IJsonSerializer _jsonSerializer;
    private IPersistentRoot _persistentRoot = null!;
    /// <summary>
    /// Overwriting the value of a known key keeps its position, so the order of first calls
    /// survives later updates.
    /// </summary>
    private OrderedDictionary<string, CommandStats> _stats = [];

    public WebClient(IJsonSerializer jsonSerializer, SerializationType serializationType) =>
        (_jsonSerializer, _serializationType) = (jsonSerializer, serializationType);

    public event Action<ConnectionErrorType, ICommand>? ConnectionFailed;
    public event Action<ServiceOperationError>? OperationFailed;

    /// <summary>
    /// False until Construct. While it is false, PostData still queues requests but OnUpdated
    /// starts none.
    /// </summary>
    public bool Enabled { get; set; }
    public int ExecutingRequestsCount => _requests.ActiveRequests;
    public int WaitingRequestsCount => _queue.Count;

    /// <summary>
    /// Takes the same path as a POST with null data; the queued request differs only by its
    /// command.
    /// </summary>
    public void GetData<TResult>(
        string url, Action<TResult?, int> processResponse, Action<ServiceOperationError, int> processError, ICommand command) =>
        PostData(url, null, processResponse, processError, command);

    /// <summary>
    /// Only queues the request; a later frame or the quit event starts it. Arguments are checked
    /// here so that a bad call throws at its caller and not when the answer arrives.
    /// </summary>
    public void PostData<TResult>(string url, object? data, Action<TResult?, int> processResponse,
        Action<ServiceOperationError, int> processError, ICommand command)
    {
        if (string.IsNullOrEmpty(url))
            throw new ArgumentException($"{nameof(url)} argument must not be empty", nameof(url));
        RequireCallback(processResponse, nameof(processResponse));
        RequireCallback(processError, nameof(processError));

        _queue.Enqueue(new WebRequestData
        {
            Url = url,
            Data = data,
            ResultType = typeof(TResult),
            OnConnectionFailed = OnConnectionFailed,
            OnResponse = (result, elapsed) =>
            {
                // The closure remembers TResult, which lets one queue hold requests with different
                // result types.
                var response = result.To<TResult>();
                HandleCommandStats(command, elapsed);
                processResponse(response, elapsed);
            },
            OnError = (error, elapsed) =>
            {
                // Failed operations count in the timings as well, and OperationFailed subscribers
                // hear of the error before the command does.
                HandleCommandStats(command, elapsed);
                OperationFailed?.Invoke(error);
                processError(error, elapsed);
            },
            Command = command,
        });
    }

    /// <summary>
    /// Returns the live dictionary, not a copy, so later answers change what the caller holds.
    /// </summary>
    public IReadOnlyDictionary<string, CommandStats> GetCommandsStats() => _stats;

    /// <summary>The injection step, run as soon as the client is built.</summary>
    public void Construct(IPersistentRoot persistentRoot, ThreadDispatcher threadDispatcher)
    {
        _persistentRoot = persistentRoot;
        persistentRoot.Updated += OnUpdated;
        // On quit one waiting request is started, without regard to Enabled or the parallel limit.
        persistentRoot.ApplicationQuit += StartNextRequest;
        // Done before any request can start, so that log lines from pool threads have a dispatcher
        // to take them to the main thread.
        WebDebug.Construct(threadDispatcher);
        _requests = new HttpRequestHelper(_jsonSerializer, _serializationType);
        _stats = [];
        Enabled = true;
    }

    /// <summary>Queued requests stay queued.</summary>
    public void Dispose()
    {
        // Needs an earlier Construct, which sets both the root and the request helper.
        _persistentRoot.Updated -= OnUpdated;
        _persistentRoot.ApplicationQuit -= StartNextRequest;
        _requests.Dispose();
    }

    private static void RequireCallback(Delegate? callback, string name)
    {
        if (callback is null)
            throw new ArgumentNullException(name, $"{name} argument must not be null");
    }

    // Neither counted in the timings nor told as a failed operation: the command hears of it through the network manager.
    private void OnConnectionFailed(ConnectionErrorType failure, WebRequestData request) =>
        ConnectionFailed?.Invoke(failure, request.Command);

    /// <summary>
    /// At most one request starts in a frame, even when several slots are free.
    /// </summary>
    private void OnUpdated(float deltaTime)
    {
        if (Enabled && ExecutingRequestsCount < MaxParallelRequests)
            StartNextRequest();
    }

    private void StartNextRequest()
    {
        if (_queue.TryDequeue(out var request))
            _persistentRoot.StartRoutine(_requests.SendRequestRoutine(request));
    }

    private void HandleCommandStats(ICommand command, int elapsed)
    {
        var endpoint = command.GetEndpoint();
        // The HTTP method is not part of the key, so calls with the same controller and action
        // share one entry.
        var key = $"{endpoint.Controller}/{endpoint.Action}";
        // A first call of 120 ms sets the minimum, maximum and last time all to 120; later calls
        // are folded in by With.
        _stats[key] = _stats.TryGetValue(key, out var stats) ? stats.With(elapsed) : new CommandStats(elapsed, elapsed, elapsed);
    }
}
