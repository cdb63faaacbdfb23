/*
 * Contract for everything that is built on the board, in three sorts of call. Placing, razing and
 * downgrading take a state and hand one back, and callers should carry on with the returned one.
 * The calls that return a bare Task give the caller no result to inspect. The rest answer
 * questions with lists or booleans, some of them synchronously so that they can be used inside
 * filters.
 */
namespace TessavenGameplay.Logics.Interfaces;

/// <summary>Buildings, roads and bridges: where they may go, and placing them.</summary>
public interface IBuildingLogic : ILogic
{
    Task<TessavenStateModel> PlaceBuilding(
        TessavenStateModel state, Guid playerId, Guid buildingConfigId, NodeCoordinateModel nodeCoordinate, bool isFree);

    Task<TessavenStateModel> PlaceRoad(TessavenStateModel state, Guid playerId, RoadCoordinateModel roadCoordinate, bool isFree);
    Task<TessavenStateModel> PlaceBridge(
        TessavenStateModel state, Guid playerId, RoadCoordinateModel roadCoordinate, bool isFree);
    Task SendAvailableRoads(TessavenStateModel state, bool backward);
    Task SendAvailableRoadsAndBridges(TessavenStateModel state, NodeCoordinateModel coordinateModel, bool backward);
    Task SendAvailableVillage(TessavenStateModel state, bool anywere, bool backward);
    Task SendAvailableCity(TessavenStateModel state, bool anywere, bool backward);
    /// <summary>
    /// In spite of its name this returns no places to the caller; code that needs the list itself
    /// uses GetCoordinatesToPlaceBuilding.
    /// </summary>
    Task GetAvailableBuildingPlace(TessavenStateModel state, Guid buildingConfigId);
    Task GetAvailableWallsPlace(TessavenStateModel state, Guid playerId);
    Task<List<BuildingModel>> GetPlayerCitiesWithoutWall(TessavenStateModel state, GamePlayerModel player);
    Task<List<BuildingModel>> GetPlayerCitiesWithWall(TessavenStateModel state, GamePlayerModel player);
    Task<TessavenStateModel> RazeCity(TessavenStateModel state, Guid playerId, Guid buildingId);
    Task SendAvailableMetropolis(TessavenStateModel stateModel, GamePlayerModel player, TessavenCultureType cultureType);
    Task<TessavenStateModel> DowngradeMetropolisToCity(TessavenStateModel state, Guid playerId, Guid buildingId);
    bool PlayerHasCity(TessavenStateModel state, Guid playerId);
    bool PlayerHasMetropolis(TessavenStateModel state, Guid playerId);

    /// <summary>
    /// Hands the places to the caller as a list, for any kind of building, chosen by its config id.
    /// </summary>
    List<NodeCoordinateModel> GetCoordinatesToPlaceBuilding(
        TessavenStateModel state, GamePlayerModel player, Guid buildingConfigId, bool anywere);

    List<RoadCoordinateModel> GetCoordinatesToPlaceRoad(TessavenStateModel state, GamePlayerModel player);
    Task<bool> IsVillageAvailableToBuild(TessavenStateModel state, Guid playerId);
    Task<bool> IsCityAvailableToBuild(TessavenStateModel state, Guid playerId);
    Task<bool> IsRoadAvailableToBuild(TessavenStateModel state, Guid playerId);
    /// <summary>
    /// Synchronous, with the config passed in. TradingLogic calls it for each kind held, to find
    /// those that a computer player may trade away without a hoard.
    /// </summary>
    bool HasResourceBuilding(TessavenStateModel state, TessavenConfigDto config, Guid playerId, Guid argResourceId);
    bool AvailableForBuildNode(TessavenStateModel state, NodeCoordinateModel coordinateModel);

    (List<RoadCoordinateModel> Roads, List<RoadCoordinateModel> Bridges) GetCoordinatesToPlaceBridgeAndRoad(
        TessavenStateModel state, NodeCoordinateModel coordinateModel, GamePlayerModel player);

    List<RoadCoordinateModel> GetCoordinatesToPlaceBridge(TessavenStateModel state, GamePlayerModel player);

    /// <summary>Sends every building, road and bridge to one player.</summary>
    Task SendAllBuildingsToPlayer(TessavenStateModel state, Guid triggerPlayerId);
}
