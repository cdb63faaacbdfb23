using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using SharedModule.Multiplayer;
using SharedModule.Serialization;
using Tessaven.LocalServer.Accounts;
using Tessaven.LocalServer.Lobbies;
using Tessaven.LocalServer.Maps;
using Tessaven.LocalServer.Matches;
using Tessaven.LocalServer.Realtime;
using Tessaven.LocalServer.Rest;
using Tessaven.LocalServer.Sockets;
using Tessaven.LocalServer.Storage;
using TessavenGameplay.Models;

namespace Tessaven.LocalServer;

/// <summary>A running stand-in for the metagame server and the game server, both at one address.</summary>
public sealed class LocalServerHost : IAsyncDisposable
{
    private const int MaxRequestBytes = 1024 * 1024;
    private const int MaxOperationBytes = 16 * 1024;
    private const int MaxBufferedBytes = 64 * 1024;
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan RequestHeadersTimeout = TimeSpan.FromSeconds(10);

    private readonly WebApplication _app;
    private readonly DataRecovery _data;
    private readonly Connections _connections;
    private bool _isDisposed;

    private LocalServerHost(WebApplication app, DataRecovery data)
    {
        _app = app;
        _data = data;
        _connections = app.Services.GetRequiredService<Connections>();
        Url = app.Urls.First();
    }

    /// <summary>The address without a closing slash, such as http://127.0.0.1:41234.</summary>
    public string Url { get; }

    public LocalServerOptions Options => _data.Options;

    public DataProblems DataProblems => _data.Problems;

    public string? DamagedFilesKeptIn => _data.SetAsideIn;

    /// <summary>Completes when the server accepts connections.</summary>
    public static Task<LocalServerHost> StartAsync(LocalServerOptions options) => Task.Run(async () =>
    {
        var data = new DataRecovery(options);
        WebApplication? app = null;
        try
        {
            if (options.RecoversData)
                data.Recover();
            else
                data.KeepDamagedLog();
            PrivateFiles.CreateDirectory(data.Options.DataDirectory);
            app = Build(data.Options);

            // Bad content or a damaged data folder must stop the start, not the first request.
            app.Services.GetRequiredService<LobbyDirectory>();
            app.Services.GetRequiredService<Tokens>();
            app.Services.GetRequiredService<Outbox>();
            await app.StartAsync();
            return new LocalServerHost(app, data);
        }
        catch
        {
            if (app is not null)
                await app.DisposeAsync();
            data.Dispose();
            throw;
        }
    });

    /// <summary>A copy of the engine's state once the match has done its pending work; null when it is not running.</summary>
    /// <summary>
    /// Whether a message, such as an event or the result of a call, has yet to leave for a client. A call's completion
    /// does not wait for them, and may reach its client before them.
    /// </summary>
    public bool IsSending => !_isDisposed && _connections.AreDelivering();

    public async Task<TessavenStateModel?> GetMatchStateAsync(Guid playerId) =>
        _app.Services.GetRequiredService<MatchDirectory>().FindMatchOf(playerId) is { } match
            ? await match.GetStateAsync()
            : null;

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _isDisposed, true))
            return;

        // The caller may be a frame loop that has stopped turning.
        await Task.Run(async () =>
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
            _data.Dispose();
        }).ConfigureAwait(false);
    }

    private static WebApplication Build(LocalServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
                // What a connection has sent and we have not yet read. A client that sends faster than it is answered
                // waits for us rather than holding a megabyte here, and leaves less behind for us to work through.
                kestrel.Limits.MaxRequestBufferSize = MaxBufferedBytes;
                kestrel.ConfigureEndpointDefaults(GatedListener.WatchAdmitted);
                // Slow headers are cut off by their rate; this bounds one that sends none.
                kestrel.Limits.RequestHeadersTimeout = RequestHeadersTimeout;
            });
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        options.ConfigureLogging?.Invoke(builder.Logging);
        AddServices(builder.Services, options);

        var app = builder.Build();
        app.Use(GatedListener.WatchRequest);
        app.UseRouting().UseAuthentication();
        app.Use((context, next) =>
        {
            if (context.Items.TryGetValue(typeof(Account), out var account) && account is Account caller)
                GatedListener.PlaceOf(context)?.SignIn(caller.Id);
            return next(context);
        });
        app.UseAuthorization();
        app.MapMetagame();
        app.MapHub<MultiplayerHub>(HubContracts.HubPath).RequireAuthorization();
        return app;
    }

    private static void AddServices(IServiceCollection services, LocalServerOptions options)
    {
        services.AddRoutingCore().AddAuthorization().AddPlayerAuthentication();
        services.RemoveAll<IConnectionListenerFactory>();
        services.AddSingleton<SocketTransportFactory>().AddSingleton<IConnectionListenerFactory, GatedListener>();
        services.AddSignalR(hub => hub.MaximumReceiveMessageSize = MaxOperationBytes)
            .AddJsonProtocol(json => json.PayloadSerializerOptions = HubJson.CreateOptions());
        services
            .Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace)
            .AddSingleton<IHostLifetime, CallerOwnedLifetime>()
            .AddSingleton(options)
            .AddSingleton<Database>()
            .AddSingleton<ServerKey>()
            .AddSingleton(services =>
            {
                var tokens = ActivatorUtilities.CreateInstance<Tokens>(services);
                tokens.SignInsEnded += services.GetRequiredService<Connections>().CloseAllOf;
                return tokens;
            })
            .AddSingleton<AccountStore>()
            .AddSingleton(services => new Outbox(services.GetRequiredService<LocalServerOptions>(), EmailCodes.Lifetime))
            .AddSingleton<EmailCodes>()
            .AddSingleton<ShippedContent>()
            .AddSingleton<MapStore>()
            .AddSingleton<HistoryStore>()
            .AddSingleton<AuthCalls>()
            .AddSingleton<Connections>()
            .AddSingleton<CallBrakes>()
            .AddSingleton<MatchDirectory>()
            .AddSingleton<LobbyDirectory>()
            .AddSingleton<LobbyTurns>()
            .AddSingleton(services => new ConnectionLog(services.GetRequiredService<ILogger<ConnectionLog>>(), TimeProvider.System))
            .AddSingleton(services => new ConnectionGate(
                options.ConnectionCapacity ?? ConnectionGate.CapacityFor(OpenFiles.Limit(), OpenFiles.Open()),
                options.Limits.ConnectionsPerAddress,
                options.Limits.ConnectionsPerAddressWhenCrowded,
                TimeProvider.System,
                services.GetRequiredService<ILogger<ConnectionGate>>()));
    }

    /// <summary>Leaves Ctrl+C and the end of the process to whoever started the server.</summary>
    private sealed class CallerOwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
