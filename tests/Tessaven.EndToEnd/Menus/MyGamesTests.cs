/*
 * Covers the list of running games and the local match that opens from its rows. The list is
 * filled at random on each show, so the first test gathers results over many shows and judges
 * ranges and variety instead of fixed values. The other two click through to a match and wait for
 * the overlay to go before checking the loading steps and the seats.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Game;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.GUI.States.Gameplay.SelectGame;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.MainMenu;
using Foundation.StateMachine.App.States.Game;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Menus;

public sealed class MyGamesTests
{
    [Fact]
    public async Task Every_show_lists_new_games_each_active_or_waiting_at_random()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        // Looks the rows up again at each call and leaves out inactive ones, so the count can be
        // compared with the number in the title.
        List<UIMyGameView> Rows() =>
            [.. game.Host.Shown<UIMyGamesPopupView>().Single().Descendants().OfType<UIMyGameView>().Where(row => row.Active)];
        // These add up over the twelve shows; one show alone could not prove variety.
        var (counts, hasWaitingGame, isFirstWaiting) = (new HashSet<int>(), false, false);
        for (var show = 0; show < 12; show++)
        {
            await game.Click("MyGames");
            var rows = Rows();
            Assert.Contains($"My games ({rows.Count})", game.Host.Texts);
            // Tracked apart from hasWaitingGame, because a waiting game must also turn up in the
            // first row at least once.
            isFirstWaiting |= !game.Button("Game1/Select").IsInteractable;
            Assert.All(
                rows, row => Assert.InRange(row.Descendants().OfType<UIMyGamePlayerView>().Count(seat => !seat.IsEmpty), 2, 4));
            counts.Add(rows.Count);
            hasWaitingGame |= rows.Exists(row => !row.Descendants().OfType<Button>().Single().IsInteractable);
            await game.Click("Close");
        }

        Assert.True(counts.Count > 1 && hasWaitingGame && isFirstWaiting);
        Assert.All(counts, count => Assert.InRange(count, 1, 9));
    }

    [Fact]
    public async Task An_active_row_leads_through_five_loading_steps_into_a_local_match()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        // Listening starts before the click, otherwise the step at 0 could be missed.
        var steps = game.Heard<ApplicationLoadingUpdatedCmd>();
        await game.PlayMyGame();
        await game.Until(() => game.State is IGameState && !game.IsShown<IUILoadingOverlayMediator>());

        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], steps.Select(step => step.Progress));
        Assert.True(game.Get<IGameController>().IsLocalMatch);
        Assert.False(game.IsShown<IUIMainMenuMediator>() || game.IsShown<IUIMyGamesPopupMediator>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_local_match_seats_the_player_by_name_against_a_computer_player_named_as_in_a_lobby()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        // Read now, because the menu that shows it is gone once the match is open.
        var myName = game.TextOf("PlayerName");
        await game.PlayMyGame();
        await game.Until(() => game.Host.Shown<UITopPanelPlayerView>().Count() == 2 && !game.IsShown<IUILoadingOverlayMediator>());

        // Keyed by player id, so the check does not depend on the order in which the seats are
        // shown.
        var seats = game.Host.Shown<UITopPanelPlayerView>().ToDictionary(entry => entry.PlayerId, entry => entry.PlayerName.Value);
        var computer = game.Match.Players.Single(player => player.IsBot);
        Assert.Equal(myName, seats[game.Match.MyPlayerId]);
        Assert.Equal("Alda", seats[computer.PlayerId]);
        Assert.Empty(game.Errors);
    }
}
