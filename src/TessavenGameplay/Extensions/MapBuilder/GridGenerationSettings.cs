/*
 * Holds a grid's size in hexes and converts it to board units; 10 columns measure about 173.2.
 */
namespace Foundation.GridBuilder.Models;

public sealed class GridGenerationSettings
{
    public int WorldWidth { get; set; }
    public int WorldHeight { get; set; }

    public float GetRealWorldWidth() => WorldWidth * (2 * HexagonValues.InnerRadius);

    public float GetRealWorldHeight() => WorldHeight * (1.5f * HexagonValues.OuterRadius);
}
