/*
 * Passes asset requests on to the addressable service and returns results through callbacks.
 * LoadAsset adds a step: it publishes the result on the command bus before it calls the caller
 * back. The awaiter route is built on LoadAsset and so is announced too, while the other loads go
 * to the service directly. The controller keeps no assets itself; its only changing state is
 * whether the service has reported that it is initialised.
 */
using Essentials.Interfaces;
using Essentials.Tools.Commands;
using Foundation.BuildSetup.Environment;
using Foundation.LocalStorage;

namespace Foundation.Addressable;

/// <summary>Assets on demand for the rest of the client. The load of a single asset is also announced on the bus.</summary>
public interface IAddressableController : IInitializable
{
    void LoadResourceLocations<T>(string key, Action<List<ResourceLocation>?>? completeCallback);
    void LoadAsset<T>(string name, Action<AssetLoadResult<T>>? loadCallback);
    void LoadAssets<T>(
        IReadOnlyList<string> names,
        Action<AssetListLoadResult<T>>? loadCallback,
        Action<AssetLoadResult<T>>? singleLoadCallback);
    void LoadAssetReference(AssetReference reference, Action<ReferenceLoadResult>? loadCallback);
    void LoadResourceLocationAsset<T>(ResourceLocation resourceLocation, Action<AssetLoadResult<T>>? loadCallback);
    LoadAssetAwaiter<T> CreateLoadAssetWithAwaiter<T>();
    void RunLoadAssetWithAwaiter<T>(string name, LoadAssetAwaiter<T> awaiter);
}

public sealed class AddressableController(
    ICommandsProvider commands, BuildEnvironment environment, IAddressableService service)
    : BaseLocalController(commands), IAddressableController
{
    // Held for the loads that a remote catalogue would need; every asset ships with the game.
    private readonly BuildEnvironment _environment = environment;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The flag is set by the service's callback, not by this call, so callers should check
    /// IsInitialized instead of relying on the return.
    /// </summary>
    public void Initialize() => service.Initialize(_ => IsInitialized = true);

    public void LoadResourceLocations<T>(string key, Action<List<ResourceLocation>?>? completeCallback) =>
        service.LoadResourceLocations<T>(key, completeCallback);

    public void LoadAsset<T>(string name, Action<AssetLoadResult<T>>? loadCallback) => service.LoadAsset<T>(name, result =>
    {
        // The bus delivers synchronously, so its receivers have handled the result before the
        // caller's callback runs. The message goes out even when no callback was given.
        PublishCommand(new LoadResultMsg(LoadResultType.Asset, result));
        loadCallback?.Invoke(result);
    });

    /// <summary>
    /// Publishes nothing here, so whoever needs these results has to pass a callback.
    /// </summary>
    public void LoadAssets<T>(
        IReadOnlyList<string> names,
        Action<AssetListLoadResult<T>>? loadCallback,
        Action<AssetLoadResult<T>>? singleLoadCallback) =>
        service.LoadAssets(names, loadCallback, singleLoadCallback);

    public void LoadAssetReference(AssetReference reference, Action<ReferenceLoadResult>? loadCallback) =>
        service.LoadAssetReference(reference, loadCallback);

    public void LoadResourceLocationAsset<T>(ResourceLocation resourceLocation, Action<AssetLoadResult<T>>? loadCallback) =>
        service.LoadAssetByResourceLocation(resourceLocation, loadCallback);

    /// <summary>
    /// The new awaiter is tied to no load until it is passed to RunLoadAssetWithAwaiter.
    /// </summary>
    public LoadAssetAwaiter<T> CreateLoadAssetWithAwaiter<T>() => new();

    public void RunLoadAssetWithAwaiter<T>(string name, LoadAssetAwaiter<T> awaiter)
    {
        Log($"[Addressable]:[AddressableController] RunLoadAssetWitchAwaiter {name}");
        // Going through LoadAsset and not the service keeps the announcement, and the awaiter gets
        // its result after the bus receivers.
        LoadAsset<T>(name, awaiter.OnLoadedAsset);
    }
}
