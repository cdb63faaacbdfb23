/*
 * Tests the map editor by clicking its tools and reading the map model behind the grid, then by
 * saving, loading and leaving. The drawing tests need no waiting, so they use ClickAll and check
 * the hexes at once. The saving tests break the disk, the server or a stored file first and then
 * wait for the message that tells the author. EditorSteps supplies the way in and the common
 * steps.
 */
using Foundation.BuildSetup.Environment;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map;
using Foundation.Domain.Map.Extensions;
using Foundation.GUI.Core;
using Foundation.GUI.States.MapEditor;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.MapEditor;

public sealed class MapEditorTests
{
    [Fact]
    public async Task Each_tool_changes_only_what_it_is_for()
    {
        await using var game = await EditorSteps.StartInEditor();
        var hills = game.Get<MetaDataScriptable>().TilesConfig.GetConfigs().Single(tile => tile.Name == "Hills").Id;
        // Both are the live models of the map, so they show each later click without being fetched
        // again.
        var (land, sea) = (game.Hex(4, 4), game.Hex(0, 0));
        Assert.All(
            game.Map().Hexes, hex => Assert.True(hex.IsWater && game.Host.CanClick($"Hex{hex.Position.X}_{hex.Position.Y}")));

        // No tool has been picked yet, so the click must leave the hex as water.
        game.ClickAll("Hex4_4");
        Assert.True(land.IsWater);

        // Fog and number are laid on a land hex and on a sea hex; the sea must take neither.
        game.ClickAll(
            "TerrainTab", "TileForest", "Hex4_4", "Fog", "Hex4_4", "Hex0_0", "NumbersTab", "Number8", "Hex4_4", "Hex0_0");
        // Changing the terrain must keep what lies on it: the hex turns from forest to hills with
        // its 8 and its fog.
        game.ClickAll("TerrainTab", "TileHills", "Hex4_4");
        Assert.Equal((hills, 8, true), (land.TileConfigId, land.AssignedDiceNumber, land.FogOfWar));
        Assert.Equal((true, 0, false), (sea.IsWater, sea.AssignedDiceNumber, sea.FogOfWar));

        game.ClickAll("TileRandom", "Hex4_4", "RevealFog");
        Assert.Equal((UIMapEditorView.RandomTileGuid, true, true), (land.TileConfigId, land.RandomTile, land.RevealFogOfWar));

        // Tries both ways back to open sea, the sea tile on one hex and the eraser on the other.
        // Neither may leave a number or fog behind.
        game.ClickAll("Hex0_0", "TileSea", "Hex4_4", "Eraser", "Hex0_0");
        Assert.All([land, sea], hex => Assert.Equal((true, 0, false), (hex.IsWater, hex.AssignedDiceNumber, hex.FogOfWar)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task Each_list_marks_only_its_own_choice_and_a_tab_puts_the_tool_down_leaving_the_marks()
    {
        await using var game = await EditorSteps.StartInEditor();
        // Lists the selected buttons on show in screen order, so the marks of a tab that is not
        // open do not appear.
        List<string> Marked() => [.. game.Host.Shown<Button>().Where(button => button.IsSelected).Select(button => button.Name!)];

        // Tile and Fog share one list, so picking one takes the mark from the other, while the tab
        // keeps its own.
        game.ClickAll("TerrainTab", "TileGold", "Fog");
        Assert.Equal(["TerrainTab", "Fog"], Marked());
        game.ClickAll("TileGold");
        Assert.Equal(["TerrainTab", "TileGold"], Marked());

        // Clicking the tab again puts the tool down although its mark stays, so the hex click lays
        // nothing.
        game.ClickAll("TerrainTab", "Hex4_4");
        Assert.Equal(["TerrainTab", "TileGold"], Marked());
        Assert.True(game.Hex(4, 4).IsWater);

        game.ClickAll("NumbersTab", "Number8", "PortsTab", "PortWood", "NumbersTab");
        // 5 is accepted and 9 is outside the range. Neither typed number may move the mark from
        // Number8, and the 9 alone is logged.
        game.Host.Fill("TypedNumber", "5");
        game.Host.Fill("TypedNumber", "9");
        Assert.Equal(["NumbersTab", "Number8"], Marked());
        Assert.Contains("Invalid number entered 9.", Assert.Single(game.Errors));
        game.ClickAll("TerrainTab");
        Assert.Equal(["TerrainTab", "TileGold"], Marked());
    }

    [Fact]
    public async Task A_typed_number_is_laid_from_1_to_6_logged_when_outside_and_ignored_when_not_a_whole_number()
    {
        await using var game = await EditorSteps.StartInEditor();
        game.ClickAll("TerrainTab", "TileField", "Hex4_4", "NumbersTab");

        // The rows build on each other: laid is the number on the hex after the click, logged the
        // errors so far. "1000" keeps the 3 and logs one error, "two", the empty text and "2.5"
        // keep it silently, "0" logs the second error, and "1" replaces the 3.
        foreach (var (typed, laid, logged) in new[]
                 {
                     ("3", 3, 0), ("1000", 3, 1), ("two", 3, 1), ("", 3, 1), ("2.5", 3, 1), ("0", 3, 2), ("1", 1, 2),
                 })
        {
            game.Host.Fill("TypedNumber", typed);
            game.ClickAll("Hex4_4");
            // The typed text stands on both sides so that a failure names its row; the field
            // itself must also keep the text as typed.
            Assert.Equal((typed, typed, laid, logged), (typed, game.Host.Find<TextField>("TypedNumber").Text,
                game.Hex(4, 4).AssignedDiceNumber, game.Errors.Count));
        }

        Assert.All(game.Errors, error => Assert.Contains("Please enter a number between 1 and 6.", error));
        Assert.DoesNotContain(game.Host.Shown<Label>(), label => label.Value.Contains("whole number"));
    }

    [Fact]
    public async Task A_drag_across_the_grid_lays_nothing_and_a_click_acts_by_the_tool_in_hand()
    {
        await using var game = await EditorSteps.StartInEditor();
        void Drag(int frames) =>
            game.Host.Drag(game.Host.Find("Hex1_4").WorldRect.Center, game.Host.Find("Hex8_4").WorldRect.Center, frames);

        // Each entry is a tab and a tool, split at the slash. Each tool is dragged once within a
        // single frame and once over ten.
        foreach (var tool in new[] { "TerrainTab/TileForest", "NumbersTab/Number9", "TerrainTab/Fog" })
        {
            game.ClickAll(tool.Split('/'));
            Drag(frames: 1);
            Drag(frames: 10);
        }

        Assert.DoesNotContain(game.Map().Hexes, hex => hex.IsLandTile() || hex.AssignedDiceNumber > 0);
        // After the drags the same two end hexes are clicked, which shows that they do take a tile
        // and that the drag was what held it back.
        game.ClickAll("TileForest", "Hex1_4", "Hex8_4");
        Assert.Equal([game.Hex(1, 4), game.Hex(8, 4)], game.Map().Hexes.Where(hex => hex.IsLandTile()).OrderBy(hex => hex.Position.X));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_port_needs_a_coast_and_turns_to_each_land_neighbour()
    {
        await using var game = await EditorSteps.StartInEditor();
        // Hex0_0 has no land beside it and Hex3_4 is land itself, so neither may take a port.
        game.ClickAll("TerrainTab", "TileField", "Hex3_4", "Hex5_4", "PortsTab", "PortOre", "Hex0_0", "Hex3_4");
        Assert.DoesNotContain(game.Map().Hexes, hex => hex.HasPort);

        // Hex4_4 lies between the two fields. Each click turns the port to the next land
        // neighbour, and the third comes round to the first again.
        foreach (var faced in new[] { game.Hex(5, 4), game.Hex(3, 4), game.Hex(5, 4) })
        {
            game.ClickAll("Hex4_4");
            Assert.Equal(faced.Id, game.Hex(4, 4).AssignedNeighbor);
        }

        // Picking the eraser is enough to take the port previews away; no hex has to be clicked.
        game.ClickAll("Eraser");
        Assert.DoesNotContain(game.Map().Hexes, hex => hex.ShowPortPreview);
    }

    [Theory]
    [InlineData("")]
    [InlineData(" \t\n")]
    public async Task A_nameless_map_is_named_after_the_time_and_keeps_its_id_and_its_fog(string typed)
    {
        await using var game = await EditorSteps.StartInEditor();
        game.ClickAll("TerrainTab", "TileField", "Hex1_1", "Fog", "Hex1_1", "RevealFog");
        await game.DrawAndSave(typed, EditorSteps.Islet);
        var (name, id) = (game.Map().Name!, game.Map().MapGuidId);
        Assert.Matches(@"^Test_\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d$", name);
        Assert.Contains(name, game.Host.Texts);
        // Fog was revealed in the editor before saving, but the stored map must not carry that
        // over.
        Assert.DoesNotContain(game.Get<IMapsRepository>().GetMapByName(name)!.Hexes, hex => hex.RevealFogOfWar);

        // Closes the message of the first save. Saving again must keep the id, so it is still the
        // same map.
        await game.PressEscape();
        await game.Click("Save");
        Assert.Equal(id, game.Map().MapGuidId);

        await game.Click("CreateAnother");
        await game.Until(() => game.Host.CanClick("Save"));
        Assert.All(game.Map().Hexes, hex => Assert.True(hex.IsWater));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false, true, "not_saved_locally")]
    [InlineData(true, false, "server_unreachable", "saved_locally")]
    [InlineData(false, false, "not_saved_locally")]
    public async Task A_save_goes_to_the_server_only_once_the_map_is_kept_here_and_says_what_failed(
        bool diskWorks, bool serverWorks, params string[] told)
    {
        await using var game = await EditorSteps.StartInEditor();
        var (saved, refused) = (game.Heard<SaveMapSuccessCmd>(), game.Heard<SaveMapFailedCmd>());
        // Puts a file where the Resources folder would be created, so the Maps folder inside it
        // cannot be made. This has to come before the first save, while that folder does not exist
        // yet.
        if (!diskWorks)
            File.WriteAllText(Path.GetDirectoryName(MapsFolder(game))!, "a file where the folder belongs");
        if (!serverWorks)
            await game.Server.DisposeAsync();

        await game.DrawAndSave("Islet", EditorSteps.Islet);

        await game.UntilTold(told);
        // Gives a late answer time to arrive before the answers are counted.
        await game.Pass(2);
        // With a working disk and no server, one refusal is heard. With a broken disk neither
        // answer is heard, even when the server works, because the map is not sent.
        Assert.Equal((diskWorks, diskWorks && !serverWorks), (saved.Count + refused.Count == 1, refused.Count == 1));
        Assert.False(game.IsShown<IUIMapSavedPopupMediator>());
        Assert.Equal(diskWorks, game.Get<IMapsRepository>().GetMaps().Contains("Islet"));
        // The drawing stays in the editor after a failure, so the author can try again.
        Assert.Equal(3, game.Map().Hexes.Count(hex => hex.IsLandTile()));
    }

    [Fact]
    public async Task A_failed_save_is_told_to_an_author_who_has_left_the_editor()
    {
        await using var game = await EditorSteps.StartInEditor();

        // Saving and leaving happen in one run on the host, so the answer arrives when the editor
        // is already closed. The map is still all sea, which the server refuses.
        game.Host.Run(() =>
        {
            game.Host.Shown<UIMapEditorView>().Single().OnSaveClicked();
            game.Get<IUIViewManager>().Back();
        });

        await game.UntilTold("server_refused", "saved_locally");
        await game.PressEscape();
        game.AssertAtMenu();
    }

    [Fact]
    public async Task A_refused_map_is_kept_and_a_damaged_or_unknown_one_is_not_loaded()
    {
        await using var game = await EditorSteps.StartInEditor();
        await game.DrawAndSave("Open sea");
        await game.UntilTold("server_refused", "saved_locally");
        await game.PressEscape();
        // The refused map must have been kept as exactly one file, or Single throws. That file is
        // then damaged, while "Atlantis" was not saved at all.
        File.WriteAllText(Directory.GetFiles(MapsFolder(game)).Single(), "{ damaged");
        var current = game.Map();
        game.ClickAll("MapsTab");

        foreach (var name in new[] { "Open sea", "Atlantis" })
        {
            game.Host.Fill("NameToLoad", name);
            await game.Click("Load");
            await game.UntilTold("load_failed_text");
            await game.PressEscape();
            // Compares the object itself: a failed load must leave the map being drawn in place,
            // not swap in an equal or empty one.
            Assert.Same(current, game.Map());
        }
    }

    [Fact]
    public async Task Every_way_out_leads_to_the_main_menu()
    {
        await using var game = await EditorSteps.StartInEditor();
        Assert.True(game.Button("Back").Pointer.Tooltip.IsEmpty);
        await game.Click("Back");
        game.AssertAtMenu();

        await game.OpenEditor();
        await game.PressEscape();
        game.AssertAtMenu();

        await game.OpenEditor();
        await game.DrawAndSave("Islet", EditorSteps.Islet);
        Assert.True(game.Button("Close").Pointer.Tooltip.IsEmpty);
        // This way out starts from the popup shown after a successful save, while the two before
        // it leave the editor directly.
        await game.Click("GoHome");
        await game.Settle();
        game.AssertAtMenu();
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Has to name the folder the game itself stores maps in, since tests block it or damage files
    /// there.
    /// </summary>
    private static string MapsFolder(HeadlessGame game) =>
        Path.Combine(game.Get<BuildEnvironment>().GetDataPath(), "Resources", "Maps");
}
