/*
 * Plays the lobby room end to end with headless game clients that share a server: the countdown,
 * removing players, leaving, refused requests and the drawing of seats. Tests mostly get a host
 * from LobbySteps.StartInRoom, join further clients with AddGuest, and press controls by name.
 * What one client does reaches another only after a while, so checks across clients poll through
 * Expect or an Until step, while plain assertions read a state already reached. The private
 * helpers at the end end a lobby without using its buttons, either silently through the hub or
 * followed by a command published on the client.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.Hubs;
using SharedModule.DTOs.Lobbies;
using SharedModule.Enums;
using SharedModule.Enums.Game;
using Tessaven.EndToEnd.Login;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Loop;
using Tessaven.Tools.Headless;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.Lobbies;

public sealed class LobbyRoomTests
{
    /// <summary>
    /// Runs three countdowns in one lobby, so each ending must bring the room back to a state from
    /// which Start works again. The second guest never presses Ready, which is what makes the
    /// second countdown fail.
    /// </summary>
    [Fact]
    public async Task The_countdown_shows_who_is_ready_and_ends_by_cancel_by_time_or_by_a_departure()
    {
        await using var host = await LobbySteps.StartInRoom();
        var (quick, slow) = (await host.AddGuest(), await host.AddGuest());
        await ExpectNoCountdown();

        await host.Click("Start");
        await quick.Click("Ready");
        // The owner counts as ready from the start and alone gets Cancel. The first guest has
        // swapped Ready for ReadyState, and the second still has Ready.
        await host.Expect(
            ("Countdown Cancel ReadyState", "Countdown ReadyState", "Countdown Ready"),
            () => (host.Navigation(), quick.Navigation(), slow.Navigation()));
        // Seen from the second guest's screen, Seat2 holds the guest who confirmed and Seat3 the
        // one who did not, so only the first mark shows.
        await slow.Expect((true, false), () => (slow.Host.IsShown("Seat2/Online"), slow.Host.IsShown("Seat3/Online")));
        await host.Click("Cancel");
        await ExpectNoCountdown();

        // This countdown runs out with one guest unconfirmed, so the host gets an error and the
        // room returns to Start.
        await host.Click("Start");
        await host.Pass(20);
        await host.DismissOnlyError(nameof(OperationErrorType.NotAllPlayersReadyYet));
        await ExpectNoCountdown();

        await host.Click("Start");
        await slow.Click("Close");
        await slow.UntilBackAtNewGame();
        await ExpectNoCountdown();
        // Seats counts from zero, so index 2 is Seat3, which the departed guest held.
        Assert.Equal("free", host.Seats()[2]);

        // Polls the buttons of both screens first, because the guest's follows the host's with a
        // delay, and only then looks once for leftover ready marks. The second guest is not
        // consulted, so the check also works after that guest has left.
        async Task ExpectNoCountdown()
        {
            await host.Expect(("Start", "Waiting"), () => (host.Navigation(), quick.Navigation()));
            Assert.False(ShowsAnyoneReady(host) || ShowsAnyoneReady(quick));
        }

        static bool ShowsAnyoneReady(HeadlessGame game) =>
            game.Host.Shown<UIGameLobbyPlayerView>().Any(seat => game.Host.IsShown($"{seat.Name}/Online"));
    }

    [Fact]
    public async Task A_new_custom_lobby_plays_to_21_on_any_map_and_its_room_does_not_show_whether_it_is_private()
    {
        await using var game = await LobbySteps.StartAtMapPage();
        await game.Click(LobbySteps.FourSeatMap, "SelectMap");
        // The goal is followed from the drop-down through the stored options to the room's own
        // text, and must read 21 in each place.
        Assert.Equal("21", game.Host.Find<DropDown>("VictoryPoints").Label.Value);
        await game.Click("Create");
        await game.UntilOnlyPage<IUIGameLobbyPlayersPopupMediator>();

        var lobby = game.Lobby().Lobby!;
        Assert.Equal((21u, GameVisibility.Private), (lobby.Options.VictoryPoints, lobby.Options.Visibility));
        Assert.Equal("21", game.TextOf("VictoryPointsOption"));
        // Gathers every label in the room, so the invite code or the word Private would be found
        // wherever it appeared.
        var room = game.Host.Shown<UIGameLobbyPlayersPopupView>().Single().Descendants().OfType<Label>();
        Assert.DoesNotContain(room, label => label.Value.Contains(lobby.InviteCode!) || label.Value.Contains("Private"));

        // Changing to the six-seat map from inside the room raises the player limit to 6 but must
        // leave the goal at 21.
        await game.Click("MapPage", LobbySteps.SixSeatMap, "SelectMap", "PlayersPage");
        await game.Expect(("Alderland", "21"), () => (game.MapInRoom(), game.TextOf("VictoryPointsOption")));
        Assert.Equal((21u, 6u), (game.Lobby().Lobby!.Options.VictoryPoints, game.Lobby().GameOptions.MaximumPlayers));
    }

    [Fact]
    public async Task Only_the_owner_can_remove_a_player_who_may_then_join_again()
    {
        await using var host = await LobbySteps.StartInRoom();
        var guest = await host.AddGuest();

        // None of these seats may open a menu: the owner's and an empty one when a guest clicks,
        // and the owner's own when the owner clicks.
        foreach (var (game, seat) in new[] { (guest, "Seat1"), (guest, "Seat3"), (host, "Seat1") })
        {
            game.Host.Click(game.Host.Find(seat).WorldRect.Center);
            Assert.False(game.Host.IsShown("Remove") || game.Host.IsShown("AddBot"));
        }

        // The removed guest lands on the new game popup without a message. The host is then alone,
        // so Start gives way to Waiting.
        await host.Click("Seat2", "Remove");
        await guest.UntilBackAtNewGame();
        AssertNothingSaid(guest);
        await host.Expect(("free", "Waiting"), () => (host.Seats()[1], host.Navigation()));

        // Removal does not bar the guest: joining from the list gives back the second seat, and
        // the host can start again.
        await guest.Click("Lobbies", "Game1/Select");
        await host.Expect(("Guest 2", "Start"), () => (host.Seats()[1], host.Navigation()));
    }

    [Fact]
    public async Task A_click_beside_a_seats_menu_closes_it_and_not_the_lobby_which_Escape_leaves()
    {
        await using var game = await LobbySteps.StartInRoom();

        await game.Click("Seat2");
        // With a seat's menu open, a click on the spot of the Close button only shuts the menu.
        // Without the menu the same button leaves the lobby.
        game.Host.Click(game.Host.Find("Close").WorldRect.Center);
        Assert.False(game.Host.IsShown("AddBot"));
        Assert.NotNull(game.Lobby().Lobby);

        // The menu is opened again first, because Escape must leave the lobby even while a menu is
        // showing.
        await game.Click("Seat2");
        await game.PressEscape();
        await game.UntilBackAtNewGame();
        Assert.Null(game.Lobby().Lobby);
    }

    [Theory]
    [InlineData("PlayersPage")]
    [InlineData("SettingsPage")]
    [InlineData("MapPage")]
    public async Task Every_page_closes_onto_the_menu_however_the_lobby_ends(string page)
    {
        await using var host = await LobbySteps.StartInRoom();
        var guest = await host.AddGuest();

        // The first ending is the owner's Escape with a guest present: it closes the lobby for
        // both, and the guest gets no message.
        await host.Click(page);
        await host.PressEscape();
        await host.UntilBackAtNewGame();
        await guest.UntilBackAtNewGame();
        AssertNothingSaid(guest);

        // Each ending uses up a lobby, so they are kept as functions and run one by one, each on a
        // newly made lobby opened at the same page.
        List<Func<Task>> endings = [() => host.Click("Close"), () => Announce(host, new ConnectionClosedCmd())];
        // LobbyLeftCmd closes the room but leaves the settings and map pages open, as the next
        // test shows, so here it is tried from the players page alone.
        if (page == "PlayersPage")
            endings.Add(() => Announce(host, new LobbyLeftCmd()));
        foreach (var end in endings)
        {
            await OpenOwnLobbyOn(host, page);
            await end();
            await host.UntilBackAtNewGame();
            AssertNothingSaid(host);
        }

        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("SettingsPage", typeof(IUIGameLobbySettingsPopupMediator))]
    [InlineData("MapPage", typeof(IUIGameLobbySelectMapPopupMediator))]
    public async Task Only_the_room_closes_when_the_server_puts_the_player_out_of_the_lobby(string page, Type shown)
    {
        await using var host = await LobbySteps.StartInRoom();
        // Leaves the lobby made by StartInRoom, because OpenOwnLobbyOn begins at the new game
        // popup.
        await host.PressEscape();
        await host.UntilBackAtNewGame();

        await OpenOwnLobbyOn(host, page);
        // Waits until the chosen page is the only one open. If the room were still closing, its
        // disappearance later could not be put down to the command.
        await host.Until(() => host.OpenPages() is [var open] && open == shown, seconds: 5);
        await Announce(host, new LobbyLeftCmd());
        await host.Settle();

        Assert.Equal([shown], host.OpenPages());
        AssertNothingSaid(host);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public async Task A_refused_start_cancel_or_ready_can_be_pressed_again()
    {
        await using var host = await LobbySteps.StartInRoom();
        var guest = await host.AddGuest();
        await host.Click("Start");
        // Ready appears on the guest's screen only once the countdown has reached it, so the guest
        // must not leave before that.
        await guest.Until(() => guest.Host.IsShown("Ready"));

        // A player is not told of their own departure, so both go on seeing a lobby that the server has closed.
        await LeaveBehindTheScreen(guest);
        await LeaveBehindTheScreen(host);
        await PressInVain(guest, "Ready");
        // With the guest gone the host's room shows one player and no Start button, although the
        // host has left on the server too.
        await host.Expect("Waiting", host.Navigation);
        // Start needs a second player, so one is put straight into the client's own list and the
        // room is told to redraw. SlotIndex 1 is the second seat.
        host.Lobby().Players.Add(new LobbyPlayerInfoDto { Id = Guid.NewGuid(), Name = "Stray", SlotIndex = 1 });
        host.Publish(new LobbyPlayersUpdatedCmd(host.Lobby().Players));
        await PressInVain(host, "Start");

        // Cancel needs a running countdown, so a new lobby with a computer player is made and
        // started before the host leaves it through the hub.
        await host.Click("Close", "Custom", "SelectMap", "Create");
        await host.AddComputerPlayer();
        await host.Click("Start");
        await LeaveBehindTheScreen(host);
        await PressInVain(host, "Cancel");

        // Presses a button whose request the server refuses, checks that the button is still shown
        // while the error is up, then dismisses the error so the next step can click.
        static async Task PressInVain(HeadlessGame game, string button)
        {
            await game.Click(button);
            await game.UntilError(nameof(OperationErrorType.LobbyNotFound));
            Assert.True(game.Host.IsShown(button), button);
            await game.DismissOnlyError(nameof(OperationErrorType.LobbyNotFound));
        }
    }

    [Fact]
    public async Task Players_sit_at_their_slots_and_what_does_not_fit_the_room_is_left_out()
    {
        await using var game = await LobbySteps.StartInRoom();
        var lobby = game.Lobby();
        // Gives the room values beyond its range: a player limit far above the number of seats,
        // and an immunity value with no name, which must appear as its number.
        lobby.GameOptions.MaximumPlayers = uint.MaxValue;
        lobby.GameOptions.Immunity = (ImmunityType)77;
        // Of these slots only 8 exists, as the ninth and last seat; -1 and 9 fall just outside.
        // Inserting them before the host shows that seats follow SlotIndex and not the order of
        // the list.
        int[] slots = [8, -1, 9];
        lobby.Players.InsertRange(0, slots.Select(slot => new LobbyPlayerInfoDto { Name = $"At {slot}", SlotIndex = slot }));

        game.Publish(new LobbyOptionsUpdatedCmd());

        // Nine seats in all: the host in the first, seven free, and slot 8 in the last.
        Assert.Equal(["Guest 1", .. Enumerable.Repeat("free", 7), "At 8"], game.Seats());
        Assert.Equal("77", game.TextOf("ImmunityOption"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_room_opened_with_a_false_flag_does_not_lead_to_the_map_page()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        // Makes the lobby through the repository instead of the pages, so that the test itself can
        // open the room and choose the flag.
        game.Host.Run(game.Lobby().CreateNewLobby);
        await game.Until(() => game.Lobby().Lobby is not null);

        await game.Show<IUIGameLobbyPlayersPopupMediator>(false);
        game.Host.Click(game.Host.Find("MapPage").WorldRect.Center);
        // Gives a page time to open, since its absence would prove nothing straight after the
        // click.
        await game.Settle();

        Assert.False(game.IsShown<IUIGameLobbySelectMapPopupMediator>());
    }

    /// <summary>
    /// Needs the new game popup to be taking clicks. The lobby stays private because Public is not
    /// pressed. It waits for the room before choosing the page, as the setup pages have buttons
    /// with the same names.
    /// </summary>
    private static async Task OpenOwnLobbyOn(HeadlessGame host, string page)
    {
        await host.Click("Custom", "SelectMap", "Create");
        await host.UntilOnlyPage<IUIGameLobbyPlayersPopupMediator>();
        await host.Click(page);
    }

    // A forced exit, like a lost connection, closes the lobby's pages with no message of their own.
    private static void AssertNothingSaid(HeadlessGame game) => Assert.False(game.IsShown<IUIPopupMediator>());

    /// <summary>
    /// Leaves on the server without touching the pages, which stay as they were. The call is not
    /// awaited, so Settle gives it time to take effect.
    /// </summary>
    private static Task LeaveBehindTheScreen(HeadlessGame game)
    {
        game.Do<IMultiplayerHubController>(hub => hub.LeaveLobbyAsync().Forget());
        return game.Settle();
    }

    /// <summary>
    /// Leaves on the server before publishing, so that the client hears of the ending when it
    /// really has no lobby there and can make a new one afterwards.
    /// </summary>
    private static async Task Announce<T>(HeadlessGame game, T ending) where T : BaseCommand
    {
        await LeaveBehindTheScreen(game);
        game.Publish(ending);
    }
}
