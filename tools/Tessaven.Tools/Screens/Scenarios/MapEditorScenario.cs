/*
 * Walks through the map editor in one session: a refused save, a loaded map, changes to terrain,
 * numbers and ports, and a save that succeeds. The steps build on each other, since the last
 * picture looks for the saved map among the player's own maps.
 */
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class MapEditorScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartAtMainMenu(studio.Setup());
        await game.Click("Maps");
        await game.Settle();
        studio.Capture("empty");

        await game.Click("Save");
        studio.Capture("refused");
        await game.PressEscape();

        await game.Click("MapsTab", "Map2");
        studio.Capture("load");

        await game.Click("TerrainTab", "TileForest");
        studio.Capture("terrain");

        await game.Click("RevealFog", "NumbersTab", "Number8");
        studio.Capture("numbers");
        game.Host.Fill("TypedNumber", "9");
        studio.Capture("typed-number");

        await game.Click("PortsTab", "PortOre");
        studio.Capture("ports");

        game.Host.Fill("MapName", "Heron's Reach");
        await game.Click("Save");
        studio.Capture("saved");

        await game.Click("GoHome", "NewGame", "Custom", "MyMaps");
        // The preview may appear some time after the click, so it is awaited before the picture.
        await game.Until(() => game.Host.IsShown("MapPreview"));
        studio.Capture("mine");
    }
}
