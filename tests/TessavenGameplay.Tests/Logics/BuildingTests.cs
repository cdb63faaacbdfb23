/*
 * Covers what may be built where, what it costs and which events follow, for villages, cities,
 * walls, roads and bridges. Most tests begin with Settled, a small position on row 3 in which Ann
 * can pay for anything, so that a refusal there comes from the place or the kind of building.
 * Requests go through the engine as a player's would. Razing, downgrading and price checks have no
 * such request here, so those tests fetch the logic and hand it a state directly.
 */
using TessavenGameplay.Logics.Interfaces;
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;
using static TessavenGameplay.Tests.Logics.Woodland;

namespace TessavenGameplay.Tests.Logics;

public sealed class BuildingTests
{
    [Fact]
    public async Task A_village_is_scored_paid_for_and_then_shown()
    {
        var match = await Settled();

        await match.Engine.Build(Ann, BuildingType.Village, At(3, 6));

        var ann = await match.Player(Ann);
        // One point is for the village already there and one for the new one.
        Assert.Equal(2, ann.VictoryPoints);
        Assert.All(
            Building(BuildingType.Village).Resources, cost => Assert.Equal(9 - cost.Amount, ann.AmountOf(cost.ResourceId)));
        // The whole list is compared, so an extra event or another order fails. Points and the
        // paid hand are announced before the building appears.
        Assert.Equal(
            [
                TessavenRoomEventType.PlayerVictoryPointsChanged, TessavenRoomEventType.ResourcesUpdated,
                TessavenRoomEventType.BuildingPlaced,
            ],
            match.Tags());
    }

    [Fact]
    public async Task A_look_at_a_price_leaves_the_kinds_looked_at_in_the_hand_until_one_falls_short()
    {
        var match = await Settled();
        await match.SetHand(Ann, (Wood, 1), (Wheat, 2));
        var (state, resources) = (await match.State(), await match.Engine.GetLogic<IResourcesLogic>());

        // A check adds each missing kind it meets to the hand with amount 0, and stops there. The
        // city check adds Ore and the village check adds Clay, while the amounts held stay
        // untouched.
        Assert.False(await resources.EnoughForBuilding(state, Ann, Building(BuildingType.City).BuildingId));
        Assert.False(await resources.EnoughForBuilding(state, Ann, Building(BuildingType.Village).BuildingId));

        // The hand is read from the same state object that the checks were given, because that is
        // where the zero entries were written.
        Assert.Equal(
            [(Wood, 1), (Wheat, 2), (Ore, 0), (Clay, 0)],
            state.GetPlayerById(Ann).Resources.Select(card => (card.ResourceId, card.Amount)));
    }

    [Theory]
    [InlineData(BuildingType.Village, 3, 4)] // on her own village
    [InlineData(BuildingType.Village, 3, 5)] // next to it
    [InlineData(BuildingType.Village, 3, 8)] // next to Ben's city
    [InlineData(BuildingType.Village, 5, 6)] // away from her roads
    [InlineData(BuildingType.City, 3, 6)] // on an empty corner
    [InlineData(BuildingType.City, 3, 9)] // on Ben's city
    [InlineData(BuildingType.CityWall, 3, 4)] // round a village
    [InlineData(BuildingType.CityWall, 3, 9)] // round Ben's city
    [InlineData(BuildingType.Metropolis, 3, 4)]
    [InlineData(BuildingType.Road, 3, 6)]
    public async Task A_corner_that_is_not_offered_is_refused(BuildingType type, int row, int step)
    {
        // Ann's hand is full, so price can't be the cause. A metropolis is refused even on her own
        // village, and a road can't be ordered through Build at all.
        var match = await Settled();

        await match.AssertRefused(engine => engine.Build(Ann, type, At(row, step)));
    }

    [Fact]
    public async Task Nothing_is_built_without_its_price_at_sea_or_off_the_board()
    {
        var match = await Open();
        // The hand is empty here, so a corner that would otherwise do is refused for its price.
        // The hand is filled next, which leaves the sea as the only objection to the second
        // corner.
        await match.AssertRefused(engine => engine.Build(Ann, BuildingType.Village, At(3, 6)));

        await match.Enrich(Ann);
        await match.AssertRefused(engine => engine.Build(Ann, BuildingType.Village, At(3, 1)));
        // A coordinate that matches no corner is not an ordinary refusal but an exception with its
        // own message.
        var error = await Assert.ThrowsAsync<ArgumentException>(() => match.Engine.Build(Ann, BuildingType.Village, new([])));
        Assert.Equal("Node not found", error.Message);
    }

    [Fact]
    public async Task Villages_are_offered_at_each_free_end_of_a_road_and_cities_on_villages()
    {
        var match = await Settled();

        await match.Engine.GetAvailableBuildingPlace(Ann, Building(BuildingType.Village).BuildingId);
        await match.Engine.GetAvailableBuildingPlace(Ann, Building(BuildingType.City).BuildingId);

        var offers = match.Events<AvailableHousesEvent>()
            .ConvertAll(offer => offer.AvailableHouses.ConvertAll(place => place.ToModel()));
        // Of the corners along the roads, 4 is taken, 5 is next to Ann's village and 8 is next to
        // Ben's city. Corners 6 and 7 are each the end of two roads and are therefore listed
        // twice.
        Assert.Equal([At(3, 6), At(3, 6), At(3, 7), At(3, 7)], offers[0]);
        Assert.Equal([At(3, 4)], offers[1]);
        // Offers concern only the player who asked, so nothing may reach Ben.
        Assert.All(match.Host.Sent, sent => Assert.Equal(ConnectionOf(Ann), sent.To));
    }

    [Fact]
    public async Task A_city_takes_one_wall_which_guards_two_more_cards_until_the_city_is_razed()
    {
        var match = await Settled();
        await match.Engine.Build(Ann, BuildingType.City, At(3, 4));
        await match.Engine.GetAvailableBuildingPlace(Ann, Building(BuildingType.CityWall).BuildingId);
        // Single also proves that Ben's city is not offered to Ann.
        var city = Assert.Single(match.Last<AvailableWallsEvent>().Buildings);

        await match.Engine.Build(Ann, BuildingType.CityWall, At(3, 4));
        await match.AssertRefused(engine => engine.Build(Ann, BuildingType.CityWall, At(3, 4)));
        // The wall raises the safe hand from 9 to 11 and is worth no points; the 2 are for the
        // city.
        Assert.Equal((11, 2), (match.Last<PlayerSafeHandUpdatedEvent>().Count, (await match.Player(Ann)).VictoryPoints));

        // Razing undoes both steps: the safe hand returns to 9, the points to 1, and the building
        // takes the village's configuration again. Two buildings remain on the board, Ann's
        // village and Ben's city.
        var state = await (await match.Engine.GetLogic<IBuildingLogic>()).RazeCity(await match.State(), Ann, city.Id);
        var ann = state.GetPlayerById(Ann);
        Assert.Equal((9, 1), (ann.SafeHand, ann.VictoryPoints));
        Assert.Equal(Building(BuildingType.Village).BuildingId, Assert.Single(ann.Buildings).ConfigId);
        Assert.Equal(2, state.Buildings.Count);
        Assert.Equal((int)BuildingType.CityWall, match.Last<BuildingRemovedEvent>().BuildingType);
    }

    [Fact]
    public async Task A_wall_round_a_metropolis_guards_no_cards_until_it_is_a_city_again()
    {
        var match = await Open();
        await match.Enrich(Ann);
        await match.Put(Ann, BuildingType.Metropolis, At(3, 4));
        await match.Put(Ann, BuildingType.City, At(5, 4));

        await match.Engine.Build(Ann, BuildingType.CityWall, At(3, 4));
        await match.Engine.Build(Ann, BuildingType.CityWall, At(5, 4));
        var metropolis = (await match.Player(Ann)).GetBuildingByCoordinate(At(3, 4))!;
        await (await match.Engine.GetLogic<IBuildingLogic>()).DowngradeMetropolisToCity(
            await match.State(), Ann, metropolis.Id);

        // The wall round the metropolis reports an unchanged 9, and the one round the city adds
        // two. The downgrade then makes the first wall count as well, which gives 13.
        Assert.Equal([9, 11, 13], match.Events<PlayerSafeHandUpdatedEvent>().Select(update => update.Count));
    }

    [Fact]
    public async Task Only_a_city_can_be_razed()
    {
        var match = await Settled();
        await match.Put(Ann, BuildingType.Metropolis, At(5, 4));
        await match.Put(Ann, BuildingType.CityWall, At(5, 4));
        var (rules, state) = (await match.Engine.GetLogic<IBuildingLogic>(), await match.State());

        // This tries the village and the walled metropolis. Neither call may change the state it
        // is given or send an event.
        foreach (var building in (await match.Player(Ann)).Buildings)
            await rules.RazeCity(state, Ann, building.Id);

        Assert.Equal(Describe(await match.State()), Describe(state));
        Assert.Empty(match.Host.Sent);
    }

    [Fact]
    public async Task A_road_needs_its_price_and_a_free_land_edge_in_reach()
    {
        var match = await Settled();
        // The first edge already has Ann's road, the second is out of her reach, and the third
        // joins two corners that are not neighbours.
        RoadCoordinateModel[] unfit = [Edge(3, 5), Edge(5, 5), new(At(3, 4), At(3, 2))];

        foreach (var edge in unfit)
            await match.AssertRefused(engine => engine.PlaceRoad(Ann, edge.ToDto()));
        // This edge touches Ann's village and is accepted as a road below, so it is refused here
        // only as a bridge.
        await match.AssertRefused(engine => engine.PlaceBridge(Ann, Edge(3, 3).ToDto()));
        await match.SetHand(Ann, (Wood, 1));
        await match.AssertRefused(engine => engine.PlaceRoad(Ann, Edge(3, 3).ToDto()));

        // One Wood and one Clay are the exact price, so the hand ends up empty.
        await match.SetHand(Ann, (Wood, 1), (Clay, 1));
        await match.AssertTaken(engine => engine.PlaceRoad(Ann, Edge(3, 3).ToDto()));
        Assert.Equal(0, (await match.Player(Ann)).HandSize);
    }

    [Fact]
    public async Task A_coast_edge_takes_a_road_or_a_bridge_and_neither_grows_from_the_other()
    {
        var match = await Open();
        await match.Enrich(Ann);
        await match.Put(Ann, BuildingType.Village, At(1, 6));

        // The road leads from the village at step 6 to step 7 and the bridge to step 5. The
        // longest route of 2 counts both, joined at the village.
        await match.Engine.PlaceRoad(Ann, Edge(1, 6).ToDto());
        await match.Engine.PlaceBridge(Ann, Edge(1, 5).ToDto());

        Assert.Equal(Edge(1, 6), match.Last<RoadPlacedEvent>().PlacedRoad.RoadCoordinateModel.ToModel());
        Assert.Equal(Edge(1, 5), match.Last<BridgePlacedEvent>().PlacedRoad.RoadCoordinateModel.ToModel());
        Assert.Equal(2, (await match.Player(Ann)).LongestRoute);
        // Edge 6 is occupied by the road, and edge 7 could only continue that road. In the same
        // way, the next loop tries the bridge's own edge 5 and edge 4 beyond it.
        foreach (var step in new[] { 6, 7 })
            await match.AssertRefused(engine => engine.PlaceBridge(Ann, Edge(1, step).ToDto()));
        foreach (var step in new[] { 5, 4 })
            await match.AssertRefused(engine => engine.PlaceRoad(Ann, Edge(1, step).ToDto()));

        await match.Engine.GetAvailableBuildingPlace(Ann, Building(BuildingType.Bridge).BuildingId);
        await match.Engine.GetAvailableBuildingPlace(Ann, Building(BuildingType.Road).BuildingId);
        // The edges refused above are offered to the matching kind, so it was the connection that
        // failed and not the edge.
        Assert.Contains(Edge(1, 4), match.Last<AvailableBridgesEvent>().AvailableBridges.Select(edge => edge.ToModel()));
        Assert.Contains(Edge(1, 7), match.Last<AvailableRoadsEvent>().AvailableRoads.Select(edge => edge.ToModel()));
    }

    [Fact]
    public async Task A_player_produces_what_the_tiles_give_their_kind_of_building()
    {
        var match = await Settled();
        var (building, state) = (await match.Engine.GetLogic<IBuildingLogic>(), await match.State());

        bool Produces(Guid playerId, Guid resourceId) => building.HasResourceBuilding(state, Rules, playerId, resourceId);

        Assert.True(Produces(Ann, Wood) && Produces(Ben, Paper));
        // Capturing starts only now, so the output must hold just the line for Dee, who has no
        // seat in this match. She is reached only if the two checks before hers are false.
        var output = StandardOutput.Capture();
        Assert.False(Produces(Ann, Paper) || Produces(Ben, Ore) || Produces(Dee, Wood));
        Assert.Equal([$"Player with id: {Dee} not found!"], output.Lines);
    }

    /// <summary>
    /// Ann, with a full hand, has a village at step 4 of row 3 and roads on to step 8. Ben's city is at step 9.
    /// </summary>
    private static async Task<TestMatch> Settled()
    {
        var match = await Open();
        await match.Enrich(Ann);
        await match.Put(Ann, BuildingType.Village, At(3, 4));
        // Lay puts the roads down without charging for them, so the hand still has nine of each
        // kind.
        await match.Lay(Ann, Stretch(3, 4, 8));
        await match.Put(Ben, BuildingType.City, At(3, 9));
        return match;
    }
}
