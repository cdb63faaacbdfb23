/*
 * Draws a map to a PNG by showing it in the game's own map panel on a headless host. The command
 * starts the host, puts up the panel, fills it with either a chosen map or a generated grid,
 * prepares it for a match unless told not to, and saves what the host shows. The order matters,
 * since each step works on what the one before left in the panel.
 */
using System.CommandLine;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using Foundation.GUI.States.Gameplay.GameScreen.Panels;
using Foundation.Services;
using Tessaven.Platform.Headless;
using TessavenGameplay.Services;

namespace Tessaven.Tools.Maps;

internal static class PreviewMapCommand
{
    private const int LongestSide = 30;

    public static Command Create()
    {
        var map = new Argument<string?>("map")
        {
            Description = "A shipped map's name or a map file; else a grid is generated, with random land inside its rim.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var output = new Option<FileInfo>("--out") { Description = "The PNG file to write.", Required = true };
        var width = NumberOption.Create("--width", "The columns of a generated grid.", 11, 1, LongestSide);
        var height = NumberOption.Create("--height", "The rows of a generated grid.", 9, 1, LongestSide);
        var seed = new Option<int>("--seed") { Description = "Decides the terrains and numbers that are left to chance." };
        var unprepared =
            new Option<bool>("--unprepared") { Description = "Show the map as it is authored, without its corners." };
        var command = new Command("preview-map", "Picture a map as a match would prepare it, with its corners.")
        {
            map, output, width, height, seed, unprepared,
        };
        command.SetAction(result => MapTool.Run(result, () =>
        {
            var picture = result.GetRequiredValue(output).FullName;
            using var host = new HeadlessHost();
            // Declared after the host, so the loop is left before the host is disposed.
            using var scope = host.Loop.Enter();
            var panel = ShowPanel(host, result.GetValue(seed));
            if (result.GetValue(map) is { } choice)
            {
                // Checked before anything is drawn, because saving the picture would replace the
                // map that it is made from.
                MapTool.RequireDifferent(choice, picture);
                panel.SetupMap(MapTool.Find(choice, MapTool.Content.LoadRules()));
            }
            else
            {
                GenerateIsland(panel, result.GetValue(width), result.GetValue(height));
            }

            if (!result.GetValue(unprepared))
                panel.PrepareMapForGame();
            host.SavePng(picture);
            return $"{panel.MapModel.Hexes.Length} hexes in {picture}";
        }));
        return command;
    }

    /// <summary>
    /// Runs on the host as one piece of work. The same content goes to the metadata service and to
    /// the panel, and the seed reaches the panel as its source of chance.
    /// </summary>
    public static UIMapDisplayPanel ShowPanel(HeadlessHost host, int seed) => host.Run(() =>
    {
        var content = new MetaDataReader(host.Platform.Assets).Read();
        new GameMetaDataService(new TessavenConfigService(), content).Initialize();
        var panel = host.Show(new UIMapDisplayPanel(content, new Random(seed)));
        panel.Initialize();
        panel.SetActive(true);
        return panel;
    });

    private static void GenerateIsland(UIMapDisplayPanel panel, int width, int height)
    {
        panel.GenerateNewMap(width, height);
        // An empty id among the neighbors marks a side where the grid ends, so the rim keeps its
        // tiles. A 2 by 2 grid is all rim and gets no random land.
        foreach (var hex in panel.MapModel.Hexes.Where(hex => !hex.Neighbors.Contains(Guid.Empty)))
            hex.SetRandomTile();
        // The tiles were changed on the hexes themselves, so the panel is given its own model
        // again to set up.
        panel.SetupMap(panel.MapModel);
    }
}
