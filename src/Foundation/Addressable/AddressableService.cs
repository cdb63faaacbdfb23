/*
 * Lets callers load shipped assets through callbacks instead of awaiting them. Initialize and the
 * location lookup wait for the asset system's operation and pass on its status or result, while
 * the other loads each build a task object that starts at once and reports by itself. The asset
 * system waits for the next frame before it works, so results come after the call. A null callback
 * is allowed: the work still runs, and its outcome is not reported.
 */
using Essentials.Interfaces;
using Foundation.Logger.Core;
using Tessaven.Platform.Loop;

namespace Foundation.Addressable;

public interface IAddressableService
{
    void Initialize(Action<bool>? completeCallback);
    /// <summary>
    /// A key that matches nothing gives an empty list; null means that the lookup itself failed.
    /// </summary>
    void LoadResourceLocations<T>(string key, Action<List<ResourceLocation>?>? completeCallback);
    void LoadAsset<T>(string name, Action<AssetLoadResult<T>>? loadCallback);
    /// <summary>
    /// On success singleLoadCallback runs once per asset before loadCallback gets the list; on
    /// failure only loadCallback runs.
    /// </summary>
    void LoadAssets<T>(
        IReadOnlyList<string> names,
        Action<AssetListLoadResult<T>>? loadCallback,
        Action<AssetLoadResult<T>>? singleLoadCallback);
    void LoadAssetReference(AssetReference reference, Action<ReferenceLoadResult>? loadCallback);
    void LoadAssetByResourceLocation<T>(ResourceLocation resourceLocation, Action<AssetLoadResult<T>>? loadCallback);
}

public sealed class AddressableService(AssetSystem assets) : IAddressableService, ILogged
{
    public void Initialize(Action<bool>? completeCallback) =>
        Then(assets.Initialize(), operation =>
            completeCallback?.Invoke(operation.Status == AssetOperationStatus.Succeeded)).Forget();

    public void LoadResourceLocations<T>(string key, Action<List<ResourceLocation>?>? completeCallback) =>
        Then(assets.FindLocations<T>(key), operation => completeCallback?.Invoke(operation.Result)).Forget();

    public void LoadAsset<T>(string name, Action<AssetLoadResult<T>>? loadCallback) =>
        new LoadAssetTask<T>(assets, name, loadCallback).Load();

    public void LoadAssets<T>(
        IReadOnlyList<string> names,
        Action<AssetListLoadResult<T>>? loadCallback,
        Action<AssetLoadResult<T>>? singleLoadCallback) =>
        new LoadAssetsTask<T>(assets, names, loadCallback, singleLoadCallback).Load();

    public void LoadAssetReference(AssetReference reference, Action<ReferenceLoadResult>? loadCallback) =>
        new LoadAssetReferenceTask(assets, reference, loadCallback).Load();

    public void LoadAssetByResourceLocation<T>(ResourceLocation resourceLocation, Action<AssetLoadResult<T>>? loadCallback) =>
        new LoadAssetByResourceLocationTask<T>(assets, resourceLocation, loadCallback).Load();

    public void Log(string logMessage) => LogUtility.Log(this, logMessage, nameof(LogGroupType.Addressable));

    /// <summary>
    /// Failed work comes back as a failed operation rather than a throw, so report runs then too.
    /// </summary>
    private static async Task Then<T>(Task<T> operation, Action<T> report) => report(await operation);
}
