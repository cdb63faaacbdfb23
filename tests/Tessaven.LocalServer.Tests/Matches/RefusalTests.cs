/*
 * Checks that the server turns down moves that are out of turn, malformed or impossible, and that
 * the match goes on unharmed. The usual path is to bring a match into play, take a Snapshot, send
 * the bad operations, let the clients settle, and compare the Snapshot and the received events.
 * Several tests end with a legal move by the player whose turn it is, which shows that the
 * refusals left the turn usable. Tests that need cheats restart the server with them allowed
 * before the match begins.
 */
using System.Text.Json;
using Foundation.Domain.GameConfig;
using SharedModule.Serialization;
using TessavenGameplay.Mapping;
using static SharedModule.Enums.OperationErrorType;

namespace Tessaven.LocalServer.Tests.Matches;

public sealed class RefusalTests : MatchTest
{
    [Fact]
    public async Task Refused_operations_change_nothing_and_disturb_nobody()
    {
        var (ann, ben, id) = await InPlay();
        var stranger = await Online("cal");
        var before = await Snapshot(ann);
        // Emptied lists make any event caused by a refused operation show up at the end.
        ann.Events.Clear();
        ben.Events.Clear();
        var corner = new NodeCoordinateDto { AttachedHexes = [] };

        // Ben is refused because it is Ann's turn, and Ann because she has not thrown yet; the
        // cheat is refused because this server was not started with cheats allowed.
        await ben.IsRefused(OperationNotAllowed, Game.ThrowDice);
        await ben.IsRefused(OperationNotAllowed, Game.AutoTradeData, new GetAutoTradeDataOperation { RequiredResources = [] });
        await ann.IsRefused(OperationNotAllowed, Game.RoundComplete);
        await ann.IsRefused(OperationNotAllowed, Game.PlaceBuilding, new PlaceBuildingOperation { Coordinate = corner });
        await ann.IsRefused(OperationNotAllowed, Game.UpgradeCulture);
        await ann.IsRefused(OperationNotAllowed, Game.PublishCheat, new { type = CheatType.FreeBuildModeAllowed, payload = "" });
        // The id is that of a running match, but a person outside it gets the same answer as for a
        // match that does not exist.
        await stranger.IsRefused(GameNotFound, Game.Connect, new GameConnectOperation { GameId = id });
        await stranger.IsRefused(GameNotFound, Game.ThrowDice);
        // These come from Ann, whose turn it is, and expect Failure instead of
        // OperationNotAllowed, so the content is at fault and not the moment.
        foreach (var (method, json) in (ValueTuple<string, string>[])
        [
            (Game.ThrowDice, "null"),
            (Game.ThrowDice, "[1]"),
            (Game.PlaceRoad, "{}"),
            (Game.PlaceRoad, """{"coordinate":{"node1":{"attachedHexes":{"inside":7}}}}"""),
            (Game.PlaceRaid, """{"raid":null}"""),
            (Game.UpgradeCulture, """{"cultureType":9}"""),
            (Game.ResourcesDiscard, """{"resources":[null]}"""),
            (Game.AutoTradeData, """{"requiredResources":[{"amount":2147483647}]}"""),
            (Lobby.Create, "{}"),
        ])
        {
            // The parsed JSON goes out as it stands, which allows shapes that the typed operations
            // could not produce.
            await ann.IsRefused(Failure, method, JsonDocument.Parse(json).RootElement);
        }

        // An event still on its way would be missed by the check for empty lists.
        await Settle(ann, ben, stranger);
        Assert.Empty(ann.Events.Concat(ben.Events));
        Assert.Equal(before, await Snapshot(ann));
    }

    [Fact]
    public async Task Cards_cannot_be_spent_to_get_them_out_of_the_way_of_a_seven()
    {
        await Restart(allowCheats: true);
        var (ann, _, _) = await InPlay();
        var kinds = ScriptedPlayer.Rules.ResourcesConfig.Resources.FindAll(kind => !kind.IsRandom);
        // Eight of a kind cover the purchases below, so a lack of cards cannot be the reason for a
        // refusal.
        foreach (var kind in kinds)
            await Cheat(ann, CheatType.ModifyResource, new { ResourceId = kind.Id, Amount = 8 });
        var trade = new { trading = new { giveResources = Enumerable.Repeat(kinds[0].Id, 4), receiveResource = kinds[1].Id } };
        (string Method, object? Operation)[] purchases =
            [(Game.ResourceTrade, trade), (Game.UpgradeMilitary, null), (Game.UpgradeCulture, null)];

        await AreRefused();
        // 3 + 4 = 7, and the hand is large enough that Ann now owes a discard. The purchases were
        // refused before the throw and must stay refused until she has paid.
        await Cheat(ann, CheatType.DeterminedRoll, new { Dice1 = 3, Dice2 = 4, Dice3 = DiceEventType.Science });
        await AreRefused();

        var debtor = (await StateOf(ann)).GetPlayerById(ann.Id);
        // Splits the hand into single cards, so a kind with amount 3 becomes three entries of 1,
        // and Take then counts cards and not kinds.
        var cards = debtor.Resources.Where(kind => kind.Amount > 0).SelectMany(kind =>
            Enumerable.Repeat(new { resourceId = kind.ResourceId, amount = 1 }, kind.Amount));
        await ann.Do(Game.ResourcesDiscard, new { resources = cards.Take(debtor.OwedDiscard) });
        // Fills the hand again after the discard, so that the same purchases now succeed and only
        // the moment has made the difference.
        foreach (var kind in kinds)
            await Cheat(ann, CheatType.ModifyResource, new { ResourceId = kind.Id, Amount = 8 });
        foreach (var (method, operation) in purchases)
            await ann.Do(method, operation);

        async Task AreRefused()
        {
            foreach (var (method, operation) in purchases)
                await ann.IsRefused(OperationNotAllowed, method, operation);
        }
    }

    [Fact]
    public async Task Moves_that_name_things_which_do_not_exist_fail_and_the_match_goes_on()
    {
        await Restart(allowCheats: true);
        var (ann, ben, _) = await InPlay();
        await Cheat(ann, CheatType.FreeBuildModeAllowed, new { IsAllowed = true });
        // 3 + 3 = 6 leaves no discard owed, so the turn is open for building and raiding and the
        // operations below fail by what they name.
        await Cheat(ann, CheatType.DeterminedRoll, new { Dice1 = 3, Dice2 = 3, Dice3 = DiceEventType.Science });
        await ann.Do(Game.UpgradeMilitary);
        await Settle(ben);
        var before = await Snapshot(ann);
        ben.Events.Clear();

        var nothing = Guid.NewGuid();
        var nowhere = new NodeCoordinateDto { AttachedHexes = new() { [default] = nothing } };
        // A corner that is really on offer, so that a row using it goes wrong elsewhere: an
        // unknown building, a metropolis not yet earned, or a bridge with both ends on one corner.
        var somewhere = ann.OfferedBuilding().Coordinate;
        foreach (var (method, operation) in (ValueTuple<string, object>[])
        [
            (Game.PlaceBuilding, new { buildingConfigId = ScriptedPlayer.IdOf(BuildingType.Village), coordinate = nowhere }),
            (Game.PlaceBuilding, new { buildingConfigId = nothing, coordinate = somewhere }),
            (Game.PlaceBuilding, new { buildingConfigId = ScriptedPlayer.IdOf(BuildingType.Metropolis), coordinate = somewhere }),
            (Game.PlaceRoad, new { coordinate = new { node1 = somewhere, node2 = nowhere } }),
            (Game.PlaceBridge, new { coordinate = new { node1 = somewhere, node2 = somewhere } }),
            (Game.GetAvailableBuildingPlaces, new { buildingConfigId = nothing }),
            (Game.PlaceRaid, new { raid = new { hexId = nothing, receiverId = ben.Id } }),
            (Game.PlaceRaid, new { raid = new { hexId = nothing, receiverId = nothing } }),
            (Game.RemoveRaidManually, new { hexId = nothing }),
            (Game.UseDevCard, new { devCardId = nothing }),
            (Game.ResourceTrade, new { trading = new { giveResources = new[] { nothing }, receiveResource = nothing } }),
        ])
        {
            // The kind of refusal is left open; the method name tells which row got through if one
            // does.
            Assert.False((await ann.Send(method, operation)).IsSuccess, method);
        }

        await Settle(ben);
        Assert.Empty(ben.Events);
        Assert.Equal(before, await Snapshot(ann));
        // A line each, without a stack trace; a warning would fail the test.
        var named = Logged.Where(line => line.Contains("named what the match does not have")).ToList();
        // Eleven operations are sent, so more than eleven lines would mean that one was logged
        // twice. Some may be refused before anything is looked up, hence the lower bound of five.
        Assert.InRange(named.Count, 5, 11);
        Assert.DoesNotContain(named, line => line.Contains('\n'));
        await ann.Do(Game.RoundComplete);
    }

    [Fact]
    public async Task A_cheat_that_cannot_be_played_is_refused_and_the_match_goes_on()
    {
        await Restart(allowCheats: true);
        var (ann, _, _) = await InPlay();
        var before = await Snapshot(ann);

        // Cheats are allowed here, so Failure comes from the content: text that is no JSON, an
        // array, and an object without values.
        foreach (var (type, payload) in (ValueTuple<CheatType, string>[])
        [
            (CheatType.ModifyResource, "not json"),
            (CheatType.ModifyResource, "[]"),
            (CheatType.SetPing, "{}"),
        ])
        {
            await ann.IsRefused(Failure, Game.PublishCheat, new PublishCheatOperation { Type = type, Payload = payload });
        }

        Assert.Equal(before, await Snapshot(ann));
        await ann.Do(Game.ThrowDice);
    }

    [Fact]
    public async Task A_second_throw_in_a_turn_is_refused_and_the_roll_is_not_sent_again()
    {
        var (ann, ben, _) = await InPlay();
        await ann.Do(Game.ThrowDice);
        await Settle(ann, ben);
        // Taken after settling, so the first throw is already counted and a repeat would raise the
        // number.
        var throws = ann.All<DiceThrowEvent>().Count();

        await ann.IsRefused(OperationNotAllowed, Game.ThrowDice);

        await Settle(ann, ben);
        Assert.Equal(throws, ann.All<DiceThrowEvent>().Count());
        await ann.Do(Game.RoundComplete);
        // The refusal must last only for that turn, so play goes round to Ann again and she throws
        // once more.
        await PlayUntil(() => ann.HasMove(), ann, ben);
        await ann.Do(Game.ThrowDice);
    }

    [Fact]
    public async Task Nobody_else_can_end_a_turn()
    {
        var (ann, ben, _) = await InPlay();
        await ann.Do(Game.ThrowDice);

        await ben.IsRefused(OperationNotAllowed, Game.RoundComplete);

        // Succeeds only if Ben's attempt left the turn with Ann.
        await ann.Do(Game.RoundComplete);
    }

    [Fact]
    public async Task An_oversized_operation_costs_only_its_sender_the_connection()
    {
        var (ann, ben, _) = await InPlay();

        // The connection breaks under the 100,000 characters instead of returning a refusal, so
        // any exception will do.
        await Assert.ThrowsAnyAsync<Exception>(
            () => ben.Send(Game.UseDevCard, new UseDevCardOperation { PayloadJson = new('x', 100_000) }));

        await ann.Until<PlayerOnlineEvent>(change => change.PlayerId == ben.Id && !change.Online);
        await ann.Do(Game.ThrowDice);
    }

    /// <summary>
    /// Writes the state out as text at once, so later changes to the match cannot alter it and two
    /// snapshots compare as strings. It covers the throw, the number of buildings and what the
    /// players' DTOs carry.
    /// </summary>
    private async Task<string> Snapshot(TestClient client)
    {
        var state = await StateOf(client);
        return RestJson.Serialize(
            new { state.HasThrown, state.Buildings.Count, Players = state.Players.Select(player => player.ToDto()) });
    }
}
