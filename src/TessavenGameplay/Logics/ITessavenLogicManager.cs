namespace TessavenGameplay.Logics;

/// <summary>The room, map and options with which a match begins.</summary>
public sealed record InitializedGame(Guid RoomId, GameMapDetailsDto Map, GameOptionsDto GameOptions);

/// <summary>
/// The rules engine as its host sees it. What an action brings about leaves as events through the host's port. The host
/// runs one operation at a time, and never starts one from inside an event.
/// </summary>
public interface ITessavenLogicManager
{
    /// <summary>A copy of the whole state, which belongs to the caller.</summary>
    Task<TessavenStateModel> GetTessavenStateAsync();

    Task DisablePlayer(Guid playerId);

    /// <summary>Ends the player's turn for them, throwing first if they have not.</summary>
    Task ForceMovePlayer(Guid playerId);

    Task ReconnectPlayer(Guid playerId, string? connectionId);
    Task SetPlayerOnline(Guid playerId, bool value);

    /// <summary>Goes on from the given state, in its phase, without any event.</summary>
    Task UpdateSilentState(TessavenStateModel state);

    /// <summary>Adds a port. The event, configuration and inner-actions ports must be there before the match begins.</summary>
    void AddLogic(Type interfaceType, ILogic logic);

    Task InitializeGameAsync(InitializedGame initializedGame);
    Task JoinPlayerAsync(GamePlayerJoinDto playerJoinDto);
    Task LeavePlayerAsync(Guid playerId);
    Task PlaceBuilding(Guid playerId, Guid buildingConfigId, NodeCoordinateDto coordinate);
    Task ThrowDice(Guid playerId);
    Task StartGame();
    Task UpgradeCulture(Guid playerId, TessavenCultureType cultureType);
    Task PlaceRoad(Guid playerId, RoadCoordinateDto coordinate);
    Task PlaceBridge(Guid playerId, RoadCoordinateDto coordinate);
    Task PlayerRoundComplete();
    Task GetAvailableBuildingPlace(Guid playerId, Guid buildingConfigId);
    Task ResourceTrade(Guid playerId, ResourceTradingDto resourceTradingDto);
    Task ResourceMultiTrade(Guid playerId, ResourceMultiTradingDto tradeModelDto);
    Task UpgradeMilitary(Guid playerId);
    Task PlaceRaid(RaidDto raidDto);
    Task GetAvailableRaidPlaces(Guid playerId);
    Task PublishCheat(CheatType type, string? payload);
    Task ResourceDiscard(Guid currentPlayerId, IEnumerable<ResourceWithAmountConfigDto> resources);
    Task GetPlayerRaidedPlaces(Guid playerId);
    Task RemoveRaidManually(Guid playerId, Guid hexId);

    /// <summary>The way back for the delayed steps of computer players.</summary>
    Task ProcessCommand(BaseTrigger trigger);

    Task ForceFinish();
    Task GetAutoTradeData(IEnumerable<ResourceWithAmountModel> requiredResources);
    Task UseDevCard(Guid playerId, Guid cardId, string? payloadJson);
}
