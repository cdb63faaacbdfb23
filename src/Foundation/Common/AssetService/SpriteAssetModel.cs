/*
 * Carries one request's address, callback and cache choice through the queue. Get fills a pooled
 * instance and notes its pool, so that Release needs no argument.
 */
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.Common.AssetService;

/// <summary>A pooled request for a picture, from the queue until it has been answered.</summary>
public sealed class SpriteAssetModel
{
    private ObjectPool<SpriteAssetModel>? _pool;

    public string Url { get; private set; } = "";

    public Action<Sprite?>? OnComplete { get; private set; }

    public bool IsUsingCache { get; private set; }

    /// <summary>
    /// Clearing on release keeps an idle instance from holding on to the callback and whatever it
    /// captured.
    /// </summary>
    public static ObjectPool<SpriteAssetModel> CreatePool() =>
        new(() => new(), onRelease: request => (request.Url, request.OnComplete) = ("", null));

    public static SpriteAssetModel Get(
        ObjectPool<SpriteAssetModel> pool, string url, Action<Sprite?> onComplete, bool isUsingCache)
    {
        var request = pool.Get();
        (request._pool, request.Url, request.OnComplete, request.IsUsingCache) = (pool, url, onComplete, isUsingCache);
        return request;
    }

    /// <summary>
    /// Read what is needed first: afterwards the instance may already serve another request.
    /// </summary>
    public void Release() => _pool?.Release(this);
}
