/*
 * Reads each Guid of a content file while ContentJson.Convert deserializes it. An id is taken as
 * written; a reference is looked up by name in the file of its kind, which parseFile supplies
 * already parsed.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TessavenGameplay.Content;

/// <summary>Lets authors write "resource:Wood", "tile:Forest" or "color:Red" wherever an id is expected.</summary>
internal sealed class ContentReferenceConverter(Func<string, JObject> parseFile) : JsonConverter<Guid>
{
    private static readonly Dictionary<string, (string File, string List, string NameMember)> Kinds = new()
    {
        ["resource"] = (ContentFiles.Resources, "Resources", "InternalName"),
        ["tile"] = (ContentFiles.Tiles, "Tiles", "Name"),
        ["color"] = (ContentFiles.Players, "Colors", "Name"),
    };

    public override Guid ReadJson(JsonReader reader, Type type, Guid existing, bool hasExisting, JsonSerializer serializer)
    {
        // A token that is not a string gives null, which fails both tests below and ends in the
        // first error.
        var text = reader.Value as string;
        if (Guid.TryParse(text, out var id))
            return id;
        // Exactly one colon is accepted: "Wood" gives one part and "a:b:c" three, so both are
        // refused.
        if (text?.Split(':') is not [var kind, var name] || !Kinds.TryGetValue(kind, out var source))
            throw new JsonSerializationException("is neither an id nor a reference such as \"resource:Wood\"");

        // The name must match in case, and the first match wins. Without a match the Id becomes
        // empty text, which does not parse and so leads to the error.
        var entry = parseFile(source.File)[source.List]?.OfType<JObject>().FirstOrDefault(e => $"{e[source.NameMember]}" == name);
        return Guid.TryParse($"{entry?["Id"]}", out id)
            ? id
            : throw new JsonSerializationException($"{source.File} has no {kind} named \"{name}\"");
    }

    public override void WriteJson(JsonWriter writer, Guid value, JsonSerializer serializer) => writer.WriteValue(value);
}
