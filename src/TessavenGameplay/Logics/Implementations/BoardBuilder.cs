namespace TessavenGameplay.Logics.Implementations;

/// <summary>Lays the corners, the places for roads and bridges, and the islands over a map whose terrain is settled.</summary>
public static class BoardBuilder
{
    public static GameMapModel Build(MapModel map, Func<Guid> newId)
    {
        var board = new NodeFactory().GenerateRuntimeModel(map);
        board.MapModel = map;
        board.UpdateWeights();
        GeneratePossibleRoadsAndBridges(board);
        board.Islands = [.. IslandDetector(map).Select(hexes => new HexIsland(newId(), hexes, []))];
        return board;
    }

    private static void GeneratePossibleRoadsAndBridges(GameMapModel board)
    {
        var corners = board.Nodes.DistinctBy(node => node.Id).ToDictionary(node => node.Id);
        var edges =
            from node in board.Nodes
            from neighbourId in node.NodeCoordinate.AttachedNodes ?? []
            where corners.ContainsKey(neighbourId)
            select new RoadCoordinateModel(node.NodeCoordinate, corners[neighbourId].NodeCoordinate);

        List<MapRoadModel> roads = [], bridges = [];
        foreach (var edge in edges.Distinct())
        {
            var (takesBridge, takesRoad) = IsBridgeOrRoad(board.MapModel, edge);
            // An edge of both kinds is one object in both lists, numbered by its place among the roads.
            var numbered = edge with { Id = takesRoad ? roads.Count : bridges.Count };
            if (takesBridge)
                bridges.Add(new MapRoadModel(numbered));
            if (takesRoad)
                roads.Add(new MapRoadModel(numbered));
        }

        (board.Roads, board.Bridges) = (roads, bridges);
    }

    /// <summary>A bridge needs water at its side; a road needs land, or else the rim of the map.</summary>
    private static (bool Bridge, bool Road) IsBridgeOrRoad(MapModel map, RoadCoordinateModel edge)
    {
        var sides = edge.Node1.HexIds.Where(edge.Node2.Touches).Take(2).Select(map.GetHexById).ToList();
        var open = sides.Count(hex => hex.TileConfigId == Guid.Empty);
        return (open > 0, open < sides.Count || sides.Count == 1);
    }

    private static IEnumerable<List<Guid>> IslandDetector(MapModel map)
    {
        var seen = new HashSet<Guid>();
        foreach (var hex in map.Hexes)
        {
            var island = new List<Guid>();
            FindIslandHexes(hex, island);
            if (island.Count > 0)
                yield return island;
        }

        void FindIslandHexes(HexModel? hex, List<Guid> island)
        {
            if (hex is null || !hex.IsLandTile() || !seen.Add(hex.Id))
                return;
            island.Add(hex.Id);
            foreach (var neighbourId in hex.Neighbors)
                FindIslandHexes(map.FindHex(neighbourId), island);
        }
    }
}
