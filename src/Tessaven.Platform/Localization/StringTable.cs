using System.Text.Json;
using Tessaven.Platform.Assets;

namespace Tessaven.Platform.Localization;

/// <summary>The texts of one table in one language, merged from the files in assets/strings/LANGUAGE/TABLE.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> _entries = [];
    private readonly List<string> _conflicts = [];
    private readonly MissingAssets _missing;

    private StringTable(string name, MissingAssets missing) => (Name, _missing) = (name, missing);

    public string Name { get; }

    public IReadOnlyDictionary<string, string> Entries => _entries;

    /// <summary>Keys to which two files give different texts; the first file's is used.</summary>
    public IReadOnlyList<string> Conflicts => _conflicts;

    public static string Placeholder(string table, string key) => $"#{table}.{key}#";

    /// <summary>Null when the language has no such table.</summary>
    public static StringTable? Load(AssetStore assets, Locale locale, string name)
    {
        var folder = $"{Localizer.Folder}/{locale.Code}/{name}";
        var areas = assets.Keys(folder, ".json");
        if (areas.Count == 0)
            return null;

        var table = new StringTable(name, assets.Missing);
        foreach (var area in areas)
        {
            foreach (var (key, text) in assets.ReadJson(folder, area, ParseEntries))
            {
                if (!table._entries.TryAdd(key, text) && table._entries[key] != text)
                    table._conflicts.Add($"{folder}/{area}.json gives \"{key}\" a second, different text");
            }
        }

        return table;
    }

    public bool Contains(string key) => !string.IsNullOrWhiteSpace(_entries.GetValueOrDefault(key));

    /// <summary>Null, and recorded as missing, when the entry is absent or blank.</summary>
    public string? Find(string key)
    {
        if (Contains(key))
            return _entries[key];

        _missing.Record(AssetKind.String, $"{Name}.{key}");
        return null;
    }

    private static List<(string Key, string Text)> ParseEntries(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("expected an object of keys and texts");

        return [.. document.RootElement.EnumerateObject().Select(entry => entry.Value.ValueKind == JsonValueKind.String
            ? (entry.Name, entry.Value.GetString()!)
            : throw new FormatException($"\"{entry.Name}\" is not a text"))];
    }
}
