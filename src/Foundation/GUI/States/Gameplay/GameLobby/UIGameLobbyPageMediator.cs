using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Game;
using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Loading;
using Foundation.StateMachine;
using SharedModule.Enums;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>
/// What holds on every page of a lobby: Back leaves the lobby, its end closes the page, and its match is entered.
/// </summary>
/// <typeparam name="TPage">The interface by which the page itself is shown and hidden.</typeparam>
public abstract class UIGameLobbyPageMediator<TView, TPage>(
    ILobbyRepository lobbyRepository, IAppStateMachine appStateMachine)
    : UIFullScreenPopupMediator<TView>, ICommandReceiver<LobbyLeftCmd>, ICommandReceiver<ConnectionClosedCmd>,
        ICommandReceiver<GameInitializeCmd>, ICommandReceiver<OperationResultCmd>
    where TView : class, IUIGameLobbyPageView
    where TPage : IUIMediator
{
    protected override bool IsBlurredBackgroundRequired => false;

    protected ILobbyRepository LobbyRepository => lobbyRepository;

    public override void Back()
    {
        lobbyRepository.LeaveLobby().Forget();
        base.Back();
    }

    public void OnCommandReceived(LobbyLeftCmd command) => Close();

    public void OnCommandReceived(ConnectionClosedCmd command) => Close();

    public void OnCommandReceived(GameInitializeCmd command)
    {
        // The lobby and the match both announce it, and two pages hear it while one turns into the other.
        if (appStateMachine.CurrentState is IGameState)
            return;

        lobbyRepository.ResetLobby();
        appStateMachine.Enter<IGameState>(new GameStatePayload(GameConnectionType.Server));
        AudioController.PlayMusic(AudioClipKeys.MusicGameplayTheme, continueIfEquals: false);
        ViewManager.ShowView<IUILoadingOverlayMediator>(() => HideMenusAsync().Forget());
    }

    public void OnCommandReceived(OperationResultCmd command)
    {
        if (!command.Event.IsSuccess)
            OnRefused(command.Event.OperationType);
    }

    /// <summary>The map may be changed unless the payload begins with a false flag.</summary>
    protected static bool CanChangeMap(object?[] payload) => payload is not [false, ..];

    /// <summary>Lets the player try again. The error service tells them what went wrong.</summary>
    protected abstract void OnRefused(OperationType operation);

    protected void TurnTo<TOtherPage>(params object?[] payload) where TOtherPage : IUIMediator =>
        ViewManager.ShowView<TOtherPage>(() => ViewManager.HideView<TPage>(), payload);

    private void Close()
    {
        lobbyRepository.ResetLobby();
        ViewManager.HideView<TPage>();
    }

    private async Task HideMenusAsync()
    {
        await FrameLoop.Current.NextFrame();
        if (appStateMachine.CurrentState is IGameState)
            ViewManager.HideMenus();
    }
}
