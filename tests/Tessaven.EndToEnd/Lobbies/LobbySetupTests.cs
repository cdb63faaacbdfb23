/*
 * Tests the map and settings pages, both before a lobby exists and when its owner comes back to
 * them from the room. Tests click through the pages, then read the controls, the lobby repository
 * and the commands collected by Heard. To bring about refusals, late answers or empty lists, they
 * change the repository's options or publish a command on the client themselves. Heard has to be
 * called before the steps whose commands are to be counted.
 */
using Foundation.Domain.Application.Commands;
using Foundation.GUI.States.Gameplay.GameLobby;
using SharedModule.DTOs.Tessaven.Maps;
using SharedModule.Enums;
using SharedModule.Enums.Game;
using Tessaven.EndToEnd.Login;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.Lobbies;

public sealed class LobbySetupTests
{
    /// <summary>
    /// The switches that are on in a new lobby; StartingResources is the one left off. The names
    /// must follow the order of Switches, because the whole string is compared.
    /// </summary>
    private const string SuggestedSwitches = "Charity Raids Culture LuckySeven";

    /// <summary>
    /// This order, not the order on the screen, decides how SwitchesOn writes its result.
    /// </summary>
    private static readonly string[] Switches = ["Charity", "StartingResources", "Raids", "Culture", "LuckySeven"];

    [Fact]
    public async Task The_switches_start_as_suggested_for_each_new_lobby_and_then_keep_the_owners_choices()
    {
        // The suggestion with Raids turned off and StartingResources turned on, as the clicks
        // below do.
        const string Chosen = "Charity StartingResources Culture LuckySeven";
        await using var game = await LobbySteps.StartAtMapPage();
        var updates = game.Heard<LobbyOptionsUpdatedCmd>();

        await game.Click("SelectMap");
        Assert.Equal(SuggestedSwitches, SwitchesOn(game));
        Assert.False(game.Button("Ranked").IsInteractable);
        // Goes back and picks a map after the changes, to show that choosing a map does not reset
        // the switches.
        await game.Click("Raids", "StartingResources", "MapPage", LobbySteps.FourSeatMap, "SelectMap");
        Assert.Equal(Chosen, SwitchesOn(game));

        await game.Click("Create", "SettingsPage");
        Assert.Equal((Chosen, "Create lobby"), (SwitchesOn(game), game.Button("Create").Label.Value));
        // Nothing has changed since the lobby was made, so pressing Create again must not bring an
        // options update.
        await game.Click("Create");
        Assert.Empty(updates);
        Assert.True(game.Lobby().GameOptions is
        {
            EnableRaids: false, EnableStartingResources: true, Visibility: GameVisibility.Private, Mode: GameMode.Normal,
        });

        // Once the lobby is closed, the next one starts from the suggestion again and not from the
        // last choices.
        await game.Click("Close", "Custom", "SelectMap");
        Assert.Equal(SuggestedSwitches, SwitchesOn(game));
    }

    [Fact]
    public async Task Changed_options_reach_the_other_players_when_applied_and_are_dropped_by_the_players_button()
    {
        await using var host = await LobbySteps.StartInRoom();
        var guest = await host.AddGuest();
        Assert.Null(guest.MapInRoom());

        // Leaving the settings by the players button drops the new immunity, so the guest still
        // reads Off.
        await host.Click("BackStep", "Immunity", "Option6", "PlayersPage");
        Assert.Equal("Off", guest.TextOf("ImmunityOption"));

        await host.Click("SettingsPage", "BarbariansDelay", "Option4", "Create");
        // The delay arrives as 10 while immunity is still Off. This also proves that the dropped
        // choice was not kept and sent along with the later one.
        await guest.Expect(("Off", "10"), () => (guest.TextOf("ImmunityOption"), guest.TextOf("BarbariansDelayOption")));

        await host.Click("MapPage", LobbySteps.SixSeatMap, "SelectMap", "PlayersPage");
        Assert.Equal("Alderland", host.MapInRoom());
        // Six seats less the two players leave four free. The guest's room still names no map.
        await guest.Expect((4, null), () => (guest.Seats().Count(seat => seat == "free"), guest.MapInRoom()));
    }

    [Fact]
    public async Task A_map_that_is_too_small_for_those_seated_is_refused_and_not_shown()
    {
        await using var game = await LobbySteps.StartInRoom(LobbySteps.SixSeatMap);
        // Four computer players and the host make five, one more than the smaller map can seat.
        for (var computers = 0; computers < 4; computers++)
            await game.AddComputerPlayer();
        await game.Click("MapPage", LobbySteps.FourSeatMap, "SelectMap");
        await game.DismissOnlyError(nameof(OperationErrorType.InvalidLobbyGameOptions));

        await game.Click("PlayersPage");

        // Anything that is neither free nor locked is an occupant: five taken and one free show
        // that the six-seat map is still in force.
        var seats = game.Seats();
        Assert.Equal((5, 1), (seats.Count(seat => seat is not ("free" or "locked")), seats.Count(seat => seat == "free")));
        Assert.NotEqual("Brightwater Isles", game.MapInRoom());
    }

    [Theory]
    [InlineData("Create", null)]
    [InlineData("PlayersPage", null)]
    [InlineData("PlayersPage", "MapPage")]
    public async Task A_refused_lobby_can_be_asked_for_again_and_a_double_click_asks_once(string button, string? page)
    {
        // The request is made from the settings page, or from the map page when a page is given,
        // by either of the buttons that create a lobby.
        await using var game = await LobbySteps.StartAtMapPage();
        await game.Click(page is null ? ["SelectMap"] : ["SelectMap", page]);
        var results = game.Heard<OperationResultCmd>();

        // A limit of 99 players makes the server refuse the options. Setting it back to 4 lets the
        // same button succeed.
        game.Lobby().GameOptions.MaximumPlayers = 99;
        await game.Click(button);
        await game.DismissOnlyError(nameof(OperationErrorType.InvalidLobbyGameOptions));
        game.Lobby().GameOptions.MaximumPlayers = 4;
        game.Host.DoubleClick(game.Host.Find(button).WorldRect.Center);
        await game.UntilOnlyPage<IUIGameLobbyPlayersPopupMediator>();
        await game.Click("MapPage", "PlayersPage");

        await game.UntilOnlyPage<IUIGameLobbyPlayersPopupMediator>();
        // One refusal and one success. A double click that asked twice would add a third result.
        Assert.Equal([false, true], results.Select(result => result.Event.IsSuccess));
    }

    [Fact]
    public async Task Select_stores_the_highlighted_map_whatever_details_come_late()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        var details = game.Heard<OnGetGameMapDetailsSuccessCmd>();
        // Clicking the highlighted map a second time must not fetch its details again, so exactly
        // one command is heard.
        await game.Click("NewGame", "Custom", "Map1", "Map1");
        var first = Assert.Single(details);

        await game.Click("Map3");
        // Replays the first map's details after the third was highlighted, as a slow answer would
        // arrive. Select must still store the third.
        game.Publish(first);
        await game.Click("SelectMap");

        var (map, options) = (game.Lobby().MapModel!, game.Lobby().GameOptions);
        Assert.Equal(("Mistveil Strait", map.MapGuidId, 4u), (map.Name, options.MapId, options.MaximumPlayers));
        // The stored width equals the largest X among the map's hexes.
        Assert.Equal((int)map.Hexes.Max(hex => hex.Position.X), map.SizeX);
    }

    [Fact]
    public async Task Every_category_order_and_search_list_the_same_maps_and_an_empty_list_shows_nothing()
    {
        await using var game = await LobbySteps.StartAtMapPage();
        var sorting = game.Host.Find<DropDown>("Sorting");
        Assert.Equal(
            ("Newest MostGames Alphabetical Oldest LeastGames", "MostGames"),
            (string.Join(' ', sorting.Options.Select(option => option.ToString())), sorting.Label.Value));
        var lists = game.Heard<OnGetPresetMapsSuccessCmd>();
        // Names are kept in the order shown, so the comparisons below cover order as well as
        // content.
        var shipped = MapNames(game);

        // Changes the order to the first option, Newest, and sets a search text in the same step.
        game.Host.Run(() => (sorting.Value, game.Host.Find<TextField>("Search").Text) = (0, "Islet"));
        foreach (var category in (string[])["MyMaps", "FavoritesMaps", "AllMaps", "OfficialMaps"])
        {
            await game.Click(category);
            await game.Until(() => game.Host.IsShown("MapPreview"));
            Assert.Equal(shipped, MapNames(game));
        }

        // Four lists in all for the new order, the search text and the four category clicks
        // together.
        Assert.Equal(4, lists.Count);
        game.Publish(new OnGetPresetMapsSuccessCmd([]));
        Assert.Empty(MapNames(game));
        Assert.DoesNotContain(["EmptyState", "MapPreview"], game.Host.IsShown);
        Assert.Empty(game.Host.Shown<Spinner>());
    }

    [Fact]
    public async Task A_map_without_hexes_shows_an_empty_sea_and_one_without_details_shows_none_and_cannot_be_selected()
    {
        await using var game = await LobbySteps.StartAtMapPage();

        // Details with an empty list of hexes are still details, so the preview stays and no error
        // is raised.
        game.Publish(new OnGetGameMapDetailsSuccessCmd(new GameMapDetailsDto { MapId = 1, Hexes = [] }, MapGettingType.Preview));
        await game.Settle();
        Assert.True(game.Host.IsShown("MapPreview"));
        Assert.Empty(game.Errors);

        // Here only a list entry arrives and no details follow, so there is nothing to preview and
        // SelectMap must be disabled.
        game.Publish(new OnGetPresetMapsSuccessCmd([new GameMapListItemDto { MapId = 404, Name = "Gone" }]));
        await game.Settle();
        Assert.False(game.Host.IsShown("MapPreview"));
        Assert.False(game.Button("SelectMap").IsInteractable);
    }

    [Fact]
    public async Task A_double_click_on_select_stops_at_the_settings()
    {
        await using var game = await LobbySteps.StartAtMapPage();

        // The second click falls on the same spot while the settings page is on its way, and must
        // not press anything there. The pause gives a wrongly opened page time to appear.
        game.Host.DoubleClick(game.Host.Find("SelectMap").WorldRect.Center);
        await game.Pass(2);

        await game.UntilOnlyPage<IUIGameLobbySettingsPopupMediator>();
    }

    [Fact]
    public async Task Turning_back_before_a_page_has_appeared_leaves_one_page_open()
    {
        await using var game = await LobbySteps.StartInRoom();

        // Clicks without waiting for any page to finish opening. Several pages can be on screen at
        // once, each with buttons of the same name, so the first match is taken.
        foreach (var page in (string[])["SettingsPage", "PlayersPage", "MapPage", "PlayersPage"])
            game.Host.Click(game.Host.Shown<Button>().First(button => button.Name == page).WorldRect.Center);
        await game.Pass(2);

        // Which page wins is left open; there must be just one, and Escape must still close it.
        await game.Until(() => game.OpenPages() is [_], seconds: 5);
        await game.PressEscape();
        await game.UntilBackAtNewGame();
    }

    /// <summary>
    /// The first label inside each list entry is the map's name.
    /// </summary>
    private static string[] MapNames(HeadlessGame game) =>
        [.. game.Host.Shown<UISelectMapInfoView>().Select(entry => entry.Descendants().OfType<Label>().First().Value)];

    private static string SwitchesOn(HeadlessGame game) =>
        string.Join(' ', Switches.Where(name => game.Host.Find<Toggle>(name).IsOn));
}
