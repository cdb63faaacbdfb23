/*
 * Drives the first setup pass through triggers that act on the stored state. Entering renews the
 * round, and HandlePlayer opens a move by offering corners to a person or scheduling a bot's step.
 * A person's placements go through ByMover and a bot's steps through ByComputer, which let only
 * the current player act. Both ways end in CompleteVillageSetup, which opens the next move or
 * enters InitialCitySetupState. No field records the step within a move: it follows from whether
 * the player's village stands.
 */
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Triggers.Delay.Bot;
using TessavenGameplay.Triggers.Delay.Bot.B1;

namespace TessavenGameplay.States;

/// <summary>The first setup pass: a free village each, then a free road or bridge at it, in the order of the seats.</summary>
public sealed class InitialVillageSetupState(
    IPlayersLogic playersLogic,
    BuildingLogic buildingLogic,
    IMapper mapper,
    IEventTessavenService eventTessavenService,
    IBotLogic botLogic,
    IInnerActionsLogic innerActionsLogic,
    IMapLogic mapLogic) : BaseState
{
    private const BuildingType Kind = BuildingType.Village;

    private readonly IPlayersLogic _playersLogic = playersLogic;
    private readonly BuildingLogic _buildingLogic = buildingLogic;
    private readonly IEventTessavenService _eventTessavenService = eventTessavenService;
    private readonly IMapper _mapper = mapper;
    private readonly IBotLogic _botLogic = botLogic;
    private readonly IInnerActionsLogic _innerActionsLogic = innerActionsLogic;
    private readonly IMapLogic _mapLogic = mapLogic;

    public override TessavenStateType StateType => TessavenStateType.InitialVillageBuilding;

    public override IReadOnlyList<Type> AllowedTransitions => [typeof(InitialCitySetupState)];

    public override async Task OnEnter(TessavenStateModel stateModel)
    {
        // The round is renewed before anyone is asked, since HasNotMovedPlayers later decides from
        // it whether the pass is over.
        var state = await _playersLogic.NewRound(stateModel);
        await UpdateStateAsync(state);
        await HandlePlayer(state);
    }

    protected override void ConfigureTriggers()
    {
        AddTrigger<PlaceBuildingTrigger>(PlayerPlaceBuilding);
        AddTrigger<PlaceRoadTrigger>(PlayerPlaceRoad);
        AddTrigger<PlaceBridgeTrigger>(PlayerPlaceBridge);
        AddTrigger<DisablePlayerTrigger>(DisablePlayer);
        AddTrigger<ReconnectPlayerTrigger>(ReconnectPlayer);
        AddTrigger<SetPlayerOnlineTrigger>(SetPlayerOnline);
        AddTrigger<ForceFinishTrigger>(ForceFinish);
        AddTrigger<Bot1ProcessVillageSetupTrigger>(ProcessVillageSetup);
        AddTrigger<Bot1CompleteVillageSetupTrigger>(BotCompleteVillageSetup);
        AddTrigger<Bot1InitialRoadSetupTrigger>(BaseBotDelay);
    }

    /// <summary>
    /// Opens the move of whoever is current: the room hears of it first, then the host, and only
    /// then is the player offered corners or the bot's step scheduled.
    /// </summary>
    private async Task HandlePlayer(TessavenStateModel state)
    {
        var player = await _playersLogic.CurrentPlayer(state);
        await SendRoundToRoom(state, player, RoundType.VillagePlacing);
        await _innerActionsLogic.InvokePlayerTurnStarted(player.PlayerId, state.TessavenStateType);
        if (player.IsBot)
            await _innerActionsLogic.InvokeScheduleCommand(
                new Bot1ProcessVillageSetupTrigger(player.PlayerId), BaseBotDelayTrigger.Delay);
        else
            await _buildingLogic.SendAvailableVillage(state, anywere: true, backward: false);
    }

    /// <summary>
    /// Expects a state in which the move is already recorded, or its player disabled. With three
    /// players, the first two moves lead back to HandlePlayer; after the third HasNotMovedPlayers
    /// is false and the city pass begins. A finished match is stored but goes no further.
    /// </summary>
    private async Task CompleteVillageSetup(TessavenStateModel state)
    {
        await UpdateStateAsync(state);
        if (state.IsFinished)
            return;
        if (await _playersLogic.HasNotMovedPlayers(state))
            await HandlePlayer(state);
        else
            await EnterAsync<InitialCitySetupState>();
    }

    // A building of another kind, or a second one, is turned down; the road or bridge is due once the village stands.
    private Task PlayerPlaceBuilding(PlaceBuildingTrigger trigger) => ByMover(trigger.PlayerId, async (state, player) =>
    {
        if (SetupPlaces.IsBuildingDue(_buildingLogic, player, trigger.BuildingConfigId, Kind))
        {
            state = await _buildingLogic.PlaceBuilding(
                state, player.PlayerId, trigger.BuildingConfigId, trigger.Coordinate.ToModel(), isFree: true);
            // The player is read again from the returned state, because the check for the village
            // must see the result of the placement.
            player = state.GetPlayerById(player.PlayerId);
            if (SetupPlaces.BuildingCorner(player, Kind) is not null)
            {
                // Stored before the room is told, and only when the village really stands; a
                // refused placement leaves the stored state as it was.
                await UpdateStateAsync(state);
                if (state.IsFinished)
                    return;
                await SendRoundToRoom(state, player, RoundType.RoadPlacing);
            }
        }

        // Reached after success and refusal alike: with a village the player gets the roads and
        // bridges at it, without one the corners again.
        await OfferPlaces(state, player);
    });

    private Task PlayerPlaceRoad(PlaceRoadTrigger trigger) =>
        PlayerPlacePiece(trigger.PlayerId, trigger.RoadCoordinate, isBridge: false);

    private Task PlayerPlaceBridge(PlaceBridgeTrigger trigger) =>
        PlayerPlacePiece(trigger.PlayerId, trigger.RoadCoordinate, isBridge: true);

    // A road or bridge before the village, or away from it, is turned down and the places are offered again.
    private Task PlayerPlacePiece(Guid playerId, RoadCoordinateDto place, bool isBridge) => ByMover(playerId, async (state, player) =>
    {
        var edge = place.ToModel();
        if (!SetupPlaces.IsPieceDue(_buildingLogic, state, player, Kind, edge, isBridge))
        {
            await OfferPlaces(state, player);
            return;
        }

        // Counted beforehand, because a refused placement shows only as an unchanged count. From
        // 0, a placed road gives 1 > 0 and ends the move, while a refusal leaves 0 > 0, which is
        // false, and the places are offered again.
        var pieces = SetupPlaces.Pieces(player);
        state = isBridge
            ? await _buildingLogic.PlaceBridge(state, playerId, edge, isFree: true)
            : await _buildingLogic.PlaceRoad(state, playerId, edge, isFree: true);
        if (SetupPlaces.Pieces(state.GetPlayerById(playerId)) > pieces)
            await CompleteVillageSetup(await _playersLogic.PlayerMoved(state));
        else
            await OfferPlaces(state, player);
    });

    private Task ProcessVillageSetup(Bot1ProcessVillageSetupTrigger trigger) => ByComputer(trigger, async state =>
    {
        // What is stored next is the same state object that the bot logic was given, so its
        // changes must be made on that object.
        await _botLogic.ProcessVillageSetup(state, trigger.PlayerId);
        await UpdateStateAsync(state);
    });

    private Task BaseBotDelay(Bot1InitialRoadSetupTrigger trigger) => ByComputer(trigger, async state =>
    {
        await _botLogic.ProcessBotAction(state, trigger);
        await UpdateStateAsync(state);
    });

    /// <summary>
    /// A bot's move is ended by its own trigger and not by a count of pieces, then takes the same
    /// path as a person's.
    /// </summary>
    private Task BotCompleteVillageSetup(Bot1CompleteVillageSetupTrigger trigger) => ByComputer(trigger, async state =>
        await CompleteVillageSetup(await _playersLogic.PlayerMoved(state)));

    private async Task DisablePlayer(DisablePlayerTrigger trigger)
    {
        var state = await GetTessavenStateModel();
        // The mover is read before the player is marked as disabled, so that the comparison at the
        // end uses the one who held the move when the trigger came.
        var current = await _playersLogic.CurrentPlayer(state);
        var leaving = state.GetPlayerById(trigger.PlayerId);
        leaving.Disabled = true;
        await UpdateStateAsync(state);

        // If the departure ends the match, CompleteGame takes over, and neither the event nor a
        // further move follows.
        if (_playersLogic.IsGameOver(state))
        {
            await _playersLogic.CompleteGame(state);
            return;
        }

        var disabled = new PlayerDisabledEvent { PlayerId = leaving.PlayerId };
        await _eventTessavenService.SendEventToRoomAsync(state.RoomId, disabled, TessavenRoomEventType.PlayerDisabled);
        // The departure of a player who is not on the move leaves the current move running; only
        // the mover's departure passes it on.
        if (leaving == current)
            await CompleteVillageSetup(state);
    }

    private async Task ReconnectPlayer(ReconnectPlayerTrigger trigger)
    {
        // The new connection is stored, so that what the rules send the player later reaches it too.
        var state = await GetTessavenStateModel();
        var returning = state.GetPlayerById(trigger.PlayerId);
        returning.ConnectionId = trigger.ConnectionId;
        await UpdateStateAsync(state);

        // Players, map, start and buildings are sent before the round event, so the returning
        // player learns of the move with the board already sent.
        await _playersLogic.SendPlayersToUser(state, returning.PlayerId);
        await _mapLogic.SendMapToPlayer(state, returning.PlayerId);
        await SendToPlayer(returning, new GameStartedEvent(), TessavenRoomEventType.GameStarted);
        await _buildingLogic.SendAllBuildingsToPlayer(state, returning.PlayerId);

        var current = await _playersLogic.CurrentPlayer(state);
        // A player who is not on the move learns whose turn it is, but is offered no places.
        if (returning != current)
        {
            await SendToPlayer(returning, RoundEvent(current, RoundType.VillagePlacing), TessavenRoomEventType.PlayerRound);
            return;
        }

        // The step is worked out from the board: a mover who left after placing the village has a
        // corner, so the step is RoadPlacing and the roads and bridges at that corner are offered
        // again.
        var step = SetupPlaces.BuildingCorner(current, Kind) is null ? RoundType.VillagePlacing : RoundType.RoadPlacing;
        await SendToPlayer(returning, RoundEvent(current, step), TessavenRoomEventType.PlayerRound);
        await OfferPlaces(state, current);
    }

    private async Task SetPlayerOnline(SetPlayerOnlineTrigger trigger)
    {
        var state = await GetTessavenStateModel();
        // An unknown id throws here, before anything is sent or stored.
        state.GetPlayerById(trigger.PlayerId).Online = trigger.Online;

        var online = new PlayerOnlineEvent { PlayerId = trigger.PlayerId, Online = trigger.Online };
        await _eventTessavenService.SendEventToRoomAsync(state.RoomId, online, TessavenRoomEventType.PlayerOnline);
        await UpdateStateAsync(state);
    }

    /// <summary>
    /// Takes effect at any step of a move, whoever holds it.
    /// </summary>
    private async Task ForceFinish(ForceFinishTrigger _) => await _playersLogic.CompleteGame(await GetTessavenStateModel());

    /// <summary>
    /// Decides from the player record it is given, so after a successful placement it needs the
    /// record read from the returned state.
    /// </summary>
    private Task OfferPlaces(TessavenStateModel state, GamePlayerModel player) =>
        SetupPlaces.BuildingCorner(player, Kind) is { } corner
            ? _buildingLogic.SendAvailableRoadsAndBridges(state, corner, backward: false)
            : _buildingLogic.SendAvailableVillage(state, anywere: true, backward: false);

    /// <summary>
    /// Loads the state once and hands it to the action together with the current player. A request
    /// from anyone else is only logged: nothing is stored and no answer is sent.
    /// </summary>
    private async Task ByMover(Guid playerId, Func<TessavenStateModel, GamePlayerModel, Task> action)
    {
        var state = await GetTessavenStateModel();
        var player = await _playersLogic.CurrentPlayer(state);
        if (player.PlayerId == playerId)
            await action(state, player);
        else
            Log("PlayerId is not equal to trigger.PlayerId");
    }

    // A computer player's step that arrives once its move has ended, or for another seat, is dropped.
    private async Task ByComputer(BaseBotDelayTrigger trigger, Func<TessavenStateModel, Task> step)
    {
        var state = await GetTessavenStateModel();
        // IsBot is tested besides the id, so a scheduled step cannot play a seat that a person
        // holds.
        if (await _playersLogic.CurrentPlayer(state) is { IsBot: true } bot && bot.PlayerId == trigger.PlayerId)
            await step(state);
    }

    private Task SendRoundToRoom(TessavenStateModel state, GamePlayerModel mover, RoundType step) =>
        _eventTessavenService.SendEventToRoomAsync(state.RoomId, RoundEvent(mover, step), TessavenRoomEventType.PlayerRound);

    /// <summary>
    /// Used both for the room's announcement and for a returning player, so the two describe mover
    /// and step alike.
    /// </summary>
    private PlayerRoundEvent RoundEvent(GamePlayerModel mover, RoundType step) => new(_mapper.Map<PlayerGameDto>(mover), step);

    /// <summary>
    /// Sends to the connection held on the player record, so ReconnectPlayer has to store the new
    /// one before its first call.
    /// </summary>
    private Task SendToPlayer<T>(GamePlayerModel player, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        _eventTessavenService.SendEventToUserAsync(player.ConnectionId, @event, tag);
}
