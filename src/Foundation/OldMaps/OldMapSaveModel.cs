/*
 * The shape into which Newtonsoft.Json reads an old map file, with the tiles in one flat list that
 * OldMapMapper cuts into rows. A member that the file lacks stays null, zero or false.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Foundation.OldMaps;

/// <summary>A map file of the older format.</summary>
public sealed record OldMapSaveModel
{
    /// <summary>
    /// Typed as object so that an id written as a number or as text can be read.
    /// </summary>
    public object? Id { get; init; }
    public string? Name { get; init; }
    public string? Description { get; init; }
    public string? Creator { get; init; }
    public string? CreatorUsername { get; init; }
    public int VictoryScore { get; init; }
    public int CompletedGames { get; init; }
    /// <summary>
    /// Entries may be null; the mapper lays those as water.
    /// </summary>
    public List<Tile?>? Tiles { get; init; }
    public int Columns { get; init; }
    public int Rows { get; init; }

    [JsonConverter(typeof(OldMapTimestampReader))]
    public OldMapTimestamp? Created { get; init; }

    [JsonConverter(typeof(OldMapTimestampReader))]
    public OldMapTimestamp? LastModified { get; init; }

    public bool Official { get; init; }
    public bool IsGiant { get; init; }
    public string? MapImageUrl { get; init; }
    public int NumberOfPlayers { get; init; }
}

/// <param name="Value">The dice number, or 0 for none.</param>
public sealed record Tile(List<string?>? Terrain, bool NoInitialPlacement, bool Mystery, Harbour? Harbour, int Value);

public sealed record Harbour(string? Tile, string? Direction, string? Currency);

public sealed record OldMapTimestamp(long Seconds, int Nanoseconds)
{
    /// <summary>
    /// A tick is 100 nanoseconds and the division drops the rest: 1,550 nanoseconds add 15 ticks.
    /// The result is in UTC.
    /// </summary>
    public DateTime ToDateTime() => DateTime.UnixEpoch.AddSeconds(Seconds).AddTicks(Nanoseconds / TimeSpan.NanosecondsPerTick);
}

/// <summary>Passes over a time that is written as free text, which is no reason to refuse a map.</summary>
internal sealed class OldMapTimestampReader : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(OldMapTimestamp);

    /// <summary>
    /// Load consumes the whole value even when it is then dropped, which leaves the reader in place
    /// for the next member. Anything but a JSON object gives null.
    /// </summary>
    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        (JToken.Load(reader) as JObject)?.ToObject<OldMapTimestamp>();

    /// <summary>
    /// The converter is attached to the two members and not to the type, so this call does not come
    /// back here.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value);
}
