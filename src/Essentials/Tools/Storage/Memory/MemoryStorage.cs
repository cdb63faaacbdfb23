/*
 * Files records in memory under the key that each one carries, so they last no longer than this
 * object.
 */
using System.Diagnostics.CodeAnalysis;
using Essentials.Collections;
using Essentials.Tools.Storage.Core;

namespace Essentials.Tools.Storage.Memory;

public sealed class MemoryStorage<T> : IKeyValueDataStorage<T> where T : class, IStoredKeyValueObject<object?>
{
    private readonly DataCache<string, T> _storage = new();

    public void Put(T? data)
    {
        // A null record is ignored, and one whose key is already taken replaces the earlier
        // record.
        if (data is not null)
            _storage.AddOrUpdate(data.Key, data);
    }

    public bool Get(string key, [NotNullWhen(true)] out T? result) => (result = _storage.Get(key)) is not null;

    public bool Pop(string key, [NotNullWhen(true)] out T? result)
    {
        var found = Get(key, out result);
        Clear(key);
        return found;
    }

    public void Clear(string key) => _storage.Remove(key);

    /// <summary>
    /// Also disposes the records that are disposable, whereas Clear and Pop only drop the entry.
    /// </summary>
    public void Delete() => _storage.Clear();
}
