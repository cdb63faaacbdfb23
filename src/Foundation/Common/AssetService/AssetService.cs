/*
 * Downloads pictures, a limited number at a time, and shares the cached ones between callers. A
 * request that the cache cannot answer is queued, and StartNext hands it to Serve once a slot is
 * free. Serve checks the cache again, downloads if needed, calls back and then starts the next
 * request. The cache counts one holder for each time that it hands a picture out.
 */
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.Common.AssetService;

public interface IAssetService
{
    /// <summary>
    /// Delivers the picture at a web address, or null when the download fails. Without the cache it is the caller's to
    /// dispose.
    /// </summary>
    void LoadSpriteFromUrl(string url, Action<Sprite?> onComplete, bool isUsingCache);
}

public sealed partial class AssetService(HttpClient http) : IAssetService, IDisposable
{
    /// <summary>
    /// Limits the requests served at the same time, not the pictures kept in memory.
    /// </summary>
    public const int MaxLoadedSprites = 5;

    /// <summary>
    /// 16 MiB, or 16,777,216 bytes. A larger response makes the client throw HttpRequestException,
    /// which Download turns into null. A client passed to the other constructor keeps its own
    /// limit.
    /// </summary>
    private const int MaxPictureBytes = 16 * 1024 * 1024;

    private readonly ObjectPool<SpriteAssetModel> _requestPool = SpriteAssetModel.CreatePool();
    private readonly ObjectPool<SpriteReferenceCounter> _counterPool = SpriteReferenceCounter.CreatePool();
    private readonly Queue<SpriteAssetModel> _spritesLoadedQueue = new();
    private readonly Dictionary<string, SpriteReferenceCounter> _spritesCache = [];
    /// <summary>
    /// Counts the requests that Serve is working on, not finished pictures.
    /// </summary>
    private int _loadedSpritesCount;

    public AssetService() : this(new HttpClient { MaxResponseContentBufferSize = MaxPictureBytes })
    {
    }

    public void LoadSpriteFromUrl(string url, Action<Sprite?> onComplete, bool isUsingCache)
    {
        // A cached picture is delivered before this method returns, without waiting for a slot.
        if (isUsingCache && TakeCached(url) is { } cached)
        {
            onComplete(cached);
            return;
        }

        _spritesLoadedQueue.Enqueue(SpriteAssetModel.Get(_requestPool, url, onComplete, isUsingCache));
        StartNext();
    }

    public void Dispose() => http.Dispose();

    /// <summary>
    /// Starts one request at most. That is enough, because it runs once for each request added and
    /// once for each finished.
    /// </summary>
    private void StartNext()
    {
        if (_loadedSpritesCount < MaxLoadedSprites && _spritesLoadedQueue.TryDequeue(out var request))
            Serve(request).Forget();
    }

    private async Task Serve(SpriteAssetModel request)
    {
        // Runs before the first await, so the slot is already taken when StartNext returns.
        _loadedSpritesCount++;
        try
        {
            // The same address may have been cached while this request waited in the queue, which
            // saves the download.
            var sprite = TakeCached(request) ?? Share(request, await Download(request.Url));
            request.OnComplete?.Invoke(sprite);
        }
        finally
        {
            // Comes after the last use of the request, since releasing clears its address and
            // callback. The count must drop before StartNext: with five in service, 5 < 5 would
            // start nothing, while 4 < 5 starts the next. The finally block frees the slot even if
            // the callback throws.
            request.Release();
            _loadedSpritesCount--;
            StartNext();
        }
    }

    private async Task<Sprite?> Download(string url)
    {
        try
        {
            return Sprite.Decode(url, await http.GetByteArrayAsync(ToDownloadAddress(url)));
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException
            or UriFormatException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Of two downloads of one address that ran side by side, the first to finish is kept.</summary>
    private Sprite? Share(SpriteAssetModel request, Sprite? downloaded)
    {
        if (downloaded is null || !request.IsUsingCache)
            return downloaded;
        // The later download is dropped and its caller gets the first picture, whose count goes
        // from 1 to 2.
        if (TakeCached(request) is { } earlier)
        {
            downloaded.Dispose();
            return earlier;
        }

        _spritesCache[request.Url] = SpriteReferenceCounter.Get(_counterPool, downloaded);
        return downloaded;
    }

    private Sprite? TakeCached(SpriteAssetModel request) => request.IsUsingCache ? TakeCached(request.Url) : null;

    private Sprite? TakeCached(string url)
    {
        var entry = _spritesCache.GetValueOrDefault(url);
        entry?.IncreaseCount();
        return entry?.Sprite;
    }
}
