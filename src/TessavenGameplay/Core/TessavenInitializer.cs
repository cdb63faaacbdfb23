using Gameplay.GameplayModule.TessavenGameplay.Cheat;
using TessavenGameplay.Bot.Bot1;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Logics.Implementations;

namespace TessavenGameplay.Core;

/// <summary>
/// Binds each logic interface to its class. The table is shared by all matches; each new match writes the same bindings
/// again.
/// </summary>
public static class TessavenInitializer
{
    // Matches start side by side on a server, so the table is written and read under its own lock.
    private static readonly Dictionary<Type, Type> _container = [];

    public static void Initialize()
    {
        lock (_container)
        {
            Bind<IRandomLogic, RandomLogic>();
            Bind<IMapLogic, MapLogic>();
            Bind<IPlayersLogic, PlayersLogic>();
            Bind<IDiceLogic, DiceLogic>();
            Bind<IBuildingLogic, BuildingLogic>();
            Bind<IResourcesLogic, ResourcesLogic>();
            Bind<IRaidLogic, RaidLogic>();
            Bind<IBarbariansLogic, BarbariansLogic>();
            Bind<IDevCardLogic, DevCardLogic>();
            Bind<IBotLogic, Bot1Logic>();
            Bind<ICultureLogic, CultureLogic>();
            Bind<IExperienceLogic, ExperienceLogic>();
            Bind<IPortLogic, PortLogic>();
            Bind<ITradingLogic, TradingLogic>();
            Bind<IStatsLogic, StatsLogic>();
            Bind<ICheatLogic, CheatLogic>();
            Bind<ICardDiscardLogic, CardDiscardLogic>();
            Bind<ITessavenJsonSerializer, TessavenJsonSerializer>();
        }
    }

    public static Type Get(Type interfaceType)
    {
        lock (_container)
            return _container.TryGetValue(interfaceType, out var bound)
                ? bound
                : throw new KeyNotFoundException($"{interfaceType.Name} is neither bound to a class nor added by the host.");
    }

    private static void Bind<TInterface, TClass>() where TClass : TInterface => _container[typeof(TInterface)] = typeof(TClass);
}
