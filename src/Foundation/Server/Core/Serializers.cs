using SharedModule.Serialization;

namespace Foundation.Server.Core;

public interface IJsonSerializer
{
    string SerializeToString(object value);
    T? DeserializeFromString<T>(string text);
    object? DeserializeFromString(string text, Type type);
}

/// <summary>Writes an object by its run-time type, with every member and without type names.</summary>
public sealed class JsonTextSerializer : IJsonSerializer
{
    public string SerializeToString(object value) => RestJson.Serialize(value);

    public T? DeserializeFromString<T>(string text) => RestJson.Deserialize<T>(text);

    public object? DeserializeFromString(string text, Type type) => RestJson.Deserialize(text, type);
}

/// <summary>What a binary body encoding would have to offer. The servers speak only JSON.</summary>
public interface IBinarySerializer
{
    byte[] SerializeToBytes(object value);
    T DeserializeFromBytes<T>(byte[] bytes);
    object DeserializeFromBytes(byte[] bytes, Type type);
    string ToBase64String(object value, ref int bytesAdded);
    T FromBase64String<T>(string text, int bytesAdded);
}
