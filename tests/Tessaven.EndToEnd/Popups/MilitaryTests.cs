/*
 * Checks the army popup: the outcome that it foretells for the next attack, the price and limit of
 * an upgrade, and the raid. The tests set the military power of the players before opening the
 * popup, because the forecast follows from their sum against the strength of the barbarians. They
 * then read the named outcome, the avatars beneath it and the state of the buttons.
 */
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Popups;

public sealed class MilitaryTests
{
    // The setup leaves two cities, which make the barbarians' strength 2.
    [Theory]
    [InlineData(0, 0, "LoseCity", 2)]
    [InlineData(1, 0, "LoseCity", 1)]
    [InlineData(1, 1, "WinCard", 2)]
    [InlineData(2, 0, "WinPoint", 1)]
    public async Task The_popup_foretells_the_next_attack(int mine, int rivals, string outcome, int players)
    {
        await using var game = await PopupSteps.StartMove("", (_, state, me) =>
            (me.MilitaryPower, state.RivalOf(me).MilitaryPower) = (mine, rivals));

        await game.Click("Army");

        // Filtering the three names shows that no second outcome is visible. Against strength 2, a
        // total of 0 costs both players a city and 1 costs just the one without an army. Equal
        // armies that reach 2 win a card each, and 2 against 0 wins the point for the player
        // alone.
        Assert.Equal([outcome], new[] { "LoseCity", "WinCard", "WinPoint" }.Where(game.Host.IsShown));
        Assert.Equal(players, game.Host.Find("OutcomePlayers").Children.Count(avatar => avatar.Active));
        Assert.Equal(mine > 0, game.Button("Raid").IsInteractable);
        Assert.Equal(("2", $"{mine + rivals}"), (game.TextOf("BarbariansStrengthText"), game.TextOf("RealmStrengthText")));
    }

    [Fact]
    public async Task The_army_grows_with_traded_cards_until_it_needs_barracks()
    {
        await using var game = await PopupSteps.StartMove(
            "Wool Wool Wood Wood Wood Wood Wood Wood", (_, _, me) => me.MilitaryPower = 2);
        await game.Click("Army");

        // The price is not covered yet, so this click changes nothing. The option then turns three
        // wood into the missing card, and the upgrade takes it with one wool. Three wood are left,
        // enough for another trade, so the offer disappears because of the limit at 3 and not for
        // want of cards.
        await game.Click("UpgradeMilitary");
        Assert.Equal("2", game.TextOf("MyPower"));
        await game.Click("UpgradeMilitary/TradeFor", "Option1", "UpgradeMilitary");

        await game.AssertHand("Wool Wood Wood Wood");
        Assert.Equal("3", game.TextOf("MyPower"));
        Assert.False(game.Host.IsShown("UpgradeMilitary/TradeFor"));
    }

    [Fact]
    public async Task The_popup_keeps_its_size_as_the_outcome_that_it_foretells_changes()
    {
        await using var game = await HeadlessGame.StartLateMatch();
        await game.ArrangeMove((state, me) =>
        {
            me.SetupResources(game.Cards("Wool Wheat Ore"));
            state.Players.ForEach(player => player.MilitaryPower = 0);
        });
        await game.Click("Army");
        // The size and the number of avatars are read before the upgrade, as the window stays open
        // through it.
        var window = game.Host.Shown<Dialog>().Single().Window;
        var (size, foretold) = (window.WorldRect, game.Host.Find("OutcomePlayers").Children.Count(avatar => avatar.Active));

        await game.Click("UpgradeMilitary");

        // The forecast must really have changed, or an equal size would prove nothing.
        Assert.NotEqual(foretold, game.Host.Find("OutcomePlayers").Children.Count(avatar => avatar.Active));
        Assert.Equal(size, window.WorldRect);
    }

    [Fact]
    public async Task A_raid_closes_the_popup_for_the_board_once_a_turn()
    {
        await using var game = await PopupSteps.StartMove("", (_, _, me) => me.MilitaryPower = 2);
        await game.Click("Army");

        await game.Click("Raid");
        await game.ClickMarker("RaidPreview");
        // The popup gave way to the board for the raid, so it is opened again to look at its
        // button.
        await game.Click("ConfirmPlace", "Army");

        Assert.NotNull((await game.Me()).Raid);
        Assert.False(game.Button("Raid").IsInteractable);
    }
}
