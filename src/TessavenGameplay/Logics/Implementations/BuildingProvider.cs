namespace TessavenGameplay.Logics.Implementations;

/// <summary>The kinds of building as the content counts them, what they score and what they collect.</summary>
public static class BuildingProvider
{
    public const int BuildingTypeVillage = (int)BuildingType.Village;
    public const int BuildingTypeCity = (int)BuildingType.City;
    public const int BuildingTypeCityWall = (int)BuildingType.CityWall;
    public const int BuildingTypeRoad = (int)BuildingType.Road;
    public const int BuildingTypeBridge = (int)BuildingType.Bridge;
    public const int BuildingTypeMetropolis = (int)BuildingType.Metropolis;

    public const int VillageVictoryPoints = 1;
    public const int CityVictoryPoints = 2;
    public const int MetropolisVictoryPoints = 4;

    public static int GetVictoryPoints(int buildingType) => buildingType switch
    {
        BuildingTypeVillage => VillageVictoryPoints,
        BuildingTypeCity => CityVictoryPoints,
        BuildingTypeMetropolis => MetropolisVictoryPoints,
        _ => 0,
    };

    /// <summary>What a building of that kind collects from the tile, if anything. A metropolis collects as a city.</summary>
    public static BuildingProductionConfigDto? GetProductionByBuildingType(
        TileProductionConfigDto tileProduction, int buildingType)
    {
        var collector = buildingType == BuildingTypeMetropolis ? BuildingTypeCity : buildingType;
        return tileProduction.Productions.Find(production => production.BuildingType == collector);
    }
}
