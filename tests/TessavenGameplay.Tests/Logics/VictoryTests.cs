/*
 * Covers the ways a match can end and what its closing table reports. Most tests open a match on
 * the Woodland board, where hands are empty and nothing is built, write points or pieces straight
 * into the state, then act through the engine. The outcome is read from the host's results, the
 * last GameCompleteEvent or the state's IsFinished flag. The newcomer test works differently: it
 * calls the players' logic directly on a bare state.
 */
using TessavenGameplay.Logics.Interfaces;
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;
using static TessavenGameplay.Tests.Logics.Woodland;

namespace TessavenGameplay.Tests.Logics;

public sealed class VictoryTests
{
    [Fact]
    public async Task The_match_ends_once_however_often_the_winning_move_scores()
    {
        var match = await Open(target: 1);
        await match.Enrich(Ann);

        // The corner lies on the islet, which nobody has visited, so one move both places a
        // village and explores an island, with the target at 1.
        await match.Engine.Build(Ann, BuildingType.Village, Corner(9, 4, NodeDirectionType.Top));

        Assert.Single(match.Host.Results);
        // The tags are compared in order: GameComplete goes out ahead of the events of the move
        // that caused it.
        Assert.Equal(
            [
                TessavenRoomEventType.GameComplete, TessavenRoomEventType.IslandExplored,
                TessavenRoomEventType.ResourcesUpdated, TessavenRoomEventType.BuildingPlaced,
            ],
            match.Tags());
        await match.AssertRefused(engine => engine.ThrowDice(Ann));
    }

    [Fact]
    public async Task Equals_share_a_placement_and_those_who_left_come_last()
    {
        var match = await Open(people: 4);
        int[] points = [9, 12, 10, 10];
        await match.Edit(state => state.Players.ForEach(player => player.VictoryPoints = points[player.OrderIndex]));
        await match.Engine.DisablePlayer(Ben);

        await match.Engine.ForceFinish();

        // Ben's 12 points are the highest, but he has left and so ranks last. Cal and Dee tie on
        // 10 for place 1, and Ann's 9 takes place 2, not 3, because a tie uses up one placement.
        Assert.Equal(
            [(Cal, 1), (Dee, 1), (Ann, 2), (Ben, 3)],
            match.Last<GameCompleteEvent>().Stats.Stats.Select(row => (row.PlayerId, row.Placement)));
    }

    [Fact]
    public async Task The_final_table_tells_what_each_player_did()
    {
        var match = await Open();
        await match.Put(Ann, BuildingType.City, At(5, 4));
        await match.Put(Ben, BuildingType.Village, At(3, 6));
        await match.Edit(Ann, ann => (ann.MilitaryPower, ann.CulturePolitics) = (2, 6));
        await match.Throw(Ann, 6, 6, DiceEventType.Politics);
        await match.Engine.ResourceTrade(Ann, new() { GiveResources = [Wood, Wood, Wood], ReceiveResource = Ore });
        await match.Engine.PlaceRaid(new RaidDto { HexId = Hex(3, 3), SenderId = Ann, ReceiverId = Ben });
        await match.Engine.PlayerRoundComplete();
        await match.SetHand(Ann, (Wool, 10));
        // 3 + 4 makes seven: it counts as Ben's own seven and costs Ann five of her ten Wool.
        await match.Throw(Ben, 3, 4);

        await match.Engine.ForceFinish();

        var table = match.Last<GameCompleteEvent>().Stats.Stats;
        Assert.True(
            table[0] is { Cities: 1, Military: 1, Trades: 1, Raids: 1, Raided: 0, DevCards: 1, Discards: 5, SelfSevenRolls: 0 });
        Assert.True(table[1] is { Villages: 1, Trades: 0, Raids: 0, Raided: 1, DevCards: 0, Discards: 0, SelfSevenRolls: 1 });
        // Resources tallies what the throw of 12 brought, not the hand: the three Wood traded away
        // still count, while the Ore received and the Wool set by hand do not.
        Assert.Equal(Describe(Cards((Wood, 3), (Paper, 3))), Describe(table[0].Resources));
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(3, 0, false)]
    public async Task Leaving_ends_a_match_that_has_no_people_or_no_opponent_left(int people, int bots, bool isOver)
    {
        var match = await Open(people, bots);

        await match.Engine.DisablePlayer(Ann);

        Assert.Equal(isOver, (await match.State()).IsFinished);
    }

    [Fact]
    public async Task A_newcomer_gets_one_of_each_resource_and_keeps_their_hand_on_coming_back()
    {
        var players = await (await Open()).Engine.GetLogic<IPlayersLogic>();
        var state = await players.CreatePlayerAsync(new TessavenStateModel(), Ann, isBot: false, "line", "Ann");
        state.Players[0].AddResource(Clay, 1);

        await players.RemovePlayerAsync(state, Ann);
        await players.CreatePlayerAsync(state, Ann, isBot: true, "other line", "Impostor");

        var ann = Assert.Single(state.Players);
        // The second creation finds the disabled player and enables them again, ignoring the new
        // name and bot flag. No second starting hand is dealt, so Clay stays at 1 + 1 = 2.
        Assert.True(ann is { Disabled: false, IsBot: false, PlayerName: "Ann", SafeHand: 9 });
        Assert.Equal(Describe(Cards((Wool, 1), (Wood, 1), (Ore, 1), (Wheat, 1), (Clay, 2))), Describe(ann.Resources.ToDtos()));
    }
}
