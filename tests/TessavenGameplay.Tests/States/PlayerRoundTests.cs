/*
 * Exercises ordinary turns once setup is over: passing the turn, throwing, forced moves,
 * reconnecting, bots' scheduled steps and the end of the match. Tests start from InPlay with Ann
 * to move, act through the engine, and read what the host recorded in Sent, Scheduled and Results.
 * AssertTaken and AssertRefused wrap actions whose acceptance is itself the point. Dice are fixed
 * beforehand, so the outcomes do not depend on chance.
 */
using TessavenGameplay.Triggers.Delay.Bot;
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;

namespace TessavenGameplay.Tests.States;

public sealed class PlayerRoundTests
{
    [Fact]
    public async Task Turns_go_round_the_active_players_and_each_may_throw()
    {
        var match = await InPlay(people: 3);

        await match.Engine.PlayerRoundComplete();
        await match.Throw(Ben, 1, 1);
        // Ben leaves during his own turn, which passes to Cal without a PlayerRoundComplete.
        await match.Engine.DisablePlayer(Ben);
        await match.Throw(Cal, 1, 2);
        await match.Engine.PlayerRoundComplete();
        await match.Engine.PlayerRoundComplete();
        await match.Throw(Cal, 1, 3);

        // After Cal comes Ann and then Cal again, because the disabled Ben is skipped. The second
        // die, 1, 2 and 3, tells the throws apart.
        Assert.Equal([Ben, Cal, Ann, Cal], match.Events<PlayerRoundEvent>().Select(turn => turn.Player.PlayerId));
        Assert.Equal([1, 2, 3], match.Events<DiceThrowEvent>().Select(thrown => thrown.Data.Value2));
    }

    [Fact]
    public async Task Actions_out_of_turn_are_refused()
    {
        var match = await InPlay();
        // Holding cards, Ben cannot be turned down merely for an empty hand.
        await match.SetHand(Ben, (Wool, 3), (Ore, 3));
        var output = StandardOutput.Capture();

        await match.AssertRefused(engine => engine.ThrowDice(Ben));
        await match.AssertRefused(engine => engine.UpgradeMilitary(Ben));
        await match.AssertRefused(engine => engine.PlaceRaid(new RaidDto { SenderId = Ben }));
        await match.AssertRefused(engine => engine.ForceMovePlayer(Ben));

        Assert.Equal(
            ["PlayerId is not equal to trigger.PlayerId", "PlayerId is not equal to model.SenderId"], output.Lines.TakeLast(2));
    }

    [Fact]
    public async Task A_second_throw_only_shows_the_thrower_the_first_again_even_after_a_reconnect()
    {
        var match = await InPlay();
        await match.Throw(Ann, 2, 4, DiceEventType.Barbarian);
        var first = Describe(match.Last<DiceThrowEvent>());
        await match.Engine.ReconnectPlayer(Ann, "new line");
        var before = Describe(await match.State());
        // Clearing the list lets the assertion below count only what the second throw sends.
        match.Host.Sent.Clear();

        await match.Engine.ThrowDice(Ann);

        var repeat = Assert.Single(match.Host.Sent);
        // The repeat carries the same event and goes to the connection given on reconnecting, not
        // to the whole room.
        Assert.Equal((first, "new line"), (Describe(repeat.Event), repeat.To));
        Assert.Equal(before, Describe(await match.State()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_forced_move_ends_the_turn_with_one_throw_and_the_discard_paid(bool hasThrown)
    {
        var match = await InPlay();
        await match.SetHand(Ann, (Ore, 12));
        // When Ann has not thrown, the dice are only fixed, and the forced move makes the throw
        // itself.
        if (hasThrown)
            await match.Throw(Ann, 3, 4);
        else
            match.Dice.Fix((int)DiceEventType.Science, 3, 4);

        await match.Engine.ForceMovePlayer(Ann);

        Assert.Single(match.Events<DiceThrowEvent>());
        // A seven thrown by the player asks for a discard; one thrown inside a forced move sends
        // no such request, yet the cards are still taken. Either way half of 12 goes and 6 remain.
        Assert.Equal(hasThrown, match.Events<PlayerDiceSevenRollEvent>().Count > 0);
        Assert.Equal(6, (await match.Player(Ann)).HandSize);

        // Ben's seven can only be thrown if the turn has really passed to him.
        await match.SetHand(Ben, (Ore, 12));
        await match.Throw(Ben, 3, 4);
        Assert.Equal(Ben, match.Last<PlayerDiceSevenRollEvent>().PlayerId);
    }

    [Fact]
    public async Task A_returning_player_alone_gets_the_pieces_and_the_discard_still_owed()
    {
        var match = await InPlay();
        // The bridge is put straight into the state so that the replay has one to show.
        await match.Edit(state =>
            state.Bridges.Add(new RoadModel { OwnerId = Ben, RoadCoordinateModel = state.GameMap.Bridges[0].Coordinates }));
        await match.SetHand(Ann, (Ore, 12));
        await match.Throw(Ann, 3, 4);
        match.Host.Sent.Clear();

        await match.Engine.ReconnectPlayer(Ann, "new line");

        // Distinct folds the repeated building and road events together, so this checks the order
        // in which kinds of event first appear. The owed discard comes last.
        Assert.Equal(
            [
                typeof(PlayerJoinedEvent), typeof(MapBuiltEvent), typeof(GameStartedEvent), typeof(BuildingPlacedEvent),
                typeof(RoadPlacedEvent), typeof(BridgePlacedEvent), typeof(PlayerRoundEvent), typeof(PlayerDiceSevenRollEvent),
            ],
            match.Host.Sent.Where(sent => sent.To == "new line").Select(sent => sent.Event.GetType()).Distinct());
        Assert.IsType<PlayerRoundEvent>(Assert.Single(match.Host.Sent, sent => sent.To != "new line").Event);

        // A later answer must follow the stored connection too, not only the replay itself.
        await match.Engine.GetAvailableRaidPlaces(Ann);
        Assert.Equal("new line", match.Host.Sent[^1].To);
    }

    [Fact]
    public async Task A_computer_players_late_steps_do_not_touch_the_next_turn()
    {
        var match = await InPlay(people: 1, bots: 2);
        await match.AssertTaken(engine => engine.PlayerRoundComplete());
        // This step was scheduled for Ben's turn; it is taken out of the queue and held until
        // Cal's turn has begun.
        var stale = match.Host.Scheduled.Dequeue();
        await match.Engine.ForceMovePlayer(Ben);

        await match.AssertRefused(engine => engine.ProcessCommand(stale));
        await match.AssertRefused(engine => engine.ProcessCommand(new BotCompleteRound(Ben)));
        await match.AssertTaken(engine => engine.ProcessCommand(new BotCompleteRound(Cal)));
        // The turn has come round to Ann by now, but she is a person, so a bot's command must not
        // end it for her.
        await match.AssertRefused(engine => engine.ProcessCommand(new BotCompleteRound(Ann)));
    }

    [Fact]
    public async Task A_finished_match_completes_once_and_takes_nothing_more()
    {
        var match = await InPlay(people: 1, bots: 1);
        await match.Engine.PlayerRoundComplete();

        await match.Engine.ForceFinish();
        // The bot's step was queued before the finish and is still waiting, as it would be if a
        // timer fired late.
        var late = match.Host.Scheduled.Dequeue();

        await match.AssertRefused(engine => engine.ProcessCommand(late));
        await match.AssertRefused(engine => engine.PlayerRoundComplete());
        await match.AssertRefused(engine => engine.DisablePlayer(Ann));
        await match.AssertRefused(engine => engine.ForceFinish());
        Assert.Single(match.Events<GameCompleteEvent>());
        Assert.Single(match.Host.Results);
    }

    [Fact]
    public async Task A_forced_throw_that_brings_a_defender_to_the_target_ends_no_match_and_the_next_turn_starts()
    {
        var match = await InPlay(target: 10);
        await match.Edit(Ben, ben => (ben.VictoryPoints, ben.MilitaryPower) = (9, 3));
        // From step 6 one Barbarian face makes the barbarians land. Ben's power of 3 earns him the
        // defender's point, 9 + 1 = 10, which meets the target during Ann's turn.
        await match.Edit(state => state.BarbarianStep = 6);
        match.Dice.Fix((int)DiceEventType.Barbarian, 1, 1);

        await match.Engine.ForceMovePlayer(Ann);

        Assert.Equal(10, (await match.Player(Ben)).VictoryPoints);
        Assert.Empty(match.Events<GameCompleteEvent>());
        Assert.Equal(Ben, match.Last<PlayerRoundEvent>().Player.PlayerId);
    }

    [Fact]
    public async Task The_last_person_to_leave_ends_the_match_in_place_of_being_announced()
    {
        var match = await InPlay(people: 1, bots: 1);

        await match.Engine.DisablePlayer(Ann);

        // Single also proves that no PlayerDisabledEvent was sent beside the completion.
        Assert.IsType<GameCompleteEvent>(Assert.Single(match.Host.Sent).Event);
    }
}
