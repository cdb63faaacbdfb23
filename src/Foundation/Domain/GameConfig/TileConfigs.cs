using Tessaven.Platform.Drawing;

namespace Foundation.Domain.GameConfig;

public sealed record TileConfig
{
    public required string Name { get; init; }
    public required Guid Id { get; init; }
    public required Sprite Sprite { get; init; }
    public required Sprite UIIconSprite { get; init; }

    /// <summary>Whether a number token may lie on this terrain.</summary>
    public bool IsDicePlacementAllowed { get; init; }
}

public sealed class TileConfigsScriptable(IReadOnlyList<TileConfig> tiles)
{
    public IReadOnlyList<TileConfig> GetConfigs() => tiles;

    public TileConfig? GetConfig(Guid id) => tiles.FirstOrDefault(tile => tile.Id == id);
}

/// <summary>What a tile yields to each kind of building that stands on it.</summary>
public sealed record ProductionConfig(
    bool IsRandom, IReadOnlyDictionary<BuildingType, ResourceConfigContainer> ResourcesByBuildingType);

public sealed record ResourceConfigContainer(IReadOnlyList<ResourceConfigWithAmount> Resources);

public sealed class ProductionConfigScriptable(IReadOnlyDictionary<Guid, ProductionConfig> productionByTileId)
{
    public ProductionConfig? GetConfig(Guid id) => productionByTileId.GetValueOrDefault(id);
}

public readonly record struct TileColorMapEntry(int TileNumber, Color TileTextColor);

/// <summary>The colour of each number on its token.</summary>
public sealed record TileTextColorsConfigScriptable(IReadOnlyList<TileColorMapEntry> Colors)
{
    public Color DefaultColor => Color.Black;

    /// <summary>The default colour stands under 0. Of two entries for one number the later holds.</summary>
    public Dictionary<int, Color> ByNumber()
    {
        var colors = new Dictionary<int, Color> { [0] = DefaultColor };
        foreach (var (number, color) in Colors)
            colors[number] = color;
        return colors;
    }
}
