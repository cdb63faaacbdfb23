/*
 * Drives the cheat commands end to end: each match test starts its own match with InPlay,
 * publishes a cheat through match.Engine.PublishCheat, then compares the state read back and the
 * events recorded in match.Host. A cheat travels as a CheatType plus a JSON payload, which the
 * Cheat helper builds from a record. The last test calls PublishCheat directly, because it has to
 * send payloads that no record would produce. Cheats name no player, so who is affected depends on
 * whose turn it is or on seat order.
 */
using Newtonsoft.Json;
using TessavenGameplay.Cheat.Models;
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;

namespace TessavenGameplay.Tests.Cheat;

public sealed class CheatTests
{
    [Fact]
    public void A_record_is_written_with_its_fields_in_order_and_read_leniently()
    {
        // Comparing the whole string fixes the member order as well as the names.
        Assert.Equal($$"""{"ResourceId":"{{Ore}}","Amount":-2}""", JsonConvert.SerializeObject(new ModifyResourceCheat(Ore, -2)));
        Assert.Equal("{}", JsonConvert.SerializeObject(new LockActivePlayerCheat()));
        // "dice1" and "DICE2" bind regardless of case, the absent third value becomes 0, and the
        // unknown PlayerId is ignored instead of failing the read.
        Assert.Equal(new(1, 2, 0), JsonConvert.DeserializeObject<DeterminedRollCheat>("""{"dice1":1,"DICE2":2,"PlayerId":3}"""));
    }

    /// <summary>
    /// From 3, a change of -5 would give -2 and is held at 0; adding int.MaxValue would overflow an
    /// int, and the result is held at 1,000,000.
    /// </summary>
    [Theory]
    [InlineData(3, -5, 0)]
    [InlineData(0, 5, 5)]
    [InlineData(3, int.MaxValue, 1_000_000)]
    public async Task Cards_points_and_military_change_for_the_current_player_within_bounds(int before, int change, int after)
    {
        var match = await InPlay();
        // Completing the round passes the turn to Ben, so a cheat that simply picked the first
        // player would change Ann and fail here.
        await match.Engine.PlayerRoundComplete();
        await match.Edit(Ben, ben =>
            (ben.GetResource(Coin).Amount, ben.VictoryPoints, ben.MilitaryPower) = (before, before, before));
        // Drops the events of the turn change, so that the tag list below holds only what the
        // cheats send.
        match.Host.Sent.Clear();

        await Cheat(match, CheatType.ModifyResource, new ModifyResourceCheat(Coin, change));
        await Cheat(match, CheatType.ModifyVpCount, new ModifyVpCountCheat(change));
        await Cheat(match, CheatType.ModifyMilitaryPower, new ModifyMilitaryPowerCheat(change));

        var ben = await match.Player(Ben);
        Assert.Equal((after, after, after), (ben.AmountOf(Coin), ben.VictoryPoints, ben.MilitaryPower));
        // Three cheats send four events in this order. Casting the tags to int makes the test fail
        // if the enum is renumbered, not just if an event goes missing.
        Assert.Equal([24, 20, 14, 17], match.Host.Sent.Select(sent => (int)sent.Tag));
        Assert.Equal(after, match.Last<BarbariansUpdateEvent>().RealmStrength);
        // Even the case that leaves Ben with 1,000,000 points must not finish the match; ending it
        // is left to ChangeGameOutcome.
        Assert.False((await match.State()).IsFinished);
    }

    /// <summary>
    /// Both values of the flag expect the same gain, so a change that makes false take cards away
    /// or do nothing fails here.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Free_building_hands_out_a_thousand_of_every_kind_whichever_way_it_is_switched(bool isAllowed)
    {
        var match = await InPlay();
        // SetHand without cards empties the hand, which lets the amounts be compared exactly.
        await match.SetHand(Ann);

        // The second pass expects 2000, which shows that the cheat adds 1000 each time and does
        // not set the amount to 1000.
        foreach (var gained in new[] { 1000, 2000 })
        {
            await Cheat(match, CheatType.FreeBuildModeAllowed, new FreeBuildModeAllowedCheat(isAllowed));

            var ann = await match.Player(Ann);
            Assert.All(Rules.ResourcesConfig.Resources, kind => Assert.Equal(gained, ann.AmountOf(kind.Id)));
        }
    }

    /// <summary>
    /// Points go round the table one at a time. From (2, 1, 3), a delta of 4 gives one to each
    /// player and the fourth to the first again: (4, 2, 4). With -5 the first round leaves (1, 0,
    /// 2); the second skips the player already at 0 without using up a point, giving (0, 0, 1).
    /// int.MinValue must end at zeros, although it has no positive int counterpart.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 1, 3 })]
    [InlineData(2, new[] { 3, 2, 3 })]
    [InlineData(4, new[] { 4, 2, 4 })]
    [InlineData(-2, new[] { 1, 0, 3 })]
    [InlineData(-5, new[] { 0, 0, 1 })]
    [InlineData(int.MinValue, new[] { 0, 0, 0 })]
    public async Task Realm_power_changes_player_by_player_and_stops_at_zero(int delta, int[] expected)
    {
        var match = await InPlay(people: 3);
        await match.Edit(state =>
            (state.Players[0].MilitaryPower, state.Players[1].MilitaryPower, state.Players[2].MilitaryPower) = (2, 1, 3));

        await Cheat(match, CheatType.ModifyRealmPower, new ModifyRealmPowerCheat(delta));

        Assert.Equal(expected, (await match.State()).Players.Select(player => player.MilitaryPower));
        // Each player gets one report with the final value, in seat order, including those whose
        // power did not change, as with a delta of 0.
        Assert.Equal(expected, match.Events<UpgradeMilitaryEvent>().Select(report => report.MilitaryPower));
        Assert.IsType<BarbariansUpdateEvent>(match.Host.Sent[^1].Event);
    }

    [Fact]
    public async Task A_determined_roll_is_always_taken_and_counts_as_the_turns_throw()
    {
        var match = await InPlay();
        // Twelve cards make the seven visible: 3 + 4 cuts the hand to 6, and the second seven
        // leaves those 6 alone.
        await match.SetHand(Ben, (Ore, 12));

        await Cheat(match, CheatType.DeterminedRoll, new DeterminedRollCheat(3, 4, (int)DiceEventType.Barbarian));
        await Cheat(match, CheatType.DeterminedRoll, new DeterminedRollCheat(4, 3, (int)DiceEventType.Barbarian));
        // The turn's throw has already been made by cheat, so this call only announces the last
        // dice again: three DiceThrowEvents, but two entries in ThrownDices and two barbarian
        // steps.
        await match.Engine.ThrowDice(Ann);

        var state = await match.State();
        Assert.Equal([3, 4], state.ThrownDices.Select(dice => dice.Value1));
        Assert.Equal((2, 6), (state.BarbarianStep, state.GetPlayerById(Ben).HandSize));
        Assert.Equal([3, 4, 4], match.Events<DiceThrowEvent>().Select(thrown => thrown.Data.Value1));
        Assert.Empty(match.Events<PrepareDiceThrowEvent>());
    }

    /// <summary>
    /// Each case breaks one limit: a die below 1, a die above 6, an event face past the last one,
    /// and a negative face.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 7, 0)]
    [InlineData(1, 1, 4)]
    [InlineData(1, 1, -1)]
    public async Task A_roll_that_the_dice_cannot_show_is_refused(int first, int second, int face)
    {
        var match = await InPlay();
        await match.AssertRefused(_ => Cheat(match, CheatType.DeterminedRoll, new DeterminedRollCheat(first, second, face)));
    }

    /// <summary>
    /// Outcome 1 gives the points to seat 0, while 0 and -1 give them to seat 1. The total becomes
    /// 21, so targets of 10 and 21 are reached and targets of 25 and 30 are not.
    /// </summary>
    [Theory]
    [InlineData(1, 10u, 0, true)]
    [InlineData(1, 30u, 0, false)]
    [InlineData(0, 21u, 1, true)]
    [InlineData(-1, 25u, 1, false)]
    public async Task The_outcome_cheat_gives_21_points_which_end_only_a_match_played_to_21_or_less(
        int outcome, uint target, int seat, bool ends)
    {
        var match = await InPlay(people: 3, target: target);

        await Cheat(match, CheatType.ChangeGameOutcome, new ChangeGameOutcomeCheat(outcome));

        Assert.Equal(21, (await match.Player(Seat(seat))).VictoryPoints);
        // The first entry of the result's statistics is the winner; a match that goes on must
        // report no result.
        Assert.Equal(ends ? [Seat(seat)] : [], match.Host.Results.Select(result => result.Stats[0].PlayerId));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public async Task With_nobody_due_only_an_outcome_that_names_a_winner_fails(int outcome, bool fails)
    {
        var match = await InPlay();
        // Marking everyone as moved leaves no current player. Outcomes 0 and 1 need one to work
        // out who wins and therefore throw, whereas 5 names no winner and passes quietly.
        await match.Edit(state => state.Players.ForEach(player => player.PlayerMoved = true));

        var failure = await Record.ExceptionAsync(() => Cheat(match, CheatType.ChangeGameOutcome, new ChangeGameOutcomeCheat(outcome)));

        Assert.Equal(fails, failure is not null);
        Assert.Empty(match.Host.Sent);
    }

    /// <summary>
    /// A null error means the call must succeed. Type 99 comes with malformed JSON and still
    /// succeeds, so the payload of an unknown type must not be parsed. ModifyBarbarianStatus sends
    /// one event although the described state stays the same.
    /// </summary>
    [Theory]
    [InlineData(CheatType.AddTopDevCardFromDeck, """{"Delta":1}""", null, 0)]
    [InlineData(CheatType.LockActivePlayer, "null", null, 0)]
    [InlineData(CheatType.ChangeGameOutcome, """{"Outcome":5}""", null, 0)]
    [InlineData(CheatType.ModifyBarbarianStatus, """{"Delta":3}""", null, 1)]
    [InlineData((CheatType)99, "[", null, 0)]
    [InlineData(CheatType.SkipTime, """{"Hours":1}""", "The method or operation is not implemented.", 0)]
    [InlineData(CheatType.ModifyVpCount, "", "needs a payload", 0)]
    [InlineData(CheatType.ToggleFpsCounter, "[]", "JSON array", 0)]
    [InlineData(CheatType.ToggleFpsCounter, null, "payload", 0)]
    public async Task Cheats_without_effect_and_failing_ones_leave_the_match_alone(
        CheatType type, string? payload, string? error, int events)
    {
        var match = await InPlay();
        // Keeps the state as text, so later changes to the match cannot alter what it is compared
        // with.
        var before = Describe(await match.State());

        var failure = await Record.ExceptionAsync(() => match.Engine.PublishCheat(type, payload));

        Assert.Equal(error is null, failure is null);
        // For a case without an error this passes trivially; the assertion before it carries the
        // check.
        Assert.Contains(error ?? "", failure?.Message ?? "");
        Assert.Equal(before, Describe(await match.State()));
        Assert.Equal(events, match.Host.Sent.Count);
    }

    private static Task Cheat(TestMatch match, CheatType type, object record) =>
        match.Engine.PublishCheat(type, JsonConvert.SerializeObject(record));
}
