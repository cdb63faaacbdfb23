/*
 * Plays Bot1's moves step by step through the engine and checks the triggers that follow one
 * another and the state they leave. Setup tests work on a TestMatch, while turn tests lay out a
 * BotTable and run it with PlayAfterTheThrow, or with PlayFrom when they need a particular plan.
 * Each trigger schedules the next, and a turn is over when BotCompleteRound appears. After a run
 * the results are read through the table again, because playing replaces its state.
 */
using TessavenGameplay.Bot.Bot1;
using TessavenGameplay.Bot.Bot1.Actions;
using TessavenGameplay.Triggers.Delay.Bot;
using TessavenGameplay.Triggers.Delay.Bot.B1;
using static TessavenGameplay.Tests.Kit.ShippedContent;

namespace TessavenGameplay.Tests.Bot;

public sealed class Bot1TurnTests
{
    [Fact]
    public async Task A_setup_move_takes_the_heaviest_free_corner_then_a_road_then_completes()
    {
        var match = await TestMatch.Start(people: 0, bots: 2);
        // Read before the first step, while the whole board is still free.
        var best = (await match.State()).GameMap.Nodes.MaxBy(node => node.Weight)!.NodeCoordinate;
        var steps = new List<Type>();
        // Two players make two setup moves each and a move takes three steps: 2 * 2 * 3 = 12.
        while (steps.Count < 12)
        {
            // Peek leaves the step in the queue for TakeSetupStep to run.
            steps.Add(match.Host.Scheduled.Peek().GetType());
            await match.TakeSetupStep();
        }

        Type[] village =
        [
            typeof(Bot1ProcessVillageSetupTrigger), typeof(Bot1InitialRoadSetupTrigger),
            typeof(Bot1CompleteVillageSetupTrigger),
        ];
        Type[] city =
        [
            typeof(Bot1ProcessCitySetupTrigger), typeof(Bot1InitialRoadSetupTrigger),
            typeof(Bot1CompletePlayerCitySetupTrigger),
        ];
        Assert.Equal([.. village, .. village, .. city, .. city], steps);
        var first = await match.Player(TestMatch.Ann);
        Assert.Equal(best, first.Buildings[0].NodeCoordinate);
        // Buildings and roads are paired by position: the first road must touch the first building
        // and the second road the second.
        Assert.All(first.Buildings.Zip(first.Roads), pair =>
            Assert.True(pair.Second.RoadCoordinateModel.Touches(pair.First.NodeCoordinate)));
        Assert.Equal(TestMatch.Ann, match.Last<DiceThrowEvent>().Data.PlayerId);
    }

    [Fact]
    public async Task A_setup_move_without_a_free_corner_is_completed()
    {
        // The map is copied so that turning its hexes to water does not reach other tests. The
        // hexes to change are listed beforehand, because the query itself asks which ones are
        // land.
        var islet = Maps[0].Copy();
        foreach (var hex in islet.Hexes.Except(islet.Hexes.Where(hex => hex.IsLandTile()).Take(1)).ToList())
            hex.SetWater();

        var match = await TestMatch.InPlay(people: 0, bots: 3, map: islet);

        // The one land hex left has six corners, and neighbouring corners may not both be settled,
        // so it holds three buildings, or two if they face each other. Three players want six in
        // all; the moves without a corner must complete too, or the match would not get into play.
        Assert.InRange((await match.State()).Buildings.Count, 2, 3);
    }

    [Fact]
    public async Task A_plan_takes_one_step_per_action_and_two_more_until_the_next_decision()
    {
        var table = await BotTable.Create();
        var place = table.OpenVillagePlace(table.Build(table.Bot, BuildingType.Village));
        // Three paper for each card of the price, so the whole village can be bought by trade.
        table.Give((Paper, 3 * BotTable.CostOf(BuildingType.Village).Sum(card => card.Amount)));

        var output = StandardOutput.Capture();
        var steps = await table.PlayAfterTheThrow();

        // The plan has two actions, a trade and a building. Step 0 is the decision, steps 1 and 2
        // play the actions, step 3 finds the plan used up, and step 4 decides again: two actions
        // plus two.
        Assert.IsType<Bot1ProcessPlayableActionsBasedOnPriorityTrigger>(steps[4]);
        Assert.All(steps[1..4], step => Assert.IsType<Bot1ActionTrigger>(step));
        Assert.True(table.Bot.GetBuildingByCoordinate(place)!.Is(BuildingType.Village));
        Assert.Equal(["Calculating playable actions", "Priority is Building"], output.Lines.Take(2));
    }

    // Three ore pass the test for a road's two cards, each judged alone, and then cannot pay for both.
    [Fact]
    public async Task A_turn_ends_when_its_first_plan_changed_nothing_though_a_later_one_would_play()
    {
        var table = await BotTable.Create();
        table.Build(table.Bot, BuildingType.City, table.FreeCorner("Mountain"));
        table.Give((Ore, 3), (Cloth, 1));

        var steps = await table.PlayAfterTheThrow();

        // An action step shows that the road plan was tried and not just rejected. The ore is
        // untouched, and the cloth that would have paid for commerce was not used, because the
        // turn stopped after the first plan.
        Assert.Contains(steps, step => step is Bot1ActionTrigger);
        Assert.Equal((3, 0, 0), (table.Bot.AmountOf(Ore), table.Bot.Roads.Count, table.Bot.CultureCommerce));
    }

    [Theory]
    [InlineData(Bot1ActionType.DevCard, false)]
    [InlineData(Bot1ActionType.DiscardDevCard, false)]
    [InlineData(Bot1ActionType.ResourceCheck, true)]
    public async Task Card_actions_are_passed_over_and_a_failing_action_ends_the_turn(Bot1ActionType type, bool fails)
    {
        var table = await BotTable.Create();
        table.Build(table.Bot, BuildingType.City);
        table.Give((Paper, 1));
        // The odd action stands before an affordable culture upgrade, so the science level tells
        // whether the plan went on past it.
        var plan = new Bot1OrderedActions
        {
            Actions = [new OddAction(type), new Bot1CultureAction { CultureType = TessavenCultureType.Science }],
        };

        var output = StandardOutput.Capture();
        await table.PlayFrom(new Bot1ActionTrigger(table.Bot.PlayerId, plan));

        Assert.Equal(fails ? 0 : 1, table.Bot.CultureScience);
        Assert.Equal(fails, output.Lines.Any(line => line.Contains("Unknown action type")));
    }

    [Fact]
    public async Task A_step_that_is_not_the_computer_players_own_is_an_error()
    {
        // BotCompleteRound ends a turn and is not one of the steps this logic plays itself.
        var table = await BotTable.Create();
        var bot = await table.Planner();

        var error = await Assert.ThrowsAsync<InvalidOperationException>(
            () => bot.ProcessBotAction(table.State, new BotCompleteRound(TestMatch.Ann)));

        Assert.Equal("Unknown trigger type", error.Message);
    }

    [Fact]
    public async Task Military_power_does_not_rise_on_part_of_its_price()
    {
        var table = await BotTable.Create();
        // Only the first card of the price is given. The purchase must take all or nothing, so the
        // power stays at 0 and the card stays in hand.
        table.Give(BotTable.MilitaryPrice[0]);

        await table.PlayFrom(new Bot1ActionTrigger(table.Bot.PlayerId, new() { Actions = [new Bot1MilitaryAction()] }));

        Assert.Equal((0, BotTable.MilitaryPrice[0].Amount), (table.Bot.MilitaryPower, table.Bot.HandSize));
    }

    [Fact]
    public async Task A_metropolis_goes_on_the_first_city_whatever_the_weights()
    {
        var table = await BotTable.Create();
        var (first, second) = (table.Build(table.Bot, BuildingType.City), table.Build(table.Bot, BuildingType.City));
        // A raid comes first and finds no target, so that the culture upgrade is the first plan.
        table.OpenVillagePlace(first);
        table.Weigh((first, 1), (second, 12));
        (table.Bot.CultureCommerce, table.Bot.MilitaryPower) = (3, 1);
        // Raising commerce from 3 to 4 costs four cloth, which empties the hand, and level 4
        // brings the metropolis.
        table.Give((Cloth, 4));

        await table.PlayAfterTheThrow();

        Assert.True(table.Bot.GetBuildingByCoordinate(first)!.Is(BuildingType.Metropolis));
        Assert.Equal((4, 0), (table.Bot.CultureCommerce, table.Bot.HandSize));
    }

    // Three of the four cards are in hand, and are bought again.
    [Fact]
    public async Task A_trade_before_a_village_buys_the_whole_price()
    {
        var table = await BotTable.Create();
        var place = table.OpenVillagePlace(table.Build(table.Bot, BuildingType.Village, table.FreeCorner("Mountain")));
        // Three ore buy one card here, so the twelve pay for all four cards of the price. Buying
        // only the missing card would spend three and leave nine.
        table.Give((Wood, 1), (Clay, 1), (Wool, 1), (Ore, 12));

        await table.PlayAfterTheThrow();

        Assert.True(table.Bot.GetBuildingByCoordinate(place)?.Is(BuildingType.Village));
        Assert.Equal(0, table.Bot.AmountOf(Ore));
    }

    /// <summary>
    /// Reports whatever action type a test gives it, so types that have no real action class behind
    /// them can be put into a plan.
    /// </summary>
    private sealed record OddAction(Bot1ActionType ActionType) : IBot1Action
    {
        public int PointsWon { get; set; }
    }
}
