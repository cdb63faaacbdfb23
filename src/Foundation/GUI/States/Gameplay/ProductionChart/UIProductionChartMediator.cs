/*
 * Prepares the chart of what each kind of tile produces. On initialization every tile listed in
 * the metadata is turned into a model of plain sprites, which the view draws without looking up
 * anything itself. ModelOf finds the tile and its production, picks one card for a village and up
 * to two for a city, and resolves these to their pictures.
 */
using Foundation.Domain.GameConfig;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.ProductionChart;

public interface IUIProductionChartMediator : IUIFullScreenPopupMediator;

/// <summary>A tile with the card that a village on it collects, and the one or two cards of a city.</summary>
public sealed record ProductionChartTileModel(
    Sprite? TileSprite,
    Sprite? VillageIcon,
    Sprite? VillageCover,
    Sprite? SityIcon1,
    Sprite? SityCover1,
    Sprite? SityIcon2,
    Sprite? SityCover2,
    bool IsRandomTile);

public sealed class UIProductionChartMediator(IGameMetaDataService metaData)
    : UIFullScreenPopupMediator<IUIProductionChartView>, IUIProductionChartMediator
{
    /// <summary>
    /// Cast to BuildingType to look up the yields, so these numbers must agree with that enum's
    /// values.
    /// </summary>
    public const int BuildingTypeVillage = 0;
    public const int BuildingTypeCity = 1;

    protected override void Initialize()
    {
        base.Initialize();
        // The models are made lazily, one by one as the view goes through them; going through them
        // twice would do all the lookups twice.
        View.Initialize(metaData.UIProductionChartTiles.Select(ModelOf));
    }

    /// <summary>
    /// Whatever is missing, be it the tile, its production or a card, passes through as null and
    /// ends as an empty sprite.
    /// </summary>
    private ProductionChartTileModel ModelOf(Guid tileId)
    {
        var (tile, production) = (metaData.GetTileById(tileId), metaData.GetTileProductionById(tileId));
        var village = Yields(production, BuildingTypeVillage).FirstOrDefault();
        var cities = Yields(production, BuildingTypeCity);
        var city1 = cities.FirstOrDefault();
        // A city that yields two of one resource shows that card twice, and a second entry is then
        // not looked at. Otherwise the second card comes from the second entry: amounts of 1 and 1
        // show two different cards, while a single entry of 1 leaves the second card null.
        var city2 = city1 is { Amount: >= 2 } ? city1 : cities.ElementAtOrDefault(1);
        var (villageCard, city1Card, city2Card) = (CardOf(village), CardOf(city1), CardOf(city2));
        return new(
            tile?.UIIconSprite,
            villageCard?.UICardSprite, villageCard?.UICardCoverSprite,
            city1Card?.UICardSprite, city1Card?.UICardCoverSprite,
            city2Card?.UICardSprite, city2Card?.UICardCoverSprite,
            production?.IsRandom ?? false);
    }

    /// <summary>
    /// No production, no entry for the building and no resource list all come out as an empty list,
    /// so callers need no null checks.
    /// </summary>
    private static IReadOnlyList<ResourceConfigWithAmount> Yields(ProductionConfig? production, int building) =>
        production?.ResourcesByBuildingType.GetValueOrDefault((BuildingType)building)?.Resources ?? [];

    private ResourceConfig? CardOf(ResourceConfigWithAmount? entry) =>
        entry is null ? null : metaData.GetResourceByGuid(entry.ResourceId);
}
