using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Domain.User;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.Core.Widgets;
using Foundation.StateMachine;
using SharedModule.Enums;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>The lobby room. A false flag in the payload bars the way to the map page.</summary>
public interface IUIGameLobbyPlayersPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIGameLobbyPlayersPopupMediator(
    ILobbyRepository lobbyRepository, IUserRepository userRepository, IAppStateMachine appStateMachine)
    : UIGameLobbyPageMediator<IUIGameLobbyPlayersPopupView, IUIGameLobbyPlayersPopupMediator>(
        lobbyRepository, appStateMachine),
        IUIGameLobbyPlayersPopupMediator, ICommandReceiver<LobbyLoadedCmd>, ICommandReceiver<LobbyOptionsUpdatedCmd>,
        ICommandReceiver<LobbyPlayersUpdatedCmd>, ICommandReceiver<LobbyPlayerLeftCmd>,
        ICommandReceiver<LobbyTimerStartedCmd>, ICommandReceiver<LobbyTimerAbortedCmd>
{
    private Guid _myPlayerId;
    private Guid _lobbyOwnerId;
    private bool _canChangeMap;

    private bool IsOwner => _myPlayerId != Guid.Empty && _myPlayerId == _lobbyOwnerId;

    private bool IsInCustomLobby => LobbyRepository is { Lobby: not null, IsLobbyCustom: true };

    // The server may have refused the map that was chosen last.
    private MapModel? LobbyMap =>
        LobbyRepository.MapModel is { } map && map.MapGuidId == LobbyRepository.GameOptions.MapId ? map : null;

    public void OnCommandReceived(LobbyLoadedCmd command) => FillData();

    public void OnCommandReceived(LobbyPlayersUpdatedCmd command) => UpdatePlayers();

    public void OnCommandReceived(LobbyPlayerLeftCmd command) => View.StopTimer();

    public void OnCommandReceived(LobbyTimerStartedCmd command) => View.StartTimer(command.SecondsRemaining);

    // The seats would otherwise still mark players as ready for a countdown that no longer runs.
    public void OnCommandReceived(LobbyTimerAbortedCmd command)
    {
        View.StopTimer();
        UpdatePlayers();
    }

    public void OnCommandReceived(LobbyOptionsUpdatedCmd command)
    {
        SetupOptions();
        UpdatePlayers();
    }

    protected override void Initialize()
    {
        base.Initialize();
        View.UseShortTimeUnits();
    }

    // Filled before the room appears: a countdown that the server starts while it appears must not be wiped again.
    protected override void SetupData(object?[] payload)
    {
        _canChangeMap = CanChangeMap(payload);
        FillData();
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.GameReady += OnGameReady;
        View.GameStart += OnGameStart;
        View.GameCancel += OnGameCancel;
        View.ShareGameLink += OnShareLink;
        View.OpenChat += OnOpenChat;
        View.AddBotToGame += OnAddBot;
        View.GoToGameSettingsPage += OnGoToGameSettingsPage;
        View.GoToSelectMapPage += OnGoToSelectMapPage;
        View.KickPlayer += OnKickPlayer;
    }

    protected override void OnDeactivationStarted()
    {
        View.GameReady -= OnGameReady;
        View.GameStart -= OnGameStart;
        View.GameCancel -= OnGameCancel;
        View.ShareGameLink -= OnShareLink;
        View.OpenChat -= OnOpenChat;
        View.AddBotToGame -= OnAddBot;
        View.GoToGameSettingsPage -= OnGoToGameSettingsPage;
        View.GoToSelectMapPage -= OnGoToSelectMapPage;
        View.KickPlayer -= OnKickPlayer;
        base.OnDeactivationStarted();
    }

    protected override void OnRefused(OperationType operation)
    {
        if (operation is OperationType.LobbyStartGame or OperationType.LobbyCancelStartGame
            or OperationType.LobbyUpdatePlayerReadyState)
            View.RestoreButton();
    }

    private void FillData()
    {
        _myPlayerId = userRepository.GetUser()?.GlobalUserId ?? Guid.Empty;
        _lobbyOwnerId = LobbyRepository.Lobby?.OwnerId ?? Guid.Empty;
        SetupOptions();
        View.Setup(_lobbyOwnerId, _myPlayerId, LobbyRepository.IsLobbyCustom, LobbyMap);
        UpdatePlayers();
    }

    private void SetupOptions() => View.SetupOptions(LobbyRepository.GameOptions);

    private void UpdatePlayers() => View.UpdatePlayers(LobbyRepository.Players);

    private void OnGameStart()
    {
        if (!IsInCustomLobby || LobbyRepository.IsGameStarted)
            return;

        PlayConfirmSound();
        if (IsOwner)
            LobbyRepository.StartGame();
    }

    private void OnGameCancel()
    {
        if (!IsInCustomLobby || !LobbyRepository.IsGameStarted)
            return;

        PLayCancelSound();
        if (IsOwner)
            LobbyRepository.CancelStartGame();
    }

    private void OnGameReady()
    {
        PLayToggleSound();
        LobbyRepository.ReadyGame();
    }

    private void OnAddBot()
    {
        PLayToggleSound();
        LobbyRepository.AddBot();
    }

    private void OnKickPlayer(Guid playerId)
    {
        if (!IsOwner)
            return;

        PLayToggleSound();
        LobbyRepository.KickPlayer(playerId);
    }

    private void OnShareLink()
    {
        PLayToggleSound();
        Log("OnShareLink");
    }

    private void OnOpenChat()
    {
        PLayToggleSound();
        Log("OnOpenChat");
    }

    private void OnGoToGameSettingsPage()
    {
        PLayCancelSound();
        TurnTo<IUIGameLobbySettingsPopupMediator>();
    }

    private void OnGoToSelectMapPage()
    {
        if (!_canChangeMap)
            return;

        PLayCancelSound();
        TurnTo<IUIGameLobbySelectMapPopupMediator>(_canChangeMap);
    }
}
