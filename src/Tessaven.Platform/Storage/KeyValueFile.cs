using System.Security.Cryptography;
using System.Text.Json;
using Tessaven.Platform.Diagnostics;

namespace Tessaven.Platform.Storage;

public interface IKeyValueStore
{
    /// <summary>Null when nothing is stored under the key.</summary>
    string? Get(string key);

    /// <summary>The value is on disk when this returns.</summary>
    void Set(string key, string value);

    void Remove(string key);
}

/// <summary>Texts by key in one owner-only file, which is read on first use. Safe on any thread.</summary>
public abstract class KeyValueFile(string path) : IKeyValueStore
{
    private readonly Lock _lock = new();
    private Dictionary<string, string>? _values;

    private Dictionary<string, string> Values => _values ??= Load();

    public string? Get(string key)
    {
        lock (_lock)
            return Values.GetValueOrDefault(key);
    }

    public void Set(string key, string value)
    {
        lock (_lock)
        {
            if (Values.GetValueOrDefault(key) != value)
                Save(new Dictionary<string, string>(Values) { [key] = value });
        }
    }

    public void Remove(string key)
    {
        lock (_lock)
        {
            if (Values.ContainsKey(key))
                Save(Values.Where(entry => entry.Key != key).ToDictionary());
        }
    }

    protected virtual byte[] Encode(byte[] json) => json;

    protected virtual byte[] Decode(byte[] stored) => stored;

    private void Save(Dictionary<string, string> values)
    {
        AtomicFile.WriteAllBytes(path, Encode(JsonSerializer.SerializeToUtf8Bytes(values)), ownerOnly: true);
        _values = values;
    }

    private Dictionary<string, string> Load()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(Decode(File.ReadAllBytes(path))) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or CryptographicException)
        {
            PlatformLog.Error($"{path} cannot be read and was kept as {AtomicFile.SetAside(path)}.");
            return [];
        }
    }
}
