using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.Mapping;

namespace Tessaven.Tools.Simulation;

// Trades and discards, in the forms in which the client's popups send them.
internal sealed partial class RandomPlayer
{
    private const int CardsForOne = 3;

    /// <summary>Stands for the port, bank or card marker that fills the trading table.</summary>
    private static readonly Guid Marker = new("ffffffff-ffff-4fff-8fff-ffffffffffff");

    private List<ResourceConfigDto> Kinds => match.Rules.ResourcesConfig.Resources.FindAll(kind => !kind.IsRandom);

    /// <summary>
    /// Often takes one of the automatic trades for what is missing. Tells whether the cost is in hand afterwards.
    /// </summary>
    private async Task<bool> Gather(List<ResourceWithAmountConfigDto> cost)
    {
        if (Holds(cost) || !Chance(Mostly))
            return Holds(cost);
        if (!await Ask("ask for automatic trades", engine => engine.GetAutoTradeData(cost.ToModels()))
            || match.Last<AutoTradeDataEvent>() is not { TradeOptions: [_, ..] } answer)
            return false;

        var trade = new ResourceMultiTradingDto
        {
            GiveResources = Pick(answer.TradeOptions).TradedResources,
            ReceiveResources = answer.MissingResources,
        };
        await Do("take an automatic trade", engine => engine.ResourceMultiTrade(id, trade));
        Referee.Require(Holds(cost), "an automatic trade did not cover the need");
        return true;
    }

    // The rules' own check leaves entries of 0 in the hand it looks at, which would change our copy of the match.
    private bool Holds(List<ResourceWithAmountConfigDto> cost) => cost.TrueForAll(item => Me.AmountOf(item.ResourceId) >= item.Amount);

    private Task Trade()
    {
        var offers = new List<List<Guid>>();
        if (Me.HandSize >= CardsForOne)
            offers.Add(CardsOfHand(CardsForOne));
        if (Me.DevCards.Count > 0)
            offers.Add([Pick(Me.DevCards).Id, Marker, Marker]);
        offers.AddRange(Kinds
            .Where(kind => Me.AmountOf(kind.Id) >= 2 && (kind.IsCommodity ? Me.HasBank() : Me.HasPortForResource(kind.Id)))
            .Select(kind => new List<Guid> { kind.Id, kind.Id, Marker }));
        return offers.Count == 0 ? Task.CompletedTask : Offer("trade", Pick(offers), isLegal: true);
    }

    private Task Offer(string what, List<Guid> given, bool isLegal) =>
        Do(what, engine => engine.ResourceTrade(id, new() { GiveResources = given, ReceiveResource = Pick(Kinds).Id }), isLegal);

    private async Task Discard()
    {
        if (Chance(Sometimes))
            await Discard("discard too few", Me.OwedDiscard - 1, IsDiscardOf(Me.OwedDiscard - 1));
        await Discard("discard", Me.OwedDiscard, isLegal: true);
    }

    private Task Discard(string what, int cards, bool isLegal)
    {
        var pile = CardsOfHand(cards);
        var lines = Kinds.ConvertAll(kind => Line(kind.Id, pile.Count(card => card == kind.Id)));
        return Do(what, engine => engine.ResourceDiscard(id, lines), isLegal);
    }

    /// <summary>
    /// Whether the rules take this many cards, or the whole hand when it holds fewer, for the discard of a seven. The
    /// popup asks for half of the hand that it shows, which a card played while the dice rolled may have made larger.
    /// </summary>
    private bool IsDiscardOf(int cards)
    {
        var (given, due) = (Math.Min(cards, Me.HandSize), Math.Min(Me.OwedDiscard, Me.HandSize));
        return Me.OwedDiscard > 0 && (given == due || given == Math.Max(due, Me.HandSize / 2));
    }

    private List<Guid> CardsOfHand(int count) =>
        [.. Shuffled(Me.Resources.SelectMany(held => Enumerable.Repeat(held.ResourceId, held.Amount))).Take(count)];
}
