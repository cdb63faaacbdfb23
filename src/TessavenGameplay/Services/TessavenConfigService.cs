/*
 * Gives the engine one shared content object and lets the host replace it section by section. The
 * service keeps a single TessavenConfigDto; each setter swaps in one section, and the properties
 * read their section anew at each call, so a replacement shows at once. A section that was not set
 * keeps what the given or default content holds.
 */
namespace TessavenGameplay.Services;

/// <summary>The host's port for the game's content. The host fills it before the match; the engine only reads.</summary>
public interface ITessavenConfigService : ILogic
{
    BuildingPlacingsConfigDto BuildingPlacingConfig { get; }
    TileProductionsConfigDto TileProductionConfig { get; }
    List<ResourceWithAmountConfigDto> MilitaryUpgradeResources { get; }

    Task<TessavenConfigDto> GetConfig();

    void SetPlacingBuildingConfig(BuildingPlacingsConfigDto config);
    void SetTileProductionConfig(TileProductionsConfigDto config);
    void SetTilesConfig(TilesConfigDto configs);
    void SetPlayerConfig(PlayerConfigDto config);
    void SetResources(ResourcesConfigDto config);
    void SetCultureConfig(CultureConfigDto config);
    void SetPortsConfig(PortsConfigDto config);
    void SetDevCardsConfig(DevCardsConfigDto config);
}

/// <summary>Holds one configuration, given whole or filled part by part.</summary>
public sealed class TessavenConfigService(TessavenConfigDto content) : ITessavenConfigService
{
    public TessavenConfigService() : this(new TessavenConfigDto()) { }

    public BuildingPlacingsConfigDto BuildingPlacingConfig => content.BuildingPlacingsConfig;
    public TileProductionsConfigDto TileProductionConfig => content.TileProductionsConfig;
    public List<ResourceWithAmountConfigDto> MilitaryUpgradeResources => content.CultureConfig.MilitaryUpgradeResources;

    /// <summary>
    /// Completes at once and hands out the held object itself, not a copy, so a later setter call
    /// also shows in a result obtained earlier.
    /// </summary>
    public Task<TessavenConfigDto> GetConfig() => Task.FromResult(content);

    public void SetPlacingBuildingConfig(BuildingPlacingsConfigDto config) => content.BuildingPlacingsConfig = config;
    public void SetTileProductionConfig(TileProductionsConfigDto config) => content.TileProductionsConfig = config;
    public void SetTilesConfig(TilesConfigDto configs) => content.TilesConfig = configs;
    public void SetPlayerConfig(PlayerConfigDto config) => content.PlayerConfig = config;
    public void SetResources(ResourcesConfigDto config) => content.ResourcesConfig = config;
    /// <summary>
    /// This also decides what MilitaryUpgradeResources returns, since that list is read from the
    /// culture section.
    /// </summary>
    public void SetCultureConfig(CultureConfigDto config) => content.CultureConfig = config;
    public void SetPortsConfig(PortsConfigDto config) => content.PortsConfig = config;
    public void SetDevCardsConfig(DevCardsConfigDto config) => content.DevCardsConfig = config;
}
