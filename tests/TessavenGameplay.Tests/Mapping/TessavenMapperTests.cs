/*
 * Pins down what TessavenMapper keeps, drops and rebuilds when models become wire records and come
 * back. Each test maps a model to its record and usually back again, then compares the result with
 * the source by value, or by reference where sharing matters. Maps and boards come from the
 * shipped content, so the conversions run on real geometry.
 */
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
        // Only the hexes are compared here, since MapDto is held to less than the details record
        // above, which must restore the whole map.
        Assert.Equal(TestMatch.Describe(map.Hexes), TestMatch.Describe(_mapper.Map<MapModel>(_mapper.Map<MapDto>(map)).Hexes));
        // A shared neighbour table would let a change to the record alter the map it was made
        // from.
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

        // LongestRoute was 6 but arrives as 0: the record does not carry it, so code on the
        // receiving side cannot rely on it.
        Assert.Equal(("Ann", 11, 0), (received.PlayerName, received.SafeHand, received.LongestRoute));
        Assert.Equal(3, received.AmountOf(ShippedContent.Ore));
        // The card's identity survives, but its single victory point is lost on the way and reads
        // 0.
        Assert.Equal(
            (card.Id, card.ConfigId, 0), received.DevCards.Select(held => (held.Id, held.ConfigId, held.VictoryPoints)).Single());
    }

    // Only a board built here knows which corners lie next to one; a record brings the hexes alone.
    [Fact]
    public void A_corner_from_a_record_has_its_hexes_but_no_neighbours_and_still_finds_the_boards_own()
    {
        var board = new NodeFactory().GenerateRuntimeModel(ShippedContent.Maps[0]);
        var corner = board.Nodes[40].NodeCoordinate;

        // The same corner stands at both ends, so one road record carries it twice: Node1 serves
        // the equality check and Node2 the lookup on the board.
        var received = _mapper.Map<RoadCoordinateModel>(_mapper.Map<RoadCoordinateDto>(new RoadCoordinateModel(corner, corner)));

        Assert.Null(received.Node1.AttachedNodes);
        // The received corner has no AttachedNodes yet equals the board's corner, so equality
        // cannot depend on the neighbours. FindNode needs this to lead from a received corner to
        // the board's own instance.
        Assert.Equal(corner, received.Node1);
        Assert.Same(corner, board.FindNode(received.Node2)!.NodeCoordinate);
    }

    // The lists of the wire's events and of the players' moves, each converted one element at a time into a new list.
    [Fact]
    public void Every_list_that_crosses_the_wire_converts_element_by_element_into_a_new_list()
    {
        var board = new NodeFactory().GenerateRuntimeModel(ShippedContent.Maps[0]);
        var (corner, other) = (board.Nodes[40].NodeCoordinate, board.Nodes[41].NodeCoordinate);
        // The null entry checks that a missing corner becomes a corner with no hexes, rather than
        // a null in the list or an exception.
        var corners = new List<NodeCoordinateDto?> { _mapper.Map<NodeCoordinateDto>(corner), null };
        var edges = new List<RoadCoordinateDto> { _mapper.Map<RoadCoordinateDto>(new RoadCoordinateModel(corner, other)) };
        var city = new BuildingDto { Id = Guid.NewGuid(), ConfigId = Guid.NewGuid(), OwnerId = Guid.NewGuid() };
        city.NodeCoordinate = corners[0]!;
        var hand = new List<ResourceWithAmountModel> { new() { ResourceId = ShippedContent.Ore, Amount = 2 } };
        var option = new AutoTradeOptionDto { TradedResources = [new() { ResourceId = ShippedContent.Ore, Amount = 4 }] };

        Assert.Equal([corner, new NodeCoordinateModel([])], _mapper.Map<List<NodeCoordinateModel>>(corners));
        // Road coordinates compare by value, so a rebuilt edge equals a fresh one between the same
        // two corners.
        Assert.Equal([new RoadCoordinateModel(corner, other)], _mapper.Map<List<RoadCoordinateModel>>(edges));
        var walls = _mapper.Map<List<BuildingModel>>(new List<BuildingDto> { city });
        Assert.Equal(
            (city.Id, city.ConfigId, city.OwnerId, corner),
            walls.Select(wall => (wall.Id, wall.ConfigId, wall.OwnerId, wall.NodeCoordinate)).Single());
        var sent = _mapper.Map<List<ResourceWithAmountConfigDto>>(hand);
        Assert.Equal((ShippedContent.Ore, 2), sent.Select(held => (held.ResourceId, held.Amount)).Single());
        var received = _mapper.Map<List<ResourceWithAmountModel>>(sent);
        // Both the list and its entry must be new objects; otherwise changing an amount on one
        // side would change the other.
        Assert.NotSame(hand, received);
        Assert.NotSame(hand[0], received.Single());
        Assert.Equal((ShippedContent.Ore, 2), (received[0].ResourceId, received[0].Amount));
        // The option holds a list of its own, so this also proves that nested lists are converted.
        var options = _mapper.Map<List<AutoTradeOption>>(new List<AutoTradeOptionDto> { option });
        Assert.Equal(
            (ShippedContent.Ore, 4), options.Single().TradedResources.Select(paid => (paid.ResourceId, paid.Amount)).Single());
    }
}
