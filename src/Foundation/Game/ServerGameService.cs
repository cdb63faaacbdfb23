/*
 * Forwards a match's actions to the multiplayer hub and raises the hub's realtime events as its
 * own. An action wraps its arguments in an operation and returns the hub's task, so a failed send
 * reaches the caller through that task. No player id is filled in here, unlike in
 * LocalGameService. The service listens from construction until DisposeAsync, and the methods that
 * only serve an engine on this device do nothing.
 */
using Foundation.Hubs;
using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;
using Tessaven.Platform.Diagnostics;
using TessavenGameplay.Core;
using TessavenGameplay.Logics;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Game;

/// <summary>A match on the game server. Its lobby has set it up, so joining and starting send nothing.</summary>
public sealed class ServerGameService : IServerGameService
{
    private readonly IMapper _mapper;
    private readonly IMultiplayerHub _multiplayerHub;

    public ServerGameService(IMapper mapper, IMultiplayerHub hub)
    {
        (_mapper, _multiplayerHub) = (mapper, hub);
        // The hub refers to this service from here on, so DisposeAsync has to be called when the
        // match ends, or events keep being passed on to its receiver.
        hub.OnRealtimeEvent += OnRealtimeEvent;
    }

    public event Action<BaseEvent>? OnEventReceived;

    public void AddLogic(Type interfaceType, ILogic instance)
    {
    }

    public Task InitializeGameAsync(InitializedGame initializedGame)
    {
        // Only logged: the task succeeds all the same, so the caller cannot tell from it that the
        // hub is not connected.
        if (!_multiplayerHub.IsReady())
            PlatformLog.Error("Multiplayer hub is not ready");
        return Task.CompletedTask;
    }

    public Task JoinPlayerAsync(GamePlayerJoinDto playerJoinDto) => Task.CompletedTask;

    public Task StartGame() => Task.CompletedTask;

    /// <summary>
    /// Delayed computer steps are for an engine to carry out, and there is none here.
    /// </summary>
    public Task ProcessCommand(BaseTrigger trigger) => Task.CompletedTask;

    public Task LeavePlayerAsync() => _multiplayerHub.LeaveGameAsync(new());

    public Task PlaceBuilding(Guid buildingConfigId, NodeCoordinateDto nodeCoordinate) =>
        _multiplayerHub.PlaceBuildingAsync(new() { BuildingConfigId = buildingConfigId, Coordinate = nodeCoordinate });

    public Task PlaceRoad(RoadCoordinateDto roadCoordinateDto) => _multiplayerHub.PlaceRoadAsync(new() { Coordinate = roadCoordinateDto });

    public Task PlaceBridge(RoadCoordinateDto roadCoordinateDto) =>
        _multiplayerHub.PlaceBridgeAsync(new() { Coordinate = roadCoordinateDto });

    public Task ThrowDice() => _multiplayerHub.ThrowDiceAsync(new());

    public Task PlayerRoundComplete() => _multiplayerHub.RoundCompleteAsync(new());

    public Task GetAvailableBuildingPlace(Guid buildingConfigId) =>
        _multiplayerHub.GetAvailableBuildingPlacesAsync(new() { BuildingConfigId = buildingConfigId });

    public Task ResourceTrade(ResourceTradingDto resourceTradingDto) =>
        _multiplayerHub.ResourceTradeAsync(new() { Trading = resourceTradingDto });

    public Task UpgradeMilitary() => _multiplayerHub.UpgradeMilitaryAsync(new());

    public Task PlaceRaid(RaidDto raidDto) => _multiplayerHub.PlaceRaidAsync(new() { Raid = raidDto });

    public Task GetAvailableRaidPlaces() => _multiplayerHub.GetAvailableRaidPlacesAsync(new());

    public Task UpgradeCulture(TessavenCultureType cultureType) => _multiplayerHub.UpgradeCultureAsync(new() { CultureType = cultureType });

    public Task PublishCheat(CheatType type, string payload) => _multiplayerHub.PublishCheatAsync(new() { Type = type, Payload = payload });

    /// <summary>
    /// The sequence is read out here, before the send, so later additions to it do not reach the
    /// operation.
    /// </summary>
    public Task ResourceDiscard(IEnumerable<ResourceWithAmountConfigDto> resourceDiscardsDto) =>
        _multiplayerHub.ResourcesDiscardAsync(new() { Resources = [.. resourceDiscardsDto] });

    public Task GetPlayerRaidedPlaces() => _multiplayerHub.GetPlayerRaidedPlacesAsync(new());

    public Task RemoveRaidManually(Guid hexId) => _multiplayerHub.RemoveRaidManuallyAsync(new() { HexId = hexId });

    /// <summary>
    /// The hub takes wire records, so the models are mapped first; the local service hands the
    /// models to its engine as they are.
    /// </summary>
    public Task GetAutoTradeData(IEnumerable<ResourceWithAmountModel> requiredResources) =>
        _multiplayerHub.GetAutoTradeDataAsync(new() { RequiredResources = _mapper.Map<List<ResourceWithAmountConfigDto>>(requiredResources) });

    public Task ResourceMultiTrade(ResourceMultiTradingDto tradeModelDto) =>
        _multiplayerHub.ResourceMultiTradeAsync(new() { Trading = tradeModelDto });

    public Task UseDevCard(Guid devCardId, string payloadJson) =>
        _multiplayerHub.UseDevCardAsync(new() { DevCardId = devCardId, PayloadJson = payloadJson });

    public ValueTask DisposeAsync()
    {
        // Only stops listening: it neither leaves the game nor closes the hub, so a player who
        // leaves needs LeavePlayerAsync as well.
        _multiplayerHub.OnRealtimeEvent -= OnRealtimeEvent;
        return ValueTask.CompletedTask;
    }

    private void OnRealtimeEvent(RealtimeEventResponse? response)
    {
        // A missing response, or one without data, raises nothing, so receivers never get a null
        // event.
        if (response?.Data is { } received)
            OnEventReceived?.Invoke(received);
    }
}
