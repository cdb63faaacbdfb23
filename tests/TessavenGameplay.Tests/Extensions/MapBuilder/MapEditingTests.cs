/*
 * Checks the operations that change a map in place: terrain, numbers, fog, ports, the drawing of
 * numbers and terrain, and the replacing of a hex. xUnit creates the class anew for each test
 * case, so edits to _map do not leak between them. Where chance matters,
 * MapModelExtension.DrawFrom puts in a chosen generator until the value it returns is disposed, so
 * the operation under test has to run inside that scope.
 */
using System.Numerics;

namespace TessavenGameplay.Tests.Extensions.MapBuilder;

public sealed class MapEditingTests
{
    private static readonly Guid Forest = ShippedContent.Tile("Forest"), Port = Guid.NewGuid();

    private readonly MapModel _map = Arrangements.Sea(4, 3);

    /// <summary>
    /// On the 4 by 3 map this hex has a neighbour on all six sides, which the port test relies on.
    /// </summary>
    private HexModel Middle => _map.HexByCoordinates(new Vector2(1, 1))!;

    [Fact]
    public void Changing_the_terrain_keeps_number_and_fog_and_water_takes_neither()
    {
        var hex = Middle;
        hex.SetNumber(9);
        hex.SetFogOfWar();
        // The hex is still sea here, so both calls before this leave it unchanged.
        Assert.Equal((0, false), (hex.AssignedDiceNumber, hex.FogOfWar));

        hex.SetTile(Forest);
        hex.SetNumber(9);
        hex.SetFogOfWar();
        hex.SetRandomTile();
        Assert.Equal((9, true, Guid.Empty, false), (hex.AssignedDiceNumber, hex.FogOfWar, hex.TileConfigId, hex.IsWater));

        hex.SetWater();
        Assert.Equal((0, false, false, true), (hex.AssignedDiceNumber, hex.FogOfWar, hex.RandomTile, hex.IsWater));
    }

    [Fact]
    public void Putting_a_port_again_turns_it_to_the_next_land_neighbour()
    {
        // The sides are listed clockwise, the order in which the port is expected to turn.
        var land =
            new[] { HexDirection.Right, HexDirection.BottomRight, HexDirection.Left }.Select(Middle.GetNeighborId).ToList();
        land.ForEach(id => _map.GetHexById(id).SetTile(Forest));

        // Four calls for three land neighbours: the last one has to wrap round to the first.
        foreach (var expected in land.Append(land[0]))
        {
            _map.SetPort(Middle, Port);
            Assert.Equal((expected, Port), (Middle.AssignedNeighbor, Middle.PortConfigId));
        }
    }

    [Fact]
    public void Land_without_a_producing_number_gets_one_that_no_neighbour_has()
    {
        var map = Arrangements.Sea(11, 9);
        // Hexes[0] stays sea and must keep 0. Of the numbers set by hand, 7 and 1 are to be
        // replaced, while the 9 on Hexes[50] has to survive.
        Array.ForEach(map.Hexes[1..], hex => hex.SetTile(Forest));
        (map.Hexes[1].AssignedDiceNumber, map.Hexes[2].AssignedDiceNumber, map.Hexes[50].AssignedDiceNumber) = (7, 1, 9);

        using (MapModelExtension.DrawFrom(new Random(1)))
            map.AssignValues();

        Assert.Equal((0, 9), (map.Hexes[0].AssignedDiceNumber, map.Hexes[50].AssignedDiceNumber));
        Assert.All(map.Hexes[1..], hex =>
        {
            Assert.Contains(hex.AssignedDiceNumber, MapModelExtension.AssignedDiceNumbers);
            Assert.DoesNotContain(map.GetNeighbors(hex), neighbour => neighbour.AssignedDiceNumber == hex.AssignedDiceNumber);
        });
    }

    /// <summary>
    /// The draws sit on the edges of the bands: 0 to 20 is Forest, 21 already belongs to Field, and
    /// 99 is the highest draw possible.
    /// </summary>
    [Theory]
    [InlineData(0, "Forest")]
    [InlineData(20, "Forest")]
    [InlineData(21, "Field")]
    [InlineData(81, "Sheep")]
    [InlineData(99, "Sheep")]
    public void A_random_hex_gets_the_terrain_of_its_draw(int draw, string terrain)
    {
        Middle.SetRandomTile();
        // Terrain can be left to chance in two ways, by SetRandomTile or by this special tile id.
        // Both hexes are filled, which takes two draws.
        _map.Hexes[0].SetTile(TileSetup.RandomTileGuid);

        using (MapModelExtension.DrawFrom(TerrainDraws(draw, draw)))
            new TileSetup().ProcessTiles(_map, ShippedContent.Rules.TilesConfig.TileConfigs);

        Assert.All([Middle, _map.Hexes[0]], hex =>
            Assert.Equal((ShippedContent.Tile(terrain), false), (hex.TileConfigId, hex.RandomTile)));
        Assert.Equal(2, _map.Hexes.Count(hex => hex.IsLandTile()));
    }

    [Fact]
    public void A_drawn_terrain_that_the_content_lacks_is_written_to_the_standard_output_and_stops_the_preparation()
    {
        Middle.SetRandomTile();
        var output = StandardOutput.Capture();

        // The draw of 50 falls on Hills, which this list no longer holds.
        var tiles = ShippedContent.Rules.TilesConfig.TileConfigs.Where(tile => tile.Name != "Hills").ToList();
        using var draws = MapModelExtension.DrawFrom(TerrainDraws(50));
        var error = Assert.Throws<InvalidOperationException>(() => new TileSetup().ProcessTiles(_map, tiles));

        Assert.Equal([error.Message], output.Lines);
        Assert.True(Middle.RandomTile);
    }

    [Fact]
    public void A_hex_put_into_the_array_later_is_found_and_the_one_it_replaced_is_not()
    {
        // The old hex is fetched by id before the swap, so a lookup filled by that call must not
        // go on answering for it.
        var old = _map.GetHexById(_map.Hexes[0].Id);
        var fresh = _map.Hexes[0] = new HexModel(old.Position);

        Assert.Same(fresh, _map.GetHexById(fresh.Id));
        Assert.Equal(
            $"Hex with id: {old.Id} not found!", Assert.Throws<ArgumentException>(() => _map.GetHexById(old.Id)).Message);
    }

    // A terrain setup seeds its own generator from the map operations' one: this gives it the seed whose first draws
    // out of the hundred weights are the ones asked for.
    private static Random TerrainDraws(params int[] draws) =>
        new SeedOf(Enumerable.Range(0, int.MaxValue).First(seed =>
        {
            // Seeds are tried from 0 upwards. Each further draw makes a match a hundred times
            // rarer, so two draws take some 10,000 tries on average. The range 0 to 100 has to
            // match the setup's own call, or the seed found gives other terrain.
            var terrain = new Random(seed);
            return draws.All(draw => terrain.Next(0, 100) == draw);
        }));

    /// <summary>
    /// Fixes the parameterless Next alone, so the seed arrives only if the setup asks for it
    /// through that overload.
    /// </summary>
    private sealed class SeedOf(int seed) : Random
    {
        public override int Next() => seed;
    }
}
