/*
 * Gives the map commands a common way to find their map and to end. A command passes its work to
 * Run, which prints the text it returns, or the message of a bad input, and gives the exit code.
 * Find and RequireDifferent belong inside that work, since they refuse a choice by throwing an
 * ArgumentException that Run catches.
 */
using System.CommandLine;
using Foundation.Domain.Map.Models;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Assets;
using TessavenGameplay.Content;

namespace Tessaven.Tools.Maps;

/// <summary>What the commands that work on maps have in common.</summary>
internal static class MapTool
{
    private const int BadInput = 2;

    public static ContentLoader Content => new(path => File.OpenRead(Path.Combine(new AssetStore().Root, path)));

    /// <summary>Prints what the work says, or why its input is no good, and gives the exit code.</summary>
    public static int Run(ParseResult result, Func<string> work)
    {
        try
        {
            result.InvocationConfiguration.Output.WriteLine(work());
            return 0;
        }
        catch (Exception error) when (IsBadInput(error))
        {
            result.InvocationConfiguration.Error.WriteLine(error.Message);
            return BadInput;
        }
    }

    /// <summary>
    /// An exception of another type is not caught by Run, so a failure that is no fault of the
    /// input is not passed off as one.
    /// </summary>
    public static bool IsBadInput(Exception error) =>
        error is ContentException or InvalidDataException or IOException or UnauthorizedAccessException or ArgumentException
            or Newtonsoft.Json.JsonException;

    /// <summary>The shipped map of that name, or else the playable map in that file.</summary>
    public static MapModel Find(string choice, TessavenConfigDto rules)
    {
        var shipped = Content.LoadMaps(rules);
        // A shipped name, in any case, wins over a file of that name; a path such as ./name still
        // reaches the file.
        if (shipped.Find(map => choice.Equals(map.Name, StringComparison.OrdinalIgnoreCase)) is { } named)
            return named;
        if (!File.Exists(choice))
            throw new ArgumentException(
                $"\"{choice}\" is neither a file nor one of: {string.Join(", ", shipped.Select(map => map.Name))}.");

        using var stream = File.OpenRead(choice);
        var own = MapFile.Read(stream, choice);
        MapFile.CheckPlayable(own, rules, choice);
        return own;
    }

    public static void RequireDifferent(string source, string output)
    {
        // An output that does not exist yet can overwrite nothing. Links are followed first, so
        // that one leading to the source is refused too.
        if (File.Exists(source) && File.Exists(output) && Resolve(source) == Resolve(output))
            throw new ArgumentException($"--out would overwrite {source}.");
    }

    private static string Resolve(string path) =>
        File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? Path.GetFullPath(path);
}
