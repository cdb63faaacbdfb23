/*
 * Takes a computer player's move from the engine's call to the trigger that closes it. Initialize
 * must run first, since it fetches the services that the other methods use. ProcessRound throws
 * the dice, then makes passes in which GetPlayableActions lists the kinds of action,
 * IsActionAvailable checks each again and PlayAction carries it out. The setup methods place a
 * building and a road without payment; they and ProcessRound finish through CompleteMove. The
 * match state is not kept in a field but handed on through arguments and return values.
 */
using TessavenGameplay.Bot.Bot0.Enums;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Triggers.Delay.Bot;
using TessavenGameplay.Triggers.Delay.Bot.B1;

namespace TessavenGameplay.Bot.Bot0;

/// <summary>
/// The older computer player, which can be bound in place of the one in use. It plays a whole move within one call, waiting
/// between its actions itself, and tries the kinds of action in a fixed order instead of planning.
/// </summary>
public partial class Bot0Logic : IBotLogic
{
    /// <summary>The bot always makes its waits.</summary>
    public const bool BotDelay = true;

    /// <summary>
    /// This limits passes, not single actions: a pass can play each listed kind once, so four kinds
    /// over three passes can make twelve plays.
    /// </summary>
    private const int MaxActionsCount = 3;
    /// <summary>
    /// Both bounds are in tenths of a second and inclusive, so a thought lasts from 0.5 to 1.4
    /// seconds.
    /// </summary>
    private const int ShortestThoughtTenths = 5;
    private const int LongestThoughtTenths = 14;

    private static readonly TimeSpan BeforeDice = TimeSpan.FromMilliseconds(2000);
    private static readonly TimeSpan AfterDice = TimeSpan.FromMilliseconds(2000);
    /// <summary>
    /// Comes on top of AfterDice, so three seconds pass between the throw and the first pass.
    /// </summary>
    private static readonly TimeSpan BeforeFirstPass = TimeSpan.FromSeconds(1);
    /// <summary>
    /// Made once for a building and once for a road, so a setup that places both waits two seconds.
    /// </summary>
    private static readonly TimeSpan BeforePlacing = TimeSpan.FromMilliseconds(1000);

    /// <summary>
    /// Pauses within a move go through this delegate. The delay of the completing trigger does not;
    /// CompleteMove hands that to the scheduler.
    /// </summary>
    private readonly Func<TimeSpan, Task> _wait;

    /// <summary>
    /// The service fields stay null until Initialize has run, whatever their non-nullable types
    /// suggest.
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

    // The engine's states complete a computer player's move only on a trigger that comes back from the host.
    private IInnerActionsLogic _innerActionsLogic = null!;

    /// <summary>
    /// The delegate type picks the overload of Task.Delay that takes a TimeSpan.
    /// </summary>
    public Bot0Logic() : this(Task.Delay) { }

    /// <summary>A bot whose waits are made by <paramref name="wait"/>, so that a test need not sit through them.</summary>
    internal Bot0Logic(Func<TimeSpan, Task> wait) => _wait = wait;

    public virtual async Task<TessavenStateModel> ProcessVillageSetup(TessavenStateModel state, Guid playerId)
    {
        // The finally block schedules the trigger even when placing fails; without it the engine
        // would wait for a move that never completes. The error still goes on to the caller
        // afterwards.
        try
        {
            return await PlaySetup(state, playerId, BuildingType.Village);
        }
        finally
        {
            await CompleteMove(new Bot1CompleteVillageSetupTrigger(playerId));
        }
    }

    public virtual async Task<TessavenStateModel> ProcessCitySetup(TessavenStateModel state, Guid playerId)
    {
        try
        {
            return await PlaySetup(state, playerId, BuildingType.City);
        }
        finally
        {
            await CompleteMove(new Bot1CompletePlayerCitySetupTrigger(playerId));
        }
    }

    public virtual async Task<TessavenStateModel> ProcessRound(TessavenStateModel state, Guid playerId)
    {
        // No finally is needed here, because PlayRound catches its own errors and so CompleteMove
        // is reached after a failed turn too.
        state = await PlayRound(state, playerId);
        await CompleteMove(new BotCompleteRound(playerId));
        return state;
    }

    public virtual async Task<TessavenStateModel> PlaceMetropolis(
        TessavenStateModel state, Guid playerId, TessavenCultureType cultureType)
    {
        // The site is the first city that FirstOf finds, without regard to weight. A player with
        // no city gets the state back unchanged.
        if (state.GetPlayerById(playerId).FirstOf(BuildingType.City) is not { } city)
            return state;
        var metropolis = _configService.BuildingPlacingConfig.GetBuildingByType((int)BuildingType.Metropolis);
        return await _buildingLogic.PlaceBuilding(state, playerId, metropolis.BuildingId, city.NodeCoordinate, isFree: true);
    }

    /// <summary>
    /// Delayed triggers need no work here, since the move was already played in full within one
    /// call.
    /// </summary>
    public virtual Task<TessavenStateModel> ProcessBotAction(TessavenStateModel state, BaseBotDelayTrigger trigger) =>
        Task.FromResult(state);

    public virtual async Task Initialize(ITessavenLogicProvider logicProvider)
    {
        // A service added as a field needs its line here too, or it stays null.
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
    }

    public async Task<List<Bot0ActionType>> GetPlayableActions(TessavenStateModel state, Guid playerId)
    {
        // The order of these lines is the order of play, since ProcessPlayableActions walks the
        // list from the front. The checks all look at the state before anything is played, so an
        // entry may no longer be affordable when its turn comes.
        var actionTypes = new List<Bot0ActionType>();
        await AddActionIfAvailable(actionTypes, () => AvailableMilitary(state, playerId), Bot0ActionType.Military);
        await AddActionIfAvailable(actionTypes, () => AvailableBuilding(state, playerId), Bot0ActionType.Building);
        await AddActionIfAvailable(actionTypes, () => AvailableCulture(state, playerId), Bot0ActionType.Culture);
        await AddActionIfAvailable(actionTypes, () => AvailableRaid(state, playerId), Bot0ActionType.Raid);
        await AddActionIfAvailable(actionTypes, () => AvailableResourceCheck(state, playerId), Bot0ActionType.ResourceCheck);
        await AddActionIfAvailable(actionTypes, () => AvailableDevCard(state, playerId), Bot0ActionType.DevCard);
        await AddActionIfAvailable(actionTypes, () => AvailableDiscardDevCard(state, playerId), Bot0ActionType.DiscardDevCard);
        return actionTypes;
    }

    // An error is written here and again by the turn, which it ends.
    public async Task<TessavenStateModel> PlayAction(TessavenStateModel state, Bot0ActionType action, Guid playerId)
    {
        try
        {
            // The await must stay inside the try: returning the bare task would let a later
            // failure bypass the catch.
            return await (action switch
            {
                Bot0ActionType.Building => PlayBuildingAction(state, playerId),
                Bot0ActionType.Culture => PlayCultureAction(state, playerId),
                Bot0ActionType.DevCard => PlayDevCardAction(state, playerId),
                Bot0ActionType.DiscardDevCard => PlayDiscardDevCardAction(state, playerId),
                Bot0ActionType.Military => PlayMilitaryAction(state, playerId),
                Bot0ActionType.Raid => PlayRaidAction(state, playerId),
                _ => throw new InvalidOperationException("Unknown action type"),
            });
        }
        catch (Exception error)
        {
            Console.WriteLine(error.ToString());
            throw;
        }
    }

    // It neither plays nor discards development cards, nor takes stock of its hand as an action of its own.
    public virtual Task<bool> AvailableDevCard(TessavenStateModel state, Guid playerId) => Task.FromResult(false);

    public Task<bool> AvailableDiscardDevCard(TessavenStateModel state, Guid playerId) => Task.FromResult(false);

    /// <summary>
    /// PlayAction has no arm for ResourceCheck and would throw on it; this constant false keeps
    /// that kind off the list.
    /// </summary>
    public Task<bool> AvailableResourceCheck(TessavenStateModel state, Guid playerId) => Task.FromResult(false);

    public Task<TessavenStateModel> PlayDevCardAction(TessavenStateModel state, Guid playerId) => Task.FromResult(state);

    public Task<TessavenStateModel> PlayDiscardDevCardAction(TessavenStateModel state, Guid playerId) =>
        Task.FromResult(state);

    private async Task<TessavenStateModel> PlaySetup(TessavenStateModel state, Guid playerId, BuildingType type)
    {
        // The road is tied to the corner just built on, so no corner means no road.
        if (await PlaceBuildingAtBestLocation(state, playerId, (int)type, free: true) is { } corner)
            await PlayRoadAction(state, playerId, corner, free: true);
        return state;
    }

    private Task CompleteMove(BaseBotDelayTrigger trigger) =>
        _innerActionsLogic.InvokeScheduleCommand(trigger, BaseBotDelayTrigger.Delay);

    // Whatever goes wrong ends the turn; what was played before it stays played.
    private async Task<TessavenStateModel> PlayRound(TessavenStateModel state, Guid playerId)
    {
        try
        {
            await _wait(BeforeDice);
            state = await PlayDiceAction(state, playerId);
            await _wait(AfterDice);
            await _wait(BeforeFirstPass);
            state = await ProcessPlayableActions(state, playerId);
        }
        catch (Exception error)
        {
            // The error goes no further, so that ProcessRound can still schedule the end of the
            // move.
            Console.WriteLine(error.ToString());
        }

        return state;
    }

    private async Task<TessavenStateModel> PlayDiceAction(TessavenStateModel state, Guid playerId)
    {
        await _diceLogic.ThrowDice(state, playerId);
        return state;
    }

    private async Task<TessavenStateModel> ProcessPlayableActions(TessavenStateModel state, Guid playerId)
    {
        var actionsCount = 0;
        // The turn's own generator: a draw from the match's would shift every throw of the dice after it.
        var random = new Random();
        // Nothing is played once the match is over.
        while (actionsCount < MaxActionsCount && !state.IsFinished)
        {
            Console.WriteLine("Calculating playable actions");
            // The list is made anew for each pass, because the actions played change what the
            // player can afford.
            var actions = await GetPlayableActions(state, playerId);
            if (actions.Count == 0)
            {
                Console.WriteLine("No more playable actions");
                break;
            }

            foreach (var action in actions)
            {
                Console.WriteLine($"Chosen action: {action}");
                // Checked again because earlier actions of this pass may have spent the resources:
                // if Military and Building were both listed and the army took what the building
                // needed, Building is skipped. Once the match is finished, the rest of the list is
                // passed over as well.
                if (state.IsFinished || !await IsActionAvailable(state, playerId, action))
                    continue;
                // Next leaves out its upper bound, hence the + 1 that lets 14 be drawn.
                await _wait(TimeSpan.FromSeconds(random.Next(ShortestThoughtTenths, LongestThoughtTenths + 1) / 10f));
                state = await PlayAction(state, action, playerId);
            }

            // A pass counts even if some of its actions were skipped, which keeps the loop
            // bounded.
            actionsCount++;
        }

        return state;
    }

    private static async Task AddActionIfAvailable(
        List<Bot0ActionType> actionTypes, Func<Task<bool>> actionCheck, Bot0ActionType action)
    {
        // The check comes as a delegate so that it starts only here, after the one before it has
        // finished. An error in it leaves GetPlayableActions and ends the turn.
        if (await actionCheck())
            actionTypes.Add(action);
    }

    // An error is written here and again by the turn, which it ends.
    private async Task<bool> IsActionAvailable(TessavenStateModel state, Guid playerId, Bot0ActionType actionType)
    {
        try
        {
            // A new kind of action needs an arm here and in PlayAction, and a line in
            // GetPlayableActions; without an arm it throws and ends the turn.
            return await (actionType switch
            {
                Bot0ActionType.Building => AvailableBuilding(state, playerId),
                Bot0ActionType.Culture => AvailableCulture(state, playerId),
                Bot0ActionType.DevCard => AvailableDevCard(state, playerId),
                Bot0ActionType.DiscardDevCard => AvailableDiscardDevCard(state, playerId),
                Bot0ActionType.Military => AvailableMilitary(state, playerId),
                Bot0ActionType.Raid => AvailableRaid(state, playerId),
                Bot0ActionType.ResourceCheck => AvailableResourceCheck(state, playerId),
                _ => throw new ArgumentOutOfRangeException(nameof(actionType), actionType, null),
            });
        }
        catch (Exception error)
        {
            Console.WriteLine(error.ToString());
            throw;
        }
    }

    /// <summary>
    /// Prices are configured as DTOs while the trading logic takes models, so the mapper must know
    /// a mapping between the two.
    /// </summary>
    private List<ResourceWithAmountModel> ToModels(List<ResourceWithAmountConfigDto> cost) =>
        _mapper.Map<List<ResourceWithAmountModel>>(cost);
}
