/*
 * Holds session objects in memory under string keys, with typed reads that yield the default value
 * instead of failing. Initialize creates the storage and must come before any read or write.
 */
using Essentials.Interfaces;
using Essentials.Tools.Storage.Core;
using Essentials.Tools.Storage.Memory;

namespace Foundation.LocalStorage.Session;

/// <summary>Objects kept by key, and by reference, for this run only.</summary>
public interface ISessionService : IInitializable
{
    T? Get<T>(string key);

    T? Pop<T>(string key);

    void Set<T>(string key, T content);

    void Clear();
}

public sealed class InMemorySessionService : ISessionService
{
    private MemoryStorage<StoredKeyValueObject> _storage = null!;
    private bool _isInitialized;

    public bool IsInitialized => _isInitialized;

    public void Initialize()
    {
        // A second call must not replace the storage, or the entries would be lost.
        if (_isInitialized)
            return;

        _storage = new MemoryStorage<StoredKeyValueObject>();
        _isInitialized = true;
    }

    /// <summary>
    /// A missing key, a stored null and content of another type all give default.
    /// </summary>
    public T? Get<T>(string key) => _storage.Get(key, out var entry) && entry.Content is T content ? content : default;

    /// <summary>
    /// The entry is popped before its type is tested.
    /// </summary>
    public T? Pop<T>(string key) => _storage.Pop(key, out var entry) && entry.Content is T content ? content : default;

    public void Set<T>(string key, T content) => _storage.Put(new StoredKeyValueObject(key, content));

    public void Clear() => _storage.Delete();
}
