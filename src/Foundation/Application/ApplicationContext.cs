using Essentials.Tools.Commands;
using Essentials.Tools.Tasks;
using Foundation.Common.DI;
using Foundation.CustomInputs;
using Foundation.Domain.Application;
using Foundation.Domain.Application.Commands;
using Foundation.Hubs;
using Foundation.LocalStorage;
using Foundation.Server.Core;
using Foundation.Services;
using Foundation.Services.DevCards;
using Foundation.Services.Localization;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Loop;

namespace Foundation.Application;

/// <summary>Owns the container of one client, launches its services and takes start-up from each stage to the next.</summary>
public sealed class ApplicationContext(params IInstaller[] installers) :
    ICommandReceiver<ApplicationInitializedCmd>,
    ICommandReceiver<ApplicationStartedCmd>,
    ICommandReceiver<StartLoadApplicationCmd>,
    IDisposable
{
    private ServiceProvider? _services;
    private ITaskService? _taskService;
    private Action? _onLaunched;
    private bool _isStarting;

    /// <summary>A task of the start-up has failed, and the application will not reach its first state.</summary>
    public event Action<Exception>? StartFailed;

    public bool IsInstalled => _services is not null;

    private ApplicationTasksProvider Tasks => Resolve<ApplicationTasksProvider>();

    public T Resolve<T>() where T : notnull =>
        (_services ?? throw new InvalidOperationException("The application is not installed.")).GetRequiredService<T>();

    public void Install()
    {
        if (IsInstalled)
            return;

        var bindings = new ServiceCollection().AddSingleton(this);
        foreach (var installer in installers)
            bindings.Install(installer);
        _services = bindings.BuildServiceProvider();

        // These are made with the container rather than when first asked for: the REST client's pump then runs from the
        // first frame, and the hub exists before anything listens to it.
        Resolve<IWebClient>();
        Resolve<INetworkManager>();
        Resolve<IMultiplayerHub>();
        Resolve<IMultiplayerHubController>();
        Resolve<InputManager>();
        _taskService = Resolve<ITaskService>();
        Resolve<FrameLoop>().Updated += UpdateTasks;
    }

    /// <summary>Does nothing before <see cref="Install"/>. Calls back once the application has started.</summary>
    public void Launch(Action? onLaunched)
    {
        if (!IsInstalled)
            return;

        Resolve<ILoggerService>().Initialize();
        Resolve<IGameMetaDataService>().Initialize();
        Resolve<IGameMapService>().Initialize();
        Resolve<IClientGameService>().Initialize();
        Resolve<IClientErrorService>().Initialize();
        Resolve<IClientDevCardService>().Initialize();
        Resolve<ILocalStorageController>().Initialize();
        Resolve<ILocalizationService>().Initialize(() =>
        {
            (_onLaunched, _isStarting) = (onLaunched, true);
            Resolve<ICommandsProvider>().AddReceiver(this);
            Tasks.InitializeApplication();
        });
    }

    public bool IsActiveToReceive() => true;

    public void OnCommandReceived(ApplicationInitializedCmd command) => Tasks.StartApplication();

    public void OnCommandReceived(ApplicationStartedCmd command)
    {
        var onLaunched = _onLaunched;
        _onLaunched = null;
        onLaunched?.Invoke();
        _isStarting = false;
    }

    public void OnCommandReceived(StartLoadApplicationCmd command) => Tasks.LoadApplication();

    public void Dispose()
    {
        // The frame in which the game quits runs to its end.
        _taskService = null;
        _services?.Dispose();
    }

    private void UpdateTasks(float deltaTime)
    {
        try
        {
            _taskService?.Update(deltaTime);
        }
        catch (Exception exception) when (_isStarting && StartFailed is not null)
        {
            _isStarting = false;
            StartFailed(exception);
        }
    }
}
