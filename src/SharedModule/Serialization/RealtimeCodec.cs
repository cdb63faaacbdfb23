using MessagePack;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;

namespace SharedModule.Serialization;

/// <summary>The bytes of the hub's "Event" message.</summary>
public static class RealtimeCodec
{
    public static MessagePackSerializerOptions Options { get; } = MessagepackSerializerOptionsFactory.CreateHubOptions();

    public static byte[] Encode(BaseEvent data, DateTimeOffset sentAt) =>
        MessagePackSerializer.Serialize(new RealtimeEventResponse { Data = data, EventSendingTime = sentAt }, Options);

    /// <exception cref="MessagePackSerializationException">The bytes are not a message.</exception>
    public static RealtimeEventResponse? Decode(ReadOnlyMemory<byte> bytes)
    {
        var response = MessagePackSerializer.Deserialize<RealtimeEventResponse?>(bytes, Options, out var length);
        RefuseDeepNesting(new MessagePackReader(bytes[..length]));
        return response;
    }

    // The library limits the depth of what it decodes, but not of what it skips.
    private static void RefuseDeepNesting(MessagePackReader reader)
    {
        var outerValuesLeft = new Stack<long>();
        var valuesLeft = long.MaxValue;
        while (!reader.End)
        {
            while (valuesLeft == 0)
                valuesLeft = outerValuesLeft.Pop();
            valuesLeft--;

            if (reader.NextMessagePackType is not (MessagePackType.Array or MessagePackType.Map))
            {
                reader.Skip();
                continue;
            }

            outerValuesLeft.Push(valuesLeft);
            if (outerValuesLeft.Count > Options.Security.MaximumObjectGraphDepth)
                throw new MessagePackSerializationException("The message is nested too deeply.");
            valuesLeft =
                reader.NextMessagePackType == MessagePackType.Array ? reader.ReadArrayHeader() : 2L * reader.ReadMapHeader();
        }
    }
}
