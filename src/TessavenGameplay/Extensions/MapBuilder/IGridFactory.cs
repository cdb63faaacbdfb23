namespace Foundation.GridBuilder.Interfaces;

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
