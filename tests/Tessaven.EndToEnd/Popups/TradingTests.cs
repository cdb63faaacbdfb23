/*
 * Checks the trading table, where given cards fill Give1 to Give3 and the wanted one goes to
 * Receive. StartTrading opens it with a hand, a wool port, the commerce level that brings the
 * bank's perk and one spy card. A port, the bank or a development card completes an offer of fewer
 * than three cards with a marker in the third place. The tests follow cards from the hand to the
 * table and back through their counters, the hints and Place, and look into the rules for what was
 * really traded.
 */
using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.States.Gameplay.Trading;
using Foundation.Services;
using SharedMeta.Enums;
using Tessaven.EndToEnd.Hud;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;

namespace Tessaven.EndToEnd.Popups;

public sealed class TradingTests
{
    [Theory]
    [InlineData("Wood Clay Paper", "Wood Clay Paper", null)]
    [InlineData("Wood Wood Wood", "Wood Wood Wood", null)]
    [InlineData("Wool Wool", "Wool Wool", "PortCard")]
    [InlineData("Cloth Cloth", "Cloth Cloth", "BankCard")]
    [InlineData("", "Spy", "DevCard")]
    public async Task Every_kind_of_offer_buys_one_card(string hand, string offer, string? marker)
    {
        await using var game = await StartTrading(hand);
        var config = game.Get<IGameMetaDataService>().TradingConfig;
        var markerIds = new Dictionary<string, Guid>
        {
            ["PortCard"] = config.PortCard.Id,
            ["BankCard"] = config.BankCard.Id,
            ["DevCard"] = config.DevCard.Id,
        };

        // StartTrading deals the spy in all cases, so its slot can also be checked where the offer
        // does not use it.
        var spy = game.TradingHandCard(DevCardActionType.Spy);
        foreach (var card in offer.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            await game.Click(card == "Spy" ? spy : $"Hand/{card}");
        // Three filled places are not yet a trade: a wanted card has to be chosen too.
        Assert.False(game.Button("MakeTrade").IsInteractable);
        // When the third place holds a real card, no entry matches and the default entry has a
        // null key, which is the expected marker of the first two cases.
        Assert.Equal(marker, markerIds.FirstOrDefault(entry => entry.Value == Place(game, "Give3").CardModel!.Id).Key);
        await game.Click("Supply/Ore", "MakeTrade");

        await game.AssertHand("Ore");
        Assert.True(game.Host.IsShown("TradeSuccess"));
        Assert.True(Place(game, "Give1").IsEmpty);
        Assert.False(game.Button("MakeTrade").IsInteractable);
        Assert.Equal(marker != "DevCard", game.Host.IsShown(spy));
        Assert.Equal(marker == "DevCard" ? 0 : 1, (await game.Me()).DevCards.Count);
    }

    [Fact]
    public async Task The_table_hints_at_a_port_and_gives_back_only_its_last_card()
    {
        await using var game = await StartTrading("Wool Wool Wood Wood");

        // One wool lies on the table, and the port would take a second, so the two free places
        // hint at that wool and at the port.
        await game.Click("Hand/Wool");
        Assert.Equal(["cards/wool", "cards/port"], Hints(game));
        // The second wool completes the offer with the port's marker. The wood and the spy find no
        // place, and a click on the first card gives nothing back, so the counts are 0 and 2.
        await game.ClickEach("Hand", "Wool Wood");
        await game.Click(game.TradingHandCard(DevCardActionType.Spy));
        await game.Click("Give1");
        Assert.Equal(("0", "2"), (game.TextOf("Hand/Wool/Count"), game.TextOf("Hand/Wood/Count")));

        // Removing the marker turns it back into a hint. The second wool then returns to the hand
        // and a wood takes its place; that pair fits no port, so no hint remains.
        await game.Click("Give3");
        Assert.Equal(["cards/port"], Hints(game));
        await game.Click("Give2/TakeBack", "Hand/Wood");
        Assert.Empty(Hints(game));
        Assert.Equal(("1", "1"), (game.TextOf("Hand/Wool/Count"), game.TextOf("Hand/Wood/Count")));
    }

    [Fact]
    public async Task The_last_card_of_a_kind_sets_no_hint_and_a_wanted_card_alone_is_no_offer()
    {
        await using var game = await StartTrading("Wool");

        // The wool leaves no other of its kind in the hand, so the port cannot be completed and is
        // not hinted at.
        await game.Click("Hand/Wool");
        Assert.Empty(Hints(game));
        await game.Click("Supply/Ore");
        Assert.False(game.Button("MakeTrade").IsInteractable);
        // Clears the wanted card alone; the wool stays on the table, and its count remains 0.
        await game.Click("Receive");
        Assert.True(Place(game, "Receive").IsEmpty);
        Assert.Equal("0", game.TextOf("Hand/Wool/Count"));
    }

    [Fact]
    public async Task Cards_left_on_the_table_return_when_it_closes_or_the_hand_changes()
    {
        await using var game = await StartTrading("Wood Wood");

        // The third click finds no wood left, so the third place stays empty.
        await game.ClickEach("Hand", "Wood Wood Wood");
        Assert.True(Place(game, "Give3").IsEmpty);
        await game.PressEscape();
        await game.AssertHand("Wood Wood");

        await game.Click("Trade");
        Assert.True(Place(game, "Give1").IsEmpty);
        await game.Click("Hand/Wood");
        // An update for an id that is no player's must leave the table as it is. The deal that
        // follows changes the player's own hand and clears it: two wood and one more make the 3
        // that is shown.
        game.Publish(new PlayerResourcesUpdateUICmd(Guid.NewGuid(), []));
        Assert.False(Place(game, "Give1").IsEmpty);
        await game.Deal("Wood", 1);
        Assert.True(Place(game, "Give1").IsEmpty);
        Assert.Equal("3", game.TextOf("Hand/Wood/Count"));
    }

    [Fact]
    public async Task A_development_card_is_taken_back_whole_from_the_end_of_a_long_hand()
    {
        // The spy stands behind fourteen other cards, so it must be scrolled into view before it
        // can be clicked.
        await using var game = await PopupSteps.StartMove("", (game, _, me) =>
            me.DevCards = [.. Enumerable.Repeat(DevCardActionType.Crane, 14).Append(DevCardActionType.Spy).Select(game.NewCard)]);
        await game.Click("Trade");

        var spy = game.TradingHandCard(DevCardActionType.Spy);
        game.Host.ScrollTo(spy);
        await game.Click(spy);
        Assert.False(game.Host.IsShown(spy));
        // One click on the first place takes back the card together with the marker that it put in
        // the third.
        await game.Click("Give1");

        Assert.True(game.Host.IsShown(spy));
        Assert.True(Place(game, "Give3").IsEmpty);
    }

    [Fact]
    public async Task The_server_takes_a_trade_from_the_table()
    {
        await using var game = await HeadlessGame.StartServerMatch(computerPlayers: 1);
        await game.FinishSetup();
        await game.Click("ThrowDice");
        await game.UntilDiceAreGone();
        await game.Deal("Coin", 3);
        // The hand is not fixed here, since the setup and the throw may have brought paper. The
        // amount is therefore read before the trade, and the trade must add one to it.
        var paper = (await game.Me()).AmountOf(game.Resource("Paper"));

        await game.Click("Trade");
        await game.ClickEach("Hand", "Coin Coin Coin");
        await game.Click("Supply/Paper", "MakeTrade");

        Assert.Equal(paper + 1, (await game.Me()).AmountOf(game.Resource("Paper")));
        Assert.Equal($"{paper + 1}", game.TextOf("Hand/Paper/Count"));
    }

    [Fact]
    public async Task Only_the_markers_of_what_the_player_owns_are_lit()
    {
        await using var game = await StartTrading("Wool Clay Cloth");

        // The wool port and the bank are what StartTrading gives the player. Without a merchant or
        // a clay port their markers stay unlit, although both cards are in the hand.
        Assert.Equal(
            [true, false, false, true],
            new[] { "Hand/Wool/Port", "Hand/Wool/Merchant", "Hand/Clay/Port", "Hand/Bank" }
                .Select(marker => game.Button(marker).IsInteractable));
    }

    private static async Task<HeadlessGame> StartTrading(string hand)
    {
        var game = await PopupSteps.StartMove(hand, (game, _, me) =>
        {
            (me.CultureCommerce, me.DevCards) = (GamePlayerModel.CulturePerkLevel, [game.NewCard(DevCardActionType.Spy)]);
            // StartMove has emptied the ports by now, so wool is the one kind with a port.
            me.Ports.Add(game.NewPort(me, "Wool"));
        });
        await game.Click("Trade");
        return game;
    }

    private static UITableTradingCardHolder Place(HeadlessGame game, string name) =>
        game.Host.Find<UITableTradingCardHolder>(name);

    /// <summary>
    /// Images named Hint count here if they lie within the trading view, which leaves out those
    /// elsewhere on the screen. The result holds the sprite keys in the order in which the images
    /// are found.
    /// </summary>
    private static string[] Hints(HeadlessGame game) =>
        [.. game.Host.Shown<Image>().Where(image => image.Name == "Hint" && image.FindAbove<UITradingView>() is not null)
            .Select(hint => hint.Sprite!.Key)];
}
