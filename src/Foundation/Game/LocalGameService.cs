using Foundation.Logger;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.Core;
using TessavenGameplay.Logics;
using TessavenGameplay.Models;
using TessavenGameplay.Services;

namespace Foundation.Game;

/// <summary>
/// A match on an engine of its own. Events are raised from inside the engine's handlers, and a receiver may answer one with
/// an action, so each operation waits until the one before it has returned.
/// </summary>
public sealed class LocalGameService(ITessavenLogicManager engine) : ILocalGameService, IEventTessavenService
{
    private Task _lastOperation = Task.CompletedTask;
    private Guid _userId;
    private bool _isComputersTurn;
    private bool _isDisposed;

    public event Action<BaseEvent>? OnEventReceived;

    public ITessavenLogicManager Engine => engine;

    public Guid GetCurrentPlayerId { get; private set; }

    public void AddLogic(Type interfaceType, ILogic instance) => engine.AddLogic(interfaceType, instance);

    public Task InitializeGameAsync(InitializedGame initializedGame)
    {
        AddLogic(typeof(IEventTessavenService), this);
        return Run(() => engine.InitializeGameAsync(initializedGame));
    }

    public Task JoinPlayerAsync(GamePlayerJoinDto playerJoinDto)
    {
        if (!playerJoinDto.IsBot && _userId == Guid.Empty)
            _userId = playerJoinDto.PlayerId;
        return Run(() => engine.JoinPlayerAsync(playerJoinDto));
    }

    public Task LeavePlayerAsync() => Run(() => engine.LeavePlayerAsync(_userId));

    public Task StartGame() => Run(engine.StartGame);

    public Task PublishCheat(CheatType type, string payload) => Run(() => engine.PublishCheat(type, payload));

    public Task ProcessCommand(BaseTrigger trigger) => Run(() => engine.ProcessCommand(trigger));

    public Task PlaceBuilding(Guid buildingConfigId, NodeCoordinateDto nodeCoordinate) =>
        Spend(id => engine.PlaceBuilding(id, buildingConfigId, nodeCoordinate));

    public Task PlaceRoad(RoadCoordinateDto roadCoordinateDto) => Spend(id => engine.PlaceRoad(id, roadCoordinateDto));

    public Task PlaceBridge(RoadCoordinateDto roadCoordinateDto) => Spend(id => engine.PlaceBridge(id, roadCoordinateDto));

    public Task ThrowDice() => Act(engine.ThrowDice);

    public Task PlayerRoundComplete() => Act(_ => engine.PlayerRoundComplete());

    public Task GetAvailableBuildingPlace(Guid buildingConfigId) =>
        Act(id => engine.GetAvailableBuildingPlace(id, buildingConfigId));

    public Task ResourceTrade(ResourceTradingDto resourceTradingDto) => Spend(id => engine.ResourceTrade(id, resourceTradingDto));

    public Task UpgradeMilitary() => Spend(engine.UpgradeMilitary);

    public Task PlaceRaid(RaidDto raidDto) => Spend(id =>
    {
        raidDto.SenderId = id;
        return engine.PlaceRaid(raidDto);
    });

    public Task GetAvailableRaidPlaces() => Act(engine.GetAvailableRaidPlaces);

    public Task UpgradeCulture(TessavenCultureType cultureType) => Spend(id => engine.UpgradeCulture(id, cultureType));

    public Task ResourceDiscard(IEnumerable<ResourceWithAmountConfigDto> resourceDiscardsDto) =>
        Act(id => engine.ResourceDiscard(id, resourceDiscardsDto));

    public Task GetPlayerRaidedPlaces() => Act(engine.GetPlayerRaidedPlaces);

    public Task RemoveRaidManually(Guid hexId) => Act(id => engine.RemoveRaidManually(id, hexId));

    public Task GetAutoTradeData(IEnumerable<ResourceWithAmountModel> requiredResources) =>
        Act(_ => engine.GetAutoTradeData(requiredResources));

    public Task ResourceMultiTrade(ResourceMultiTradingDto tradeModelDto) =>
        Spend(id => engine.ResourceMultiTrade(id, tradeModelDto));

    public Task UseDevCard(Guid devCardId, string payloadJson) => Act(id => engine.UseDevCard(id, devCardId, payloadJson));

    public ValueTask DisposeAsync()
    {
        _isDisposed = true;
        return ValueTask.CompletedTask;
    }

    public Task SendEventToRoomAsync<T>(
        Guid guidRoomId, T @event, TessavenRoomEventType tessavenRoomEventType) where T : BaseEvent =>
        Raise(@event);

    public Task SendEventToUserAsync<T>(
        string? connectionId, T @event, TessavenRoomEventType tessavenRoomEventType) where T : BaseEvent =>
        Raise(@event);

    private Task Raise(BaseEvent sent)
    {
        if (sent is PlayerRoundEvent { Player: var mover })
            (GetCurrentPlayerId, _isComputersTurn) = (mover.PlayerId, mover.IsBot);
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

    /// <summary>Acts for the person whose turn it is; a click during a computer player's turn must not play for it.</summary>
    private Task Act(Func<Guid, Task<ActionResult>> action) =>
        Run(() =>
            _isComputersTurn ? Task.FromResult(new ActionResult("A computer player is moving.")) : action(GetCurrentPlayerId));

    /// <summary>Like <see cref="Act"/>, for what costs cards, which waits for the throw and its discard as on a server.</summary>
    private Task Spend(Func<Guid, Task<ActionResult>> action) => Act(async id =>
        (await engine.GetTessavenStateAsync()).UnsettledThrow(id, spends: true) is { } refusal
            ? new ActionResult(refusal)
            : await action(id));

    private async Task Run(Func<Task<ActionResult>> operation)
    {
        var finished = new TaskCompletionSource();
        var previous = _lastOperation;
        _lastOperation = finished.Task;
        try
        {
            await previous;
            if (!_isDisposed && await operation() is { Refusal: { } refusal })
                LogUtility.Log(this, $"Refused: {refusal}", LogGroupType.GameController);
        }
        finally
        {
            finished.SetResult();
        }
    }
}
