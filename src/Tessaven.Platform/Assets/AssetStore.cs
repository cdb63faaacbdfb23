using System.Text.Json;

namespace Tessaven.Platform.Assets;

/// <summary>The files that ship with the game. A key is a path below a folder, with forward slashes and no extension.</summary>
public sealed class AssetStore(string root)
{
    public AssetStore() : this(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
    }

    public string Root { get; } = Path.GetFullPath(root);

    public MissingAssets Missing { get; } = new();

    /// <summary>The file of a key, or null. A key may come from a server, so it never leads out of its folder.</summary>
    public string? Find(string folder, string key, string extension)
    {
        if (key.Contains('\0'))
            return null;

        var directory = Path.GetFullPath(Path.Join(Root, folder, "/"));
        var path = Path.GetFullPath(Path.Join(directory, key + extension));
        return path.StartsWith(directory, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }

    public string ReadText(string folder, string key, string extension) => File.ReadAllText(
        Find(folder, key, extension) ?? throw new AssetException($"{folder}/{key}{extension}", "there is no such file"));

    /// <summary>Reads a JSON file; whatever is wrong with it is reported under the file's name.</summary>
    public T ReadJson<T>(string folder, string key, Func<string, T> parse)
    {
        try
        {
            return parse(ReadText(folder, key, ".json"));
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            throw new AssetException($"{folder}/{key}.json", exception.Message, exception);
        }
    }

    /// <summary>Every key in the folder and below it, sorted.</summary>
    public IReadOnlyList<string> Keys(string folder, string extension)
    {
        var directory = Path.Join(Root, folder);
        if (!Directory.Exists(directory))
            return [];

        return [.. Directory.EnumerateFiles(directory, "*" + extension, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(directory, path)[..^extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>The names of the folders directly inside a folder, sorted.</summary>
    public IReadOnlyList<string> Folders(string folder)
    {
        var directory = new DirectoryInfo(Path.Join(Root, folder));
        return directory.Exists
            ? [.. directory.EnumerateDirectories().Select(child => child.Name).Order(StringComparer.Ordinal)]
            : [];
    }
}

public sealed class AssetException(string file, string problem, Exception? cause = null)
    : Exception($"assets/{file}: {problem}", cause);
