/*
 * Checks the way of an old map file from loose text to a played and pictured map, and the preview
 * panel that shows such grids. The import half writes text to Source, lets the mapper or the
 * import command repair that file in place, and then reads the map, the exit code or the file on
 * disk. The preview half opens a panel in a headless host, generates a grid and compares the views
 * on screen with the panel's MapModel. The test runner makes a new instance for each case, so the
 * temporary folder is not shared between them.
 */
using System.CommandLine;
using System.Numerics;
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using Foundation.GridBuilder.Implementation;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.OldMaps;
using SkiaSharp;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Storage;
using Tessaven.Tools.Maps;
using Tessaven.Tools.Simulation;

namespace Tessaven.EndToEnd.Debugging;

public sealed class MapToolTests : IDisposable
{
    private static readonly string OldMap = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Debugging", "old-map.txt"));

    private readonly TemporaryFolder _folder = new();

    private string Source => Path.Combine(_folder.Path, "old.txt");

    private string Imported => Path.Combine(_folder.Path, "new.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A null second value means that the text must come back unchanged. The cases left alone
    /// include a quoted text that itself holds "name: Bo," and a value that runs to the end of the
    /// line with no comma or brace after it.
    /// </summary>
    [Theory]
    [InlineData("name: Long Bay (edited), id: 7}", """name: "Long Bay", id: "7"}""")]
    [InlineData("{ currency: ore }", """{ currency: "ore "}""")]
    [InlineData("""terrain: [ FIELD , "GOLD" ], value: 4""", """terrain: ["FIELD","GOLD"], value: 4""")]
    [InlineData("description: Its name: Bay,", """description: "Its name: Bay",""")]
    [InlineData("""description: "My name: Bo, the tile: ore", creatorUsername: x,""", null)]
    [InlineData("created: { seconds: 1, nanoseconds: 2 },", null)]
    [InlineData("terrain: [], name: runs to the end\n", null)]
    public void The_repair_quotes_loose_values_and_nothing_else(string loose, string? repaired)
    {
        repaired ??= loose;
        Assert.Equal(repaired, Repaired(loose));
        // A second repair must change nothing, because loading repairs the source file itself and
        // the same file may be loaded again.
        Assert.Equal(repaired, Repaired(repaired));
    }

    [Fact]
    public void Old_rows_become_columns_with_their_tiles_and_ports()
    {
        var map = Load(OldMap);
        HexModel At(int x, int y) => map.HexByCoordinates(new(x, y))!;

        Assert.Equal(("Heron Holm", 12, 4, 93), (map.Name, map.VictoryPoints, map.MaxPlayers, map.Hexes.Length));
        Assert.Equal((OldMapMapper.SheepTileConfigId, 5), (At(1, 4).TileConfigId, At(1, 4).AssignedDiceNumber));
        Assert.Equal((true, 0), (At(3, 4).RandomTile, At(3, 4).AssignedDiceNumber));
        // A port belongs to its own hex and points at the land it serves by id: the wood port at
        // (3, 1) names the hex at (3, 2).
        Assert.Equal((OldMapMapper.WoodPortConfigId, At(3, 2).Id), (At(3, 1).PortConfigId, At(3, 1).AssignedNeighbor));
        Assert.Equal(6, map.Hexes.Count(hex => hex.HasPort && map.IsLandTile(hex.AssignedNeighbor)));
        // Loading has a side effect on its input: the file on disk now holds the repaired text,
        // not what Load wrote.
        Assert.Equal(Repaired(OldMap), File.ReadAllText(Source));
    }

    /// <summary>
    /// Only the size in the text is changed, while the list of tiles stays as it was. Zero rows
    /// give an empty map and not an error.
    /// </summary>
    [Theory]
    [InlineData("columns: 11", "columns: 12", 102)]
    [InlineData("columns: 11", "columns: 8", 68)]
    [InlineData("rows: 9", "rows: 0", 0)]
    public void The_size_of_the_file_decides_the_grid(string size, string other, int hexes) =>
        Assert.Equal(hexes, Load(OldMap.Replace(size, other)).Hexes.Length);

    /// <summary>
    /// Each case spoils one thing in a sound file and names a piece of the message it must cause.
    /// Terrain names are matched by case, so "forest" fails. The salt message is cut before its
    /// closing quote because the repair can take the blank before a brace into the value, as in
    /// "ore ".
    /// </summary>
    [Theory]
    [InlineData("FOREST", "forest", "no terrain \"forest\"")]
    [InlineData("currency: ore", "currency: salt", "no harbour currency \"salt")]
    [InlineData("rows: 9", "rows: 10", "10 rows")]
    [InlineData("columns: 11", "columns: 2000000000", "2000000000 columns")]
    [InlineData("{}, {}, {},", "", "needs 95")]
    [InlineData("tiles: [", "tiles: [[", "cannot be read")]
    [InlineData("value: 12", "value: 13", "must be 0 to 12")]
    public async Task A_faulty_file_is_named_and_no_map_is_written(string sound, string faulty, string message)
    {
        var text = OldMap.Replace(sound, faulty);
        await File.WriteAllTextAsync(Source, text);

        var (exitCode, output) = await Run(ImportMapCommand.Create(), Source, "--out", Imported);

        // Exit code 2 goes with a source that has been repaired all the same, even when it cannot
        // be read afterwards, and with no output file.
        Assert.Equal((2, Repaired(text), false), (exitCode, await File.ReadAllTextAsync(Source), File.Exists(Imported)));
        Assert.All([Source, message], part => Assert.Contains(part, output));
    }

    [Fact]
    public void A_terrain_or_currency_out_of_the_table_is_written_to_the_console_too()
    {
        var console = Console.Out;
        var written = new StringWriter();
        // Console.Out belongs to the whole process, so the finally block must put the old writer
        // back even when the assertion inside fails.
        Console.SetOut(written);
        try
        {
            Assert.Throws<InvalidDataException>(() => Load(OldMap.Replace("currency: ore", "currency: salt")));
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.Contains("There is no harbour currency \"salt", written.ToString());
    }

    [Fact]
    public async Task An_imported_map_is_played_and_pictured_and_its_source_is_repaired()
    {
        var picture = Path.Combine(_folder.Path, "map.png");
        // Nothing has been written to Source yet, so this run fails on a missing file. The next
        // failure comes from naming the source as its own output.
        Assert.Equal(2, (await Run(ImportMapCommand.Create(), Source, "--out", Imported)).ExitCode);
        await File.WriteAllTextAsync(Source, OldMap);
        Assert.Equal(2, (await Run(ImportMapCommand.Create(), Source, "--out", Source)).ExitCode);

        Assert.Equal(0, (await Run(ImportMapCommand.Create(), Source, "--out", Imported)).ExitCode);
        Assert.Equal(0, (await Run(SimulateCommand.Create(), "--map", Imported, "--matches", "2")).ExitCode);
        Assert.Equal(0, (await Run(PreviewMapCommand.Create(), Imported, "--out", picture)).ExitCode);

        var map = MapTool.Find(Imported, MapTool.Content.LoadRules());
        // The nine rows of the old file become SizeX and its eleven columns SizeY.
        Assert.Equal((9, 11), (map.SizeX, map.SizeY));
        Assert.NotEqual(Guid.Empty, map.MapGuidId);
        // DecodeBounds reads the size of the picture without decoding its pixels.
        Assert.Equal(1920, SKBitmap.DecodeBounds(picture).Width);
        Assert.Equal(Repaired(OldMap), await File.ReadAllTextAsync(Source));
    }

    /// <summary>
    /// Makes a single island in a fresh grid, so that the corners with a weight above zero can only
    /// be its own six.
    /// </summary>
    [Fact]
    public void The_preview_prepares_a_map_and_weighs_each_corner_once()
    {
        using var host = new HeadlessHost();
        var (panel, clicked) = (PreviewMapCommand.ShowPanel(host, seed: 1), new List<Guid>());
        panel.Setup(clicked.Add);
        host.Run(() => panel.GenerateNewMap(7, 6));

        host.Click("Hex3_3");
        // Assert.Single also proves that one click calls the handler once; the id it returns leads
        // from the view back to the model.
        var island = panel.MapModel.GetHexById(Assert.Single(clicked));
        island.SetRandomTile();
        host.Run(panel.PrepareMapForGame);
        // Preparing twice is deliberate: weights that were added up again instead of set anew
        // would come out doubled.
        host.Run(panel.PrepareMapForGame);

        var corners = host.Shown<NodeView>();
        var weighted = corners.Where(view => view.NodeModel.Weight > 0).ToList();
        Assert.Equal(new NodeFactory().GenerateRuntimeModel(panel.MapModel).Nodes.Count, corners.Count);
        Assert.NotEqual(Guid.Empty, island.TileConfigId);
        Assert.Equal(
            Enumerable.Repeat(MapModelExtension.Weights[island.AssignedDiceNumber], 6),
            weighted.Select(view => view.NodeModel.Weight));
        // The average position of the six weighted corners must lie within one unit of the hex,
        // which shows that the weights sit around the right tile and not merely in the right
        // number.
        var middle = weighted.Aggregate(Vector2.Zero, (sum, view) => sum + view.WorldPosition) / weighted.Count;
        Assert.InRange((middle - host.Find("Hex3_3").WorldPosition).Length(), 0, 1);
    }

    [Fact]
    public void Each_corner_of_a_prepared_island_weighs_the_pips_of_the_hexes_that_meet_there()
    {
        using var host = new HeadlessHost();
        var panel = PreviewMapCommand.ShowPanel(host, seed: 3);
        host.Run(() =>
        {
            panel.GenerateNewMap(6, 5);
            // A hex without an empty neighbour id has a neighbour on each side, so only inner
            // hexes become land and the rim stays as generated.
            foreach (var hex in panel.MapModel.Hexes.Where(hex => !hex.Neighbors.Contains(Guid.Empty)))
                hex.SetRandomTile();
            panel.PrepareMapForGame();
        });

        var corners = host.Shown<NodeView>();
        // Makes sure that some corner joins three hexes and carries real weight; otherwise the
        // comparison below could pass on zeros alone.
        Assert.Contains(corners, view => view.NodeModel.NodeCoordinate.HexIds.Length == 3 && view.NodeModel.Weight > 5);
        Assert.All(corners, view => Assert.Equal(
            view.NodeModel.NodeCoordinate.HexIds.Sum(id => MapModelExtension.Weights[panel.MapModel.GetHexById(id).AssignedDiceNumber]),
            view.NodeModel.Weight));
    }

    /// <summary>
    /// The counts fit a grid where every other row is one hex short: 3 * 7 + 3 * 6 = 39 for six
    /// rows. A width of 0 is taken as one column, and five rows then hold 3 * 0 + 2 * 1 = 2 hexes.
    /// </summary>
    [Theory]
    [InlineData(7, 6, 7, 39)]
    [InlineData(0, 5, 1, 2)]
    public void The_preview_grid_is_as_large_as_its_cells(int width, int height, int columns, int hexes)
    {
        using var host = new HeadlessHost();
        var panel = PreviewMapCommand.ShowPanel(host, seed: 1);
        host.Run(() => panel.GenerateNewMap(width, height));

        const int cell = BoardTheme.HexSize;
        Assert.Equal(hexes, host.Shown<UIBaseHexView>().Count);
        // The extra half cell in the width makes room for the rows that are shifted sideways.
        Assert.Equal(new Vector2(columns * cell + cell / 2, height * cell), host.Find("MapContent").Size);
    }

    [Fact]
    public void A_hex_is_shown_again_from_the_map_and_an_unknown_one_is_only_warned_of()
    {
        using var host = new HeadlessHost();
        var panel = PreviewMapCommand.ShowPanel(host, seed: 1);
        host.Run(() => panel.GenerateNewMap(3, 3));
        var (shown, gone, unknown) = (panel.MapModel.Hexes[0], panel.MapModel.Hexes[1], Guid.NewGuid());
        shown.SetRandomTile();
        shown.SetNumber(9);
        // Drops the second hex from the map while its view stays on screen. UpdateHex then finds a
        // view without data for it, but no view at all for the unknown id, hence the two different
        // warnings, in the order of the calls.
        panel.MapModel.Hexes = [shown, .. panel.MapModel.Hexes[2..]];

        host.Run(() =>
        {
            panel.UpdateHex(shown.Id);
            panel.UpdateHex(gone.Id);
            panel.UpdateHex(unknown);
        });

        Assert.Equal(9, host.Shown<UIBaseHexView>().Single(view => view.Id == shown.Id).AssignedDiceNumber);
        Assert.Equal(
            [$"Hex Data with id {gone.Id} does not exist", $"Hex with id {unknown} does not exist"],
            host.Log.Entries.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Text));
    }

    /// <summary>
    /// Output and errors go into one writer, so a test can search for a message without knowing
    /// which stream carried it.
    /// </summary>
    private static async Task<(int ExitCode, string Output)> Run(Command command, params string[] arguments)
    {
        using var output = new StringWriter();
        var exitCode = await command.Parse(arguments).InvokeAsync(new() { Output = output, Error = output });
        return (exitCode, output.ToString());
    }

    /// <summary>
    /// Works on a file of its own, so that asking for the expected text does not touch Source,
    /// which the tests compare with it.
    /// </summary>
    private string Repaired(string text)
    {
        var path = Path.Combine(_folder.Path, "repaired.txt");
        File.WriteAllText(path, text);
        OldJsonPrepare.FixJson(path);
        return File.ReadAllText(path);
    }

    private MapModel Load(string text)
    {
        File.WriteAllText(Source, text);
        return OldMapMapper.LoadOldMap(Source);
    }
}
