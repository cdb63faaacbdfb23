/*
 * Works out the harvest from one kind of tile for one player. Play multiplies the number of
 * qualifying buildings by the cards per building and adds that many of the tile's product to the
 * player, while CanPlay uses the same count to decide whether there is anything to gain. The
 * product comes from the config and the tiles from the map in the match state.
 */
using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Extensions.DevCards.Actions;

/// <summary>The harvest of Irrigation and Mining: two cards for each building that touches one kind of tile.</summary>
public sealed class SpecificTerrainProducer
{
    private const int CardsPerBuilding = 2;

    private readonly Guid _tileConfigId;
    private readonly GamePlayerModel _playerModel;
    private readonly TessavenStateModel _stateModel;
    private readonly ITessavenConfigService _tessavenConfigService;

    public SpecificTerrainProducer(
        Guid tileConfigId, GamePlayerModel playerModel, TessavenStateModel stateModel,
        ITessavenConfigService tessavenConfigService)
    {
        _tileConfigId = tileConfigId;
        _playerModel = playerModel;
        _stateModel = stateModel;
        _tessavenConfigService = tessavenConfigService;
    }

    public void Play() => _playerModel.AddResource(GetTileProduct(), CardsPerBuilding * CountApplicableBuildings());

    public bool CanPlay(out string reason)
    {
        // The count is taken afresh on each call, so CanPlay and Play agree only while buildings
        // and map stay unchanged between them.
        var canPlay = CountApplicableBuildings() > 0;
        reason = canPlay ? "" : "You do not have any settlements on applicable tiles";
        return canPlay;
    }

    /// <summary>
    /// A building counts once however many matching tiles it touches: three buildings, one of them
    /// at two such tiles, give 3 and so 6 cards.
    /// </summary>
    public int CountApplicableBuildings() => _playerModel.Buildings.Count(IsBuildingApplicable);

    // A wall has a record of its own, but it is part of its city and harvests nothing.
    public bool IsBuildingApplicable(BuildingModel building) =>
        !building.Is(BuildingType.CityWall)
        && building.NodeCoordinate.HexIds.Any(id => _stateModel.GameMap.MapModel.GetHexById(id).TileConfigId == _tileConfigId);

    public Guid GetTileProduct()
    {
        var tile = _tessavenConfigService.TileProductionConfig.GetTileProductionById(_tileConfigId);
        var villageYield = BuildingProvider.GetProductionByBuildingType(tile, BuildingProvider.BuildingTypeVillage);
        return villageYield?.Resources.FirstOrDefault()?.ResourceId
            ?? throw new InvalidOperationException($"A village gets nothing from the tile {_tileConfigId}.");
    }
}
