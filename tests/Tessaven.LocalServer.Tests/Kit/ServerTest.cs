/*
 * Starts a server for each test and gives the test clients, lobbies and control of time. The clock
 * stands still until a test advances it, usually through Pass, so countdowns do not depend on how
 * fast the test runs. Every client made by NewClient is kept and disposed at the end, before the
 * server. Two logs listen to the server: one gathers lines for tests to read, the other gathers
 * warnings and worse, which fail the test at the end.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Tessaven.LocalServer.Tests.Kit;

/// <summary>A real server on a free port, with its own folder and clock. A test fails if the server logs a failure.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessaven-server-");
    private readonly ConcurrentBag<TestClient> _clients = [];
    private readonly FailureLog _failures = new();
    private readonly RecordingLog _lines = new();

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    protected LocalServerHost Server { get; private set; } = null!;

    protected virtual RequesterLimits Limits => new();

    /// <summary>What a test needs otherwise than the other options.</summary>
    protected virtual LocalServerOptions Configure(LocalServerOptions options) => options;

    protected virtual int? ConnectionCapacity => null;

    /// <summary>What the server has logged at information and above.</summary>
    protected IEnumerable<string> Logged => _lines.Lines;

    public async Task InitializeAsync() => Server = await LocalServerHost.StartAsync(Configure(new LocalServerOptions
    {
        DataDirectory = _folder.FullName,
        Clock = Clock,
        Seed = 7,
        Limits = Limits,
        ConnectionCapacity = ConnectionCapacity,
        ConfigureLogging = logging => logging.AddProvider(_failures).AddProvider(_lines),
    }));

    /// <summary>
    /// The order matters: clients leave while the server still runs, the folder goes once the
    /// server has let go of it, and the failures are checked last, so that those logged during
    /// shutdown count as well.
    /// </summary>
    public async Task DisposeAsync()
    {
        foreach (var client in _clients)
            await client.DisposeAsync();
        await Server.DisposeAsync();
        _folder.Delete(recursive: true);
        Assert.True(_failures.Lines.IsEmpty, string.Join('\n', _failures.Lines));
    }

    protected Task Restart(bool allowCheats = false) => Restart(options => options with { AllowCheats = allowCheats });

    /// <summary>
    /// The new server starts from the old one's options, so it keeps the same folder, clock and
    /// logs apart from what the change alters. Clients are not reconnected: a test has to call
    /// Connect again.
    /// </summary>
    protected async Task Restart(Func<LocalServerOptions, LocalServerOptions> change)
    {
        await Server.DisposeAsync();
        Server = await LocalServerHost.StartAsync(change(Server.Options));
    }

    /// <summary>
    /// For a test that provokes warnings on purpose. It clears only what has been logged so far, so
    /// later failures still count.
    /// </summary>
    protected void ForgiveLoggedFailures() => _failures.Lines.Clear();

    protected TestClient NewClient(IPAddress? from = null)
    {
        // The address is passed as a function because Restart replaces Server, and the client must
        // then find the new one.
        var client = new TestClient(() => Server.Url, from);
        _clients.Add(client);
        return client;
    }

    protected async Task<TestClient> Guest(string device)
    {
        var client = NewClient();
        await client.LogInAsGuest(device);
        return client;
    }

    protected async Task<TestClient> Online(string device)
    {
        var client = await Guest(device);
        await client.Connect();
        return client;
    }

    protected static GameOptionsDto Options(uint players = 4, uint target = 13) => new()
    {
        MaximumPlayers = players,
        VictoryPoints = target,
        Visibility = GameVisibility.Public,
        Mode = GameMode.Normal,
        TimePerTurn = TimePerTurn.OneMinute,
        EnableStartingResources = true,
        EnableCulture = true,
    };

    /// <summary>A lobby that the first of the people owns.</summary>
    protected static async Task<Guid> Gather(TestClient[] people, int bots = 0, GameOptionsDto? options = null)
    {
        await people[0].Do(Lobby.Create, new LobbyCreateOperation { Options = options ?? Options() });
        // Do returns after the result, and the events sent before a result have arrived by then,
        // so the lobby's event is already in the record.
        var id = people[0].Last<LobbyLoadedEvent>().State.Id;
        foreach (var guest in people[1..])
            await guest.Do(Lobby.Join, new LobbyJoinOperation { LobbyId = id });
        for (var i = 0; i < bots; i++)
            await people[0].Do(Lobby.AddBot, new LobbyAddBotOperation { Difficulty = BotDifficulty.Easy });
        return id;
    }

    /// <summary>Lets time pass, and waits until these clients have heard all that came of it.</summary>
    protected async Task Pass(double seconds, params TestClient[] clients)
    {
        // The first wait lets earlier operations finish before time moves. The second collects
        // what the timers have caused.
        await Settle(clients);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        await Settle(clients);
    }

    protected Task Settle(params TestClient[] clients) => Task.WhenAll(clients.Select(async client =>
    {
        // The state itself is not used. Only once the server has answered does CatchUp ask the
        // client's connection for everything sent so far.
        await Server.GetMatchStateAsync(client.Id);
        await client.CatchUp();
    }));

    private sealed class FailureLog : ILoggerProvider, ILogger
    {
        public ConcurrentQueue<string> Lines { get; } = [];

        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
        {
            if (IsEnabled(level))
                Lines.Enqueue($"{format(state, error)} {error}");
        }

        public void Dispose() { }
    }
}
