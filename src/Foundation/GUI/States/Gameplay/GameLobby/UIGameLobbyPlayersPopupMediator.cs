/*
 * Connects the lobby room's view to the lobby repository. Setup reads the user, owner, options,
 * map and players into the view; incoming commands then refresh the parts they concern, close the
 * page or enter the match. View events are attached when activation completes and detached when
 * deactivation starts, and their handlers pass requests to the repository or turn to another page.
 * The ids cached by FillData decide whether the local player may start, cancel or kick.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Domain.Map.Models;
using Foundation.Domain.User;
using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.StateMachine;
using SharedModule.Enums;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>The lobby room. A false flag in the payload bars the way to the map page.</summary>
public interface IUIGameLobbyPlayersPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIGameLobbyPlayersPopupMediator(
    ILobbyRepository lobbyRepository, IUserRepository userRepository, IAppStateMachine appStateMachine)
    : UIFullScreenPopupMediator<IUIGameLobbyPlayersPopupView>, IUIGameLobbyPlayersPopupMediator,
        ICommandReceiver<LobbyPlayersUpdatedCmd>, ICommandReceiver<LobbyPlayerLeftCmd>, ICommandReceiver<LobbyLeftCmd>,
        ICommandReceiver<LobbyLoadedCmd>, ICommandReceiver<LobbyTimerStartedCmd>, ICommandReceiver<LobbyTimerAbortedCmd>,
        ICommandReceiver<GameInitializeCmd>, ICommandReceiver<LobbyOptionsUpdatedCmd>, ICommandReceiver<ConnectionClosedCmd>,
        ICommandReceiver<OperationResultCmd>
{
    /// <summary>
    /// Both ids are read in FillData alone, so a new owner counts here only after the page is set
    /// up again or LobbyLoadedCmd arrives.
    /// </summary>
    private Guid _myPlayerId;
    private Guid _lobbyOwnerId;
    private bool _canChangeMap;

    /// <summary>
    /// A missing user and a missing lobby both leave Guid.Empty; without the first test they would
    /// compare equal and pass for ownership.
    /// </summary>
    private bool IsOwner => _myPlayerId != Guid.Empty && _myPlayerId == _lobbyOwnerId;

    private bool IsInCustomLobby => lobbyRepository is { Lobby: not null, IsLobbyCustom: true };

    // The server may have refused the map that was chosen last.
    private MapModel? LobbyMap =>
        lobbyRepository.MapModel is { } map && map.MapGuidId == lobbyRepository.GameOptions.MapId ? map : null;

    protected override bool IsBlurredBackgroundRequired => false;

    public override void Back()
    {
        // Leaving is not awaited, so the page goes back at once instead of waiting for the request
        // to finish.
        lobbyRepository.LeaveLobby().Forget();
        base.Back();
    }

    public void OnCommandReceived(LobbyPlayersUpdatedCmd command) => UpdatePlayers();

    /// <summary>
    /// Stops the countdown alone; the seats are redrawn when LobbyPlayersUpdatedCmd comes.
    /// </summary>
    public void OnCommandReceived(LobbyPlayerLeftCmd command) => View.StopTimer();

    public void OnCommandReceived(LobbyLeftCmd command) =>
        ViewManager.CloseLobbyPage<IUIGameLobbyPlayersPopupMediator>(lobbyRepository);

    public void OnCommandReceived(LobbyLoadedCmd command) => FillData();

    public void OnCommandReceived(LobbyTimerStartedCmd command) => View.StartTimer(command.SecondsRemaining);

    // The seats would otherwise still mark players as ready for a countdown that no longer runs.
    public void OnCommandReceived(LobbyTimerAbortedCmd command)
    {
        View.StopTimer();
        UpdatePlayers();
    }

    public void OnCommandReceived(GameInitializeCmd command) =>
        ViewManager.EnterMatch(lobbyRepository, appStateMachine, AudioController);

    public void OnCommandReceived(LobbyOptionsUpdatedCmd command)
    {
        SetupOptions();
        UpdatePlayers();
    }

    public void OnCommandReceived(ConnectionClosedCmd command) =>
        ViewManager.CloseLobbyPage<IUIGameLobbyPlayersPopupMediator>(lobbyRepository);

    // The server may refuse a press; its button comes back, and the error service says why.
    public void OnCommandReceived(OperationResultCmd command)
    {
        if (command.Event.IsSuccess)
            return;

        // Refusals of other operations leave the button as it is.
        if (command.Event.OperationType is OperationType.LobbyStartGame or OperationType.LobbyCancelStartGame
            or OperationType.LobbyUpdatePlayerReadyState)
            View.RestoreButton();
    }

    protected override void Initialize()
    {
        base.Initialize();
        View.UseShortTimeUnits();
    }

    // Filled before the room appears: a countdown that the server starts while it appears must not be wiped again.
    protected override void SetupData(object?[] payload)
    {
        // An empty payload gives true and [false] gives false. The result is stored because the
        // map button is pressed long after the payload is gone.
        _canChangeMap = LobbyPages.CanChangeMap(payload);
        FillData();
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        // Each handler attached here needs its counterpart in OnDeactivationStarted; if one were
        // missing, a view shown again could answer one press twice.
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
        // Detached before the base class goes on, so a press while the page is going away no
        // longer reaches the repository.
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

    private void FillData()
    {
        _myPlayerId = userRepository.GetUser()?.GlobalUserId ?? Guid.Empty;
        // With no lobby loaded the owner is Guid.Empty, which makes IsOwner false.
        _lobbyOwnerId = lobbyRepository.Lobby?.OwnerId ?? Guid.Empty;
        SetupOptions();
        // LobbyMap is null here when the repository's map is not the one named in the game
        // options.
        View.Setup(_lobbyOwnerId, _myPlayerId, lobbyRepository.IsLobbyCustom, LobbyMap);
        UpdatePlayers();
    }

    private void SetupOptions() => View.SetupOptions(lobbyRepository.GameOptions);

    private void UpdatePlayers() => View.UpdatePlayers(lobbyRepository.Players);

    private void OnGameStart()
    {
        // Once IsGameStarted is true a second press ends here, so the start is not requested
        // twice.
        if (!IsInCustomLobby || lobbyRepository.IsGameStarted)
            return;

        PlayConfirmSound();
        // Others in the room hear the sound, but only the owner's press sends the request.
        if (IsOwner)
            lobbyRepository.StartGame();
    }

    private void OnGameCancel()
    {
        // Mirrors the guard in OnGameStart: the two test IsGameStarted in opposite ways, so at any
        // moment at most one of them gets through.
        if (!IsInCustomLobby || !lobbyRepository.IsGameStarted)
            return;

        PLayCancelSound();
        if (IsOwner)
            lobbyRepository.CancelStartGame();
    }

    private void OnGameReady()
    {
        // Being ready is each player's own choice, so ownership is not checked as it is for
        // starting.
        PLayToggleSound();
        lobbyRepository.ReadyGame();
    }

    private void OnAddBot()
    {
        PLayToggleSound();
        lobbyRepository.AddBot();
    }

    private void OnKickPlayer(Guid playerId)
    {
        // Checked before the sound, so a press by anyone but the owner has no effect at all.
        if (!IsOwner)
            return;

        PLayToggleSound();
        lobbyRepository.KickPlayer(playerId);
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
        ViewManager.TurnTo<IUIGameLobbyPlayersPopupMediator, IUIGameLobbySettingsPopupMediator>();
    }

    private void OnGoToSelectMapPage()
    {
        if (!_canChangeMap)
            return;

        PLayCancelSound();
        // The guard above lets only true through, so the map page receives a true flag in its
        // payload.
        ViewManager.TurnTo<IUIGameLobbyPlayersPopupMediator, IUIGameLobbySelectMapPopupMediator>(_canChangeMap);
    }
}
