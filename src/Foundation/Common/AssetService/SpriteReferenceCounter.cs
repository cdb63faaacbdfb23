using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.Common.AssetService;

/// <summary>A cached picture and the number of its holders. It is freed when the last one lets go.</summary>
public sealed class SpriteReferenceCounter
{
    private ObjectPool<SpriteReferenceCounter>? _pool;
    private int _count;

    public Sprite? Sprite { get; private set; }

    public static ObjectPool<SpriteReferenceCounter> CreatePool() => new(() => new(), onRelease: entry => entry.Free());

    public static SpriteReferenceCounter Get(ObjectPool<SpriteReferenceCounter> pool, Sprite sprite)
    {
        var entry = pool.Get();
        (entry._pool, entry.Sprite, entry._count) = (pool, sprite, 1);
        return entry;
    }

    public void IncreaseCount() => _count++;

    /// <summary>True when this was the last holder.</summary>
    public bool DecreaseCount()
    {
        if (--_count > 0)
            return false;

        _pool?.Release(this);
        return true;
    }

    private void Free()
    {
        Sprite?.Dispose();
        (Sprite, _count) = (null, 0);
    }
}
