/*
 * Runs the main phase of the game, one turn per entry: entering stores the state, announces the
 * mover to the room and starts a computer player that has not thrown. After that the state reacts
 * to triggers. Most player actions pass through ByMover, which compares the sender with the
 * current player, and delayed computer steps pass through ByComputer. A turn ends in PassMove,
 * reached by completing, forcing or leaving; it settles the turn, stores the state and enters this
 * same state for the next player. Handlers share nothing but the stored state, which they read
 * again for each trigger.
 */
using Gameplay.GameplayModule.TessavenGameplay.Cheat;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Triggers.Delay.Bot;
using TessavenGameplay.Triggers.Delay.Bot.B1;

namespace TessavenGameplay.States;

/// <summary>
/// The rounds of play. The state is entered anew for every turn. The discard logic comes last: it settles the discard
/// that a seven leaves owed, chosen or, at the turn's end, at random.
/// </summary>
public sealed class PlayerRoundState(
    IDiceLogic diceLogic,
    IEventTessavenService eventTessavenService,
    IMapper mapper,
    IPlayersLogic playersLogic,
    IBuildingLogic buildingLogic,
    IResourcesLogic resourcesLogic,
    IRaidLogic raidLogic,
    ICultureLogic cultureLogic,
    IBotLogic botLogic,
    IMapLogic mapLogic,
    ICheatLogic cheatLogic,
    IInnerActionsLogic innerActionsLogic,
    ITradingLogic tradingLogic,
    IDevCardLogic devCardLogic,
    ICardDiscardLogic cardDiscardLogic) : BaseState
{
    /// <summary>
    /// Default log text of ByMover. OnPlaceRaid passes its own text, because its sender id sits in
    /// the trigger's model.
    /// </summary>
    private const string NotTheMover = "PlayerId is not equal to trigger.PlayerId";

    public override TessavenStateType StateType => TessavenStateType.PlayerRound;

    /// <summary>
    /// The state leads only to itself: the next turn and the mover's reconnection both enter it
    /// again. The game's end goes through CompleteGame, not through a transition listed here.
    /// </summary>
    public override IReadOnlyList<Type> AllowedTransitions => [typeof(PlayerRoundState)];

    public override async Task OnEnter(TessavenStateModel stateModel)
    {
        // Stored first, so that the turn starts from the model this entry was given.
        await UpdateStateAsync(stateModel);
        await HandlePlayer(stateModel);
    }

    protected override void ConfigureTriggers()
    {
        AddTrigger<PlayerMoveCompleteTrigger>(PlayerRoundComplete);
        // A repeated throw within one turn does not roll again: the mover alone is sent the last
        // entry of ThrownDices. With two entries stored, [^1] picks the second.
        AddTrigger<DiceThrowTrigger>(DiceThrow);
        AddTrigger<PlaceBuildingTrigger>(PlayerPlaceBuilding);
        AddTrigger<PlaceRoadTrigger>(PlayerPlaceRoad);
        AddTrigger<PlaceBridgeTrigger>(PlayerPlaceBridge);
        AddTrigger<GetAvailableBuildingPlaceTrigger>(GetAvailableBuildingPlace);
        AddTrigger<ResourceTradeTrigger>(OnResourceTrade);
        AddTrigger<ResourceMultiTradeTrigger>(OnResourceMultiTrade);
        AddTrigger<ResourceDiscardTrigger>(OnResourceDiscard);
        AddTrigger<UpgradeMilitaryTrigger>(OnUpgradeMilitary);
        AddTrigger<PlaceRaidTrigger>(OnPlaceRaid);
        AddTrigger<GetAvailableRaidPlacesTrigger>(OnGetAvailableRaidPlaces);
        AddTrigger<GetPlayerRaidedPlacesTrigger>(OnGetPlayerRaidedPlaces);
        AddTrigger<RemoveRaidManuallyTrigger>(OnRemoveRaidManually);
        AddTrigger<UpgradeCultureTrigger>(OnUpgradeCulture);
        AddTrigger<CheatTrigger>(OnCheatTriggered);
        AddTrigger<DisablePlayerTrigger>(DisablePlayer);
        AddTrigger<ReconnectPlayerTrigger>(ReconnectPlayer);
        AddTrigger<SetPlayerOnlineTrigger>(SetPlayerOnline);
        AddTrigger<ForceMovePlayerTrigger>(ForceMovePlayer);
        AddTrigger<ForceFinishTrigger>(ForceFinish);
        // BaseBotDelay takes the base trigger type, so the one method also serves the two Bot1
        // triggers registered below. BotCompleteRound has its own handler, since it ends the turn
        // instead of running a bot action.
        AddTrigger<BaseBotDelayTrigger>(BaseBotDelay);
        AddTrigger<BotCompleteRound>(CompleteBotRound);
        AddTrigger<GetAutoTradeDataTrigger>(GetAutoTradeData);
        AddTrigger<UseDevCardTrigger>(UseDevCard);
        AddTrigger<Bot1ActionTrigger>(BaseBotDelay);
        AddTrigger<Bot1ProcessPlayableActionsBasedOnPriorityTrigger>(BaseBotDelay);
    }

    /// <summary>
    /// Runs on each entry, so also when the mover reconnects in mid-turn. The HasThrown check below
    /// keeps such an entry from starting a computer player's round a second time.
    /// </summary>
    private async Task HandlePlayer(TessavenStateModel stateModel)
    {
        var player = await playersLogic.CurrentPlayer(stateModel);
        // A wait left over from before this entry is dropped and the change stored before the
        // turn-start actions run. With nothing to clear, the extra write is skipped.
        if (stateModel.PlayerWaitMetropolis is not null)
        {
            stateModel.PlayerWaitMetropolis = null;
            await UpdateStateAsync(stateModel);
        }

        await innerActionsLogic.InvokePlayerTurnStarted(player.PlayerId, stateModel.TessavenStateType);
        await SendRound(stateModel, player);

        // A computer player that has thrown is in the middle of its turn and has its next step scheduled.
        if (player.IsBot && !stateModel.HasThrown)
        {
            await botLogic.ProcessRound(stateModel, player.PlayerId);
            // Stores what ProcessRound changed in the model; the later steps arrive as separate
            // triggers and read the stored state.
            await UpdateStateAsync(stateModel);
        }
    }

    private Task PlayerRoundComplete(PlayerMoveCompleteTrigger _) => CompletePlayerMove();

    // A client that has reconnected does not know that it has thrown, and waits for the result.
    private Task DiceThrow(DiceThrowTrigger trigger) => ByMover(trigger.PlayerId, (state, player) => state.HasThrown
        ? SendToPlayer(player, new DiceThrowEvent(state.ThrownDices[^1].ToDto()), TessavenRoomEventType.DiceThrow)
        : diceLogic.ThrowDice(state, player.PlayerId));

    private Task PlayerPlaceBuilding(PlaceBuildingTrigger trigger) => ByMover(trigger.PlayerId, (state, player) =>
        buildingLogic.PlaceBuilding(state, player.PlayerId, trigger.BuildingConfigId, trigger.Coordinate.ToModel(), isFree: false));

    /// <summary>
    /// PlaceRoad returns the resulting state, and that result is what gets stored here.
    /// PlayerPlaceBridge works the same way.
    /// </summary>
    private Task PlayerPlaceRoad(PlaceRoadTrigger trigger) => ByMover(trigger.PlayerId, async (state, _) =>
        await UpdateStateAsync(
            await buildingLogic.PlaceRoad(state, trigger.PlayerId, trigger.RoadCoordinate.ToModel(), isFree: false)));

    private Task PlayerPlaceBridge(PlaceBridgeTrigger trigger) => ByMover(trigger.PlayerId, async (state, _) =>
        await UpdateStateAsync(
            await buildingLogic.PlaceBridge(state, trigger.PlayerId, trigger.RoadCoordinate.ToModel(), isFree: false)));

    private Task GetAvailableBuildingPlace(GetAvailableBuildingPlaceTrigger trigger) => ByMover(trigger.PlayerId, (state, _) =>
        buildingLogic.GetAvailableBuildingPlace(state, trigger.BuildingConfigId));

    private Task OnResourceTrade(ResourceTradeTrigger trigger) => ByMover(trigger.PlayerId, (state, _) =>
        resourcesLogic.ResourceTrade(state, trigger.ResourceTrading));

    private Task OnResourceMultiTrade(ResourceMultiTradeTrigger trigger) => ByMover(trigger.PlayerId, (state, _) =>
        resourcesLogic.ResourceMultiTrade(state, trigger.ResourceTrading));

    /// <summary>
    /// Pays an owed discard with the cards the mover picked. Whatever is still owed when the turn
    /// ends is left to PassMove.
    /// </summary>
    private Task OnResourceDiscard(ResourceDiscardTrigger trigger) => ByMover(trigger.PlayerId, (state, player) =>
        cardDiscardLogic.DiscardChosenResources(state, player, trigger.ResourceDiscard));

    private Task OnUpgradeMilitary(UpgradeMilitaryTrigger trigger) => ByMover(trigger.PlayerId, (state, _) =>
        playersLogic.UpgradeMilitaryIfAvailable(state, trigger.PlayerId));

    private Task OnPlaceRaid(PlaceRaidTrigger trigger) => ByMover(
        trigger.Model.SenderId, (state, _) => raidLogic.SetRaid(state, trigger.Model), "PlayerId is not equal to model.SenderId");

    private Task OnGetAvailableRaidPlaces(GetAvailableRaidPlacesTrigger trigger) => ByMover(trigger.PlayerId, (state, _) =>
        raidLogic.GetAvailableRaidPlaces(state));

    private Task OnGetPlayerRaidedPlaces(GetPlayerRaidedPlacesTrigger trigger) => ByMover(trigger.PlayerId, (state, _) =>
        raidLogic.GetPlayerRaidedPlaces(state, trigger.PlayerId));

    // The raided player may drive a raid off during anyone's turn.
    private async Task OnRemoveRaidManually(RemoveRaidManuallyTrigger trigger) =>
        await raidLogic.RemoveRaidManually(await GetTessavenStateModel(), trigger.PlayerId, trigger.HexId);

    private Task OnUpgradeCulture(UpgradeCultureTrigger trigger) => ByMover(trigger.PlayerId, (state, player) =>
        cultureLogic.UpgradeCulture(state, player, trigger.CultureType));

    private async Task OnCheatTriggered(CheatTrigger trigger) =>
        await UpdateStateAsync(await cheatLogic.HandleCheat(await GetTessavenStateModel(), trigger.CheatType, trigger.Payload));

    private async Task DisablePlayer(DisablePlayerTrigger trigger)
    {
        var state = await GetTessavenStateModel();
        // Fetched before the leaver is flagged, so the comparison at the end is about who had the
        // move when the player left.
        var current = await playersLogic.CurrentPlayer(state);
        var leaving = state.GetPlayerById(trigger.PlayerId);
        leaving.Disabled = true;
        await UpdateStateAsync(state);

        // If the departure ends the game, the method stops here: the room gets no
        // PlayerDisabledEvent from it and no further turn begins.
        if (playersLogic.IsGameOver(state))
        {
            await playersLogic.CompleteGame(state);
            return;
        }

        var disabled = new PlayerDisabledEvent { PlayerId = leaving.PlayerId };
        await eventTessavenService.SendEventToRoomAsync(state.RoomId, disabled, TessavenRoomEventType.PlayerDisabled);
        // Only the mover's departure ends the turn. If B leaves while A moves, A simply plays on;
        // if A leaves, PassMove settles A's turn and the next one starts.
        if (leaving == current)
            await PassMove(state, leaving);
    }

    private async Task ReconnectPlayer(ReconnectPlayerTrigger trigger)
    {
        // The new connection is stored, so that what the rules send the player later reaches it too.
        var state = await GetTessavenStateModel();
        var returning = state.GetPlayerById(trigger.PlayerId);
        returning.ConnectionId = trigger.ConnectionId;
        await UpdateStateAsync(state);

        // Rebuilds the client's view from the stored state, in the order players, map, game start,
        // buildings and finally whose turn it is. These go to the returning player only.
        await playersLogic.SendPlayersToUser(state, returning.PlayerId);
        await mapLogic.SendMapToPlayer(state, returning.PlayerId);
        await SendToPlayer(returning, new GameStartedEvent(), TessavenRoomEventType.GameStarted);
        await buildingLogic.SendAllBuildingsToPlayer(state, returning.PlayerId);

        var current = await playersLogic.CurrentPlayer(state);
        await SendToPlayer(returning, RoundEvent(current), TessavenRoomEventType.PlayerRound);
        // Someone who returns during another player's turn now knows whose move it is and needs
        // nothing more.
        if (returning != current)
            return;

        // Entering again announces the round to the whole room and runs the turn-start actions
        // once more. The discard prompt comes after it, so that it follows the round event.
        await EnterAsync<PlayerRoundState>();
        // Without the prompt again, a player who still owes a discard could neither discard nor spend.
        if (returning.OwedDiscard > 0)
            await SendToPlayer(returning, new PlayerDiceSevenRollEvent(returning.PlayerId), TessavenRoomEventType.DiscardCards);
    }

    /// <summary>
    /// Changes the Online flag only. Unlike DisablePlayer, it neither checks for the game's end nor
    /// passes the move, so an offline mover keeps the turn.
    /// </summary>
    private async Task SetPlayerOnline(SetPlayerOnlineTrigger trigger)
    {
        var state = await GetTessavenStateModel();
        state.GetPlayerById(trigger.PlayerId).Online = trigger.Online;

        var online = new PlayerOnlineEvent { PlayerId = trigger.PlayerId, Online = trigger.Online };
        await eventTessavenService.SendEventToRoomAsync(state.RoomId, online, TessavenRoomEventType.PlayerOnline);
        await UpdateStateAsync(state);
    }

    private async Task ForceMovePlayer(ForceMovePlayerTrigger trigger)
    {
        var state = await GetTessavenStateModel();
        var player = await playersLogic.CurrentPlayer(state);
        // The request is dropped without a log entry if the named player no longer has the move,
        // for example because the turn was completed just before.
        if (player.PlayerId != trigger.PlayerId)
            return;

        // Set before the throw, so that ThrowDice receives a state already marked as forced;
        // PassMove clears it again. A forced turn still includes its throw: if that is a seven and
        // leaves a discard owed, PassMove pays it at random a moment later.
        state.IsMoveForced = true;
        if (!state.HasThrown)
            state = await diceLogic.ThrowDice(state, player.PlayerId);
        // The throw itself can finish the game, and then no further turn may be started.
        if (!state.IsFinished)
            await PassMove(await playersLogic.PlayerMoved(state), player);
    }

    private async Task ForceFinish(ForceFinishTrigger _) => await playersLogic.CompleteGame(await GetTessavenStateModel());

    // A step that arrives once the computer player's turn has ended, or for another seat, is dropped.
    private Task BaseBotDelay(BaseBotDelayTrigger trigger) => ByComputer(trigger, async state =>
        await UpdateStateAsync(await botLogic.ProcessBotAction(state, trigger)));

    /// <summary>
    /// The state ByComputer read is ignored here, because CompletePlayerMove reads it itself.
    /// Computer and human turns thus end by the same path.
    /// </summary>
    private Task CompleteBotRound(BotCompleteRound trigger) => ByComputer(trigger, _ => CompletePlayerMove());

    /// <summary>
    /// Only computes an answer and stores nothing. The trade is worked out for the current player
    /// and sent to that player.
    /// </summary>
    private async Task GetAutoTradeData(GetAutoTradeDataTrigger trigger)
    {
        var state = await GetTessavenStateModel();
        var player = await playersLogic.CurrentPlayer(state);
        var answer = await tradingLogic.SmartTradePlayer(state, player.PlayerId, [.. trigger.RequiredResources]);

        // MissingResources may be null and is then sent as an empty list.
        var missing = mapper.Map<List<ResourceWithAmountConfigDto>>(answer.MissingResources ?? []);
        var options = mapper.Map<List<AutoTradeOptionDto>>(answer.TradeOptions);
        await SendToPlayer(player, new AutoTradeDataEvent(missing, options), TessavenRoomEventType.PlayerAutoTrade);
    }

    /// <summary>
    /// The payload is handed on as unread JSON; making sense of it is left to the card logic.
    /// </summary>
    private Task UseDevCard(UseDevCardTrigger trigger) => ByMover(trigger.PlayerId, (state, _) =>
        devCardLogic.UseDevCard(state, trigger.PlayerId, trigger.DevCardId, trigger.PayloadJson));

    private async Task CompletePlayerMove()
    {
        var state = await GetTessavenStateModel();
        // The mover is remembered before PlayerMoved runs, so PassMove settles the discard of the
        // player whose turn ends, whatever PlayerMoved changes.
        var mover = await playersLogic.CurrentPlayer(state);
        await PassMove(await playersLogic.PlayerMoved(state), mover);
    }

    // A discard still owed is paid at random, and the throw and the forcing belong to the turn that ends.
    private async Task PassMove(TessavenStateModel state, GamePlayerModel mover)
    {
        // Must come first, while the mover's turn is still the current one. Completed and forced
        // moves have been through PlayerMoved by now; DisablePlayer comes here without it.
        state = await cardDiscardLogic.DiscardOwedResources(state, mover);
        state.ThrownDices = [];
        state.IsMoveForced = false;
        // A new round begins once nobody is left to move. With four players, the turn after the
        // third move stays in the same round, and the fourth move leads to NewRound.
        if (!await playersLogic.HasNotMovedPlayers(state))
            state = await playersLogic.NewRound(state);

        // EnterAsync is given no state, so the settled turn has to be stored before the next one
        // is entered.
        await UpdateStateAsync(state);
        await EnterAsync<PlayerRoundState>();
    }

    /// <summary>Runs an action of the current player's; another player's is written down and ignored.</summary>
    private async Task ByMover(
        Guid playerId, Func<TessavenStateModel, GamePlayerModel, Task> action, string outOfTurnLog = NotTheMover)
    {
        // The action receives the very state and player that were checked, so inside it
        // trigger.PlayerId and player.PlayerId are the same id. ByMover stores nothing; an action
        // that changes the state must see to that itself or through the logic it calls.
        var state = await GetTessavenStateModel();
        var player = await playersLogic.CurrentPlayer(state);
        if (player.PlayerId == playerId)
            await action(state, player);
        else
            Log(outOfTurnLog);
    }

    private async Task ByComputer(BaseBotDelayTrigger trigger, Func<TessavenStateModel, Task> step)
    {
        var state = await GetTessavenStateModel();
        // Both tests are needed: a late step of computer player A can arrive while computer player
        // B moves, where IsBot holds but the ids differ. Nothing is logged for a dropped step.
        if (await playersLogic.CurrentPlayer(state) is { IsBot: true } bot && bot.PlayerId == trigger.PlayerId)
            await step(state);
    }

    private Task SendRound(TessavenStateModel state, GamePlayerModel mover) =>
        eventTessavenService.SendEventToRoomAsync(state.RoomId, RoundEvent(mover), TessavenRoomEventType.PlayerRound);

    /// <summary>
    /// Shared by the room announcement and the private one on reconnection, so both describe the
    /// mover alike.
    /// </summary>
    private PlayerRoundEvent RoundEvent(GamePlayerModel mover) => new(mapper.Map<PlayerGameDto>(mover), RoundType.Move);

    /// <summary>
    /// Addresses the player's ConnectionId at the time of the call, which is why ReconnectPlayer
    /// replaces it before sending anything.
    /// </summary>
    private Task SendToPlayer<T>(GamePlayerModel player, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        eventTessavenService.SendEventToUserAsync(player.ConnectionId, @event, tag);
}
