/*
 * Tests how a local match turns game events into commands for the interface. The constructor
 * starts a real match on the first map, with a recording bus in place of the commands provider.
 * Raise then feeds single events to the match service, and the tests read the published commands
 * from the bus. The join test goes through the game controller instead.
 */
using System.Runtime.CompilerServices;
using Essentials.Tools.Commands;
using Foundation.Common.DI;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.Map;
using Foundation.Game;
using Foundation.Services;
using Foundation.Tests.Kit;
using Microsoft.Extensions.DependencyInjection;
using SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.Logics;
using TessavenGameplay.Mapping;
using static SharedModule.Multiplayer.Events.EventType;

namespace Foundation.Tests.Game;

public sealed class GameControllerTests : IDisposable
{
    /// <summary>
    /// The kinds of event that must lead to a command. A kind that gains or loses its handler has
    /// to be added or removed here, and the count in the test changed with it.
    /// </summary>
    private static readonly EventType[] Handled =
    [
        AvailableHouses, AvailableRoads, BuildingPlaced, DiceThrow, GameComplete, GameInitialize, MapBuilt, PlayerJoined,
        PlayerResourcesUpdate, PlayerRound, RoadPlaced, EventType.UpgradeMilitary, AvailableRaidPlaces, PlaceRaid,
        BarbariansUpdate, BarbariansLose, BarbariansWin, PlayerVictoryPointsChanged, PlayerCultureUpdated, MetropolisAdded,
        PlayerDevCardAdded, PlayerPortAdded, PortAuthorityChanged, LogMessage, PrepareDiceThrow, AvailableRoadsAndBridges,
        BridgePlaced, AvailableBridges, PlayerDiceSevenRoll, PlayerTrade, RemovedRaidManually, PlayerRaidedPlaces,
        GameStarted, IslandExplored, PlayerLongestRouteChanged, GameLongestRouteChanged, AutoTradePlayer, AvailableWalls,
        PlayerSafeHandUpdated, BuildingRemoved, DevCardUsed,
    ];

    private readonly RecordingBus _bus = new();
    private readonly BareClient _client;
    private readonly LocalGameService _match;

    public GameControllerTests()
    {
        // The bus replaces the client's own commands provider, so commands end in a list. The
        // fixed seed makes the match's chance the same on each run.
        _client = new BareClient(replace: services => services.Install<MetaDataInstaller>()
            .AddSingleton<ICommandsProvider>(_bus).AddSingleton(new MatchChance(new Random(1))));
        _client.Do<IGameMetaDataService>(content => content.Initialize());
        var maps = _client.Get<IMapsRepository>();
        var map = maps.GetMapByName(maps.GetMaps()[0])!.ToDetailsDto();
        var controller = _client.Get<IGameController>();
        // A constructor can't await, so it blocks until the connection is made. Only then is the
        // game service read from the controller below.
        _client.Loop.Run(() => controller.SetConnection(GameConnectionType.Local, new InitializedGame(Guid.Empty, map, new())))
            .GetAwaiter().GetResult();
        _match = (LocalGameService)((GameController)controller).GameService!;
        // Forgets what starting the match published, so that tests can address commands by index
        // from 0.
        _bus.Published.Clear();
    }

    /// <summary>
    /// Reflection finds each concrete event class in the assembly, so a newly added one is tested
    /// without being listed.
    /// </summary>
    private static IEnumerable<Type> EventClasses =>
        typeof(BaseEvent).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BaseEvent)) && !type.IsAbstract);

    public void Dispose() => _client.Dispose();

    [Fact]
    public void The_match_turns_exactly_its_41_kinds_of_event_into_commands_and_only_logs_the_rest()
    {
        // The service itself reads the player of a turn.
        var handled = EventClasses
            .Select(type => type == typeof(PlayerRoundEvent)
                ? new PlayerRoundEvent(new PlayerGameDto(), RoundType.Move)
                : (BaseEvent)RuntimeHelpers.GetUninitializedObject(type))
            .Where(received =>
            {
                // Cleared for each event, so the count below belongs to this one alone. The task
                // isn't awaited: a handler must have published or failed by the time Raise
                // returns.
                _bus.Published.Clear();
                // An event without its records makes a handler fail, which shows as well that there is one.
                return Raise(received).IsFaulted || _bus.Published.Count > 0;
            })
            .Select(received => received.Type);

        // The query is lazy, so the events are raised here, while Order reads them. Both sides
        // keep duplicates, so two event classes of one handled kind would fail the comparison.
        Assert.Equal(Handled.Order(), handled.Order());
        Assert.Equal(41, Handled.Distinct().Count());
    }

    [Fact]
    public void A_seven_blocks_the_hud_and_then_names_its_thrower_whoever_threw()
    {
        var thrower = Guid.NewGuid();

        Raise(new PlayerDiceSevenRollEvent(thrower));
        // The other two ids are random, so the last assertion holds only if the immunity command
        // takes the middle one, the thrower.
        Raise(new RemovedRaidManuallyEvent(Guid.NewGuid(), thrower, Guid.NewGuid()));

        Assert.Equal(
            [
                typeof(GameHudBlockedUICmd), typeof(PlayerDiceSevenRollCmd), typeof(PlayerRemoveRaidManuallyCmd),
                typeof(PlaceImmunityUICmd),
            ],
            _bus.Published.Select(command => command.GetType()));
        Assert.Equal(thrower, ((PlayerDiceSevenRollCmd)_bus.Published[1]).PlayerId);
        Assert.Equal(thrower, ((PlaceImmunityUICmd)_bus.Published[3]).PlayerId);
    }

    [Fact]
    public async Task A_player_joins_under_the_name_given_beside_the_join_or_else_under_the_placeholder()
    {
        var (named, unnamed) = (Guid.NewGuid(), Guid.NewGuid());
        var controller = _client.Get<IGameController>();

        await _client.Loop.Run(() =>
        {
            // The name is given before the join and is kept by player id. The second player has
            // none and must get the placeholder, not the other's name.
            controller.NamePlayer(named, "Åsa");
            return Task.WhenAll(controller.JoinPlayerAsync(named, isBot: false), controller.JoinPlayerAsync(unnamed, isBot: true));
        });

        Assert.Equal(
            [(named, "Åsa", false), (unnamed, "SomeName", true)],
            _bus.Published.OfType<PlayerJoinGameCmd>()
                .Select(join => (join.Player.PlayerId, join.Player.PlayerName, join.Player.IsBot)));
    }

    /// <summary>
    /// Runs on the client's loop, like the connection, and uses the same empty id that the match
    /// was created with.
    /// </summary>
    private Task Raise(BaseEvent received) => _client.Loop.Run(() => _match.SendEventToRoomAsync(Guid.Empty, received, default));

    /// <summary>
    /// Ignores receivers, so a published command sets off nothing further and the list holds just
    /// what the match itself sent, in order.
    /// </summary>
    private sealed class RecordingBus : ICommandsProvider
    {
        public List<BaseCommand> Published { get; } = [];

        public void AddReceiver(object receiver)
        {
        }

        public void RemoveReceiver(object receiver)
        {
        }

        public void PublishCommand<T>(T command) where T : BaseCommand => Published.Add(command);
    }
}
