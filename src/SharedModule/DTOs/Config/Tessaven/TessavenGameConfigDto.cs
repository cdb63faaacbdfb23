/*
 * Groups the board game's rule sections, such as tiles, ports and development cards, which
 * GeneralConfigDto exposes as TessavenConfig. No section has an initializer, so code that builds
 * this by hand must assign each one it uses.
 */
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.SharedModule.Dto;

namespace SharedModule.DTOs.Config.Tessaven;

/// <summary>The rules configuration without the player colours.</summary>
public sealed class TessavenGameConfigDto
{
    public ResourcesConfigDto ResourcesConfig { get; set; }
    public TilesConfigDto TilesConfig { get; set; }
    public BuildingPlacingsConfigDto BuildingPlacingsConfig { get; set; }
    public TileProductionsConfigDto TileProductionsConfig { get; set; }
    public CultureConfigDto CultureConfig { get; set; }
    public TessavenExperienceConfigDto ExperienceConfig { get; set; }
    public PortsConfigDto PortsConfig { get; set; }
    public DevCardsConfigDto DevCardsConfig { get; set; }
}
