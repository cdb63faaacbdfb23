namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>Draws the terrain of the hexes that a map leaves to chance.</summary>
public sealed class TileSetup
{
    public static readonly Guid RandomTileGuid = new("08401ad3-f93a-40f2-ae1d-acfd40a075de");

    private static readonly (string Name, int Weight)[] TerrainProbabilityMap =
        [("Forest", 20), ("Field", 20), ("Hills", 20), ("Mountain", 20), ("Sheep", 20)];

    private static readonly int TotalWeight = TerrainProbabilityMap.Sum(terrain => terrain.Weight);

    /// <summary>The names of the tiles that a random hex may become.</summary>
    public static IEnumerable<string> DrawnTerrains => TerrainProbabilityMap.Select(terrain => terrain.Name);

    // Its own generator, seeded from the map operations' one so that a match played again from its seed draws alike.
    private readonly Random _random = new(MapModelExtension.Random.Next());

    public MapModel ProcessTiles(MapModel mapModel, IReadOnlyList<TileConfigDto> configs)
    {
        foreach (var hex in mapModel.Hexes)
            if (hex.Id != Guid.Empty && (hex.RandomTile || hex.TileConfigId == RandomTileGuid))
                hex.SetTile(TileNamed(WeightedRandomSelector(), configs).Id);
        return mapModel;
    }

    /// <summary>The first terrain whose weight brings the draw down to zero or below.</summary>
    public string WeightedRandomSelector()
    {
        var draw = _random.Next(0, TotalWeight);
        return TerrainProbabilityMap.First(terrain => (draw -= terrain.Weight) <= 0).Name;
    }

    private TileConfigDto TileNamed(string name, IReadOnlyList<TileConfigDto> configs)
    {
        if (configs.FirstOrDefault(tile => tile.Name == name) is { } found)
            return found;

        var error = $"The content has no tile named \"{name}\".";
        Console.WriteLine(error);
        throw new InvalidOperationException(error);
    }
}
