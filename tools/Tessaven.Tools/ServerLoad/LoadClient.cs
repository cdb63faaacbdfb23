using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using SharedModule.Commands;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Commands.Authorization.Responses;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;
using SharedModule.Multiplayer.Operations.Game;
using SharedModule.Serialization;

namespace Tessaven.Tools.ServerLoad;

/// <summary>A well-behaved player: logs in over HTTP, then reads everything the hub sends it.</summary>
/// <param name="from">A loopback address to call from, as another machine would.</param>
internal sealed class LoadClient(string serverUrl, string device, IPAddress? from = null) : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly HttpClient _http = new(Handler(from));
    private readonly Channel<OperationResultEvent> _results = Channel.CreateUnbounded<OperationResultEvent>();
    private HubConnection? _hub;

    public string Device => device;

    public string? AccessToken { get; private set; }

    public Guid Id { get; private set; }

    public ConcurrentQueue<BaseEvent> Events { get; } = [];

    public T? Last<T>() where T : BaseEvent => Events.OfType<T>().LastOrDefault();

    public async Task LogIn()
    {
        var login = await Call<BaseLoginResponse>(
            HttpMethod.Post, "Auth/GuestLogin", new GuestLoginRequest { DeviceId = device, LanguageCode = "en" });
        Id = login.PlayerLoginProfile.GlobalPlayerId;
    }

    public async Task<T> Call<T>(HttpMethod method, string path, object? body = null)
    {
        using var request = new HttpRequestMessage(method, $"{serverUrl}/metagame/api/{path}");
        request.Content = body is null ? null : new StringContent(RestJson.Serialize(body));
        request.Headers.Authorization = AccessToken is null ? null : new("Bearer", AccessToken);
        using var response = await _http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        if (!response.IsSuccessStatusCode)
            throw new InvalidOperationException($"{path}: {(int)response.StatusCode} {text}");
        if (response.Headers.NonValidated.TryGetValues("Authorization", out var token))
            AccessToken = token.Single();
        return RestJson.Deserialize<ResponseWrapper<T>>(text)!.Response;
    }

    public async Task Connect()
    {
        _hub = new HubConnectionBuilder()
            .WithUrl(serverUrl + HubContracts.HubPath, HttpTransportType.WebSockets, http =>
            {
                http.SkipNegotiation = true;
                http.AccessTokenProvider = () => Task.FromResult(AccessToken);
                if (from is not null)
                    http.WebSocketFactory = async (context, cancel) =>
                    {
                        var socket = new ClientWebSocket();
                        socket.Options.SetRequestHeader("Authorization", $"Bearer {AccessToken}");
                        await socket.ConnectAsync(context.Uri, new HttpMessageInvoker(Handler(from)), cancel);
                        return socket;
                    };
            })
            .AddJsonProtocol(json => json.PayloadSerializerOptions = HubJson.CreateOptions())
            .Build();
        _hub.ServerTimeout = TimeSpan.FromMinutes(2);
        _hub.On<byte[]>(HubContracts.Events.Event, bytes => Events.Enqueue(RealtimeCodec.Decode(bytes)!.Data!));
        _hub.On<OperationResultEvent>(HubContracts.Events.OperationResult, result => _results.Writer.TryWrite(result));
        await _hub.StartAsync();
    }

    /// <summary>Sends an operation and waits for its result, skipping the results of nothing else: one call at a time.</summary>
    public async Task<OperationResultEvent> Send(string method, object operation)
    {
        await _hub!.SendAsync(method, operation).WaitAsync(Patience);
        return await _results.Reader.ReadAsync().AsTask().WaitAsync(Patience);
    }

    public async Task Do(string method, object operation)
    {
        var result = await Send(method, operation);
        if (!result.IsSuccess)
            throw new InvalidOperationException($"{method}: {result.Error} {result.ErrorMessage}");
    }

    /// <summary>Chat is refused without any event, so its result comes after everything that was sent before it.</summary>
    public Task CatchUp() => Send(HubContracts.Lobby.Operations.SendChatMessage, new SendGameChatMessageOperation());

    public async Task Until(Func<bool> wanted)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!wanted())
            await Task.Delay(10, patience.Token);
    }

    public async Task Drop()
    {
        if (Interlocked.Exchange(ref _hub, null) is { } hub)
            await hub.DisposeAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await Drop();
        _http.Dispose();
    }

    /// <summary>Connects from the address when there is one.</summary>
    public static SocketsHttpHandler Handler(IPAddress? from) => new()
    {
        UseProxy = false,
        ConnectCallback = from is null ? null : async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };
}
