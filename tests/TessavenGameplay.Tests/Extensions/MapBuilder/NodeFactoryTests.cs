/*
 * Checks the board of corners and edges that NodeFactory derives from a map: that touching hexes
 * share corners, that corners and edges compare by the hexes around them and not by id, and that
 * weights follow the dice numbers. A board is generated from a sea map, since the corners depend
 * on the grid and not on the terrain.
 */
namespace TessavenGameplay.Tests.Extensions.MapBuilder;

public sealed class NodeFactoryTests
{
    /// <summary>
    /// Width 2 leaves a single hex in row 0, with six corners. Width 3 leaves two hexes that share
    /// two corners: 12 - 2 = 10, and those two have three neighbours.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 6, 0)]
    [InlineData(3, 1, 10, 2)]
    [InlineData(11, 9, 226, 186)]
    public void Hexes_share_their_corners_and_adjacency_is_mutual(int width, int height, int corners, int withThreeNeighbours)
    {
        var board = new NodeFactory().GenerateRuntimeModel(Arrangements.Sea(width, height));

        Assert.Equal(corners, board.Nodes.Count);
        Assert.Equal(withThreeNeighbours, board.Nodes.Count(node => node.NodeCoordinate.AttachedNodes!.Value.Length == 3));
        Assert.All(board.Nodes, node =>
        {
            Assert.InRange(node.NodeCoordinate.AttachedNodes!.Value.Length, 2, 3);
            Assert.DoesNotContain(node.Id, node.NodeCoordinate.AttachedNodes!.Value);
            Assert.All(node.NodeCoordinate.AttachedNodes!.Value, id =>
                Assert.Contains(node.Id, board.GetNodeById(id).NodeCoordinate.AttachedNodes!.Value));
        });
    }

    [Fact]
    public void Two_boards_of_one_map_agree_on_corners_and_edges_whatever_their_ids()
    {
        var map = Arrangements.Sea(4, 3);
        var (ours, theirs) = (new NodeFactory().GenerateRuntimeModel(map), new NodeFactory().GenerateRuntimeModel(map));
        var (first, second) = (ours.Nodes[0].NodeCoordinate, ours.Nodes[1].NodeCoordinate);
        var reordered = new NodeCoordinateModel(first.AttachedHexes.Reverse());

        Assert.Equal(theirs.Nodes, ours.Nodes.Select(node => theirs.FindNode(node.NodeCoordinate.ToDto().ToModel())));
        // The same edge, named from its other end, with one corner's hexes reversed and another
        // Id, must also hash alike to merge in the set.
        Assert.Single(new HashSet<RoadCoordinateModel> { new(first, second), new(second, reordered) { Id = 7 } });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_corner_with_entries_missing_is_no_corner_of_the_board(int entries)
    {
        var board = new NodeFactory().GenerateRuntimeModel(Arrangements.Sea(4, 3));
        var corner = board.Nodes[0].NodeCoordinate;
        var partial = new NodeCoordinateModel(corner.AttachedHexes.Take(entries));

        // Compared both ways round, because a check that walks the entries of one side only would
        // accept a partial corner.
        Assert.False(partial == corner || corner == partial);
        Assert.Null(board.FindNode(partial));
    }

    [Fact]
    public void A_corner_weighs_as_much_as_the_chances_of_its_numbers()
    {
        // The numbers are assigned directly, as SetNumber leaves a sea hex at 0. Of 36 throws, 6
        // comes up in 5 and 11 in 2, so four corners weigh 5, four weigh 2 and the two shared ones
        // 7.
        var map = Arrangements.Sea(3, 1);
        (map.Hexes[0].AssignedDiceNumber, map.Hexes[1].AssignedDiceNumber) = (6, 11);
        var board = new NodeFactory().GenerateRuntimeModel(map);
        board.MapModel = map;

        board.UpdateWeights();

        Assert.Equal([2, 2, 2, 2, 5, 5, 5, 5, 7, 7], board.Nodes.Select(node => node.Weight).Order());
    }
}
