using System.Security.Cryptography;
using System.Text.Json;
using Tessaven.Platform.Diagnostics;

namespace Tessaven.Platform.Storage;

public interface IKeyValueStore
{
    /// <summary>Null when nothing is stored under the key.</summary>
    string? Get(string key);

    void Set(string key, string value);

    void Remove(string key);
}

/// <summary>
/// Texts by key in one owner-only file, which is read on first use and written at every change. A file that fails raises an
/// event, on the caller's thread, and the store goes on in memory. Safe on any thread.
/// </summary>
public abstract class KeyValueFile(string path) : IKeyValueStore
{
    private readonly Lock _lock = new();
    private Dictionary<string, string>? _values;

    /// <summary>The file could not be read, so it was kept under another name and the store has started empty.</summary>
    public event Action? WasSetAside;

    public event Action? WriteFailed;

    private Dictionary<string, string> Values => _values ??= Load();

    /// <summary>Reads the file now, so that its damage does not come to light in the middle of something else.</summary>
    public void Open()
    {
        lock (_lock)
            _values ??= Load();
    }

    public string? Get(string key)
    {
        lock (_lock)
            return Values.GetValueOrDefault(key);
    }

    public void Set(string key, string value)
    {
        lock (_lock)
        {
            if (Values.GetValueOrDefault(key) == value)
                return;

            Values[key] = value;
            Save();
        }
    }

    public void Remove(string key)
    {
        lock (_lock)
        {
            if (Values.Remove(key))
                Save();
        }
    }

    protected static bool IsFileError(Exception? exception) => exception is IOException or UnauthorizedAccessException;

    protected virtual byte[] Encode(byte[] json) => json;

    protected virtual byte[] Decode(byte[] stored) => stored;

    private void Save() =>
        TryWrite(() => AtomicFile.WriteAllBytes(path, Encode(JsonSerializer.SerializeToUtf8Bytes(Values)), ownerOnly: true));

    private Dictionary<string, string> Load()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(Decode(File.ReadAllBytes(path))) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or CryptographicException || IsFileError(exception))
        {
            TryWrite(SetAside);
            return [];
        }
    }

    private void SetAside()
    {
        PlatformLog.Error($"{path} cannot be read and was kept as {AtomicFile.SetAside(path)}.");
        WasSetAside?.Invoke();
    }

    private void TryWrite(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is CryptographicException || IsFileError(exception))
        {
            PlatformLog.Error($"{path} cannot be written: {exception.GetBaseException().Message}");
            WriteFailed?.Invoke();
        }
    }
}
