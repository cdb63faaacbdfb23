/*
 * Checks the geometry of a generated sea grid: how many hexes its rows hold, which neighbours a
 * hex names, and how coordinates convert into one another and back. Tests that need a map build
 * their own through Arrangements.Sea and look the expected ids up by column and row. Guid.Empty
 * marks a side without a neighbour.
 */
using System.Numerics;

namespace TessavenGameplay.Tests.Extensions.MapBuilder;

public sealed class HexGridTests
{
    /// <summary>
    /// Rows count from 0, so width 3 and height 2 give 2 + 3 = 5 hexes; 11 by 9 gives 99 less one
    /// for each of the five even rows.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 5)]
    [InlineData(11, 9, 94)]
    [InlineData(0, -5, 0)]
    public void Even_rows_are_one_hex_shorter(int width, int height, int hexes) =>
        Assert.Equal(hexes, Arrangements.Sea(width, height).Hexes.Length);

    [Fact]
    public void Neighbours_go_clockwise_from_the_top_right_and_never_name_a_removed_hex()
    {
        var map = Arrangements.Sea(3, 2);
        Guid At(int column, int row) => map.HexByCoordinates(new Vector2(column, row))!.Id;
        var none = Guid.Empty;

        Assert.Equal([At(1, 0), At(2, 1), none, none, At(0, 1), At(0, 0)], map.GetHexById(At(1, 1)).Neighbors);
        Assert.Equal([none, At(1, 0), At(1, 1), At(0, 1), none, none], map.GetHexById(At(0, 0)).Neighbors);
        Assert.Equal(none, map.GetHexById(At(1, 0)).GetNeighborId(HexDirection.Right));
    }

    [Fact]
    public void Neighbours_are_mutual_and_one_hex_apart_on_the_board()
    {
        var map = Arrangements.Sea(11, 9);
        foreach (var hex in map.Hexes)
        {
            foreach (var side in Enum.GetValues<HexDirection>())
            {
                // A side on the rim holds the empty id, which finds no hex.
                if (map.FindHex(hex.GetNeighborId(side)) is not { } neighbour)
                    continue;
                Assert.Equal(hex.Id, neighbour.GetNeighborId(side.GetOpposite()));
                Assert.Equal(2 * HexagonValues.InnerRadius, hex.GetDistance(neighbour), 0.001f);
            }
        }

        Assert.Equal(new Vector2(43.301273f, 30.000002f), new Vector2(2, 2).CalcHexScreenPos());
    }

    /// <summary>
    /// Plain rounding turns 1.4, -0.7, -0.7 into 1, -1, -1, which sums to -1. x moved furthest, by
    /// 0.4 against 0.3, so it is recomputed from the others as 2 and the sum is 0 again.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.5f, 0f, 0, 0, 0)]
    [InlineData(1.4f, -0.7f, -0.7f, 2, -1, -1)]
    [InlineData(-0.7f, 1.4f, -0.7f, -1, 2, -1)]
    [InlineData(2.5f, 0f, -2.5f, 2, 0, -2)]
    public void Rounding_recomputes_the_coordinate_that_is_furthest_off(float x, float y, float z, int rx, int ry, int rz) =>
        Assert.Equal(new CubeCoordinates(rx, ry, rz), HexCreationExtension.CubeRound(x, y, z));

    [Fact]
    public void Axial_coordinates_lead_back_to_their_hex()
    {
        var hexes = Arrangements.Sea(5, 4).Hexes;

        Assert.All(hexes, hex => Assert.Same(hex, HexCreationExtension.CubeToHex(hex.CubeLocalPos(), hexes)));
        Assert.Equal(new AxialCoordinates(1, -1), HexCreationExtension.LocalToAxial(0, -1));
        Assert.Equal(new Vector2(1, 1), HexCreationExtension.PixelToHex(new Vector3(26, 0, 15), hexes)!.Position);
        Assert.Null(HexCreationExtension.PixelToHex(new Vector3(-500, 0, 0), hexes));
    }
}
