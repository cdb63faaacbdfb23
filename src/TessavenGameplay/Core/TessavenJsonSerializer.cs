/*
 * Passes text straight to Json.NET with no settings of its own, so malformed text reaches the
 * caller as a JsonException; being a logic as well, it can be created from its binding and
 * injected.
 */
using Newtonsoft.Json;

namespace TessavenGameplay.Core;

/// <summary>Reads and writes the payloads of cards and cheats.</summary>
public interface ITessavenJsonSerializer
{
    string SerializeToString(object? value);

    T? DeserializeFromString<T>(string text);

    object? DeserializeFromString(string text, Type type);
}

public sealed class TessavenJsonSerializer : ITessavenJsonSerializer, ILogic
{
    public string SerializeToString(object? value) => JsonConvert.SerializeObject(value);

    public T? DeserializeFromString<T>(string text) => JsonConvert.DeserializeObject<T>(text);

    public object? DeserializeFromString(string text, Type type) => JsonConvert.DeserializeObject(text, type);
}
