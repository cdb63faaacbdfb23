/*
 * Brings the client up in two steps. Install builds the context's container and takes the command
 * bus and the state machine from it; Launch then subscribes to pause changes, starts the store
 * notices and launches the context. Once the context calls back, the caller's callback runs, the
 * first state is entered and the notice presenter starts. From Launch on, pause changes of the
 * frame loop go out as commands on the bus.
 */
using Essentials.Tools.Commands;
using Foundation.Application.Messages;
using Foundation.Common.Notices;
using Foundation.StateMachine;
using Foundation.StateMachine.App.States;
using Tessaven.Platform.Loop;

namespace Foundation.Application;

public interface IApplicationController
{
    void Install();

    /// <summary>Starts the application, calls back, and then enters its first state.</summary>
    void Launch(Action? onLaunched);
}

public sealed class ApplicationController(ApplicationContext applicationContext) : IApplicationController
{
    private ICommandsProvider? _commandsProvider;
    private IAppStateMachine? _appStateMachine;
    private readonly ApplicationContext _applicationContext = applicationContext;
    private bool _isLaunched;

    /// <summary>Installs the context, which then gives this controller the bus and the state machine.</summary>
    public void Install()
    {
        _applicationContext.Install();
        _commandsProvider = _applicationContext.Resolve<ICommandsProvider>();
        _appStateMachine = _applicationContext.Resolve<IAppStateMachine>();
    }

    public void Launch(Action? onLaunched)
    {
        // No state machine means that Install has not run. The flag stays false in that case, so a
        // Launch after Install still works, while a second one cannot subscribe to pause changes
        // twice.
        if (_isLaunched || _appStateMachine is null)
            return;

        _isLaunched = true;
        _applicationContext.Resolve<FrameLoop>().PauseChanged += OnPauseChanged;
        _applicationContext.Resolve<StoreNotices>().Start();
        _applicationContext.Launch(() => OnApplicationContextLaunched(onLaunched));
    }

    private void OnApplicationContextLaunched(Action? onLaunched)
    {
        onLaunched?.Invoke();
        _appStateMachine?.Enter<IInitializeState>();
        _applicationContext.Resolve<NoticePresenter>().Start();
    }

    private void OnPauseChanged(bool isPause) =>
        _commandsProvider?.PublishCommand(new ApplicationPauseOccurredMsg { IsPause = isPause });
}
