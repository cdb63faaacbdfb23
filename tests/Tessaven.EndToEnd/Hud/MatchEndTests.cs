/*
 * Ends matches in a headless game and follows the podium from its first showing to the menu or the
 * next match. EndMatch brings the end about where the outcome matters, a surrender does so between
 * two connected games, and a hand-made GameCompleteCmd supplies exact statistics. The tests then
 * leave by the podium's buttons or by Escape and check where the player arrives. IsMine finds the
 * local player's place by its look, which ties the checks to what is seen on the screen.
 */
using Foundation.Audio;
using Foundation.BuildSetup.Environment;
using Foundation.Domain.Application.Commands;
using Foundation.GUI.States.Gameplay.BurgerMenuPopup;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Avatars;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Scores;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.MainMenu;
using Foundation.StateMachine.App.States;
using SharedModule.DTOs.Tessaven;
using Tessaven.EndToEnd.Lobbies;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Hud;

public sealed class MatchEndTests
{
    [Theory]
    [InlineData(true, AudioClipKeys.SfxVictoryGameOver, "hud/crown-gold")]
    [InlineData(false, AudioClipKeys.SfxDefeatGameOver, "hud/crown-silver")]
    public async Task The_podium_tells_the_winner_from_the_loser_and_leads_to_the_menu(bool isWon, string sound, string crown)
    {
        await using var game = await HudProbe.AtMyTurn();
        // Recording starts here and holds only clips played from now on, so it must come before
        // the end of the match.
        var sounds = game.Sounds();
        await game.EndMatch(isWon);
        // Both end sounds have this ending, so comparing with a list of one also proves that the
        // other sound was not played.
        Assert.Equal([sound], sounds.Where(name => name.EndsWith("game_over", StringComparison.Ordinal)));
        var myPlace = game.Host.Shown<GameCompletedSummaryPlayerView>().Single(IsMine);
        Assert.Equal(crown, myPlace.Descendants().OfType<Image>().Single(image => image.Name == "Crown").Sprite?.Key);

        // Thirty seconds use up the rematch countdown, after which playing again is no longer
        // possible but the menu button must still work.
        await game.Pass(30);
        Assert.Equal(("0 s", false), (game.TextOf("RematchTimer"), game.Button("PlayAgain").IsInteractable));

        await game.Click("MainMenu");
        await game.Until(() => game.State is IMainMenuState);
        Assert.False(game.Host.IsShown("EndTurn"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task Back_closes_the_podium_over_the_board_and_then_opens_the_menu_that_leaves_it()
    {
        await using var game = await HudProbe.AtMyTurn();
        await game.EndMatch(isWon: true);
        await game.Settle();

        // The first Escape takes away only the podium and leaves the HUD standing. It takes a
        // second one to open the menu that holds Surrender.
        await game.PressEscape();
        await game.Until(() => !game.IsShown<IUIGameCompletedPopupMediator>());
        Assert.True(game.Host.IsShown("EndTurn"));

        await game.PressEscape();
        await game.Until(game.IsShown<IUIBurgerMenuPopupMediator>);
        await game.Click("Surrender");
        await game.Until(() => game.State is IMainMenuState);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Play_again_starts_another_local_match_and_leads_from_the_server_to_the_menu(bool isLocal)
    {
        await using var game = await (isLocal ? HeadlessGame.StartLocalMatch(seed: 7) : HeadlessGame.StartServerMatch(seed: 7));
        await game.FinishSetup();
        await game.EndMatch(isWon: true);
        await game.Click("PlayAgain");
        // The finished match was already past its setup, so asking for a round that is not a move
        // round waits for the setup of the new local match. From the server the way leads to the
        // main menu instead.
        await game.Until(() => isLocal ? game.Match.IsMyPlayerRound && !game.Match.IsPlayerMoveRound : game.State is IMainMenuState);

        Assert.False(game.IsShown<IUIGameCompletedPopupMediator>());
        Assert.Empty(game.Errors);
    }

    // A tester's local match leaves the server match behind, whose end then reaches the menus.
    [Fact]
    public async Task Play_again_on_the_podium_of_a_server_match_left_behind_leads_to_the_menu_alone()
    {
        await using var host = await HeadlessGame.StartAtMainMenu(new() { Seed = 7, Environment = BuildEnvironmentType.Development });
        await host.Click("NewGame", "Custom");
        await host.Until(() => host.Host.IsShown("MapPreview"));
        await host.Click(LobbySteps.FourSeatMap, "SelectMap", "Public", "Create");
        var guest = await host.AddGuest();
        await host.Click("Start");
        await guest.Click("Ready");
        await guest.UntilOnBoard();
        // The key opens the panel that holds LocalGameStart, which has to be scrolled into reach.
        // The same key closes the panel again further down, before the menu is used.
        host.Host.PressKey(Key.F12);
        host.Host.ScrollTo("LocalGameStart");
        await host.Click("LocalGameStart");
        // Offered corners tell that the local match has reached its setup and can be surrendered.
        await host.Until(() => host.Offers.Corners is not null, seconds: 30);
        host.Host.PressKey(Key.F12);
        await host.Click("Menu", "Surrender");
        await host.Until(() => host.State is IMainMenuState);

        // The guest is still in the server match, and its surrender ends that match while the host
        // stands in the main menu.
        await guest.PressEscape();
        await guest.Click("Surrender");
        await host.Until(host.IsShown<IUIGameCompletedPopupMediator>);
        await host.Click("PlayAgain");
        // The pause gives a match started by mistake time to appear before the screens are
        // checked.
        await host.Pass(5);

        Assert.True(host.State is IMainMenuState && host.IsShown<IUIMainMenuMediator>());
        Assert.False(host.IsShown<IUIGameScreenMediator>());
    }

    [Fact]
    public async Task The_podium_holds_four_and_the_statistics_list_everyone_each_time_they_are_opened()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        // Placement 4 comes after the others' 0 to 3, so of five players the local one is the one
        // that the four places leave out.
        var mine = new PlayerGameCompleteStatsDto
        {
            PlayerId = game.Match.MyPlayerId,
            Placement = 4,
            Raids = 2,
            Raided = 3,
            Resources = [new() { ResourceId = game.Resource("Wheat"), Amount = 9 }],
        };
        // The query would make new ids each time it is read; spreading it into the list below
        // reads it once.
        var others = Enumerable.Range(0, 4)
            .Select(place => new PlayerGameCompleteStatsDto { PlayerId = Guid.NewGuid(), Placement = place });
        game.Publish(new GameCompleteCmd(new() { Stats = [mine, .. others] }));
        Assert.Equal(
            [false, false, false, false], game.Host.Shown<GameCompletedSummaryPlayerView>().Select(IsMine));

        await game.Settle();
        // The statistics are opened, closed and opened again, so rows kept from the first time
        // would make ten instead of five.
        await game.Click("Details");
        await game.PressEscape();
        await game.Click("Details");
        var rows = game.Host.Shown<GameCompletedPlayerScores>().ToList();
        Assert.Equal(5, rows.Count);
        // The last row is the local player's: 2 raids made and 3 suffered, then nine amounts, of
        // which the fifth is the 9 wheat. EndsWith leaves out the labels before them.
        Assert.EndsWith(
            "2 / 3,0,0,0,0,9,0,0,0,0", string.Join(',', rows[^1].Children.OfType<Label>().Select(text => text.Value)));
    }

    /// <summary>
    /// Goes by the skin and not by the player's id, so it fails when the right player is given the
    /// wrong look.
    /// </summary>
    private static bool IsMine(GameCompletedSummaryPlayerView place) => place.Skin == StandingsTheme.MyPlace;
}
