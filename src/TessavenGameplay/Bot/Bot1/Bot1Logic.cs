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
public sealed class Bot1Logic : BaseBotLogic, IBotLogic
{
    private Bot1RaidLogic _raid = null!;
    private Bot1CultureLogic _culture = null!;
    private Bot1MilitaryLogic _military = null!;
    private Bot1TradeLogic _trade = null!;
    private Bot1RoadLogic _road = null!;
    private Bot1BuildingLogic _building = null!;

    // What each computer player has learnt in its turn so far. A plan travels in the trigger, the lessons stay here.
    private readonly Dictionary<Guid, Bot1TurnNotes> _turnNotes = [];

    public Task<TessavenStateModel> ProcessVillageSetup(TessavenStateModel state, Guid playerId) =>
        PlaceSetupBuilding(state, playerId, BuildingType.Village);

    public Task<TessavenStateModel> ProcessCitySetup(TessavenStateModel state, Guid playerId) =>
        PlaceSetupBuilding(state, playerId, BuildingType.City);

    public Task<TessavenStateModel> ProcessRound(TessavenStateModel state, Guid playerId) =>
        Step(state, new BotCompleteRound(playerId), () => PlayRound(state, playerId));

    public async Task<TessavenStateModel> PlaceMetropolis(
        TessavenStateModel state, Guid playerId, TessavenCultureType cultureType)
    {
        var action =
            await _building.GetBestAvailableFreeBuildAction(state, playerId, (int)BuildingType.Metropolis, setup: false);
        return action is null ? state : await _building.PlayBuildAction(state, playerId, action);
    }

    public Task<TessavenStateModel> ProcessBotAction(TessavenStateModel state, BaseBotDelayTrigger trigger) => trigger switch
    {
        Bot1ActionTrigger step => Step(state, new BotCompleteRound(step.PlayerId), () => ProcessBaseBotAction(state, step)),
        Bot1ProcessPlayableActionsBasedOnPriorityTrigger step => Step(
            state, new BotCompleteRound(step.PlayerId),
            () => ProcessPlayableActionsBasedOnPriority(state, step.PlayerId)),
        Bot1InitialRoadSetupTrigger step => Step(
            state, CompleteSetup(step.PlayerId, step.IsVillage), () => ProcessBestAvailableFreeRoadAction(state, step)),
        _ => Task.FromException<TessavenStateModel>(new InvalidOperationException("Unknown trigger type")),
    };

    /// <summary>
    /// The plans worth playing now, best first: the priority's own, then culture, then trading towards the priority.
    /// </summary>
    public async Task<List<Bot1OrderedActions>> GetPlayableActionsBasedOnPriority(TessavenStateModel state, Guid playerId)
    {
        var priority = await CalculatePriority(state, playerId);
        Print($"Priority is {priority.Type}");

        var plans = await PlansFor(priority, state, playerId);
        plans.RemoveAll(plan => plan.Actions is null);
        if (plans.Count > 0)
        {
            plans.AddRange(await _culture.ListOfPossibleCultureActions(state, playerId, tradingAllowed: false));
        }
        else
        {
            // Culture may lean on trading only when no trade would bring the priority closer.
            var trades = await _trade.ListOfPossibleTradeActions(state, playerId, priority, tradeCultureResources: false);
            plans.AddRange(await _culture.ListOfPossibleCultureActions(state, playerId, tradingAllowed: trades.IsEmpty));
            if (!trades.IsEmpty)
                plans.Add(trades);
        }
        plans.RemoveAll(plan => plan.Actions is null);

        var mostPoints = plans.Max(plan => (int?)plan.GetPointsWon());
        return plans.FindAll(plan => plan.GetPointsWon() == mostPoints);
    }

    public async Task<Bot1ActionPriority> CalculatePriority(TessavenStateModel state, Guid playerId)
    {
        if (await _military.MilitaryShouldBePriority(state, playerId))
            return new Bot1ActionPriority(Bot1ActionType.Military);
        var (city, village) = (ConfigService.IdOf(BuildingType.City), ConfigService.IdOf(BuildingType.Village));
        // Anybody's village will do: the city plan finds out whether one of them is the computer player's own.
        if (await Resources.EnoughForBuilding(state, playerId, city)
            && state.Buildings.Exists(building => building.Is(BuildingType.Village)))
            return new BuildingActionPriority(Bot1ActionType.Building, (int)BuildingType.City);
        if (Buildings.PlacesFor(state, playerId, village).Count == 0)
            return new Bot1ActionPriority(Bot1ActionType.Road);
        return _raid.RaidShouldBePriority(state, playerId)
            ? new Bot1ActionPriority(Bot1ActionType.Raid)
            : new BuildingActionPriority(Bot1ActionType.Building, (int)BuildingType.Village);
    }

    protected override async Task OnInitialize()
    {
        await base.OnInitialize();
        _raid = new Bot1RaidLogic(Raids, Barbarians);
        _culture = new Bot1CultureLogic(ConfigService, Resources, Trading, Culture);
        _military = new Bot1MilitaryLogic(Barbarians, Players, Resources, ConfigService, Trading);
        _trade = new Bot1TradeLogic(ConfigService, Trading);
        _road = new Bot1RoadLogic(Buildings, Trading, _trade);
        _building = new Bot1BuildingLogic(Buildings, ConfigService, Trading, Mapper);
    }

    private Task<TessavenStateModel> PlaceSetupBuilding(TessavenStateModel state, Guid playerId, BuildingType type)
    {
        var isVillage = type == BuildingType.Village;
        return Step(state, CompleteSetup(playerId, isVillage), async () =>
        {
            if (await _building.GetBestAvailableFreeBuildAction(state, playerId, (int)type, setup: true) is not { } action)
                return null;
            await _building.PlayBuildAction(state, playerId, action);
            return new Bot1InitialRoadSetupTrigger(playerId, action.Position, isVillage);
        });
    }

    private async Task<BaseBotDelayTrigger?> ProcessBestAvailableFreeRoadAction(
        TessavenStateModel state, Bot1InitialRoadSetupTrigger step)
    {
        if (await _road.GetBestAvailableFreeRoadAction(state, step.PlayerId, step.Position) is not { } action)
            return null;
        await _road.PlayRoadAction(state, step.PlayerId, action);
        return null;
    }

    private async Task<BaseBotDelayTrigger?> PlayRound(TessavenStateModel state, Guid playerId)
    {
        await PlayDiceAction(state, playerId);
        _turnNotes[playerId] = new Bot1TurnNotes();
        return await ProcessPlayableActionsBasedOnPriority(state, playerId);
    }

    private async Task<BaseBotDelayTrigger?> ProcessPlayableActionsBasedOnPriority(
        TessavenStateModel state, Guid playerId)
    {
        Print("Calculating playable actions");
        var notes = NotesOf(playerId);
        var player = state.GetPlayerById(playerId);
        notes.Conclude(player);

        // Only the first plan counts. Played once already this turn without changing a thing, it would do so again.
        var plans = await GetPlayableActionsBasedOnPriority(state, playerId);
        if (plans is not [{ IsEmpty: false } best, ..] || notes.WasFruitless(best))
            return null;
        notes.Begin(best, player);
        return new Bot1ActionTrigger(playerId, best);
    }

    private async Task<BaseBotDelayTrigger?> ProcessBaseBotAction(TessavenStateModel state, Bot1ActionTrigger step)
    {
        if (step.BestAction.IsEmpty)
            return new Bot1ProcessPlayableActionsBasedOnPriorityTrigger(step.PlayerId);
        var actions = step.BestAction.Actions!;
        await PlayAction(state, actions[0], step.PlayerId);
        actions.RemoveAt(0);
        return step with { };
    }

    private Bot1TurnNotes NotesOf(Guid playerId)
    {
        if (!_turnNotes.TryGetValue(playerId, out var notes))
            _turnNotes[playerId] = notes = new Bot1TurnNotes();
        return notes;
    }

    private Task PlayAction(TessavenStateModel state, IBot1Action action, Guid playerId) => action switch
    {
        Bot1BuildAction build => _building.PlayBuildAction(state, playerId, build),
        Bot1CultureAction culture => _culture.PlayCultureAction(state, playerId, culture),
        Bot1MilitaryAction => _military.PlayMilitaryAction(state, playerId),
        Bot1RaidAction raid => _raid.PlayRaidAction(state, playerId, raid),
        Bot1RoadAction road => _road.PlayRoadAction(state, playerId, road),
        Bot1TradeAction trade => _trade.PlayTradeAction(state, playerId, trade),
        { ActionType: Bot1ActionType.DevCard } => PlayDevCardAction(state, playerId),
        { ActionType: Bot1ActionType.DiscardDevCard } => PlayDiscardDevCardAction(state, playerId),
        _ => throw new InvalidOperationException("Unknown action type"),
    };

    private async Task<List<Bot1OrderedActions>> PlansFor(Bot1ActionPriority priority, TessavenStateModel state, Guid playerId) =>
        priority switch
        {
            BuildingActionPriority { SubType: (int)BuildingType.Village or (int)BuildingType.City } building =>
                await _building.ListOfPossibleBuildActions(state, playerId, building.SubType, free: false, setup: false),
            BuildingActionPriority => [],
            { Type: Bot1ActionType.Military } => UnlessEmpty(await _military.ListOfPossibleMilitaryActions(state, playerId)),
            { Type: Bot1ActionType.Road } =>
                await _road.ListOfPossibleRoadActions(state, playerId, coordinate: null, free: false),
            { Type: Bot1ActionType.Raid } => UnlessEmpty(await _raid.ListOfPossibleRaidActions(state, playerId)),
            _ => [],
        };

    private static List<Bot1OrderedActions> UnlessEmpty(Bot1OrderedActions plan) => plan.IsEmpty ? [] : [plan];
}
