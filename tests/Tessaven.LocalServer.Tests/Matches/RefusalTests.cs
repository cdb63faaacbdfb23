using System.Text.Json;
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
        ann.Events.Clear();
        ben.Events.Clear();
        var corner = new NodeCoordinateDto { AttachedHexes = [] };

        await ben.IsRefused(OperationNotAllowed, Game.ThrowDice);
        await ben.IsRefused(OperationNotAllowed, Game.AutoTradeData, new GetAutoTradeDataOperation { RequiredResources = [] });
        await ann.IsRefused(OperationNotAllowed, Game.RoundComplete);
        await ann.IsRefused(OperationNotAllowed, Game.PlaceBuilding, new PlaceBuildingOperation { Coordinate = corner });
        await ann.IsRefused(OperationNotAllowed, Game.UpgradeCulture);
        await ann.IsRefused(OperationNotAllowed, Game.PublishCheat, new { type = CheatType.FreeBuildModeAllowed, payload = "" });
        await stranger.IsRefused(GameNotFound, Game.Connect, new GameConnectOperation { GameId = id });
        await stranger.IsRefused(GameNotFound, Game.ThrowDice);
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
            await ann.IsRefused(Failure, method, JsonDocument.Parse(json).RootElement);
        }

        await Settle(ann, ben, stranger);
        Assert.Empty(ann.Events.Concat(ben.Events));
        Assert.Equal(before, await Snapshot(ann));
    }

    [Fact]
    public async Task Nobody_else_can_end_a_turn()
    {
        var (ann, ben, _) = await InPlay();
        await ann.Do(Game.ThrowDice);

        await ben.IsRefused(OperationNotAllowed, Game.RoundComplete);

        await ann.Do(Game.RoundComplete);
    }

    [Fact]
    public async Task An_oversized_operation_costs_only_its_sender_the_connection()
    {
        var (ann, ben, _) = await InPlay();

        await Assert.ThrowsAnyAsync<Exception>(
            () => ben.Send(Game.UseDevCard, new UseDevCardOperation { PayloadJson = new('x', 100_000) }));

        await ann.Until<PlayerOnlineEvent>(change => change.PlayerId == ben.Id && !change.Online);
        await ann.Do(Game.ThrowDice);
    }

    private async Task<string> Snapshot(TestClient client)
    {
        var state = await StateOf(client);
        return RestJson.Serialize(new { state.HasThrown, state.Buildings.Count, Players = state.Players.Select(player => player.ToDto()) });
    }
}
