using System.Numerics;
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Implementations;
using static TessavenGameplay.Tests.Kit.ShippedContent;

namespace TessavenGameplay.Tests.Logics;

/// <summary>
/// A plain board for arranging positions: forest in columns 1 to 6 of rows 1 to 7, every hex numbered 12; a wood port
/// in column 0 of each odd row; and an islet at column 9 of row 4. Nobody has built anything or holds a card.
/// </summary>
internal static class Woodland
{
    public static readonly MapModel Map = Draw();

    private static readonly GameMapModel Board = new NodeFactory().GenerateRuntimeModel(Map);

    public static async Task<TestMatch> Open(int people = 2, int bots = 0, uint target = 21, TessavenConfigDto? content = null)
    {
        var match = await TestMatch.Start(people, bots, target: target, map: Map, content: content);
        await match.Edit(state =>
        {
            state.TessavenStateType = TessavenStateType.PlayerRound;
            state.Stats = new StatsModel();
            state.Players.ForEach(player => player.Resources.Clear());
            state.Players.ForEach(player => state.GameMap.Islands[0].AddVisitor(player.PlayerId));
        });
        match.Host.Sent.Clear();
        return match;
    }

    public static Guid Hex(int column, int row) => Map.HexByCoordinates(new Vector2(column, row))!.Id;

    public static HexModel HexAt(this TessavenStateModel state, int column, int row) =>
        state.GameMap.MapModel.GetHexById(Hex(column, row));

    public static NodeCoordinateModel Corner(int column, int row, NodeDirectionType direction) =>
        Board.Nodes.Select(node => node.NodeCoordinate)
            .Single(corner => corner.AttachedHexes.GetValueOrDefault(direction) == Hex(column, row));

    /// <summary>
    /// A corner of the zigzag along the top of a row: step 2n is the top left of column n, step 2n + 1 its top.
    /// </summary>
    public static NodeCoordinateModel At(int row, int step) =>
        Corner(step / 2, row, step % 2 == 0 ? NodeDirectionType.TopLeft : NodeDirectionType.Top);

    public static RoadCoordinateModel Edge(int row, int step) => new(At(row, step), At(row, step + 1));

    public static List<RoadCoordinateModel> Stretch(int row, int from, int to) =>
        [.. Enumerable.Range(from, to - from).Select(step => Edge(row, step))];

    /// <summary>The six edges of a hex, clockwise from its top.</summary>
    public static List<RoadCoordinateModel> Ring(int column, int row)
    {
        NodeDirectionType[] around =
        [
            NodeDirectionType.Top, NodeDirectionType.TopRight, NodeDirectionType.BottomRight, NodeDirectionType.Bottom,
            NodeDirectionType.BottomLeft, NodeDirectionType.TopLeft, NodeDirectionType.Top,
        ];
        return [.. around.Zip(
            around[1..], (from, to) => new RoadCoordinateModel(Corner(column, row, from), Corner(column, row, to)))];
    }

    /// <summary>Stands a building on the board, with its points, without asking the rules.</summary>
    public static Task Put(this TestMatch match, Guid ownerId, BuildingType type, params NodeCoordinateModel[] corners) =>
        match.Edit(state =>
        {
            foreach (var corner in corners)
                state.AddBuilding(ownerId, type, corner);
            state.GetPlayerById(ownerId).VictoryPoints += corners.Length * BuildingProvider.GetVictoryPoints((int)type);
        });

    /// <summary>Lays roads without asking the rules or measuring the route.</summary>
    public static Task Lay(this TestMatch match, Guid ownerId, IEnumerable<RoadCoordinateModel> edges) => match.Edit(state =>
    {
        foreach (var edge in edges)
            state.AddRoad(ownerId, state.GameMap.Roads.FindEdge(edge)!.Coordinates);
    });

    public static Task Enrich(this TestMatch match, Guid playerId) =>
        match.SetHand(playerId, (Wool, 9), (Wood, 9), (Ore, 9), (Wheat, 9), (Clay, 9));

    public static Task Build(
        this ITessavenLogicManager engine, Guid playerId, BuildingType type, NodeCoordinateModel corner) =>
        engine.PlaceBuilding(playerId, Building(type).BuildingId, corner.ToDto());

    public static List<ResourceWithAmountConfigDto> Cards(params (Guid Kind, int Amount)[] cards) =>
        [.. cards.Select(card => new ResourceWithAmountConfigDto { ResourceId = card.Kind, Amount = card.Amount })];

    public static List<TessavenRoomEventType> Tags(this TestMatch match) => match.Host.Sent.ConvertAll(sent => sent.Tag);

    private static MapModel Draw()
    {
        var map = Arrangements.Sea();
        foreach (var hex in map.Hexes.Where(hex => hex.Position is { X: >= 1 and <= 6, Y: >= 1 and <= 7 } or { X: 9, Y: 4 }))
        {
            hex.SetTile(Tile("Forest"));
            hex.SetNumber(12);
        }

        foreach (var hex in map.Hexes.Where(hex => hex.Position.X == 0 && hex.Position.Y % 2 == 1))
            map.SetPort(hex, Rules.PortsConfig.Ports.First(port => port.ResourceId == Wood).Id);
        return map;
    }
}
