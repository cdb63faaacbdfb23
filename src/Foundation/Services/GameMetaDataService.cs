/*
 * Serves the authored content of one MetaDataScriptable to the screens, together with numbers
 * taken from the rules engine. Initialize converts that content to DTOs and hands it to the
 * engine's config service, then makes this instance known to the static hex extensions and stores
 * the card backs. GetUICultureModelByType depends on that call; the other lookups read the content
 * directly and work without it.
 */
using Foundation.Domain.GameConfig;
using Foundation.GUI.States.Gameplay.GameScreen;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Services;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Services;

public sealed class GameMetaDataService : IGameMetaDataService
{
    /// <summary>
    /// GetPlayerColorById answers the empty id with this before it searches, so a player without a
    /// chosen color does not count as an error.
    /// </summary>
    public static readonly Color RandomColor = Color.Clear;

    private readonly ITessavenConfigService _gameConfigService;
    private readonly MetaDataScriptable _metaData;
    /// <summary>
    /// Filled by StoreCardBacks during Initialize, with one entry each for Science, Commerce and
    /// Politics.
    /// </summary>
    private readonly Dictionary<TessavenCultureType, UICultureModel> _uiCultureModels = [];

    public GameMetaDataService(ITessavenConfigService gameConfigService, MetaDataScriptable metaData) =>
        (_gameConfigService, _metaData) = (gameConfigService, metaData);

    /// <summary>
    /// This and the content properties below are evaluated at each read and keep no copy here, so
    /// they show whatever the content holds at that moment.
    /// </summary>
    public IReadOnlyList<Guid> UIProductionChartTiles => _metaData.UIProductionChartConfig.Tiles;
    public UiTradingConfig TradingConfig => _metaData.UITradingConfig;
    public TileTextColorsConfigScriptable TileTextColorsConfig => _metaData.TileTextColorsConfigScriptable;
    public IReadOnlyList<ResourceConfig> Resources => _metaData.GameResourcesConfig.Configs;
    public IReadOnlyList<DevCardConfig> DevCards => _metaData.DevCardsConfig.Configs;
    public IReadOnlyList<BuildingConfig> Buildings => _metaData.BuildingsConfig.Configs;
    public UIGameHudConfig UIGameHudConfig => _metaData.UIGameHudConfig;
    public CultureConfigScriptable CultureConfig => _metaData.CultureConfig;
    public IReadOnlyList<ResourceConfigWithAmount> MilitaryUpgradeResources => CultureConfig.MilitaryUpgradeResources;
    public IReadOnlyList<PlayerColorConfig> PlayerColors => _metaData.PlayerConfig.Colors;
    /// <summary>
    /// Taken from the rules engine instead of being repeated here, as are the reset value, the
    /// first metropolis and building levels and the barbarian steps, so that the screens and the
    /// rules cannot drift apart.
    /// </summary>
    public int MaxCultureLevel => CultureProvider.MaxLevel;
    public int ResetDicesValue => ResourcesLogic.ResetDicesValue;
    public int FirstMetropolisCultureLevel => CultureProvider.FirstMetropolisLevel;
    public int BarbariansAttackStep => BarbariansLogic.BarbarianMaxSteps;
    public int UIActionAfterDicesInMilliseconds => 1000;
    public int FirstCultureBuildingLevel => CultureProvider.FirstBuildingLevel;
    public int MaxAssignedDiceNumber => 12;

    public void Initialize()
    {
        var tiles = _metaData.TilesConfig.GetConfigs();
        _gameConfigService.SetResources(new() { Resources = [.. Resources.Select(ConfigMapProfile.ToDto)] });
        _gameConfigService.SetPlacingBuildingConfig(new() { Buildings = [.. Buildings.Select(ConfigMapProfile.ToDto)] });
        // A tile without a production yields null here, and OfType drops it below: three tiles of
        // which one produces nothing give two DTOs. The tile's id is passed along because the
        // production is looked up by it. The query is lazy and runs only when the next statement
        // spreads it into a list.
        var productions = tiles.Select(tile => GetTileProductionById(tile.Id)?.ToDto(tile.Id));
        _gameConfigService.SetTileProductionConfig(new() { Productions = [.. productions.OfType<TileProductionConfigDto>()] });
        _gameConfigService.SetTilesConfig(new() { TileConfigs = [.. tiles.Select(ConfigMapProfile.ToDto)] });
        _gameConfigService.SetPlayerConfig(_metaData.PlayerConfig.ToDto());
        _gameConfigService.SetCultureConfig(CultureConfig.ToDto());
        _gameConfigService.SetPortsConfig(_metaData.PortConfigsScriptable.ToDto());
        _gameConfigService.SetDevCardsConfig(new() { DevCardConfigs = [.. DevCards.Select(ConfigMapProfile.ToDto)] });

        // The hex extensions of the board are static, and find the content through this field.
        UIHexModelExtension.GameMetaDataService = this;
        StoreCardBacks(_metaData.DevCardsConfig);
    }

    public ProductionConfig? GetTileProductionById(Guid tileId) => _metaData.TilesProductionConfig.GetConfig(tileId);

    public ResourceConfig? GetResourceByGuid(Guid id) => _metaData.GameResourcesConfig.GetConfig(id);

    public TileConfig? GetTileById(Guid id) => _metaData.TilesConfig.GetConfig(id);

    public DevCardConfig? GetDevCardByGuid(Guid id) => _metaData.DevCardsConfig.GetConfig(id);

    public BuildingConfig GetBuildingById(Guid id) => _metaData.BuildingsConfig.GetBuildingById(id);

    public BuildingConfig GetBuildingByType(BuildingType type) => _metaData.BuildingsConfig.GetBuildingByType(type);

    /// <summary>
    /// The empty id gives RandomColor, and a known id gives its parsed color. An id that is not in
    /// the list and a color string that cannot be parsed both throw InvalidDataException, with the
    /// id in the message so that the faulty entry can be found.
    /// </summary>
    public Color GetPlayerColorById(Guid colorId)
    {
        if (colorId == Guid.Empty)
            return RandomColor;

        // Should two entries share an id, the first one wins.
        var authored = PlayerColors.FirstOrDefault(entry => entry.Id == colorId)
            ?? throw new InvalidDataException($"Player color with id: {colorId} not found");
        // The color is authored as text and parsed at each call, so a malformed string shows up
        // when that color is asked for, not when the content is loaded.
        return Color.TryParse(authored.Color, out var color)
            ? color
            : throw new InvalidDataException($"Can not parse color with id: {colorId}, color string: {authored.Color}");
    }

    public PortConfig? GetPortById(Guid portId) => _metaData.PortConfigsScriptable.GetConfigById(portId);

    /// <summary>
    /// The indexer throws KeyNotFoundException for a type without an entry, which before Initialize
    /// means any type.
    /// </summary>
    public UICultureModel GetUICultureModelByType(TessavenCultureType type) => _uiCultureModels[type];

    /// <summary>
    /// Assigning through the indexer replaces an existing entry, so running this again does not
    /// fail on a duplicate key. A further culture track needs a line here before its card back can
    /// be asked for.
    /// </summary>
    private void StoreCardBacks(DevCardConfigsScriptable cards)
    {
        _uiCultureModels[TessavenCultureType.Science] = new(cards.UIScienceCardCoverSprite, cards.UIScienceCardCoverBigSprite);
        _uiCultureModels[TessavenCultureType.Commerce] = new(cards.UICommerceCardCoverSprite, cards.UICommerceCardCoverBigSprite);
        _uiCultureModels[TessavenCultureType.Politics] = new(cards.UIPoliticsCardCoverSprite, cards.UIPoliticsCardCoverBigSprite);
    }
}
