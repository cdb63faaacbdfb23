using System.Diagnostics.CodeAnalysis;
using Essentials.Tools.Storage.Core;
using Essentials.Utils;
using Newtonsoft.Json;
using Tessaven.Platform.Storage;

namespace Essentials.Tools.Storage.FileSystem;

/// <summary>One record in one JSON file. Errors of reading, parsing and writing reach the caller.</summary>
public sealed class FileStorage<T> : IDataStorage<T> where T : class
{
    private readonly string _fullPath;
    private readonly ISerializer _serializer = new JsonFileSerializer();
    private readonly IEncryptor? _encryptor;

    public FileStorage(string folderPath, string fileName, bool useEncryption)
    {
        _encryptor = useEncryption ? new EmptyEncryptor() : null;
        FileUtility.CreateDirectory(folderPath);
        _fullPath = FileUtility.CombinePath(folderPath, fileName);
    }

    public void Put(T data) => SaveContent(_serializer.SerializeObject(data));

    public bool Get([NotNullWhen(true)] out T? result) => (result = Load()) is not null;

    public T? Pop()
    {
        var result = Load();
        Delete();
        return result;
    }

    public void Clear() => SaveContent("");

    public void Delete() => FileUtility.DeleteFile(_fullPath);

    /// <summary>Renames the file out of the way, never over one that was set aside earlier, and returns its new path.</summary>
    public string SetAside() => AtomicFile.SetAside(_fullPath);

    private T? Load()
    {
        if (!FileUtility.FileExists(_fullPath))
            return null;

        using var reader = FileUtility.OpenTextFile(_fullPath);
        var text = reader.ReadToEnd();
        if (text.Length == 0)
            return null;

        return _serializer.DeserializeObject<T>(_encryptor?.Decrypt(text).TrimEnd() ?? text)
            ?? throw new JsonException("The file holds no record.");
    }

    private void SaveContent(string text) => AtomicFile.WriteAllText(_fullPath, _encryptor?.Encrypt(text) ?? text);
}
