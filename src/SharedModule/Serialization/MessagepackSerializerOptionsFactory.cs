using MessagePack;
using MessagePack.Resolvers;

namespace SharedModule.Serialization;

public static class MessagepackSerializerOptionsFactory
{
    private static readonly Lazy<MessagePackSerializerOptions> HubOptions = new(() => Register(
        NativeGuidResolver.Instance, new MessagepackFormatterResolver(), GeneratedResolver.Instance,
        StandardResolver.Instance));

    private static readonly Lazy<MessagePackSerializerOptions> DefaultOptions =
        new(() => Register(NativeGuidResolver.Instance, StandardResolver.Instance));

    /// <summary>
    /// The options of everything that the hub sends and receives as MessagePack. The first call registers the hub's
    /// chain in the process's composite resolver; the client and a server in the same process share it.
    /// </summary>
    public static MessagePackSerializerOptions CreateHubOptions() => HubOptions.Value;

    /// <summary>The library's standard forms, with 16-byte ids, registered once in the process's composite resolver.</summary>
    public static MessagePackSerializerOptions CreateDefaultOptons() => DefaultOptions.Value;

    private static MessagePackSerializerOptions Register(params IFormatterResolver[] chain)
    {
        ProcessCompositeResolver.Register(chain);
        return MessagePackSerializerOptions.Standard
            .WithResolver(ProcessCompositeResolver.Instance)
            .WithSecurity(MessagePackSecurity.UntrustedData);
    }
}
