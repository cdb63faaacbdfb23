/*
 * Turns a stream into a JObject, and a token into a typed value. Both run inside Reporting, which
 * turns JSON, overflow and format errors into a ContentException with the path the reader had
 * reached.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TessavenGameplay.Content;

/// <summary>JSON reading whose errors name the file and the member.</summary>
internal static class ContentJson
{
    /// <summary>
    /// By default a repeated member would silently replace the earlier one.
    /// </summary>
    private static readonly JsonLoadSettings Strict =
        new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    public static JObject Parse(Stream stream, string file)
    {
        using var text = new StreamReader(stream, leaveOpen: true);
        // Keeps text that looks like a date as the text it is.
        using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None };
        return Reporting(file, reader, () =>
        {
            var root = JObject.Load(reader, Strict);
            // Load stops at the closing brace, so one more Read finds what follows: "{} {}" is
            // refused.
            return reader.Read() ? throw new JsonReaderException("There is more text after the end of the object.") : root;
        });
    }

    public static T Convert<T>(JToken token, string file, params JsonConverter[] converters)
    {
        using var reader = token.CreateReader();
        var serializer = JsonSerializer.Create(new JsonSerializerSettings { Converters = converters });
        return Reporting(file, reader, () => serializer.Deserialize<T>(reader)!);
    }

    /// <summary>
    /// The reader must be the one that the delegate reads from, as its Path locates the mistake.
    /// </summary>
    private static T Reporting<T>(string file, JsonReader reader, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is JsonException or OverflowException or FormatException)
        {
            throw new ContentException(file, reader.Path, error.Message, error);
        }
    }
}
