/*
 * Checks what a match does when a person runs out of time, drops the connection, comes back or
 * leaves. The tests start from Launch, InSetup or InPlay, move the clock with Pass up to the
 * sixty-second turn limit or just short of it, and read the outcome from the events a client
 * received or from the server's state. DropUnder comes before Rejoin, so that the other player has
 * seen the absence first. BuildUntil and Raid fill the board for the tests of what a rejoin sends.
 */
using Foundation.Domain.GameConfig;
using TessavenGameplay.Mapping;

namespace Tessaven.LocalServer.Tests.Matches;

public sealed class AbsenceTests : MatchTest
{
    [Fact]
    public async Task The_turn_limit_places_the_missing_pieces_in_setup()
    {
        var (ann, ben, _) = await InSetup();
        // Ann does nothing, so the limit places both her building and her road and hands the turn
        // to Ben.
        await Pass(60, ann, ben);
        await ben.Move();
        // Ben's one move placed only his building; the limit adds the road, and the second round
        // of setup, CityPlacing, begins.
        await Pass(60, ann, ben);

        // Roads and bridges are counted together, because either one can be the piece that goes
        // with the building.
        Assert.All((await StateOf(ann)).Players, player =>
            Assert.Equal((1, 1), (player.Buildings.Count, player.Roads.Count + player.Bridges.Count)));
        Assert.Equal(RoundType.CityPlacing, ben.Last<PlayerRoundEvent>().RoundType);
    }

    [Fact]
    public async Task The_road_of_a_setup_move_has_the_whole_time_of_a_turn()
    {
        var (ann, ben, _) = await InSetup();
        await Pass(50, ann, ben);
        await ann.Move();

        // Fifty seconds before the move and fifty-nine after it make 109, so the road can still be
        // due only if the move began the sixty seconds anew.
        await Pass(59, ann, ben);
        var turn = ben.Last<PlayerRoundEvent>();
        Assert.Equal((ann.Id, RoundType.RoadPlacing), (turn.Player.PlayerId, turn.RoundType));

        await Pass(1, ann, ben);
        Assert.Single((await StateOf(ann)).GetPlayerById(ann.Id).Roads);
        Assert.True(ben.HasMove());
    }

    [Fact]
    public async Task The_turn_limit_throws_and_ends_the_turn_and_a_returning_player_gets_the_turn_afresh()
    {
        var (ann, ben, id) = await InPlay();
        await Pass(59, ann, ben);
        await DropUnder(ann, ben);
        ben.Events.Clear();
        await Rejoin(ann);
        // Asking for the board again begins the turn again, and only a return is told as one.
        await ann.Do(Game.Connect, new GameConnectOperation { GameId = id });
        await Settle(ben);
        // Rejoin accounts for the first turn event and the online event, the repeated Connect for
        // the second turn event.
        Assert.Equal(
            [typeof(PlayerRoundEvent), typeof(PlayerOnlineEvent), typeof(PlayerRoundEvent)], ben.Events.Select(e => e.GetType()));
        Assert.All(
            ben.All<PlayerRoundEvent>(), turn => Assert.Equal((ann.Id, RoundType.Move), (turn.Player.PlayerId, turn.RoundType)));
        // Ann's list starts afresh with her new connection: one event answers the rejoin, the
        // other the repeated request.
        Assert.Equal(2, ann.All<GameStartedEvent>().Count());

        // With the 59 seconds before the drop this makes 118 without a throw, so the limit counts
        // from the return; one more second completes the sixty.
        await Pass(59, ann, ben);
        Assert.Empty(ben.All<DiceThrowEvent>());

        await Pass(1, ann, ben);
        Assert.Equal(ann.Id, ben.Last<DiceThrowEvent>().Data.PlayerId);
        Assert.True(ben.HasMove());
    }

    [Fact]
    public async Task Leaving_passes_the_turn_on_and_the_last_person_to_leave_ends_the_match()
    {
        var (ann, ben, _) = await InPlay(bots: 1);

        await ann.Do(Game.Leave);
        await Settle(ben);
        Assert.Equal(ann.Id, ben.Last<PlayerDisabledEvent>().PlayerId);
        Assert.True(ben.HasMove());
        // Opening a lobby shows that the match no longer holds Ann.
        await Gather([ann]);

        // A computer player is still there, yet without people the match ends, and it enters the
        // history of Ann, who left earlier.
        await ben.Do(Game.Leave);
        Assert.Single(await HistoryOf(ann));
    }

    [Fact]
    public async Task A_player_who_leaves_before_the_board_is_built_is_passed_over()
    {
        var (ann, ben) = (await Online("ann"), await Online("ben"));
        // Launch stops short of the second that InSetup lets pass, so Ann leaves between the start
        // and the building of the board.
        await Launch([ann, ben], bots: 1);

        await ann.Do(Game.Leave);
        await Pass(1, ben);

        Assert.True(ben.HasMove());
    }

    [Fact]
    public async Task A_player_who_stays_away_forfeits()
    {
        var (ann, ben, _) = await InPlay();
        await DropUnder(ann, ben);

        // Ann's limit runs out three times with Ben playing in between; after the fourth, at 4 x
        // 60 = 240 seconds, the match must be over.
        for (var missed = 0; missed < 3; missed++)
        {
            await Pass(60, ben);
            await ben.Move();
        }
        await Pass(60, ben);

        Assert.Single(ben.All<GameCompleteEvent>());
        await ann.Connect();
        Assert.Null(ann.Last<PlayerSessionInfoEvent>().LiveGameId);
    }

    [Fact]
    public async Task A_rejoin_in_setup_offers_the_step_that_is_due()
    {
        var (ann, ben, _) = await InSetup();
        await ann.Move();
        await DropUnder(ann, ben);

        await Rejoin(ann);
        // Her building already stands, so this move must be the road; only then does the turn
        // reach Ben.
        await ann.Move();

        await Settle(ben);
        Assert.True(ben.HasMove());
    }

    [Fact]
    public async Task A_rejoin_restores_the_whole_picture()
    {
        await Restart(allowCheats: true);
        // The high target keeps the free building below from winning the match, and is looked for
        // again after the rejoin.
        var (ann, ben, _) = await InPlay(target: 30);
        await Cheat(ann, CheatType.FreeBuildModeAllowed, new { IsAllowed = true });
        // The cheat throws the dice itself: 3 + 3 = 6 avoids a seven, and the barbarian face gives
        // a BarbariansUpdateEvent to compare.
        await Cheat(ann, CheatType.DeterminedRoll, new { Dice1 = 3, Dice2 = 3, Dice3 = DiceEventType.Barbarian });
        await BuildUntil(ann, () => ann.All<GameLongestRouteChangedEvent>().Any() && ann.All<PlayerPortAddedEvent>().Any());
        for (var level = 1; level <= 4; level++)
            await ann.Do(Game.UpgradeCulture);
        // With culture at level 4 the building on offer is a metropolis.
        await ann.Do(Game.PlaceBuilding, ann.OfferedBuilding());
        await Raid(ann, ben);
        await Settle(ben);
        Assert.Equal(4, ben.Last<PlayerCultureUpdatedEvent>().CultureLevel);
        // A copy is needed, because Ben's list starts afresh when he connects again.
        var seen = ben.Events.ToList();
        await DropUnder(ben, ann);

        await Rejoin(ben);

        var state = await StateOf(ben);
        Assert.Equal(30u, ben.Last<LobbyOptionsUpdatedEvent>().NewOptions.VictoryPoints);
        Assert.IsType<GameInitializeEvent>(ben.Events.ElementAt(2));
        // Strict equivalence also fails on a building sent twice or one that the state lacks.
        Assert.Equivalent(
            state.Buildings.ToDtos(), ben.All<BuildingPlacedEvent>().Select(placed => placed.PlacedBuilding), strict: true);
        Assert.Equal(state.Roads.Count, ben.All<RoadPlacedEvent>().Count());
        Assert.Equivalent(seen.OfType<PlayerPortAddedEvent>(), ben.All<PlayerPortAddedEvent>(), strict: true);
        Assert.Equivalent(seen.OfType<MetropolisAddedEvent>().Single(), ben.Last<MetropolisAddedEvent>());
        Assert.Equivalent(seen.OfType<BarbariansUpdateEvent>().Last(), ben.Last<BarbariansUpdateEvent>());
        Assert.Equivalent(seen.OfType<DiceThrowEvent>().Last(), ben.Last<DiceThrowEvent>());
        Assert.Equal(ann.Id, ben.Last<GameLongestRouteChangedEvent>().NewLongestRoutePlayerId);

        var raid = Assert.Single(ben.All<PlaceRaidEvent>()).Raid;
        // Ann is the sender here although Raid named Ben as such.
        Assert.Equal((ann.Id, ben.Id, Guid.Empty), (raid.SenderId, raid.ReceiverId, raid.ReceiveResourceId));
        // The player is sent with one military power more than the state holds, and the one raid
        // comes as an event of its own: a state of 0 goes with 1 here.
        Assert.Equal(
            state.GetPlayerById(ann.Id).MilitaryPower, ben.All<PlayerJoinedEvent>().First().PlayerGameDto.MilitaryPower - 1);
    }

    [Fact]
    public async Task A_rejoin_shows_which_hexes_are_immune()
    {
        await Restart(allowCheats: true);
        var (ann, ben, _) = await InPlay();
        await Cheat(ann, CheatType.ModifyRealmPower, new { Delta = 2 });
        await Cheat(ann, CheatType.DeterminedRoll, new { Dice1 = 3, Dice2 = 3, Dice3 = DiceEventType.Science });
        await Cheat(ann, CheatType.FreeBuildModeAllowed, new { IsAllowed = true });
        await Raid(ann, ben);
        var hexId = ann.Last<PlaceRaidEvent>().Raid.HexId;
        await ben.Do(Game.RemoveRaidManually, new RemoveRaidManuallyOperation { HexId = hexId });
        await DropUnder(ben, ann);

        await Rejoin(ben);

        Assert.Equivalent(
            new RemovedRaidManuallyEvent(hexId, ann.Id, ben.Id), Assert.Single(ben.All<RemovedRaidManuallyEvent>()));
        Assert.Empty(ben.All<PlaceRaidEvent>());
        // The same difference of one as with a raid, here for the hex that Ben freed.
        Assert.Equal(
            (await StateOf(ben)).GetPlayerById(ben.Id).MilitaryPower,
            ben.Last<PlayerJoinedEvent>().PlayerGameDto.MilitaryPower - 1);
    }

    /// <summary>
    /// Needs free building and the client's turn after the throw. Roads come first, since they open
    /// new corners for villages; only isDone ends the loop.
    /// </summary>
    private static async Task BuildUntil(TestClient client, Func<bool> isDone)
    {
        while (!isDone())
        {
            await client.AskForPlaces(BuildingType.Road);
            await client.Do(
                Game.PlaceRoad, new PlaceRoadOperation { Coordinate = client.Last<AvailableRoadsEvent>().AvailableRoads[^1] });
            await client.TryToBuild(BuildingType.Village);
        }
    }

    private static async Task Raid(TestClient raider, TestClient victim)
    {
        // The upgrade comes first, as it supplies the power that the raid spends.
        await raider.Do(Game.UpgradeMilitary);
        await raider.Do(Game.GetAvailableRaidPlaces);
        // The server must ignore the sender that the raider claims to be.
        var raid = new RaidDto
        {
            HexId = raider.Last<AvailableRaidPlacesEvent>().AvailableHexes[0],
            SenderId = victim.Id,
            ReceiverId = victim.Id,
        };
        await raider.Do(Game.PlaceRaid, new PlaceRaidOperation { Raid = raid });
    }
}
