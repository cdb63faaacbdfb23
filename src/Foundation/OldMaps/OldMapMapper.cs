/*
 * Turns a map file of the older format into a MapModel. LoadOldMap repairs the text on disk and
 * deserializes it; MapModelFromOldSaveModel then cuts the flat tile list into rows, builds a grid
 * with rows and columns swapped, and lays one tile on each hex. Ports get their side last, because
 * it is stored as a neighbour's id. A size, terrain or currency outside the format ends in an
 * InvalidDataException, while an unknown harbour direction only leaves the port's side unset.
 */
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using Foundation.GridBuilder.Extensions;
using Foundation.GridBuilder.Implementation;
using Foundation.GUI.States.Gameplay.GameScreen;
using Newtonsoft.Json;
using SharedMeta.Enums;
using TessavenGameplay.Extensions.DevCards.Actions;
using TessavenGameplay.Logics.Implementations;

namespace Foundation.OldMaps;

/// <summary>Converts maps of the older format. A layout that the format cannot hold is an <see cref="InvalidDataException"/>.</summary>
public static class OldMapMapper
{
    /// <summary>
    /// The field and mountain ids come from constants in DevCardAction, so a change there also
    /// changes what imported maps contain.
    /// </summary>
    public static readonly Guid FieldTileConfigId = new(DevCardAction.WheatTileConfigId);
    public static readonly Guid ForestTileConfigId = new("61292a30-4d78-4180-8236-68afc26e2a27");
    public static readonly Guid GoldTileConfigId = new("0c56b1db-4bc8-4944-8d5d-552c0c0e2212");
    public static readonly Guid HillsTileConfigId = new("fce591a4-ca91-4c58-b68e-7671ffaeaa8a");
    public static readonly Guid MountainTileConfigId = new(DevCardAction.OreTileConfigId);
    public static readonly Guid SheepTileConfigId = new("b93a5120-1322-4245-b9ac-e4d101626054");
    public static readonly Guid SwampTileConfigId = new("1d0c742b-16a4-4abd-b0bd-375d0c673da1");
    public static readonly Guid RandomTileConfigId = TileSetup.RandomTileGuid;
    public static readonly Guid WoodPortConfigId = new("30076ae5-96cb-4e8b-85b6-8795ea8fe173");
    public static readonly Guid SheepPortConfigId = new("82187661-852e-4703-819e-d18413937a3a");
    public static readonly Guid OrePortConfigId = new("e60d9baf-5933-42de-ac3e-e5c9d14049f1");
    public static readonly Guid WheatPortConfigId = new("cc359f4b-2654-4f82-8295-3944cac6ffa8");
    public static readonly Guid ClayPortConfigId = new("12fba5fb-1e5e-4e12-8bbf-376c76950fa6");
    public static readonly Guid RandomPortConfigId = PortLogic.RandomPortGuid;

    /// <summary>
    /// Bounds the grid that a file can ask for. Columns beyond a row's own tiles only add water.
    /// </summary>
    private const int MostColumns = 100;

    /// <summary>
    /// Tiles in each old row: five rows of 11 and four of 10, 95 in all. The number of entries is
    /// also the largest row count accepted.
    /// </summary>
    private static readonly int[] RowLengths = [11, 10, 11, 10, 11, 10, 11, 10, 11];

    /// <summary>Repairs the file's text in place, then reads it.</summary>
    public static MapModel LoadOldMap(string filePath)
    {
        // The path must be writable, since the repaired text replaces the file before it is read.
        OldJsonPrepare.FixJson(filePath);
        var oldMap = JsonConvert.DeserializeObject<OldMapSaveModel>(File.ReadAllText(filePath));
        var map = new MapModel();
        // Empty text and a JSON null both deserialize to null, which throws here before the
        // conversion starts.
        MapModelFromOldSaveModel(map, oldMap ?? throw new InvalidDataException("It is empty."));
        return map;
    }

    /// <summary>The old rows become the grid's columns. The map's ids and sizes are left as they are.</summary>
    public static void MapModelFromOldSaveModel(MapModel mapModel, OldMapSaveModel oldMapSaveModel)
    {
        // The sizes are checked in here, so a bad layout throws before a grid is built.
        var rows = CutIntoRows(oldMapSaveModel);
        var factory = new GridFactory();
        // Width takes the rows and height the columns: 9 rows of 11 columns give a grid 9 wide and
        // 11 high.
        var grid = factory.CreateGrid(new() { WorldWidth = oldMapSaveModel.Rows, WorldHeight = oldMapSaveModel.Columns });
        // X picks the old row and Y the place in it. Place 10 of a ten-tile row does not exist and
        // gives null, which is laid as water. The lookup is keyed by hex id because the ports need
        // their tile again further down.
        var tiles =
            grid.Hexes.ToDictionary(hex => hex.Id, hex => rows[(int)hex.Position.X].ElementAtOrDefault((int)hex.Position.Y));
        foreach (var hex in grid.Hexes)
            Lay(tiles[hex.Id], hex);

        grid.Hexes.LinkNeighbors(oldMapSaveModel.Columns, oldMapSaveModel.Rows);
        mapModel.Hexes = factory.Verify(factory.DeleteEveryLastOnEverySecond(grid)).Hexes;
        // The null-forgiving reads rely on HasPort being true only where Lay found a harbour.
        // Linking and trimming come first, as the port is asked for its neighbour's id.
        foreach (var port in mapModel.Hexes.Where(hex => hex.HasPort))
            if (SideOf(tiles[port.Id]!.Harbour!.Direction) is { } side)
                port.AssignedNeighbor = port.GetNeighborId(side);

        mapModel.Name = oldMapSaveModel.Name;
        mapModel.Description = oldMapSaveModel.Description;
        mapModel.VictoryPoints = oldMapSaveModel.VictoryScore;
        mapModel.MaxPlayers = oldMapSaveModel.NumberOfPlayers;
    }

    private static List<List<Tile?>> CutIntoRows(OldMapSaveModel oldMap)
    {
        // A missing tile list counts as an empty one, so it is refused by the count check unless
        // the map has no rows.
        var tiles = oldMap.Tiles ?? [];
        if (oldMap.Rows < 0 || oldMap.Rows > RowLengths.Length)
            throw new InvalidDataException($"It has {oldMap.Rows} rows, but the format has 0 to {RowLengths.Length}.");
        if (oldMap.Columns is < 0 or > MostColumns)
            throw new InvalidDataException($"It has {oldMap.Columns} columns, but 0 to {MostColumns} can be imported.");
        // All 95 tiles are demanded even when fewer rows are used. With the sizes checked,
        // GetRange below stays inside the list.
        if (oldMap.Rows > 0 && tiles.Count < RowLengths.Sum())
            throw new InvalidDataException($"It has {tiles.Count} tiles, but the format needs {RowLengths.Sum()}.");

        // Each row starts where the lengths before it end: row 2 starts at 11 + 10 = 21 and takes
        // 11 tiles, 21 to 31.
        return [.. RowLengths.Take(oldMap.Rows).Select((length, row) => tiles.GetRange(RowLengths[..row].Sum(), length))];
    }

    /// <summary>
    /// The first matching case decides: exactly one terrain beats the mystery flag, which beats a
    /// harbour. A null tile, or one that fits no case, becomes water.
    /// </summary>
    private static void Lay(Tile? tile, HexModel hex)
    {
        try
        {
            switch (tile)
            {
                // The list pattern needs exactly one entry. If that entry is null the case still
                // matches, and TileOf throws.
                case { Terrain: [var terrain] }:
                    hex.SetTile(TileOf(terrain));
                    hex.SetNumber(tile.Value);
                    break;
                case { Mystery: true }:
                    hex.SetRandomTile();
                    break;
                case { Harbour: { } harbour }:
                    hex.ClearHexForPort().PortConfigId = PortOf(harbour.Currency);
                    break;
                default:
                    hex.SetWater();
                    break;
            }
        }
        catch (InvalidDataException error)
        {
            // The message is printed, then the same exception goes on, so one bad tile stops the
            // whole import.
            Console.WriteLine(error.Message);
            throw;
        }
    }

    /// <summary>
    /// Names match by exact case, so "Field" is refused just as an unknown or null terrain is.
    /// </summary>
    private static Guid TileOf(string? terrain) => terrain switch
    {
        "FIELD" => FieldTileConfigId,
        "FOREST" => ForestTileConfigId,
        "GOLD" => GoldTileConfigId,
        "HILLS" => HillsTileConfigId,
        "MOUNTAIN" => MountainTileConfigId,
        "SHEEP" => SheepTileConfigId,
        "SWAMP" => SwampTileConfigId,
        "RANDOM" => RandomTileConfigId,
        _ => throw new InvalidDataException($"There is no terrain \"{terrain}\"."),
    };

    /// <summary>
    /// The text repair turns { currency: wood } into "wood ", blank included, so spaces are taken
    /// out before the match. Null is refused like an unknown word.
    /// </summary>
    private static Guid PortOf(string? currency) => currency?.Replace(" ", "") switch
    {
        "wood" => WoodPortConfigId,
        "wool" => SheepPortConfigId,
        "ore" => OrePortConfigId,
        "wheat" => WheatPortConfigId,
        "clay" => ClayPortConfigId,
        "random" => RandomPortConfigId,
        _ => throw new InvalidDataException($"There is no harbour currency \"{currency}\"."),
    };

    // The repair quotes the blank before a closing brace along with the word.
    private static HexDirection? SideOf(string? direction) => direction?.Trim() switch
    {
        "topRight" => HexDirection.TopRight,
        "right" => HexDirection.Right,
        "bottomRight" => HexDirection.BottomRight,
        "bottomLeft" => HexDirection.BottomLeft,
        "left" => HexDirection.Left,
        "topLeft" => HexDirection.TopLeft,
        _ => null,
    };
}
