/*
 * Checks how trades are planned to cover the part of a cost that a hand lacks. For a person the
 * engine answers with an event that holds the missing cards and the possible payments, which the
 * random test then carries out as real trades. For a computer player the tests call the trading
 * logic directly: CheckTradingPossibility says whether the whole need can be met, and SmartTrade
 * makes the trades. SmartTrade works on the state and need list passed to it, so the results are
 * read from those same objects.
 */
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Logics.Interfaces;
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;
using static TessavenGameplay.Tests.Logics.Woodland;

namespace TessavenGameplay.Tests.Logics;

public sealed class TradePlannerTests
{
    /// <summary>
    /// By size the piles are ore 5, wool 2 and wood 1. Each option starts one pile further on and
    /// fills up to three cards from the next, wrapping round at the end: 3 ore, then 2 wool and 1
    /// wood, then 1 wood and 2 ore.
    /// </summary>
    [Fact]
    public async Task A_person_gets_three_ways_to_pay_starting_from_their_largest_piles()
    {
        var match = await Open();
        await match.SetHand(Ann, (Clay, 0), (Wood, 1), (Ore, 5), (Wool, 2));

        await match.Engine.GetAutoTradeData(Cards((Clay, 1)).ToModels());

        var answer = match.Last<AutoTradeDataEvent>();
        Assert.Equal(Describe(Cards((Clay, 1))), Describe(answer.MissingResources));
        Assert.Equal(
            new[] { Cards((Ore, 3)), Cards((Wool, 2), (Wood, 1)), Cards((Wood, 1), (Ore, 2)) }.Select(Describe),
            answer.TradeOptions.Select(option => Describe(option.TradedResources)));
    }

    /// <summary>
    /// One ore is kept for the cost, which leaves two to trade, one short of three for one. A
    /// development card makes up the third for CheckTradingAbility, but the options offered to a
    /// person do not use it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task A_hand_that_covers_only_part_of_the_need_gets_no_option(int devCards)
    {
        var match = await Open();
        await match.SetHand(Ann, (Ore, 3));
        await match.Edit(Ann, ann => ann.DevCards.AddRange(Enumerable.Repeat(new DevCardModel(), devCards)));
        var cost = Cards((Ore, 1), (Clay, 1)).ToModels();

        await match.Engine.GetAutoTradeData(cost);

        Assert.Empty(match.Last<AutoTradeDataEvent>().TradeOptions);
        Assert.Equal(devCards > 0, await (await Planner(match)).CheckTradingAbility(await match.State(), Ann, cost));
    }

    /// <summary>
    /// Three cloth buy the first ore and two wood buy the second through the port. The fourth cloth
    /// must stay out of the offer.
    /// </summary>
    [Fact]
    public async Task Two_cards_at_two_for_one_after_the_largest_pile_leave_none_of_it_over()
    {
        var match = await Open();
        await match.SetHand(Ann, (Cloth, 4), (Wood, 2));
        await match.Edit(Ann, ann => ann.Ports.Add(new PortModel { ResourceId = Wood }));

        await match.Engine.GetAutoTradeData(Cards((Ore, 2)).ToModels());

        Assert.Equal(
            Describe(Cards((Cloth, 3), (Wood, 2))),
            Describe(match.Last<AutoTradeDataEvent>().TradeOptions[0].TradedResources));
    }

    [Fact]
    public async Task Every_option_is_distinct_passes_as_a_trade_and_pays_for_the_purchase_without_a_card_to_spare()
    {
        var match = await Open();
        await match.Edit(Ann, ann => ann.Ports.Add(new PortModel { ResourceId = Wood }));
        Guid[] kinds = [Wool, Wood, Ore, Wheat, Coin];
        var (random, traded) = (new Random(3), 0);
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var hand = Array.ConvertAll(kinds, kind => (kind, random.Next(6)));
            // Clay is never dealt into the hand, so whenever the cost includes it, a trade is
            // needed.
            var cost = Cards((Ore, random.Next(4)), (Wheat, random.Next(4)), (Clay, random.Next(2)));
            await match.SetHand(Ann, hand);
            await match.Engine.GetAutoTradeData(cost.ToModels());

            var answer = match.Last<AutoTradeDataEvent>();
            Assert.Equal(
                answer.TradeOptions.Count > 0, new TradingLogic().IsAutoTradePossible(await match.Player(Ann), cost.ToModels()));
            // Sorting by resource makes two options with the same cards compare as equal, whatever
            // order they list them in.
            Assert.Distinct(
                answer.TradeOptions.Select(option => Describe(option.TradedResources.OrderBy(card => card.ResourceId))));
            foreach (var option in answer.TradeOptions)
            {
                // The trade before has changed the hand, so it is dealt again for each option and
                // for each shortened one.
                await match.SetHand(Ann, hand);
                await match.Engine.ResourceMultiTrade(
                    Ann, new() { GiveResources = option.TradedResources, ReceiveResources = answer.MissingResources });
                Assert.True((await match.Player(Ann)).CanAfford(cost));
                traded++;

                // Taking one card away from any entry must make the trade fail, which proves that
                // the option asks for no card too many.
                foreach (var given in option.TradedResources)
                {
                    await match.SetHand(Ann, hand);
                    var less = option.TradedResources.ConvertAll(card =>
                        new ResourceWithAmountConfigDto { ResourceId = card.ResourceId, Amount = card.Amount - (card == given ? 1 : 0) });
                    var shortTrade = new ResourceMultiTradingDto { GiveResources = less, ReceiveResources = answer.MissingResources };
                    await match.AssertRefused(engine => engine.ResourceMultiTrade(Ann, shortTrade));
                }
            }
        }

        // Guards against a run in which hardly any option appears and the checks inside the loops
        // prove nothing.
        Assert.True(traded > 100);
    }

    /// <summary>
    /// Five wood would buy two ore at the port's two for one, but the computer player gets only
    /// one, since it pays three for each. Ten wheat it does not produce stay untouched, while
    /// twelve are enough for it to trade six.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 2)] // it produces wood
    [InlineData(0, 10, 0)] // but no wheat
    [InlineData(0, 12, 2)] // which it only trades from a hoard
    [InlineData(5, 1, 1)] // and its port makes no difference
    public async Task A_computer_player_trades_three_for_one_from_what_it_produces_or_hoards(int wood, int wheat, int oreBought)
    {
        var match = await Open();
        await match.Put(Ann, BuildingType.Village, At(3, 6));
        await match.SetHand(Ann, (Wood, wood), (Wheat, wheat));
        await match.Edit(Ann, ann => ann.Ports.Add(new PortModel { ResourceId = Wood }));
        var (planner, state, need) = (await Planner(match), await match.State(), Cards((Ore, 2)).ToModels());

        Assert.Equal(oreBought == 2, await planner.CheckTradingPossibility(state, Ann, need, tradeCultureResources: true));
        await planner.SmartTrade(state, Ann, need);

        var ann = state.GetPlayerById(Ann);
        // Each trade gives three cards and returns one, so the hand shrinks by two per ore: 6 wood
        // become 2 ore and no wood. The amount still needed is lowered in the list itself.
        Assert.Equal((oreBought, wood + wheat - 2 * oreBought, 2 - oreBought), (ann.AmountOf(Ore), ann.HandSize, need[0].Amount));
    }

    [Fact]
    public async Task A_computer_player_can_keep_its_commodities_out_of_the_reckoning()
    {
        var match = await Open();
        await match.SetHand(Ann, (Paper, 11));
        var (planner, state, need) = (await Planner(match), await match.State(), Cards((Ore, 1)).ToModels());

        Assert.True(await planner.CheckTradingPossibility(state, Ann, need, tradeCultureResources: true));
        Assert.False(await planner.CheckTradingPossibility(state, Ann, need, tradeCultureResources: false));
        // An empty need counts as not possible, even with a hand full of cards to trade.
        Assert.False(await planner.CheckTradingPossibility(state, Ann, [], tradeCultureResources: true));
    }

    private static Task<ITradingLogic> Planner(TestMatch match) => match.Engine.GetLogic<ITradingLogic>();
}
