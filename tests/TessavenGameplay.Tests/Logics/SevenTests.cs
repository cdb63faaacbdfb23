/*
 * Covers what a throw of seven does to hands, raids and the player in last place. Ann throws and
 * Ben stands for the others: his large hand is halved at once, while she is asked to choose her
 * cards and owes them until she discards or her turn ends. SevenOn stops at that point, with the
 * throw made and the discard still open. The remaining tests check the forced move, the lucky
 * seven and the lifting of raids.
 */
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;
using static TessavenGameplay.Tests.Logics.Woodland;

namespace TessavenGameplay.Tests.Logics;

public sealed class SevenTests
{
    /// <summary>
    /// Nine cards are still allowed and ten are not. The loss is rounded down, so 11 cards lose 5
    /// and keep 6.
    /// </summary>
    [Theory]
    [InlineData(9, 9)]
    [InlineData(10, 5)]
    [InlineData(11, 6)]
    public async Task The_others_lose_half_of_a_hand_that_is_too_large(int held, int kept)
    {
        var match = await Open();
        await match.SetHand(Ben, (Wood, held - 3), (Coin, 3));

        await match.Throw(Ann, 3, 4);

        // The report is sent even when nothing is lost, as in the case of nine cards.
        var report = Assert.Single(match.Events<PlayerResourcesUpdateEvent>());
        Assert.Equal((Ben, kept), (report.PlayerId, report.Resources.Sum(card => card.Amount)));
        Assert.Equal(kept, (await match.Player(Ben)).HandSize);
        Assert.Empty(match.Events<PlayerDiceSevenRollEvent>());
    }

    /// <summary>
    /// Ann holds 9 wood and 2 ore, so she owes exactly 5. Several wrong piles also add up to 5 but
    /// use a negative amount, more ore than she has, or an unknown card. In the last one two
    /// int.MaxValue wrap to -2 in 32 bits, and 7 more makes 5.
    /// </summary>
    [Fact]
    public async Task The_thrower_gives_up_exactly_half_of_the_cards_held_and_only_once()
    {
        var match = await SevenOn(cards: 11);
        Assert.Equal(Ann, match.Last<PlayerDiceSevenRollEvent>().PlayerId);

        (Guid, int)[][] wrongPiles =
        [
            [], [(Wood, 4)], [(Wood, 6)], [(Wood, 7), (Ore, -2)], [(Ore, 5)], [(Ore, 2), (Ore, 2), (Wood, 1)],
            [(Guid.NewGuid(), 5)], [(Wood, int.MaxValue), (Wood, int.MaxValue), (Wood, 7)],
        ];
        foreach (var pile in wrongPiles)
            await match.AssertRefused(engine => engine.ResourceDiscard(Ann, Cards(pile)));
        await match.AssertTaken(engine => engine.ResourceDiscard(Ann, Cards((Wool, 0), (Ore, 2), (Wood, 3))));
        await match.AssertRefused(engine => engine.ResourceDiscard(Ann, Cards((Wood, 3))));
        // Ending the turn after a valid discard must not take cards a second time, so 9 - 3 = 6
        // wood remain.
        await match.Engine.PlayerRoundComplete();

        var ann = await match.Player(Ann);
        Assert.Equal((6, 0), (ann.AmountOf(Wood), ann.AmountOf(Ore)));
    }

    /// <summary>
    /// The throw itself brings a twelfth card, so the half is 6, and the 5 that would suit the
    /// original 11 cards is refused.
    /// </summary>
    [Fact]
    public async Task The_card_of_an_aqueduct_counts_towards_the_half()
    {
        var match = await Open();
        await match.SetHand(Ann, (Coin, 11));
        await match.Edit(Ann, ann => ann.CultureScience = 3);

        await match.Throw(Ann, 3, 4, DiceEventType.Commerce);

        await match.AssertRefused(engine => engine.ResourceDiscard(Ann, Cards((Coin, 5))));
        await match.AssertTaken(engine => engine.ResourceDiscard(Ann, Cards((Coin, 6))));
    }

    /// <summary>
    /// The hand grows from 11 to 17 cards while the discard is open. Half of either, 5 or 8, is
    /// accepted, but nothing in between.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(8, true)]
    public async Task A_hand_that_grew_since_the_throw_gives_up_half_of_what_it_was_or_is(int given, bool isAccepted)
    {
        var match = await SevenOn(cards: 11);
        await match.SetHand(Ann, (Wood, 17));

        Assert.Equal(isAccepted, await match.Took(engine => engine.ResourceDiscard(Ann, Cards((Wood, given)))));
    }

    [Fact]
    public async Task Neither_trading_first_nor_ending_the_turn_escapes_the_discard()
    {
        var match = await SevenOn(cards: 11);

        await match.Engine.ResourceTrade(Ann, new() { GiveResources = [Wood, Wood, Wood], ReceiveResource = Clay });
        await match.Engine.PlayerRoundComplete();

        // The trade leaves 9 cards, a size that a seven would spare, yet the 5 owed since the
        // throw are still taken at the end of the turn.
        Assert.Equal(11 - 2 - 5, (await match.Player(Ann)).HandSize);
        Assert.Equal(4, match.Last<PlayerResourcesUpdateEvent>().Resources.Sum(card => card.Amount));
    }

    [Fact]
    public async Task A_forced_move_discards_at_random_without_asking()
    {
        var match = await Open();
        await match.SetHand(Ann, (Wood, 12));

        match.Dice.Fix((int)DiceEventType.Science, 3, 4);
        await match.Engine.ForceMovePlayer(Ann);

        Assert.Equal(6, (await match.Player(Ann)).HandSize);
        Assert.Empty(match.Events<PlayerDiceSevenRollEvent>());
    }

    /// <summary>
    /// With 1 point for Ann and 0 for Ben, he alone is last and draws a card. At 0 each there is no
    /// single last player, so nobody does.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, 0)]
    public async Task A_lucky_seven_helps_the_one_player_who_is_last(bool isEnabled, int annsPoints, int bensCards)
    {
        var match = await Open();
        await match.Edit(state =>
            (state.GameOptions.EnableLuckySevenRaid, state.Players[0].VictoryPoints) = (isEnabled, annsPoints));

        await match.Throw(Ann, 3, 4);

        Assert.Equal([0, bensCards], (await match.State()).Players.Select(player => player.HandSize));
    }

    [Fact]
    public async Task A_seven_lifts_the_players_raids_but_no_siege_and_no_immunity()
    {
        var match = await Open();
        await match.Edit(state =>
        {
            state.Players[1].Raid = new RaidModel { HexId = Hex(3, 3), SenderId = Ben, ReceiverId = Ann };
            // Hex (3, 3) belongs to Ben's raid record, while (4, 4) is flagged without any
            // player's record behind it. Only the first is lifted, although Ann and not Ben throws
            // the seven.
            state.HexAt(3, 3).HasRaid = state.HexAt(4, 4).HasRaid = state.HexAt(5, 5).IsImmune = true;
        });

        await match.Throw(Ann, 3, 4);

        var after = await match.State();
        Assert.Null(after.Players[1].Raid);
        Assert.Equal(Hex(4, 4), Assert.Single(after.GameMap.MapModel.Hexes, hex => hex.HasRaid).Id);
        Assert.True(after.HexAt(5, 5).IsImmune);
    }

    private static async Task<TestMatch> SevenOn(int cards)
    {
        var match = await Open();
        await match.SetHand(Ann, (Wood, cards - 2), (Ore, 2));
        await match.Throw(Ann, 3, 4);
        return match;
    }
}
