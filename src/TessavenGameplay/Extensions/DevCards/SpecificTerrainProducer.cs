using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Extensions.DevCards;

/// <summary>The harvest of Irrigation and Mining: two cards for each building that touches one kind of tile.</summary>
public sealed class SpecificTerrainProducer(
    Guid tileConfigId, GamePlayerModel player, TessavenStateModel state, ITessavenConfigService config)
{
    public static readonly Guid FieldTileId = new("0b1665c0-7d2d-48be-a077-51cb1211729d");
    public static readonly Guid MountainTileId = new("89f999f0-6dce-4f1b-aad8-58d954fe5e46");

    private const int CardsPerBuilding = 2;

    public void Play() => player.AddResource(GetTileProduct(), CardsPerBuilding * CountApplicableBuildings());

    public bool CanPlay(out string reason)
    {
        var canPlay = CountApplicableBuildings() > 0;
        reason = canPlay ? "" : "You do not have any settlements on applicable tiles";
        return canPlay;
    }

    public int CountApplicableBuildings() => player.Buildings.Count(IsBuildingApplicable);

    // A wall has a record of its own, but it is part of its city and harvests nothing.
    public bool IsBuildingApplicable(BuildingModel building) =>
        !building.Is(BuildingType.CityWall)
        && building.NodeCoordinate.HexIds.Any(id => state.GameMap.MapModel.GetHexById(id).TileConfigId == tileConfigId);

    public Guid GetTileProduct()
    {
        var tile = config.TileProductionConfig.GetTileProductionById(tileConfigId);
        var villageYield = BuildingProvider.GetProductionByBuildingType(tile, BuildingProvider.BuildingTypeVillage);
        return villageYield?.Resources.FirstOrDefault()?.ResourceId
            ?? throw new InvalidOperationException($"A village gets nothing from the tile {tileConfigId}.");
    }
}
