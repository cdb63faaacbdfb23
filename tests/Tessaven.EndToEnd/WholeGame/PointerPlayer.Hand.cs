/*
 * Plays development cards, trades, raises culture and runs the army, all by clicks. Each move
 * first checks whether it is wanted or possible and returns false if not; otherwise it notes the
 * present numbers, clicks its way through and gives Did a condition that compares the new numbers
 * with them. CanGet and TradeFor belong together: the first decides whether a price can be met, if
 * need be by trading, and the second makes that trade once the right window is open.
 */
using Foundation.Domain.GameConfig;
using Foundation.GUI.Core.Cards;
using SharedMeta.Enums;
using Tessaven.EndToEnd.Popups;
using TessavenGameplay.Extensions.DevCards.Actions;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.Services;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.WholeGame;

// Development cards, trades, culture and the army.
internal sealed partial class PointerPlayer
{
    /// <summary>
    /// Loaded by the first PlayCard and also read by Raid, which does not load it, so PlayCard must
    /// have run before a raid is considered.
    /// </summary>
    private DevCardAction? _cardRules;

    private async Task<bool> PlayCard()
    {
        _cardRules ??= await DevCardAction.For(await game.Get<ITessavenConfigService>().GetConfig());
        // Whether a card can be used is asked of the engine's state, while the hand is read from
        // the client's copy.
        var state = await game.EngineState();
        var playable =
            Me.DevCards.Select(KindOf).Where(kind => _cardRules.CanUse(state, state.GetPlayerById(Me.PlayerId), kind, out _));
        // A card is played only if its deed is still to do, except Spy, which is played whenever
        // the rules allow. The first match is taken.
        if (playable.Where(kind => toDo.Contains($"play {kind}") || kind is DevCardActionType.Spy).ToList() is not [var kind, ..])
            return false;

        // Watches the ids held before the play: exactly one of them must vanish. The size of the
        // hand would mislead if the card brought in another.
        var held = Me.DevCards.ConvertAll(card => card.Id);
        await game.PlayCard(kind);
        await game.AimCard(kind);
        return await Did($"play {kind}", () => held.Count(id => Me.FindDevCard(id) is null) == 1);
    }

    private async Task<bool> Trade()
    {
        var pairs = Me.Resources.Where(held => held.Amount >= 2)
            .Select(held => _content.Resources.Single(kind => kind.Id == held.ResourceId));
        // One card each of three different kinds; with fewer kinds in hand the offer of three is
        // dropped.
        var singles = Me.Resources.Where(held => held.Amount > 0).Select(held => $"Hand/{NameOf(held.ResourceId)}").Take(3).ToList();
        // A development card is given away only if playing its kind is no longer wanted.
        var spare = Me.DevCards.Select(KindOf).Where(kind => !toDo.Contains($"play {kind}")).Take(1);
        var offers = pairs
            .Where(kind => kind.IsCommodity ? Me.HasBank() : Me.HasPortForResource(kind.Id))
            .Select(kind => (
                Deed: kind.IsCommodity ? "trade by bank" : "trade by port",
                Cards: new List<string> { $"Hand/{kind.InternalName}", $"Hand/{kind.InternalName}" }))
            .Concat(spare.Select(kind => ("trade a development card", new List<string> { game.TradingHandCard(kind) })))
            .Concat(singles.Count == 3 ? [("trade three cards", singles)] : []);
        // If no offer fits, FirstOrDefault yields a tuple of nulls, which the pattern rejects.
        if (offers.FirstOrDefault(offer => toDo.Contains(offer.Item1)) is not ({ } deed, var cards))
            return false;

        // Asks for a resource that is not among the cards given; otherwise the check for one more
        // of it could not hold.
        var wanted = _content.UIGameHudConfig.Resources.First(id => !cards.Contains($"Hand/{NameOf(id)}"));
        var (had, held) = (Me.AmountOf(wanted), Me.HandSize + Me.DevCards.Count);
        await game.Click("Trade");
        // A pair lists the same card twice, so it is clicked twice.
        foreach (var card in cards)
        {
            game.Host.ScrollTo(card);
            await game.Click(card);
        }

        await game.Click($"Supply/{NameOf(wanted)}", "MakeTrade");
        // Resources and development cards are counted together, because either may be given. Three
        // cards out of a total of 8 must leave 8 - 3 + 1 = 6.
        return await Did(deed, () => Me.AmountOf(wanted) == had + 1 && Me.HandSize + Me.DevCards.Count == held - cards.Count + 1);
    }

    private async Task<bool> RaiseCulture()
    {
        // Considers tracks below the top level for which the player has the building, those with
        // the most cards still to be played first. The first affordable one is raised.
        var open = Enum.GetValues<TessavenCultureType>()
            .Where(track => Me.GetCultureLevel(track) < _content.MaxCultureLevel
                && game.Host.Run(() => _match.HasBuildingForCulture(track)))
            .OrderByDescending(CardsToPlay);
        if (open.Where(track => CanGet(PriceOf(track))).ToList() is not [var track, ..])
            return false;

        var level = Me.GetCultureLevel(track);
        await game.Click("Culture");
        await TradeFor(PriceOf(track), $"{track}/TradeFor");
        await game.Click($"{track}/Upgrade");

        // A level that earns a metropolis counts once the city has been picked.
        await game.Until(() => Me.GetCultureLevel(track) > level || game.Host.IsShown("BuildingPreview"));
        if (game.Host.IsShown("BuildingPreview"))
            await Place(BuildingType.Metropolis, "BuildingPreview");
        return await Did($"raise {track}", () => Me.GetCultureLevel(track) == level + 1);
    }

    private async Task<bool> RaiseArmy()
    {
        var (power, cost) = (Me.MilitaryPower, _content.MilitaryUpgradeResources.ToResources());
        // Two points of military power are enough for this player; beyond that no more cards are
        // spent on the army.
        if (power >= 2 || !CanGet(cost))
            return false;

        await game.Click("Army");
        await TradeFor(cost, "UpgradeMilitary/TradeFor");
        await game.Click("UpgradeMilitary");
        return await Did("raise the army", () => Me.MilitaryPower == power + 1);
    }

    private async Task<bool> Raid()
    {
        var state = await game.EngineState();
        if (!toDo.Contains("raid") || Me.MilitaryPower == 0 || _cardRules!.SiegeHexes(state, Me).Count == 0)
            return false;

        await game.Click("Army", "Raid");
        await game.ClickMarker("RaidPreview");
        await game.Click("ConfirmPlace");
        await game.Settle();
        // The choice of a target does not come up in each raid, so its absence is no failure.
        if (await game.TryClick("RaidTarget"))
            await game.Click("SelectTarget");
        return await Did("raid", () => Me.Raid is not null);
    }

    private async Task<bool> Unraid()
    {
        // The button stays until the army or the turn changes, so a raid lifted meanwhile leaves it with nothing to repel.
        var raids = RaidsOnMe();
        // The raids are counted in the copy as well, because the button alone may be out of date.
        if (!toDo.Contains("unraid") || raids == 0 || !await game.TryClick("Unraid"))
            return false;

        await game.ClickMarker("UnraidPreview");
        await game.Click("ConfirmPlace");
        return await Did("unraid", () => RaidsOnMe() == raids - 1);

        int RaidsOnMe() => _match.Players.Count(other => other.Raid?.ReceiverId == Me.PlayerId);
    }

    /// <summary>
    /// Does nothing if the cards are already in hand. Otherwise the caller must have checked CanGet
    /// and opened the window that holds the button; the first offer is taken, and Did gets the
    /// condition that the price is now covered.
    /// </summary>
    private async Task TradeFor(List<ResourceWithAmountModel> cost, string button)
    {
        if (Has(cost))
            return;

        // The offers come from the server, and their popup takes no pick while it opens.
        await game.Click(button);
        await game.Until(() => game.Host.IsShown("Option1"));
        await game.Settle();
        await game.Click("Option1");
        await Did("auto-trade", () => Has(cost));
    }

    private bool Has(List<ResourceWithAmountModel> cost) => cost.TrueForAll(part => Me.AmountOf(part.ResourceId) >= part.Amount);

    private bool CanGet(List<ResourceWithAmountModel> cost) =>
        Has(cost) || game.Get<ITradingLogic>().IsAutoTradePossible(Me, cost);

    /// <summary>
    /// A level costs a single resource, set by the track, in an amount that the match works out.
    /// </summary>
    private List<ResourceWithAmountModel> PriceOf(TessavenCultureType track) =>
        [new(_content.CultureConfig.GetUpgradeResource(track), game.Host.Run(() => _match.GetCultureUpgradeCost(track)))];

    /// <summary>
    /// Counts kinds of cards, not copies: a track with two kinds still to be played goes ahead of a
    /// track with one.
    /// </summary>
    private int CardsToPlay(TessavenCultureType track) =>
        _content.DevCards.Count(card => card.CultureType == track && toDo.Contains($"play {card.ActionType}"));

    private DevCardActionType KindOf(DevCardModel card) => _content.GetDevCardByGuid(card.ConfigId)!.ActionType;

    private string NameOf(Guid resourceId) => _content.Resources.Single(kind => kind.Id == resourceId).InternalName;
}
