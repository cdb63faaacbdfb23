/*
 * Links hexes to their neighbours and converts between grid positions, board positions and axial
 * or cube coordinates. LinkNeighbors fills each hex's table from offsets chosen by row parity, and
 * the direction helpers read or change that table afterwards. Board points go the other way
 * through PixelToHex, which rounds in cube form and then searches the hexes by their axial
 * position.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace Foundation.GridBuilder.Extensions;

/// <summary>The geometry of the offset grid, whose even rows sit half a hex to the right.</summary>
public static class HexCreationExtension
{
    private const float SquareRootOfThree = 1.7320508f;
    private const int HalfTurn = HexagonValues.HexSides / 2;

    public static readonly ImmutableArray<Vector2> EvenRowNeighbourOffsets =
        [new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(0, 1), new(1, 1)];

    public static readonly ImmutableArray<Vector2> OddRowNeighbourOffsets =
        [new(-1, -1), new(0, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1)];

    // The offsets are in reading order, while neighbour tables go clockwise from the top right.
    private static readonly int[] OffsetOfDirection = [1, 3, 5, 4, 2, 0];

    /// <summary>
    /// Half a turn is three steps, wrapped at six: direction 5 gives (5 + 3) % 6 = 2.
    /// </summary>
    public static HexDirection GetOpposite(this HexDirection direction) =>
        (HexDirection)(((int)direction + HalfTurn) % HexagonValues.HexSides);

    public static Guid GetNeighborId(this HexModel currentHexModel, HexDirection direction) =>
        currentHexModel.Neighbors[(int)direction];

    /// <summary>
    /// Writes both ends of the link, so the two tables stay in agreement.
    /// </summary>
    public static void SetNeighbor(this HexModel currentHexModel, HexDirection direction, HexModel cell)
    {
        currentHexModel.Neighbors[(int)direction] = cell.Id;
        cell.Neighbors[(int)direction.GetOpposite()] = currentHexModel.Id;
    }

    /// <summary>Gives every hex a new neighbour table from the positions alone; the grid's size takes no part.</summary>
    public static void LinkNeighbors(this IReadOnlyList<HexModel> hexes, int width, int height)
    {
        foreach (var hex in hexes)
        {
            var around = hex.GetNeighborCoordinates();
            // Entry 0 takes offset 1, the top right. For the hex at (0, 0) that is (1, -1), which
            // is off the grid and gives an empty id; entry 1 takes offset 3 and finds (1, 0).
            hex.Neighbors = Array.ConvertAll(OffsetOfDirection, offset =>
                hexes.GetHexIdAtPosition(around[offset].X, around[offset].Y));
        }
    }

    /// <summary>
    /// Compares floats exactly, which holds because grid positions are whole numbers. A position
    /// without a hex gives an empty id.
    /// </summary>
    public static Guid GetHexIdAtPosition(this IEnumerable<HexModel> hexes, float x, float y) =>
        hexes.FirstOrDefault(hex => hex.Position == new Vector2(x, y))?.Id ?? Guid.Empty;

    public static Vector2 CalcHexScreenPos(this HexModel hexModel) => CalcHexScreenPos(hexModel.Position);

    /// <summary>Where the centre of the hex at a grid position lies on the board.</summary>
    public static Vector2 CalcHexScreenPos(this Vector2 position)
    {
        var (column, row) = ((int)position.X, (int)position.Y);
        var shift = row % 2 == 0 ? HexagonValues.InnerRadius : 0;
        // Rows lie 15 apart, one and a half outer radii. Position (1, 2) is on an even row and
        // gives about (25.98, 30).
        return new Vector2(column * HexagonValues.InnerRadius * 2 + shift, row * HexagonValues.InnerRadius * SquareRootOfThree);
    }

    /// <summary>
    /// Measured between centres on the board, so touching hexes are about 17.32 apart in any
    /// direction.
    /// </summary>
    public static float GetDistance(this HexModel firstHexModel, HexModel secondHexModel) =>
        Vector2.Distance(firstHexModel.CalcHexScreenPos(), secondHexModel.CalcHexScreenPos());

    public static List<Vector2> GetNeighborCoordinates(this HexModel hexModel) => GetNeighborCoordinates(hexModel.Position);

    public static List<Vector2> GetNeighborCoordinates(this Vector2 hex) =>
        [.. (hex.IsOnEvenRow() ? EvenRowNeighbourOffsets : OddRowNeighbourOffsets).Select(offset => hex + offset)];

    /// <summary>
    /// The neighbour offsets and the row trimming in GridFactory both go by this parity, which has
    /// to match the shift in CalcHexScreenPos.
    /// </summary>
    internal static bool IsOnEvenRow(this Vector2 position) => position.Y % 2 == 0;

    // The axial and cube forms below shift the odd rows instead, so they are not the inverse of CalcHexScreenPos.

    public static AxialCoordinates AxialLocalPos(this HexModel hexModel) =>
        LocalToAxial((int)hexModel.Position.X, (int)hexModel.Position.Y);

    public static CubeCoordinates CubeLocalPos(this HexModel hexModel) => AxialToCube(hexModel.AxialLocalPos());

    /// <summary>
    /// Takes off the half column that each row adds: (2, 3) becomes Q = 2 - 1 = 1 and R = 3, and
    /// AxialToLocal adds the 1 back.
    /// </summary>
    public static AxialCoordinates LocalToAxial(int x, int y) => new(x - FloorOfHalf(y), y);

    public static Vector2 AxialToLocal(int q, int r) => new(q + FloorOfHalf(r), r);

    public static CubeCoordinates AxialToCube(AxialCoordinates axial) => AxialToCube(axial.Q, axial.R);

    /// <summary>
    /// The middle value is derived so that the three sum to zero: (1, 3) becomes (1, -4, 3).
    /// </summary>
    public static CubeCoordinates AxialToCube(int q, int r) => new(q, -q - r, r);

    public static AxialCoordinates CubeToAxial(CubeCoordinates cube) => CubeToAxial(cube.X, cube.Z);

    public static AxialCoordinates CubeToAxial(int x, int y, int z) => CubeToAxial(new CubeCoordinates(x, y, z));

    /// <summary>
    /// The cube's Y is dropped without loss, as it follows from the other two.
    /// </summary>
    public static AxialCoordinates CubeToAxial(int x, int z) => new(x, z);

    public static CubeCoordinates CubeRound(float x, float y, float z)
    {
        // Rounding each part alone can break the zero sum, so the part that moved furthest is
        // worked out again from the other two. For (0.4, 0.3, -0.7) the rounded parts are (0, 0,
        // -1); X moved most and becomes 1, giving (1, 0, -1).
        var (rx, ry, rz) = ((int)MathF.Round(x), (int)MathF.Round(y), (int)MathF.Round(z));
        var (dx, dy, dz) = (MathF.Abs(rx - x), MathF.Abs(ry - y), MathF.Abs(rz - z));
        if (dx > dy && dx > dz)
            return new(-ry - rz, ry, rz);
        return dy > dz ? new(rx, -rx - rz, rz) : new(rx, ry, -rx - ry);
    }

    public static AxialCoordinates AxialRound(float q, float r) => CubeToAxial(CubeRound(q, -q - r, r));

    public static HexModel? AxialToHex(AxialCoordinates axial, HexModel[] hexes) =>
        Array.Find(hexes, hex => hex.AxialLocalPos() == axial);

    public static HexModel? CubeToHex(CubeCoordinates coords, HexModel[] hexes) => AxialToHex(CubeToAxial(coords), hexes);

    public static HexModel? PixelToHex(Vector3 mousePosition, HexModel[] hexes)
    {
        // Height is ignored, as the board lies in the x-z plane. A point at x = 17.32, z = 0 gives
        // q = 1 and r = 0; a point whose rounded position has no hex gives null.
        var q = (mousePosition.X * (SquareRootOfThree / 3) + mousePosition.Z * (-1f / 3)) / HexagonValues.OuterRadius;
        var r = mousePosition.Z * (2f / 3) / HexagonValues.OuterRadius;
        return AxialToHex(AxialRound(q, r), hexes);
    }

    /// <summary>
    /// The shift rounds down for negative rows too: -1 gives -1, where dividing by 2 would give 0.
    /// </summary>
    private static int FloorOfHalf(int value) => value >> 1;
}
