using Foundation.Game;
using Foundation.GUI.States.Gameplay.CardDiscards;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using Foundation.StateMachine;
using Tessaven.EndToEnd.Lobbies;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Hud;

/// <summary>What happens to the player without their doing, and what they must be told of it.</summary>
public sealed class HudAlertTests
{
    [Fact]
    public async Task Cards_lost_to_an_opponents_seven_are_shown_with_the_reason()
    {
        await using var game = await HudProbe.AtMyTurn((game, _, me) => me.SetupResources([new(game.Resource("Ore"), 12)]));
        await game.Throw(1, 1);
        await game.Click("EndTurn");
        await game.Until(() => !game.Match.IsMyPlayerRound);

        await game.Throw(3, 4);
        await game.Until(() =>
            game.Host.IsShown("ToastCaption") && game.TextOf("ToastCaption") == "loses at random to the seven");
        Assert.Contains("−6", game.Host.Texts);
        Assert.Equal("Alda throws a seven: you lose half of your cards", game.Prompt);
        Assert.Equal(6, game.Match.MyPlayer.HandSize);
    }

    [Fact]
    public async Task A_discard_still_owed_when_the_turn_is_ended_for_the_player_is_told_as_lost_at_random()
    {
        await using var game = await HudProbe.AtMyTurn((game, _, me) => me.SetupResources([new(game.Resource("Ore"), 12)]));
        await game.Throw(3, 4);
        await game.Until(game.IsShown<IUICardDiscardsPopupMediator>);

        // What the server does when the time is up.
        game.Do<IGameController>(controller => controller.PlayerRoundComplete().Forget());
        await game.Until(() => game.Host.IsShown("ToastCaption") && game.TextOf("ToastCaption") != "receives");
        Assert.Equal("loses at random: time ran out", game.TextOf("ToastCaption"));
        Assert.Contains("−6", game.Host.Texts);
        Assert.Equal("Time is up — your turn passed.", game.TextOf("AlertText"));
    }

    [Fact]
    public async Task A_discard_that_the_player_chose_is_not_told_as_a_loss()
    {
        await using var game = await HudProbe.AtMyTurn((game, _, me) => me.SetupResources([new(game.Resource("Ore"), 12)]));
        await game.Throw(3, 4);
        await game.Until(game.IsShown<IUICardDiscardsPopupMediator>);
        await game.Settle();
        await game.ClickEach("Hand", "Ore Ore Ore Ore Ore Ore");
        await game.Click("Discard");
        await game.Until(() => game.Button("EndTurn").IsInteractable);
        await game.Click("EndTurn");

        await game.Pass(3);
        Assert.Equal(6, game.Match.MyPlayer.HandSize);
        Assert.False(game.Host.IsShown("Alert"));
        Assert.DoesNotContain("−6", game.Host.Texts);
    }

    [Fact]
    public async Task A_move_that_runs_out_keeps_its_clock_over_the_panels_warns_and_then_says_that_it_passed()
    {
        await using var game = await HeadlessGame.StartServerMatch(seed: 7);
        await game.FinishSetup();
        await game.Click("ThrowDice");
        await game.Until(() => game.Button("Trade").IsInteractable);
        Assert.False(game.Host.IsShown("TurnClock"));

        await game.Click("Trade");
        await game.Until(() => game.Host.IsShown("TurnClock"));
        Assert.Matches(@"^0:[1-5]\d$", game.TextOf("TurnClockTime"));
        await game.PressEscape();
        await game.Until(() => !game.Host.IsShown("TurnClock"));

        await game.Until(() => game.Host.IsShown("TurnClock"), seconds: 90);
        Assert.Matches(@"^0:(10|0\d)$", game.TextOf("TurnClockTime"));
        Assert.True(game.Match.IsMyPlayerRound);

        await game.Until(() => game.Host.IsShown("Alert"), seconds: 15);
        Assert.Equal("Time is up — your turn passed.", game.TextOf("AlertText"));
        Assert.False(game.Match.IsMyPlayerRound);
        Assert.False(game.Host.IsShown("TurnClock"));
    }

    [Fact]
    public async Task Pieces_that_the_rules_place_for_a_player_out_of_time_are_ringed_on_the_board()
    {
        await using var game = await HeadlessGame.StartServerMatch(seed: 7);
        var me = game.Match.MyPlayerId;

        await game.Until(() => game.Host.IsShown("Alert"), seconds: 100);
        Assert.Equal(
            "Time is up — your pieces were placed for you. See the rings on the board.", game.TextOf("AlertText"));
        await game.Until(() => game.Host.Shown<Node>().Count(node => node.Name == "PlacedForYou") == 2, seconds: 5);
        Assert.Single(game.Match.MyPlayer.Buildings);

        // A piece that the player places is theirs to see, and takes the rings away.
        await game.FinishSetup();
        Assert.Equal(me, game.Match.CurrentPlayer?.PlayerId);
        Assert.DoesNotContain(game.Host.Shown<Node>(), node => node.Name == "PlacedForYou");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_surrender_is_not_told_to_those_who_stay_and_a_win_by_it_says_why(bool withComputer)
    {
        await using var host = await LobbySteps.StartInRoom();
        var guest = await host.AddGuest();
        if (withComputer)
            await host.Click("AddComputer");
        await host.Click("Start");
        await guest.Click("Ready");
        await host.UntilOnBoard();
        await guest.UntilOnBoard();

        await guest.PressEscape();
        await guest.Click("Surrender");
        await guest.Until(() => guest.State is IMainMenuState);

        if (withComputer)
        {
            await host.Pass(3);
            Assert.False(host.Host.IsShown("Alert"));
            Assert.False(host.IsShown<IUIGameCompletedPopupMediator>());
        }
        else
        {
            await host.Until(host.IsShown<IUIGameCompletedPopupMediator>);
            Assert.Equal(("Victory!", "The other players left."), (host.TextOf("Title"), host.TextOf("EndReason")));
        }
    }
}
