/*
 * Tests which rasters SpriteCache keeps and how it shares the parsing of a picture between
 * threads. ImageOf marks a size as used and EndFrame moves the cache's age on, so the first test
 * calls them in turn. The second holds a preload in the middle of its read while another thread
 * asks for the same picture.
 */
using System.Numerics;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Tests.Assets;

namespace Tessaven.Platform.Tests.Drawing;

public sealed class SpriteCacheTests
{
    [Fact]
    public void A_size_that_is_no_longer_drawn_is_let_go_and_the_one_in_use_is_kept()
    {
        using var cache = new SpriteCache(new AssetStore(), new MemoryLog());
        var forest = new Sprite("terrain/forest");
        var before = cache.ImageOf(forest, new Vector2(64));
        cache.EndFrame();

        SkiaSharp.SKImage? after = null;
        for (var frame = 0; frame < 1000; frame++)
        {
            after = cache.ImageOf(forest, new Vector2(32));
            cache.EndFrame();
        }

        Assert.Equal(0, before.Handle);
        Assert.NotEqual(0, after!.Handle);
        // The bytes counted are those of the one raster left, so the size let go must also leave
        // the total.
        Assert.Equal(after.Info.BytesSize, cache.RasterBytes);
        Assert.Same(after, cache.ImageOf(forest, new Vector2(32)));
    }

    [Fact]
    public async Task A_picture_that_a_frame_asks_for_while_it_is_being_preloaded_is_parsed_once()
    {
        using var assets = new ScratchAssets(
            ("art/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="20"><circle cx="5" cy="10" r="4"/></svg>"""));
        using var reading = new ManualResetEventSlim();
        var reads = 0;
        using var cache = new SpriteCache(assets.Store, new MemoryLog())
        {
            ReadText = path =>
            {
                Interlocked.Increment(ref reads);
                // The read stops here until the test sets the event, which keeps the preload
                // unfinished while the frame's thread asks.
                reading.Wait();
                return File.ReadAllText(path);
            },
        };

        var preload = Task.Run(cache.Preload);
        SpinWait.SpinUntil(() => Volatile.Read(ref reads) == 1);
        Vector2? size = null;
        var frame = new Thread(() => size = cache.SizeOf(new Sprite("dot")));
        frame.Start();
        // Waits until the frame's thread is blocked on the preload or a second read has begun.
        // Without the second condition a double read would hang the test and not fail it.
        SpinWait.SpinUntil(() => frame.ThreadState.HasFlag(ThreadState.WaitSleepJoin) || Volatile.Read(ref reads) > 1);
        reading.Set();
        frame.Join();
        await preload;

        Assert.Equal(1, reads);
        Assert.Equal(new Vector2(10, 20), size);
    }
}
