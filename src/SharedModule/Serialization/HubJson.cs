using System.Text.Encodings.Web;
using System.Text.Json;

namespace SharedModule.Serialization;

/// <summary>The JSON form of hub operations and their results.</summary>
public static class HubJson
{
    public static JsonSerializerOptions CreateOptions() => new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DictionaryKeyPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        // The hub protocol's own default: texts are written as they stand, and only what JSON requires is escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
