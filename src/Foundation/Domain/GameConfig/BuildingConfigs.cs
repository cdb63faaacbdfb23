/*
 * Describes the buildings of the game, their cost and their look for each player colour, and finds
 * them by id or type. The lookups scan the list in order and return the first match.
 */
using Tessaven.Platform.Drawing;

namespace Foundation.Domain.GameConfig;

public sealed record BuildingConfig : IBaseConfig
{
    public required string InternalName { get; init; }
    public required BuildingType BuildingType { get; init; }
    public required Guid Id { get; init; }
    public required string LocalizationId { get; init; }

    /// <summary>The cost.</summary>
    public required IReadOnlyList<ResourceConfigWithAmount> Resources { get; init; }

    /// <summary>
    /// Must hold at least one entry, because GetStyleByColorId falls back to the first;
    /// MetaDataReader rejects a building without styles.
    /// </summary>
    public required IReadOnlyList<BuildingStyleConfig> Styles { get; init; }

    public string? LocalizedName { get; init; }

    /// <summary>The look for a player colour, or else the first look.</summary>
    public BuildingStyleConfig GetStyleByColorId(Guid colorId) =>
        Styles.FirstOrDefault(style => style.ColorId == colorId) ?? Styles[0];
}

public sealed record BuildingStyleConfig
{
    public required Guid ColorId { get; init; }
    public required Guid StyleId { get; init; }
    public required Sprite Sprite { get; init; }
}

public sealed record BuildingConfigsScriptable(IReadOnlyList<BuildingConfig> Configs)
{
    /// <summary>
    /// An unknown id throws instead of giving null, so callers need no null check.
    /// </summary>
    public BuildingConfig GetBuildingById(Guid id) =>
        Configs.FirstOrDefault(building => building.Id == id)
            ?? throw new ArgumentException($"Building config not found with id: {id}");

    /// <summary>
    /// If two buildings had the same type, the earlier one in the list would be returned.
    /// </summary>
    public BuildingConfig GetBuildingByType(BuildingType type) =>
        Configs.FirstOrDefault(building => building.BuildingType == type)
        ?? throw new ArgumentException($"Building config not found with type: {type}");
}
