/*
 * Follows the opening phase, in which players place a village and a road in seat order and then a
 * city and a road in reverse order. After brings a match to a chosen point by taking single setup
 * steps, two to a turn: the building, then the road. The tests then try wrong moves, reconnect, or
 * remove a player, and check who is offered what. AssertOfferedAgain holds the rule for wrong
 * moves: refuse, and repeat the offer to the mover.
 */
using TessavenGameplay.Logics;
using TessavenGameplay.Triggers.Delay.Bot.B1;
using static TessavenGameplay.Tests.Kit.TestMatch;

namespace TessavenGameplay.Tests.States;

public sealed class SetupTests
{
    private const int FirstSeat = 0, SecondSeat = 1;

    [Fact]
    public async Task Villages_go_round_the_table_and_cities_come_back()
    {
        var match = await Start(people: 2, bots: 1);

        await match.FinishSetup();

        // Three villages go forward and three cities come back; the seventh entry is Ann starting
        // the first ordinary turn.
        Assert.Equal([Ann, Ben, Cal, Cal, Ben, Ann, Ann], match.Host.TurnsStarted.Select(turn => turn.PlayerId));
        Assert.All((await match.State()).Players, player =>
        {
            Assert.Equal([Id(BuildingType.Village), Id(BuildingType.City)], player.Buildings.Select(built => built.ConfigId));
            Assert.Equal(2, player.Roads.Count);
            // The flag must be cleared when setup ends, or the players would enter the first round
            // already marked as moved.
            Assert.False(player.PlayerMoved);
        });
    }

    /// <summary>
    /// With two players, steps 0 to 3 are the villages and roads of Ann and Ben, 4 and 5 are Ben's
    /// city and road, and step 6 is Ann's city.
    /// </summary>
    [Theory]
    [InlineData(2, SecondSeat, BuildingType.Village, BuildingType.City)]
    [InlineData(6, FirstSeat, BuildingType.City, BuildingType.Village)]
    public async Task A_move_is_one_building_of_the_kind_due_and_then_one_piece_at_it(
        int steps, int seat, BuildingType due, BuildingType other)
    {
        var match = await After(steps);
        var mover = Seat(seat);
        var corners = match.Last<AvailableHousesEvent>().AvailableHouses;
        var state = await match.State();
        var taken = state.Buildings[0].NodeCoordinate;
        // This edge touches the first village, not the building due now. In the second case that
        // village is the mover's own, so owning a building at the edge is not enough.
        var elsewhere = state.GameMap.Roads.At(taken).First(edge => edge.IsEmpty).Coordinates.ToDto();

        await AssertOfferedAgain<AvailableHousesEvent>(match, mover, engine => engine.PlaceRoad(mover, elsewhere));
        await AssertOfferedAgain<AvailableHousesEvent>(
            match, mover, engine => engine.PlaceBuilding(mover, Id(other), corners[0]));
        await AssertOfferedAgain<AvailableHousesEvent>(
            match, mover, engine => engine.PlaceBuilding(mover, Id(due), taken.ToDto()));

        // The valid step must still succeed after three refusals, and it moves the offer on from
        // houses to roads.
        Assert.True(await match.TakeSetupStep());
        // An edge offered as a road is tried below as a bridge, so the refusal is about the kind
        // of piece and not the place.
        var inland = match.Last<AvailableRoadsAndBridgesEvent>().AvailableRoads[0];
        await AssertOfferedAgain<AvailableRoadsAndBridgesEvent>(match, mover, engine =>
            engine.PlaceBuilding(mover, Id(due), corners[0]));
        await AssertOfferedAgain<AvailableRoadsAndBridgesEvent>(match, mover, engine => engine.PlaceRoad(mover, elsewhere));
        await AssertOfferedAgain<AvailableRoadsAndBridgesEvent>(match, mover, engine => engine.PlaceBridge(mover, inland));
        // A road without corners must be refused like any other wrong move, not raise an
        // exception.
        await AssertOfferedAgain<AvailableRoadsAndBridgesEvent>(match, mover, engine =>
            engine.PlaceRoad(mover, new RoadCoordinateDto()));
        Assert.True(await match.TakeSetupStep());
    }

    [Fact]
    public async Task A_placement_out_of_turn_is_logged_and_refused()
    {
        var match = await Start();
        var offer = match.Last<AvailableHousesEvent>();
        var output = StandardOutput.Capture();

        await match.AssertRefused(engine => engine.PlaceBuilding(Ben, offer.BuildingConfigId, offer.AvailableHouses[0]));

        Assert.Equal(["PlayerId is not equal to trigger.PlayerId"], output.Lines);
    }

    /// <summary>
    /// In the third case Ann still owes her road, so Ben is shown the round but gets no offer after
    /// it. In the others the returning player is the one to move, and the offer comes last.
    /// </summary>
    [Theory]
    [InlineData(0, FirstSeat, RoundType.VillagePlacing, typeof(AvailableHousesEvent))]
    [InlineData(1, FirstSeat, RoundType.RoadPlacing, typeof(AvailableRoadsAndBridgesEvent))]
    [InlineData(1, SecondSeat, RoundType.VillagePlacing, typeof(PlayerRoundEvent))]
    [InlineData(4, SecondSeat, RoundType.CityPlacing, typeof(AvailableHousesEvent))]
    [InlineData(5, SecondSeat, RoundType.RoadPlacing, typeof(AvailableRoadsAndBridgesEvent))]
    public async Task A_returning_player_alone_is_shown_the_board_and_the_step_that_is_due(
        int steps, int seat, RoundType step, Type last)
    {
        var match = await After(steps);
        match.Host.Sent.Clear();

        await match.Engine.ReconnectPlayer(Seat(seat), "new line");

        Assert.All(match.Host.Sent, sent => Assert.Equal("new line", sent.To));
        Assert.Equal(step, match.Last<PlayerRoundEvent>().RoundType);
        Assert.IsType(last, match.Host.Sent[^1].Event);
        Assert.Equal("new line", (await match.Player(Seat(seat))).ConnectionId);
    }

    [Fact]
    public async Task The_move_of_a_player_who_leaves_passes_on_and_their_village_stays()
    {
        var match = await After(steps: 1, people: 3);

        await match.Engine.DisablePlayer(Ann);
        await match.FinishSetup();

        // Ann leaves with her road unplaced, so Ben is next. She is skipped on the way back too,
        // and the final Ben is the first ordinary turn, which she would have had.
        Assert.Equal([Ann, Ben, Cal, Cal, Ben, Ben], match.Host.TurnsStarted.Select(turn => turn.PlayerId));
        Assert.Single((await match.Player(Ann)).Buildings);
    }

    [Fact]
    public async Task The_step_of_a_computer_player_that_has_left_does_not_act_for_the_next()
    {
        var match = await After(steps: 2, people: 1, bots: 2);
        // Ann's two steps are done, so the waiting step is Ben's. Once he leaves, setup moves on
        // to Cal, for whom it must not act.
        var stale = match.Host.Scheduled.Dequeue();
        await match.Engine.DisablePlayer(Ben);

        await match.AssertRefused(engine => engine.ProcessCommand(stale));
        await match.AssertRefused(engine => engine.ProcessCommand(new Bot1CompleteVillageSetupTrigger(Ben)));
    }

    private static Guid Id(BuildingType kind) => ShippedContent.Building(kind).BuildingId;

    private static async Task<TestMatch> After(int steps, int people = 2, int bots = 0)
    {
        var match = await Start(people, bots);
        for (var step = 0; step < steps; step++)
            await match.TakeSetupStep();
        return match;
    }

    /// <summary>
    /// Expects exactly one message in reply to the refused action, so a second offer or a broadcast
    /// would fail too. The mover must still be on the starting connection, because the address is
    /// compared with ConnectionOf.
    /// </summary>
    private static async Task AssertOfferedAgain<TOffer>(
        TestMatch match, Guid mover, Func<ITessavenLogicManager, Task> action)
    {
        var sentBefore = match.Host.Sent.Count;
        await match.AssertRefused(action);

        var offer = Assert.Single(match.Host.Sent.Skip(sentBefore));
        Assert.Equal((typeof(TOffer), ConnectionOf(mover)), (offer.Event.GetType(), offer.To));
    }
}
