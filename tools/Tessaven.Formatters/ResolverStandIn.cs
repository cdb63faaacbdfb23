using MessagePack.Formatters;

namespace MessagePack.Resolvers;

/// <summary>Takes the place of the written resolver, which the contract's sources name, while the formatters are written.</summary>
public sealed class GeneratedResolver : IFormatterResolver
{
    public static readonly IFormatterResolver Instance = new GeneratedResolver();

    private GeneratedResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => null;
}
