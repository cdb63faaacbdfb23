namespace Foundation.Domain.GameConfig;

/// <summary>The whole authored content, as the screens need it: the rules' values with their pictures and text keys.</summary>
public sealed record MetaDataScriptable(
    ResourceConfigsScriptable GameResourcesConfig,
    TileConfigsScriptable TilesConfig,
    ProductionConfigScriptable TilesProductionConfig,
    UiProductionChartConfig UIProductionChartConfig,
    UiTradingConfig UITradingConfig,
    DevCardConfigsScriptable DevCardsConfig,
    BuildingConfigsScriptable BuildingsConfig,
    UIGameHudConfig UIGameHudConfig,
    CultureConfigScriptable CultureConfig,
    PlayerConfigScriptable PlayerConfig,
    PortConfigsScriptable PortConfigsScriptable,
    TileTextColorsConfigScriptable TileTextColorsConfigScriptable);
