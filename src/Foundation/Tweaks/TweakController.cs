using Essentials.Tools.Commands;
using Foundation.BuildSetup.Environment;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.User;
using Foundation.Game;
using Foundation.GUI;
using Foundation.GUI.Core;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.MainMenu;
using Foundation.GUI.States.MapEditor;
using Foundation.Hubs;
using Foundation.LocalStorage;
using Foundation.Logger.Core;
using Foundation.Server;
using Foundation.Services;
using Foundation.StateMachine;
using Foundation.StateMachine.App.States.Game;
using Foundation.Tweaks.Options;
using Tessaven.Platform.Debugging;
using Tessaven.Platform.Loop;

namespace Foundation.Tweaks;

public partial class TweakController(
    BuildEnvironment environment,
    DebugPanel panel,
    DebugOptions options,
    IBugReporterHandler reporter,
    IViewService views,
    IUIViewManager viewManager,
    IServerController server,
    IMultiplayerHub hub,
    IGameMetaDataService metaData,
    IGameController game,
    IUserRepository users,
    ICommandsProvider commands,
    IAppStateMachine machine,
    FrameLoop loop) : BaseLocalController(commands), ITweakController, IDisposable
{
    private const string ServerInfo = "Server Info";
    private const string BuildInfo = "Build Info";
    private const int LoadingSteps = 4;
    private const double SecondsPerLoadingStep = 0.5;

    private bool _isDisposed;

    public virtual bool IsInitialized { get; private set; }

    protected override LogGroupType LogGroupType => LogGroupType.Tweaks;

    public virtual void Initialize()
    {
        if (IsInitialized || !environment.TestingConfiguration.IsCheatsEnabled)
            return;

        panel.ReportHandler = reporter;
        panel.Start();
        AddInfo();
        options.OpenViewClicked += OnViewClicked;
        options.SetGameMetaDataService(metaData);
        foreach (var (name, handler) in Subscriptions.Where(entry => entry.Event != nameof(DebugOptions.OpenViewClicked)))
            typeof(DebugOptions).GetEvent(name)!.AddEventHandler(options, handler);
        IsInitialized = true;
    }

    public virtual void Dispose() => Dispose(disposing: true);

    protected virtual void Dispose(bool disposing)
    {
        if (_isDisposed)
            return;

        if (disposing)
        {
            try
            {
                foreach (var (name, handler) in Subscriptions)
                    typeof(DebugOptions).GetEvent(name)!.RemoveEventHandler(options, handler);
                options.Dispose();
            }
            catch (Exception error)
            {
                LogUtility.LogError(error.Message, "");
            }
        }

        _isDisposed = true;
    }

    private void AddInfo()
    {
        TweakUtility.AddInfo("Server Api Stats", server.GetApiStats, ServerInfo);
        TweakUtility.AddInfo("Build Environment", environment.Type, BuildInfo);
        TweakUtility.AddInfo("Build Version", environment.ClientConfiguration.GetFullVersion, BuildInfo);
        TweakUtility.AddInfo("Target Frame Rate", environment.ClientConfiguration.TargetFrameRate, BuildInfo);
    }

    private void OnViewClicked(DebugOptions.ViewType viewType)
    {
        switch (viewType)
        {
            case DebugOptions.ViewType.None:
                break;
            // The editor takes the main menu's place; over a match it would leave the match running beneath it.
            case DebugOptions.ViewType.Redactor when machine.CurrentState is IGameState:
                break;
            case DebugOptions.ViewType.Redactor:
                views.HideView<IUIMainMenuMediator>();
                views.ShowView<IUIMapEditorMediator>();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(viewType), viewType, null);
        }
    }

    private void OnForceRemoveConnection() => hub.ForceDisconnect();

    private void OnLocalGameStart()
    {
        // The player takes a seat under the id of an account; a match that fails for want of one would end on the main menu.
        if (users.GetUser()?.GlobalUserId is not null)
            viewManager.ShowView<IUILoadingOverlayMediator>(() => StartLocalGame().Forget());
    }

    private async Task StartLocalGame()
    {
        await loop.NextFrame();
        HideScreens();
        await loop.NextFrame();
        for (var step = 0; step <= LoadingSteps; step++)
        {
            // The main menu that a lost server's match brings back lifts the overlay as it arrives, and would leave the
            // window empty for the rest of the loading once it is hidden again.
            if (!viewManager.GetView<IUILoadingOverlayMediator>().IsShown)
                viewManager.ShowView<IUILoadingOverlayMediator>();
            PublishCommand(new ApplicationLoadingUpdatedCmd((float)step / LoadingSteps));
            await loop.Delay(SecondsPerLoadingStep);
        }

        // A server's match that is lost while the loading runs brings back the main menu, and would leave it beside the board.
        HideScreens();
        machine.Enter<IGameState>(new GameStatePayload(GameConnectionType.Local));
    }

    private void HideScreens()
    {
        viewManager.HideAllStackedViews();
        viewManager.HideView<IUIMainMenuMediator>(forced: true);
        viewManager.HideView<IUIMapEditorMediator>(forced: true);
    }
}
