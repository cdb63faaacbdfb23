using System.Diagnostics;
using Essentials.Tools.Commands;
using Foundation.Application;
using Foundation.BuildSetup.Environment;
using Foundation.Common.DI;
using Foundation.Domain.Settings;
using Foundation.Game;
using Foundation.GUI;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation.ShowHideAnimation;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.Login;
using Foundation.Hubs;
using Foundation.LocalStorage;
using Foundation.Logger.Core;
using Foundation.Logo;
using Foundation.Server.Common;
using Foundation.StateMachine;
using Foundation.StateMachine.App.States;
using Foundation.StateMachine.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Tessaven.Desktop;
using Tessaven.LocalServer;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Tessaven.Tools.Headless;

/// <summary>
/// The whole client without a window, beside a local server of its own. Only the clock, the seed, the window and the sound
/// device are not the real ones.
/// </summary>
public sealed partial class HeadlessGame : IAsyncDisposable
{
    private const double DefaultSeconds = 120;
    private const int FramesBetweenBreaths = 6;
    private const int MostLinesTold = 12;

    private static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan RealGrace = TimeSpan.FromSeconds(3);

    private readonly GameSetup _setup;
    private readonly ApplicationContext _context;
    private readonly List<HeadlessGame> _table;
    private readonly bool _ownsHost;
    private readonly bool _ownsServer;

    private HeadlessGame(GameSetup setup, HeadlessHost host, LocalServerHost server, List<HeadlessGame> table)
    {
        (_setup, Host, Server, _table) = (setup, host, server, table);
        _ownsHost = setup.Host is null;
        _ownsServer = table.Count == 0;
        _context = new ApplicationContext(
            new ApplicationSceneInstaller(host.Stage, CreateEnvironment()),
            new OwnServerInstaller(server.DataProblems),
            new Replacements(setup, host.Loop));
        table.Add(this);
    }

    public HeadlessHost Host { get; }

    public LocalServerHost Server { get; }

    /// <summary>What has been logged as an error or thrown, which in most tests must be nothing.</summary>
    public IReadOnlyList<string> Errors => [.. Host.Log.Errors.Select(error => error.Text)];

    public IState? State => _context.IsInstalled ? Get<IAppStateMachine>().CurrentState : null;

    private bool IsLoading => State is null || IsShown<IUILoadingOverlayMediator>();

    private bool IsWaitingForServer => _context.IsInstalled && Get<NetworkActivity>().IsBusy;

    /// <summary>
    /// Starts the client and stops where start-up does: at the login screen, or at the menu if a login is stored.
    /// </summary>
    public static async Task<HeadlessGame> Start(GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        var host = setup.Host ?? new HeadlessHost(dataPath: setup.DataPath);
        var server = await LocalServerHost.StartAsync(new LocalServerOptions
        {
            DataDirectory = Path.Combine(host.Platform.DataPath, "server"),
            Clock = host.Clock,
            Seed = setup.Seed,
            RecoversData = true,
            AllowCheats = true,
            ConfigureLogging = logging => logging.AddProvider(new ServerFailureLog(host.Log)),
        });
        return await new HeadlessGame(setup, host, server, table: []).Launch();
    }

    public static async Task<HeadlessGame> StartAtMainMenu(GameSetup? setup = null)
    {
        var game = await Start(setup);
        await game.LogInAsGuest();
        return game;
    }

    /// <summary>Another guest at the main menu, on this game's server and clock. Waiting on either game runs both.</summary>
    /// <param name="dataPath">The folder of an earlier client, to start that one again.</param>
    public async Task<HeadlessGame> AddClient(string? dataPath = null)
    {
        var setup = _setup with { Seed = _setup.Seed + _table.Count, Host = null, DataPath = dataPath };
        var host = new HeadlessHost(dataPath: dataPath, clock: Host.Clock);
        var other = await new HeadlessGame(setup, host, Server, _table).Launch();
        await other.LogInAsGuest();
        return other;
    }

    public async Task LogInAsGuest()
    {
        if (IsShown<IUIAuthenticatorMediator>())
            await Click("Guest");
        await Until(() =>
            State is IMainMenuState && !IsShown<IUIAuthenticatorMediator>() && !IsLoading && Get<IMultiplayerHub>().IsReady());
        await Settle();
    }

    public T Get<T>() where T : notnull => Host.Run(_context.Resolve<T>);

    /// <summary>Calls a service as the client would, on its main thread.</summary>
    public void Do<T>(Action<T> action) where T : notnull => Host.Run(() => action(Get<T>()));

    public void Publish<T>(T command) where T : BaseCommand => Do<ICommandsProvider>(bus => bus.PublishCommand(command));

    /// <summary>A list that fills with every such command from now on.</summary>
    public List<T> Heard<T>() where T : BaseCommand
    {
        var listener = new Listener<T>();
        Get<ICommandsProvider>().AddReceiver(listener);
        return listener.Commands;
    }

    public Button Button(string name) => Host.Find<Button>(name);

    public string TextOf(string label) => Host.Find<Label>(label).Value;

    public bool IsShown<TMediator>() where TMediator : class, IUIMediator =>
        Host.Run(() => Get<IViewService>().GetView<TMediator>().IsShown);

    /// <summary>Opens a view directly, as its button would.</summary>
    public Task Show<TMediator>(params object[] payload) where TMediator : class, IUIMediator
    {
        Do<IViewService>(views => views.ShowView<TMediator>(null, payload));
        return Settle();
    }

    /// <summary>
    /// Clicks a control once it can be clicked and its view has appeared, as a view hears its controls only from then
    /// on, then lets what that starts settle. Fails if it stays hidden or covered.
    /// </summary>
    public async Task Click(string name)
    {
        const double SecondsToAppear = 10;
        await Eventually(() => Host.CanClick(name) && !Host.Run(() => IsMoving(Host.Find(name))), SecondsToAppear);
        Host.Click(name);
        await Settle();
    }

    private static bool IsMoving(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<UITransitionAnimation>() is { IsPlaying: true })
                return true;
        }

        return false;
    }

    /// <summary>Clicks one control after the other.</summary>
    public async Task Click(params string[] names)
    {
        foreach (var name in names)
            await Click(name);
    }

    public Task PressEscape()
    {
        Host.PressKey(Key.Escape);
        return Settle();
    }

    /// <summary>Long enough for a view's transition and for a server's answer.</summary>
    public Task Settle() => Pass(0.5);

    public Task Pass(double seconds) => TryUntil(() => false, seconds);

    /// <summary>Runs frames until the condition holds, and fails after the given virtual time.</summary>
    public async Task Until(Func<bool> condition, double seconds = DefaultSeconds)
    {
        if (await Eventually(condition, seconds))
            return;

        // A request that failed is told as a warning, and its reason seldom reaches the errors.
        var screen = string.Join(" | ", Host.Texts);
        var told = Host.Log.Entries.Where(entry => entry.Severity >= LogSeverity.Warning).TakeLast(MostLinesTold)
            .Select(entry => entry.Text);
        throw new TimeoutException($"The awaited state never came. On screen: {screen}\n{string.Join('\n', told)}");
    }

    /// <summary>Like <see cref="Until"/>, for a caller that has a better failure to report.</summary>
    public async Task<bool> Eventually(Func<bool> condition, double seconds)
    {
        if (await TryUntil(condition, seconds))
            return true;

        // Virtual time may have run out before a socket had its turn.
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < RealGrace; await Task.Delay(1))
        {
            await NextFrame();
            if (Host.Run(condition))
                return true;
        }

        return false;
    }

    public async ValueTask DisposeAsync()
    {
        if (!_table.Remove(this))
            return;

        Host.Run(_context.Dispose);
        if (_ownsServer)
        {
            foreach (var other in _table.ToList())
                await other.DisposeAsync();
            await Server.DisposeAsync();
        }

        if (_ownsHost)
            Host.Dispose();
    }

    private async Task<HeadlessGame> Launch()
    {
        // The texts of a view are those of the language in which it was made, so the language is stored before the start,
        // in the storage that the launch then finds ready.
        if (_setup.Language is { } language)
        {
            Host.Run(_context.Install);
            Do<ILocalStorageController>(storage => storage.Initialize());
            Do<ISettingsRepository>(settings => settings.UpdateLanguageCode(language));
        }

        Host.Run(() => new LogoController(Host.Stage).Start(() => Task.FromResult(_context)));
        await Until(() => !IsLoading);
        Get<ICommandsProvider>().AddReceiver(Offers);
        Get<ICommandsProvider>().AddReceiver(_playedCards);
        Get<ICommandsProvider>().AddReceiver(_placedRaids);
        await Settle();
        return this;
    }

    private BuildEnvironment CreateEnvironment()
    {
        var environment =
            BuildEnvironmentSetup.Load(Host.Platform.Assets, Host.Platform.DataPath).GetBuildEnvironment(_setup.Environment)!;
        var testing = environment.TestingConfiguration with
        {
            IsLogsEnabled = _setup.KeepsLog || environment.TestingConfiguration.IsLogsEnabled,
            IsLogToFileEnabled = _setup.WritesLogFile && environment.TestingConfiguration.IsLogToFileEnabled,
        };
        var connected = _setup.ServerUrl is { } url
            ? environment.WithServer(new Uri(url))
            : environment.WithServer(new Uri(Server.Url), Server.Options.OutboxDirectory);
        var own = new Uri(connected.ServerConfiguration.ServerUrl);
        Host.Platform.WebHandlerFactory = () => new OwnServerRoute(own);
        return connected with { UseCustomDataFolder = false, TestingConfiguration = testing };
    }

    private async Task<bool> TryUntil(Func<bool> condition, double seconds)
    {
        var deadline = Host.Loop.RealTime + seconds;
        while (!Host.Run(condition))
        {
            if (Host.Loop.RealTime >= deadline)
                return false;
            await NextFrame();
        }

        return true;
    }

    // Sockets keep real time. The clock stands still while an answer is due or the server has yet to send what it has
    // to say, and it pauses now and then for what the server sends unasked.
    private async Task NextFrame()
    {
        for (var waited = Stopwatch.StartNew(); _table.Exists(game => game.IsWaitingForServer) || Server.IsSending; TickAll())
        {
            if (waited.Elapsed > RealPatience)
                throw new TimeoutException("The server does not answer.");
            await Task.Delay(1);
        }

        Host.Clock.Advance(_setup.FrameTime);
        TickAll();
        if (Host.Loop.FrameCount % FramesBetweenBreaths == 0 && LocalMatch is null)
            await Task.Delay(1);
    }

    private void TickAll() => _table.ForEach(game => game.Host.Loop.Tick());

    private sealed class Listener<T> : ICommandReceiver<T> where T : BaseCommand
    {
        public List<T> Commands { get; } = [];

        public void OnCommandReceived(T command) => Commands.Add(command);

        public bool IsActiveToReceive() => true;
    }

    private sealed class Replacements(GameSetup setup, FrameLoop loop) : IInstaller
    {
        public void InstallBindings(IServiceCollection services)
        {
            // Writing out every event of a match would take longer than playing it.
            var groups =
                new Dictionary<string, LogGroupSettings> { [nameof(LogGroupType.GameController)] = new("", IsEnabled: false) };
            LogUtility.LogGroupSettings = groups;
            loop.Set(new LocalMatchSeeds(new Random(setup.Seed)));
            services.AddSingleton(new Random(setup.Seed)).AddSingleton(new MatchChance(new Random(setup.Seed)));
            setup.Replace?.Invoke(services);
        }
    }
}
