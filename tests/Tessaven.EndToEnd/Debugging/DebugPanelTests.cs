/*
 * Works the debug panel as a tester would: F12 opens it, controls are used by name, and the
 * outcome is read from the engine's state, the commands heard, the views or the log. The tests
 * cover cheats in local and server matches, dropped connections, the map editor, and matches
 * started from the panel, as well as situations in which the panel must be absent or do nothing.
 * Press and Enter bring a control into view before using it, and GainOreAndThrow proves that
 * cheats reach the match in play. The report's test stands in a class of its own because it writes
 * to a folder shared by the process.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Foundation.BuildSetup.Environment;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Gameplay.BurgerMenuPopup;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.MainMenu;
using Foundation.GUI.States.MapEditor;
using Foundation.Hubs;
using Foundation.Server.Common;
using Foundation.Services;
using Foundation.StateMachine.App.States;
using Foundation.Tweaks;
using Foundation.Tweaks.Options;
using SkiaSharp;
using Tessaven.Platform.Debugging;
using Tessaven.Platform.Input;
using Tessaven.Tools.Headless;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.Debugging;

public sealed class DebugPanelTests
{
    /// <summary>
    /// The Development environment is what brings the panel. A game started from the seed alone has
    /// none, as Without_cheats_there_is_no_panel_and_nothing_is_sent shows.
    /// </summary>
    private static readonly GameSetup WithCheats = new() { Seed = 7, Environment = BuildEnvironmentType.Development };

    /// <summary>What a connection that the panel drops leaves in the log.</summary>
    private const string DroppedOnPurpose = "Connection closed: ";

    [Fact]
    public async Task A_tester_starts_a_local_match_and_cheats_through_to_its_end()
    {
        await using var game = await HeadlessGame.StartAtMainMenu(WithCheats);
        // Listening has to begin before the match is started, or the first steps of the loading
        // would be missed.
        var progress = game.Heard<ApplicationLoadingUpdatedCmd>();
        game.Host.PressKey(Key.F12);
        await Press(game, "LocalGameStart");
        await game.Until(() => game.Offers.Corners is not null);
        // The whole sequence is compared, so a step that is repeated, left out or out of order
        // fails the test.
        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], progress.Select(step => step.Progress));
        await game.FinishSetup();

        await GainOreAndThrow(game);
        var endings = game.Heard<GameCompleteCmd>();
        await Press(game, "InstantWin");

        Assert.Single(endings);
        // The win goes through the engine: the player's points there must stand at 21, and the end
        // of the game must be announced once.
        Assert.Equal(21, (await game.EngineState()).GetPlayerById(MyId(game)).VictoryPoints);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task Cheats_reach_a_server_and_the_connection_can_be_dropped()
    {
        await using var game = await HeadlessGame.StartServerMatch(WithCheats, computerPlayers: 1);
        await game.FinishSetup();
        game.Host.PressKey(Key.F12);
        await GainOreAndThrow(game);
        // The errors are checked before the connection is dropped, because the drop itself leaves
        // an entry in the log.
        Assert.Empty(game.Errors);

        var closings = game.Heard<ConnectionClosedCmd>();
        await Press(game, "RemoveConnection");

        await game.Until(() => closings.Count > 0 && game.State is IMainMenuState);
    }

    // The close comes on the connection's own threads, however long a loaded machine takes; time waits for it as it
    // waits for an answer, so that the closed connection is handled in the frames right after the drop.
    [Fact]
    public async Task Time_waits_for_the_close_of_a_dropped_connection()
    {
        await using var game = await HeadlessGame.StartAtMainMenu(WithCheats);
        var closings = game.Heard<ConnectionClosedCmd>();
        game.Host.PressKey(Key.F12);
        // Scrolling comes before the time is taken, and the click goes straight to the host, so
        // that the measured span holds little more than the drop itself.
        game.Host.ScrollTo("RemoveConnection");
        var droppedAt = game.Host.Loop.RealTime;
        game.Host.Click("RemoveConnection");

        await game.Until(() => closings.Count == 1);
        // At most a tenth of a second may pass on the loop's own clock, however long the close
        // really took.
        Assert.InRange(game.Host.Loop.RealTime - droppedAt, 0, 0.1);
    }

    [Fact]
    public async Task A_second_drop_while_the_connection_is_made_again_is_one_more_drop_and_the_next_action_connects()
    {
        await using var game = await HeadlessGame.StartAtMainMenu(WithCheats);
        var (closings, hub) = (game.Heard<ConnectionClosedCmd>(), game.Get<IMultiplayerHub>());
        var network = game.Get<NetworkActivity>();
        game.Host.PressKey(Key.F12);
        await Press(game, "RemoveConnection");
        await game.Until(() => closings.Count == 1);

        // Frames by hand, so that the press lands while the new connection is being started.
        game.Host.Until(() => network.IsBusy, seconds: 2);
        game.Host.Click("RemoveConnection");
        // The closings alone would not tell whether a connection is up again, so the log must also
        // show a second successful start.
        await game.Until(() => closings.Count == 2 && Starts(game) == 2, seconds: 5);
        Assert.True(game.Host.Run(hub.IsReady));
        // The panel is closed to get at the menu beneath it. Creating a lobby then serves as the
        // next action that needs the server.
        game.Host.PressKey(Key.F12);
        await game.Click("NewGame", "Custom", "Map2", "SelectMap", "Public", "Create");

        await game.Until(() => game.Get<ILobbyRepository>().Lobby is not null, seconds: 10);
        // The drops made here leave errors of their own. Any other error fails the test.
        Assert.All(game.Errors, error => Assert.EndsWith(DroppedOnPurpose, error));
    }

    [Fact]
    public async Task A_rejoin_while_the_connection_is_down_again_fails_aloud_and_is_offered_again_once_it_is_back()
    {
        await using var game = await HeadlessGame.StartServerMatch(WithCheats, computerPlayers: 1);
        var hub = game.Get<IMultiplayerHub>();
        game.Host.PressKey(Key.F12);
        await Press(game, "RemoveConnection");
        await game.Until(() => game.Host.Texts.Contains("Would you like to reconnect to last game?"));

        // The connection is dropped a second time while the offer to reconnect is open, so that
        // the player's answer meets a connection that is down.
        await Press(game, "RemoveConnection");
        game.Host.PressKey(Key.F12);
        // This secures the condition of the test: if the hub were ready again by now, confirming
        // would simply succeed and prove nothing about the failure.
        Assert.False(game.Host.Run(hub.IsReady));
        await game.Click("Confirm");

        // Nothing goes out over a connection that is down: the player is told so at the menu, and asked again later.
        await game.Until(() => game.State is IMainMenuState && game.IsShown<IUIPopupMediator>());
        // Escape puts the message away, after which the offer to reconnect has to appear by
        // itself.
        await game.PressEscape();
        await game.Until(() => game.Host.Texts.Contains("Would you like to reconnect to last game?"));
        await game.Click("Confirm");

        // The rejoin is complete only when the board is there and the loading overlay has gone.
        await game.Until(() => game.IsShown<IUIGameScreenMediator>() && !game.IsShown<IUILoadingOverlayMediator>());
        Assert.All(game.Errors, error => Assert.True(
            error.EndsWith(DroppedOnPurpose) || error == "Multiplayer hub is not ready", error));
    }

    /// <summary>
    /// Counts the successful connections since the log began, the first one included, by the end of
    /// their log entry.
    /// </summary>
    private static int Starts(HeadlessGame game) =>
        game.Host.Log.Entries.Count(entry => entry.Text.EndsWith("Connected successfully."));

    [Fact]
    public async Task Each_counter_moves_by_its_own_step_and_a_failed_cheat_goes_unremarked()
    {
        await using var game = await HeadlessGame.StartFirstTurn(WithCheats);
        var points = (await game.EngineState()).GetPlayerById(MyId(game)).VictoryPoints;
        game.Host.PressKey(Key.F12);
        // The step of 3 applies to military power only. Adding it twice and subtracting it once
        // gives 3 + 3 - 3 = 3, while AddVp raises the points by one.
        Enter(game, "MpDelta", "3");
        string[] controls = ["AddMilitaryPower", "AddMilitaryPower", "SubtractMilitaryPower", "AddVp", "IsFreeBuildModeAllowed"];
        foreach (var control in controls)
            await Press(game, control);
        // SaveState comes last, and neither the counters nor the list of errors may show any trace
        // of it.
        await Press(game, "SaveState");

        var me = (await game.EngineState()).GetPlayerById(MyId(game));
        Assert.Equal((3, points + 1), (me.MilitaryPower, me.VictoryPoints));
        // The range leaves room for the few coins that the player may hold besides the thousand.
        Assert.InRange(me.GetResource(game.Resource("Coin")).Amount, 1000, 1010);
        Assert.Empty(game.Errors);

        await Press(game, "InstantLose");
        // Losing at once is brought about by giving the bot the 21 points. Single relies on the
        // match having just one bot.
        Assert.Equal(21, (await game.EngineState()).Players.Single(player => player.IsBot).VictoryPoints);
    }

    [Fact]
    public async Task The_selectors_name_the_content_and_one_beyond_it_is_ignored()
    {
        await using var game = await HeadlessGame.Start(WithCheats);
        game.Host.PressKey(Key.F12);
        var (options, content) = (game.Host.Run(() => DebugOptions.Current), game.Get<IGameMetaDataService>());
        var names = new List<string>();
        // The events carry only ids. Looking them up in the game's content proves that each entry
        // of a selector stands for the content of the same name.
        options.ModifyResourceClicked += (id, _) => names.Add(content.GetResourceByGuid(id)!.InternalName);
        options.ModifyDevCardClicked += (id, _) => names.Add(content.GetDevCardByGuid(id)!.InternalName);

        // The cast makes a value that the enum doesn't define, which C# allows. It must raise no
        // event and leave exactly one error.
        foreach (var resource in Enum.GetValues<DebugOptions.ResourceType>().Append((DebugOptions.ResourceType)8))
        {
            options.SelectedResource = resource;
            game.Host.Run(options.AddResourceCount);
        }

        foreach (var card in Enum.GetValues<DebugOptions.DevCardType>())
        {
            options.SelectedDevCard = card;
            game.Host.Run(options.SubDevCardCount);
        }

        // GetValues and GetNames both go by the enum's values, so the lists can be compared name
        // by name. The value 8 adds nothing to them.
        Assert.Equal([.. Enum.GetNames<DebugOptions.ResourceType>(), .. Enum.GetNames<DebugOptions.DevCardType>()], names);
        Assert.Contains("no entry for 8", Assert.Single(game.Errors));
    }

    [Fact]
    public async Task Every_event_has_one_handler_until_the_controller_is_disposed()
    {
        await using var game = await HeadlessGame.Start(WithCheats);
        var options = game.Get<DebugOptions>();
        const string ListsLoading = nameof(DebugOptions.OnDebugPanelOpenedAction);
        // An event declared without accessors keeps its handlers in a private field of the same
        // name, and this is the way to reach them from outside. The field is null while nobody
        // listens, which HandlerCounts turns into 0.
        var fields = typeof(DebugOptions).GetEvents()
            .Select(raised => typeof(DebugOptions).GetField(raised.Name, BindingFlags.NonPublic | BindingFlags.Instance)!);
        IEnumerable<int> HandlerCounts(Func<string, bool> named) => fields
            .Where(field => named(field.Name))
            .Select(field => (field.GetValue(options) as Delegate)?.GetInvocationList().Length ?? 0);

        // The options load their two lists themselves, each with a handler of its own.
        game.Do<ITweakController>(tweaks => tweaks.Initialize());
        // Distinct leaves the single value 1 only if all the fields agree. One event without a
        // handler, or with two, would add a second value.
        Assert.Equal([1], HandlerCounts(name => name != ListsLoading).Distinct());
        Assert.Equal([2], HandlerCounts(name => name == ListsLoading));
        game.Do<ITweakController>(tweaks => ((IDisposable)tweaks).Dispose());
        // The filter lets every field through here, so the two handlers for the lists must be gone
        // as well.
        Assert.Equal([0], HandlerCounts(_ => true).Distinct());
    }

    [Fact]
    public async Task Without_cheats_there_is_no_panel_and_nothing_is_sent()
    {
        await using var game = await HeadlessGame.StartFirstTurn(7);
        game.Host.PressKey(Key.F12);
        // There is no panel to press, so the cheat is called on the options directly. Even then it
        // must not reach the engine.
        game.Do<DebugOptions>(options => options.InstantWin());
        await game.Settle();

        Assert.False(game.Host.IsShown(nameof(DebugPanel)));
        Assert.False((await game.EngineState()).IsFinished);
    }

    [Fact]
    public async Task Escape_closes_the_panel_and_nothing_beneath_it()
    {
        await using var game = await HeadlessGame.StartFirstTurn(WithCheats);
        await game.Click("Menu");
        game.Host.PressKey(Key.F12);
        // A field is filled in and confirmed first, so that Escape is tried after typing and not
        // only on an untouched panel.
        Enter(game, "Dice1", "2");
        game.Host.PressKey(Key.Enter);
        await game.PressEscape();

        Assert.False(game.Get<DebugPanel>().IsVisible);
        Assert.True(game.IsShown<IUIBurgerMenuPopupMediator>());
        // The second Escape shows that the menu was still open and listening, and that the first
        // one went to the panel alone.
        await game.PressEscape();
        Assert.False(game.IsShown<IUIBurgerMenuPopupMediator>());
    }

    [Fact]
    public async Task F12_closes_the_panel_while_one_of_its_fields_is_typed_in()
    {
        await using var game = await HeadlessGame.StartAtMainMenu(WithCheats);
        game.Host.PressKey(Key.F12);
        Enter(game, "Dice1", "2");
        // The key comes while the field is being typed in, and still has to reach the panel.
        game.Host.PressKey(Key.F12);

        Assert.False(game.Get<DebugPanel>().IsVisible);
    }

    [Fact]
    public async Task The_panel_opens_the_map_editor_and_a_match_replaces_it()
    {
        await using var game = await HeadlessGame.StartAtMainMenu(WithCheats);
        game.Host.PressKey(Key.F12);
        // With the selector left as it starts, OpenView must leave the main menu where it is.
        await Press(game, "OpenView");
        Assert.True(game.IsShown<IUIMainMenuMediator>());

        game.Host.Choose("TestViewType", (int)DebugOptions.ViewType.Redactor);
        await Press(game, "OpenView");

        Assert.True(game.IsShown<IUIMapEditorMediator>());
        // The editor takes the place of the menu and doesn't lie over it.
        Assert.False(game.IsShown<IUIMainMenuMediator>());

        await Press(game, "LocalGameStart");
        await game.Until(() => game.Offers.Corners is not null);
        Assert.False(game.IsShown<IUIMapEditorMediator>());
    }

    [Fact]
    public async Task The_panel_does_not_open_the_map_editor_over_a_match()
    {
        await using var game = await HeadlessGame.StartFirstTurn(WithCheats);
        game.Host.PressKey(Key.F12);
        game.Host.ScrollTo("TestViewType");
        game.Host.Choose("TestViewType", (int)DebugOptions.ViewType.Redactor);

        // The same choice opens the editor from the main menu. Over a match it must be ignored,
        // and without an error.
        await Press(game, "OpenView");

        Assert.False(game.IsShown<IUIMapEditorMediator>());
        Assert.True(game.IsShown<IUIGameScreenMediator>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_match_started_from_the_panel_replaces_the_running_one()
    {
        await using var game = await HeadlessGame.StartFirstTurn(WithCheats);
        // Listening starts once the first match is running, so only the start of the second one is
        // counted.
        var starts = game.Heard<GameStartedCmd>();
        game.Host.PressKey(Key.F12);

        await Press(game, "LocalGameStart");
        // The start is awaited as well as the corners, because an offer left from the first match
        // could satisfy the second condition at once.
        await game.Until(() => starts.Count > 0 && game.Offers.Corners is not null, seconds: 30);
        await game.FinishSetup();

        await GainOreAndThrow(game);
        Assert.Empty(game.Errors);
    }

    // The server's match can end while the loading runs, and the main menu then comes back beneath the new board.
    [Fact]
    public async Task A_local_match_started_while_a_server_match_is_lost_shows_its_board_alone()
    {
        await using var game = await HeadlessGame.StartServerMatch(WithCheats, computerPlayers: 1);
        var starts = game.Heard<GameStartedCmd>();
        game.Host.PressKey(Key.F12);
        await Press(game, "LocalGameStart");
        await Press(game, "RemoveConnection");
        // This secures the situation under test: the connection was lost during the loading, and
        // the main menu has already come back.
        Assert.True(game.State is IMainMenuState && game.IsShown<IUIMainMenuMediator>());

        await game.Until(() => starts.Count > 0 && game.Offers.Corners is not null, seconds: 30);

        Assert.True(game.IsShown<IUIGameScreenMediator>());
        Assert.False(game.IsShown<IUIMainMenuMediator>());
        // It is not enough that the menu is out of sight. No view may be left waiting in the
        // stack, or it could return later.
        Assert.False(game.Get<IUIViewManager>().HasStackedViews);
    }

    // The close can also land in the frame of the press: the main menu that it brings back lifts the overlay as it arrives.
    [Fact]
    public async Task A_local_match_started_as_a_server_match_is_lost_keeps_its_loading_in_sight()
    {
        await using var game = await HeadlessGame.StartServerMatch(WithCheats, computerPlayers: 1);
        var starts = game.Heard<GameStartedCmd>();
        game.Host.PressKey(Key.F12);
        game.Host.ScrollTo("LocalGameStart");
        // The click goes to the host without letting time pass, so that the close published next
        // falls into the same frame.
        game.Host.Click("LocalGameStart");
        game.Publish(new ConnectionClosedCmd());

        // The loop ends when the match has started or after 30 seconds of the loop's time. In
        // between, each tenth of a second must show either the loading overlay or the board.
        for (var deadline = game.Host.Loop.RealTime + 30; starts.Count == 0 && game.Host.Loop.RealTime < deadline;)
        {
            await game.Pass(0.1);
            Assert.True(game.IsShown<IUILoadingOverlayMediator>() || game.IsShown<IUIGameScreenMediator>());
        }

        // Tells a match that has started from a loop that only ran out of time.
        Assert.NotEmpty(starts);
    }

    [Fact]
    public async Task No_local_match_starts_before_a_login()
    {
        await using var game = await HeadlessGame.Start(WithCheats);
        game.Host.PressKey(Key.F12);
        await Press(game, "LocalGameStart");
        // The pause gives a match that was wrongly started time to show itself. The login must
        // still be there afterwards.
        await game.Pass(5);

        Assert.True(game.Host.CanClick("Guest"));
        Assert.Empty(game.Errors);
    }

    private static async Task GainOreAndThrow(HeadlessGame game)
    {
        var ore = game.Resource("Ore");
        // The amount is read anew at each call, so the same function serves for the value before
        // the cheat and for the wait after it.
        int Ore() => game.Host.Run(() => game.Match.MyPlayer!.GetResource(ore).Amount);
        var before = Ore();
        game.Host.ScrollTo("SelectedResource");
        game.Host.Choose("SelectedResource", (int)DebugOptions.ResourceType.Ore);
        Enter(game, "ResourceDelta", "5");
        await Press(game, "AddResourceCount");
        // Waits for the exact sum: with 2 ore before, the count must reach 7.
        await game.Until(() => Ore() == before + 5);

        Enter(game, "Dice1", "4");
        // 9 is more than a die can show and must arrive as 6. The check below therefore expects 4
        // and 6, and the 6 of the third die as the Barbarian event.
        Enter(game, "Dice2", "9");
        Enter(game, "Dice3", "6");
        await Press(game, "SendRoll");
        // The throw is through once the turn can be ended. Only then is the last entry of the
        // engine's throws sure to be this one.
        await game.Until(() => game.Button("EndTurn").IsInteractable, seconds: 10);
        var thrown = (await game.EngineState()).ThrownDices[^1];
        Assert.Equal((4, 6, DiceEventType.Barbarian), (thrown.Value1, thrown.Value2, thrown.EventDice));
    }

    private static Guid MyId(HeadlessGame game) => game.Host.Run(() => game.Match.MyPlayerId);

    private static void Enter(HeadlessGame game, string field, string text)
    {
        game.Host.ScrollTo(field);
        game.Host.Fill(field, text);
    }

    /// <summary>
    /// The panel is longer than its window, so a control has to be scrolled into view before it can
    /// be clicked. Scrolling happens at once, and the returned task covers the click.
    /// </summary>
    private static Task Press(HeadlessGame game, string control)
    {
        game.Host.ScrollTo(control);
        return game.Click(control);
    }
}

/// <summary>A report goes to the logger's folder, which is the process's, so its test runs while no other client is installed.</summary>
[Collection(nameof(OneLog))]
public sealed class DebugReportTests
{
    [Fact]
    public async Task A_report_holds_the_description_the_info_the_log_and_a_picture_but_no_token()
    {
        var setup = new GameSetup { Seed = 7, Environment = BuildEnvironmentType.Development };
        await using var game = await HeadlessGame.StartAtMainMenu(setup);
        game.Host.PressKey(Key.F12);
        await game.Click("InfoTab");
        Assert.Equal("Development", game.TextOf("Build Environment"));
        await game.Click("ReportTab");
        // The angle brackets test the escaping: the page must hold them as entities, not as a tag.
        game.Host.Fill("ReportDescription", "The <sea> is dry");
        await game.Click("WriteReport");

        // Single also makes sure that one press writes one report.
        var path = Assert.Single(Directory.GetFiles(game.Host.Platform.DataPath, "report-*.htm"));
        var page = await File.ReadAllTextAsync(path);
        var picture = Regex.Match(page, "base64,([A-Za-z0-9+/=]+)").Groups[1].Value;
        Assert.Contains(path, game.TextOf("ReportOutcome"));
        Assert.All(
            ["The &lt;sea&gt; is dry", "Target Frame Rate", "Enter state: IMainMenuState"], text => Assert.Contains(text, page));
        // DecodeBounds reads only the picture's header, which is enough to prove that the embedded
        // data is a real image of the expected width.
        Assert.Equal(1920, SKBitmap.DecodeBounds(Convert.FromBase64String(picture)).Width);
        // Two parts that begin with eyJ and are joined by a dot have the form of a JSON web token.
        // None may get into the page, not even through the log that it contains.
        Assert.DoesNotMatch(@"eyJ[\w-]+\.eyJ", page);
    }
}
