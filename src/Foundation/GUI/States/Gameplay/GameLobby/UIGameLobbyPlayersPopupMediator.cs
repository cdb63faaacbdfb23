using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Game;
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
    ILobbyRepository lobbyRepository, IUserRepository userRepository, IAppStateMachine appStateMachine,
    GameTasksProvider gameTasks)
    : UIGameLobbyPageMediator<IUIGameLobbyPlayersPopupView, IUIGameLobbyPlayersPopupMediator>(
        lobbyRepository, appStateMachine),
        IUIGameLobbyPlayersPopupMediator, ICommandReceiver<LobbyLoadedCmd>, ICommandReceiver<LobbyOptionsUpdatedCmd>,
        ICommandReceiver<LobbyPlayersUpdatedCmd>, ICommandReceiver<LobbyPlayerLeftCmd>,
        ICommandReceiver<LobbyTimerStartedCmd>, ICommandReceiver<LobbyTimerAbortedCmd>,
        ICommandReceiver<OnGetPresetMapsSuccessCmd>, ICommandReceiver<OnGetGameMapDetailsSuccessCmd>
{
    private Guid _myPlayerId;
    private Guid _lobbyOwnerId;
    private bool _canChangeMap;
    private MapModel? _lookedUpMap;

    private bool IsOwner => _myPlayerId != Guid.Empty && _myPlayerId == _lobbyOwnerId;

    private bool IsInCustomLobby => LobbyRepository is { Lobby: not null, IsLobbyCustom: true };

    // The server may have refused the map that was chosen last. A guest knows only the id of the host's choice.
    private MapModel? LobbyMap =>
        new[] { LobbyRepository.MapModel, _lookedUpMap }.FirstOrDefault(map => map?.MapGuidId == LobbyRepository.GameOptions.MapId);

    public void OnCommandReceived(LobbyLoadedCmd command) => FillData();

    public void OnCommandReceived(LobbyPlayersUpdatedCmd command) => UpdatePlayers();

    public void OnCommandReceived(LobbyPlayerLeftCmd command) => View.StopTimer();

    public void OnCommandReceived(LobbyTimerStartedCmd command) => View.StartTimer(command.SecondsRemaining);

    public void OnCommandReceived(LobbyTimerAbortedCmd command)
    {
        View.StopTimer();
        UpdatePlayers();
    }

    public void OnCommandReceived(LobbyOptionsUpdatedCmd command)
    {
        SetupOptions();
        View.ShowMap(LobbyMap);
        UpdatePlayers();
        LookUpMap();
    }

    public void OnCommandReceived(OnGetPresetMapsSuccessCmd command)
    {
        if (LobbyMap is null && command.Maps.Find(map => map.MapGuidId == LobbyRepository.GameOptions.MapId) is { } chosen)
            gameTasks.GetGameMapDetails(chosen.MapId, MapGettingType.Preview);
    }

    public void OnCommandReceived(OnGetGameMapDetailsSuccessCmd command)
    {
        if (LobbyMap is not null || command.GameMapDetails.MapGuidId != LobbyRepository.GameOptions.MapId)
            return;

        _lookedUpMap = command.GameMapDetails.ToLobbyMap();
        View.ShowMap(_lookedUpMap);
    }

    protected override void Initialize()
    {
        base.Initialize();
        View.UseShortTimeUnits();
        View.GameStart += OnGameStart;
        View.GameCancel += OnGameCancel;
        View.GameReady += OnGameReady;
        View.AddBotToGame += OnAddBot;
        View.KickPlayer += OnKickPlayer;
        View.ShareGameLink += () => OnUnavailable("OnShareLink");
        View.OpenChat += () => OnUnavailable("OnOpenChat");
        View.GoToGameSettingsPage += OnGoToGameSettingsPage;
        View.GoToSelectMapPage += OnGoToSelectMapPage;
    }

    protected override void SetupData(object?[] payload)
    {
        _canChangeMap = CanChangeMap(payload);
        View.SetPageAvailable(LobbyPage.Map, _canChangeMap);
        FillData();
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
        LookUpMap();
    }

    // The map of a live lobby, which nobody owns, stays a surprise. A host's guest looks the choice up among the presets; a
    // server that does not list it there leaves it uncharted.
    private void LookUpMap()
    {
        if (LobbyMap is null && LobbyRepository.Lobby is { OwnerId: not null } && LobbyRepository.GameOptions.MapId != Guid.Empty)
            gameTasks.GetPresetMaps();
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

    private void OnUnavailable(string action)
    {
        PLayToggleSound();
        Log(action);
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
