/*
 * Carries the outcome of a load to its callback: the asset, list or reference, and the exception
 * if it failed. A result can also hold the task that made it, so that the receiver can release the
 * load through the result.
 */
using Essentials.Tools.Commands;

namespace Foundation.Addressable;

public enum LoadResultType
{
    None,
    Asset,
    Assets,
    Reference,
}

public abstract class BaseLoadResult(Exception? exception, ILoadTask? loadTask)
{
    public Exception? Exception => exception;

    /// <summary>
    /// True means success, not merely an end: a failed load is reported too, and is then false
    /// here.
    /// </summary>
    public bool IsDone => exception is null;

    /// <summary>
    /// Does nothing without a task, as for the single assets of a list load, which are released
    /// through the list's result.
    /// </summary>
    public void Release() => loadTask?.Release();
}

public sealed class AssetLoadResult<T>(T? asset, Exception? exception = null, ILoadTask? loadTask = null)
    : BaseLoadResult(exception, loadTask)
{
    public T? Asset => asset;
}

public sealed class AssetListLoadResult<T>(List<T>? result, Exception? exception, ILoadTask loadTask)
    : BaseLoadResult(exception, loadTask)
{
    public List<T>? Result => result;
}

public sealed class ReferenceLoadResult(AssetReference reference, Exception? exception, ILoadTask loadTask)
    : BaseLoadResult(exception, loadTask)
{
    public AssetReference Reference => reference;
}

public sealed class LoadResultMsg(LoadResultType resultType, BaseLoadResult result) : BaseCommand
{
    public LoadResultType ResultType { get; } = resultType;
    public BaseLoadResult Result { get; } = result;
}

/// <summary>Takes a load's result for a caller who sets the callback later, or not at all.</summary>
public sealed class LoadAssetAwaiter<T>
{
    public Action<AssetLoadResult<T>>? LoadAssetCallback { get; set; }

    public void OnLoadedAsset(AssetLoadResult<T> loadResult) => LoadAssetCallback?.Invoke(loadResult);
}
