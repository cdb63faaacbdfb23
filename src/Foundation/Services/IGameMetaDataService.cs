using Foundation.Domain.GameConfig;
using Tessaven.Platform.Drawing;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Services;

/// <summary>The authored content and the fixed numbers of the rules, as the screens read them.</summary>
public interface IGameMetaDataService
{
    IReadOnlyList<Guid> UIProductionChartTiles { get; }
    UiTradingConfig TradingConfig { get; }
    TileTextColorsConfigScriptable TileTextColorsConfig { get; }
    IReadOnlyList<ResourceConfig> Resources { get; }
    IReadOnlyList<DevCardConfig> DevCards { get; }
    IReadOnlyList<BuildingConfig> Buildings { get; }
    UIGameHudConfig UIGameHudConfig { get; }
    CultureConfigScriptable CultureConfig { get; }
    IReadOnlyList<ResourceConfigWithAmount> MilitaryUpgradeResources { get; }
    IReadOnlyList<PlayerColorConfig> PlayerColors { get; }
    int MaxCultureLevel { get; }
    int ResetDicesValue { get; }
    int FirstMetropolisCultureLevel { get; }
    int BarbariansAttackStep { get; }
    int UIActionAfterDicesInMilliseconds { get; }
    int FirstCultureBuildingLevel { get; }
    int MaxAssignedDiceNumber { get; }

    /// <summary>Hands the content to the rules engine, so that a local match plays what the screens show.</summary>
    void Initialize();

    ProductionConfig? GetTileProductionById(Guid tileId);
    ResourceConfig? GetResourceByGuid(Guid id);
    TileConfig? GetTileById(Guid id);
    DevCardConfig? GetDevCardByGuid(Guid id);
    BuildingConfig GetBuildingById(Guid id);
    BuildingConfig GetBuildingByType(BuildingType type);

    /// <summary>Clear for the empty id; an unknown id is an error.</summary>
    Color GetPlayerColorById(Guid colorId);

    PortConfig? GetPortById(Guid portId);
    UICultureModel GetUICultureModelByType(TessavenCultureType type);
}

/// <summary>The card backs of one culture track.</summary>
public sealed record UICultureModel(Sprite DevCardCoverSprite, Sprite DevCardCoverBigSprite);
