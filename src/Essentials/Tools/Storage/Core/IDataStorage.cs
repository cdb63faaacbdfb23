/*
 * Describes a store with a single slot, where Get reports whether a record was there.
 */
using System.Diagnostics.CodeAnalysis;

namespace Essentials.Tools.Storage.Core;

/// <summary>Keeps one record.</summary>
public interface IDataStorage<T> where T : class
{
    void Put(T data);

    bool Get([NotNullWhen(true)] out T? result);

    T? Pop();

    void Clear();

    void Delete();
}
