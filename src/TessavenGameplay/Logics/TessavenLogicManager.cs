/*
 * Turns calls on a match into triggers and passes them to Perform, so the methods here hold no
 * game rules and check no arguments. Two methods do more than that. InitializeGameAsync enters its
 * state before it sends the trigger, and UpdateSilentState replaces the whole match model without
 * a trigger. To add a player action, define a trigger and add a method here that wraps it.
 */
using TessavenGameplay.States;

namespace TessavenGameplay.Logics;

public sealed class TessavenLogicManager : BaseTessavenLogicManager, ITessavenLogicManager
{
    public Task DisablePlayer(Guid playerId) => Perform(new DisablePlayerTrigger(playerId));

    public Task ForceMovePlayer(Guid playerId) => Perform(new ForceMovePlayerTrigger(playerId));

    public Task ReconnectPlayer(Guid playerId, string? connectionId) =>
        Perform(new ReconnectPlayerTrigger(playerId, connectionId));

    public Task SetPlayerOnline(Guid playerId, bool value) => Perform(new SetPlayerOnlineTrigger(playerId, value));

    public async Task UpdateSilentState(TessavenStateModel state)
    {
        // Entering first means that a state of no known phase fails before it has replaced the match.
        await EnterSilentAsync(state.TessavenStateType);
        // Hands over a copy, so the match doesn't take the caller's own object as its model.
        await UpdateStateModelAsync(state.Copy());
    }

    public async Task InitializeGameAsync(InitializedGame initializedGame)
    {
        // The state is entered before the trigger is sent, so that InitializeState is the current
        // state when the trigger arrives.
        await EnterAsync<InitializeState>();
        await Perform(new InitializeGameTrigger
        {
            RoomId = initializedGame.RoomId,
            Map = initializedGame.Map,
            GameOptions = initializedGame.GameOptions,
        });
    }

    public Task JoinPlayerAsync(GamePlayerJoinDto playerJoinDto) => Perform(new PlayerJoinedTrigger(playerJoinDto));

    public Task LeavePlayerAsync(Guid playerId) => Perform(new PlayerLeftTrigger(playerId));

    public Task PlaceBuilding(Guid playerId, Guid buildingConfigId, NodeCoordinateDto coordinate) =>
        Perform(new PlaceBuildingTrigger(playerId, buildingConfigId, coordinate));

    public Task ThrowDice(Guid playerId) => Perform(new DiceThrowTrigger(playerId));

    public Task StartGame() => Perform(new StartGameTrigger());

    public Task UpgradeCulture(Guid playerId, TessavenCultureType cultureType) =>
        Perform(new UpgradeCultureTrigger(playerId, cultureType));

    public Task PlaceRoad(Guid playerId, RoadCoordinateDto coordinate) =>
        Perform(new PlaceRoadTrigger(playerId, coordinate));

    public Task PlaceBridge(Guid playerId, RoadCoordinateDto coordinate) =>
        Perform(new PlaceBridgeTrigger(playerId, coordinate));

    /// <summary>
    /// Takes no player id, unlike most moves here, so the trigger can't say whose turn is meant to
    /// end.
    /// </summary>
    public Task PlayerRoundComplete() => Perform(new PlayerMoveCompleteTrigger());

    public Task GetAvailableBuildingPlace(Guid playerId, Guid buildingConfigId) =>
        Perform(new GetAvailableBuildingPlaceTrigger(playerId, buildingConfigId));

    public Task ResourceTrade(Guid playerId, ResourceTradingDto resourceTradingDto) =>
        Perform(new ResourceTradeTrigger(playerId, resourceTradingDto));

    public Task ResourceMultiTrade(Guid playerId, ResourceMultiTradingDto tradeModelDto) =>
        Perform(new ResourceMultiTradeTrigger(playerId, tradeModelDto));

    public Task UpgradeMilitary(Guid playerId) => Perform(new UpgradeMilitaryTrigger(playerId));

    /// <summary>
    /// The wire record becomes a RaidModel here, so the trigger carries the engine's own type. The
    /// player isn't a separate argument; whatever identifies the raid has to be in the record.
    /// </summary>
    public Task PlaceRaid(RaidDto raidDto) => Perform(new PlaceRaidTrigger(Mapper.Map<RaidModel>(raidDto)));

    public Task GetAvailableRaidPlaces(Guid playerId) => Perform(new GetAvailableRaidPlacesTrigger(playerId));

    public Task PublishCheat(CheatType type, string? payload) => Perform(new CheatTrigger(type, payload));

    public Task ResourceDiscard(Guid currentPlayerId, IEnumerable<ResourceWithAmountConfigDto> resources) =>
        Perform(new ResourceDiscardTrigger(currentPlayerId, resources));

    public Task GetPlayerRaidedPlaces(Guid playerId) => Perform(new GetPlayerRaidedPlacesTrigger(playerId));

    /// <summary>
    /// The trigger takes the hex first and the player second, the reverse of this method. Both are
    /// Guids, so a swap would still compile.
    /// </summary>
    public Task RemoveRaidManually(Guid playerId, Guid hexId) =>
        Perform(new RemoveRaidManuallyTrigger(hexId, playerId));

    /// <summary>
    /// Takes a trigger that is already built and sends it down the same path as the named methods.
    /// </summary>
    public Task ProcessCommand(BaseTrigger trigger) => Perform(trigger);

    public Task ForceFinish() => Perform(new ForceFinishTrigger());

    public Task GetAutoTradeData(IEnumerable<ResourceWithAmountModel> requiredResources) =>
        Perform(new GetAutoTradeDataTrigger(requiredResources));

    public Task UseDevCard(Guid playerId, Guid cardId, string? payloadJson) =>
        Perform(new UseDevCardTrigger(playerId, cardId, payloadJson));
}
