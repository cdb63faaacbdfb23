using Foundation.Domain.GameConfig;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Services;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Services;

public sealed class GameMetaDataService(ITessavenConfigService rules, MetaDataScriptable metaData, FrameLoop loop)
    : IGameMetaDataService
{
    public static readonly Color RandomColor = Color.Clear;

    private readonly Dictionary<TessavenCultureType, UICultureModel> _uiCultureModels = CardBacksOf(metaData.DevCardsConfig);

    public IReadOnlyList<Guid> UIProductionChartTiles => metaData.UIProductionChartConfig.Tiles;
    public UiTradingConfig TradingConfig => metaData.UITradingConfig;
    public TileTextColorsConfigScriptable TileTextColorsConfig => metaData.TileTextColorsConfigScriptable;
    public IReadOnlyList<ResourceConfig> Resources => metaData.GameResourcesConfig.Configs;
    public IReadOnlyList<DevCardConfig> DevCards => metaData.DevCardsConfig.Configs;
    public IReadOnlyList<BuildingConfig> Buildings => metaData.BuildingsConfig.Configs;
    public UIGameHudConfig UIGameHudConfig => metaData.UIGameHudConfig;
    public CultureConfigScriptable CultureConfig => metaData.CultureConfig;
    public IReadOnlyList<ResourceConfigWithAmount> MilitaryUpgradeResources => CultureConfig.MilitaryUpgradeResources;
    public IReadOnlyList<PlayerColorConfig> PlayerColors => metaData.PlayerConfig.Colors;
    public int MaxCultureLevel => CultureProvider.MaxLevel;
    public int ResetDicesValue => ResourcesLogic.ResetDicesValue;
    public int FirstMetropolisCultureLevel => CultureProvider.FirstMetropolisLevel;
    public int BarbariansAttackStep => BarbariansLogic.BarbarianMaxSteps;
    public int UIActionAfterDicesInMilliseconds => 1000;
    public int FirstCultureBuildingLevel => CultureProvider.FirstBuildingLevel;
    public int MaxAssignedDiceNumber => 12;

    public void Initialize()
    {
        var tiles = metaData.TilesConfig.GetConfigs();
        rules.SetResources(new() { Resources = [.. Resources.Select(ConfigMapProfile.ToDto)] });
        rules.SetPlacingBuildingConfig(new() { Buildings = [.. Buildings.Select(ConfigMapProfile.ToDto)] });
        var productions = tiles.Select(tile => GetTileProductionById(tile.Id)?.ToDto(tile.Id));
        rules.SetTileProductionConfig(new() { Productions = [.. productions.OfType<TileProductionConfigDto>()] });
        rules.SetTilesConfig(new() { TileConfigs = [.. tiles.Select(ConfigMapProfile.ToDto)] });
        rules.SetPlayerConfig(metaData.PlayerConfig.ToDto());
        rules.SetCultureConfig(CultureConfig.ToDto());
        rules.SetPortsConfig(metaData.PortConfigsScriptable.ToDto());
        rules.SetDevCardsConfig(new() { DevCardConfigs = [.. DevCards.Select(ConfigMapProfile.ToDto)] });

        // The hex extensions of the board are static, and find the content through the running client.
        loop.Set<IGameMetaDataService>(this);
    }

    public ProductionConfig? GetTileProductionById(Guid tileId) => metaData.TilesProductionConfig.GetConfig(tileId);

    public ResourceConfig? GetResourceByGuid(Guid id) => metaData.GameResourcesConfig.GetConfig(id);

    public TileConfig? GetTileById(Guid id) => metaData.TilesConfig.GetConfig(id);

    public DevCardConfig? GetDevCardByGuid(Guid id) => metaData.DevCardsConfig.GetConfig(id);

    public BuildingConfig GetBuildingById(Guid id) => metaData.BuildingsConfig.GetBuildingById(id);

    public BuildingConfig GetBuildingByType(BuildingType type) => metaData.BuildingsConfig.GetBuildingByType(type);

    public Color GetPlayerColorById(Guid colorId)
    {
        if (colorId == Guid.Empty)
            return RandomColor;

        var authored = PlayerColors.FirstOrDefault(entry => entry.Id == colorId)
            ?? throw new InvalidDataException($"Player color with id: {colorId} not found");
        return Color.TryParse(authored.Color, out var color)
            ? color
            : throw new InvalidDataException($"Can not parse color with id: {colorId}, color string: {authored.Color}");
    }

    public PortConfig? GetPortById(Guid portId) => metaData.PortConfigsScriptable.GetConfigById(portId);

    public UICultureModel GetUICultureModelByType(TessavenCultureType type) => _uiCultureModels[type];

    private static Dictionary<TessavenCultureType, UICultureModel> CardBacksOf(DevCardConfigsScriptable cards) => new()
    {
        [TessavenCultureType.Science] = new(cards.UIScienceCardCoverSprite, cards.UIScienceCardCoverBigSprite),
        [TessavenCultureType.Commerce] = new(cards.UICommerceCardCoverSprite, cards.UICommerceCardCoverBigSprite),
        [TessavenCultureType.Politics] = new(cards.UIPoliticsCardCoverSprite, cards.UIPoliticsCardCoverBigSprite),
    };
}
