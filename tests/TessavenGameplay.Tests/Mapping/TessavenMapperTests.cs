using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Tests.Mapping;

public sealed class TessavenMapperTests
{
    private readonly TessavenMapper _mapper = new();

    [Fact]
    public void A_map_survives_both_of_its_records_and_shares_no_table_with_them()
    {
        var map = ShippedContent.Maps[1];
        var details = _mapper.Map<GameMapDetailsDto>(map);

        Assert.Equal(TestMatch.Describe(map), TestMatch.Describe(_mapper.Map<MapModel>(details)));
        Assert.Equal(TestMatch.Describe(map.Hexes), TestMatch.Describe(_mapper.Map<MapModel>(_mapper.Map<MapDto>(map)).Hexes));
        Assert.NotSame(map.Hexes[0].Neighbors, details.Hexes[0].Neighbors);
        Assert.DoesNotContain(details.Hexes, hex => hex.IsPort);
    }

    [Fact]
    public void A_player_travels_with_hand_and_cards_but_without_what_only_the_engine_knows()
    {
        var card = new DevCardModel { Id = Guid.NewGuid(), ConfigId = Guid.NewGuid(), VictoryPoints = 1 };
        var player = new GamePlayerModel { PlayerName = "Ann", SafeHand = 11, LongestRoute = 6, DevCards = [card] };
        player.AddResource(ShippedContent.Ore, 3);

        var received = _mapper.Map<GamePlayerModel>(_mapper.Map<PlayerGameDto>(player));

        Assert.Equal(("Ann", 11, 0), (received.PlayerName, received.SafeHand, received.LongestRoute));
        Assert.Equal(3, received.AmountOf(ShippedContent.Ore));
        Assert.Equal(
            (card.Id, card.ConfigId, 0), received.DevCards.Select(held => (held.Id, held.ConfigId, held.VictoryPoints)).Single());
    }

    // Only a board built here knows which corners lie next to one; a record brings the hexes alone.
    [Fact]
    public void A_corner_from_a_record_has_its_hexes_but_no_neighbours_and_still_finds_the_boards_own()
    {
        var board = BoardBuilder.Build(ShippedContent.Maps[0], Guid.NewGuid);
        var corner = board.Nodes[40].NodeCoordinate;

        var received = _mapper.Map<RoadCoordinateModel>(_mapper.Map<RoadCoordinateDto>(new RoadCoordinateModel(corner, corner)));

        Assert.Null(received.Node1.AttachedNodes);
        Assert.Equal(corner, received.Node1);
        Assert.Same(corner, board.FindNode(received.Node2)!.NodeCoordinate);
    }
}
