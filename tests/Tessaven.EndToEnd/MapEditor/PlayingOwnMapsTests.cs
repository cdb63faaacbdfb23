/*
 * Runs maps from drawing to play against a headless game: through the editor and its PlayMap
 * button, through a custom lobby, from the profile's map list, and from details published by hand.
 * Most tests draw and save with EditorSteps, click towards a room, wait for a condition, then
 * compare the lobby's options and map with what was drawn. Waiting comes before asserting because
 * rooms and previews appear some time after the click that asks for them. The private helpers find
 * entries and count harbours, and SlowOverlay lets a test decide when the loading overlay
 * completes.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.User;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Gameplay.PlayerProfilePopup;
using Foundation.GUI.States.Loading;
using Foundation.Services.Localization;
using Foundation.StateMachine.App.States;
using Microsoft.Extensions.DependencyInjection;
using SharedModule.DTOs.Tessaven;
using SharedModule.DTOs.Tessaven.Maps;
using Tessaven.EndToEnd.Lobbies;
using Tessaven.EndToEnd.Login;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Storage;
using Tessaven.Tools.Headless;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.MapEditor;

public sealed class PlayingOwnMapsTests : IDisposable
{
    /// <summary>
    /// Holds a parent-folder step, a slash and a colon, so using it as a bare file name would leave
    /// the folder or be refused on some systems. The name must come back unchanged in the editor
    /// and in the history.
    /// </summary>
    private const string AwkwardName = "../a:b";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share this folder.
    /// It outlives both games of the restart test and goes when Dispose is called.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_drawn_map_survives_a_restart_is_played_and_appears_in_the_history()
    {
        // Both games get this one setup, so the second starts on the data that the first left
        // behind.
        var setup = new GameSetup { DataPath = _folder.Path };
        // The block disposes the first game before the second starts, which is what makes this a
        // restart. Without its braces both would run at once on the same folder.
        await using (var first = await EditorSteps.StartInEditor(setup))
        {
            // A tile click chooses what the following hex clicks paint: two hexes get random
            // tiles, then two get fields.
            first.ClickAll("TerrainTab", "TileRandom", "Hex3_4", "Hex4_3", "TileField", "Hex4_5", "Hex5_5");
            first.ClickAll("PortsTab", "PortWood", "Hex2_4");
            await first.DrawAndSave(AwkwardName, EditorSteps.Islet);
            await first.Click("GoHome");
        }

        await using var game = await EditorSteps.StartInEditor(setup);
        game.ClickAll("MapsTab", "Map4");
        // The same count of 7 land hexes is expected again from the engine once the match runs, so
        // a hex lost in saving, loading or starting would show at one of the two places.
        Assert.Equal((AwkwardName, 7), (game.Map().Name, game.Map().Hexes.Count(hex => hex.IsLandTile())));
        await game.Click("Back");

        await PlayLastMapOfProfile(game);
        await game.Until(() => game.Host.CanClick("Seat2"));
        // Takes the room's options and a fresh copy of the defaults. The map id and the player
        // limit are then overwritten in the copy, so these two may differ from the defaults and a
        // difference in any other option fails the comparison.
        var (options, defaults) =
            (game.Lobby().Lobby!.Options, game.Lobby().CreateGameOptionsCopy(LobbyRepository.GameOptionsDefault));
        var map = game.Lobby().MapModel!;
        (defaults.MapId, defaults.MaximumPlayers) = (map.MapGuidId, (uint)map.MaxPlayers);
        Assert.Equivalent(defaults, options);
        await game.AddComputerPlayer();
        await game.Click("Start");
        // Corners are offered once the match has reached its setup, so FinishSetup must not be
        // called earlier.
        await game.Until(() => game.Offers.Corners is not null);
        await game.FinishSetup();
        // Counts in the engine's own state rather than in the lobby's model, which shows that the
        // drawn map is the one being played.
        Assert.Equal(7, (await game.EngineState()).GameMap.MapModel.Hexes.Count(hex => hex.IsLandTile()));
        await game.Click("Menu", "Surrender");
        await game.UntilAtMenu();

        await game.Click("Profile", "HistoryPage");
        Assert.Contains(AwkwardName, game.Host.Texts);
        // One view for the player who surrendered and one for the computer player.
        Assert.Equal(2, game.Host.Shown<UIPlayerProfileHistoryPlayerView>().Count);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Playing_a_saved_map_opens_a_room_with_its_settings_over_the_menu(bool isServerFaster)
    {
        var overlay = new SlowOverlay();
        // When several registrations exist for one service, the container resolves the last, so
        // the slow overlay can stand in for the game's own.
        await using var game = await EditorSteps.StartInEditor(
            new GameSetup { Replace = services => services.AddSingleton<IUILoadingOverlayMediator>(overlay) });
        var lobby = game.Get<ILobbyRepository>();
        // Index 0 of Target and index 1 of Players are expected to arrive in the room as 13
        // victory points and 3 players.
        game.Host.Choose("Target", 0);
        game.Host.Choose("Players", 1);
        await game.DrawAndSave("Islet", EditorSteps.Islet);
        // Set after saving, so that overlays shown until now complete at once. With isServerFaster
        // true the overlay holds back until the lobby exists, so the server's answer comes first;
        // with false the condition holds immediately and the overlay completes first. Both orders
        // must end in the same room.
        overlay.HasAppeared = () => !isServerFaster || lobby.Lobby is not null;
        await game.Click("PlayMap");
        await game.Until(() => game.Host.CanClick("Seat2"));
        // Lets pending work finish first, so a map selection popup that opens late would still be
        // caught by the next check.
        await game.Settle();
        Assert.False(game.IsShown<IUIGameLobbySelectMapPopupMediator>());

        var options = lobby.Lobby!.Options;
        Assert.Equal((lobby.MapModel!.MapGuidId, 13u, 3u), (options.MapId, options.VictoryPoints, options.MaximumPlayers));
        Assert.Equal((TimePerTurn.OneMinute, true), (options.TimePerTurn, lobby.IsLobbyCustom));
        Assert.True(HasSuggestedRules(options));

        await game.Click("Close");
        game.AssertAtMenu();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_drawn_map_is_played_in_a_public_lobby_and_a_guest_who_joins_sees_uncharted_waters()
    {
        await using var host = await EditorSteps.StartInEditor();
        await host.DrawAndSave("Islet", EditorSteps.Islet);
        await host.Until(() => host.Host.IsShown("PlayMap"));
        await host.Click("GoHome", "NewGame", "Custom");
        // The entry can be looked up once its name is on screen; EntryOf throws if it is missing.
        await host.Until(() => host.Host.IsShown("MapPreview") && host.Host.Texts.Contains("Islet"));
        await host.Click(EntryOf(host, "Islet"), "SelectMap", "Public", "Create");
        await host.UntilOnlyPage<IUIGameLobbyPlayersPopupMediator>();

        Assert.Equal("Islet", host.MapInRoom());

        var guest = await host.AddGuest();
        // The guest has joined but is given no map, and a localized notice has to appear in its
        // place.
        Assert.Null(guest.MapInRoom());
        Assert.Contains(guest.Host.Run(() =>
            LocalizationProvider.GetMainMenuString("lobby_map_hidden")), guest.Host.Texts);
    }

    [Fact]
    public async Task A_drawn_map_is_pictured_with_its_port_as_water_listed_as_its_authors_and_played_to_21_as_any_other()
    {
        await using var game = await EditorSteps.StartInEditor();
        // Index 0 stood for 13 points when playing straight from the editor. Here the lobby is
        // made from the menu, and it is expected to have 21 points despite this choice.
        game.Host.Choose("Target", 0);
        game.ClickAll("TerrainTab", "TileField", "Hex3_4", "PortsTab", "PortWood", "Hex2_4");
        // The port is drawn as one harbour in the editor, while the preview of the same map must
        // show none.
        Assert.Equal(1, Harbours(game, "Hex2_4"));
        await game.DrawAndSave("Islet", EditorSteps.Islet);
        await game.Until(() => game.Host.IsShown("PlayMap"));
        await game.Click("GoHome");

        await game.Click("NewGame", "Custom");
        await game.Until(() => game.Host.IsShown("MapPreview") && game.Host.Texts.Contains("Islet"));
        var entry = EntryOf(game, "Islet");
        // Reads the entry's first two non-empty labels, which must be the map's name followed by
        // the user's own name.
        Assert.Equal(["Islet", game.Get<IUserRepository>().GetUser()!.Name], game.Host.Find(entry).Descendants()
            .OfType<Label>().Select(label => label.Value).Where(text => text.Length > 0).Take(2));
        await game.Click(entry);
        await game.Settle();
        Assert.Equal(0, Harbours(game, "MapPreview"));

        await game.Click("SelectMap", "Create");
        await game.Until(() => game.Lobby().Lobby is not null);
        Assert.Equal(21u, game.Lobby().Lobby!.Options.VictoryPoints);
        Assert.True(HasSuggestedRules(game.Lobby().Lobby!.Options));
    }

    [Fact]
    public async Task A_lobby_that_the_server_will_not_start_on_a_map_too_small_for_its_players_says_why()
    {
        await using var game = await EditorSteps.StartInEditor();
        // A single land hex is enough to save a map but too little to seat the players.
        await game.DrawAndSave("Rock", "Hex4_4");
        await game.Click("PlayMap");
        await game.AddComputerPlayer();

        await game.Click("Start");

        await game.DismissOnlyError("InvalidLobbyGameOptions");
        // The refusal must leave the room usable: no game has started and Start can be clicked
        // again.
        Assert.False(game.Get<ILobbyRepository>().IsGameStarted);
        Assert.True(game.Host.CanClick("Start"));
    }

    [Fact]
    public async Task A_local_match_does_not_start_on_a_map_too_small_for_its_players()
    {
        await using var game = await EditorSteps.StartInEditor();
        await game.DrawAndSave("Alderland", "Hex4_4");

        await game.EnterLocalMatch();

        await game.DismissOnlyError("match_setup_failed");
        Assert.IsAssignableFrom<IMainMenuState>(game.State);
    }

    [Fact]
    public async Task The_saved_popup_plays_the_map_that_the_server_describes_with_its_size_and_hexes()
    {
        // Needs no editor, because the details that would come from the server are built here and
        // published.
        await using var game = await HeadlessGame.StartAtMainMenu();
        var land = new HexConfigDto
        {
            Id = Guid.NewGuid(),
            Position = new(2, 1),
            Neighbors = new Guid[6],
            TileConfigId = Guid.NewGuid(),
            AssignedDiceNumber = 8,
        };
        // The port names the land hex by id as its neighbour and has no tile or dice number, so
        // each hex tests fields that the other leaves unset.
        var port = new HexConfigDto
        {
            Id = Guid.NewGuid(),
            Position = new(1, 1),
            Neighbors = new Guid[6],
            PortConfigId = Guid.NewGuid(),
            AssignedNeighbor = land.Id,
        };
        // The numbers 7, 3, 13, 11 and 9 all differ, so two fields swapped during conversion would
        // fail the comparison below.
        var details = new GameMapDetailsDto
        {
            MapId = 7,
            MapGuidId = Guid.NewGuid(),
            Name = "Shoal",
            Description = "Two hexes",
            MaxPlayers = 3,
            VictoryPoints = 13,
            SizeX = 11,
            SizeY = 9,
            Hexes = [land, port],
        };

        game.Publish(new SaveMapSuccessCmd(details));
        await game.Click("PlayMap");

        var map = game.Get<ILobbyRepository>().MapModel!;
        Assert.Equal(
            (7L, details.MapGuidId, "Shoal", "Two hexes", 3, 13, 11, 9),
            (map.MapId, map.MapGuidId, map.Name, map.Description, map.MaxPlayers, map.VictoryPoints, map.SizeX, map.SizeY));
        // Compares ids in sequence, so the order of the hexes must survive too; the next checks
        // rely on it by using indexes 0 and 1.
        Assert.Equal([land.Id, port.Id], map.Hexes.Select(hex => hex.Id));
        Assert.Equal((land.TileConfigId, 8), (map.Hexes[0].TileConfigId, map.Hexes[0].AssignedDiceNumber));
        Assert.Equal((port.PortConfigId, land.Id), (map.Hexes[1].PortConfigId, map.Hexes[1].AssignedNeighbor));
    }

    /// <summary>
    /// True when all five switches match: four on and the starting resources off.
    /// </summary>
    private static bool HasSuggestedRules(GameOptionsDto options) => options is
    {
        EnableCharitySevenRolls: true, EnableRaids: true, EnableCulture: true, EnableLuckySevenRaid: true,
        EnableStartingResources: false,
    };

    /// <summary>
    /// Returns the name of the entry that has a label exactly equal to the map's name, for use as a
    /// click target. First throws when there is none, so callers wait for the text beforehand.
    /// </summary>
    private static string EntryOf(HeadlessGame game, string mapName) => game.Host.Shown<UISelectMapInfoView>()
        .First(entry => entry.Descendants().OfType<Label>().Any(label => label.Value == mapName)).Name!;

    /// <summary>
    /// Counts active nodes alone, so a harbour that exists but is switched off does not count.
    /// </summary>
    private static int Harbours(HeadlessGame game, string within) =>
        game.Host.Find(within).Descendants().Count(node => node is { Name: "Harbour", Active: true });

    [Fact]
    public async Task A_map_without_hexes_opens_no_lobby()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        await game.Show<IUIPlayerProfileMapsPopupMediator>();

        game.Host.Click("Map1/PlayMap");
        // Plays the server's answer by hand, with an empty hex list, after the click that asks to
        // play.
        game.Publish(new OnGetGameMapDetailsSuccessCmd(new() { Hexes = [] }, MapGettingType.Preview));

        await game.DismissOnlyError("map_empty");
        Assert.False(game.IsShown<IUIGameLobbyPlayersPopupMediator>());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Takes the last map listed, so the list must not be empty. Each row has its own PlayMap
    /// button, hence the path that begins with the row's name, and the row is scrolled to before it
    /// is clicked.
    /// </summary>
    private static async Task PlayLastMapOfProfile(HeadlessGame game)
    {
        await game.Click("Profile", "MapsPage");
        var play = $"{game.Host.Shown<UIPlayerProfileMapView>()[^1].Name}/PlayMap";
        game.Host.ScrollTo(play);
        await game.Click(play);
    }

    /// <summary>An unseen overlay that takes as long to appear as the test says.</summary>
    private sealed class SlowOverlay : IUILoadingOverlayMediator
    {
        /// <summary>
        /// Read anew at each Show and while waiting, so a test can change it midway. By default the
        /// overlay completes at once.
        /// </summary>
        public Func<bool> HasAppeared { get; set; } = () => true;
        public UIViewGroup Group => UIViewGroup.Overlay;
        public bool IsShown { get; private set; }
        public bool IsStacked => false;
        public bool BackTriggerAllowed => false;
        public string Title => "";

        /// <summary>
        /// Returns without waiting for the overlay. If HasAppeared is already true, onComplete has
        /// run before Show returns, because Appear is synchronous up to its first await.
        /// </summary>
        public void Show(Action? onComplete = null, params object?[] payload) => Appear(onComplete).Forget();

        public void Hide(Action? onComplete = null, bool forced = false)
        {
            IsShown = false;
            onComplete?.Invoke();
        }

        public void Back() { }
        public void Focused() { }
        public void UnFocused() { }

        /// <summary>
        /// IsShown turns true before any waiting, so the overlay counts as shown while onComplete
        /// is still pending. Testing the condition first skips the frame loop when there is nothing
        /// to wait for.
        /// </summary>
        private async Task Appear(Action? onComplete)
        {
            IsShown = true;
            if (!HasAppeared())
                await FrameLoop.Current.WaitUntil(HasAppeared);
            onComplete?.Invoke();
        }
    }
}
