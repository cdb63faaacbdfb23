/*
 * Works out where a player may build: corners for houses, edges for roads and bridges, and cities
 * or metropolises that lack a wall. The offers and the placing methods read the same lists, so a
 * place that is offered and a place that is accepted follow one rule. Results are computed afresh
 * from the state on each call. A corner is taken when state.Buildings has an entry on it, while an
 * edge is taken when its IsEmpty mark on the map is cleared, so a placement has to keep both up to
 * date.
 */
namespace TessavenGameplay.Logics.Implementations;

public partial class BuildingLogic
{
    /// <summary>
    /// The corner is first looked up on the board, and the board's own coordinate is used from then
    /// on. A corner that is off the board, not on land or already built on is refused.
    /// </summary>
    public virtual bool AvailableForBuildNode(TessavenStateModel state, NodeCoordinateModel coordinateModel)
    {
        var board = state.GameMap;
        if (board.FindNode(coordinateModel)?.NodeCoordinate is not { } corner
            || !board.MapModel.IsOnLand(corner) || IsBuiltOn(state, corner))
            return false;

        // A building on a neighbouring corner, whoever owns it, also rules this one out. With
        // corners A, B and C in a row and a village on A, B is refused, while C passes if its
        // other neighbours are empty.
        foreach (var neighbourId in corner.AttachedNodes ?? [])
            if (IsBuiltOn(state, board.GetNodeById(neighbourId).NodeCoordinate))
                return false;
        return true;
    }

    public virtual List<NodeCoordinateModel> GetCoordinatesToPlaceBuilding(
        TessavenStateModel state, GamePlayerModel player, Guid buildingConfigId, bool anywere)
    {
        // A player without buildings has nothing to grow from, so every free corner counts. This
        // comes before the kind is read and therefore holds for a city as well.
        if (anywere || player.Buildings.Count == 0)
            return FreeCorners(state, state.GameMap.Nodes.Select(node => node.NodeCoordinate));

        // A city takes the place of a village, so its corners are built on already and must not go
        // through FreeCorners, which would drop them all. Other kinds need a free corner at an end
        // of the player's network.
        var kind = ConfigService.BuildingPlacingConfig.GetBuildingById(buildingConfigId);
        return kind.BuildingType == BuildingProvider.BuildingTypeCity
            ? CornersOf(player, BuildingType.Village)
            : FreeCorners(state, player.Network().Ends());
    }

    public virtual List<RoadCoordinateModel> GetCoordinatesToPlaceRoad(TessavenStateModel state, GamePlayerModel player) =>
        FreeEdgesInReach(state.GameMap, state.GameMap.Roads, player, player.Roads);

    public virtual List<RoadCoordinateModel> GetCoordinatesToPlaceBridge(TessavenStateModel state, GamePlayerModel player) =>
        FreeEdgesInReach(state.GameMap, state.GameMap.Bridges, player, player.Bridges);

    /// <summary>
    /// The building must belong to this player; an empty corner or an opponent's building gives two
    /// empty lists.
    /// </summary>
    public virtual (List<RoadCoordinateModel> Roads, List<RoadCoordinateModel> Bridges) GetCoordinatesToPlaceBridgeAndRoad(
        TessavenStateModel state, NodeCoordinateModel coordinateModel, GamePlayerModel player)
    {
        var board = state.GameMap;
        return player.GetBuildingByCoordinate(coordinateModel)?.NodeCoordinate is { } corner
            ? (FreeEdgesAt(board, board.Roads, [corner]), FreeEdgesAt(board, board.Bridges, [corner]))
            : ([], []);
    }

    public virtual Task<bool> IsVillageAvailableToBuild(TessavenStateModel state, Guid playerId) =>
        IsBuildingAvailableToBuild(state, playerId, BuildingProvider.BuildingTypeVillage);

    public virtual Task<bool> IsCityAvailableToBuild(TessavenStateModel state, Guid playerId) =>
        IsBuildingAvailableToBuild(state, playerId, BuildingProvider.BuildingTypeCity);

    /// <summary>
    /// Needs both the means and a place. A player who owns buildings but no village gets false for
    /// a city, however many resources are in hand.
    /// </summary>
    public virtual async Task<bool> IsBuildingAvailableToBuild(TessavenStateModel state, Guid playerId, int buildingType)
    {
        var player = state.GetPlayerById(playerId);
        var kind = ConfigOf((BuildingType)buildingType);
        var canPay = await _resourcesLogic.EnoughForBuilding(state, playerId, kind.BuildingId);
        var places = GetCoordinatesToPlaceBuilding(state, player, kind.BuildingId, anywere: false);
        return canPay && places.Count > 0;
    }

    public virtual async Task<bool> IsRoadAvailableToBuild(TessavenStateModel state, Guid playerId)
    {
        var player = state.GetPlayerById(playerId);
        var kind = ConfigOf(BuildingType.Road);
        var canPay = await _resourcesLogic.EnoughForBuilding(state, playerId, kind.BuildingId);
        var places = GetCoordinatesToPlaceRoad(state, player);
        return canPay && places.Count > 0;
    }

    /// <summary>
    /// Looks at the buildings of all players, since an opponent's house blocks a corner just as
    /// one's own does.
    /// </summary>
    private static bool IsBuiltOn(TessavenStateModel state, NodeCoordinateModel corner)
    {
        foreach (var building in state.Buildings)
            if (building.NodeCoordinate == corner)
                return true;
        return false;
    }

    private List<NodeCoordinateModel> FreeCorners(TessavenStateModel state, IEnumerable<NodeCoordinateModel> corners) =>
        [.. corners.Where(corner => AvailableForBuildNode(state, corner))];

    private static List<NodeCoordinateModel> CornersOf(GamePlayerModel player, BuildingType type) =>
        [.. player.BuildingsOf(type).Select(building => building.NodeCoordinate)];

    /// <summary>
    /// Evaluated lazily against the player's buildings, so a caller that changes them must finish
    /// reading first, for example with ToList.
    /// </summary>
    private static IEnumerable<BuildingModel> WallPlaces(GamePlayerModel player) =>
        player.CitiesAndMetropolises().Where(building => !BuildingHasWall(building, player));

    /// <summary>Roads grow from roads and bridges from bridges; it takes a building to change from one to the other.</summary>
    private static List<RoadCoordinateModel> FreeEdgesInReach(
        GameMapModel board, List<MapRoadModel> edges, GamePlayerModel player, List<RoadModel> piecesOfKind)
    {
        // Buildings come first and the ends of the pieces after them. A corner that has a village
        // and is also the end of a road is walked twice, and its free edges are listed twice.
        var buildings = player.Buildings.Select(building => building.NodeCoordinate);
        return FreeEdgesAt(board, edges, buildings.Concat(piecesOfKind.Select(piece => piece.RoadCoordinateModel).Ends()));
    }

    // Computer players break ties by this order and count the repeats, so each corner's neighbours are walked as listed.
    private static List<RoadCoordinateModel> FreeEdgesAt(
        GameMapModel board, List<MapRoadModel> edges, IEnumerable<NodeCoordinateModel> corners)
    {
        var free = new List<RoadCoordinateModel>();
        foreach (var corner in corners)
            foreach (var neighbourId in corner.AttachedNodes ?? [])
                if (edges.GetMapRoad(corner, board.GetNodeById(neighbourId).NodeCoordinate) is { IsEmpty: true } edge)
                    free.Add(edge.Coordinates);
        return free;
    }
}
