using MessagePack;
using MessagePack.Resolvers;

namespace SharedModule.Serialization;

/// <summary>The formatters that the compiler generates from the records' keys, and our union formatters.</summary>
[GeneratedMessagePackResolver]
public sealed partial class GeneratedResolver;

public static class MessagepackSerializerOptionsFactory
{
    /// <summary>The options of everything that the hub sends and receives as MessagePack.</summary>
    public static MessagePackSerializerOptions CreateHubOptions() =>
        Create(
            NativeGuidResolver.Instance, new MessagepackFormatterResolver(), GeneratedResolver.Instance,
            StandardResolver.Instance);

    /// <summary>The library's standard forms, with 16-byte ids.</summary>
    public static MessagePackSerializerOptions CreateDefaultOptons() =>
        Create(NativeGuidResolver.Instance, StandardResolver.Instance);

    private static MessagePackSerializerOptions Create(params IFormatterResolver[] chain) => MessagePackSerializerOptions.Standard
        .WithResolver(CompositeResolver.Create(chain))
        .WithSecurity(MessagePackSecurity.UntrustedData);
}
