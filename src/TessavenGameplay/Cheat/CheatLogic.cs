/*
 * Runs test cheats against a running match through a table that maps each cheat type to a handler.
 * HandleCheat looks up the handler, which parses the JSON payload, and the cheats that do
 * something change the given state in place. Most of those then raise a StateUpdatedTrigger before
 * sending events to the room, so the stored state is ahead of what clients hear. Initialize has to
 * finish first, because it fills both the table and the services that the handlers use.
 */
using Newtonsoft.Json;
using TessavenGameplay.Cheat.Models;

namespace Gameplay.GameplayModule.TessavenGameplay.Cheat;

/// <summary>Applies the cheats of test builds. One that changes a player changes the player whose turn it is.</summary>
public class CheatLogic : ICheatLogic, ILogic
{
    /// <summary>
    /// Added to each resource on every use, on top of what the hand already holds.
    /// </summary>
    private const int FreeBuildCards = 1000;
    private const int WinningPoints = 21;

    /// <summary>Far beyond any match, and low enough that adding up hands or armies cannot overflow.</summary>
    private const int Ceiling = 1_000_000;

    private ITessavenLogicProvider _logicProvider = null!;
    private IPlayersLogic _players = null!;
    private IResourcesLogic _resources = null!;
    private IBarbariansLogic _barbarians = null!;
    private ICultureLogic _culture = null!;
    private IEventTessavenService _events = null!;
    private ITessavenConfigService _config = null!;
    private IMapper _mapper = null!;
    /// <summary>
    /// Takes the raw JSON text; the typed parsing is wrapped around each handler when it is
    /// registered.
    /// </summary>
    private readonly Dictionary<CheatType, Func<TessavenStateModel, string, Task<TessavenStateModel>>> _cheatHandlers = [];

    /// <summary>
    /// A type without a handler returns the state untouched, whatever its payload. A registered
    /// type needs a payload even when its handler ignores the content, and errors from parsing or
    /// handling reach the caller.
    /// </summary>
    public virtual async Task<TessavenStateModel> HandleCheat(TessavenStateModel state, CheatType cheat, string? payload) =>
        _cheatHandlers.TryGetValue(cheat, out var handler)
            ? await handler(state, payload ?? throw new ArgumentNullException(nameof(payload)))
            : state;

    public virtual async Task Initialize(ITessavenLogicProvider logicProvider)
    {
        // Registration needs no services yet, since the handlers read the fields only when they
        // run.
        InitHandlersDictionary();
        _logicProvider = logicProvider;
        _players = await logicProvider.GetLogic<IPlayersLogic>();
        _events = await logicProvider.GetLogic<IEventTessavenService>();
        _mapper = await logicProvider.GetLogic<IMapper>();
        _config = await logicProvider.GetLogic<ITessavenConfigService>();
        _resources = await logicProvider.GetLogic<IResourcesLogic>();
        _barbarians = await logicProvider.GetLogic<IBarbariansLogic>();
        _culture = await logicProvider.GetLogic<ICultureLogic>();
    }

    /// <summary>
    /// Handle is for cheats whose content is read, Accept for those whose handlers discard it. A
    /// new handler that reads its payload belongs under Handle, or it has to deal with null itself.
    /// </summary>
    private void InitHandlersDictionary()
    {
        Accept<ModifyDevCardCheat>(CheatType.ModifyDevCard, HandleModifyDevCard);
        Accept<AddDevCardFromDeckCheat>(CheatType.AddDevCardFromDeck, HandleAddDevCardFromDeck);
        Accept<AddTopDevCardFromDeckCheat>(CheatType.AddTopDevCardFromDeck, HandleAddTopDevCardFromDeck);
        Handle<ModifyResourceCheat>(CheatType.ModifyResource, HandleModifyResource);
        Accept<FreeBuildModeAllowedCheat>(CheatType.FreeBuildModeAllowed, HandleFreeBuildModeAllowed);
        Handle<ModifyVpCountCheat>(CheatType.ModifyVpCount, HandleModifyVpCount);
        Handle<ModifyMilitaryPowerCheat>(CheatType.ModifyMilitaryPower, HandleModifyMilitaryPower);
        Handle<ModifyRealmPowerCheat>(CheatType.ModifyRealmPower, HandleModifyRealmPower);
        Handle<DeterminedRollCheat>(CheatType.DeterminedRoll, HandleDeterminedRoll);
        Accept<ModifyBarbarianStatusCheat>(CheatType.ModifyBarbarianStatus, HandleModifyBarbarianStatus);
        Accept<ModifyTileNumberCheat>(CheatType.ModifyTileNumber, HandleModifyTileNumber);
        Accept<LockActivePlayerCheat>(CheatType.LockActivePlayer, HandleLockActivePlayer);
        Accept<ChangeGameSettingsCheat>(CheatType.ChangeGameSettings, HandleChangeGameSettings);
        Handle<ChangeGameOutcomeCheat>(CheatType.ChangeGameOutcome, HandleChangeGameOutcome);
        Accept<ToggleFpsCounterCheat>(CheatType.ToggleFpsCounter, HandleToggleFpsCounter);
        Accept<SetPingCheat>(CheatType.SetPing, HandleSetPing);
        Accept<SaveBoardStateCheat>(CheatType.SaveBoardState, HandleSaveBoardState);
        Accept<LoadBoardStateCheat>(CheatType.LoadBoardState, HandleLoadBoardState);
        Accept<SetPlayerLevelCheat>(CheatType.SetPlayerLevel, HandleSetPlayerLevel);
        Accept<ModifyXPCheat>(CheatType.ModifyXP, HandleModifyXP);
        Accept<ModifyCurrencyCheat>(CheatType.ModifyCurrency, HandleModifyCurrency);
        Accept<ModifyRPCheat>(CheatType.ModifyRP, HandleModifyRP);
        Accept<ModifyItemsCheat>(CheatType.ModifyItems, HandleModifyItems);
        Accept<RefreshDailyQuestsCheat>(CheatType.RefreshDailyQuests, HandleRefreshDailyQuests);
        Accept<RefreshWeeklyQuestsCheat>(CheatType.RefreshWeeklyQuests, HandleRefreshWeeklyQuests);
        Accept<RefreshMonthlyQuestsCheat>(CheatType.RefreshMonthlyQuests, HandleRefreshMonthlyQuests);
        Accept<SkipTimeCheat>(CheatType.SkipTime, HandleSkipTime);
    }

    /// <summary>A cheat whose payload must be readable but may hold no record.</summary>
    private void Accept<T>(CheatType type, Func<TessavenStateModel, T?, Task<TessavenStateModel>> handler) =>
        _cheatHandlers[type] = (state, payload) => handler(state, JsonConvert.DeserializeObject<T>(payload));

    /// <summary>
    /// Builds on Accept, so malformed JSON fails in the parser first. Only text that parses to
    /// nothing, such as the JSON literal null, reaches the ArgumentException here.
    /// </summary>
    private void Handle<T>(CheatType type, Func<TessavenStateModel, T, Task<TessavenStateModel>> handler) =>
        Accept<T>(type, (state, cheat) =>
            handler(state, cheat ?? throw new ArgumentException($"The cheat {type} needs a payload.")));

    // The local match has nothing to do for these.
    private static Task<TessavenStateModel> HandleModifyDevCard(TessavenStateModel state, ModifyDevCardCheat? _) =>
        Task.FromResult(state);

    /// <summary>
    /// Same result as an unregistered type, except that a missing or malformed payload still
    /// throws.
    /// </summary>
    private static Task<TessavenStateModel> HandleAddDevCardFromDeck(TessavenStateModel state, AddDevCardFromDeckCheat? _) =>
        Task.FromResult(state);

    private static Task<TessavenStateModel> HandleAddTopDevCardFromDeck(
        TessavenStateModel state, AddTopDevCardFromDeckCheat? _) => Task.FromResult(state);

    /// <summary>
    /// A negative amount takes cards away, but the hand stops at 0: 3 cards and an amount of -5
    /// leave none.
    /// </summary>
    private async Task<TessavenStateModel> HandleModifyResource(TessavenStateModel state, ModifyResourceCheat cheat)
    {
        var player = await _players.CurrentPlayer(state);
        Give(player, cheat.ResourceId, cheat.Amount);
        await ReportHand(state, player);
        return state;
    }

    // Switching the option off hands out the cards as well as switching it on.
    private async Task<TessavenStateModel> HandleFreeBuildModeAllowed(TessavenStateModel state, FreeBuildModeAllowedCheat? _)
    {
        var player = await _players.CurrentPlayer(state);
        var config = await _config.GetConfig();
        // Covers each resource in the configuration, not just the kinds the player holds. Repeated
        // use adds up until the ceiling: 999,500 cards become 1,000,000.
        foreach (var resource in config.ResourcesConfig.Resources)
            Give(player, resource.Id, FreeBuildCards);
        // Reported once after the loop, so clients get one update with the full hand instead of
        // one per resource.
        await ReportHand(state, player);
        return state;
    }

    // Unlike the outcome cheat this one never ends the match, so that play at the target can be tried out.
    private async Task<TessavenStateModel> HandleModifyVpCount(TessavenStateModel state, ModifyVpCountCheat cheat)
    {
        var player = await _players.CurrentPlayer(state);
        player.VictoryPoints = Changed(player.VictoryPoints, cheat.Delta);
        await Store(state);
        // Carries the new total and not the delta, so clients see the clamped value: 3 points with
        // a delta of -5 are sent as 0.
        var changed = new PlayerVictoryPointsChangedEvent(player.PlayerId, player.VictoryPoints);
        await SendToRoom(state, changed, TessavenRoomEventType.PlayerVictoryPointsChanged);
        return state;
    }

    private async Task<TessavenStateModel> HandleModifyMilitaryPower(TessavenStateModel state, ModifyMilitaryPowerCheat cheat)
    {
        var player = await _players.CurrentPlayer(state);
        player.MilitaryPower = Changed(player.MilitaryPower, cheat.Delta);
        await ReportMilitary(state, [player]);
        return state;
    }

    /// <summary>
    /// Spreads the delta over the players one point at a time, in rounds, so that no power leaves
    /// the range from 0 to Ceiling. What nobody can take is dropped.
    /// </summary>
    private async Task<TessavenStateModel> HandleModifyRealmPower(TessavenStateModel state, ModifyRealmPowerCheat cheat)
    {
        var step = Math.Sign(cheat.Delta);
        // Clamped before Abs, because Math.Abs throws on int.MinValue. A delta of 0 leaves nothing
        // to hand out, yet the powers are still reported.
        var left = Math.Abs(Math.Clamp(cheat.Delta, -Ceiling, Ceiling));
        // The able players are found anew each round. Powers 0, 1, 2 with a delta of -4 become 0,
        // 0, 1 and then 0, 0, 0; nobody can give the last point, so the empty list ends the loop.
        while (left > 0 && state.Players.FindAll(player => player.MilitaryPower + step is >= 0 and <= Ceiling) is [_, ..] able)
        {
            // In the last round there may be fewer points than able players, and the earlier ones
            // in the list get them. A delta of 5 over three players gives 2, 2 and 1.
            foreach (var player in able.Take(left))
                player.MilitaryPower += step;
            // May fall below 0 after a partial round, which is why the loop tests for more than 0.
            left -= able.Count;
        }
        await ReportMilitary(state, state.Players);
        return state;
    }

    private async Task<TessavenStateModel> HandleDeterminedRoll(TessavenStateModel state, DeterminedRollCheat cheat)
    {
        // An impossible face or an undefined event value leaves the match as it was: nothing is
        // recorded, stored or sent.
        if (!IsFace(cheat.Dice1) || !IsFace(cheat.Dice2) || !Enum.IsDefined((DiceEventType)cheat.Dice3))
            return state;
        var player = await _players.CurrentPlayer(state);
        var roll = new DiceThrowModel
        {
            PlayerId = player.PlayerId,
            Value1 = cheat.Dice1,
            Value2 = cheat.Dice2,
            EventDice = (DiceEventType)cheat.Dice3,
        };
        // The roll joins the match's history like a real one. Bot1RaidLogic seeds its random
        // choice from this list, so a determined roll can also change which hex that bot raids.
        state.ThrownDices.Add(roll);
        // Each logic works on the state that the one before it returned, so the result has to be
        // passed along.
        state = await _resources.ThrownDices(state, roll);
        state = await _barbarians.ThrownDices(state, roll);
        state = await _culture.ThrownDices(state, roll);

        // Waits for all three logics, so that the stored state holds every effect of the roll
        // before the room hears of it.
        await Store(state);
        await SendToRoom(state, new DiceThrowEvent(_mapper.Map<DiceThrowDto>(roll)), TessavenRoomEventType.DiceThrow);
        return state;
    }

    // The track stays where it is; its status is only sent again.
    private async Task<TessavenStateModel> HandleModifyBarbarianStatus(TessavenStateModel state, ModifyBarbarianStatusCheat? _)
    {
        // The payload is not read and no StateUpdatedTrigger is raised here, as this handler
        // changes nothing itself.
        await _barbarians.Update(state);
        return state;
    }

    private static Task<TessavenStateModel> HandleModifyTileNumber(TessavenStateModel state, ModifyTileNumberCheat? _) =>
        Task.FromResult(state);

    private static Task<TessavenStateModel> HandleLockActivePlayer(TessavenStateModel state, LockActivePlayerCheat? _) =>
        Task.FromResult(state);

    private static Task<TessavenStateModel> HandleChangeGameSettings(TessavenStateModel state, ChangeGameSettingsCheat? _) =>
        Task.FromResult(state);

    /// <summary>
    /// Outcome 1 picks the current player, 0 and -1 both pick the first opponent, and any other
    /// number picks nobody. Without a winner the state comes back unchanged.
    /// </summary>
    private async Task<TessavenStateModel> HandleChangeGameOutcome(TessavenStateModel state, ChangeGameOutcomeCheat cheat)
    {
        var winner = cheat.Outcome switch
        {
            1 => await _players.CurrentPlayer(state),
            0 or -1 => state.OpponentsOf(await _players.CurrentPlayer(state)).FirstOrDefault(),
            _ => null,
        };
        if (winner is null)
            return state;
        // A fixed number, not the target: it ends only a match played to 21 points or fewer.
        winner.VictoryPoints = WinningPoints;
        // Comes after the points are set, since the call receives only the player's id and must
        // find the new total in the state.
        await _players.UpdateVictoryPoints(state, winner.PlayerId);
        return state;
    }

    private static Task<TessavenStateModel> HandleToggleFpsCounter(TessavenStateModel state, ToggleFpsCounterCheat? _) =>
        Task.FromResult(state);

    // These are about things outside the match, such as the account or the connection.
    private static Task<TessavenStateModel> HandleSetPing(TessavenStateModel state, SetPingCheat? _) =>
        throw new NotImplementedException();

    /// <summary>
    /// Like the other handlers that throw, this one is reached only after its payload has been
    /// parsed, so malformed JSON gives a parser error instead. The exception surfaces when
    /// HandleCheat is awaited.
    /// </summary>
    private static Task<TessavenStateModel> HandleSaveBoardState(TessavenStateModel state, SaveBoardStateCheat? _) =>
        throw new NotImplementedException();

    private static Task<TessavenStateModel> HandleLoadBoardState(TessavenStateModel state, LoadBoardStateCheat? _) =>
        throw new NotImplementedException();

    private static Task<TessavenStateModel> HandleSetPlayerLevel(TessavenStateModel state, SetPlayerLevelCheat? _) =>
        throw new NotImplementedException();

    private static Task<TessavenStateModel> HandleModifyXP(TessavenStateModel state, ModifyXPCheat? _) =>
        throw new NotImplementedException();

    private static Task<TessavenStateModel> HandleModifyCurrency(TessavenStateModel state, ModifyCurrencyCheat? _) =>
        throw new NotImplementedException();

    private static Task<TessavenStateModel> HandleModifyRP(TessavenStateModel state, ModifyRPCheat? _) =>
        throw new NotImplementedException();

    private static Task<TessavenStateModel> HandleModifyItems(TessavenStateModel state, ModifyItemsCheat? _) =>
        throw new NotImplementedException();

    private static Task<TessavenStateModel> HandleRefreshDailyQuests(TessavenStateModel state, RefreshDailyQuestsCheat? _) =>
        throw new NotImplementedException();

    private static Task<TessavenStateModel> HandleRefreshWeeklyQuests(TessavenStateModel state, RefreshWeeklyQuestsCheat? _) =>
        throw new NotImplementedException();

    private static Task<TessavenStateModel> HandleRefreshMonthlyQuests(
        TessavenStateModel state, RefreshMonthlyQuestsCheat? _) => throw new NotImplementedException();

    private static Task<TessavenStateModel> HandleSkipTime(TessavenStateModel state, SkipTimeCheat? _) =>
        throw new NotImplementedException();

    /// <summary>
    /// For handlers that have already changed the hand. If storing fails, the exception keeps the
    /// event from being sent.
    /// </summary>
    private async Task ReportHand(TessavenStateModel state, GamePlayerModel player)
    {
        await Store(state);
        await SendHand(state, player);
    }

    /// <summary>
    /// Stores once for the whole group, then sends one event per listed player. Callers must set
    /// every power beforehand, and the barbarian update comes last, after the clients have the new
    /// figures.
    /// </summary>
    private async Task ReportMilitary(TessavenStateModel state, List<GamePlayerModel> players)
    {
        await Store(state);
        foreach (var player in players)
            await SendMilitary(state, player);
        await _barbarians.Update(state);
    }

    private Task Store(TessavenStateModel state) => _logicProvider.TriggerAsync(new StateUpdatedTrigger(state));

    /// <summary>
    /// The tag is not derived from the event, so callers must pass the pair that belongs together.
    /// </summary>
    private Task SendToRoom<T>(TessavenStateModel state, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        _events.SendEventToRoomAsync(state.RoomId, @event, tag);

    /// <summary>
    /// Sends the complete hand to the whole room, so a client can replace its figures without
    /// knowing the change.
    /// </summary>
    private Task SendHand(TessavenStateModel state, GamePlayerModel player) =>
        SendToRoom(state, new PlayerResourcesUpdateEvent(player.PlayerId, Hand(player)), TessavenRoomEventType.ResourcesUpdated);

    /// <summary>
    /// The event has a place for the hand too, so the current one goes along although the military
    /// cheats do not touch it.
    /// </summary>
    private Task SendMilitary(TessavenStateModel state, GamePlayerModel player) => SendToRoom(
        state,
        new UpgradeMilitaryEvent(player.PlayerId, player.MilitaryPower, Hand(player)),
        TessavenRoomEventType.UpgradeMilitary);

    private List<ResourceWithAmountConfigDto> Hand(GamePlayerModel player) =>
        _mapper.Map<List<ResourceWithAmountConfigDto>>(player.Resources);

    /// <summary>
    /// The amount is a change and not a new total; the sum is kept between 0 and Ceiling by
    /// Changed.
    /// </summary>
    private static void Give(GamePlayerModel player, Guid resourceId, int amount) =>
        player.GetResource(resourceId).Amount = Changed(player.AmountOf(resourceId), amount);

    private static bool IsFace(int pips) => pips is >= 1 and <= DiceThrowModel.DieFaces;

    /// <summary>
    /// Adds in long so that a huge delta cannot wrap around: 3 plus int.MaxValue ends at 1,000,000
    /// instead of turning negative. The clamped result fits an int again.
    /// </summary>
    private static int Changed(int value, int delta) => (int)Math.Clamp((long)value + delta, 0, Ceiling);
}
