using System.Text.RegularExpressions;

namespace Foundation.OldMaps;

/// <summary>Puts in the quotes that old map files leave out. Member names stay bare, which the reader accepts.</summary>
public static partial class OldJsonPrepare
{
    private const string EditMarker = " (edited)";

    // One pass that steps over quoted text, so that words inside a name or a description are never taken for members.
    [GeneratedRegex("""
        "(?:[^"\\\r\n]|\\.)*"
        | (?<!["'`])\b(?<field>id|name|description|creator|tile|direction|currency|created|lastModified):\x20
          (?!\x20*\{)(?<value>[^\r\n,"}\]]+)(?=[,;}\]])
        | \bterrain:\x20\[(?<terrain>.*?)\],
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex QuotedTextOrLooseMember { get; }

    /// <summary>Rewrites the file with its repaired text.</summary>
    public static void FixJson(string path) => File.WriteAllText(path, Repaired(File.ReadAllText(path)));

    private static string Repaired(string text) => QuotedTextOrLooseMember.Replace(text.Replace(EditMarker, ""), Repair);

    private static string Repair(Match match)
    {
        if (match.Groups["field"] is { Success: true } field)
            return $"{field.Value}: \"{match.Groups["value"].Value}\"";

        var terrain = match.Groups["terrain"].Value;
        return string.IsNullOrWhiteSpace(terrain)
            ? match.Value
            : $"terrain: [{string.Join(',', terrain.Split(',', StringSplitOptions.TrimEntries).Select(Quoted))}],";
    }

    private static string Quoted(string item) => item.StartsWith('"') && item.EndsWith('"') ? item : $"\"{item}\"";
}
