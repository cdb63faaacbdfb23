using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Domain.User;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Gameplay.SelectGame;
using Foundation.Services;
using SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.NewGamePopup;

public interface IUINewGamePopupMediator : IUIFullScreenPopupMediator;

public sealed class UINewGamePopupMediator(ILobbyRepository lobbyRepository, IUserRepository userRepository)
    : UIFullScreenPopupMediator<IUINewGamePopupView>, IUINewGamePopupMediator, IExternalErrorHandler,
        ICommandReceiver<LobbyLoadedCmd>
{
    private bool _isOnTop;

    protected override bool IsBlurredBackgroundRequired => false;

    public override void Focused() => SetOnTop(true);

    public override void UnFocused() => SetOnTop(false);

    // A refused join is shown by the error service, and leaves this popup as it is.
    public void HandleError(OperationErrorType error)
    {
    }

    // A lobby page that lies above this popup opens the room itself.
    public void OnCommandReceived(LobbyLoadedCmd command)
    {
        if (_isOnTop)
            ViewManager.ShowView<IUIGameLobbyPlayersPopupMediator>();
    }

    protected override void Initialize()
    {
        base.Initialize();
        View.LiveGamePressed += OnLiveGamePressed;
        View.LobbiesGamePressed += OnLobbiesGamePressed;
        View.CustomGamePressed += OnCustomGamePressed;
        View.DailyGamePressed += PlayConfirmSound;
        View.SettingsPressed += PlayConfirmSound;
    }

    protected override void SetupData(object?[] payload)
    {
        SetOnTop(true);
        View.SetAvailableGameModes(userRepository.GetUser()!.LoginType);
    }

    private void SetOnTop(bool isOnTop)
    {
        _isOnTop = isOnTop;
        View.SetCovered(!isOnTop);
    }

    private void OnLiveGamePressed()
    {
        PlayConfirmSound();

        // An abandoned custom set-up would otherwise bring its map into the live lobby.
        lobbyRepository.ResetLobby();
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
        lobbyRepository.IsLobbyCustom = true;
        ViewManager.ShowView<IUIGameLobbySelectMapPopupMediator>();
    }
}
