using Tessaven.Platform.Assets;
using Tessaven.Platform.Audio;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;

namespace Foundation.Addressable;

public enum AssetOperationStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>
/// Where an asset lies: its key, which is its path below the assets folder without the extension, and its file.
/// </summary>
public sealed record ResourceLocation(string PrimaryKey, string InternalId);

/// <summary>An authored pointer to an asset, which holds the asset while it is loaded.</summary>
public sealed class AssetReference(string key)
{
    public string Key => key;

    public object? Asset { get; internal set; }
}

/// <summary>A finished operation of the asset system. It holds its result until it is released.</summary>
public sealed class AssetOperation<T>(T? result, Exception? exception)
{
    public T? Result { get; private set; } = result;

    public Exception? Exception => exception;

    public AssetOperationStatus Status => exception is null ? AssetOperationStatus.Succeeded : AssetOperationStatus.Failed;

    public void Release() => Result = default;
}

/// <summary>
/// Loads shipped files on demand: art as sprites, recipes as clips, anything else as text. A folder's key matches all in it.
/// </summary>
public sealed class AssetSystem(AssetStore store, SoundLibrary sounds, FrameLoop loop)
{
    private const string ArtFolder = "art/";
    private const string SoundsFolder = "audio/sounds/";

    private List<ResourceLocation> Catalogue => field ??=
    [
        .. from file in Directory.EnumerateFiles(store.Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
           select new ResourceLocation(
               Path.ChangeExtension(Path.GetRelativePath(store.Root, file), null).Replace('\\', '/'), file),
    ];

    public Task<AssetOperation<int>> Initialize() => Operate(() => Catalogue.Count);

    public Task<AssetOperation<List<ResourceLocation>>> FindLocations<T>(string key) => Operate(() => Matches<T>(key).ToList());

    public Task<AssetOperation<T>> Load<T>(ResourceLocation location) => Operate(() => Read<T>(location));

    public Task<AssetOperation<T>> Load<T>(string key) => Operate(() => Read<T>(
        Matches<T>(key).FirstOrDefault() ?? throw new KeyNotFoundException($"No {typeof(T).Name} has the key {key}.")));

    public Task<AssetOperation<List<T>>> LoadAll<T>(IEnumerable<string> keys) =>
        Operate(() => keys.SelectMany(Matches<T>).Distinct().Select(Read<T>).ToList());

    private static Type KindOf(ResourceLocation location) =>
        IsBelow(location, ArtFolder) ? typeof(Sprite) : IsBelow(location, SoundsFolder) ? typeof(AudioClip) : typeof(string);

    private static bool IsBelow(ResourceLocation location, string folder) =>
        location.PrimaryKey.StartsWith(folder, StringComparison.Ordinal);

    private IEnumerable<ResourceLocation> Matches<T>(string key) => Catalogue.Where(location =>
        (location.PrimaryKey == key || IsBelow(location, key + "/")) && KindOf(location).IsAssignableTo(typeof(T)));

    private T Read<T>(ResourceLocation location) => (T)(
        IsBelow(location, ArtFolder) ? new Sprite(location.PrimaryKey[ArtFolder.Length..])
        : IsBelow(location, SoundsFolder) ? sounds.Find(location.PrimaryKey[SoundsFolder.Length..])!
        : (object)File.ReadAllText(location.InternalId));

    private async Task<AssetOperation<T>> Operate<T>(Func<T> work)
    {
        await loop.NextFrame();
        try
        {
            return new AssetOperation<T>(work(), exception: null);
        }
        catch (Exception exception)
        {
            return new AssetOperation<T>(result: default, exception);
        }
    }
}
