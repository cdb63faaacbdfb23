/*
 * Turns the map chosen for a match into the board it is played on, and rewards players for
 * reaching new islands. PrepareMap comes first: it completes a copy of the map, builds the nodes
 * from it, then works out the edges for roads and bridges and the groups of land hexes. The send
 * methods and TryExploreIsland read that finished board from GameMap. Points for an island go
 * through PlayersLogic, which may end the match.
 */
namespace TessavenGameplay.Logics.Implementations;

public class MapLogic : BaseLogic, IMapLogic
{
    public const int IslandVictoryPoints = 1;

    private IPlayersLogic _playersLogic = null!;
    private IPortLogic _portLogic = null!;

    public virtual async Task<TessavenStateModel> PrepareMap(TessavenStateModel stateModel)
    {
        // MapModel is cleared once the board is built, so a second call throws here instead of
        // laying a new board over the one in play.
        var map = stateModel.MapModel?.Copy() ?? throw new InvalidOperationException("The match has no map to prepare.");
        var configuration = await ConfigService.GetConfig();
        new TileSetup().ProcessTiles(map, configuration.TilesConfig.TileConfigs);
        // Replaces the random port markers with drawn kinds, so that players are sent real ports
        // and BuildingPlaced can look up what each one trades.
        _portLogic.PrepareMap(map);
        map.AssignValues();

        var board = new NodeFactory().GenerateRuntimeModel(map);
        // IsBridgeOrRoad and IslandDetector reach the hexes through GameMap.MapModel, so both
        // assignments have to come before those two steps.
        board.MapModel = map;
        board.UpdateWeights();
        stateModel.GameMap = board;
        await GeneratePossibleRoadsAndBridges(stateModel);
        IslandDetector(stateModel);
        stateModel.MapModel = null;
        return stateModel;
    }

    public virtual Task SendMapToPlayers(TessavenStateModel stateModel) =>
        SendToRoom(stateModel, MapBuilt(stateModel), TessavenRoomEventType.MapBuilt);

    public virtual Task SendMapToPlayer(TessavenStateModel stateModel, Guid playerId) =>
        SendToPlayer(stateModel.GetPlayerById(playerId), MapBuilt(stateModel), TessavenRoomEventType.MapBuilt);

    /// <summary>
    /// Pays a player once per island. A corner away from land, or an island the player has already
    /// visited, changes nothing and sends nothing.
    /// </summary>
    public virtual async Task TryExploreIsland(
        TessavenStateModel stateModel, Guid playerId, NodeCoordinateModel nodeCoordinate, TessavenStateType tessavenStateType)
    {
        // Hexes that meet at one corner are neighbours, so the land among them is one island and
        // the first match is enough.
        var island = stateModel.GameMap.Islands.Find(island => island.Hexes.Any(nodeCoordinate.Touches));
        if (island is null || island.Visitors.Contains(playerId))
            return;

        // The visit is recorded even during the initial building, so an island a player starts on
        // brings no points later.
        island.AddVisitor(playerId);
        if (tessavenStateType is TessavenStateType.InitialVillageBuilding or TessavenStateType.InitialCityBuilding)
            return;

        // Goes out before the points are counted, because UpdateVictoryPoints may finish the match
        // and the room should hear of the island before the final standings.
        await SendToRoom(stateModel, new IslandExploredEvent(playerId), TessavenRoomEventType.IslandExplored);
        stateModel.GetPlayerById(playerId).VictoryPoints += IslandVictoryPoints;
        await _playersLogic.UpdateVictoryPoints(stateModel, playerId);
    }

    protected override async Task OnInitialize()
    {
        await FetchEvents();
        await FetchMapper();
        await FetchConfig();
        _playersLogic = await Provider.GetLogic<IPlayersLogic>();
        _portLogic = await Provider.GetLogic<IPortLogic>();
    }

    /// <summary>Lists every edge where a road may stand, and every one where a bridge may, each edge once.</summary>
    private static Task<TessavenStateModel> GeneratePossibleRoadsAndBridges(TessavenStateModel stateModel)
    {
        var board = stateModel.GameMap;
        var corners = board.Nodes.DistinctBy(node => node.Id).ToDictionary(node => node.Id);
        // Two corners attached to each other yield their edge twice, once from either end, so
        // listing it once rests on RoadCoordinateModel comparing equal whichever end comes first.
        // Neighbours without a node on the board are dropped before the lookup.
        var edges =
            from node in board.Nodes
            from neighbourId in node.NodeCoordinate.AttachedNodes ?? []
            where corners.ContainsKey(neighbourId)
            select new RoadCoordinateModel(node.NodeCoordinate, corners[neighbourId].NodeCoordinate);

        List<MapRoadModel> roads = [], bridges = [];
        foreach (var edge in edges.Distinct())
        {
            var (takesBridge, takesRoad) = IsBridgeOrRoad(stateModel, edge);
            // An edge of both kinds is one object in both lists, numbered by its place among the roads.
            var numbered = edge with { Id = takesRoad ? roads.Count : bridges.Count };
            if (takesBridge)
                bridges.Add(new MapRoadModel(numbered));
            if (takesRoad)
                roads.Add(new MapRoadModel(numbered));
        }

        (board.Roads, board.Bridges) = (roads, bridges);
        return Task.FromResult(stateModel);
    }

    /// <summary>A bridge needs water at its side; a road needs land, or else the rim of the map.</summary>
    private static (bool Bridge, bool Road) IsBridgeOrRoad(TessavenStateModel stateModel, RoadCoordinateModel edge)
    {
        var map = stateModel.GameMap.MapModel;
        // The sides are the hexes both ends touch: two inside the map, one on its rim. Two land
        // hexes give a road only, land and water give both kinds, and two water hexes give a
        // bridge only. A single water hex still takes a road, by the rim rule. With no shared hex
        // the edge takes neither.
        var sides = edge.Node1.HexIds.Where(edge.Node2.Touches).Take(2).Select(map.GetHexById).ToList();
        var open = sides.Count(hex => hex.TileConfigId == Guid.Empty);
        return (open > 0, open < sides.Count || sides.Count == 1);
    }

    /// <summary>
    /// Starts one search from each land hex not yet seen. The visited set is shared by the
    /// searches, so no hex ends up in two islands.
    /// </summary>
    private static void IslandDetector(TessavenStateModel stateModel)
    {
        var hexes = stateModel.GameMap.MapModel.Hexes;
        var visited = new HashSet<Guid>();
        var islands = new List<HexIsland>();
        foreach (var hex in hexes)
        {
            if (!hex.IsLandTile() || visited.Contains(hex.Id))
                continue;
            var island = FindIslandHexes(hex, hexes, visited);
            if (island.Count > 0)
                islands.Add(new HexIsland(Guid.NewGuid(), [.. island], []));
        }

        stateModel.GameMap.Islands = islands;
    }

    /// <summary>The land reached from the hex through its neighbours; water and ports on the way are only marked seen.</summary>
    private static HashSet<Guid> FindIslandHexes(HexModel currentHex, IEnumerable<HexModel> allHexes, HashSet<Guid> visited)
    {
        // Marking the hex before looking at its neighbours ends the recursion, since neighbours
        // lead back to each other.
        if (!visited.Add(currentHex.Id))
            return [];

        var island = new HashSet<Guid> { currentHex.Id };
        foreach (var neighbourId in currentHex.Neighbors)
        {
            // An empty id, or one that matches no hex, is the edge of the map and is passed over.
            var neighbour = neighbourId == Guid.Empty ? null : allHexes.FirstOrDefault(hex => hex.Id == neighbourId);
            if (neighbour is null || visited.Contains(neighbour.Id))
                continue;
            if (neighbour.IsLandTile())
                island.UnionWith(FindIslandHexes(neighbour, allHexes, visited));
            else
                visited.Add(neighbour.Id);
        }

        return island;
    }

    private MapBuiltEvent MapBuilt(TessavenStateModel state) => new() { Map = Mapper.Map<MapDto>(state.GameMap.MapModel) };
}
