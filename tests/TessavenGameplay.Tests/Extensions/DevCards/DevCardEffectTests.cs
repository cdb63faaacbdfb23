/*
 * Plays development cards in a three-player match and checks what each one does, what it refuses
 * and what the room is told. InitializeAsync evens out the players, and each test then gives them
 * just the cards, points, power or raids its case needs. Successful plays mostly go through Play,
 * which also replays the broadcast events onto the earlier state to prove that no change went
 * unannounced. Refusals go through AssertRefused. Ann is the one who plays, and Ben and Cal are
 * her opponents.
 */
using Newtonsoft.Json;
using TessavenGameplay.Core;
using TessavenGameplay.Extensions.DevCards;
using TessavenGameplay.Extensions.DevCards.Actions;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Services;
using static SharedMeta.Enums.DevCardActionType;
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;

namespace TessavenGameplay.Tests.Extensions.DevCards;

public sealed class DevCardEffectTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case and awaits InitializeAsync first, so
    /// each case has a match of its own and the field is set before a test body runs.
    /// </summary>
    private TestMatch _match = null!;

    public async Task InitializeAsync()
    {
        _match = await InPlay(people: 3);
        // Empty hands let later counts be exact, and 3 points each means that nobody is richer
        // until a test makes them so.
        await _match.Edit(state => state.Players.ForEach(player => (player.Resources, player.VictoryPoints) = ([], 3)));
    }

    public Task DisposeAsync() => Task.CompletedTask;

    // The checks tell a caller why a card would do nothing; only the first two keep a card from being played.
    [Theory]
    [InlineData(MasterMerchant, "There are no players that have more victory points than you", false)]
    [InlineData(Raze, "You must have at least one military power to use this card", false)]
    [InlineData(Deserter, "No one has any military power; there is nothing to steal", false)]
    [InlineData(Bishop, "There are no catapults on the board for you to remove.", false)]
    [InlineData(Siege, "No available raid places", false)]
    [InlineData(Wedding, "There are no players with more victory points than you.", true)]
    [InlineData(Spy, "No other player currently has development cards.", true)]
    [InlineData(Mining, "You do not have any settlements on applicable tiles", true)]
    [InlineData(Crane, "You cannot play this card because you have no cities.", true)]
    [InlineData(Vandal, "", false)]
    public async Task A_card_with_nothing_to_act_on_is_played_as_far_as_it_goes_unless_it_cannot_be(
        DevCardActionType kind, string reason, bool plays)
    {
        // Leaves no buildings at all and only Ann's roads, so that the cards which need a target
        // find none.
        await _match.Edit(state =>
        {
            state.Players.ForEach(player => player.Buildings.Clear());
            state.Roads.RemoveAll(road => road.OwnerId != Ann);
        });
        var card = await _match.GiveCard(Ann, kind);
        var state = await _match.State();

        // CanUse is asked directly, apart from playing. For Vandal it allows the card with an
        // empty reason, although the play below is refused.
        Assert.Equal(
            (reason == "", reason),
            ((await DevCardAction.For(Rules)).CanUse(state, state.GetPlayerById(Ann), kind, out var told), told));
        if (plays)
        {
            // For the cards that are taken, the card leaves the hand and its event goes out, while
            // hand sizes, power and points stay as they were.
            var before = await _match.State();
            await _match.AssertTaken(engine => engine.UseDevCard(Ann, card, ""));
            var after = await _match.State();
            Assert.Null(after.GetPlayerById(Ann).FindDevCard(card));
            Assert.Equal(before.Players.Select(Standing), after.Players.Select(Standing));
            Assert.Equal("", _match.Last<DevCardUsedEvent>().Payload);
        }
        else
        {
            // Ben's id is readable as a choice but fits none of these cards here: he has no power
            // to lose and there is nothing left on the board.
            await _match.AssertRefused(engine => engine.UseDevCard(Ann, card, Describe(Ben)));
        }
    }

    [Theory]
    [InlineData(ResourceMonopoly)]
    [InlineData(CommodityMonopoly)]
    [InlineData(Inventor)]
    [InlineData(Deserter)]
    [InlineData(Raze)]
    [InlineData(Vandal)]
    [InlineData(Siege)]
    [InlineData(Bishop)]
    [InlineData(Alchemist)]
    public async Task A_choice_that_is_unreadable_or_not_on_offer_is_refused(DevCardActionType kind)
    {
        // Gives each kind something to act on: Ben leads on points for Raze, has power for
        // Deserter and holds a raid against Ann for Bishop. A refusal then comes from the choice,
        // not from a card with no use. Ben's own id is left out of the wrong choices because
        // Deserter would accept it.
        await _match.Edit(Ben, ben =>
            (ben.VictoryPoints, ben.MilitaryPower, ben.Raid) = (9, 1, new RaidModel { HexId = Ben, ReceiverId = Ann }));
        // Raze needs one military power of its own before its choice is even considered.
        await _match.Edit(Ann, ann => ann.MilitaryPower = 1);
        var card = await _match.GiveCard(Ann, kind);
        var state = await _match.State();
        var (land, sea) = (state.Buildings[0].NodeCoordinate.HexIds[0], state.GameMap.MapModel.Hexes[0].Id);
        // Readable values that are wrong for each kind tried: a commodity for the resource
        // monopoly and Ore for the commodity one, the city of Cal, who is not ahead of Ann, a
        // player without power, a sea hex, and an Inventor choice that names the same hex twice.
        object[] wrongChoices =
        [
            Guid.Empty, Ann, Cal, sea, kind == ResourceMonopoly ? Coin : Ore, CityOf(state, Cal).Id,
            state.Roads[0].RoadCoordinateModel.ToDto(), new RoadCoordinateDto(),
            new InventorChoice(land, land), new InventorChoice(land, sea),
        ];
        // A missing payload, JSON of the wrong shape, JSON that breaks off, and 5000 open
        // brackets, which must end in a refusal like the rest and not exhaust the parser.
        string?[] unreadable = [null, "", "null", "12", "\"word\"", "{", "[]", new string('[', 5000)];

        // One card serves for all attempts, which works only because a refused play leaves it in
        // Ann's hand.
        foreach (var payload in wrongChoices.Select(Describe).Concat(unreadable))
            await _match.AssertRefused(engine => engine.UseDevCard(Ann, card, payload));
    }

    [Fact]
    public async Task Making_the_effects_writes_the_kinds_with_an_effect_to_the_standard_output()
    {
        var engine = _match.Engine;
        var (players, building, culture) =
            (await engine.GetLogic<IPlayersLogic>(), await engine.GetLogic<IBuildingLogic>(), await engine.GetLogic<ICultureLogic>());
        var (raid, resources, barbarians) =
            (await engine.GetLogic<IRaidLogic>(), await engine.GetLogic<IResourcesLogic>(), await engine.GetLogic<IBarbariansLogic>());
        var (events, mapper, content) = (await engine.GetLogic<IEventTessavenService>(), await engine.GetLogic<IMapper>(),
            await engine.GetLogic<ITessavenConfigService>());
        var (json, random) = (await engine.GetLogic<ITessavenJsonSerializer>(), await engine.GetLogic<IRandomLogic>());
        // Capturing starts after the logics have been fetched, so that lines printed while they
        // are created do not count.
        var output = StandardOutput.Capture();

        // Constructed only for what the constructor prints; the object itself is not needed.
        _ = new DevCardAction(
            players, building, culture, raid, resources, barbarians, engine, events, mapper, content, json, random);

        // Takes the kinds up to Wedding without Alchemist, which gets no effect of its own.
        // Enum.GetValues returns them by number, so the comparison below also fixes the order in
        // which the effects are made. The count of 23 guards the filter against a kind added in
        // between.
        DevCardActionType[] bound = [.. Enum.GetValues<DevCardActionType>().Where(kind => kind is not (Alchemist or > Wedding))];
        Assert.Equal(23, bound.Length);
        var names = Enum.GetNames<DevCardActionType>();
        // Keeps only lines that are exactly the name of a kind, so other output does not matter.
        Assert.Equal(bound.Select(kind => kind.ToString()), output.Lines.Where(names.Contains));
    }

    [Fact]
    public async Task A_card_that_is_not_held_is_written_to_the_standard_output_and_refused()
    {
        // Ben holds the card, so its id exists in the match but not in Ann's hand.
        var card = await _match.GiveCard(Ben, Printer);
        var output = StandardOutput.Capture();

        await _match.AssertRefused(engine => engine.UseDevCard(Ann, card, ""));

        Assert.Equal([$"Dev card {card} not found by user {Ann}"], output.Lines);
    }

    [Theory]
    [InlineData(ResourceMonopoly)]
    [InlineData(CommodityMonopoly)]
    public async Task A_monopoly_takes_every_card_of_the_kind_named(DevCardActionType kind)
    {
        var named = kind == ResourceMonopoly ? Ore : Coin;
        await _match.SetHand(Ben, (named, 2), (Wood, 1));
        await _match.SetHand(Cal, (named, 3));

        var state = await Play(kind, named);

        // Pairs of the named kind and the hand size. Ann gets 2 + 3 = 5, Ben keeps only his Wood
        // and Cal has nothing left.
        Assert.Equal([(5, 5), (0, 1), (0, 0)], state.Players.Select(player => (player.AmountOf(named), player.HandSize)));
    }

    [Fact]
    public async Task The_master_merchant_takes_one_of_each_kind_that_the_first_richer_player_holds()
    {
        // Both opponents are richer than Ann's 3, and Cal by far the most, yet Ben pays, because
        // the first in seat order is taken and not the richest.
        await _match.Edit(state => (state.Players[1].VictoryPoints, state.Players[2].VictoryPoints) = (4, 9));
        // Wood is present with an amount of 0 and must yield nothing. Ben gives one Ore and one
        // Coin and keeps 2 of his 4 cards.
        await _match.SetHand(Ben, (Ore, 3), (Wood, 0), (Coin, 1));
        await _match.SetHand(Cal, (Clay, 5));

        var state = await Play(MasterMerchant);

        Assert.Equal([2, 2, 5], state.Players.Select(player => player.HandSize));
        Assert.Equal((1, 1), (state.Players[0].AmountOf(Ore), state.Players[0].AmountOf(Coin)));
    }

    /// <summary>
    /// With 4 points Ben is richer than Ann but can give only his one card; Cal gives two of five,
    /// so Ann gets 3. With 3 points Ben is level with her and gives nothing, which leaves Cal's
    /// two.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 3)]
    [InlineData(3, 2, 3)]
    public async Task A_wedding_brings_up_to_two_cards_from_each_richer_player(int bensPoints, int gifts, int calKeeps)
    {
        await _match.Edit(state => (state.Players[1].VictoryPoints, state.Players[2].VictoryPoints) = (bensPoints, 9));
        await _match.SetHand(Ben, (Ore, 1));
        await _match.SetHand(Cal, (Clay, 2), (Paper, 3));

        var state = await Play(Wedding);

        Assert.Equal((gifts, calKeeps), (state.Players[0].HandSize, state.Players[2].HandSize));
    }

    [Theory]
    [InlineData(Irrigation, "Field")]
    [InlineData(Mining, "Mountain")]
    public async Task A_harvest_gives_two_cards_a_building_also_at_the_rim_and_none_for_a_wall(
        DevCardActionType kind, string tile)
    {
        await _match.Edit(state =>
        {
            // The village moves to the first corner of the board, at the rim, where fewer hexes
            // meet, so the harvest must not count on three.
            var (village, city) = (state.Players[0].Buildings[0], CityOf(state, Ann));
            village.NodeCoordinate = state.GameMap.Nodes[0].NodeCoordinate;
            // The wall shares the city's corner and is stored as a building too, so counting plain
            // buildings would give 6 cards instead of 4.
            state.Players[0].Buildings.Add(
                new BuildingModel { BuildingType = (int)BuildingType.CityWall, NodeCoordinate = city.NodeCoordinate });
            // Turns each hex that touches either building into the wanted tile. A building then
            // touches several of them and must still be paid only once: 2 + 2 = 4.
            foreach (var hexId in village.NodeCoordinate.HexIds.Concat(city.NodeCoordinate.HexIds))
                state.GameMap.MapModel.GetHexById(hexId).SetTile(Tile(tile));
        });

        var ann = (await Play(kind)).Players[0];

        Assert.Equal((4, 4), (ann.AmountOf(kind == Irrigation ? Wheat : Ore), ann.HandSize));
    }

    [Fact]
    public async Task Two_cranes_make_only_the_next_upgrade_one_card_cheaper()
    {
        // One Paper is a card short of the normal price for the step from level 1 to 2, so the
        // upgrade succeeds only with a discount.
        await _match.Edit(Ann, ann => ann.CultureScience = 1);
        await _match.SetHand(Ann, (Paper, 1));

        await Play(Crane);
        await Play(Crane);
        Assert.Equal(2, (await _match.Player(Ann)).RuleModifiers.OfType<CultureCostModifier>().Count());

        await _match.AssertTaken(engine => engine.UpgradeCulture(Ann, TessavenCultureType.Science));
        var ann = await _match.Player(Ann);
        // The Paper is spent, so two Cranes did not add up to a free upgrade, and both modifiers
        // are gone after this one purchase.
        Assert.Equal((2, 0, 0), (ann.CultureScience, ann.AmountOf(Paper), ann.RuleModifiers.Count));
        // With no cards and no modifier left, the next upgrade must fail; a leftover discount
        // might have let it through.
        await _match.AssertRefused(engine => engine.UpgradeCulture(Ann, TessavenCultureType.Commerce));
    }

    [Fact]
    public async Task The_inventor_swaps_two_numbers_and_the_corners_are_weighed_again()
    {
        var before = await _match.State();
        var (rare, common) = (HexNumbered(2), HexNumbered(6));

        var board = (await Play(Inventor, new InventorChoice(rare, common))).GameMap;

        Assert.Equal(
            (6, 2), (board.MapModel.GetHexById(rare).AssignedDiceNumber, board.MapModel.GetHexById(common).AssignedDiceNumber));
        // Recomputes each corner's weight from the hexes around it, on the old board and the new
        // one. Swapping the numbers without refreshing the stored weights would fail on the new
        // board.
        Assert.All([board, before.GameMap], map =>
            Assert.All(map.Nodes, node => Assert.Equal(map.MapModel.GetNodeWeight(node), node.Weight)));

        Guid HexNumbered(int number) => before.GameMap.MapModel.Hexes.First(hex => hex.AssignedDiceNumber == number).Id;
    }

    [Theory]
    [InlineData(Printer)]
    [InlineData(Constitution)]
    public async Task A_point_card_scores_when_played_and_can_win_the_match(DevCardActionType kind)
    {
        // The first card brings Ann to 20 and play goes on; the second reaches 21 and completes
        // the match.
        await _match.Edit(Ann, ann => ann.VictoryPoints = 19);

        Assert.Equal(20, (await Play(kind)).Players[0].VictoryPoints);
        // Does not use Play, which insists that DevCardUsedEvent is the last thing broadcast.
        await _match.PlayCard(Ann, kind);

        Assert.Equal(21, _match.Last<GameCompleteEvent>().Stats.Stats[0].VictoryPoints);
        Assert.Equal(2, _match.Events<DevCardUsedEvent>().Count);
    }

    [Fact]
    public async Task Military_is_free_and_a_deserter_changes_sides()
    {
        await _match.Edit(Cal, cal => cal.MilitaryPower = 1);

        await Play(Military);
        var state = await Play(Deserter, Cal);

        // Ann's hand is empty, so Military cannot have cost cards. She gains one power from it and
        // a second from the deserter, whom Cal loses.
        Assert.Equal([2, 0, 0], state.Players.Select(player => player.MilitaryPower));
    }

    [Fact]
    public async Task Razing_costs_one_military_power_and_turns_a_leaders_city_into_a_village()
    {
        await _match.Edit(Ann, ann => ann.MilitaryPower = 1);
        var withoutChoice = await _match.GiveCard(Ann, Raze);
        // A Raze without a named building is refused even though Ann has the power it needs.
        await _match.AssertRefused(engine => engine.UseDevCard(Ann, withoutChoice, ""));
        // Lifts Ben above Ann's 3 points, which makes his city a permitted target.
        await _match.Edit(Ben, ben => ben.VictoryPoints = 5);
        var city = CityOf(await _match.State(), Ben);

        var state = await Play(Raze, city.Id);

        // Ann pays her one power, and Ben drops from 5 to 4 as the city loses a point.
        Assert.Equal((0, 4), (state.Players[0].MilitaryPower, state.Players[1].VictoryPoints));
        var shown = _match.Last<BuildingPlacedEvent>().PlacedBuilding;
        // The building keeps its id and only its config changes, so a client must treat the event
        // as an update of a known piece.
        Assert.Equal((city.Id, Building(BuildingType.Village).BuildingId), (shown.Id, shown.ConfigId));
        Assert.Equal(2, _match.Last<BarbariansUpdateEvent>().BarbariansStrength);

        // Restores the power that was spent, so the second refusal is about the building: Ben
        // still leads with 4 points, but the same id is now a village.
        await _match.Edit(Ann, ann => ann.MilitaryPower = 1);
        var again = await _match.GiveCard(Ann, Raze);
        await _match.AssertRefused(engine => engine.UseDevCard(Ann, again, Describe(city.Id)));
    }

    [Fact]
    public async Task A_vandal_frees_the_edge_and_shortens_the_owners_route()
    {
        // Four is more than Ben's two roads can form, so the 1 expected below can only come from a
        // fresh calculation after the road is removed.
        await _match.Edit(Ben, ben => ben.LongestRoute = 4);
        var edge = (await _match.Player(Ben)).Roads[1].RoadCoordinateModel;

        var state = await Play(Vandal, edge.ToDto());

        Assert.Equal([2, 1, 2], state.Players.Select(player => player.Roads.Count));
        Assert.DoesNotContain(state.Roads, road => road.RoadCoordinateModel == edge);
        // The edge is kept on the board apart from the list of roads, and both must be updated, or
        // the place could not be built on again.
        Assert.True(state.GameMap.Roads.FindEdge(edge)!.IsEmpty);
        Assert.Equal((1, Ben), (state.Players[1].LongestRoute, _match.Last<PlayerLongestRouteChangedEvent>().PlayerId));
    }

    [Fact]
    public async Task A_spy_steals_the_first_card_and_the_room_learns_which()
    {
        // Cal holds two cards so that the order matters: the one received first is taken.
        var (stolen, kept) = (await _match.GiveCard(Cal, Mining), await _match.GiveCard(Cal, Crane));

        await _match.PlayCard(Ann, Spy);

        // The stolen card keeps its id in Ann's hand, and the Spy itself is no longer there.
        Assert.Equal(
            [[stolen], [], [kept]], (await _match.State()).Players.Select(player => player.DevCards.ConvertAll(card => card.Id)));
        // The payload of a Spy is the result written by the engine, not a choice sent by the
        // player; it names the victim and the card.
        var outcome = JsonConvert.DeserializeObject<SpyOutcome>(_match.Last<DevCardUsedEvent>().Payload)!;
        Assert.Equal((Cal, stolen), (outcome.VictimId, outcome.Card.Id));
    }

    [Fact]
    public async Task A_siege_robs_the_hex_at_once_and_outlasts_a_seven_and_every_raid()
    {
        await _match.SetHand(Ben, (Ore, 2));
        var hexId = CityOf(await _match.State(), Ben).NodeCoordinate.HexIds[0];

        var state = await Play(Siege, hexId);

        Assert.Equal([1, 1, 0], state.Players.Select(player => player.AmountOf(Ore)));
        // A hex under siege is no longer offered as a place for another one.
        Assert.DoesNotContain(hexId, (await DevCardAction.For(Rules)).SiegeHexes(state, state.Players[0]));
        // 3 + 4 is a seven; the mark on the hex has to survive it.
        await _match.Throw(Ann, 3, 4);
        Assert.True((await _match.State()).GameMap.MapModel.GetHexById(hexId).HasRaid);

        // Power is given so that the raid is not refused for the lack of it; what remains in the
        // way is the siege on the hex.
        await _match.Edit(Ann, ann => ann.MilitaryPower = 1);
        await _match.AssertRefused(engine => engine.PlaceRaid(new RaidDto { HexId = hexId, SenderId = Ann, ReceiverId = Ben }));
    }

    [Fact]
    public async Task The_bishop_lifts_a_raid_against_its_user_and_makes_the_hex_immune()
    {
        var hexId = CityOf(await _match.State(), Ann).NodeCoordinate.HexIds[0];
        // A raid is recorded twice, as a RaidModel on the raider and as a flag on the hex. The
        // test sets both, and the card has to clear both.
        await _match.Edit(state =>
        {
            state.Players[1].Raid = new RaidModel { HexId = hexId, SenderId = Ben, ReceiverId = Ann };
            state.GameMap.MapModel.GetHexById(hexId).HasRaid = true;
        });

        var state = await Play(Bishop, hexId);

        var hex = state.GameMap.MapModel.GetHexById(hexId);
        Assert.Equal((null, false, true), (state.Players[1].Raid, hex.HasRaid, hex.IsImmune));
    }

    [Fact]
    public async Task The_bishop_may_be_played_while_any_raid_stands_but_lifts_only_one_against_its_user()
    {
        var hexId = CityOf(await _match.State(), Ben).NodeCoordinate.HexIds[0];
        // The raid is between Cal and Ben. That is enough for CanUse, which looks for any raid,
        // but not for the play, which needs one whose receiver is Ann.
        await _match.Edit(state => state.Players[2].Raid = new RaidModel { HexId = hexId, SenderId = Cal, ReceiverId = Ben });
        var card = await _match.GiveCard(Ann, Bishop);
        var state = await _match.State();

        Assert.True((await DevCardAction.For(Rules)).CanUse(state, state.GetPlayerById(Ann), Bishop, out var reason));
        Assert.Equal("", reason);
        await _match.AssertRefused(engine => engine.UseDevCard(Ann, card, Describe(hexId)));
    }

    /// <summary>
    /// Relies on the opening having given the player a city; First throws if there is none.
    /// </summary>
    private static BuildingModel CityOf(TessavenStateModel state, Guid playerId) =>
        state.GetPlayerById(playerId).Buildings.First(building => building.Is(BuildingType.City));

    /// <summary>
    /// Ann plays a card. It must leave her hand, and the room must hear of every hand, army and score that it changed.
    /// </summary>
    private async Task<TessavenStateModel> Play(DevCardActionType kind, object? choice = null)
    {
        // The state is read before the card is given, and the count of sent events marks where
        // this play's news begins.
        var (before, sentBefore) = (await _match.State(), _match.Host.Sent.Count);
        var card = await _match.GiveCard(Ann, kind);
        await _match.AssertTaken(engine => engine.UseDevCard(Ann, card, choice is null ? "" : Describe(choice)));
        var after = await _match.State();

        // Events with a recipient are private and are left out; a change told only to one player
        // would not satisfy the check.
        var heard = _match.Host.Sent.Skip(sentBefore).Where(sent => sent.To is null).Select(sent => sent.Event).ToList();
        // The card's own event must close the broadcast, after the changes it caused.
        var used = Assert.IsType<DevCardUsedEvent>(heard[^1]);
        Assert.Equal(choice is null ? "" : Describe(choice), used.Payload);
        Assert.Null(after.Players[0].FindDevCard(used.DevCardId));

        // Brings the earlier state up to date from the broadcasts alone. If a card changes a hand,
        // power or score without announcing it, the two states differ in the next assertion.
        heard.ForEach(news => Follow(before, news));
        Assert.Equal(after.Players.Select(Holdings), before.Players.Select(Holdings));
        return after;
    }

    /// <summary>
    /// Acts as a client that knows only what it hears. The events carry the complete hand and the
    /// new totals, so values are replaced and not added, and when several come for one player the
    /// last one counts. Other events are ignored.
    /// </summary>
    private static void Follow(TessavenStateModel onlooker, BaseEvent news)
    {
        if (news is PlayerResourcesUpdateEvent hand)
            onlooker.GetPlayerById(hand.PlayerId).SetupResources(hand.Resources.ToModels());
        else if (news is UpgradeMilitaryEvent army)
            onlooker.GetPlayerById(army.PlayerId).MilitaryPower = army.MilitaryPower;
        else if (news is PlayerVictoryPointsChangedEvent score)
            onlooker.GetPlayerById(score.PlayerId).VictoryPoints = score.VictoryPoints;
    }

    /// <summary>
    /// Compares hand size only, which is enough where nothing should move; Holdings below includes
    /// the resources themselves, so it also notices one kind exchanged for another.
    /// </summary>
    private static (int, int, int) Standing(GamePlayerModel player) =>
        (player.HandSize, player.MilitaryPower, player.VictoryPoints);

    private static string Holdings(GamePlayerModel player) =>
        Describe((player.Resources, player.MilitaryPower, player.VictoryPoints));
}
