/*
 * Handles the choices of the new-game popup. A live game asks to join a lobby at once, and the
 * later LobbyLoadedCmd opens the lobby's player page; the lobbies tile opens the list of games,
 * and the custom tile marks the lobby as custom and opens the choice of map. View events are bound
 * on activation and released on deactivation, and focus decides whether a loaded lobby is acted
 * on.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Domain.User;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Gameplay.SelectGame;
using Foundation.Services;
using SharedModule.Enums;
using SharedModule.Enums.Game;

namespace Foundation.GUI.States.Gameplay.NewGamePopup;

public interface IUINewGamePopupMediator : IUIFullScreenPopupMediator;

public sealed class UINewGamePopupMediator(ILobbyRepository lobbyRepository, IUserRepository userRepository)
    : UIFullScreenPopupMediator<IUINewGamePopupView>, IUINewGamePopupMediator, IExternalErrorHandler,
        ICommandReceiver<LobbyLoadedCmd>
{
    protected override bool IsBlurredBackgroundRequired => false;

    /// <summary>
    /// Focus sets the flag that OnCommandReceived tests, so a LobbyLoadedCmd that arrives while
    /// this popup is out of focus opens nothing from here.
    /// </summary>
    public override void Focused() => SetActiveToReceive(true);

    public override void UnFocused() => SetActiveToReceive(false);

    // A refused join is shown by the error service, and leaves this popup as it is.
    public void HandleError(OperationErrorType error)
    {
    }

    // Only while nothing lies above it: a lobby page above this popup opens the room itself.
    public void OnCommandReceived(LobbyLoadedCmd command)
    {
        if (IsActiveToReceive())
            ViewManager.ShowView<IUIGameLobbyPlayersPopupMediator>();
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.LiveGamePressed += OnLiveGamePressed;
        View.DailyGamePressed += OnDailyGamePressed;
        View.LobbiesGamePressed += OnLobbiesGamePressed;
        View.CustomGamePressed += OnCustomGamePressed;
        View.SettingsPressed += OnSettingsPressed;
        // Needs a user record by now: without one, reading LoginType throws.
        View.SetAvailableGameModes(userRepository.GetUser()!.LoginType);
    }

    protected override void OnDeactivationStarted()
    {
        View.LiveGamePressed -= OnLiveGamePressed;
        View.DailyGamePressed -= OnDailyGamePressed;
        View.LobbiesGamePressed -= OnLobbiesGamePressed;
        View.CustomGamePressed -= OnCustomGamePressed;
        View.SettingsPressed -= OnSettingsPressed;
        base.OnDeactivationStarted();
    }

    private void OnLiveGamePressed()
    {
        PlayConfirmSound();

        // An abandoned custom set-up would otherwise bring its map into the live lobby.
        lobbyRepository.ResetLobby();
        // No page is opened here, because the room is shown only once LobbyLoadedCmd arrives.
        lobbyRepository.JoinToLobbyWithType(GameType.Live, inviteCode: null);
    }

    private void OnLobbiesGamePressed()
    {
        PlayConfirmSound();
        ViewManager.ShowView<IUIJoinGamesPopupMediator>(payload: GameType.Live);
    }

    private void OnCustomGamePressed()
    {
        PlayConfirmSound();
        // Set before the map page opens, so that the page already finds a custom lobby.
        lobbyRepository.IsLobbyCustom = true;
        ViewManager.ShowView<IUIGameLobbySelectMapPopupMediator>();
    }

    private void OnDailyGamePressed() => PlayConfirmSound();

    private void OnSettingsPressed() => PlayConfirmSound();
}
