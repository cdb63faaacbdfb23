/*
 * Drives the server as one player, with REST calls for login and data and a SignalR hub for lobby
 * and match. A test logs in first, which stores the tokens and the profile, and then connects with
 * that token. The hub's callbacks feed two streams: game events go to Events, where tests search
 * them, and operation results go to a channel, from which Send takes one for each operation.
 * Operations must therefore run one after another, or they would take each other's results.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using SharedModule.DTOs.Player;
using SharedModule.Multiplayer;
using SharedModule.Serialization;

namespace Tessaven.LocalServer.Tests.Kit;

/// <summary>Talks to the server as the game does, over HTTP and a WebSocket.</summary>
/// <param name="from">Another loopback address to call from, as another machine would; it serves HTTP only.</param>
public sealed class TestClient(Func<string> serverUrl, IPAddress? from = null) : IAsyncDisposable
{
    /// <summary>
    /// Real time, not the test's clock: it bounds how long a silent server can hold up a test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly HttpClient _http = new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = from is null ? null : (context, cancel) => ConnectFrom(from!, context.DnsEndPoint, cancel),
    });
    private readonly Channel<OperationResultEvent> _results = Channel.CreateUnbounded<OperationResultEvent>();
    private HubConnection? _hub;

    public string? AccessToken { get; set; }
    public string? RefreshToken { get; private set; }
    public PlayerLoginProfileDto Profile { get; private set; } = new();
    public Guid Id => Profile.GlobalPlayerId;
    public ConcurrentQueue<BaseEvent> Events { get; } = [];
    public ConcurrentQueue<OperationResultEvent> Results { get; } = [];

    /// <summary>Whether the hub connection is open; the server may have closed it.</summary>
    public bool IsConnected => _hub?.State == HubConnectionState.Connected;

    public IEnumerable<T> All<T>() => Events.OfType<T>();

    /// <summary>
    /// Throws when no such event has arrived, so a test that expects one fails here.
    /// </summary>
    public T Last<T>() => All<T>().Last();

    public Task LogInAsGuest(string device) =>
        LogIn("Auth/GuestLogin", new GuestLoginRequest { DeviceId = device, LanguageCode = "en" });

    public async Task LogIn(string path, BaseLoginRequest request) =>
        Profile = (await Post<BaseLoginResponse>(path, request)).PlayerLoginProfile;

    public Task<T> Get<T>(string path) => Call<T>(HttpMethod.Get, path);

    public Task<T> Post<T>(string path, object body) => Call<T>(HttpMethod.Post, path, body);

    /// <param name="body">A record, or text to send as it stands.</param>
    public async Task<T> Call<T>(HttpMethod method, string path, object? body = null)
    {
        using var request = new HttpRequestMessage(method, $"{serverUrl()}/metagame/api/{path}");
        // Text goes out unchanged, so a test can also send a body that no record would serialize
        // to.
        request.Content = body is null ? null : new StringContent(body as string ?? RestJson.Serialize(body));
        request.Headers.Authorization = AccessToken is null ? null : new("Bearer", AccessToken);
        using var response = await _http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        // Every status outside the 2xx range becomes a Rejection, which Rejection.Expect can
        // check.
        if (!response.IsSuccessStatusCode)
            throw new Rejection(response.StatusCode, RestJson.Deserialize<ErrorDescription>(text)!);

        // A reply with new tokens replaces both at once. One without an Authorization header
        // leaves the present tokens in use.
        if (response.Headers.NonValidated.TryGetValues("Authorization", out var token))
            (AccessToken, RefreshToken) = (token.Single(), response.Headers.GetValues("Refresh-Token").Single());
        return RestJson.Deserialize<ResponseWrapper<T>>(text)!.Response;
    }

    /// <summary>Opens a new connection, with an empty record of events.</summary>
    public async Task Connect()
    {
        // The record is emptied before the connection starts, so that events sent on connecting
        // are kept.
        Events.Clear();
        _hub = new HubConnectionBuilder()
            .WithUrl(serverUrl() + HubContracts.HubPath, HttpTransportType.WebSockets, http =>
            {
                http.SkipNegotiation = true;
                http.AccessTokenProvider = () => Task.FromResult(AccessToken);
                // The factory takes the place of the library's own socket, so it must set the
                // token itself and dial through ConnectFrom to leave from the wanted address.
                if (from is { } address)
                    http.WebSocketFactory = async (context, cancel) =>
                    {
                        var socket = new ClientWebSocket();
                        socket.Options.SetRequestHeader("Authorization", $"Bearer {AccessToken}");
                        var handler = new SocketsHttpHandler
                        {
                            UseProxy = false,
                            ConnectCallback = (connect, cancelConnect) => ConnectFrom(address, connect.DnsEndPoint, cancelConnect),
                        };
                        await socket.ConnectAsync(context.Uri, new HttpMessageInvoker(handler), cancel);
                        return socket;
                    };
            })
            .AddJsonProtocol(json => json.PayloadSerializerOptions = HubJson.CreateOptions())
            .Build();
        _hub.On<byte[]>(HubContracts.Events.Event, bytes => Events.Enqueue(RealtimeCodec.Decode(bytes)!.Data!));
        _hub.On<OperationResultEvent>(HubContracts.Events.OperationResult, result => _results.Writer.TryWrite(result));
        await _hub.StartAsync();
        // Connect returns only when the events that greet a new connection are in the record.
        await CatchUp();
    }

    public async Task Drop()
    {
        // The exchange hands the connection to one caller only, so Drop may be called again, as
        // DisposeAsync does after a test has dropped the client. Afterwards CatchUp returns at
        // once.
        if (Interlocked.Exchange(ref _hub, null) is { } hub)
            await hub.DisposeAsync();
    }

    public async Task Do(string method, object? operation = null)
    {
        var result = await Send(method, operation ?? new { });
        Assert.True(result.IsSuccess, $"{method}: {result.Error} {result.ErrorMessage}");
    }

    public async Task IsRefused(OperationErrorType error, string method, object? operation = null) =>
        Assert.Equal(error, (await Send(method, operation ?? new { })).Error);

    public async Task<OperationResultEvent> Send(string method, object? operation)
    {
        // The end of the call does not tell the outcome, which comes as a message of its own. The
        // next result in the channel is taken, whichever operation it belongs to.
        await _hub!.InvokeAsync(method, operation).WaitAsync(Patience);
        var result = await _results.Reader.ReadAsync().AsTask().WaitAsync(Patience);
        Results.Enqueue(result);
        return result;
    }

    /// <summary>A result comes after everything sent before it, and chat is refused without any event.</summary>
    public async Task CatchUp()
    {
        if (_hub is null)
            return;
        // Send may return an older result that nobody had read, such as one the server sent when a
        // countdown ran out. The loop reads on until the chat's own result comes. Only the first
        // one read lands in Results.
        var result = await Send(Lobby.SendChatMessage, new SendGameChatMessageOperation());
        while (result.OperationType != OperationType.LobbySendChatMessage)
            result = await _results.Reader.ReadAsync().AsTask().WaitAsync(Patience);
    }

    /// <summary>Waits for something that the server notices in its own time, such as a closed socket.</summary>
    public async Task Until<T>(Func<T, bool> wanted)
    {
        using var patience = new CancellationTokenSource(Patience);
        // Polls the record, and ends with a cancellation exception when the patience runs out.
        while (!All<T>().Any(wanted))
            await Task.Delay(5, patience.Token);
    }

    public async ValueTask DisposeAsync()
    {
        await Drop();
        _http.Dispose();
    }

    private static async ValueTask<Stream> ConnectFrom(IPAddress from, DnsEndPoint server, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // Port 0 lets the system pick any free port at the wanted address.
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server, cancel);
            // From here the stream owns the socket and closes it. If anything fails earlier, the
            // catch block has to.
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}

/// <summary>
/// Carries a refused REST call as an exception, with the HTTP status and the server's error code.
/// Expect awaits the call, checks the code and returns the exception, so a test can go on to check
/// the status.
/// </summary>
public sealed class Rejection(HttpStatusCode status, ErrorDescription error) : Exception(error.ErrorMessage)
{
    public HttpStatusCode Status => status;
    public MetaErrorsType Error => error.MetaErrorType;

    public static async Task<Rejection> Expect(MetaErrorsType expected, Task call)
    {
        var rejection = await Assert.ThrowsAsync<Rejection>(() => call);
        Assert.Equal(expected, rejection.Error);
        return rejection;
    }
}
