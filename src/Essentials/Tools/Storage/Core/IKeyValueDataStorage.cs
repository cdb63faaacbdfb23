using System.Diagnostics.CodeAnalysis;

namespace Essentials.Tools.Storage.Core;

/// <summary>Keeps any number of records, each under its own key.</summary>
public interface IKeyValueDataStorage<T> where T : class
{
    void Put(T? data);

    bool Get(string key, [NotNullWhen(true)] out T? result);

    bool Pop(string key, [NotNullWhen(true)] out T? result);

    void Clear(string key);

    void Delete();
}
