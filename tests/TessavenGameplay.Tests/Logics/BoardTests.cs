/*
 * Checks what starting a match makes of a map, and what a building earns through the place it
 * stands on. The first tests read the state straight after the start, when random tiles and ports
 * must already be settled. The others give a player the means to build, place villages through the
 * engine and compare points and events for islands, ports and the port authority. Ports held
 * beforehand are written into the state by GivePorts, so one village is enough to tip the balance.
 */
using TessavenGameplay.Logics.Implementations;
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;
using static TessavenGameplay.Tests.Logics.Woodland;

namespace TessavenGameplay.Tests.Logics;

public sealed class BoardTests
{
    [Theory]
    [InlineData(3, 6, true, false)] // inland
    [InlineData(1, 6, true, true)] // coast
    [InlineData(1, 18, false, true)] // open sea
    [InlineData(0, 6, true, true)] // the rim, at sea
    public async Task An_edge_takes_the_pieces_that_suit_its_two_sides(int row, int step, bool takesRoad, bool takesBridge)
    {
        var board = (await (await Open()).State()).GameMap;

        // Counting the matches, rather than looking for one, also catches an edge that is listed
        // twice.
        Assert.Equal(takesRoad ? 1 : 0, board.Roads.Count(place => place.Coordinates == Edge(row, step)));
        Assert.Equal(takesBridge ? 1 : 0, board.Bridges.Count(place => place.Coordinates == Edge(row, step)));
    }

    [Fact]
    public async Task Preparing_settles_all_that_the_map_leaves_to_chance()
    {
        // The test changes the map, so it works on a copy and leaves the shared one as it was.
        var map = Map.Copy();
        map.GetHexById(Hex(3, 3)).ClearHex().SetRandomTile();
        map.GetHexById(Hex(0, 3)).PortConfigId = PortLogic.RandomPortGuid;

        var state = await (await Start(map: map)).State();

        Assert.Null(state.MapModel);
        // The random tile has to end up as land with a number from 2 to 11; a 12 would fail here.
        Assert.True(state.HexAt(3, 3) is { RandomTile: false, AssignedDiceNumber: >= 2 and < 12 } hex && hex.IsLandTile());
        Assert.NotEqual(PortLogic.RandomPortGuid, Rules.PortsConfig.GetPortById(state.HexAt(0, 3).PortConfigId).Id);
        Assert.Equal([42, 1], state.GameMap.Islands.Select(island => island.Hexes.Count));
        Assert.Equal(3, state.GameMap.FindNode(At(6, 6))!.Weight);
    }

    [Fact]
    public async Task A_random_port_with_no_kind_to_become_stops_the_start()
    {
        var (map, content) = (Map.Copy(), Loader.LoadRules());
        map.GetHexById(Hex(0, 3)).PortConfigId = PortLogic.RandomPortGuid;
        // Only the random entry itself remains, so there is nothing to draw from, and the start
        // must throw instead of keeping the placeholder.
        content.PortsConfig.Ports.RemoveAll(port => port.Id != PortLogic.RandomPortGuid);

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => Start(map: map, content: content));

        Assert.Contains("random port", error.Message);
    }

    [Fact]
    public async Task Each_player_earns_a_point_for_their_first_building_on_an_island()
    {
        var match = await Open();
        await match.Enrich(Ann);
        await match.Enrich(Ben);
        await match.Lay(Ann, [Ring(9, 4)[1]]);

        await match.Engine.Build(Ann, BuildingType.Village, Corner(9, 4, NodeDirectionType.Top));
        await match.Engine.Build(Ann, BuildingType.Village, Corner(9, 4, NodeDirectionType.BottomRight));
        // Ben can build only once the turn has passed to him.
        await match.Engine.PlayerRoundComplete();
        await match.Engine.Build(Ben, BuildingType.Village, Corner(9, 4, NodeDirectionType.BottomLeft));

        // Ann's second village on the same island raises no event. Her points are two villages
        // plus one for the island, and Ben's are one plus one, so being second to land costs him
        // nothing.
        Assert.Equal([Ann, Ben], match.Events<IslandExploredEvent>().Select(landing => landing.PlayerId));
        Assert.Equal([3, 2], (await match.State()).Players.Select(player => player.VictoryPoints));
    }

    [Fact]
    public async Task The_setup_visits_an_island_without_a_point()
    {
        var state = await (await InPlay(map: Map)).State();

        Assert.Equal([Ann, Ben], state.GameMap.Islands[0].Visitors.Order());
        // A point for the island would make this 4. The visit is recorded all the same, so later
        // building there can't count as a first landing.
        Assert.All(state.Players, player => Assert.Equal(3, player.VictoryPoints));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_port_goes_to_a_village_on_the_shore_that_it_faces(bool facesVillage)
    {
        var match = await Open();
        await match.Enrich(Ann);
        // The village goes to the same corner in both cases. Only the hex that the port faces
        // changes, so standing near a port is not enough.
        await match.Edit(state => state.HexAt(0, 3).AssignedNeighbor = facesVillage ? Hex(1, 3) : Hex(0, 4));

        await match.Engine.Build(Ann, BuildingType.Village, At(3, 2));

        Assert.Equal(facesVillage, (await match.Player(Ann)).HasPortForResource(Wood));
        Assert.Equal(facesVillage ? [Hex(0, 3)] : [], match.Events<PlayerPortAddedEvent>().Select(added => added.Port.HexId));
    }

    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(3, 0, true)]
    [InlineData(3, 3, false)]
    [InlineData(4, 3, true)]
    public async Task The_port_authority_takes_three_ports_and_more_than_its_holder_has(int annsPorts, int bensPorts, bool moves)
    {
        var match = await Open();
        // One port fewer is given because the village built below brings the last. In the case of
        // 3, Ann holds two and gains her third.
        await GivePorts(match, Ann, annsPorts - 1);
        await GivePorts(match, Ben, bensPorts);
        // GivePorts adds ports but neither the title nor its points, so Ben is made the holder
        // with 2 points by hand. Guid.Empty stands for no holder.
        var (holder, holdersPoints) = bensPorts > 0 ? (Ben, 2) : (Guid.Empty, 0);
        await match.Edit(state => (state.PortAuthorityPlayerId, state.Players[1].VictoryPoints) = (holder, holdersPoints));

        await match.Engine.Build(Ann, BuildingType.Village, At(3, 2));

        // Ann has 1 point for the village and gains 2 with the authority, which the former holder
        // loses. At three ports each it stays with Ben.
        Assert.Equal(moves ? [3, 0] : [1, holdersPoints], (await match.State()).Players.Select(player => player.VictoryPoints));
        Assert.Equal(
            moves ? [(Ann, 3, holder)] : [],
            match.Events<PortAuthorityChangedEvent>()
                .Select(change => (change.PlayerId, change.VictoryPoints, change.PreviousPlayerId)));
    }

    [Fact]
    public async Task The_port_authority_brings_its_points_but_ends_no_match()
    {
        // The village's 1 point and the authority's 2 reach the target exactly, yet no result may
        // be handed to the host.
        var match = await Open(target: 3);
        await GivePorts(match, Ann, 2);

        await match.Engine.Build(Ann, BuildingType.Village, At(3, 2));

        Assert.Equal(3, (await match.Player(Ann)).VictoryPoints);
        Assert.Empty(match.Host.Results);
    }

    /// <summary>
    /// Adds blank ports, since the authority depends only on how many a player has. It also fills
    /// the player's hand, so the village that follows can be paid for.
    /// </summary>
    private static async Task GivePorts(TestMatch match, Guid playerId, int count)
    {
        await match.Enrich(playerId);
        await match.Edit(playerId, player => player.Ports.AddRange(Enumerable.Range(0, count).Select(_ => new PortModel())));
    }
}
