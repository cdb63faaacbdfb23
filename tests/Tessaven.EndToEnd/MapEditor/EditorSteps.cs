/*
 * Opens the map editor in a headless game and gives tests short ways to draw, save and read the
 * map. Drawing goes through clicks on named hexes, and Map and Hex return the model behind them,
 * so a test can compare what was clicked with what was laid. DrawAndSave does not wait for the
 * outcome; UntilTold does that by its message.
 */
using System.Numerics;
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.MapEditor;
using Foundation.Services.Localization;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.MapEditor;

internal static class EditorSteps
{
    /// <summary>Three hexes round one corner: just room for two players.</summary>
    public static readonly string[] Islet = ["Hex4_4", "Hex5_4", "Hex5_3"];

    public static async Task<HeadlessGame> StartInEditor(GameSetup? setup = null)
    {
        var game = await HeadlessGame.StartAtMainMenu(setup);
        await game.OpenEditor();
        return game;
    }

    public static async Task OpenEditor(this HeadlessGame game)
    {
        await game.Click("Maps");
        // The editor counts as open once its first tab can be clicked.
        await game.Until(() => game.Host.CanClick("TerrainTab"));
    }

    /// <summary>The map being drawn, not a picture of one that was saved.</summary>
    public static MapModel Map(this HeadlessGame game) =>
        game.Host.Shown<UIMapDisplayEditor>().Single(display => display is not UIMapDisplayPreview).MapModel;

    /// <summary>
    /// Column is X and row is Y, as in the button names: Hex4_3 is column 4, row 3.
    /// </summary>
    public static HexModel Hex(this HeadlessGame game, int column, int row) =>
        game.Map().HexByCoordinates(new Vector2(column, row))!;

    /// <summary>Clicks tabs, tools and hexes, none of which needs time to settle.</summary>
    public static void ClickAll(this HeadlessGame game, params string[] names) => Array.ForEach(names, game.Host.Click);

    /// <summary>
    /// Hexes already drawn stay as they are. With no hexes given, an untouched map is saved as open
    /// sea.
    /// </summary>
    public static Task DrawAndSave(this HeadlessGame game, string name, params string[] hexes)
    {
        game.ClickAll(["TerrainTab", "TileForest", .. hexes]);
        game.Host.Fill("MapName", name);
        return game.Click("Save");
    }

    /// <summary>
    /// The messages must stand in one text, joined by a space in the order of the keys, so the
    /// order matters to the caller.
    /// </summary>
    public static Task UntilTold(this HeadlessGame game, params string[] keys) => game.Until(
        () => game.Host.Texts.Contains(string.Join(' ', keys.Select(key => LocalizationProvider.GetMainMenuString($"editor_{key}")))), seconds: 20);

    public static void AssertAtMenu(this HeadlessGame game)
    {
        Assert.False(game.IsShown<IUIMapEditorMediator>());
        Assert.True(game.Host.CanClick("NewGame"));
    }
}
