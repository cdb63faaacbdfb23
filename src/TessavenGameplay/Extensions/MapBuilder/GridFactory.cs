using System.Numerics;

namespace TessavenGameplay.Extensions.MapBuilder;

public sealed class GridGenerationSettings
{
    public int WorldWidth { get; set; }
    public int WorldHeight { get; set; }

    public float GetRealWorldWidth() => WorldWidth * (2 * HexagonValues.InnerRadius);

    public float GetRealWorldHeight() => WorldHeight * (1.5f * HexagonValues.OuterRadius);
}

/// <summary>Makes blank maps: water hexes in an offset grid whose even rows are one hex shorter.</summary>
public interface IGridFactory
{
    MapModel Generate(GridGenerationSettings settings);
    void ValidateSettings(GridGenerationSettings settings);
    MapModel CreateGrid(GridGenerationSettings settings);
    MapModel DeleteEveryLastOnEverySecond(MapModel mapModel);

    /// <summary>Clears the links to hexes that the map does not have.</summary>
    MapModel Verify(MapModel gridModel);
}

public sealed class GridFactory : IGridFactory
{
    public MapModel Generate(GridGenerationSettings settings)
    {
        ValidateSettings(settings);
        var map = CreateGrid(settings);
        map.Hexes.LinkNeighbors(settings.WorldWidth, settings.WorldHeight);
        return Verify(DeleteEveryLastOnEverySecond(map));
    }

    public void ValidateSettings(GridGenerationSettings settings)
    {
        settings.WorldHeight = Math.Max(1, settings.WorldHeight);
        settings.WorldWidth = Math.Max(1, settings.WorldWidth);
    }

    public MapModel CreateGrid(GridGenerationSettings settings) => new()
    {
        Hexes =
        [
            .. from row in Enumerable.Range(0, settings.WorldHeight)
               from column in Enumerable.Range(0, settings.WorldWidth)
               select new HexModel(new Vector2(column, row)),
        ],
    };

    public MapModel DeleteEveryLastOnEverySecond(MapModel mapModel)
    {
        var rowEnds = mapModel.Hexes
            .Where(hex => hex.Position.IsOnEvenRow())
            .GroupBy(hex => hex.Position.Y, (_, row) => row.MaxBy(hex => hex.Position.X)!);
        mapModel.Hexes = [.. mapModel.Hexes.Except(rowEnds)];
        return mapModel;
    }

    public MapModel Verify(MapModel gridModel)
    {
        foreach (var hex in gridModel.Hexes)
            hex.Neighbors = Array.ConvertAll(hex.Neighbors, id => gridModel.FindHex(id) is null ? Guid.Empty : id);
        return gridModel;
    }
}
