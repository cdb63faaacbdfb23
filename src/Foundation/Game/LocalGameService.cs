/*
 * Plays a match on this device by driving an engine and handing its events to the receiver. A
 * person's moves go through Act, which checks them against the current mover, and then through
 * Run, which queues them; setup, leaving, cheats and computer steps go to Run directly. The engine
 * answers through the two Send methods, which end in Raise, where the mover is updated and the
 * event passed on. InitializeGameAsync has to come first, because it registers this object with
 * the engine as its event service.
 */
using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.Core;
using TessavenGameplay.Logics;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.Services;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Game;

/// <summary>
/// A match on an engine of its own. Events are raised from inside the engine's handlers, and a receiver may answer one with
/// an action, so each operation waits until the one before it has returned.
/// </summary>
public sealed class LocalGameService : ILocalGameService, IEventTessavenService, ILogic
{
    private Guid _currentPlayerId;
    private readonly ITessavenLogicManager _logicController;
    /// <summary>
    /// Ends when the newest queued operation ends, and never faults, because Run completes it by
    /// hand. It starts out completed, so that the first operation need not wait.
    /// </summary>
    private Task _lastOperation = Task.CompletedTask;
    private Guid _userId;
    private bool _isComputersTurn;
    private bool _isDisposed;

    public LocalGameService()
        : this(new TessavenLogicManager())
    {
    }

    internal LocalGameService(ITessavenLogicManager logicController) => _logicController = logicController;

    public event Action<BaseEvent>? OnEventReceived;

    /// <summary>The engine of this match, for the developer tools that look into it.</summary>
    internal ITessavenLogicManager Engine => _logicController;

    public Guid GetCurrentPlayerId => _currentPlayerId;

    public void AddLogic(Type interfaceType, ILogic instance) => _logicController.AddLogic(interfaceType, instance);

    public Task InitializeGameAsync(InitializedGame initializedGame)
    {
        // Registered before initialization is queued, so that events the engine sends while it
        // sets up already have a receiver.
        AddLogic(typeof(IEventTessavenService), this);
        return Run(() => _logicController.InitializeGameAsync(initializedGame));
    }

    public Task JoinPlayerAsync(GamePlayerJoinDto playerJoinDto)
    {
        // The first person to join becomes the one that LeavePlayerAsync removes: with a bot, then
        // A, then B joining, A's id is kept.
        if (!playerJoinDto.IsBot && _userId == Guid.Empty)
            _userId = playerJoinDto.PlayerId;
        return Run(() => _logicController.JoinPlayerAsync(playerJoinDto));
    }

    public Task LeavePlayerAsync() => Run(() => _logicController.LeavePlayerAsync(_userId));

    public Task StartGame() => Run(_logicController.StartGame);

    public Task PublishCheat(CheatType type, string payload) => Run(() => _logicController.PublishCheat(type, payload));

    /// <summary>
    /// Goes to Run without Act's check, because that check is told that nobody here has the turn
    /// while a computer player moves.
    /// </summary>
    public Task ProcessCommand(BaseTrigger trigger) => Run(() => _logicController.ProcessCommand(trigger));

    public Task PlaceBuilding(Guid buildingConfigId, NodeCoordinateDto nodeCoordinate) =>
        Act(MoveKind.Spends, id => _logicController.PlaceBuilding(id, buildingConfigId, nodeCoordinate));

    public Task PlaceRoad(RoadCoordinateDto roadCoordinateDto) =>
        Act(MoveKind.Spends, id => _logicController.PlaceRoad(id, roadCoordinateDto));

    public Task PlaceBridge(RoadCoordinateDto roadCoordinateDto) =>
        Act(MoveKind.Spends, id => _logicController.PlaceBridge(id, roadCoordinateDto));

    public Task ThrowDice() => Act(MoveKind.InTurn, _logicController.ThrowDice);

    public Task PlayerRoundComplete() => Act(MoveKind.EndsTurn, _ => _logicController.PlayerRoundComplete());

    public Task GetAvailableBuildingPlace(Guid buildingConfigId) =>
        Act(MoveKind.InTurn, id => _logicController.GetAvailableBuildingPlace(id, buildingConfigId));

    public Task ResourceTrade(ResourceTradingDto resourceTradingDto) =>
        Act(MoveKind.Spends, id => _logicController.ResourceTrade(id, resourceTradingDto));

    public Task UpgradeMilitary() => Act(MoveKind.Spends, _logicController.UpgradeMilitary);

    public Task PlaceRaid(RaidDto raidDto) => Act(MoveKind.Spends, id =>
    {
        // Written when the operation starts, so it names the mover of that moment, and into the
        // caller's own record.
        raidDto.SenderId = id;
        return _logicController.PlaceRaid(raidDto);
    });

    public Task GetAvailableRaidPlaces() => Act(MoveKind.InTurn, _logicController.GetAvailableRaidPlaces);

    public Task UpgradeCulture(TessavenCultureType cultureType) =>
        Act(MoveKind.Spends, id => _logicController.UpgradeCulture(id, cultureType));

    public Task ResourceDiscard(IEnumerable<ResourceWithAmountConfigDto> resourceDiscardsDto) =>
        Act(MoveKind.InTurn, id => _logicController.ResourceDiscard(id, resourceDiscardsDto));

    public Task GetPlayerRaidedPlaces() => Act(MoveKind.InTurn, _logicController.GetPlayerRaidedPlaces);

    public Task RemoveRaidManually(Guid hexId) => Act(MoveKind.InTurn, id => _logicController.RemoveRaidManually(id, hexId));

    public Task GetAutoTradeData(IEnumerable<ResourceWithAmountModel> requiredResources) =>
        Act(MoveKind.InTurn, _ => _logicController.GetAutoTradeData(requiredResources));

    public Task ResourceMultiTrade(ResourceMultiTradingDto tradeModelDto) =>
        Act(MoveKind.Spends, id => _logicController.ResourceMultiTrade(id, tradeModelDto));

    public Task UseDevCard(Guid devCardId, string payloadJson) =>
        Act(MoveKind.InTurn, id => _logicController.UseDevCard(id, devCardId, payloadJson));

    public ValueTask DisposeAsync()
    {
        // Operations still waiting are skipped when their turn comes and end without error; one
        // that has already started runs on.
        _isDisposed = true;
        return ValueTask.CompletedTask;
    }

    public Task SendEventToRoomAsync<T>(
        Guid guidRoomId, T @event, TessavenRoomEventType tessavenRoomEventType) where T : BaseEvent =>
        Raise(@event);

    public Task SendEventToUserAsync<T>(
        string? connectionId, T @event, TessavenRoomEventType tessavenRoomEventType) where T : BaseEvent =>
        Raise(@event);

    public Task Initialize(ITessavenLogicProvider logicProvider) => Task.CompletedTask;

    private Task Raise(BaseEvent sent)
    {
        // Done before the event goes out, so that a receiver that reads GetCurrentPlayerId in its
        // handler already sees the new mover.
        if (sent is PlayerRoundEvent { Player: var mover })
            (_currentPlayerId, _isComputersTurn) = (mover.PlayerId, mover.IsBot);
        try
        {
            OnEventReceived?.Invoke(sent);
            return Task.CompletedTask;
        }
        catch (Exception exception)
        {
            return Task.FromException(exception);
        }
    }

    /// <summary>
    /// Acts for the person whose turn it is, after the checks that a server makes; a click during a computer player's turn
    /// must not play for it. Acting only for the mover, a local match takes even the driving off of a raid in its turn.
    /// </summary>
    private Task Act(MoveKind kind, Func<Guid, Task> action) => Run(async () =>
    {
        // Read when the operation starts, not when it was asked for: if a turn end and a throw are
        // queued together, the throw is checked for whoever the turn passed to. A refused action
        // ends quietly, and the reason is dropped.
        var mover = _currentPlayerId;
        if (await HostChecks.RefusalAsync(_logicController, mover, kind, hasTurn: !_isComputersTurn) is null)
            await action(mover);
    });

    private async Task Run(Func<Task> operation)
    {
        var finished = new TaskCompletionSource();
        var previous = _lastOperation;
        // Replaced before the first await, so that operations run in the order of the calls. An
        // action asked for inside an event handler waits for the operation that raised the event,
        // so the handler must not block on its task.
        _lastOperation = finished.Task;
        try
        {
            await previous;
            if (!_isDisposed)
                await operation();
        }
        finally
        {
            // Reached after a failure too: the caller gets the exception, while the next operation
            // still runs.
            finished.SetResult();
        }
    }
}
