/*
 * Tests how culture cards are dealt, using a deck small enough to count: one Printer and two
 * Cranes, all Science. WithOnlyScienceCards starts a match with that deck, which also leaves the
 * other culture decks empty. One test deals directly through IDevCardLogic, the other earns a card
 * through a real throw.
 */
using TessavenGameplay.Logics.Interfaces;
using static TessavenGameplay.Tests.Kit.TestMatch;

namespace TessavenGameplay.Tests.Extensions.DevCards;

public sealed class DevCardDeckTests
{
    private static readonly DevCardConfigDto Printer = ScienceCard(DevCardActionType.Printer, 1);
    private static readonly DevCardConfigDto Crane = ScienceCard(DevCardActionType.Crane, 2);

    [Fact]
    public async Task A_deck_deals_all_its_cards_before_it_repeats_and_never_one_id_twice()
    {
        var match = await WithOnlyScienceCards();
        var (logic, state) = (await match.Engine.GetLogic<IDevCardLogic>(), await match.State());
        var ann = state.GetPlayerById(Ann);

        // Nine cards are three passes through the deck of three.
        for (var card = 0; card < 9; card++)
            await logic.AddRandomCultureCardToPlayer(state, ann, TessavenCultureType.Science);

        Assert.Equal(9, ann.DevCards.DistinctBy(card => card.Id).Count());
        // Depends on DevCards keeping the order of dealing: each run of three must hold exactly
        // one Printer, which independent random draws would not guarantee.
        Assert.All(ann.DevCards.Chunk(3), pass => Assert.Single(pass, card => card.ConfigId == Printer.Id));
        // A Printer is worth a point and stays out of the hand size; a Crane is the reverse.
        Assert.All(ann.DevCards, card =>
            Assert.Equal(card.ConfigId == Printer.Id ? (1, false) : (0, true), (card.VictoryPoints, card.CountTowardsHandSize)));
    }

    [Fact]
    public async Task A_throw_that_earns_a_card_of_an_empty_deck_deals_none_and_is_completed()
    {
        var match = await WithOnlyScienceCards();
        // At Commerce level 2 a die of 1 with the Commerce face earns a card, but the deck it
        // would come from is empty.
        await match.Edit(Ann, ann => ann.CultureCommerce = 2);

        await match.Throw(Ann, 1, 1, DiceEventType.Commerce);

        Assert.Empty((await match.Player(Ann)).DevCards);
        // The throw's own event comes last, so its arrival shows that the empty deck did not cut
        // the throw short.
        Assert.IsType<DiceThrowEvent>(match.Host.Sent[^1].Event);
    }

    private static DevCardConfigDto ScienceCard(DevCardActionType kind, int quantity) =>
        new() { Id = Guid.NewGuid(), ActionType = kind, CultureType = TessavenCultureType.Science, QuantityInDeck = quantity };

    private static Task<TestMatch> WithOnlyScienceCards()
    {
        // Loads fresh rules instead of using the shared ones, because the deck is replaced on the
        // next line.
        var content = ShippedContent.Loader.LoadRules();
        content.DevCardsConfig.DevCardConfigs = [Printer, Crane];
        return InPlay(content: content);
    }
}
