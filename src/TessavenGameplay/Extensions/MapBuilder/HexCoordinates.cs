/*
 * Holds axial and cube grid positions, compared by value.
 */
namespace Foundation.GridBuilder.Models;

public readonly record struct AxialCoordinates(int Q, int R)
{
    public override string ToString() => $"{Q} {R}";
}

/// <summary>
/// AxialToCube makes the three sum to zero; the type itself does not check it.
/// </summary>
public readonly record struct CubeCoordinates(int X, int Y, int Z)
{
    public override string ToString() => $"{X} {Y} {Z}";
}
