using Newtonsoft.Json.Linq;

namespace TessavenGameplay.Content;

/// <summary>Reads and checks the authored content and maps. Every fault is a <see cref="ContentException"/>.</summary>
/// <param name="openAsset">Opens a file by its path below the assets folder.</param>
public sealed class ContentLoader(Func<string, Stream> openAsset)
{
    public TessavenConfigDto LoadRules() => new RulesReader(this).Read();

    /// <summary>The names of the shipped maps, in the order in which they are offered.</summary>
    public List<string> LoadMapNames()
    {
        var names = Read<List<string>>(ContentFiles.Maps, "Maps");
        var list = new ContentPlace(ContentFiles.Maps, "Maps");
        var entries = list.Entries(names);
        list.Require(entries.Count > 0, "names no map");
        foreach (var (name, place) in entries)
        {
            place.Require(name.Length > 0 && name.IndexOfAny(['/', '\\']) < 0, "is not a file name");
            place.Require(names.Count(other => other == name) == 1, $"{name} is used twice");
        }
        return names;
    }

    public List<MapModel> LoadMaps(TessavenConfigDto rules) => [.. LoadMapNames().Select(name => LoadMap(name, rules))];

    /// <summary>
    /// Reads a content file, or one member of it, into any record with like-named members, resolving references.
    /// </summary>
    public T Read<T>(string file, string? member = null)
    {
        var parsed = new Dictionary<string, JObject>();
        var token = member is null ? Cached(file) : Cached(file)[member];
        new ContentPlace(file, member ?? "").Require(token is { Type: not JTokenType.Null }, "is missing");
        return ContentJson.Convert<T>(token, file, new ContentReferenceConverter(Cached));

        JObject Cached(string path) => parsed.TryGetValue(path, out var root) ? root : parsed[path] = Parse(path);
    }

    private MapModel LoadMap(string name, TessavenConfigDto rules)
    {
        var file = ContentFiles.Map(name);
        using var stream = Open(file);
        var map = MapFile.Read(stream, file);
        new ContentPlace(file)[nameof(map.Name)].Require(map.Name == name, "differs from the name of the file");
        MapFile.CheckPlayable(map, rules, file);
        return map;
    }

    private JObject Parse(string file)
    {
        using var stream = Open(file);
        return ContentJson.Parse(stream, file);
    }

    private Stream Open(string file)
    {
        try
        {
            return openAsset(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentPlace(file).Error($"cannot be opened. {error.Message}", error);
        }
    }
}
