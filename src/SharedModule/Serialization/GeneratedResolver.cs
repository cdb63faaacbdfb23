namespace MessagePack.Resolvers;

/// <summary>The formatters that the compiler generates from the records' keys, and our union formatters.</summary>
[GeneratedMessagePackResolver]
public sealed partial class GeneratedResolver;
