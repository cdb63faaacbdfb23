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

        await game.Click("MapsTab");
        await game.Click("Map2");
        studio.Capture("load");

        await game.Click("TerrainTab");
        await game.Click("TileForest");
        studio.Capture("terrain");

        await game.Click("RevealFog");
        await game.Click("NumbersTab");
        await game.Click("Number8");
        studio.Capture("numbers");

        await game.Click("PortsTab");
        await game.Click("PortOre");
        studio.Capture("ports");

        game.Host.Fill("MapName", "Heron's Reach");
        await game.Click("Save");
        studio.Capture("saved");
    }
}
