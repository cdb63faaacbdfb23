/*
 * Routes incoming hub traffic to the rest of the client. InitAsync starts the hub, subscribes to
 * its two events and fills a table that maps each event type to a handler. Realtime events are
 * looked up there and become C# events, published commands or stored state, while operation
 * results are published as commands and then checked against a rejoin in progress. The same object
 * serves successive log-ins, so the subscriptions are made once and only the remembered unfinished
 * game is cleared each time.
 */
using Essentials.Tools.Commands;
using Foundation.Common.Notices;
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core;
using Foundation.Logger.Core;
using Foundation.StateMachine;
using SharedModule.DTOs.Chat;
using SharedModule.DTOs.Lobbies;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;
using Tessaven.Platform.Loop;

namespace Foundation.Hubs;

public sealed partial class MultiplayerHubController(
    IMultiplayerHub hub,
    ICommandsProvider commandsProvider,
    Lazy<IUIViewManager> viewManager,
    Lazy<IAppStateMachine> stateMachine,
    PlayerNotices notices,
    FrameLoop loop) : IMultiplayerHubController, IDisposable
{
    /// <summary>
    /// Keyed by the exact runtime type of the event. A filled table also tells InitAsync that the
    /// subscriptions are already in place.
    /// </summary>
    private readonly Dictionary<Type, Action<BaseEvent>> _eventHandlers = [];

    // The controller is no receiver of the command bus; nothing asks it.
    private readonly bool _isActiveToReceive = false;

    public event Action? OnGameInitializing;
    public event Action? OnGameStarted;
    public event Action<ChatMessageBaseDto?>? OnChatMessageReceived;
    public event Action<LobbyStateDto>? OnLobbyLoaded;
    public event Action<GameOptionsDto, List<LobbyPlayerInfoDto>>? OnLobbyOptionsUpdated;
    public event Action<Guid, bool>? OnLobbyPlayerReadyStateUpdated;
    public event Action<LobbyPlayerInfoDto>? OnLobbyPlayerJoined;
    public event Action<Guid>? OnLobbyPlayerLeft;
    public event Action<int>? OnLobbyAcceptReadyTimerStarted;
    public event Action? OnLobbyAcceptReadyTimerAborted;
    public event Action<Guid>? OnLobbyGameInitializing;
    public event Action<List<LobbyDto>>? OnLobbyListUpdated;
    public event Action<ForceExitReason>? OnLobbyForceExitEvent;

    // The client follows none of these four notices, so they are never raised.
    public event Action<Guid, ConnectionStatus>? OnPlayerConnectionStatusUpdated { add { } remove { } }
    public event Action<Guid, Guid>? OnLobbyPlayerColorUpdated { add { } remove { } }
    public event Action<List<Guid>>? OnLobbyPlayerLeftBatch { add { } remove { } }
    public event Action? OnLobbyAbandoned { add { } remove { } }

    // The server reports these results as operation results only, and none is routed to them.
    public event Action<bool>? OnResourcesDiscardResult;
    public event Action<bool>? OnGetPlayerRaidedPlacesResult;
    public event Action<bool>? OnRemoveRaidManuallyResult;

    public Guid? MatchId { get; private set; }

    public bool IsActiveToReceive() => _isActiveToReceive;

    /// <summary>
    /// Safe to call at every log-in: the first call does the whole setup, later ones only forget
    /// the unfinished game.
    /// </summary>
    public Task InitAsync()
    {
        // It was the previous player's game; the server reports this one's when the hub connects.
        _gameId = null;
        // Without this exit a second log-in would subscribe twice, handling each message two
        // times, and On would throw on the duplicate key.
        if (_eventHandlers.Count > 0)
            return Task.CompletedTask;

        hub.Initialize();
        hub.OnOperationEvent += HandleOperationEvent;
        hub.OnRealtimeEvent += HandleRealtimeEvent;
        AddEventHandlers();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Only detaches from the hub. The handler table stays filled, so a later InitAsync would
    /// return early and not subscribe again.
    /// </summary>
    public void Dispose()
    {
        hub.OnOperationEvent -= HandleOperationEvent;
        hub.OnRealtimeEvent -= HandleRealtimeEvent;
    }

    private void AddEventHandlers()
    {
        On<GameChatEvent>(e => OnChatMessageReceived?.Invoke(e.Message));
        On<LobbyLoadedEvent>(e => OnLobbyLoaded?.Invoke(e.State));
        // A missing player list becomes an empty one, so subscribers can loop over it without a
        // null check.
        On<LobbyOptionsUpdatedEvent>(e => OnLobbyOptionsUpdated?.Invoke(e.NewOptions, e.UpdatedPlayers ?? []));
        On<LobbyPlayerReadyStateUpdatedEvent>(e => OnLobbyPlayerReadyStateUpdated?.Invoke(e.PlayerId, e.IsReady));
        On<LobbyPlayerJoinedEvent>(e => OnLobbyPlayerJoined?.Invoke(e.Player));
        On<LobbyPlayerLeftEvent>(e => OnLobbyPlayerLeft?.Invoke(e.PlayerId));
        On<LobbyAcceptReadyTimerStartedEvent>(e => OnLobbyAcceptReadyTimerStarted?.Invoke(e.SecondsRemaining));
        On<LobbyAcceptReadyTimerAbortedEvent>(_ => OnLobbyAcceptReadyTimerAborted?.Invoke());
        On<LobbyListUpdatedEvent>(e => OnLobbyListUpdated?.Invoke(e.Lobbies ?? []));
        On<LobbyGameInitializingEvent>(e =>
        {
            // Set before the event is raised, so a subscriber that reads MatchId already finds the
            // new match.
            MatchId = e.GameId;
            OnLobbyGameInitializing?.Invoke(e.GameId);
        });
        On<LobbyForceExitEvent>(e => OnLobbyForceExitEvent?.Invoke(e.Reason));
        On<GameInitializeEvent>(_ => OnGameInitializing?.Invoke());
        On<GameStartedEvent>(_ => OnGameStarted?.Invoke());
        // Stores the live game's id, if there is one, and publishes a command; the prompt itself
        // is opened by ShowGameReconnect.
        On<PlayerSessionInfoEvent>(RememberLiveGame);
        On<GameCompleteEvent>(e => commandsProvider.PublishCommand(new GameCompleteCmd(e.Stats)));
    }

    /// <summary>
    /// Wraps the typed handler so that all of them fit one dictionary. The cast cannot fail,
    /// because the lookup uses the event's own type as key. Registering a type twice throws.
    /// </summary>
    private void On<TEvent>(Action<TEvent> handle) where TEvent : BaseEvent =>
        _eventHandlers.Add(typeof(TEvent), e => handle((TEvent)e));

    /// <summary>
    /// Takes one of three ways: a null response or null data gives a warning, a known type runs its
    /// handler, and an unknown type is logged and dropped. The lookup ignores inheritance, so a
    /// class derived from GameChatEvent would count as unhandled.
    /// </summary>
    private void HandleRealtimeEvent(RealtimeEventResponse? response)
    {
        if (response?.Data is not { } data)
        {
            LogUtility.LogWarning("Received a null or invalid realtime event response.");
        }
        else if (_eventHandlers.TryGetValue(data.GetType(), out var handle))
        {
            // Runs the subscribers synchronously; if one throws, the line below is not logged and
            // the exception goes back to the hub.
            handle(data);
            Log($"Realtime event handled: {data.Type} at {response.EventSendingTime:O}");
        }
        else
        {
            LogUtility.LogWarning($"Unhandled realtime event type: {data.Type}");
        }
    }

    private void HandleOperationEvent(OperationResultEvent? result)
    {
        if (result is null)
        {
            LogUtility.LogWarning("Received a null operation result event.");
            return;
        }

        Log($"Operation Result: {result.OperationType} | Success: {result.IsSuccess}");
        // Every non-null result is published, failures included. This comes before FollowRejoin,
        // which may switch to the main menu: for a failed ConnectToGame during a rejoin, command
        // receivers are told first and the menu is entered afterwards.
        commandsProvider.PublishCommand(new OperationResultCmd(result));
        FollowRejoin(result);
    }

    private void HandleResourcesDiscardResult(OperationResultEvent result) =>
        OnResourcesDiscardResult?.Invoke(result.IsSuccess);

    private void HandleGetPlayerRaidedPlacesResult(OperationResultEvent result) =>
        OnGetPlayerRaidedPlacesResult?.Invoke(result.IsSuccess);

    private void HandleRemoveRaidManuallyResult(OperationResultEvent result) =>
        OnRemoveRaidManuallyResult?.Invoke(result.IsSuccess);

    private void Log(string text) => LogUtility.Log(this, text, nameof(LogGroupType.None));
}
