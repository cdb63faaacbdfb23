/*
 * Pictures maps in two displays: the loaded ones as previews in a two-column grid, and a single
 * one in the editor's display. Both go through Show, which readies a display and hands it the map.
 */
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Models;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.Services;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using Tessaven.Tools.Maps;
using TessavenGameplay.Services;

namespace Tessaven.Tools.Screens.Scenarios;

/// <summary>The shipped maps as the lobby and the editor show them.</summary>
internal sealed class MapsScenario : IScreenScenario
{
    public Task Play(Studio studio)
    {
        var assets = studio.Host.Platform.Assets;
        var content = MapTool.Content;
        var maps = content.LoadMaps(content.LoadRules());
        // Game metadata is initialised before the displays are built in the captures below.
        studio.Host.Run(new GameMetaDataService(new TessavenConfigService(), new MetaDataReader(assets).Read()).Initialize);

        studio.Capture("previews", () =>
            new Grid(2, Gap.Large) { maps.Select(map => Show(new UIMapDisplayPreview(), map).Sized(800, 500)) });
        // Index 2 is the third map, so fewer than three loaded maps would make this throw.
        studio.Capture("grid", () => Show(new UIMapDisplayEditor(), maps[2]).Filling(Gap.Large));
        return Task.CompletedTask;
    }

    private static UIMapDisplay Show(UIMapDisplay display, MapModel map)
    {
        display.Initialize();
        display.SetupMapData(new() { Map = map });
        return display;
    }
}
