/*
 * Pins down how the collections behave at their edges: growth, indices out of range, shared
 * buffers, stable sorting, disposal and repeated keys. Code that uses them may rely on these
 * results, so a change that breaks a test here changes a contract. The nested Resource counts its
 * disposals, which shows a missing disposal as well as a double one.
 */
using Essentials.Collections;
using Essentials.Tools.Assets.Collections;
using Essentials.Tools.Disposables;

namespace Essentials.Tests.Collections;

public sealed class CollectionTests
{
    [Fact]
    public void A_list_doubles_from_32_slots_and_keeps_them_when_cleared()
    {
        // One element more than 32 forces a single doubling, to 64 slots.
        BetterList<int> list = [.. Enumerable.Range(0, 33)];
        Assert.Equal(Enumerable.Range(0, 33), list);

        list.Clear();

        Assert.Equal((0, 64), (list.Size, list.Capacity));
    }

    [Fact]
    public void A_list_forgives_indices_outside_it()
    {
        BetterList<string> list = ["b"];
        list.Insert(0, "a");
        // An index below zero or past the end appends: after the inserts the list is a, b, c, d,
        // so index 4 is the first one outside it.
        list.Insert(-1, "c");
        list.Insert(9, "d");

        Assert.Null(list.RemoveAt(4));
        Assert.False(list.Remove("x"));
        Assert.True(list.Remove("b"));
        Assert.Equal("d", list.Pop());
        Assert.Equal(["a", "c"], list);
        Assert.Null(new BetterList<string>().Pop());
    }

    [Fact]
    public void The_array_of_a_list_is_its_own_trimmed_buffer()
    {
        BetterList<int> list = [1, 2, 3];
        // ToArray cuts the buffer to three slots and hands out that same buffer, so the later
        // write to list[0] shows in the array.
        var array = list.ToArray()!;
        list[0] = 9;

        Assert.Equal([9, 2, 3], array);
        Assert.Null(new BetterList<int>().ToArray());
    }

    [Fact]
    public void Sorting_orders_any_list_and_keeps_equal_elements_in_their_order()
    {
        var random = new Random(4);
        for (var length = 0; length < 60; length++)
        {
            // Keys run from 0 to 11, so from 13 items on some must be equal; the place tells equal
            // keys apart and exposes an unstable sort.
            var items = Enumerable.Range(0, length).Select(place => (Key: random.Next(12), place)).ToList();
            BetterList<(int Key, int Place)> list = [.. items];

            // Subtracting is enough here because such small keys cannot overflow.
            list.Sort((left, right) => left.Key - right.Key);

            Assert.Equal(items.OrderBy(item => item.Key), list);
        }
    }

    [Fact]
    public void A_cache_disposes_its_values_only_when_it_is_cleared()
    {
        var (replaced, kept) = (new Resource(), new Resource());
        var cache = new DataCache<string, object>();
        cache.AddOrUpdate("key", replaced);
        cache.AddOrUpdate("key", kept);
        // A value that is not disposable must pass through Clear without an error.
        cache.AddOrUpdate("text", "not disposable");

        cache.Clear();

        // Replacing a value does not dispose it, so whoever overwrites an entry still has to
        // dispose the old value.
        Assert.Equal((0, 1), (replaced.Disposals, kept.Disposals));
        Assert.Null(cache.Get("key"));
    }

    [Fact]
    public void A_tracker_disposes_each_resource_once_and_can_be_used_again()
    {
        var (first, later) = (new Resource(), new Resource());
        var tracker = new DisposableTracker();
        first.AddTo(tracker);
        tracker.Dispose();
        // The first Dispose must empty the tracker, or the second would dispose the first resource
        // again.
        later.AddTo(tracker);
        tracker.Dispose();

        Assert.Equal((1, 1), (first.Disposals, later.Disposals));
    }

    [Fact]
    public void Of_two_assets_with_one_key_the_later_counts()
    {
        var sprites = new SpriteAssetCollection([new("flag", "icons/old"), new("flag", "icons/new")]);

        Assert.Equal("icons/new", sprites.GetSprite("flag")?.Key);
        Assert.Null(sprites.GetSprite("other"));
    }

    private sealed class Resource : IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }
}
