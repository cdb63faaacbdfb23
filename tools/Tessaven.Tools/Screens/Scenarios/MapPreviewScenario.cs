/*
 * Pictures the map panel of PreviewMapCommand with the map Wandering Ring, set up and then
 * prepared for a game, from a fixed seed of 1.
 */
using Tessaven.Tools.Maps;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class MapPreviewScenario : IScreenScenario
{
    public Task Play(Studio studio)
    {
        var panel = PreviewMapCommand.ShowPanel(studio.Host, seed: 1);
        studio.Host.Run(() =>
        {
            panel.SetupMap(MapTool.Find("Wandering Ring", MapTool.Content.LoadRules()));
            panel.PrepareMapForGame();
        });
        studio.Capture();
        return Task.CompletedTask;
    }
}
