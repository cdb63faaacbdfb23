using Foundation.BuildSetup.Environment;
using Foundation.Domain.Map.Models;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Storage;
using TessavenGameplay.Content;

namespace Foundation.Domain.Map;

/// <summary>The maps on this device: those that ship with the game, and those saved in the editor.</summary>
public interface IMapsRepository
{
    /// <summary>The shipped maps in their fixed order, then the saved ones by name.</summary>
    List<string> GetMaps();

    /// <summary>Replaces a saved map of that name. A shipped map of that name is hidden behind it, not changed.</summary>
    /// <exception cref="ArgumentException">The map has no name.</exception>
    /// <exception cref="IOException">The file cannot be written.</exception>
    void SaveMap(MapModel map);

    /// <summary>A copy of the map's own, or none.</summary>
    MapModel? GetMapByName(string name);
}

public sealed class MapsRepository(AssetStore assets, BuildEnvironment environment) : IMapsRepository
{
    private const string Extension = ".json";

    private string SavedMapsFolder => Path.Combine(environment.GetDataPath(), "Resources", "Maps");

    public List<string> GetMaps() =>
        [.. ShippedNames().Union(SavedMaps().Select(map => map.Name).OfType<string>().Order(StringComparer.Ordinal))];

    public MapModel? GetMapByName(string name) =>
        SavedMaps().FirstOrDefault(map => map.Name == name) ?? (ShippedNames().Contains(name) ? ReadShipped(name) : null);

    public void SaveMap(MapModel map)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(map.Name);
        AtomicFile.WriteAllText(FileOf(map.Name), MapFile.Write(map));
    }

    /// <summary>Never another map's file, as "alpha" would be that of "Alpha" where file names ignore case.</summary>
    private string FileOf(string name)
    {
        if (SavedFiles().FirstOrDefault(file => ReadSaved(file)?.Name == name) is { } ownFile)
            return ownFile;

        var path = Path.Combine(SavedMapsFolder, MapFileNames.Escape(name) + Extension);
        return File.Exists(path) ? Path.Combine(SavedMapsFolder, MapFileNames.PercentEncode(name) + Extension) : path;
    }

    private List<string> ShippedNames() => new ContentLoader(OpenAsset).LoadMapNames();

    private FileStream OpenAsset(string file) => File.OpenRead(Path.Combine(assets.Root, file));

    private MapModel ReadShipped(string name)
    {
        var file = ContentFiles.Map(name);
        using var stream = OpenAsset(file);
        return MapFile.Read(stream, file);
    }

    private IEnumerable<string> SavedFiles() =>
        Directory.Exists(SavedMapsFolder)
            ? Directory.GetFiles(SavedMapsFolder, "*" + Extension).Order(StringComparer.Ordinal)
            : [];

    private IEnumerable<MapModel> SavedMaps() => SavedFiles().Select(ReadSaved).OfType<MapModel>();

    /// <summary>One damaged file must not hide the other maps.</summary>
    private MapModel? ReadSaved(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return MapFile.Read(stream, Path.GetFileName(path));
        }
        catch (Exception exception) when (exception is ContentException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
