/*
 * Turns the raw JSON of a hub call into a typed operation, or throws the refusal that the hub
 * sends back as a failed result. Read parses first and then lets IsWhole look for missing parts
 * and excessive sizes. Only the shape is judged here; whether a move is allowed is left to the
 * code that runs it.
 */
using System.Text.Json;
using SharedModule.Serialization;

namespace Tessaven.LocalServer.Realtime;

/// <summary>Reads an operation and refuses one that no client of ours would send.</summary>
internal static class OperationReader
{
    /// <summary>
    /// The bounds are inclusive: a list of 256 passes and one of 257 is refused.
    /// </summary>
    private const int MaxListLength = 256;
    private const int MaxAmount = 10_000;
    private const int MaxPayloadLength = 4096;

    private static readonly JsonSerializerOptions Json = HubJson.CreateOptions();

    public static T Read<T>(JsonElement json) where T : BaseOperation => Parse<T>(json) is { } operation && IsWhole(operation)
        ? operation
        : throw new OperationRefusedException(OperationErrorType.Failure, $"That is not a well-formed {typeof(T).Name}.");

    /// <summary>
    /// Null for JSON that does not fit the type and for a literal null alike; Read refuses both.
    /// </summary>
    private static T? Parse<T>(JsonElement json) where T : BaseOperation
    {
        try
        {
            return json.Deserialize<T>(Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The payload patterns let null through and refuse only a text that is too long.
    /// </summary>
    private static bool IsWhole(BaseOperation operation) => operation switch
    {
        LobbyCreateOperation create => create.Options is not null,
        PlaceBuildingOperation place => IsCorner(place.Coordinate),
        PlaceRoadOperation place => IsEdge(place.Coordinate),
        PlaceBridgeOperation place => IsEdge(place.Coordinate),
        ResourceTradeOperation trade => trade.Trading is { GiveResources.Count: <= MaxListLength },
        ResourceMultiTradeOperation trade => AreCards(trade.Trading?.GiveResources) && AreCards(trade.Trading?.ReceiveResources),
        ResourceDiscardOperation discard => AreCards(discard.Resources),
        GetAutoTradeDataOperation query => AreCards(query.RequiredResources),
        UpgradeCultureOperation upgrade => Enum.IsDefined(upgrade.CultureType),
        PlaceRaidOperation raid => raid.Raid is not null,
        UseDevCardOperation card => card.PayloadJson is not { Length: > MaxPayloadLength },
        PublishCheatOperation cheat => cheat.Payload is not { Length: > MaxPayloadLength },
        _ => true,
    };

    private static bool IsCorner(NodeCoordinateDto? corner) => corner?.AttachedHexes?.Keys.All(Enum.IsDefined) == true;

    private static bool IsEdge(RoadCoordinateDto? edge) => IsCorner(edge?.Node1) && IsCorner(edge?.Node2);

    /// <summary>
    /// A missing list compares as false and is refused, while an empty one passes. A null card or
    /// an amount of -1 fails the pattern; 0 and 10,000 pass.
    /// </summary>
    private static bool AreCards(IEnumerable<ResourceWithAmountConfigDto>? cards) =>
        cards?.Count() <= MaxListLength && cards.All(card => card is { Amount: >= 0 and <= MaxAmount });
}
