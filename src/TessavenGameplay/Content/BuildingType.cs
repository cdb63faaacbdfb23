namespace Foundation.Domain.GameConfig;

/// <summary>The kind of a building in the content configuration; the records and the engine's models hold its number.</summary>
public enum BuildingType
{
    Village = 0,
    City = 1,
    CityWall = 2,
    Road = 3,
    Bridge = 4,
    Metropolis = 5,
}
