/*
 * Builds a blank map in a fixed order: the size is clamped, a full rectangle of hexes is made and
 * linked, the last hex of each even row is dropped, and links to dropped hexes are emptied.
 * Linking sees the full rectangle, so Verify has to come after the deletion.
 */
using System.Numerics;

namespace Foundation.GridBuilder.Implementation;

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
        // Writes into the caller's own settings; zero or less becomes 1.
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
        // Rows count from 0, so a 3 by 3 grid loses column 2 of rows 0 and 2 and keeps 7 hexes.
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
