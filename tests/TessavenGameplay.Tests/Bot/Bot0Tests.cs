/*
 * Runs Bot0Logic against real match positions and checks what it plays, logs, waits for and
 * schedules. One test drives a whole match through the engine. The others get a cleared BotTable
 * and an initialized bot from Table(), lay out a position, and call the bot's methods directly.
 * The bot's delay is replaced by a delegate that records the seconds in _waits and runs _onWait,
 * so turns take no real time and a test can step in at a chosen wait.
 */
using TessavenGameplay.Bot.Bot0;
using TessavenGameplay.Bot.Bot0.Enums;
using TessavenGameplay.Triggers.Delay.Bot;
using TessavenGameplay.Triggers.Delay.Bot.B1;
using static TessavenGameplay.Tests.Kit.ShippedContent;

namespace TessavenGameplay.Tests.Bot;

public sealed class Bot0Tests
{
    /// <summary>
    /// Seconds of each requested wait, in order. xUnit makes a new instance of the class for each
    /// test case, so the list starts empty every time.
    /// </summary>
    private readonly List<double> _waits = [];
    /// <summary>
    /// Runs after the wait has been added to _waits, so a count read here includes the current
    /// wait.
    /// </summary>
    private Action? _onWait;

    [Fact]
    public async Task When_bound_it_completes_its_moves_and_plays_a_match_to_its_end()
    {
        var output = StandardOutput.Capture();
        var match = await TestMatch.Start(people: 0, bots: 3, target: 10, bot: Create());

        // The cap of 1000 steps turns a match that does not end into a failed assertion on the
        // results instead of a hanging test.
        for (var steps = 0; steps < 1000 && match.Host.Scheduled.TryDequeue(out var step); steps++)
            await match.Engine.ProcessCommand(step);

        Assert.Single(match.Host.Results);
        Assert.DoesNotContain(output.Lines, line => line.Contains("Exception"));
        Assert.All((await match.State()).Players, player =>
            Assert.True(player.Roads[0].RoadCoordinateModel.Touches(player.Buildings[0].NodeCoordinate)));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(5, 3, 3)]
    public async Task A_turn_has_at_most_three_passes_and_waits_before_each_action(int roadsPaidFor, int passes, int roadsBuilt)
    {
        // Rows show both ways a turn can stop. Paying for 2 roads gives 3 passes, of which the
        // third finds nothing to do; paying for 5 also gives 3 passes, but there the cap stops the
        // turn with 3 roads built.
        var (table, bot) = await Table();
        table.Build(table.Bot, BuildingType.Village);
        table.Give((Wood, roadsPaidFor), (Clay, roadsPaidFor));
        // This has to follow the village: Build without a corner looks for a Mountain tile through
        // FreeCorner, which would find none once every hex is a swamp.
        Array.ForEach(table.Board.MapModel.Hexes, hex => hex.TileConfigId = Tile("Swamp"));
        table.Match.Dice.Fix((int)DiceEventType.Science, 6, 6);

        var output = StandardOutput.Capture();
        await bot.ProcessRound(table.State, table.Bot.PlayerId);

        var log = output.Lines;
        Assert.Equal(passes, log.Count(line => line == "Calculating playable actions"));
        Assert.Equal(roadsBuilt < 3, log.Contains("No more playable actions"));
        Assert.Equal((roadsBuilt, roadsBuilt), (table.Bot.Roads.Count, log.Count(line => line == "Chosen action: Building")));
        // The turn opens with waits of 2, 2 and 1 seconds. Each road then adds a pair, first 0.5
        // to 1.4 seconds and then exactly 1, so two roads must give two matching pairs from the
        // fourth wait on.
        Assert.Equal([2, 2, 1], _waits[..3]);
        Assert.Equal(roadsBuilt, _waits[3..].Chunk(2).Count(pair => pair is [>= 0.5 and <= 1.4, 1]));
        Assert.IsType<BotCompleteRound>(Assert.Single(table.Match.Host.Scheduled));
    }

    [Fact]
    public async Task An_error_of_a_play_is_written_by_the_play_and_again_by_the_turn_which_it_ends()
    {
        var (table, bot) = await Table();
        table.Build(table.Bot, BuildingType.Village);
        table.Give((Wood, 2), (Clay, 2));
        Array.ForEach(table.Board.MapModel.Hexes, hex => hex.TileConfigId = Tile("Swamp"));
        table.Match.Dice.Fix((int)DiceEventType.Science, 6, 6);
        // The player is held in a variable because table.Bot means the first seat, which is the
        // rival's once this player has been removed.
        var (output, player) = (StandardOutput.Capture(), table.Bot);
        // Three opening waits and two for the first road make five, so the sixth is the one before
        // the second road.
        _onWait = () =>
        {
            // Before the second road the player leaves the table, so the play cannot find them.
            if (_waits.Count == 6)
                table.State.Players.Remove(player);
        };

        var state = await bot.ProcessRound(table.State, player.PlayerId);

        Assert.Same(table.State, state);
        Assert.Single(player.Roads);
        // Exception.ToString begins with the full type name and a colon, so this counts printed
        // exceptions: one from the play and one from the turn. The two passes counted next show
        // that no third was tried.
        Assert.Equal(2, output.Lines.Count(line => line.StartsWith($"{typeof(InvalidDataException).FullName}:")));
        Assert.Equal(2, output.Lines.Count(line => line == "Calculating playable actions"));
        Assert.IsType<BotCompleteRound>(Assert.Single(table.Match.Host.Scheduled));
    }

    [Fact]
    public async Task A_failed_setup_reaches_the_caller_and_still_hands_the_move_on()
    {
        var (table, bot) = await Table();
        var player = table.Bot;
        // A player missing from the state makes the setup throw. The trigger must still be
        // scheduled, or the match would wait on this bot for its next move.
        table.State.Players.Remove(player);

        await Assert.ThrowsAsync<InvalidDataException>(() => bot.ProcessVillageSetup(table.State, player.PlayerId));

        Assert.IsType<Bot1CompleteVillageSetupTrigger>(Assert.Single(table.Match.Host.Scheduled));
    }

    [Theory]
    [InlineData(1, 1, true, new[] { Bot0ActionType.Military })]
    [InlineData(1, 2, true, new[] { Bot0ActionType.Raid })]
    [InlineData(1, 1, false, new[] { Bot0ActionType.Military })]
    [InlineData(1, 0, false, new Bot0ActionType[0])]
    public async Task It_arms_until_the_realm_is_the_stronger_trading_only_as_the_weakest_and_then_raids(
        int own, int rival, bool holdsPrice, Bot0ActionType[] expected)
    {
        // The rival's two cities set the strength to beat at 2. Powers 1 + 1 only equal it, so the
        // bot arms; 1 + 2 exceed it, so it raids. Without the price, eleven paper are traded for
        // arms at 1 against 1, but not at 1 against 0, where the rival is the weakest.
        var (table, bot) = await Table();
        table.Build(table.Bot, BuildingType.Village);
        table.Build(table.Rival, BuildingType.City);
        table.Build(table.Rival, BuildingType.City);
        (table.Bot.MilitaryPower, table.Rival.MilitaryPower) = (own, rival);
        table.Give(holdsPrice ? BotTable.MilitaryPrice : [(Paper, 11)]);

        var playable = await bot.GetPlayableActions(table.State, table.Bot.PlayerId);

        // Building is taken out because the rows speak only of arms and raids.
        Assert.Equal(expected, playable.Except([Bot0ActionType.Building]));
    }

    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(0, 12, 1)]
    [InlineData(3, 12, 3)]
    public async Task Military_power_is_bought_only_in_full_and_within_the_limit(int power, int wood, int expected)
    {
        // Three wood do not cover the price, and the power must then stay at 0. Twelve do and
        // raise it by one, while a power of 3 is already at the limit and stays there.
        var (table, bot) = await Table();
        table.Build(table.Bot, BuildingType.Village, table.FreeCorner("Forest"));
        table.Bot.MilitaryPower = power;
        table.Give((Wood, wood));

        await bot.PlayAction(table.State, Bot0ActionType.Military, table.Bot.PlayerId);

        Assert.Equal(expected, table.Bot.MilitaryPower);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(GamePlayerModel.CulturePerkLevel, true)]
    public async Task At_the_military_limit_it_trades_for_more_only_with_barracks(int politics, bool arms)
    {
        var (table, bot) = await Table();
        // Six cities stand against a combined power of 3 + 3 = 6, so the realm is not the stronger
        // and the bot still wants arms. That leaves the politics level as the only thing that
        // differs between the rows.
        foreach (var corner in table.Board.Nodes.Take(6))
            table.Build(table.Rival, BuildingType.City, corner.NodeCoordinate);
        (table.Bot.MilitaryPower, table.Rival.MilitaryPower, table.Bot.CulturePolitics) = (3, 3, politics);
        table.Give((Wood, 12));

        var playable = await bot.GetPlayableActions(table.State, table.Bot.PlayerId);

        Assert.Equal(arms, playable.Contains(Bot0ActionType.Military));
    }

    [Fact]
    public async Task A_village_on_gold_becomes_a_city_before_a_heavier_one()
    {
        var (table, bot) = await Table();
        var (heavy, golden) = (table.Build(table.Bot, BuildingType.Village), table.Build(table.Bot, BuildingType.Village));
        table.Weigh((heavy, 12), (golden, 1));
        // FreeCorner keeps the two villages from sharing a hex, so the gold touches only the
        // lighter one.
        table.Board.MapModel.GetHexById(golden.HexIds[0]).TileConfigId = Tile("Gold");
        table.Give(BotTable.CostOf(BuildingType.City));

        await bot.PlayAction(table.State, Bot0ActionType.Building, table.Bot.PlayerId);

        Assert.True(table.Bot.GetBuildingByCoordinate(golden)!.Is(BuildingType.City));
    }

    [Fact]
    public async Task A_trade_before_a_city_buys_the_whole_price()
    {
        var (table, bot) = await Table();
        var village = table.Build(table.Bot, BuildingType.Village, table.FreeCorner("Forest"));
        table.Give((Wheat, 2), (Ore, 1), (Wood, 12));

        await bot.PlayAction(table.State, Bot0ActionType.Building, table.Bot.PlayerId);

        Assert.True(table.Bot.GetBuildingByCoordinate(village)!.Is(BuildingType.City));
        // The three cards held at the start equal what is left at the end: all twelve wood went
        // into a complete price, which the city then used up. Buying only the missing cards would
        // have left wood over.
        Assert.Equal((0, 3), (table.Bot.AmountOf(Wood), table.Bot.HandSize));
    }

    [Fact]
    public async Task A_road_leads_to_the_heaviest_corner_beyond_its_network()
    {
        var (table, bot) = await Table();
        var home = table.Build(table.Bot, BuildingType.Village);
        // The second neighbour is taken so that a bot which simply picks the first one fails. Home
        // weighs more than the goal but is already settled, so its 15 must not count.
        var goal = table.Next(home)[1];
        table.Weigh((home, 15), (goal, 3));
        table.Give(BotTable.CostOf(BuildingType.Road));

        await bot.PlayAction(table.State, Bot0ActionType.Building, table.Bot.PlayerId);

        Assert.Equal(new(home, goal), Assert.Single(table.Bot.Roads).RoadCoordinateModel);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(2, 6, 3, 0)]
    [InlineData(2, 0, 3, 4)]
    [InlineData(3, 6, 3, 0)]
    [InlineData(3, 0, 4, 5)]
    public async Task It_trades_for_a_tracks_building_and_for_two_levels_near_a_metropolis(
        int level, int rivalLevel, int reached, int paperLeft)
    {
        // A level costs as many paper as its number. From level 2 with a rival at 0 the bot trades
        // for levels 3 and 4 together, 3 + 4 = 7 paper, and plays one, leaving 4. With the rival
        // at 6 it buys only the 3 paper for level 3. At level 3 that rival stops the trade, while
        // without one 4 + 5 are bought and 5 are left.
        var (table, bot) = await Table();
        table.Build(table.Bot, BuildingType.City);
        (table.Bot.CultureScience, table.Rival.CultureScience) = (level, rivalLevel);
        table.Give((Wheat, 30));

        await bot.PlayAction(table.State, Bot0ActionType.Culture, table.Bot.PlayerId);

        Assert.Equal((reached, paperLeft), (table.Bot.CultureScience, table.Bot.AmountOf(Paper)));
    }

    /// <summary>
    /// _onWait is read at each wait, so a test may set it after the bot has been created.
    /// </summary>
    private Bot0Logic Create() => new(time =>
    {
        _waits.Add(time.TotalSeconds);
        _onWait?.Invoke();
        return Task.CompletedTask;
    });

    private async Task<(BotTable, Bot0Logic)> Table()
    {
        var (table, bot) = (await BotTable.Create(), Create());
        // The bot is built by hand to receive the recording delay, so it has to be given the
        // match's engine before its first use.
        await bot.Initialize(table.Match.Engine);
        return (table, bot);
    }
}
