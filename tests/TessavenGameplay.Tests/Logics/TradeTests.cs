/*
 * Checks which offers the engine accepts in a trade for one card and in a trade of many. Market
 * prepares the same hand for each test, with a port, a bank and a development card, so that every
 * rate can be tried. ResourceTrade takes a list of single ids, and ResourceMultiTrade takes
 * amounts per resource, which opens the way to negative, repeated and overflowing entries.
 */
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;
using static TessavenGameplay.Tests.Logics.Woodland;

namespace TessavenGameplay.Tests.Logics;

public sealed class TradeTests
{
    /// <summary>
    /// Marker is no card that Ann holds. It fills the places in a three-place offer that a better
    /// rate leaves over.
    /// </summary>
    private static readonly Guid Marker = Seat(70), DevCard = Seat(71);

    public static TheoryData<Guid[]> FairOffers =>
    [
        [Wool, Wool, Wool],
        [Wool, Wood, Coin],
        [Wood, Wood, Marker],
        [Coin, Coin, Marker],
        [DevCard, Marker, Marker],
    ];

    /// <summary>
    /// Two wool have no port, and a wood and a coin do not combine for a two-for-one rate. Clay is
    /// not held, four cards are one too many, and Ann has only one development card to give.
    /// </summary>
    public static TheoryData<Guid[]> UnfairOffers =>
    [
        Array.Empty<Guid>(),
        [Marker, Marker, Marker],
        [Wool, Wool, Marker],
        [Wood, Coin, Marker],
        [Clay, Clay, Clay],
        [Wool, Wool, Wool, Wool],
        [DevCard, DevCard, Marker],
    ];

    [Theory]
    [MemberData(nameof(FairOffers))]
    public async Task A_fair_offer_leaves_the_hand_and_buys_one_card(Guid[] offer)
    {
        var match = await Market();

        await match.Engine.ResourceTrade(Ann, new() { GiveResources = [.. offer], ReceiveResource = Ore });

        var ann = await match.Player(Ann);
        // Markers match none of the three kinds, so two wood with a marker leave 1 wood and all
        // the wool and coins.
        int Left(Guid kind) => 3 - offer.Count(id => id == kind);
        Assert.Equal(
            Describe(Cards((Wool, Left(Wool)), (Wood, Left(Wood)), (Coin, Left(Coin)), (Ore, 1))),
            Describe(ann.Resources.ToDtos()));
        Assert.Equal(Describe(ann.Resources.ToDtos()), Describe(Assert.Single(match.Events<PlayerTradeEvent>()).Resources));
        Assert.Equal(offer.Contains(DevCard), ann.DevCards.Count == 0);
    }

    [Theory]
    [MemberData(nameof(UnfairOffers))]
    public async Task An_offer_that_is_short_or_not_held_is_refused(Guid[] offer)
    {
        var match = await Market();

        await match.AssertRefused(engine =>
            engine.ResourceTrade(Ann, new() { GiveResources = [.. offer], ReceiveResource = Ore }));
    }

    [Fact]
    public async Task Two_commodities_buy_nothing_without_a_bank()
    {
        var match = await Market();
        // Market sets this to 3, at which the same offer is accepted, so the lower level alone
        // causes the refusal.
        await match.Edit(Ann, ann => ann.CultureCommerce = 2);

        await match.AssertRefused(
            engine => engine.ResourceTrade(Ann, new() { GiveResources = [Coin, Coin, Marker], ReceiveResource = Ore }));
    }

    /// <summary>
    /// Some of these add up only on paper: 5 ore and -4 clay make one card, and two int.MaxValue
    /// plus 3 wrap round to 1. Three wool listed twice pass entry by entry but exceed the three
    /// held. Missing lists and empty entries have to be refused as well.
    /// </summary>
    [Fact]
    public async Task A_trade_of_many_cards_must_add_up()
    {
        var match = await Market();
        var placeholder = Rules.ResourcesConfig.Resources.Single(kind => kind.IsRandom).Id;
        (List<ResourceWithAmountConfigDto> Give, List<ResourceWithAmountConfigDto> Receive)[] unsound =
        [
            (Cards((Wool, 3)), Cards((Ore, 2))),
            (Cards((Wool, 3)), Cards((Ore, 0))),
            (Cards((Wool, 3)), Cards((Ore, 5), (Clay, -4))),
            (Cards((Wool, 3), (Ore, -5)), Cards((Clay, 1))),
            (Cards((Wool, 3), (Wool, 3)), Cards((Ore, 2))),
            (Cards((Wool, 3)), Cards((Ore, int.MaxValue), (Clay, int.MaxValue), (Wheat, 3))),
            (Cards((Wool, 3)), Cards((Marker, 1))),
            (Cards((Wool, 3)), Cards((placeholder, 1))),
            (null!, Cards((Ore, 1))),
            (Cards((Wool, 3)), [null!]),
        ];
        foreach (var (give, receive) in unsound)
            await match.AssertRefused(
                engine => engine.ResourceMultiTrade(Ann, new() { GiveResources = give, ReceiveResources = receive }));

        // Two wood buy one card at the port, and the third wood with two wool buys the other. The
        // hand expected below also shows that none of the refused trades took anything.
        await match.Engine.ResourceMultiTrade(
            Ann, new() { GiveResources = Cards((Wood, 3), (Wool, 2)), ReceiveResources = Cards((Ore, 1), (Clay, 1)) });

        var hand = Cards((Wool, 1), (Wood, 0), (Coin, 3), (Ore, 1), (Clay, 1));
        Assert.Equal(Describe(hand), Describe(match.Last<PlayerTradeEvent>().Resources));
    }

    /// <summary>Ann holds three each of wool, wood and coin and a development card; she has a wood port and a bank.</summary>
    private static async Task<TestMatch> Market()
    {
        var match = await Open();
        await match.SetHand(Ann, (Wool, 3), (Wood, 3), (Coin, 3));
        await match.Edit(Ann, ann =>
        {
            ann.CultureCommerce = 3;
            ann.Ports.Add(new PortModel { ResourceId = Wood });
            ann.DevCards.Add(new DevCardModel { Id = DevCard });
        });
        return match;
    }
}
