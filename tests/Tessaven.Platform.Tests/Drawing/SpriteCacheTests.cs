using System.Numerics;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Drawing;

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
        Assert.Equal(after.Info.BytesSize, cache.RasterBytes);
        Assert.Same(after, cache.ImageOf(forest, new Vector2(32)));
    }
}
