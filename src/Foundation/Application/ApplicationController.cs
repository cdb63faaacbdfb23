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

public sealed class ApplicationController(ApplicationContext context) : IApplicationController
{
    private bool _isLaunched;

    public void Install() => context.Install();

    public void Launch(Action? onLaunched)
    {
        if (_isLaunched || !context.IsInstalled)
            return;

        _isLaunched = true;
        context.Resolve<FrameLoop>().PauseChanged += OnPauseChanged;
        context.Resolve<StoreNotices>().Start();
        context.Launch(() => OnApplicationContextLaunched(onLaunched));
    }

    private void OnApplicationContextLaunched(Action? onLaunched)
    {
        onLaunched?.Invoke();
        context.Resolve<IAppStateMachine>().Enter<IInitializeState>();
        context.Resolve<NoticePresenter>().Start();
    }

    private void OnPauseChanged(bool isPause) =>
        context.Resolve<ICommandsProvider>().PublishCommand(new ApplicationPauseOccurredMsg { IsPause = isPause });
}
