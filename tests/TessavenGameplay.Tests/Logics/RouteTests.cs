/*
 * Checks how the longest route is measured and how it awards its two victory points. The first
 * tests call RouteSurvey.LongestRoute directly with roads and blocked corners, and Measure is the
 * shortcut for a board with none blocked. The later ones play through the engine, where Extend
 * lays down most of a route and then places its last road as a real move, so that the engine
 * counts again. Extend therefore has to run in that player's turn, which is why rounds are
 * completed between calls.
 */
using TessavenGameplay.Logics.Implementations;
using static TessavenGameplay.Tests.Kit.TestMatch;
using static TessavenGameplay.Tests.Logics.Woodland;

namespace TessavenGameplay.Tests.Logics;

public sealed class RouteTests
{
    /// <summary>
    /// A stretch from step 0 to 5 has five roads. With both ends blocked it counts 4, because only
    /// one end of a route may rest on a foreign building. Six roads blocked at step 3 fall into two
    /// halves of 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(5, 5, 0)]
    [InlineData(5, 4, 0, 5)]
    [InlineData(6, 3, 3)]
    public void A_route_may_end_at_one_foreign_building_and_passes_none(int roads, int length, params int[] blockedSteps)
    {
        var blocked = blockedSteps.Select(step => At(3, step)).ToHashSet();

        Assert.Equal(length, RouteSurvey.LongestRoute(Stretch(3, 0, roads), blocked));
    }

    [Fact]
    public void Forks_and_rings_count_each_piece_once()
    {
        Assert.Equal(2, Measure([.. Stretch(3, 5, 7), Ring(3, 3)[4]]));
        Assert.Equal(6, Measure([.. Ring(3, 3), Edge(6, 2)]));
        Assert.Equal(7, Measure([.. Ring(3, 3), Edge(3, 5)]));
        // Two neighbouring rings share a road, so the union has 11 pieces and not 12. One route
        // covers them all, as three roads meet only at the two ends of the shared one.
        Assert.Equal(11, Measure(Ring(3, 3).Union(Ring(4, 3))));
    }

    /// <summary>
    /// Ten roads form a ring with two tails of two. The best route comes in along one tail, takes
    /// the long way round the ring and leaves by the other: 2 + 5 + 2 = 9. The fixed seed makes the
    /// 50 shuffles repeatable.
    /// </summary>
    [Fact]
    public void The_length_does_not_depend_on_the_order_of_building()
    {
        var (top, above) = (At(3, 7), Corner(3, 2, NodeDirectionType.TopLeft));
        RoadCoordinateModel[] pieces =
            [.. Ring(3, 3), .. Stretch(3, 4, 6), new(top, above), new(above, Corner(3, 2, NodeDirectionType.Top))];
        var random = new Random(1);

        for (var attempt = 0; attempt < 50; attempt++)
        {
            random.Shuffle(pieces);
            Assert.Equal(9, Measure(pieces));
        }
    }

    [Fact]
    public void The_survey_agrees_with_trying_every_route()
    {
        var patch = Ring(3, 3).Union(Ring(4, 3)).Union(Ring(3, 2)).Union(Ring(3, 4)).Union(Ring(2, 2)).ToList();
        var random = new Random(2);
        for (var attempt = 0; attempt < 300; attempt++)
        {
            // Each road is kept with a chance of four in five, and each corner is blocked with one
            // in twelve. ToHashSet fixes the drawn corners, which a lazy query would draw again at
            // each use.
            var pieces = patch.FindAll(_ => random.Next(5) > 0);
            var blocked = patch.Ends().Distinct().Where(_ => random.Next(12) == 0).ToHashSet();

            // Returns the most roads that can still follow from a corner. A used road is taken out
            // of the list, so none counts twice, and a road that touches a blocked corner is never
            // added. A dead end yields 0 through DefaultIfEmpty.
            int Onward(NodeCoordinateModel from, List<RoadCoordinateModel> left) => left
                .Where(next => next.Touches(from) && !blocked.Any(next.Touches))
                .Select(next => 1 + Onward(next.OtherEnd(from), left.FindAll(piece => piece != next)))
                .DefaultIfEmpty()
                .Max();

            // The first road is exempt from the blocking test, which is what lets a route start at
            // a foreign building. Each road is tried as the first, in both directions.
            var longest = pieces.Max(
                first => 1 + new[] { first }.Ends().Max(end => Onward(end, pieces.FindAll(piece => piece != first))));
            Assert.Equal(longest, RouteSurvey.LongestRoute(pieces, blocked));
        }
    }

    [Fact]
    public void A_board_full_of_rings_is_measured_with_bounded_work()
    {
        // Distinct drops the roads that neighbouring hexes share, which makes the count a true
        // ceiling for a route that uses each road once.
        var everyEdge = Map.Hexes.SelectMany(hex => Ring((int)hex.Position.X, (int)hex.Position.Y)).Distinct().ToList();

        Assert.InRange(Measure(everyEdge), 100, everyEdge.Count);
    }

    /// <summary>
    /// Ben gets the points with his fifth road. Cal's equal route changes nothing because she sits
    /// later, but Ann's equal route takes the points from Ben because she sits earlier.
    /// </summary>
    [Fact]
    public async Task The_points_go_to_a_route_of_five_and_on_a_tie_to_the_earlier_seat()
    {
        var match = await Open(people: 3);
        await match.Engine.PlayerRoundComplete();
        await Extend(match, Ben, row: 3, length: 4);
        Assert.Empty(match.Events<GameLongestRouteChangedEvent>());

        await match.Engine.PlaceRoad(Ben, Edge(3, 6).ToDto());
        await match.Engine.PlayerRoundComplete();
        await Extend(match, Cal, row: 5, length: 5);
        await match.Engine.PlayerRoundComplete();
        await Extend(match, Ann, row: 7, length: 5);

        Assert.Equal<(Guid?, Guid?)>(
            [(null, Ben), (Ben, Ann)],
            match.Events<GameLongestRouteChangedEvent>()
                .Select(change => (change.OldLongestRoutePlayerId, change.NewLongestRoutePlayerId)));
        Assert.Equal([2, 0, 0], (await match.State()).Players.Select(player => player.VictoryPoints));
        Assert.Equal(
            [
                TessavenRoomEventType.PlayerLongestRouteChanged, TessavenRoomEventType.PlayerVictoryPointsChanged,
                TessavenRoomEventType.GameLongestRouteChanged, TessavenRoomEventType.PlayerVictoryPointsChanged,
            ],
            match.Tags().TakeLast(4));
    }

    /// <summary>
    /// Ann's route runs from step 2 to 7 and already starts at Ben's village. A village at step 4
    /// leaves three roads beyond it, while one at step 7 blocks the second end and leaves four.
    /// Both are below five, so nobody holds the points afterwards.
    /// </summary>
    [Theory]
    [InlineData(4, 3)] // through the middle
    [InlineData(7, 4)] // at the free end, where it meets a single road
    public async Task A_new_village_shortens_the_route_that_it_meets(int step, int length)
    {
        var match = await Open();
        await match.Put(Ben, BuildingType.Village, At(3, 2));
        await Extend(match, Ann, row: 3, length: 5);
        await match.Engine.PlayerRoundComplete();
        await match.Enrich(Ben);
        await match.Lay(Ben, [step == 4 ? Ring(2, 3)[4] : Edge(3, 7)]);

        await match.Engine.Build(Ben, BuildingType.Village, At(3, step));

        var ann = await match.Player(Ann);
        Assert.Equal((length, 0), (ann.LongestRoute, ann.VictoryPoints));
        Assert.Null(match.Last<GameLongestRouteChangedEvent>().NewLongestRoutePlayerId);
    }

    /// <summary>
    /// Cal's village at step 7 ends both routes there, and each already has a village of hers at
    /// its far end, so both fall from 5 to 4. Ben has 4 points and the target is 6: handing him the
    /// two points even for a moment would finish the game.
    /// </summary>
    [Fact]
    public async Task A_village_that_shortens_two_routes_does_not_pass_the_points_from_one_to_the_other()
    {
        var match = await Open(people: 3, target: 6);
        await match.Put(Cal, BuildingType.Village, At(3, 2), At(3, 12));
        await Extend(match, Ann, row: 3, length: 5);
        await match.Lay(Ben, Stretch(3, 7, 12));
        await match.Edit(Ben, ben => (ben.LongestRoute, ben.VictoryPoints) = (5, 4));
        await match.Engine.PlayerRoundComplete();
        await match.Engine.PlayerRoundComplete();
        await match.Enrich(Cal);
        await match.Lay(Cal, [new(At(3, 7), Corner(3, 2, NodeDirectionType.TopLeft))]);

        await match.Engine.Build(Cal, BuildingType.Village, At(3, 7));

        var state = await match.State();
        Assert.False(state.IsFinished);
        Assert.Equal([(4, 0), (4, 4), (0, 3)], state.Players.Select(player => (player.LongestRoute, player.VictoryPoints)));
    }

    private static int Measure(IEnumerable<RoadCoordinateModel> pieces) =>
        RouteSurvey.LongestRoute(pieces, new HashSet<NodeCoordinateModel>());

    /// <summary>Gives the player a stretch from step 2, of which they build the last road themselves.</summary>
    private static async Task Extend(TestMatch match, Guid playerId, int row, int length)
    {
        await match.Enrich(playerId);
        // For a length of 5 this lays the four roads from step 2 to 6, and the move below adds the
        // one from 6 to 7.
        await match.Lay(playerId, Stretch(row, 2, length + 1));
        await match.AssertTaken(engine => engine.PlaceRoad(playerId, Edge(row, length + 1).ToDto()));
    }
}
