using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.User;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Loading;
using Foundation.StateMachine;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public sealed class UIAccountDeletionPopupMediator(IAppStateMachine machine, PlayerTasksProvider playerTasks)
    : UIFullScreenPopupMediator<IUIAccountDeletionPopupView>, IUIAccountDeletionPopupMediator,
        ICommandReceiver<DeletePlayerScheduledCmd>
{
    public void OnCommandReceived(DeletePlayerScheduledCmd command) => View.ShowDeletionScheduledView();

    protected override void Initialize()
    {
        base.Initialize();
        View.Delete += playerTasks.DeletePlayer;
        View.GoHome += OnGoHome;
    }

    protected override void SetupData(object?[] payload) => View.SetupView();

    private void OnGoHome()
    {
        PlayConfirmSound();
        ViewManager.GoHome(machine);
    }
}
