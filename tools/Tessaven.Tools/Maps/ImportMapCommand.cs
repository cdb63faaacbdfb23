/*
 * Defines the import-map command, which reads an older map, checks it against the game's rules,
 * gives it an id and a size, and writes it in the current format. Reading and checking come before
 * the write, so a failure there leaves the output file as it was.
 */
using System.CommandLine;
using Foundation.Domain.Map.Models;
using Foundation.OldMaps;
using Tessaven.Platform.Storage;
using TessavenGameplay.Content;

namespace Tessaven.Tools.Maps;

internal static class ImportMapCommand
{
    public static Command Create()
    {
        var source = new Argument<FileInfo>("file") { Description = "The old map; its text is repaired in place." };
        var output = new Option<FileInfo>("--out") { Description = "The map file to write.", Required = true };
        var command = new Command("import-map", "Convert a map of the older format.") { source, output };
        command.SetAction(result =>
            MapTool.Run(result, () => Import(result.GetRequiredValue(source), result.GetRequiredValue(output))));
        return command;
    }

    private static string Import(FileInfo source, FileInfo output)
    {
        MapTool.RequireDifferent(source.FullName, output.FullName);
        var map = Load(source.FullName);
        MapFile.CheckPlayable(map, MapTool.Content.LoadRules(), source.FullName);
        // Importing the same file twice gives two maps with different ids.
        map.MapGuidId = Guid.NewGuid();
        // The size is the largest position plus one, so a largest X of 6 gives a width of 7.
        map.SizeX = (int)map.Hexes.Max(hex => hex.Position.X) + 1;
        map.SizeY = (int)map.Hexes.Max(hex => hex.Position.Y) + 1;
        AtomicFile.WriteAllText(output.FullName, MapFile.Write(map));
        return $"\"{map.Name}\", {map.SizeX}x{map.SizeY} hexes, is in {output.FullName}";
    }

    // The tool names the file that it could not import.
    private static MapModel Load(string path)
    {
        try
        {
            return OldMapMapper.LoadOldMap(path);
        }
        catch (Exception error) when (MapTool.IsBadInput(error))
        {
            // Errors that do not count as bad input pass through unchanged.
            throw new InvalidDataException($"{path} cannot be read as an old map. {error.Message}", error);
        }
    }
}
