using Newtonsoft.Json;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Core;
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Services;

namespace TessavenGameplay.Tests.Kit;

/// <summary>A match on the real engine and the shipped content, played through the public operations.</summary>
public sealed class TestMatch
{
    public static readonly Guid Ann = Seat(0), Ben = Seat(1), Cal = Seat(2), Dee = Seat(3);

    private TestMatch(long seed) => Engine = new TessavenLogicManager(seed, Host.Log.Add);

    public RecordingHost Host { get; } = new();
    public TessavenLogicManager Engine { get; }
    public LoadedDice Dice { get; private set; } = null!;

    public static Guid Seat(int index) => new(index + 1, 0, 0, new byte[8]);

    public static string ConnectionOf(Guid playerId) => $"line-{playerId}";

    /// <summary>A match at the first move of the setup. People take the first seats, computer players the rest.</summary>
    public static async Task<TestMatch> Start(
        int people = 2, int bots = 0, long seed = 1, uint target = 21, MapModel? map = null, TessavenConfigDto? content = null,
        IBotLogic? bot = null)
    {
        var match = new TestMatch(seed);
        var engine = match.Engine;
        engine.AddLogic(typeof(ITessavenConfigService), new TessavenConfigService(content ?? ShippedContent.Rules));
        engine.AddLogic(typeof(IInnerActionsLogic), match.Host);
        engine.AddLogic(typeof(IEventTessavenService), match.Host);
        engine.AddLogic(typeof(IRandomLogic), match.Dice = new LoadedDice(await engine.GetLogic<IRandomLogic>()));
        if (bot is not null)
        {
            engine.AddLogic(typeof(IBotLogic), bot);
            await bot.Initialize(engine);
        }

        var board = (map ?? ShippedContent.Maps[0]).ToDetailsDto();
        await engine.InitializeGameAsync(new InitializedGame(Seat(99), board, new GameOptionsDto { VictoryPoints = target }));
        for (var seat = 0; seat < people + bots; seat++)
        {
            await engine.JoinPlayerAsync(new GamePlayerJoinDto
            {
                PlayerId = Seat(seat),
                IsBot = seat >= people,
                ConnectionId = ConnectionOf(Seat(seat)),
                PlayerName = $"Player {seat + 1}",
            });
        }

        await engine.StartGame();
        return match;
    }

    /// <summary>A match at the start of the first turn, with the events of the setup forgotten.</summary>
    public static async Task<TestMatch> InPlay(
        int people = 2, int bots = 0, long seed = 1, uint target = 21, MapModel? map = null, TessavenConfigDto? content = null)
    {
        var match = await Start(people, bots, seed, target, map, content);
        await match.FinishSetup();
        match.Host.Sent.Clear();
        return match;
    }

    public Task<TessavenStateModel> State() => Engine.GetTessavenStateAsync();

    public async Task<GamePlayerModel> Player(Guid id) => (await State()).GetPlayerById(id);

    public List<T> Events<T>() where T : BaseEvent => [.. Host.Sent.Select(sent => sent.Event).OfType<T>()];

    public T Last<T>() where T : BaseEvent => Events<T>()[^1];

    /// <summary>Arranges a position that would take long to reach by playing.</summary>
    public async Task Edit(Action<TessavenStateModel> change)
    {
        var state = await State();
        change(state);
        await Engine.UpdateSilentState(state);
    }

    public Task Edit(Guid playerId, Action<GamePlayerModel> change) => Edit(state => change(state.GetPlayerById(playerId)));

    public Task SetHand(Guid playerId, params (Guid Kind, int Amount)[] cards) =>
        Edit(playerId, player =>
            player.SetupResources(cards.Select(card => new ResourceWithAmountModel(card.Kind, card.Amount))));

    public Task<ActionResult> Throw(Guid playerId, int first, int second, DiceEventType face = DiceEventType.Science)
    {
        Dice.Fix((int)face, first, second);
        return Engine.ThrowDice(playerId);
    }

    public async Task FinishSetup()
    {
        while ((await State()).TessavenStateType != TessavenStateType.PlayerRound)
            Assert.Null((await TakeSetupStep()).Refusal);
    }

    /// <summary>A computer player's next step; or, for a person, the best corner or the first road on offer.</summary>
    public async Task<ActionResult> TakeSetupStep()
    {
        if (Host.Scheduled.TryDequeue(out var step))
            return await Engine.ProcessCommand(step);

        var move = Last<PlayerRoundEvent>();
        if (move.RoundType == RoundType.RoadPlacing)
            return await Engine.PlaceRoad(move.Player.PlayerId, Last<AvailableRoadsAndBridgesEvent>().AvailableRoads[0]);

        var (offer, board) = (Last<AvailableHousesEvent>(), (await State()).GameMap);
        var corner = offer.AvailableHouses.MaxBy(place => board.FindNode(place.ToModel())!.Weight)!;
        return await Engine.PlaceBuilding(move.Player.PlayerId, offer.BuildingConfigId, corner);
    }

    /// <summary>Asserts that the action is refused, leaves the state as it was and tells the room nothing.</summary>
    public async Task<string> AssertRefused(Func<ITessavenLogicManager, Task<ActionResult>> action)
    {
        var (before, sentBefore) = (Describe(await State()), Host.Sent.Count);
        var result = await action(Engine);

        Assert.False(result.IsAccepted, "The action was accepted.");
        Assert.Equal(before, Describe(await State()));
        Assert.DoesNotContain(Host.Sent.Skip(sentBefore), sent => sent.To is null);
        return result.Refusal!;
    }

    /// <summary>Everything in a model or an event as text, for comparing.</summary>
    public static string Describe(object value) => JsonConvert.SerializeObject(value);
}
