/*
 * Lets a record carry its own key, so that a store needs no separate one.
 */
namespace Essentials.Tools.Storage.Core;

public interface IStoredKeyValueObject<out T>
{
    string Key { get; }

    T Content { get; }
}

public sealed record StoredKeyValueObject(string Key, object? Content) : IStoredKeyValueObject<object?>;
