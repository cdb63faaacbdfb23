/*
 * Checks the popup in which a player gives up half of the hand after a seven. ThrowSeven arranges
 * a hand of eleven cards with five owed and waits for the popup. The tests then move cards between
 * Hand and Discards by clicking them, and compare the counter, the buttons and the hand that the
 * rules hold. Two of them take the popup off the screen and bring it back, to show that the debt
 * remains while the unfinished pile does not.
 */
using Foundation.GUI;
using Foundation.GUI.Core.Animation.ShowHideAnimation;
using Foundation.GUI.States.Gameplay.CardDiscards;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;

namespace Tessaven.EndToEnd.Popups;

public sealed class DiscardTests
{
    /// <summary>
    /// Four wood, two wool, four ore and one coin. Half of eleven, rounded down, is the 5 that
    /// ThrowSeven enters as owed, so the two have to change together.
    /// </summary>
    private const string ElevenCards = "Wood Wood Wood Wood Wool Wool Ore Ore Ore Ore Coin";

    [Fact]
    public async Task Exactly_half_of_the_hand_is_given_up_and_nothing_else_closes_the_popup()
    {
        await using var game = await ThrowSeven();
        await game.PressEscape();
        Assert.Equal("0 / 5", game.TextOf("DiscardCount"));

        // More clicks than can count: the second coin and the clay are not in the hand, and the
        // last ore comes when five cards already lie on the pile.
        await game.ClickEach("Hand", "Wool Coin Coin Clay Wood Wood Ore Ore");
        Assert.Equal("5 / 5", game.TextOf("DiscardCount"));
        // Taking the wool back leaves four cards, which is too few to confirm. The ore makes five
        // again, so one coin, two wood and two ore are given up.
        await game.Click("Discards/Wool");
        Assert.False(game.Button("Discard").IsInteractable);
        Assert.False(game.Host.IsShown("Discards/Wool"));
        await game.Click("Hand/Ore", "Discard");

        await game.AssertHand("Wood Wood Wool Wool Ore Ore");
        Assert.True(game.Button("EndTurn").IsInteractable);
    }

    [Fact]
    public async Task The_cards_of_the_hand_give_under_a_press_and_those_of_the_pile_do_not()
    {
        await using var game = await ThrowSeven();
        await game.Click("Hand/Wood");

        Assert.Equal((true, false), game.Host.Run(() => (IsPressAnimated("Hand/Wood"), IsPressAnimated("Discards/Wood"))));

        // Looks on the holder's AnimationRoot, where the animation of a press sits if the card has
        // one.
        bool IsPressAnimated(string card) =>
            ((UIDiscardCardHolder)game.Host.Find(card)).AnimationRoot.GetComponent<UIShowHideAnimation>() is not null;
    }

    [Fact]
    public async Task A_pile_that_was_taken_away_costs_nothing_and_does_not_come_back()
    {
        await using var game = await ThrowSeven();
        await game.ClickEach("Hand", "Wood Wood");

        // Takes the popup off the screen with two cards on its pile and nothing confirmed.
        game.Do<IViewService>(views => views.HideAllStackedViews());
        await game.Show<IUICardDiscardsPopupMediator>();

        await game.AssertHand(ElevenCards);
        Assert.Equal("0 / 5", game.TextOf("DiscardCount"));
        Assert.False(game.Host.IsShown("Discards/Wood"));
    }

    [Fact]
    public async Task Nothing_is_bought_while_the_discard_is_owed()
    {
        await using var game = await ThrowSeven();
        game.Do<IViewService>(views => views.HideAllStackedViews());
        // Calls the controller directly, since the discard popup leaves no way to reach the army's
        // button. The rules must refuse, so the hand stays at eleven cards.
        await game.Act(controller => controller.UpgradeMilitary());
        await game.Show<IUICardDiscardsPopupMediator>();

        await game.AssertHand(ElevenCards);
        await game.ClickEach("Hand", "Wood Wood Wool Ore Coin");
        await game.Click("Discard");

        await game.AssertHand("Wood Wood Wool Ore Ore Ore");
        // Confirming the discard clears the debt in the rules as well as the cards from the hand.
        Assert.Equal(0, (await game.EngineState()).GetPlayerById(game.Host.Run(() => game.Match.MyPlayerId)).OwedDiscard);
    }

    /// <summary>
    /// Enters the seven, as 3 and 4, together with the debt straight into the state, so no luck is
    /// involved. It returns once the popup is open and at rest; the caller disposes of the game.
    /// </summary>
    private static async Task<HeadlessGame> ThrowSeven()
    {
        var game = await HeadlessGame.StartFirstTurn();
        await game.Arrange((state, me) =>
        {
            (me.Resources, me.OwedDiscard) = (game.Cards(ElevenCards), 5);
            state.ThrownDices = [new DiceThrowModel { PlayerId = me.PlayerId, Value1 = 3, Value2 = 4 }];
        });
        await game.Until(() => game.IsShown<IUICardDiscardsPopupMediator>());
        await game.Settle();
        return game;
    }
}
