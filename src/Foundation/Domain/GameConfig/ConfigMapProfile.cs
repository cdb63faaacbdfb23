/*
 * Converts content records into the DTOs of the rules configuration. Mapperly generates the bodies
 * of the partial methods at compile time by matching member names, and Map picks one of them at
 * run time. Only the production conversion is written by hand.
 */
using Riok.Mapperly.Abstractions;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.SharedModule.Dto;

namespace Foundation.Domain.GameConfig;

/// <summary>Turns the authored content into the records of the rules configuration.</summary>
[Mapper(RequiredMappingStrategy = RequiredMappingStrategy.Target)]
public static partial class ConfigMapProfile
{
    public static partial ResourceConfigDto ToDto(this ResourceConfig resource);

    /// <summary>Any of the conversions of one record, chosen by the source's class and the target asked for.</summary>
    public static partial object Map(object source, Type targetType);

    public static partial TileConfigDto ToDto(this TileConfig tile);

    public static partial List<ResourceWithAmountConfigDto> ToDtos(this IReadOnlyList<ResourceConfigWithAmount> amounts);

    /// <summary>
    /// The names differ, so the pair must be given explicitly; without it BuildingId would have no
    /// source.
    /// </summary>
    [MapProperty(nameof(BuildingConfig.Id), nameof(BuildingPlacingConfigDto.BuildingId))]
    public static partial BuildingPlacingConfigDto ToDto(this BuildingConfig building);

    public static partial PlayerConfigDto ToDto(this PlayerConfigScriptable players);

    public static partial CultureConfigDto ToDto(this CultureConfigScriptable culture);

    public static partial PortsConfigDto ToDto(this PortConfigsScriptable ports);

    public static partial DevCardConfigDto ToDto(this DevCardConfig card);

    /// <summary>
    /// The tile id is a parameter because ProductionConfig does not hold it. The dictionary is
    /// flattened into a list: two building types give two entries, each with the type as an int and
    /// its own resources.
    /// </summary>
    public static TileProductionConfigDto ToDto(this ProductionConfig production, Guid tileId) => new()
    {
        TileConfigId = tileId,
        IsRandom = production.IsRandom,
        Productions =
        [
            .. production.ResourcesByBuildingType.Select(yield =>
                new BuildingProductionConfigDto { BuildingType = (int)yield.Key, Resources = yield.Value.Resources.ToDtos() }),
        ],
    };
}
