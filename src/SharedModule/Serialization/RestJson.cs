using Newtonsoft.Json;

namespace SharedModule.Serialization;

/// <summary>The JSON form of REST bodies: every member written under its own name, and no type names.</summary>
public static class RestJson
{
    public const string ContentType = "application/json; charset=utf-8";

    public static string Serialize(object? record) => JsonConvert.SerializeObject(record, CreateSettings());

    /// <exception cref="JsonException">The text is not JSON, or does not fit the record.</exception>
    public static T? Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json, CreateSettings());

    /// <exception cref="JsonException">The text is not JSON, or does not fit the record.</exception>
    public static object? Deserialize(string json, Type type) => JsonConvert.DeserializeObject(json, type, CreateSettings());

    private static JsonSerializerSettings CreateSettings() => new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        // Otherwise a name that looks like a date comes back rewritten.
        DateParseHandling = DateParseHandling.None,
    };
}
