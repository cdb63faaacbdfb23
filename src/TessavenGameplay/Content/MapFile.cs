/*
 * Writes maps as JSON and reads them back in two grades of strictness. Read needs only a sound
 * grid, so that a draft can be loaded, while CheckPlayable adds the demands of a match: land,
 * players, victory points, known tiles and ports, and links that run both ways. Both go through
 * CheckGrid, whose list of hexes with their places lets later errors name the exact entry.
 */
using Newtonsoft.Json;

namespace TessavenGameplay.Content;

/// <summary>The one file form of a map, shipped or saved by the editor: the indented JSON of a <see cref="MapModel"/>.</summary>
public static class MapFile
{
    private const int HighestNumber = 12;

    /// <summary>
    /// Fixes the line ends and the final newline, so a map gives the same text on every platform.
    /// </summary>
    public static string Write(MapModel map) =>
        JsonConvert.SerializeObject(map, Formatting.Indented).ReplaceLineEndings("\n") + "\n";

    /// <summary>Reads a map whose grid is sound. It may still be a draft; see <see cref="CheckPlayable"/>.</summary>
    public static MapModel Read(Stream stream, string file)
    {
        // No reference converter is passed, so a map must hold plain ids; "tile:Forest" would be
        // refused here.
        var map = ContentJson.Convert<MapModel>(ContentJson.Parse(stream, file), file);
        CheckGrid(map, file);
        return map;
    }

    /// <summary>Requires a sound grid with some land, and only tiles and ports that the rules know.</summary>
    public static void CheckPlayable(MapModel map, TessavenConfigDto rules, string file)
    {
        // Checks the grid again because the map need not come from Read, and the steps below count
        // on six neighbours per hex.
        var hexes = CheckGrid(map, file);
        var root = new ContentPlace(file);
        root[nameof(map.Hexes)].Require(map.Hexes.Any(hex => hex.IsLandTile()), "has no land");
        root[nameof(map.MaxPlayers)].Require(map.MaxPlayers >= 2, "must be at least 2");
        root[nameof(map.VictoryPoints)].Require(map.VictoryPoints > 0, "must be positive");

        // A tile counts as land when it has a production record, whatever its name.
        var landTiles = rules.TileProductionsConfig.Productions.Select(production => production.TileConfigId).ToHashSet();
        var ports = rules.PortsConfig.Ports.Select(port => port.Id).ToHashSet();
        foreach (var (hex, place) in hexes)
        {
            CheckLinksAreMutual(map, hex, place[nameof(hex.Neighbors)]);
            var hasTile = hex.TileConfigId != Guid.Empty;
            // An empty id passes here; the next check decides whether this hex may go without a
            // tile.
            place[nameof(hex.TileConfigId)].Require(!hasTile || landTiles.Contains(hex.TileConfigId), "is not a land tile");
            // Exactly one of the two sides must hold: a hex that is both land and water or port is
            // refused, and so is one that is neither.
            place[nameof(hex.TileConfigId)].Require(
                hex.IsLandTile() != (hex.IsWater || hex.HasPort), "must be set on land and empty on water and ports");
            if (!hex.HasPort)
                continue;
            place[nameof(hex.PortConfigId)].Require(ports.Contains(hex.PortConfigId), "is not a port");
            // An empty id stands for no assigned neighbour and is allowed.
            place[nameof(hex.AssignedNeighbor)].Require(
                hex.AssignedNeighbor == Guid.Empty || hex.Neighbors.Contains(hex.AssignedNeighbor), "is not a neighbour");
        }
    }

    // A link that runs one way only would give the board two corners on one spot.
    private static void CheckLinksAreMutual(MapModel map, HexModel hex, ContentPlace links)
    {
        // Sides where FindHex finds no hex are skipped, as they have no link to return.
        foreach (var side in Enum.GetValues<HexDirection>())
            if (map.FindHex(hex.GetNeighborId(side)) is { } neighbor)
                links[(int)side].Require(
                    neighbor != hex && neighbor.GetNeighborId(side.GetOpposite()) == hex.Id, "does not name this hex in return");
    }

    private static List<(HexModel Entry, ContentPlace Place)> CheckGrid(MapModel map, string file)
    {
        var list = new ContentPlace(file)[nameof(map.Hexes)];
        var hexes = list.Entries(map.Hexes);
        list.Require(hexes.Count > 0, "is missing");
        // Unique also refuses an empty id, which leaves Guid.Empty free to mean "no neighbour".
        // The ids are gathered before the loop since a hex may name one that comes later in the
        // list.
        var ids = hexes.Unique(nameof(HexModel.Id), hex => hex.Id);
        hexes.Unique(nameof(HexModel.Position), hex => hex.Position);
        foreach (var (hex, place) in hexes)
        {
            place[nameof(hex.AssignedDiceNumber)].Require(hex.AssignedDiceNumber is >= 0 and <= HighestNumber, "must be 0 to 12");
            // A null array fails this comparison as well. The index in the array is the number of
            // the HexDirection.
            place[nameof(hex.Neighbors)].Require(hex.Neighbors?.Length == HexagonValues.HexSides, "must have six entries");
            foreach (var (neighbor, side) in place[nameof(hex.Neighbors)].Entries(hex.Neighbors))
                side.Require(neighbor == Guid.Empty || ids.Contains(neighbor), "is not a hex of this map");
        }
        return hexes;
    }
}
