/*
 * Gathers the content of the rules under one root, TessavenConfigDto, with a section each for
 * resources, tiles, buildings, production, colours, culture, experience, ports and development
 * cards. Sections refer to each other by id or by building type, not by object reference, so a
 * reader looks up the matching entry itself or through the Get methods. Those methods scan a list
 * from the start on each call and throw when nothing matches. Nothing here checks that ids are
 * unique or that references lead anywhere.
 */
using MessagePack;
using SharedMeta.Enums;
using TessavenGameplay.SharedModule.Dto;
using TessavenGameplay.SharedModule.Enums;

namespace SharedModule.DTOs.Tessaven;

/// <summary>All the content that the rules need.</summary>
[MessagePackObject]
public sealed class TessavenConfigDto
{
    [Key(0)] public ResourcesConfigDto ResourcesConfig { get; set; }
    [Key(1)] public TilesConfigDto TilesConfig { get; set; }
    [Key(2)] public BuildingPlacingsConfigDto BuildingPlacingsConfig { get; set; }
    [Key(3)] public TileProductionsConfigDto TileProductionsConfig { get; set; }
    [Key(4)] public PlayerConfigDto PlayerConfig { get; set; }
    [Key(5)] public CultureConfigDto CultureConfig { get; set; }
    [Key(6)] public TessavenExperienceConfigDto ExperienceConfig { get; set; }
    /// <summary>
    /// The one section whose type comes from the TessavenGameplay.SharedModule.Dto namespace.
    /// </summary>
    [Key(7)] public PortsConfigDto PortsConfig { get; set; }
    [Key(8)] public DevCardsConfigDto DevCardsConfig { get; set; }
}

[MessagePackObject]
public sealed class ResourcesConfigDto
{
    /// <summary>
    /// Random placeholders share this list with real cards, so code that wants only real kinds must
    /// skip entries with IsRandom.
    /// </summary>
    [Key(0)] public List<ResourceConfigDto> Resources { get; set; }
}

[MessagePackObject]
public sealed class ResourceConfigDto
{
    [Key(0)] public Guid Id { get; set; }
    [Key(1)] public bool IsCommodity { get; set; }

    /// <summary>Stands for a resource drawn at random, not for a card of its own.</summary>
    [Key(2)] public bool IsRandom { get; set; }
}

[MessagePackObject]
public sealed class TilesConfigDto
{
    [Key(0)] public List<TileConfigDto> TileConfigs { get; set; }
}

[MessagePackObject]
public sealed class TileConfigDto
{
    [Key(0)] public Guid Id { get; set; }
    [Key(1)] public string Name { get; set; }
    [Key(2)] public bool IsDicePlacementAllowed { get; set; }
}

[MessagePackObject]
public sealed class BuildingPlacingsConfigDto
{
    [Key(0)] public List<BuildingPlacingConfigDto> Buildings { get; set; }

    /// <summary>
    /// Returns the first match, so a later entry with the same id is never reached. A null list or
    /// entry counts as no match and ends in the exception, never in a null result.
    /// </summary>
    public BuildingPlacingConfigDto GetBuildingById(Guid id) =>
        Buildings?.Find(building => building?.BuildingId == id)
        ?? throw new ArgumentException($"Building config not found with id: {id}");

    /// <summary>
    /// Several entries may share a type, and the first in list order wins. A null entry does not
    /// match even type 0, since a null compared with a number is false.
    /// </summary>
    public BuildingPlacingConfigDto GetBuildingByType(int type) =>
        Buildings?.Find(building => building?.BuildingType == type)
        ?? throw new ArgumentException($"Building config not found with type: {type}");
}

/// <summary>A kind of building and its cost.</summary>
[MessagePackObject]
public sealed class BuildingPlacingConfigDto
{
    [Key(0)] public Guid BuildingId { get; set; }
    /// <summary>
    /// A plain integer, which BuildingProductionConfigDto also uses to name a building.
    /// </summary>
    [Key(1)] public int BuildingType { get; set; }
    [Key(2)] public List<ResourceWithAmountConfigDto> Resources { get; set; }
}

[MessagePackObject]
public sealed class TileProductionsConfigDto
{
    [Key(0)] public List<TileProductionConfigDto> Productions { get; set; }

    /// <summary>
    /// Takes the id of a tile's configuration, not of a hex. It throws for a tile without an entry,
    /// so check first for tiles that may produce nothing. The exception derives from
    /// ArgumentException, so a handler for the building lookups catches it too.
    /// </summary>
    public TileProductionConfigDto GetTileProductionById(Guid tileId) =>
        Productions?.Find(production => production?.TileConfigId == tileId)
        ?? throw new ArgumentOutOfRangeException(null, $"Tile production not found for tile: {tileId}");
}

[MessagePackObject]
public sealed class TileProductionConfigDto
{
    [Key(0)] public Guid TileConfigId { get; set; }

    /// <summary>Each card is of a random kind, so only the amounts count.</summary>
    [Key(1)] public bool IsRandom { get; set; }

    /// <summary>
    /// Split by building type, so the yield of a tile depends on what stands beside it.
    /// </summary>
    [Key(2)] public List<BuildingProductionConfigDto> Productions { get; set; }
}

[MessagePackObject]
public sealed class BuildingProductionConfigDto
{
    /// <summary>
    /// Holds the type, not the building's id; GetBuildingByType leads from it to the cost.
    /// </summary>
    [Key(0)] public int BuildingType { get; set; }
    [Key(1)] public List<ResourceWithAmountConfigDto> Resources { get; set; }
}

[MessagePackObject]
public sealed class PlayerConfigDto
{
    [Key(0)] public List<PlayerColorsConfigDto> Colors { get; set; }
}

/// <summary>A player colour in HTML notation.</summary>
[MessagePackObject]
public sealed class PlayerColorsConfigDto
{
    [Key(0)] public Guid Id { get; set; }
    [Key(1)] public string Color { get; set; }
}

/// <summary>
/// The three culture tracks each name a single resource and give no amount, while the military
/// upgrade lists its resources with amounts.
/// </summary>
[MessagePackObject]
public sealed class CultureConfigDto
{
    [Key(0)] public Guid ScienceUpgradeResource { get; set; }
    [Key(1)] public Guid CommerceUpgradeResource { get; set; }
    [Key(2)] public Guid PoliticsUpgradeResource { get; set; }
    [Key(3)] public List<ResourceWithAmountConfigDto> MilitaryUpgradeResources { get; set; }
}

[MessagePackObject]
public sealed class TessavenExperienceConfigDto
{
    [Key(0)] public int PointsPerMetropolis { get; set; }
}

[MessagePackObject]
public sealed class DevCardsConfigDto
{
    [Key(0)] public List<DevCardConfigDto> DevCardConfigs { get; set; }
}

[MessagePackObject]
public sealed class DevCardConfigDto
{
    [Key(0)] public Guid Id { get; set; }
    [Key(1)] public DevCardActionType ActionType { get; set; }
    /// <summary>
    /// Left unset, this reads as Science, which is 0, so it cannot show that a card has no culture.
    /// </summary>
    [Key(2)] public TessavenCultureType CultureType { get; set; }
    [Key(3)] public int QuantityInDeck { get; set; }
}

/// <summary>
/// Stands apart from TessavenConfigDto and has no MessagePack keys.
/// </summary>
public sealed class AvatarConfigDto
{
    public List<Guid> AvatarIds { get; set; }
}
