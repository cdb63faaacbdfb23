using Newtonsoft.Json;

namespace Essentials.Tools.Storage.FileSystem;

public interface ISerializer
{
    string SerializeObject(object value);

    T? DeserializeObject<T>(string text);
}

/// <summary>Indented JSON without absent or default members. No member of a file selects the type to construct.</summary>
public sealed class JsonFileSerializer : ISerializer
{
    private readonly JsonSerializerSettings _settings = new()
    {
        Formatting = Formatting.Indented,
        NullValueHandling = NullValueHandling.Ignore,
        DefaultValueHandling = DefaultValueHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    public string SerializeObject(object value) => JsonConvert.SerializeObject(value, _settings);

    public T? DeserializeObject<T>(string text) => JsonConvert.DeserializeObject<T>(text, _settings);
}
