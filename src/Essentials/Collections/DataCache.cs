/*
 * Wraps a dictionary that stays publicly reachable, so changes made through the Cache property
 * bypass the overridable methods.
 */
namespace Essentials.Collections;

/// <summary>A dictionary without limit or expiry that disposes its values when it is cleared.</summary>
public class DataCache<TKey, TValue> where TKey : notnull
{
    public Dictionary<TKey, TValue> Cache { get; } = [];

    public int Count => Cache.Count;

    /// <summary>
    /// Builds a new list on each read, so entries may be added or removed while the caller walks
    /// it.
    /// </summary>
    public List<TValue> Values => [.. Cache.Values];

    public virtual bool Contains(TKey key) => Cache.ContainsKey(key);

    public virtual TValue? Get(TKey key) => Cache.GetValueOrDefault(key);

    public virtual void AddOrUpdate(TKey key, TValue value) => Cache[key] = value;

    public virtual void Remove(TKey key) => Cache.Remove(key);

    public virtual void Clear()
    {
        // Replacing or removing an entry leaves its value undisposed; only this method disposes.
        foreach (var disposable in Cache.Values.OfType<IDisposable>())
            disposable.Dispose();
        Cache.Clear();
    }
}
