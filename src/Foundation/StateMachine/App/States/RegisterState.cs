using Essentials.Tools.Commands;
using Foundation.GUI;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.Login;
using Foundation.StateMachine.Core;

namespace Foundation.StateMachine.App.States;

/// <summary>The login screen, to which a failed loading returns.</summary>
public sealed class RegisterState(ICommandsProvider commands, IAppStateMachine machine, IViewService views)
    : LoginAwareState(commands, machine, views), IRegisterState
{
    public override void OnEnter(IPayload? payload)
    {
        Listen();

        // Shown anew, because the login that was just made has left its buttons spent.
        Views.HideAllStackedViews();
        Views.ShowView<IUIAuthenticatorMediator>(() => Views.HideView<IUILoadingOverlayMediator>(forced: true));
    }
}
