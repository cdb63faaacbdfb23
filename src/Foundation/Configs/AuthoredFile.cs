using Newtonsoft.Json;

namespace Foundation.Configs;

/// <summary>Reads hand-written JSON strictly: a misspelt or missing member is reported with the file's name.</summary>
public static class AuthoredFile
{
    private static readonly JsonSerializerSettings Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    public static T Read<T>(string path)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(path), Strict)
                ?? throw new JsonException("The file is empty.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or FormatException)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)}: {exception.Message}", exception);
        }
    }
}
