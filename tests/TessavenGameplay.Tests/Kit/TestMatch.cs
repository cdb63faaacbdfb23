using Newtonsoft.Json;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Services;

namespace TessavenGameplay.Tests.Kit;

/// <summary>A match on the real engine and the shipped content, played through the public operations.</summary>
public sealed class TestMatch
{
    public static readonly Guid Ann = Seat(0), Ben = Seat(1), Cal = Seat(2), Dee = Seat(3);

    private TestMatch() => Engine = new TessavenLogicManager();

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
        var match = new TestMatch();
        var engine = match.Engine;
        engine.AddLogic(typeof(ITessavenConfigService), new TessavenConfigService(content ?? ShippedContent.Rules));
        engine.AddLogic(typeof(IInnerActionsLogic), match.Host);
        engine.AddLogic(typeof(IEventTessavenService), match.Host);
        engine.AddLogic(typeof(IRandomLogic), match.Dice = new LoadedDice(RandomLogic.FromSeed(seed)));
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

        // The board's terrain and numbers are drawn by the map operations, which the seed replays too.
        using (MapModelExtension.DrawFrom(new Random(unchecked((int)seed))))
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

    public Task Throw(Guid playerId, int first, int second, DiceEventType face = DiceEventType.Science)
    {
        Dice.Fix((int)face, first, second);
        return Engine.ThrowDice(playerId);
    }

    public async Task FinishSetup()
    {
        while ((await State()).TessavenStateType != TessavenStateType.PlayerRound)
            Assert.True(await TakeSetupStep(), "A step of the setup was refused.");
    }

    /// <summary>
    /// A computer player's next step; or, for a person, the best corner or the first road on offer. Tells whether it was
    /// taken.
    /// </summary>
    public async Task<bool> TakeSetupStep()
    {
        if (Host.Scheduled.TryDequeue(out var step))
            return await Took(engine => engine.ProcessCommand(step));

        var move = Last<PlayerRoundEvent>();
        if (move.RoundType == RoundType.RoadPlacing)
        {
            var road = Last<AvailableRoadsAndBridgesEvent>().AvailableRoads[0];
            return await Took(engine => engine.PlaceRoad(move.Player.PlayerId, road));
        }

        var (offer, board) = (Last<AvailableHousesEvent>(), (await State()).GameMap);
        var corner = offer.AvailableHouses.MaxBy(place => board.FindNode(place.ToModel())!.Weight)!;
        return await Took(engine => engine.PlaceBuilding(move.Player.PlayerId, offer.BuildingConfigId, corner));
    }

    /// <summary>
    /// Whether the engine took the action. It turns one down by doing nothing, so an action taken changes the state, is
    /// told to the room or schedules a computer player's next step. Looking a price up in a hand notes the kinds missing
    /// from it with nothing of them, which a refused move may keep: that holds nothing more.
    /// </summary>
    public async Task<bool> Took(Func<ITessavenLogicManager, Task> action)
    {
        var (before, sent, scheduled) = (await Holdings(), Host.Sent.Count, Host.Scheduled.Count);
        await action(Engine);
        return Host.Scheduled.Count != scheduled
            || Host.Sent.Skip(sent).Any(told => told.To is null)
            || await Holdings() != before;
    }

    private async Task<string> Holdings()
    {
        var state = await State();
        foreach (var player in state.Players)
            player.Resources.RemoveAll(resource => resource.Amount == 0);
        return Describe(state);
    }

    public async Task AssertTaken(Func<ITessavenLogicManager, Task> action) =>
        Assert.True(await Took(action), "The action was refused.");

    /// <summary>Asserts that a question is answered, which the engine does to the one who asked.</summary>
    public async Task AssertAnswered(Func<ITessavenLogicManager, Task> question)
    {
        var sent = Host.Sent.Count;
        await question(Engine);
        Assert.True(Host.Sent.Count > sent, "The question was not answered.");
    }

    /// <summary>Asserts that the action is refused: it leaves the state as it was and tells the room nothing.</summary>
    public async Task AssertRefused(Func<ITessavenLogicManager, Task> action) =>
        Assert.False(await Took(action), "The action was taken.");

    /// <summary>Everything in a model or an event as text, for comparing.</summary>
    public static string Describe(object value) => JsonConvert.SerializeObject(value);
}
