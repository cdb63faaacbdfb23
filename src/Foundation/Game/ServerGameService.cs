using Foundation.Hubs;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;
using Tessaven.Platform.Diagnostics;
using TessavenGameplay.Core;
using TessavenGameplay.Logics;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;

namespace Foundation.Game;

/// <summary>A match on the game server. Its lobby has set it up, so joining and starting send nothing.</summary>
public sealed class ServerGameService : IServerGameService
{
    private readonly IMultiplayerHub _hub;

    public ServerGameService(IMultiplayerHub hub)
    {
        _hub = hub;
        hub.OnRealtimeEvent += OnRealtimeEvent;
    }

    public event Action<BaseEvent>? OnEventReceived;

    public void AddLogic(Type interfaceType, ILogic instance)
    {
    }

    public Task InitializeGameAsync(InitializedGame initializedGame)
    {
        if (!_hub.IsReady())
            PlatformLog.Error("Multiplayer hub is not ready");
        return Task.CompletedTask;
    }

    public Task JoinPlayerAsync(GamePlayerJoinDto playerJoinDto) => Task.CompletedTask;

    public Task StartGame() => Task.CompletedTask;

    public Task ProcessCommand(BaseTrigger trigger) => Task.CompletedTask;

    public Task LeavePlayerAsync() => _hub.LeaveGameAsync(new());

    public Task PlaceBuilding(Guid buildingConfigId, NodeCoordinateDto nodeCoordinate) =>
        _hub.PlaceBuildingAsync(new() { BuildingConfigId = buildingConfigId, Coordinate = nodeCoordinate });

    public Task PlaceRoad(RoadCoordinateDto roadCoordinateDto) => _hub.PlaceRoadAsync(new() { Coordinate = roadCoordinateDto });

    public Task PlaceBridge(RoadCoordinateDto roadCoordinateDto) =>
        _hub.PlaceBridgeAsync(new() { Coordinate = roadCoordinateDto });

    public Task ThrowDice() => _hub.ThrowDiceAsync(new());

    public Task PlayerRoundComplete() => _hub.RoundCompleteAsync(new());

    public Task GetAvailableBuildingPlace(Guid buildingConfigId) =>
        _hub.GetAvailableBuildingPlacesAsync(new() { BuildingConfigId = buildingConfigId });

    public Task ResourceTrade(ResourceTradingDto resourceTradingDto) =>
        _hub.ResourceTradeAsync(new() { Trading = resourceTradingDto });

    public Task UpgradeMilitary() => _hub.UpgradeMilitaryAsync(new());

    public Task PlaceRaid(RaidDto raidDto) => _hub.PlaceRaidAsync(new() { Raid = raidDto });

    public Task GetAvailableRaidPlaces() => _hub.GetAvailableRaidPlacesAsync(new());

    public Task UpgradeCulture(TessavenCultureType cultureType) => _hub.UpgradeCultureAsync(new() { CultureType = cultureType });

    public Task PublishCheat(CheatType type, string payload) => _hub.PublishCheatAsync(new() { Type = type, Payload = payload });

    public Task ResourceDiscard(IEnumerable<ResourceWithAmountConfigDto> resourceDiscardsDto) =>
        _hub.ResourcesDiscardAsync(new() { Resources = [.. resourceDiscardsDto] });

    public Task GetPlayerRaidedPlaces() => _hub.GetPlayerRaidedPlacesAsync(new());

    public Task RemoveRaidManually(Guid hexId) => _hub.RemoveRaidManuallyAsync(new() { HexId = hexId });

    public Task GetAutoTradeData(IEnumerable<ResourceWithAmountModel> requiredResources) =>
        _hub.GetAutoTradeDataAsync(new() { RequiredResources = requiredResources.ToDtos() });

    public Task ResourceMultiTrade(ResourceMultiTradingDto tradeModelDto) =>
        _hub.ResourceMultiTradeAsync(new() { Trading = tradeModelDto });

    public Task UseDevCard(Guid devCardId, string payloadJson) =>
        _hub.UseDevCardAsync(new() { DevCardId = devCardId, PayloadJson = payloadJson });

    public ValueTask DisposeAsync()
    {
        _hub.OnRealtimeEvent -= OnRealtimeEvent;
        return ValueTask.CompletedTask;
    }

    private void OnRealtimeEvent(RealtimeEventResponse? response)
    {
        if (response?.Data is { } received)
            OnEventReceived?.Invoke(received);
    }
}
