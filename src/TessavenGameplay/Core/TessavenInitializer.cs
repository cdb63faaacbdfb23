using System.Collections.Frozen;

namespace TessavenGameplay.Core;

/// <summary>Binds each logic interface to its class. The table is shared by all matches and never changes.</summary>
public static class TessavenInitializer
{
    private static FrozenDictionary<Type, Type>? _container;

    public static IReadOnlyDictionary<Type, Type> Initialize() =>
        LazyInitializer.EnsureInitialized(ref _container, () => Bindings().ToFrozenDictionary());

    public static Type Get(Type interfaceType) =>
        Initialize().GetValueOrDefault(interfaceType)
        ?? throw new KeyNotFoundException($"{interfaceType.Name} is neither bound to a class nor added by the host.");

    private static IEnumerable<KeyValuePair<Type, Type>> Bindings() =>
    [
        Bind<ITessavenJsonSerializer, TessavenJsonSerializer>(),
    ];

    private static KeyValuePair<Type, Type> Bind<TInterface, TClass>() where TClass : TInterface =>
        new(typeof(TInterface), typeof(TClass));
}
