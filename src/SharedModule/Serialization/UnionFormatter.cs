/*
 * Reads and writes a family of types as an array of two elements, an integer key and the member
 * itself. A subclass passes its branches, made by Member, to the constructor, which indexes them
 * by type for writing and by key for reading. The body is left to the formatter that the resolver
 * gives for the concrete type.
 */
using MessagePack;
using MessagePack.Formatters;

namespace SharedModule.Serialization;

/// <summary>
/// Writes a member of a family as [key, member]. The library's own unions shorten the key, which the server never does.
/// </summary>
public abstract class UnionFormatter<TBase> : IMessagePackFormatter<TBase?> where TBase : class
{
    private readonly Dictionary<Type, Branch> typeToKeyAndJumpMap;
    private readonly Dictionary<int, Branch> keyToJumpMap;

    protected UnionFormatter(params Branch[] branches)
    {
        // ToDictionary throws on a duplicate, so a type or key listed twice fails as soon as the
        // formatter is constructed.
        typeToKeyAndJumpMap = branches.ToDictionary(branch => branch.Type);
        keyToJumpMap = branches.ToDictionary(branch => branch.Key);
    }

    protected delegate void Writer(ref MessagePackWriter writer, TBase value, MessagePackSerializerOptions options);

    protected delegate TBase? Reader(ref MessagePackReader reader, MessagePackSerializerOptions options);

    public void Serialize(ref MessagePackWriter writer, TBase? value, MessagePackSerializerOptions options)
    {
        // The lookup takes the exact runtime type: an instance of a class derived from a listed
        // member is not found, and is written as nil without an error.
        if (value is null || !typeToKeyAndJumpMap.TryGetValue(value.GetType(), out var branch))
        {
            writer.WriteNil();
            return;
        }

        writer.WriteArrayHeader(2);
        // WriteInt32 keeps the full five bytes: key 1 becomes D2 00 00 00 01, where Write would
        // give just 01.
        writer.WriteInt32(branch.Key);
        branch.Write(ref writer, value, options);
    }

    public TBase? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        if (reader.ReadArrayHeader() != 2)
            throw new InvalidOperationException($"Invalid Union data was detected. Type:global::{typeof(TBase).FullName}");

        // Counts one more level of nesting and throws beyond the limit in the options; the
        // decrement below gives the level back.
        options.Security.DepthStep(ref reader);
        TBase? value = null;
        // A key without a branch gives null, and its body is skipped so that the reader stands at
        // the next value.
        if (keyToJumpMap.TryGetValue(reader.ReadInt32(), out var branch))
            value = branch.Read(ref reader, options);
        else
            reader.Skip();
        reader.Depth--;
        return value;
    }

    /// <summary>
    /// The cast to T holds because Serialize picks the branch by the value's exact type.
    /// </summary>
    protected static Branch Member<T>(int key) where T : TBase => new(
        key,
        typeof(T),
        (ref writer, value, options) => options.Resolver.GetFormatterWithVerify<T>().Serialize(ref writer, (T)value, options),
        (ref reader, options) => options.Resolver.GetFormatterWithVerify<T>().Deserialize(ref reader, options));

    protected sealed record Branch(int Key, Type Type, Writer Write, Reader Read);
}
