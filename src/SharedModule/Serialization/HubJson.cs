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
    };
}
