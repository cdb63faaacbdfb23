using TessavenGameplay.Bot.Bot0.Enums;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Triggers.Delay.Bot;

namespace TessavenGameplay.Bot.Bot0;

/// <summary>
/// The older computer player, which can be bound in place of the one in use. It plays a whole move within one call, waiting
/// between its actions itself, and tries the kinds of action in a fixed order instead of planning.
/// </summary>
public sealed partial class Bot0Logic(Func<TimeSpan, Task> wait) : BaseBotLogic, IBotLogic
{
    /// <summary>The bot always makes its waits.</summary>
    public const bool BotDelay = true;

    private const int MaxPasses = 3;
    private const int ShortestThoughtTenths = 5;
    private const int LongestThoughtTenths = 14;

    private static readonly TimeSpan BeforeDice = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan AfterDice = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan BeforeFirstPass = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan BeforePlacing = TimeSpan.FromSeconds(1);

    private static readonly Bot0ActionType[] ActionOrder =
    [
        Bot0ActionType.Military, Bot0ActionType.Building, Bot0ActionType.Culture, Bot0ActionType.Raid,
        Bot0ActionType.ResourceCheck, Bot0ActionType.DevCard, Bot0ActionType.DiscardDevCard,
    ];

    public Bot0Logic() : this(Task.Delay) { }

    public Task<TessavenStateModel> ProcessVillageSetup(TessavenStateModel state, Guid playerId) =>
        PlaySetup(state, playerId, BuildingType.Village);

    public Task<TessavenStateModel> ProcessCitySetup(TessavenStateModel state, Guid playerId) =>
        PlaySetup(state, playerId, BuildingType.City);

    public Task<TessavenStateModel> ProcessRound(TessavenStateModel state, Guid playerId) =>
        Step(state, new BotCompleteRound(playerId), () => PlayRound(state, playerId));

    public async Task<TessavenStateModel> PlaceMetropolis(
        TessavenStateModel state, Guid playerId, TessavenCultureType cultureType) =>
        state.GetPlayerById(playerId).FirstOf(BuildingType.City) is { } city
            ? await Buildings.PlaceBuilding(
                state, playerId, ConfigService.IdOf(BuildingType.Metropolis), city.NodeCoordinate, isFree: true)
            : state;

    public Task<TessavenStateModel> ProcessBotAction(TessavenStateModel state, BaseBotDelayTrigger trigger) =>
        Task.FromResult(state);

    public async Task<List<Bot0ActionType>> GetPlayableActions(TessavenStateModel state, Guid playerId)
    {
        var playable = new List<Bot0ActionType>();
        foreach (var action in ActionOrder)
            await AddActionIfAvailable(playable, () => IsActionAvailable(state, playerId, action), action);
        return playable;
    }

    // An error is written here and again by the turn, which it ends.
    public async Task PlayAction(TessavenStateModel state, Bot0ActionType action, Guid playerId)
    {
        try
        {
            await (action switch
            {
                Bot0ActionType.Building => PlayBuildingAction(state, playerId),
                Bot0ActionType.Culture => PlayCultureAction(state, playerId),
                Bot0ActionType.Military => PlayMilitaryAction(state, playerId),
                Bot0ActionType.Raid => PlayRaidAction(state, playerId),
                Bot0ActionType.DevCard => PlayDevCardAction(state, playerId),
                Bot0ActionType.DiscardDevCard => PlayDiscardDevCardAction(state, playerId),
                _ => throw new InvalidOperationException("Unknown action type"),
            });
        }
        catch (Exception error)
        {
            Print(error.ToString());
            throw;
        }
    }

    private async Task<bool> IsActionAvailable(TessavenStateModel state, Guid playerId, Bot0ActionType actionType)
    {
        try
        {
            return await (actionType switch
            {
                Bot0ActionType.Building => AvailableBuilding(state, playerId),
                Bot0ActionType.Culture => AvailableCulture(state, playerId),
                Bot0ActionType.Military => AvailableMilitary(state, playerId),
                Bot0ActionType.Raid => AvailableRaid(state, playerId),
                Bot0ActionType.DevCard => AvailableDevCard(state, playerId),
                Bot0ActionType.DiscardDevCard => AvailableDiscardDevCard(state, playerId),
                Bot0ActionType.ResourceCheck => AvailableResourceCheck(state, playerId),
                _ => throw new ArgumentOutOfRangeException(nameof(actionType), actionType, null),
            });
        }
        catch (Exception error)
        {
            Print(error.ToString());
            throw;
        }
    }

    private Task<TessavenStateModel> PlaySetup(TessavenStateModel state, Guid playerId, BuildingType type) =>
        Step(state, CompleteSetup(playerId, type == BuildingType.Village), async () =>
        {
            if (await PlaceBuildingAtBestLocation(state, playerId, type, free: true) is { } corner)
                await PlayRoadAction(state, playerId, corner, free: true);
            return null;
        });

    private async Task<BaseBotDelayTrigger?> PlayRound(TessavenStateModel state, Guid playerId)
    {
        await wait(BeforeDice);
        await PlayDiceAction(state, playerId);
        await wait(AfterDice);
        await wait(BeforeFirstPass);
        await ProcessPlayableActions(state, playerId);
        return null;
    }

    private async Task ProcessPlayableActions(TessavenStateModel state, Guid playerId)
    {
        // The turn's own generator: a draw from the match's would shift every throw of the dice after it.
        var random = new Random();
        for (var pass = 0; pass < MaxPasses && !state.IsFinished; pass++)
        {
            Print("Calculating playable actions");
            var playable = await GetPlayableActions(state, playerId);
            if (playable.Count == 0)
            {
                Print("No more playable actions");
                return;
            }
            foreach (var action in playable)
                await PlayIfStillAvailable(state, action, playerId, random);
        }
    }

    private async Task PlayIfStillAvailable(TessavenStateModel state, Bot0ActionType action, Guid playerId, Random random)
    {
        Print($"Chosen action: {action}");
        if (state.IsFinished || !await IsActionAvailable(state, playerId, action))
            return;
        await wait(TimeSpan.FromSeconds(random.Next(ShortestThoughtTenths, LongestThoughtTenths + 1) / 10f));
        await PlayAction(state, action, playerId);
    }

    private Task<bool> CanTrade(TessavenStateModel state, Guid playerId, List<ResourceWithAmountModel> need) =>
        Trading.CheckTradingPossibility(state, playerId, need, tradeCultureResources: true);
}
