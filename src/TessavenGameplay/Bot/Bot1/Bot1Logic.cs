/*
 * Plays a computer player's setup moves and rounds as a chain of delayed triggers. Setup places a
 * building, schedules a road step beside it, and that step schedules the completion. A round
 * throws the dice, picks a priority, turns it into plans and schedules the first; each action step
 * plays the front action and schedules the next, and an emptied plan leads back to planning until
 * the round is completed. Initialize has to run before the rest, since it fetches the services and
 * builds the helpers that plan and play. Notes keyed by player id carry over between the steps of
 * a turn.
 */
using TessavenGameplay.Bot.Bot1.Actions;
using TessavenGameplay.Bot.Bot1.Logics;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Triggers.Delay.Bot;
using TessavenGameplay.Triggers.Delay.Bot.B1;

namespace TessavenGameplay.Bot.Bot1;

/// <summary>
/// The computer player. It picks a priority, plays the first plan for it one action per delayed step, and plans again
/// until nothing is left. One instance serves every seat: a step finds its plan in the trigger and what the turn has taught in the notes kept by seat.
/// </summary>
public class Bot1Logic : IBotLogic
{
    /// <summary>
    /// Initialize fills this and the service fields below; until it has run they are null and every
    /// planning or playing step would fail.
    /// </summary>
    private ITessavenLogicProvider _logicProvider = null!;
    private IBuildingLogic _buildingLogic = null!;
    private ITessavenConfigService _configService = null!;
    private IResourcesLogic _resourcesLogic = null!;
    private ICultureLogic _cultureLogic = null!;
    private IDiceLogic _diceLogic = null!;
    private IBarbariansLogic _barbariansLogic = null!;
    private IPlayersLogic _playersLogic = null!;
    private ITradingLogic _tradingLogic = null!;
    private IRaidLogic _raidLogic = null!;
    private IMapper _mapper = null!;
    private Bot1RaidLogic _bot1RaidLogic = null!;
    private Bot1CultureLogic _bot1CultureLogic = null!;
    private Bot1MilitaryLogic _bot1MilitaryLogic = null!;
    private Bot1TradeLogic _bot1TradeLogic = null!;
    private Bot1RoadLogic _bot1RoadLogic = null!;
    private Bot1BuildingLogic _bot1BuildingLogic = null!;
    private IInnerActionsLogic _innerActionsLogic = null!;

    // What each computer player has learnt in its turn so far. A plan travels in the trigger, the lessons stay here.
    private readonly Dictionary<Guid, Bot1TurnNotes> _turnNotes = [];

    /// <summary>
    /// Only the first link of the setup chain: the completion trigger passed here is the fallback
    /// for a failure, while the normal path schedules a road step first.
    /// </summary>
    public virtual Task<TessavenStateModel> ProcessVillageSetup(TessavenStateModel state, Guid playerId) =>
        EndingTheMoveOnFailure(
            state, CompleteSetup(playerId, isVillage: true), () => PlaceSetupBuilding(state, playerId, BuildingType.Village));

    public virtual Task<TessavenStateModel> ProcessCitySetup(TessavenStateModel state, Guid playerId) =>
        EndingTheMoveOnFailure(
            state, CompleteSetup(playerId, isVillage: false), () => PlaceSetupBuilding(state, playerId, BuildingType.City));

    public virtual Task<TessavenStateModel> ProcessRound(TessavenStateModel state, Guid playerId) => PlayRound(state, playerId);

    /// <summary>
    /// Runs outside the trigger chain: it schedules nothing, and an exception goes to the caller
    /// instead of ending a move. A player without a city gets no action, and the state comes back
    /// as it was.
    /// </summary>
    public virtual async Task<TessavenStateModel> PlaceMetropolis(
        TessavenStateModel state, Guid playerId, TessavenCultureType cultureType)
    {
        var action =
            await _bot1BuildingLogic.GetBestAvailableFreeBuildAction(state, playerId, (int)BuildingType.Metropolis, setup: false);
        return action is null ? state : await _bot1BuildingLogic.PlayBuildAction(state, playerId, action);
    }

    /// <summary>
    /// Each kind of step is paired with the trigger that ends its own move: the two round steps
    /// fall back to completing the round, the road step to completing whichever setup it belongs
    /// to. An unknown trigger gives a failed task and ends no move, as there is no player id to end
    /// it for.
    /// </summary>
    public virtual Task<TessavenStateModel> ProcessBotAction(TessavenStateModel state, BaseBotDelayTrigger trigger) => trigger switch
    {
        Bot1ActionTrigger step => EndingTheMoveOnFailure(
            state, new BotCompleteRound(step.PlayerId), () => ProcessBaseBotAction(state, step)),
        Bot1ProcessPlayableActionsBasedOnPriorityTrigger step => EndingTheMoveOnFailure(
            state, new BotCompleteRound(step.PlayerId), () => ProcessPlayableActionsBasedOnPriority(state, step.PlayerId)),
        Bot1InitialRoadSetupTrigger step => EndingTheMoveOnFailure(
            state, CompleteSetup(step.PlayerId, step.IsVillage), () => ProcessBestAvailableFreeRoadAction(state, step)),
        _ => Task.FromException<TessavenStateModel>(new InvalidOperationException("Unknown trigger type")),
    };

    /// <summary>
    /// The plans worth playing now, best first: the priority's own, then culture, then trading towards the priority.
    /// </summary>
    public async Task<List<Bot1OrderedActions>> GetPlayableActionsBasedOnPriority(TessavenStateModel state, Guid playerId)
    {
        // The priority decides which helper plans; the points won decide which of the resulting
        // plans survive.
        var priority = await CalculatePriority(state, playerId);
        Console.WriteLine($"Priority is {priority.type}");

        var plans = await PlansFor(priority, state, playerId);
        // The building helper answers with one plan even when nothing can be built, and that plan
        // has no list. It has to go before the count below, or it would pass for a real plan and
        // keep trading from being considered.
        plans.RemoveAll(plan => plan.Actions is null);
        if (plans.Count > 0)
        {
            // With the priority playable, culture joins in only where its price is already in
            // hand, so that no trade for culture uses up cards the priority needs.
            plans.AddRange(await _bot1CultureLogic.ListOfPossibleCultureActions(state, playerId, tradingAllowed: false));
        }
        else
        {
            // Culture may lean on trading only when no trade would bring the priority closer.
            var trades = await _bot1TradeLogic.ListOfPossibleTradeActions(state, playerId, priority, tradeCultureResources: false);
            plans.AddRange(await _bot1CultureLogic.ListOfPossibleCultureActions(state, playerId, tradingAllowed: trades.IsEmpty));
            if (!trades.IsEmpty)
                plans.Add(trades);
        }
        plans.RemoveAll(plan => plan.Actions is null);

        // The nullable cast lets Max give null for an empty list instead of throwing. FindAll
        // keeps the order, so among equals the priority's plan stays ahead of culture and culture
        // ahead of trading: with points 1, 0 and 1 the first and third plans remain, and the
        // caller plays the first.
        var mostPoints = plans.Max(plan => (int?)plan.GetPointsWon());
        return plans.FindAll(plan => plan.GetPointsWon() == mostPoints);
    }

    /// <summary>
    /// The tests run from most to least urgent and the first that holds wins: military, a city that
    /// can be paid for now, a road when no village place is left, a raid, and otherwise a village.
    /// The village is chosen without looking at the hand, because its plan can still put a trade in
    /// front.
    /// </summary>
    public async Task<Bot1ActionPriority> CalculatePriority(TessavenStateModel state, Guid playerId)
    {
        if (await _bot1MilitaryLogic.MilitaryShouldBePriority(state, playerId))
            return new Bot1ActionPriority(Bot1ActionType.Military);
        var (city, village) = (_configService.IdOf(BuildingType.City), _configService.IdOf(BuildingType.Village));
        // Anybody's village will do: the city plan finds out whether one of them is the computer player's own.
        if (await _resourcesLogic.EnoughForBuilding(state, playerId, city)
            && state.Buildings.Exists(building => building.Is(BuildingType.Village)))
            return new BuildingActionPriority(Bot1ActionType.Building, (int)BuildingType.City);
        // No place for a village means that building cannot go on, so a road has to open up new
        // corners before a raid or a village is weighed.
        if (_buildingLogic.PlacesFor(state, playerId, village).Count == 0)
            return new Bot1ActionPriority(Bot1ActionType.Road);
        return _bot1RaidLogic.RaidShouldBePriority(state, playerId)
            ? new Bot1ActionPriority(Bot1ActionType.Raid)
            : new BuildingActionPriority(Bot1ActionType.Building, (int)BuildingType.Village);
    }

    public virtual async Task Initialize(ITessavenLogicProvider logicProvider)
    {
        _logicProvider = logicProvider;
        _buildingLogic = await _logicProvider.GetLogic<IBuildingLogic>();
        _configService = await _logicProvider.GetLogic<ITessavenConfigService>();
        _resourcesLogic = await _logicProvider.GetLogic<IResourcesLogic>();
        _cultureLogic = await _logicProvider.GetLogic<ICultureLogic>();
        _diceLogic = await _logicProvider.GetLogic<IDiceLogic>();
        _barbariansLogic = await _logicProvider.GetLogic<IBarbariansLogic>();
        _playersLogic = await _logicProvider.GetLogic<IPlayersLogic>();
        _tradingLogic = await _logicProvider.GetLogic<ITradingLogic>();
        _raidLogic = await _logicProvider.GetLogic<IRaidLogic>();
        _mapper = await _logicProvider.GetLogic<IMapper>();
        _innerActionsLogic = await _logicProvider.GetLogic<IInnerActionsLogic>();

        // The helpers take their services as constructor arguments, so they are built after all
        // the lookups above. The trade helper must also precede the road helper, which receives
        // it.
        _bot1RaidLogic = new Bot1RaidLogic(_raidLogic, _barbariansLogic);
        _bot1CultureLogic = new Bot1CultureLogic(_configService, _resourcesLogic, _tradingLogic, _cultureLogic);
        _bot1MilitaryLogic = new Bot1MilitaryLogic(_barbariansLogic, _playersLogic, _resourcesLogic, _configService, _tradingLogic);
        _bot1TradeLogic = new Bot1TradeLogic(_configService, _tradingLogic);
        _bot1RoadLogic = new Bot1RoadLogic(_buildingLogic, _tradingLogic, _bot1TradeLogic);
        _bot1BuildingLogic = new Bot1BuildingLogic(_buildingLogic, _configService, _tradingLogic, _mapper);
    }

    // It neither plays nor discards development cards, nor takes stock of its hand as an action of its own.
    public virtual Task<bool> AvailableDevCard(TessavenStateModel state, Guid playerId) => Task.FromResult(false);

    public Task<bool> AvailableDiscardDevCard(TessavenStateModel state, Guid playerId) => Task.FromResult(false);

    public Task<bool> AvailableResourceCheck(TessavenStateModel state, Guid playerId) => Task.FromResult(false);

    /// <summary>
    /// Appends to the caller's list in place and does not look for duplicates; the check is awaited
    /// first, so a failing check leaves the list untouched.
    /// </summary>
    public static async Task AddActionIfAvailable(
        List<Bot1ActionType> actionTypes, Func<Task<bool>> actionCheck, Bot1ActionType action)
    {
        if (await actionCheck())
            actionTypes.Add(action);
    }

    // Without a place for the building the move ends there, with nothing built.
    private async Task<TessavenStateModel> PlaceSetupBuilding(TessavenStateModel state, Guid playerId, BuildingType type)
    {
        var isVillage = type == BuildingType.Village;
        if (await _bot1BuildingLogic.GetBestAvailableFreeBuildAction(state, playerId, (int)type, setup: true) is not { } action)
        {
            await Schedule(CompleteSetup(playerId, isVillage));
            return state;
        }

        state = await _bot1BuildingLogic.PlayBuildAction(state, playerId, action);
        // The trigger carries the new building's corner, so that the road step starts from this
        // building and not from an earlier one, and the village flag, so that the step knows which
        // setup to complete.
        await Schedule(new Bot1InitialRoadSetupTrigger(playerId, action.Position, isVillage));
        return state;
    }

    private async Task<TessavenStateModel> ProcessBestAvailableFreeRoadAction(
        TessavenStateModel state, Bot1InitialRoadSetupTrigger trigger)
    {
        if (await _bot1RoadLogic.GetBestAvailableFreeRoadAction(state, trigger.PlayerId, trigger.Position) is { } action)
            state = await _bot1RoadLogic.PlayRoadAction(state, trigger.PlayerId, action);
        // Completion is scheduled whether or not a road was found; otherwise a building with no
        // free edge around it would leave the setup waiting.
        await Schedule(CompleteSetup(trigger.PlayerId, trigger.IsVillage));
        return state;
    }

    private async Task<TessavenStateModel> PlayRound(TessavenStateModel state, Guid playerId)
    {
        try
        {
            // The dice come before planning, so that the plans are made from the hand as it stands
            // after the throw.
            state = await PlayDiceAction(state, playerId);
            // Fresh notes for each turn: a plan that came to nothing last turn may work with this
            // turn's cards and must not be barred.
            _turnNotes[playerId] = new Bot1TurnNotes();
            state = await ProcessPlayableActionsBasedOnPriority(state, playerId);
        }
        catch (Exception error)
        {
            Console.WriteLine(error.ToString());
            // Nothing has been scheduled, and nobody else would end the move.
            await Schedule(new BotCompleteRound(playerId));
        }

        return state;
    }

    private async Task<TessavenStateModel> ProcessPlayableActionsBasedOnPriority(TessavenStateModel state, Guid playerId)
    {
        Console.WriteLine("Calculating playable actions");
        var notes = NotesOf(playerId);
        var player = state.GetPlayerById(playerId);
        // Judges the plan that has just finished by comparing the player's standing now with that
        // at its start. It has to come before the check below, or a plan that has just failed
        // would be scheduled once more.
        notes.Conclude(player);

        // Only the first plan counts. Played once already this turn without changing a thing, it would do so again.
        var plans = await GetPlayableActionsBasedOnPriority(state, playerId);
        // No plans, an empty first plan and a plan known to be fruitless all end the round. Say a
        // trade followed by a road is declined throughout: cards, points, roads, military and
        // culture are unchanged, so Conclude records it, and when the planner proposes the same
        // two actions again the round is completed.
        if (plans is [{ IsEmpty: false } best, ..] && !notes.WasFruitless(best))
        {
            // Begin copies the actions, because the steps remove them from the plan as they are
            // played and Conclude needs the full sequence later.
            notes.Begin(best, player);
            await Schedule(new Bot1ActionTrigger(playerId, best));
        }
        else
        {
            await Schedule(new BotCompleteRound(playerId));
        }

        return state;
    }

    private async Task<TessavenStateModel> ProcessBaseBotAction(TessavenStateModel state, Bot1ActionTrigger trigger)
    {
        var playerId = trigger.PlayerId;
        var plan = trigger.BestAction;
        // The step after the last action finds the plan empty and asks for new planning. A plan of
        // a trade and a road thus takes three action steps: trade, road, and the empty one that
        // leads back to the planner.
        if (plan.IsEmpty)
        {
            await Schedule(new Bot1ProcessPlayableActionsBasedOnPriorityTrigger(playerId));
            return state;
        }

        state = await PlayAction(state, plan.Actions![0], playerId);
        // Removed only once played, so that the next step finds its own action at the front. If
        // the action throws, this line and the scheduling are skipped, and the wrapper around the
        // step completes the round.
        plan.Actions.RemoveAt(0);
        await Schedule(new Bot1ActionTrigger(playerId, plan));
        return state;
    }

    /// <summary>
    /// Creates empty notes for a player without any, so that a planning step works even when no
    /// round was opened for that player on this instance; Conclude then has nothing to judge.
    /// </summary>
    private Bot1TurnNotes NotesOf(Guid playerId)
    {
        if (!_turnNotes.TryGetValue(playerId, out var notes))
            _turnNotes[playerId] = notes = new Bot1TurnNotes();
        return notes;
    }

    /// <summary>
    /// The casts rely on each action class reporting its own type, so a new action needs a matching
    /// pair here. The development card branches hand the state back unchanged. A resource check has
    /// no branch and throws, which ends the round through the wrapper.
    /// </summary>
    private async Task<TessavenStateModel> PlayAction(TessavenStateModel state, IBot1Action action, Guid playerId) =>
        action.ActionType switch
        {
            Bot1ActionType.Building => await _bot1BuildingLogic.PlayBuildAction(state, playerId, (Bot1BuildAction)action),
            Bot1ActionType.Culture => (await _bot1CultureLogic.PlayCultureAction(state, playerId, (Bot1CultureAction)action)).State,
            Bot1ActionType.DevCard => await PlayDevCardAction(state, playerId),
            Bot1ActionType.DiscardDevCard => await PlayDiscardDevCardAction(state, playerId),
            Bot1ActionType.Military => await _bot1MilitaryLogic.PlayMilitaryAction(state, playerId),
            Bot1ActionType.Raid => await _bot1RaidLogic.PlayRaidAction(state, playerId, (Bot1RaidAction)action),
            Bot1ActionType.Road => await _bot1RoadLogic.PlayRoadAction(state, playerId, (Bot1RoadAction)action),
            Bot1ActionType.Trade => await _bot1TradeLogic.PlayTradeAction(state, playerId, (Bot1TradeAction)action),
            _ => throw new InvalidOperationException("Unknown action type"),
        };

    /// <summary>
    /// Building priorities are matched by class first, as only they carry a building type; any type
    /// other than village or city yields no plans. The remaining arms go by the action type alone.
    /// </summary>
    private async Task<List<Bot1OrderedActions>> PlansFor(Bot1ActionPriority priority, TessavenStateModel state, Guid playerId) =>
        priority switch
        {
            BuildingActionPriority { subType: (int)BuildingType.Village or (int)BuildingType.City } building =>
                await _bot1BuildingLogic.ListOfPossibleBuildActions(state, playerId, building.subType, free: false, setup: false),
            BuildingActionPriority => [],
            { type: Bot1ActionType.Military } => UnlessEmpty(await _bot1MilitaryLogic.ListOfPossibleMilitaryActions(state, playerId)),
            { type: Bot1ActionType.Road } =>
                await _bot1RoadLogic.ListOfPossibleRoadActions(state, playerId, coordinate: null, free: false),
            { type: Bot1ActionType.Raid } => UnlessEmpty(await _bot1RaidLogic.ListOfPossibleRaidActions(state, playerId)),
            _ => [],
        };

    /// <summary>
    /// An empty plan still has a list, so the planner's null check would let it through. It would
    /// then count as a plan, shut out trading and, standing first, could end the round early.
    /// </summary>
    private static List<Bot1OrderedActions> UnlessEmpty(Bot1OrderedActions plan) => plan.IsEmpty ? [] : [plan];

    private async Task<TessavenStateModel> PlayDiceAction(TessavenStateModel state, Guid playerId)
    {
        await _diceLogic.ThrowDice(state, playerId);
        return state;
    }

    private static Task<TessavenStateModel> PlayDevCardAction(TessavenStateModel state, Guid playerId) =>
        Task.FromResult(state);

    private static Task<TessavenStateModel> PlayDiscardDevCardAction(TessavenStateModel state, Guid playerId) =>
        Task.FromResult(state);

    // Every delay of the bot is the same.
    private Task Schedule(BaseBotDelayTrigger trigger) =>
        _innerActionsLogic.InvokeScheduleCommand(trigger, BaseBotDelayTrigger.Delay);

    /// <summary>
    /// Runs a step, which schedules the next one as its last act. Nobody else would end the move, so a step that fails
    /// before that ends it.
    /// </summary>
    private async Task<TessavenStateModel> EndingTheMoveOnFailure(
        TessavenStateModel state, BaseBotDelayTrigger completeMove, Func<Task<TessavenStateModel>> step)
    {
        try
        {
            // The await has to stay inside the try: returning the task itself would let a failure
            // that happens later slip past the catch.
            return await step();
        }
        catch (Exception error)
        {
            Console.WriteLine(error.ToString());
            await Schedule(completeMove);
            // The caller gets back the state object it passed in, together with whatever the
            // failed step had already changed in it.
            return state;
        }
    }

    /// <summary>
    /// Village and city setup end with different triggers, so the flag has to travel through the
    /// whole setup chain.
    /// </summary>
    private static BaseBotDelayTrigger CompleteSetup(Guid playerId, bool isVillage) =>
        isVillage ? new Bot1CompleteVillageSetupTrigger(playerId) : new Bot1CompletePlayerCitySetupTrigger(playerId);
}
