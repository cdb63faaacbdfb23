using System.Numerics;
using MessagePack;
using MessagePack.Formatters;

namespace SharedModule.Serialization;

// The server counts a hex position as one element but writes two floats; we must do the same.
// A message that holds a board therefore cannot be skipped or parsed as plain MessagePack.
public sealed class Vector2MessagepackFormatter : IMessagePackFormatter<Vector2>
{
    public void Serialize(ref MessagePackWriter writer, Vector2 value, MessagePackSerializerOptions options)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
    }

    public Vector2 Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        new(reader.ReadSingle(), reader.ReadSingle());
}

public sealed class MessagepackFormatterResolver : IFormatterResolver
{
    public IMessagePackFormatter<T>? GetFormatter<T>() => new Vector2MessagepackFormatter() as IMessagePackFormatter<T>;
}
