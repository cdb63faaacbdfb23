/*
 * Holds a sound's description as it stands in JSON, and the strict reader that recipes and
 * instruments share.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaven.Platform.Audio.Synthesis;

/// <summary>How a sound is made; assets/audio/README.md explains the members.</summary>
internal sealed record Recipe(
    Track[] Tracks,
    double Step = 0.1,
    double Loudness = -22,
    float Reverb = 0.12f,
    int LoopSteps = 0)
{
    public static Recipe Parse(string json) => RecipeJson.Read<Recipe>(json);
}

internal sealed record Track(string Instrument, string[] Notes, float Gain = 1, float Pan = 0, float Looseness = 0);

internal static class RecipeJson
{
    /// <summary>
    /// An unknown member, a missing parameter that has no default, or a null for a non-nullable
    /// member makes the read throw, so a misspelt name cannot quietly leave a default in force.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>
    /// JSON that consists only of null deserializes to null, which is reported as a
    /// FormatException.
    /// </summary>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new FormatException("it is empty");
}
