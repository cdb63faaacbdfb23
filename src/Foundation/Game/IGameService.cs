/*
 * Sets the contract that lets a match be played the same way against a server or an engine on this
 * device. Actions go in through the methods, whose tasks carry no result; what comes of them is
 * read from OnEventReceived, so a receiver has to subscribe before the first action to miss
 * nothing. Two narrower interfaces tell the two kinds of match apart.
 */
using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.Core;
using TessavenGameplay.Logics;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Game;

/// <summary>One match, on a server or on this device: actions go in as wire records, and events come out.</summary>
public interface IGameService : IAsyncDisposable
{
    event Action<BaseEvent>? OnEventReceived;

    /// <summary>
    /// LocalGameService passes the instance to its engine; ServerGameService ignores it, having no
    /// engine here.
    /// </summary>
    void AddLogic(Type interfaceType, ILogic instance);
    Task InitializeGameAsync(InitializedGame initializedGame);
    Task JoinPlayerAsync(GamePlayerJoinDto playerJoinDto);
    Task LeavePlayerAsync();
    Task PlaceBuilding(Guid buildingConfigId, NodeCoordinateDto nodeCoordinate);
    Task PlaceRoad(RoadCoordinateDto roadCoordinateDto);
    Task PlaceBridge(RoadCoordinateDto roadCoordinateDto);
    Task ThrowDice();
    Task StartGame();
    Task PlayerRoundComplete();
    Task GetAvailableBuildingPlace(Guid buildingConfigId);
    Task ResourceTrade(ResourceTradingDto resourceTradingDto);
    Task UpgradeMilitary();
    Task PlaceRaid(RaidDto raidDto);
    Task GetAvailableRaidPlaces();
    Task UpgradeCulture(TessavenCultureType cultureType);
    Task PublishCheat(CheatType type, string payload);
    Task ResourceDiscard(IEnumerable<ResourceWithAmountConfigDto> resourceDiscardsDto);
    Task GetPlayerRaidedPlaces();
    Task RemoveRaidManually(Guid hexId);

    /// <summary>Hands a delayed step of a computer player to the engine.</summary>
    Task ProcessCommand(BaseTrigger trigger);

    Task GetAutoTradeData(IEnumerable<ResourceWithAmountModel> requiredResources);
    Task ResourceMultiTrade(ResourceMultiTradingDto tradeModelDto);
    Task UseDevCard(Guid devCardId, string payloadJson);
}

public interface IServerGameService : IGameService;

public interface ILocalGameService : IGameService
{
    /// <summary>
    /// Follows the latest PlayerRoundEvent, computer players included, and is Guid.Empty until the
    /// first one.
    /// </summary>
    Guid GetCurrentPlayerId { get; }
}
