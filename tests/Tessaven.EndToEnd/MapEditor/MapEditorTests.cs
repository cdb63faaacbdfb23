using Foundation.BuildSetup;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map;
using Foundation.GUI.Core;
using Foundation.GUI.States.MapEditor;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;
using TessavenGameplay.Extensions.MapBuilder;

namespace Tessaven.EndToEnd.MapEditor;

public sealed class MapEditorTests
{
    [Fact]
    public async Task Each_tool_changes_only_what_it_is_for()
    {
        await using var game = await EditorSteps.StartInEditor();
        var hills = game.Get<MetaDataScriptable>().TilesConfig.GetConfigs().Single(tile => tile.Name == "Hills").Id;
        var (land, sea) = (game.Hex(4, 4), game.Hex(0, 0));
        Assert.All(
            game.Map().Hexes, hex => Assert.True(hex.IsWater && game.Host.CanClick($"Hex{hex.Position.X}_{hex.Position.Y}")));

        game.ClickAll("Hex4_4");
        Assert.True(land.IsWater);

        game.ClickAll(
            "TerrainTab", "TileForest", "Hex4_4", "Fog", "Hex4_4", "Hex0_0", "NumbersTab", "Number8", "Hex4_4", "Hex0_0");
        game.ClickAll("TerrainTab", "TileHills", "Hex4_4");
        Assert.Equal((hills, 8, true), (land.TileConfigId, land.AssignedDiceNumber, land.FogOfWar));
        Assert.Equal((true, 0, false), (sea.IsWater, sea.AssignedDiceNumber, sea.FogOfWar));

        game.ClickAll("TileRandom", "Hex4_4", "RevealFog");
        Assert.Equal((UIMapEditorView.RandomTileGuid, true, true), (land.TileConfigId, land.RandomTile, land.RevealFogOfWar));

        game.ClickAll("Hex0_0", "TileSea", "Hex4_4", "Eraser", "Hex0_0");
        Assert.All([land, sea], hex => Assert.Equal((true, 0, false), (hex.IsWater, hex.AssignedDiceNumber, hex.FogOfWar)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task Only_the_tool_in_hand_is_marked_and_a_tab_puts_it_down()
    {
        await using var game = await EditorSteps.StartInEditor();
        List<string> Marked() => [.. game.Host.Shown<Button>().Where(button => button.IsSelected).Select(button => button.Name!)];

        game.ClickAll("TerrainTab", "TileGold", "Fog");
        Assert.Equal(["TerrainTab", "Fog"], Marked());

        game.ClickAll("TileGold", "TerrainTab", "Hex4_4");
        Assert.Equal(["TerrainTab"], Marked());
        Assert.True(game.Hex(4, 4).IsWater);

        game.ClickAll("NumbersTab");
        game.Host.Fill("TypedNumber", "5");
        game.Host.Fill("TypedNumber", "9");
        Assert.Equal(["NumbersTab", "Number5"], Marked());
        Assert.Contains("Invalid number entered 9.", Assert.Single(game.Errors));
    }

    [Fact]
    public async Task A_typed_number_that_cannot_be_laid_is_refused_beside_the_field()
    {
        await using var game = await EditorSteps.StartInEditor();
        game.ClickAll("TerrainTab", "TileField", "Hex4_4", "NumbersTab");

        foreach (var (typed, isRefused) in new[] { ("9", true), ("3", false), ("two", true), ("", false), ("0", true) })
        {
            game.Host.Fill("TypedNumber", typed);
            Assert.Equal((typed, isRefused), (typed, game.Host.IsShown("TypedNumberRefusal")));
        }

        game.ClickAll("Hex4_4");
        Assert.Equal(3, game.Hex(4, 4).AssignedDiceNumber);
    }

    [Fact]
    public async Task A_drag_with_terrain_or_a_number_in_hand_lays_it_on_every_hex_it_passes_and_other_tools_take_clicks_only()
    {
        await using var game = await EditorSteps.StartInEditor();
        var row = Enumerable.Range(1, 8).Select(column => game.Hex(column, 4)).ToList();
        void Sweep(int frames) =>
            game.Host.Drag(game.Host.Find("Hex1_4").WorldRect.Center, game.Host.Find("Hex8_4").WorldRect.Center, frames);

        game.ClickAll("TerrainTab", "Fog");
        Sweep(frames: 10);
        game.ClickAll("TileForest");
        Sweep(frames: 1);
        Assert.Equal(row, game.Map().Hexes.Where(hex => hex.IsLandTile()).OrderBy(hex => hex.Position.X));
        Assert.DoesNotContain(row, hex => hex.FogOfWar);

        game.ClickAll("NumbersTab", "Number9");
        Sweep(frames: 3);
        Assert.All(row, hex => Assert.Equal(9, hex.AssignedDiceNumber));

        game.ClickAll("Eraser");
        game.Host.Drag(game.Host.Find("Hex8_4").WorldRect.Center, game.Host.Find("Hex5_4").WorldRect.Center, frames: 2);
        Assert.Equal(row[..4], game.Map().Hexes.Where(hex => hex.IsLandTile()).OrderBy(hex => hex.Position.X));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_port_needs_a_coast_and_turns_to_each_land_neighbour()
    {
        await using var game = await EditorSteps.StartInEditor();
        game.ClickAll("TerrainTab", "TileField", "Hex3_4", "Hex5_4", "PortsTab", "PortOre", "Hex0_0", "Hex3_4");
        Assert.DoesNotContain(game.Map().Hexes, hex => hex.HasPort);

        foreach (var faced in new[] { game.Hex(5, 4), game.Hex(3, 4), game.Hex(5, 4) })
        {
            game.ClickAll("Hex4_4");
            Assert.Equal(faced.Id, game.Hex(4, 4).AssignedNeighbor);
        }

        game.ClickAll("Eraser");
        Assert.DoesNotContain(game.Map().Hexes, hex => hex.ShowPortPreview);
    }

    [Fact]
    public async Task A_nameless_map_is_named_after_the_time_and_keeps_its_id_and_its_fog()
    {
        await using var game = await EditorSteps.StartInEditor();
        game.ClickAll("TerrainTab", "TileField", "Hex1_1", "Fog", "Hex1_1", "RevealFog");
        await game.DrawAndSave(" ", EditorSteps.Islet);
        var (name, id) = (game.Map().Name!, game.Map().MapGuidId);
        Assert.Matches(@"^Test_\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d$", name);
        Assert.Contains(name, game.Host.Texts);
        Assert.DoesNotContain(game.Get<IMapsRepository>().GetMapByName(name)!.Hexes, hex => hex.RevealFogOfWar);

        await game.PressEscape();
        await game.Click("Save");
        Assert.Equal(id, game.Map().MapGuidId);

        await game.Click("CreateAnother");
        await game.Until(() => game.Host.CanClick("Save"));
        Assert.All(game.Map().Hexes, hex => Assert.True(hex.IsWater));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false, true, "saved_on_server_only")]
    [InlineData(true, false, "server_unreachable", "saved_locally")]
    [InlineData(false, false, "server_unreachable", "not_saved_locally")]
    public async Task A_save_tries_both_places_and_says_which_failed(bool diskWorks, bool serverWorks, params string[] told)
    {
        await using var game = await EditorSteps.StartInEditor();
        if (!diskWorks)
            File.WriteAllText(Path.GetDirectoryName(MapsFolder(game))!, "a file where the folder belongs");
        if (!serverWorks)
            await game.Server.DisposeAsync();

        await game.DrawAndSave("Islet", EditorSteps.Islet);

        await game.UntilTold(told);
        Assert.Equal(serverWorks, game.IsShown<IUIMapSavedPopupMediator>());
        Assert.Equal(diskWorks, game.Get<IMapsRepository>().GetMaps().Contains("Islet"));
        Assert.Equal(3, game.Map().Hexes.Count(hex => hex.IsLandTile()));
    }

    [Fact]
    public async Task A_failed_save_is_told_to_an_author_who_has_left_the_editor()
    {
        await using var game = await EditorSteps.StartInEditor();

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
        File.WriteAllText(Directory.GetFiles(MapsFolder(game)).Single(), "{ damaged");
        var current = game.Map();
        game.ClickAll("MapsTab");

        foreach (var name in new[] { "Open sea", "Atlantis" })
        {
            game.Host.Fill("NameToLoad", name);
            await game.Click("Load");
            await game.UntilTold("load_failed_text");
            await game.PressEscape();
            Assert.Same(current, game.Map());
        }
    }

    [Fact]
    public async Task Every_way_out_leads_to_the_main_menu()
    {
        await using var game = await EditorSteps.StartInEditor();
        await game.Click("Back");
        game.AssertAtMenu();

        await game.OpenEditor();
        await game.PressEscape();
        game.AssertAtMenu();

        await game.OpenEditor();
        await game.DrawAndSave("Islet", EditorSteps.Islet);
        await game.Click("GoHome");
        await game.Settle();
        game.AssertAtMenu();
        Assert.Empty(game.Errors);
    }

    private static string MapsFolder(HeadlessGame game) =>
        Path.Combine(game.Get<BuildEnvironment>().GetDataPath(), "Resources", "Maps");
}
