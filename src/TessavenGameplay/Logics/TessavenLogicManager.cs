using TessavenGameplay.States;

namespace TessavenGameplay.Logics;

/// <param name="seed">The same seed and the same actions give the same events. A random one is drawn when none is given.</param>
/// <param name="log">Takes the engine's console lines in place of the standard output.</param>
public sealed class TessavenLogicManager(long? seed = null, Action<string>? log = null)
    : BaseTessavenLogicManager(seed, log), ITessavenLogicManager
{
    public async Task<ActionResult> InitializeGameAsync(InitializedGame initializedGame)
    {
        await EnterAsync<InitializeState>();
        return await Perform(new InitializeGameTrigger
        {
            RoomId = initializedGame.RoomId,
            Map = initializedGame.Map,
            GameOptions = initializedGame.GameOptions,
        });
    }

    public async Task UpdateSilentState(TessavenStateModel state)
    {
        // Entering first means that a state of no known phase fails before it has replaced the match.
        await EnterSilentAsync(state.TessavenStateType);
        await UpdateStateModelAsync(state.Copy());
    }

    public Task<ActionResult> JoinPlayerAsync(GamePlayerJoinDto playerJoinDto) => Perform(new PlayerJoinedTrigger(playerJoinDto));

    public Task<ActionResult> LeavePlayerAsync(Guid playerId) => Perform(new PlayerLeftTrigger(playerId));

    public Task<ActionResult> StartGame() => Perform(new StartGameTrigger());

    public Task<ActionResult> DisablePlayer(Guid playerId) => Perform(new DisablePlayerTrigger(playerId));

    public Task<ActionResult> ForceMovePlayer(Guid playerId) => Perform(new ForceMovePlayerTrigger(playerId));

    public Task<ActionResult> ReconnectPlayer(Guid playerId, string? connectionId) =>
        Perform(new ReconnectPlayerTrigger(playerId, connectionId));

    public Task<ActionResult> SetPlayerOnline(Guid playerId, bool value) => Perform(new SetPlayerOnlineTrigger(playerId, value));

    public Task<ActionResult> ForceFinish() => Perform(new ForceFinishTrigger());

    public Task<ActionResult> ProcessCommand(BaseTrigger trigger) => Perform(trigger);

    public Task<ActionResult> PublishCheat(CheatType type, string? payload) => Perform(new CheatTrigger(type, payload));

    public Task<ActionResult> ThrowDice(Guid playerId) => Perform(new DiceThrowTrigger(playerId));

    public Task<ActionResult> PlayerRoundComplete() => Perform(new PlayerMoveCompleteTrigger());

    public Task<ActionResult> GetAvailableBuildingPlace(Guid playerId, Guid buildingConfigId) =>
        Perform(new GetAvailableBuildingPlaceTrigger(playerId, buildingConfigId));

    public Task<ActionResult> PlaceBuilding(Guid playerId, Guid buildingConfigId, NodeCoordinateDto coordinate) =>
        Perform(new PlaceBuildingTrigger(playerId, buildingConfigId, coordinate));

    public Task<ActionResult> PlaceRoad(Guid playerId, RoadCoordinateDto coordinate) =>
        Perform(new PlaceRoadTrigger(playerId, coordinate));

    public Task<ActionResult> PlaceBridge(Guid playerId, RoadCoordinateDto coordinate) =>
        Perform(new PlaceBridgeTrigger(playerId, coordinate));

    public Task<ActionResult> ResourceTrade(Guid playerId, ResourceTradingDto resourceTradingDto) =>
        Perform(new ResourceTradeTrigger(playerId, resourceTradingDto));

    public Task<ActionResult> ResourceMultiTrade(Guid playerId, ResourceMultiTradingDto tradeModelDto) =>
        Perform(new ResourceMultiTradeTrigger(playerId, tradeModelDto));

    public Task<ActionResult> GetAutoTradeData(IEnumerable<ResourceWithAmountModel> requiredResources) =>
        Perform(new GetAutoTradeDataTrigger(requiredResources));

    public Task<ActionResult> ResourceDiscard(Guid currentPlayerId, IEnumerable<ResourceWithAmountConfigDto> resources) =>
        Perform(new ResourceDiscardTrigger(currentPlayerId, resources));

    public Task<ActionResult> UpgradeCulture(Guid playerId, TessavenCultureType cultureType) =>
        Perform(new UpgradeCultureTrigger(playerId, cultureType));

    public Task<ActionResult> UpgradeMilitary(Guid playerId) => Perform(new UpgradeMilitaryTrigger(playerId));

    public Task<ActionResult> GetAvailableRaidPlaces(Guid playerId) => Perform(new GetAvailableRaidPlacesTrigger(playerId));

    public Task<ActionResult> PlaceRaid(RaidDto raidDto) => Perform(new PlaceRaidTrigger(Mapper.Map<RaidModel>(raidDto)));

    public Task<ActionResult> GetPlayerRaidedPlaces(Guid playerId) => Perform(new GetPlayerRaidedPlacesTrigger(playerId));

    public Task<ActionResult> RemoveRaidManually(Guid playerId, Guid hexId) =>
        Perform(new RemoveRaidManuallyTrigger(hexId, playerId));

    public Task<ActionResult> UseDevCard(Guid playerId, Guid cardId, string? payloadJson) =>
        Perform(new UseDevCardTrigger(playerId, cardId, payloadJson));
}
