/*
 * Checks the picture downloads of AssetService, its cache, its rewriting of Drive share links, and
 * the holder counting of cached sprites. Requests are started on a frame loop and reach
 * HeldDownloads, which keeps them open until a test answers them by index. Until then steps the
 * loop, so that callbacks can put their sprite, or null, into _delivered. The number of pending
 * downloads shows what really went out to the web.
 */
using System.Net;
using Foundation.Common.AssetService;
using SkiaSharp;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;

namespace Foundation.Tests.Common;

public sealed class AssetServiceTests : IDisposable
{
    private const string Drive = AssetService.GoogleDriveDomain;

    private readonly FrameLoop _loop = new(new VirtualClock(), new MemoryLog());
    private readonly HeldDownloads _web = new();
    private readonly List<Sprite?> _delivered = [];
    private readonly AssetService _service;

    public AssetServiceTests() => _service = new AssetService(new HttpClient(_web));

    public void Dispose() => _service.Dispose();

    [Fact]
    public async Task Five_downloads_run_at_once_and_a_failing_callback_frees_its_slot()
    {
        _loop.Run(() => _service.LoadSpriteFromUrl("https://example.org/0", _ => throw new InvalidOperationException(), false));
        // Together with the request above this makes six, but only five reach the handler; the
        // last one waits for a slot.
        for (var picture = 1; picture <= 5; picture++)
            Request($"https://example.org/{picture}");
        Assert.Equal(5, _web.Pending.Count);

        // This completes the request whose callback throws. The sixth download can appear only if
        // its slot is released in spite of the exception.
        _web.Answer(0);

        await Until(() => _web.Pending.Count == 6);
    }

    [Fact]
    public async Task Cached_requests_share_the_first_picture_to_arrive()
    {
        Request("https://example.org/a");
        // Nothing has arrived yet, so this request is not served from the cache and goes out as a
        // second download.
        Request("https://example.org/a");
        _web.Answer(0);
        _web.Answer(1);
        await Until(() => _delivered.Count == 2);

        // Now the picture is cached: the third delivery happens inside the call and the pending
        // count stays at 2.
        Request("https://example.org/a");

        Assert.Equal((3, 2), (_delivered.Count, _web.Pending.Count));
        Assert.NotNull(_delivered[0]);
        Assert.All(_delivered, sprite => Assert.Same(_delivered[0], sprite));
    }

    [Fact]
    public async Task A_failed_download_delivers_nothing_and_is_not_cached()
    {
        Request("https://example.org/a");
        // This Drive link holds no file id. It delivers null without a download, so the two
        // pending entries at the end are the first request for a and its repetition.
        Request($"{Drive}/nothing");
        _web.Answer(0, HttpStatusCode.NotFound);
        await Until(() => _delivered.Count == 2);

        Request("https://example.org/a");

        Assert.Equal([null, null], _delivered);
        Assert.Equal(2, _web.Pending.Count);
    }

    /// <summary>
    /// The id is found either after /file/d/ or in the id parameter, and a resourcekey is carried
    /// over. A link to another host comes back unchanged, even with an id parameter.
    /// </summary>
    [Theory]
    [InlineData($"{Drive}/file/d/ABC/view?usp=sharing", $"{Drive}/uc?id=ABC&export=download&confirm=t")]
    [InlineData($"{Drive}/file/d/ABC?usp=sharing", $"{Drive}/uc?id=ABC&export=download&confirm=t")]
    [InlineData($"{Drive}/open?id=ABC&resourcekey=K", $"{Drive}/uc?id=ABC&export=download&resourcekey=K&confirm=t")]
    [InlineData("https://example.org/open?id=ABC", "https://example.org/open?id=ABC")]
    public void A_share_link_becomes_the_address_of_its_file(string link, string address) =>
        Assert.Equal(address, AssetService.ToDownloadAddress(link));

    [Fact]
    public void A_cached_picture_is_freed_with_its_last_holder()
    {
        var entry = SpriteReferenceCounter.Get(SpriteReferenceCounter.CreatePool(), "icons/flag");
        // Two decreases are needed after this one increase, so Get counts as a holder too: 2 to 1
        // keeps the sprite, 1 to 0 frees it and returns true.
        entry.IncreaseCount();

        Assert.False(entry.DecreaseCount());
        Assert.NotNull(entry.Sprite);
        Assert.True(entry.DecreaseCount());
        Assert.Null(entry.Sprite);
    }

    private void Request(string url) => _loop.Run(() => _service.LoadSpriteFromUrl(url, _delivered.Add, isUsingCache: true));

    private async Task Until(Func<bool> condition)
    {
        // The cancelled delay throws after 30 real seconds, so a condition that is not met fails
        // the test instead of hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        for (; !condition(); _loop.Step())
            await Task.Delay(1, patience.Token);
    }

    private sealed class HeldDownloads : HttpMessageHandler
    {
        public List<TaskCompletionSource<HttpResponseMessage>> Pending { get; } = [];

        public void Answer(int download, HttpStatusCode status = HttpStatusCode.OK)
        {
            using var picture = new SKBitmap(2, 2);
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            // The body is a valid PNG whatever the status, so a NotFound is refused for its status
            // and not for its content.
            Pending[download].SetResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(png.ToArray()) });
        }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The position in this list is the index that Answer takes, in the order of sending.
            Pending.Add(new());
            return Pending[^1].Task;
        }
    }
}
