/*
 * Plays turns of a match in a headless game and checks that the HUD lets the player do just what
 * the moment allows. A test gets its game from HeadlessGame or, at the first throw, from
 * HudProbe.AtMyTurn, then drives it by clicks, published commands or direct controller calls. Time
 * moves when a test passes it on or waits for a condition, so a check made straight after a press
 * sees the dice still rolling. HudProbe reads back which turn buttons are live and what the dice
 * log and the track show.
 */
using System.Globalization;
using System.Numerics;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.Lobby;
using Foundation.Game;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.BurgerMenuPopup;
using Foundation.GUI.States.Gameplay.CardDiscards;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.StateMachine.App.States;
using SharedMetaModule.Enums;
using Tessaven.Platform.Dice;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;
using Tessaven.Tools.Headless;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;

namespace Tessaven.EndToEnd.Hud;

public sealed class HudTurnTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_buttons_and_the_clock_lead_through_a_turn(bool isLocal)
    {
        await using var game = await (isLocal ? HeadlessGame.StartLocalMatch(seed: 7) : HeadlessGame.StartServerMatch(seed: 7));
        var throws = game.Heard<DicesThrownCmd>();
        // LiveButtons keeps only buttons that are both shown and interactable, so this holds
        // whether the setup hides them or merely disables them.
        Assert.Empty(game.LiveButtons);
        Assert.False(game.Host.IsShown("BarbarianTrack"));

        await game.FinishSetup();
        // The names are joined into one string because a tuple compares its members with Equals,
        // and two arrays with the same content would not be equal that way.
        Assert.Equal(("ThrowDice", "Your turn"), (string.Join(' ', game.LiveButtons), game.Button("EndTurn").Label.Value));
        Assert.True(game.Host.IsShown("TurnTimer"));

        // The end of the turn opens at the press, while the dice still roll, and nothing else opens before they rest.
        game.Host.Click("ThrowDice");
        Assert.Equal(("EndTurn", "End turn"), (string.Join(' ', game.LiveButtons), game.Button("EndTurn").Label.Value));
        await game.Click("Build");
        Assert.False(game.IsShown<IUIBuildPopupMediator>());

        await game.UntilDiceAreGone();
        // The list was opened before the setup and collects the throws heard since, so its last
        // entry is the one just made.
        var thrown = throws[^1].DiceThrowModel;
        // The dice have left the board by now, resting on the faces thrown.
        var dice = game.Host.Run(() => game.Host.Stage.Root.Descendants().OfType<PhysicsDie>().ToList());
        // Only the white and the red die are compared by number, in that order; whatever follows
        // them is left out by Take(2).
        Assert.Equal([thrown.Value1, thrown.Value2], dice.Take(2).Select(die => die.TopFace));
        // A throw of 2 and 3 must be logged as "dice/2" and "dice/red-3".
        Assert.Equal([$"dice/{thrown.Value1}", $"dice/red-{thrown.Value2}"], game.LoggedFaces.Take(2));

        // The build popup blocks the HUD while it is open.
        await game.Click("Build");
        Assert.True(game.IsShown<IUIBuildPopupMediator>());
        Assert.Empty(game.LiveButtons);
        await game.PressEscape();
        Assert.Equal(["EndTurn"], game.LiveButtons);

        await game.Click("EndTurn");
        var (mover, row) = (game.Match.CurrentPlayer!, game.Host.Shown<UITopPanelPlayerView>().ToList());
        // The panel must put the player now moving first and the local player last; counting from
        // the end keeps the check independent of the number of players.
        Assert.Equal((mover.PlayerId, game.Match.MyPlayerId), (row[0].PlayerId, row[^1].PlayerId));
        Assert.Equal(("", "Opponent's turn"), (string.Join(' ', game.LiveButtons), game.Button("EndTurn").Label.Value));

        // With no popup open Escape brings up the menu, while further up the same key only closed
        // the build popup.
        await game.PressEscape();
        Assert.True(game.IsShown<IUIBurgerMenuPopupMediator>());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Either_host_refuses_to_end_a_turn_before_its_throw(bool isLocal)
    {
        await using var game = await (isLocal ? HeadlessGame.StartLocalMatch(seed: 7) : HeadlessGame.StartServerMatch(seed: 7));
        await game.FinishSetup();

        // The controller is called directly because the EndTurn button is not live before a throw.
        // The refusal therefore has to come from the host and not from the HUD.
        await game.Act(controller => controller.PlayerRoundComplete());
        await game.Settle();

        Assert.True(game.Match.IsMyPlayerRound);
        // The engine is asked as well, so that the turn is known to be still waiting for its throw
        // and not merely shown that way.
        Assert.False((await game.EngineState()).HasThrown);
        Assert.Contains("ThrowDice", game.LiveButtons);
    }

    [Fact]
    public async Task A_server_match_keeps_its_own_target_once_the_lobby_it_came_from_is_reset()
    {
        // The change is made on a copy, since GameOptionsDefault is reached through the type and a
        // write to it could reach other matches.
        var options = LobbyRepository.GameOptionsDefault.Copy();
        options.VictoryPoints = 12;
        await using var game = await HeadlessGame.StartServerMatch(seed: 7, computerPlayers: 1, options);

        // The two numbers differ so that the source of the text can be told: a HUD that read the
        // lobby would show "/21" instead of "/12".
        Assert.Equal(21u, game.Get<ILobbyRepository>().GameOptions.VictoryPoints);
        Assert.Equal($"{game.Match.MyPlayer!.VictoryPoints}/12", game.TextOf("MyPoints"));
    }

    [Fact]
    public async Task A_block_holds_up_only_the_end_of_the_turn_which_an_unblock_opens_in_any_round_once_there_is_a_throw()
    {
        await using var game = await HudProbe.AtMyTurn();
        // The sequence ends on a block, yet ThrowDice stays live, and the unblock in between must
        // not have opened EndTurn, as nothing has been thrown.
        game.Publish(new GameHudBlockedUICmd());
        game.Publish(new GameHudUnblockedUICmd());
        game.Publish(new GameHudBlockedUICmd());
        Assert.Equal(["ThrowDice"], game.LiveButtons);

        // The last command before this press was a block, so EndTurn being live afterwards shows
        // that the throw opens it regardless.
        await game.Click("ThrowDice");
        Assert.Equal(["EndTurn"], game.LiveButtons);
        await game.UntilDiceAreGone();
        // After the throw the same command does count: it takes away EndTurn, the one live button,
        // and the unblock gives it back.
        game.Publish(new GameHudBlockedUICmd());
        Assert.Empty(game.LiveButtons);
        game.Publish(new GameHudUnblockedUICmd());
        Assert.Equal(["EndTurn"], game.LiveButtons);

        await game.Click("EndTurn");
        await game.Until(() => !game.Match.IsMyPlayerRound);
        // The round now belongs to an opponent, and the unblock still makes EndTurn live because
        // there has been a throw; only its label tells whose turn it is.
        game.Publish(new GameHudUnblockedUICmd());
        Assert.Equal(("EndTurn", "Opponent's turn"), (string.Join(' ', game.LiveButtons), game.Button("EndTurn").Label.Value));
    }

    [Fact]
    public async Task The_build_mark_shows_whenever_something_is_affordable_and_a_waiting_action_gives_no_reason()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        // TooltipOf rests the pointer for 0.6 seconds and gives an empty string both for no
        // tooltip and for one without text, so either passes here.
        Assert.Equal("", await game.TooltipOf("Culture"));

        await game.FinishSetup();
        await game.Arrange((state, me) => me.SetupResources(game.Cards("Wood Clay")));
        // The control is looked up once and read again after the throw and after the end of the
        // turn, so the same button must keep its mark through both.
        var build = game.Host.Find<HudActionButton>("Build");
        Assert.True(build.IsWarningShown);
        Assert.Equal("", await game.TooltipOf("Build"));

        await game.Click("ThrowDice");
        await game.UntilDiceAreGone();
        Assert.True(build.IsWarningShown);

        await game.Click("EndTurn");
        Assert.True(build.IsWarningShown);
        Assert.Equal("", await game.TooltipOf("Trade"));
    }

    [Fact]
    public async Task A_countdown_that_runs_out_in_a_local_match_ends_nothing_and_a_road_keeps_the_clock_of_its_village()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        await game.Until(() => game.Match.IsMyPlayerRound && game.Offers.Corners is not null);
        // The option's numeric value is the length of a turn in seconds; as a double it can be
        // halved without losing a fraction.
        var seconds = (double)game.Match.GameOptions.TimePerTurn;
        await game.Pass(seconds / 2);
        var corners = game.Offers.Corners!;
        // The call is not awaited. The wait for the offered edges below is what tells that the
        // village stands.
        game.Do<IGameController>(controller =>
            controller.PlaceBuilding(corners.BuildingConfigId, corners.AvailableHouses[0]).Forget());
        await game.Until(() => game.Offers.SetupEdges is not null);
        Assert.True(game.Host.IsShown("TurnTimer"));

        // With a turn of 60 seconds, 30 passed before the village and 31 pass now, which is 61 on
        // a shared clock, so the timer is gone. A clock restarted for the road would stand at 31
        // and still be shown.
        await game.Pass(seconds / 2 + 1);
        Assert.False(game.Host.IsShown("TurnTimer"));
        // Running out changes neither the player nor the kind of round: the road is still waited
        // for.
        Assert.Equal((true, RoundType.RoadPlacing), (game.Match.IsMyPlayerRound, game.Match.RoundType));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task Nothing_in_the_action_column_moves_under_the_pointer_and_the_pulse_stays_on_the_screen()
    {
        await using var game = await HudProbe.AtMyTurn((_, _, me) => me.MilitaryPower = 1);
        var (me, screen) = (game.Match.MyPlayer!, new Rect(Vector2.Zero, game.Host.Stage.Size));
        // The place is looked up afresh at each call, so comparing a stored rectangle with a new
        // call shows whether the control has moved.
        Rect PlaceOf(string name) => game.Host.Find(name).WorldRect;
        var (throwAt, buildAt) = (PlaceOf("ThrowDice"), PlaceOf("Build"));
        // 200 frames of a sixtieth of a second cover about 3.3 seconds, so the pulse is measured
        // throughout its motion and not at one lucky moment.
        for (var frame = 0; frame < 200; frame++)
        {
            game.Host.Advance(1 / 60.0);
            Assert.True(screen.Contains(PlaceOf("ThrowPulse")), $"The pulse reaches {PlaceOf("ThrowPulse")}");
        }

        HeadlessGame.LayRaid(game.Match.Players.First(player => player != me), me);
        // LayRaid is handed just the two players and no game, so this command is what prompts the
        // HUD to look at the raid.
        game.Publish(new PlayerMilitaryPowerChangedCmd(me.PlayerId, 1));
        await game.Pass(1.1);
        Assert.True(game.Host.IsShown("Unraid"));
        Assert.Equal(throwAt, PlaceOf("ThrowDice"));

        // Unraid's place can be taken only now that the button is shown. The throw that follows
        // must leave both it and Build where they are.
        var unraidAt = PlaceOf("Unraid");
        await game.Click("ThrowDice");
        await game.UntilDiceAreGone();
        Assert.Equal((unraidAt, buildAt), (PlaceOf("Unraid"), PlaceOf("Build")));
    }

    [Fact]
    public async Task The_announcement_of_a_turn_stays_a_second_and_a_half_once_shown()
    {
        await using var game = await HudProbe.AtMyTurn();
        await game.Click("ThrowDice");
        await game.Until(() => game.Button("EndTurn").IsInteractable);

        game.Host.Click("EndTurn");
        var seen = 0;
        // The clock advances after each look, so the first look falls at the press itself. 240
        // frames make four seconds, enough for the announcement to come and go.
        for (var frame = 0; frame < 240; frame++, game.Host.Advance(1 / 60.0))
        {
            if (game.Host.TryFind<Node>("TurnAnnouncement") is not null)
                seen++;
        }

        // At 60 frames a second the range is 1.5 to 3 seconds: the lower bound is the promised
        // time, the upper one keeps the announcement from lingering.
        Assert.InRange(seen, 90, 180);
        Assert.False(game.Host.IsShown("TurnAnnouncement"));
    }

    [Fact]
    public async Task A_roll_that_is_overtaken_does_not_cut_the_next_one_short()
    {
        await using var game = await HudProbe.AtMyTurn();
        await game.Throw(2, 3);
        await game.Pass(0.7);
        // The second throw arrives 0.7 seconds after the first, before the dice of the first have
        // been logged.
        await game.Throw(4, 4);
        await game.Pass(1);
        // The log shows the first roll while the second is still to come, and Build must stay
        // refused. If the end of the first roll lifted the block, the popup would open here.
        Assert.Equal(["dice/2", "dice/red-3"], game.LoggedFaces.Take(2));
        await game.Click("Build");
        Assert.False(game.IsShown<IUIBuildPopupMediator>());

        await game.Until(() => game.LoggedFaces.Take(2).SequenceEqual(["dice/4", "dice/red-4"]));
        await game.Click("Build");
        Assert.True(game.IsShown<IUIBuildPopupMediator>());
    }

    [Fact]
    public async Task A_seven_blocks_everything_and_asks_for_the_discard_once_the_dice_are_gone()
    {
        await using var game = await HudProbe.AtMyTurn();
        var throws = game.Heard<DicesThrownCmd>();
        // The pattern also fails to match an empty list, so at least one throw is made; the loop
        // ends as soon as the last throw heard adds up to seven.
        while (throws is not [.., { DiceThrowModel.Sum: 7 }])
        {
            // Each pass makes the turn throwable again by emptying the thrown dice, keeps repeated
            // throws from bringing the barbarians ashore, and restores a hand of 12 ore that is
            // large enough to owe a discard.
            await game.Arrange((state, me) =>
                (state.ThrownDices, state.BarbarianStep, me.Resources) = ([], 0, [new(game.Resource("Ore"), 12)]));
            await game.Click("ThrowDice");
        }

        // The loop leaves while the seven is still rolling, so the menu must be refused and the
        // discard must not have been asked for yet.
        await game.Click("Menu");
        Assert.False(game.IsShown<IUIBurgerMenuPopupMediator>());
        Assert.False(game.IsShown<IUICardDiscardsPopupMediator>());

        await game.Until(game.IsShown<IUICardDiscardsPopupMediator>);
        Assert.False(game.IsShown<IUIBurgerMenuPopupMediator>());
    }

    [Fact]
    public async Task A_seven_that_another_player_must_answer_holds_up_nothing_once_the_next_turn_begins()
    {
        await using var game = await HudProbe.AtMyTurn();
        await game.Click("ThrowDice");
        await game.Click("EndTurn");
        await game.Until(() => !game.Match.IsMyPlayerRound);

        // What the game controller publishes when it hears of another player's seven.
        game.Publish(new GameHudBlockedUICmd());
        // The seven is attributed to the player now moving, who is not the local one. No unblock
        // is published here, so the block has to lapse by the next own turn.
        game.Publish(new PlayerDiceSevenRollCmd(game.Match.CurrentPlayer!.PlayerId));
        await game.Until(() => game.Match.IsMyPlayerRound, seconds: 60);
        await game.Pass(1);

        Assert.Contains("ThrowDice", game.LiveButtons);
        Assert.False(game.IsShown<IUICardDiscardsPopupMediator>());
    }

    [Fact]
    public async Task A_discard_that_is_owed_is_asked_for_again_after_a_rejoin()
    {
        await using var game = await WithASevenRolling();
        // The change is empty: Arrange is called only for the rejoin it brings, with the roll
        // still under way.
        await game.Arrange((_, _) => { });

        await game.Until(game.IsShown<IUICardDiscardsPopupMediator>, seconds: 2);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(4)]
    public async Task A_turn_that_is_ended_for_the_player_leaves_no_discard_and_no_block(double secondsAfterThrow)
    {
        await using var game = await WithASevenRolling();
        // One case ends the turn shortly after the throw, the other well after it, when the
        // discard has had time to be asked for.
        await game.Pass(secondsAfterThrow);
        game.Do<IGameController>(controller => controller.PlayerRoundComplete().Forget());

        await game.Until(() => !game.Match.IsMyPlayerRound);
        // A discard popup ends the wait as well as the next own turn does, and the checks after
        // the pause tell which of the two it was.
        await game.Until(() => game.Match.IsMyPlayerRound || game.IsShown<IUICardDiscardsPopupMediator>());
        await game.Pass(3);
        Assert.False(game.IsShown<IUICardDiscardsPopupMediator>());
        Assert.Contains("ThrowDice", game.LiveButtons);
    }

    [Fact]
    public async Task Nothing_of_an_abandoned_match_reaches_the_menu_or_the_next_match()
    {
        await using var game = await WithASevenRolling();
        await game.PressEscape();
        await game.Click("Surrender");
        // The match is left with its seven unresolved. Four seconds give anything still pending
        // from the roll time to turn up over the menu.
        await game.Pass(4);
        Assert.IsAssignableFrom<IMainMenuState>(game.State);
        Assert.False(game.IsShown<IUICardDiscardsPopupMediator>());

        await game.EnterLocalMatch();
        await game.Until(() => game.Match.IsMyPlayerRound);
        Assert.Empty(game.LiveButtons);
        // Two players sit in the new match, so a higher count would mean that views of the
        // abandoned one were still there.
        Assert.Equal(2, game.Host.Shown<UITopPanelPlayerView>().Count());
        Assert.Empty(game.Host.Shown<PhysicsDie>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_hud_shown_in_the_middle_of_a_turn_catches_up_with_it()
    {
        await using var game = await HudProbe.AtMyTurn((game, state, me) =>
        {
            // Step 3 and two coins give the track and the hand something to show that a HUD left
            // at its starting values would miss.
            state.BarbarianStep = 3;
            me.AddResource(game.Resource("Coin"), 2);
        });
        await game.Throw(1, 1);
        await game.UntilDiceAreGone();
        await game.ReopenHud();

        // The round is shown afresh, and its throw is shown again when the dice are pressed.
        await game.Click("Build");
        Assert.True(game.IsShown<IUIBuildPopupMediator>());
        await game.PressEscape();
        Assert.Equal(["ThrowDice"], game.LiveButtons);
        await game.Click("ThrowDice");
        await game.UntilDiceAreGone();
        Assert.Equal(["EndTurn"], game.LiveButtons);
        Assert.Equal(["dice/1", "dice/red-1"], game.LoggedFaces.Take(2));
        Assert.Equal(3, game.TrackStep);
        // The counters of the resource slots must add up to the whole hand. Single also fails the
        // test if a slot has no counter or more than one.
        Assert.Equal(game.Match.MyPlayer!.HandSize, game.Host.Shown<UIGameHudResourceView>()
            .Sum(slot => int.Parse(slot.Descendants().OfType<InfoCounterView>().Single().Value, CultureInfo.InvariantCulture)));
        // The slash belongs to the check: without it 2 points would also match a text that begins
        // with 21.
        Assert.StartsWith($"{game.Match.MyPlayer.VictoryPoints}/", game.TextOf("MyPoints"));
    }

    /// <summary>
    /// Gives the player 12 ore, enough to owe a discard, and throws 3 and 4. It returns without
    /// waiting for the dice, so the caller decides what happens during the roll.
    /// </summary>
    private static async Task<HeadlessGame> WithASevenRolling()
    {
        var game = await HudProbe.AtMyTurn(FillHand);
        await game.Throw(3, 4);
        return game;

        static void FillHand(HeadlessGame game, TessavenStateModel state, GamePlayerModel me) =>
            me.AddResource(game.Resource("Ore"), 12);
    }
}
