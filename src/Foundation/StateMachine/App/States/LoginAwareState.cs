using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.GUI;
using Foundation.GUI.States.MainMenu;
using Foundation.StateMachine.Core;

namespace Foundation.StateMachine.App.States;

/// <summary>A state in which somebody may log in. The loading that follows leads to that player's main menu.</summary>
public abstract class LoginAwareState(ICommandsProvider commands, IAppStateMachine machine, IViewService views)
    : ListeningState(commands), ICommandReceiver<ApplicationLoadingCompletedCmd>, ICommandReceiver<ApplicationLoadingFailedCmd>
{
    protected IViewService Views => views;

    public void OnCommandReceived(ApplicationLoadingCompletedCmd command) => EnterAfresh<IMainMenuState>();

    public void OnCommandReceived(ApplicationLoadingFailedCmd command) => EnterAfresh<IRegisterState>();

    private void EnterAfresh<T>() where T : IState
    {
        // A menu that is still up shows the previous player.
        views.HideView<IUIMainMenuMediator>(forced: true);
        machine.Enter<T>();
    }
}
