/*
 * Runs one load from its start to its callback. Load starts LoadAndReport and returns the task at
 * once; LoadAndReport awaits the subclass's LoadAsync, stores the operation and hands its result
 * and error to the subclass's Report. Report wraps them in a result that points back to the task,
 * so the callback can release it. The reference task also writes the asset into its reference and
 * clears it on release.
 */
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;

namespace Foundation.Addressable;

public interface ILoadTask
{
    /// <summary>Starts the load; its result goes to the task's callback, also when it failed.</summary>
    ILoadTask Load();

    void Release();
}

public abstract class BaseLoadTask<T> : ILoadTask
{
    /// <summary>
    /// Null until the load has finished, so the base Release does nothing before then and the load
    /// still reports.
    /// </summary>
    private AssetOperation<T>? _operation;

    public ILoadTask Load()
    {
        LoadAndReport().Forget();
        return this;
    }

    public virtual void Release() => _operation?.Release();

    protected abstract Task<AssetOperation<T>> LoadAsync();

    protected abstract string DebugName();

    protected abstract void Report(T? result, Exception? error);

    private async Task LoadAndReport()
    {
        _operation = await LoadAsync();
        Report(_operation.Result, FetchOperationException(_operation));
    }

    /// <summary>
    /// Wraps the cause in one text that names the task; only messages are kept, not the original
    /// exception. A key "x" without a match gives "LoadAssetTask(x) - error: isDone: True | status:
    /// Failed | ..." with the cause's message after it.
    /// </summary>
    private IOException? FetchOperationException(AssetOperation<T> operation) => operation.Exception is { } cause
        ? new IOException($"{DebugName()} - error: isDone: True | status: {operation.Status} | " +
            $"operationException: 'message: {cause.Message} - inner exception: {cause.InnerException?.Message}'")
        : null;
}

public sealed class LoadAssetTask<T>(AssetSystem assets, string assetName, Action<AssetLoadResult<T>>? loadCallback)
    : BaseLoadTask<T>
{
    protected override Task<AssetOperation<T>> LoadAsync() => assets.Load<T>(assetName);

    protected override string DebugName() => $"LoadAssetTask({assetName})";

    protected override void Report(T? result, Exception? error) => loadCallback?.Invoke(new(result, error, this));
}

public sealed class LoadAssetByResourceLocationTask<T>(
    AssetSystem assets, ResourceLocation location, Action<AssetLoadResult<T>>? loadCallback)
    : BaseLoadTask<T>
{
    protected override Task<AssetOperation<T>> LoadAsync() => assets.Load<T>(location);

    protected override string DebugName() =>
        $"LoadAssetByResourceLocationTask(primaryKey: {location.PrimaryKey}, internalId: {location.InternalId})";

    protected override void Report(T? result, Exception? error) => loadCallback?.Invoke(new(result, error, this));
}

public sealed class LoadAssetsTask<T>(
    AssetSystem assets,
    IReadOnlyList<string> names,
    Action<AssetListLoadResult<T>>? loadCallback,
    Action<AssetLoadResult<T>>? singleLoadCallback) : BaseLoadTask<List<T>>
{
    /// <summary>
    /// A name without a match adds nothing and is no error, unlike in a single load. A folder's
    /// name adds all that matches in it, and an asset matched twice comes once, so the list need
    /// not be as long as names.
    /// </summary>
    protected override Task<AssetOperation<List<T>>> LoadAsync() => assets.LoadAll<T>(names);

    protected override string DebugName() => $"LoadAssetsTask({string.Join('|', names)})";

    protected override void Report(List<T>? result, Exception? error)
    {
        // The result is null when the load failed, which one unreadable asset is enough to cause;
        // the loop is then skipped and the list callback gets the error.
        foreach (var asset in result ?? [])
        {
            PlatformLog.Message($"{asset}");
            singleLoadCallback?.Invoke(new(asset));
        }

        loadCallback?.Invoke(new(result, error, this));
    }
}

public sealed class LoadAssetReferenceTask(
    AssetSystem assets, AssetReference reference, Action<ReferenceLoadResult>? loadCallback)
    : BaseLoadTask<object>
{
    public override void Release()
    {
        base.Release();
        // The reference holds the asset too, so releasing the operation alone would keep it
        // reachable from here.
        reference.Asset = null;
    }

    protected override Task<AssetOperation<object>> LoadAsync() => assets.Load<object>(reference.Key);

    protected override string DebugName() => $"LoadAssetReferenceTask({reference.Key})";

    protected override void Report(object? result, Exception? error)
    {
        // Set before the callback, which finds the asset through the reference. A failed load puts
        // null here, even over an asset loaded earlier.
        reference.Asset = result;
        loadCallback?.Invoke(new(reference, error, this));
    }
}
