/*
 * Turns a hub event and its sending time into MessagePack bytes and back, with the same options
 * for both directions, because the formatters behind them decide the layout that each side
 * expects.
 */
using MessagePack;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;

namespace SharedModule.Serialization;

/// <summary>The bytes of the hub's "Event" message.</summary>
public static class RealtimeCodec
{
    /// <summary>
    /// Built once, when the class is first used, and shared by all later calls.
    /// </summary>
    public static MessagePackSerializerOptions Options { get; } = MessagepackSerializerOptionsFactory.CreateHubOptions();

    public static byte[] Encode(BaseEvent data, DateTimeOffset sentAt) =>
        MessagePackSerializer.Serialize(new RealtimeEventResponse { Data = data, EventSendingTime = sentAt }, Options);

    /// <exception cref="MessagePackSerializationException">The bytes are not a message.</exception>
    public static RealtimeEventResponse? Decode(ReadOnlyMemory<byte> bytes) =>
        MessagePackSerializer.Deserialize<RealtimeEventResponse?>(bytes, Options);
}
