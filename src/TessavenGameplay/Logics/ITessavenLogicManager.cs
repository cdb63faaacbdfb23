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

    Task<ActionResult> DisablePlayer(Guid playerId);

    /// <summary>Ends the player's turn for them, throwing first if they have not.</summary>
    Task<ActionResult> ForceMovePlayer(Guid playerId);

    Task<ActionResult> ReconnectPlayer(Guid playerId, string? connectionId);
    Task<ActionResult> SetPlayerOnline(Guid playerId, bool value);

    /// <summary>Goes on from the given state, in its phase, without any event.</summary>
    Task UpdateSilentState(TessavenStateModel state);

    /// <summary>Adds a port. The event, configuration and inner-actions ports must be there before the match begins.</summary>
    void AddLogic(Type interfaceType, ILogic logic);

    Task<ActionResult> InitializeGameAsync(InitializedGame initializedGame);
    Task<ActionResult> JoinPlayerAsync(GamePlayerJoinDto playerJoinDto);
    Task<ActionResult> LeavePlayerAsync(Guid playerId);
    Task<ActionResult> PlaceBuilding(Guid playerId, Guid buildingConfigId, NodeCoordinateDto coordinate);
    Task<ActionResult> ThrowDice(Guid playerId);
    Task<ActionResult> StartGame();
    Task<ActionResult> UpgradeCulture(Guid playerId, TessavenCultureType cultureType);
    Task<ActionResult> PlaceRoad(Guid playerId, RoadCoordinateDto coordinate);
    Task<ActionResult> PlaceBridge(Guid playerId, RoadCoordinateDto coordinate);
    Task<ActionResult> PlayerRoundComplete();
    Task<ActionResult> GetAvailableBuildingPlace(Guid playerId, Guid buildingConfigId);
    Task<ActionResult> ResourceTrade(Guid playerId, ResourceTradingDto resourceTradingDto);
    Task<ActionResult> ResourceMultiTrade(Guid playerId, ResourceMultiTradingDto tradeModelDto);
    Task<ActionResult> UpgradeMilitary(Guid playerId);
    Task<ActionResult> PlaceRaid(RaidDto raidDto);
    Task<ActionResult> GetAvailableRaidPlaces(Guid playerId);
    Task<ActionResult> PublishCheat(CheatType type, string? payload);
    Task<ActionResult> ResourceDiscard(Guid currentPlayerId, IEnumerable<ResourceWithAmountConfigDto> resources);
    Task<ActionResult> GetPlayerRaidedPlaces(Guid playerId);
    Task<ActionResult> RemoveRaidManually(Guid playerId, Guid hexId);

    /// <summary>The way back for the delayed steps of computer players.</summary>
    Task<ActionResult> ProcessCommand(BaseTrigger trigger);

    Task<ActionResult> ForceFinish();
    Task<ActionResult> GetAutoTradeData(IEnumerable<ResourceWithAmountModel> requiredResources);
    Task<ActionResult> UseDevCard(Guid playerId, Guid cardId, string? payloadJson);
}
