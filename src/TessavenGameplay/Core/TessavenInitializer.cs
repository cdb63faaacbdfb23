using System.Collections.Frozen;
using TessavenGameplay.Bot.Bot1;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Cheat;
using TessavenGameplay.Logics.Implementations;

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
        Bind<IRandomLogic, RandomLogic>(),
        Bind<IMapLogic, MapLogic>(),
        Bind<IPlayersLogic, PlayersLogic>(),
        Bind<IDiceLogic, DiceLogic>(),
        Bind<IBuildingLogic, BuildingLogic>(),
        Bind<IResourcesLogic, ResourcesLogic>(),
        Bind<IRaidLogic, RaidLogic>(),
        Bind<IBarbariansLogic, BarbariansLogic>(),
        Bind<ICultureLogic, CultureLogic>(),
        Bind<IExperienceLogic, ExperienceLogic>(),
        Bind<IPortLogic, PortLogic>(),
        Bind<ITradingLogic, TradingLogic>(),
        Bind<IStatsLogic, StatsLogic>(),
        Bind<ICardDiscardLogic, CardDiscardLogic>(),
        Bind<IDevCardLogic, DevCardLogic>(),
        Bind<IBotLogic, Bot1Logic>(),
        Bind<ICheatLogic, CheatLogic>(),
        Bind<ITessavenJsonSerializer, TessavenJsonSerializer>(),
    ];

    private static KeyValuePair<Type, Type> Bind<TInterface, TClass>() where TClass : TInterface =>
        new(typeof(TInterface), typeof(TClass));
}
