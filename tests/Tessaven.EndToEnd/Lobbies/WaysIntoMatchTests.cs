/*
 * Follows players from the menus through the lobby and into a running match. Each test fills a
 * room, starts it, gets the confirmations it needs and waits with UntilOnBoard. It then compares
 * what the clients show with the match itself, read from the client's Match or from the server's
 * engine state. Along the way the tests check that the match is entered just once, whichever page
 * is open when it begins.
 */
using Foundation.Domain.Application.Commands;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.StateMachine.App.States.Game;
using Tessaven.EndToEnd.Login;
using Tessaven.Tools.Headless;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.Lobbies;

public sealed class WaysIntoMatchTests
{
    [Fact]
    public async Task A_new_guest_clicks_through_to_a_match_of_four_with_the_chosen_map_and_options()
    {
        await using var game = await HeadlessGame.Start();

        await game.Click("Guest", "NewGame", "Custom", LobbySteps.FourSeatMap, "SelectMap");
        // The options are picked by position: the first goal is 13, the second turn time 90
        // seconds, the third immunity below 5 points. LuckySeven starts on, so one click turns it
        // off.
        await game.Click("VictoryPoints", "Option0", "TimePerTurn", "Option1", "Immunity", "Option2", "LuckySeven", "Create");
        await game.UntilOnlyPage<IUIGameLobbyPlayersPopupMediator>();
        Assert.Equal("Waiting", game.Navigation());
        Assert.Equal("Brightwater Isles", game.MapInRoom());
        Assert.False(game.Host.IsShown("MapName"));
        Assert.Equal(
            ["13", "90 seconds", "Below 5 points"],
            new[] { "VictoryPointsOption", "TimePerTurnOption", "ImmunityOption" }.Select(game.TextOf));

        // The first bot goes to the third seat by hand, leaving a gap at the second. The two
        // helper calls fill what is left, making four with the guest.
        await game.Click("Seat3", "AddBot");
        await game.AddComputerPlayer();
        await game.AddComputerPlayer();
        Assert.DoesNotContain("free", game.Seats());
        await game.Click("Start");
        await game.UntilOnBoard();

        // Reads the engine's own state, so the options are checked where the match uses them and
        // not just in the lobby.
        var match = await game.EngineState();
        Assert.Equal(4, match.Players.Count);
        Assert.Equal("Brightwater Isles", match.GameMap.MapModel.Name);
        Assert.True(match.GameOptions is
        {
            VictoryPoints: 13, TimePerTurn: TimePerTurn.OneAndHalfMinute, Immunity: ImmunityType.VP5, EnableLuckySevenRaid: false,
        });
        // Entering the match must also clear the lobby from the client.
        Assert.Null(game.Lobby().Lobby);
    }

    [Theory]
    [InlineData("PlayersPage")]
    [InlineData("SettingsPage")]
    [InlineData("MapPage")]
    public async Task A_guest_who_gets_ready_is_carried_into_the_match_with_the_owner_on_any_page(string ownersPage)
    {
        await using var host = await LobbySteps.StartInRoom();
        var guest = await host.AddGuest();
        // The map has four seats: two taken and two free. The fifth is locked, and the slice
        // leaves out the rest.
        Assert.Equal(["Guest 1", "Guest 2", "free", "free", "locked"], guest.Seats()[..5]);

        // The owner turns to the page while the countdown is already running, so the match begins
        // with that page open.
        await host.Click("Start", ownersPage);
        await guest.Click("Ready");
        await host.Until(() => host.State is IGameState);
        // The state is remembered before the start command is published a second time. The Same
        // check below fails if the repeat makes the client enter a new state.
        var entered = host.State;
        host.Publish(new GameInitializeCmd());
        await host.UntilOnBoard();
        await guest.UntilOnBoard();

        Assert.Same(entered, host.State);
        // Sorted by name, because the order of players in a match need not be the order of seats.
        Assert.Equal(["Guest 1", "Guest 2"], guest.Match.Players.Select(player => player.PlayerName).Order());
    }

    [Fact]
    public async Task Every_player_sees_the_one_who_moves_first_in_the_list_of_players()
    {
        await using var host = await LobbySteps.StartInRoom();
        var guest = await host.AddGuest();
        await host.AddComputerPlayer();
        var last = await host.AddGuest();
        await host.Click("Start");
        // Each guest has to confirm; the owner and the computer player do not.
        await guest.Click("Ready");
        await last.Click("Ready");
        HeadlessGame[] everyone = [host, guest, last];
        foreach (var game in everyone)
        {
            await game.UntilOnBoard();
            // The board can appear before the client knows whose turn it is, so this is waited for
            // separately on each client.
            await game.Until(() => game.Match.CurrentPlayer is not null);
        }

        var match = await host.EngineState();
        // The engine's order of turns is the reference: its first player must be the current one
        // and must head the list on each screen.
        var turns = match.Players.OrderBy(player => player.OrderIndex).Select(player => player.PlayerId).ToList();
        Assert.Equal(turns[0], host.Match.CurrentPlayer?.PlayerId);
        foreach (var game in everyone)
            Assert.Equal(turns[0], game.Host.Shown<UITopPanelPlayerView>().First().PlayerId);
    }

    [Fact]
    public async Task A_match_that_begins_while_a_page_turns_is_entered_once()
    {
        await using var game = await LobbySteps.StartInRoom();
        await game.AddComputerPlayer();
        await game.Click("Start");
        // Lets part of the countdown go by, so that the match starts around the time the settings
        // page opens. The computer player needs no confirmation.
        await game.Pass(2.2);

        await game.Click("SettingsPage");
        await game.UntilOnBoard();

        Assert.Equal(2, game.Match.Players.Count);
        // The log must hold one entry for entering the game state; a second entry would mean that
        // the page change caused another start.
        Assert.Single(game.Host.Log.Entries, entry => entry.Text.Contains($"Enter state: {nameof(IGameState)}"));
    }

    [Fact]
    public async Task In_a_live_lobby_nobody_owns_the_seats_and_everyone_confirms()
    {
        await using var game = await HeadlessGame.Start();
        // The live lobby is reached here with an account logged in by email, unlike the guests in
        // the other tests.
        await game.LogInByEmail();

        await game.Click("NewGame", "Live");
        await game.UntilOnlyPage<IUIGameLobbyPlayersPopupMediator>();
        Assert.Equal("Waiting", game.Navigation());
        Assert.DoesNotContain(["MapPreview", "MapName", "BackStep"], game.Host.IsShown);

        // The page buttons are there for everyone, and lead somewhere only for the lobby's owner.
        await game.Click("SettingsPage");
        // Waits for a page that must not come, so that the check does not pass merely by being
        // early.
        await game.Settle();
        Assert.False(game.IsShown<IUIGameLobbySettingsPopupMediator>());

        await game.Click("Ready");
        await game.UntilOnBoard();
        // One client took part, yet the match has four players.
        Assert.Equal(4, game.Match.Players.Count);
    }
}
