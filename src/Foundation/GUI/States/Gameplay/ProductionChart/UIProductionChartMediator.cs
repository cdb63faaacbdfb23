using Foundation.Domain.GameConfig;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using SharedModule.Enums;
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
    protected override void Initialize()
    {
        base.Initialize();
        View.Initialize(metaData.UIProductionChartTiles.Select(ModelOf));
    }

    private ProductionChartTileModel ModelOf(Guid tileId)
    {
        var (tile, production) = (metaData.GetTileById(tileId), metaData.GetTileProductionById(tileId));
        var village = Card(production, BuildingType.Village, 0);
        var (city1, city2) = (Card(production, BuildingType.City, 0), Card(production, BuildingType.City, 1));
        return new(
            tile?.UIIconSprite,
            village?.UICardSprite, village?.UICardCoverSprite,
            city1?.UICardSprite, city1?.UICardCoverSprite,
            city2?.UICardSprite, city2?.UICardCoverSprite,
            production?.IsRandom ?? false);
    }

    private ResourceConfig? Card(ProductionConfig? production, BuildingType building, int index) =>
        production?.ResourcesByBuildingType.GetValueOrDefault(building)?.Resources
            .SelectMany(yield => Enumerable.Repeat(metaData.GetResourceByGuid(yield.ResourceId), yield.Amount))
            .ElementAtOrDefault(index);
}
