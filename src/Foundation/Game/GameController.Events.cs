/*
 * Turns the events of a running match into commands for the rest of the client. SetConnection
 * fills the handler table first and only then subscribes OnEventReceived to the new game service,
 * so no event meets an empty table. An event is logged if logging is on, looked up by its Type,
 * checked against the expected class and passed to its handler, which maps the transfer objects to
 * client models and publishes the result. Events that a server sent too early take the same path
 * when SetConnection replays them. Apart from the table, the handlers change one piece of state,
 * the flag that ends the sending of moves.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Models;
using Foundation.Logger.Core;
using Newtonsoft.Json;
using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;
using Tessaven.Platform.Diagnostics;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Coordinates;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.Models.Trading;
using TessavenGameplay.SharedModule.Events;

namespace Foundation.Game;

// The other direction: each event of the match becomes a command on the bus.
public sealed partial class GameController
{
    /// <summary>
    /// The constructor creates it empty and InitializeEventHandlers fills it for each new
    /// connection. Entries stay after a match is disposed, since only the subscription to the
    /// service is removed.
    /// </summary>
    private readonly Dictionary<EventType, EventHandlerDelegate> _eventHandlers;

    /// <summary>
    /// The common shape under which handlers of different event classes fit into one table; On
    /// supplies the cast to the class that a handler expects.
    /// </summary>
    private delegate void EventHandlerDelegate(BaseEvent received);

    /// <summary>
    /// Runs on every new connection. Entries are assigned by key, so a second run replaces them and
    /// no event is handled twice. The compiler does not check that an EventType and the event class
    /// beside it belong together: a wrong pair builds, and its events are then dropped in On.
    /// </summary>
    private void InitializeEventHandlers()
    {
        On<GameInitializeEvent>(EventType.GameInitialize, GameInitializeEventHandler);
        On<PlayerJoinedEvent>(EventType.PlayerJoined, PlayerJoinedEventHandler);
        On<MapBuiltEvent>(EventType.MapBuilt, MapBuiltEventHandler);
        On<GameStartedEvent>(EventType.GameStarted, GameStartedEventHandler);
        On<PlayerRoundEvent>(EventType.PlayerRound, PlayerRoundEventHandler);
        On<PrepareDiceThrowEvent>(EventType.PrepareDiceThrow, PrepareDiceThrowEventHandler);
        On<DiceThrowEvent>(EventType.DiceThrow, DiceThrowEventHandler);
        On<PlayerDiceSevenRollEvent>(EventType.PlayerDiceSevenRoll, PlayerDiceSevenRollEventHandler);
        On<GameCompleteEvent>(EventType.GameComplete, GameCompleteEventHandler);
        On<LogMessageEvent>(EventType.LogMessage, LogMessageEventHandler);

        On<AvailableHousesEvent>(EventType.AvailableHouses, AvailableHousesEventHandler);
        On<AvailableRoadsEvent>(EventType.AvailableRoads, AvailableRoadsEventHandler);
        On<AvailableBridgesEvent>(EventType.AvailableBridges, AvailableBridgesEventHandler);
        On<AvailableRoadsAndBridgesEvent>(EventType.AvailableRoadsAndBridges, AvailableRoadsAndBridgesEventHandler);
        On<AvailableWallsEvent>(EventType.AvailableWalls, AvailableWallsEventHandler);

        On<BuildingPlacedEvent>(EventType.BuildingPlaced, BuildingPlacedEventHandler);
        On<BuildingRemovedEvent>(EventType.BuildingRemoved, BuildingRemovedEventHandler);
        On<RoadPlacedEvent>(EventType.RoadPlaced, RoadPlacedEventHandler);
        On<BridgePlacedEvent>(EventType.BridgePlaced, BridgePlacedEventHandler);
        On<MetropolisAddedEvent>(EventType.MetropolisAdded, MetropolisAddedEventHandler);
        On<IslandExploredEvent>(EventType.IslandExplored, IslandExploreEventHandler);
        On<PlayerPortAddedEvent>(EventType.PlayerPortAdded, PlayerPortAddedEventHandler);
        On<PortAuthorityChangedEvent>(EventType.PortAuthorityChanged, PortAuthorityChangedEventHandler);
        On<PlayerLongestRouteChangedEvent>(EventType.PlayerLongestRouteChanged, PlayerLongestRouteChangedEventHandler);
        On<GameLongestRouteChangedEvent>(EventType.GameLongestRouteChanged, GameLongestRouteChangedEventHandler);
        On<PlayerVictoryPointsChangedEvent>(EventType.PlayerVictoryPointsChanged, PlayerVictoryPointsChangedEventHandler);

        On<PlayerResourcesUpdateEvent>(EventType.PlayerResourcesUpdate, PlayerResourcesUpdateEventHandler);
        On<PlayerTradeEvent>(EventType.PlayerTrade, PlayerTradeEventHandler);
        // The names differ here: the event class is AutoTradeDataEvent, while its type value is
        // AutoTradePlayer.
        On<AutoTradeDataEvent>(EventType.AutoTradePlayer, AutoTradePlayerEventHandler);
        On<PlayerSafeHandUpdatedEvent>(EventType.PlayerSafeHandUpdated, PlayerSafeHandUpdatedEventHandler);
        On<PlayerCultureUpdatedEvent>(EventType.PlayerCultureUpdated, PlayerCultureUpdatedEventHandler);
        On<PlayerDevCardAddedEvent>(EventType.PlayerDevCardAdded, PlayerDevCardAddedEventHandler);
        On<DevCardUsedEvent>(EventType.DevCardUsed, DevCardUsedHandler);

        On<UpgradeMilitaryEvent>(EventType.UpgradeMilitary, UpgradeMilitaryEventHandler);
        On<AvailableRaidPlacesEvent>(EventType.AvailableRaidPlaces, AvailableRaidPlacesEventHandler);
        On<PlaceRaidEvent>(EventType.PlaceRaid, PlaceRaidHandler);
        On<PlayerRaidedPlacesEvent>(EventType.PlayerRaidedPlaces, PlayerRaidedPlacesEventHandler);
        On<RemovedRaidManuallyEvent>(EventType.RemovedRaidManually, RemovedRaidManuallyEventHandler);
        On<BarbariansUpdateEvent>(EventType.BarbariansUpdate, BarbariansUpdateEventHandler);
        On<BarbariansLoseEvent>(EventType.BarbariansLose, BarbariansLoseEventHandler);
        On<BarbariansWinEvent>(EventType.BarbariansWin, BarbariansWinEventHandler);
    }

    /// <summary>
    /// Wraps a typed handler in one that accepts any BaseEvent. If the received object is not a
    /// TEvent, nothing happens and nothing is reported, so a DiceThrow type on an object of another
    /// class is skipped silently.
    /// </summary>
    private void On<TEvent>(EventType type, Action<TEvent> handler) => _eventHandlers[type] = received =>
    {
        if (received is TEvent expected)
            handler(expected);
    };

    /// <summary>
    /// Entry point for live events and for the early ones replayed by SetConnection. Handlers run
    /// synchronously, so an exception from one goes back to whoever raised the event, and during a
    /// replay it stops the events that remain.
    /// </summary>
    private void OnEventReceived(BaseEvent received)
    {
        // The whole event is written out only when its line goes somewhere.
        if (IsEventLineWritten())
            Log($"{received.GetType().Name} {JsonConvert.SerializeObject(received, Formatting.Indented)}");

        // A type without an entry yields null and is skipped, so an unknown kind of event does not
        // break the match.
        _eventHandlers.GetValueOrDefault(received.Type)?.Invoke(received);
    }

    /// <summary>
    /// Spares the costly serialisation when nobody would see it. A group without settings counts as
    /// enabled, because null != false is true. With LogEnabled on and the file log off, a missing
    /// entry gives true and an entry with IsEnabled false gives false; with the file log on, the
    /// group setting no longer matters.
    /// </summary>
    private static bool IsEventLineWritten() =>
        LogUtility.LogEnabled && (LogUtility.LogToFileEnabled
            || LogUtility.LogGroupSettings?.GetValueOrDefault(nameof(LogGroupType.GameController))?.IsEnabled != false);

    /// <summary>
    /// The group name must stay the one that IsEventLineWritten looks up, or that check would
    /// answer for a different group.
    /// </summary>
    private void Log(string logMessage) => LogUtility.Log(this, logMessage, nameof(LogGroupType.GameController));

    /// <summary>
    /// TCommand is inferred as the concrete command class at each call, so PublishCommand is called
    /// with that static type and not with BaseCommand.
    /// </summary>
    private void Publish<TCommand>(TCommand command) where TCommand : BaseCommand => _commandsProvider.PublishCommand(command);

    /// <summary>
    /// EarlyMatchEvents starts a new list at this event without adding the event itself, so a
    /// replay never brings it here.
    /// </summary>
    private void GameInitializeEventHandler(GameInitializeEvent _) => Publish(new GameInitializeCmd());

    private void PlayerJoinedEventHandler(PlayerJoinedEvent e) => Publish(new PlayerJoinGameCmd(_mapper.Map<GamePlayerModel>(e.PlayerGameDto)));

    private void MapBuiltEventHandler(MapBuiltEvent e) => Publish(new MapBuiltCmd { MapModel = _mapper.Map<MapModel>(e.Map) });

    private void GameStartedEventHandler(GameStartedEvent _) => Publish(new GameStartedCmd());

    private void PlayerRoundEventHandler(PlayerRoundEvent e) =>
        Publish(new PlayerRoundCmd(_mapper.Map<GamePlayerModel>(e.Player), e.RoundType));

    private void PrepareDiceThrowEventHandler(PrepareDiceThrowEvent _) => Publish(new PrepareDiceThrowCmd());

    private void DiceThrowEventHandler(DiceThrowEvent e) => Publish(new DicesThrownCmd(_mapper.Map<DiceThrowModel>(e.Data)));

    /// <summary>
    /// The HUD is blocked before the seven is announced, so the block is already published when
    /// listeners react to the roll. Both commands go out whichever player rolled, as PlayerId is
    /// only passed on.
    /// </summary>
    private void PlayerDiceSevenRollEventHandler(PlayerDiceSevenRollEvent seven)
    {
        Publish(new GameHudBlockedUICmd());
        Publish(new PlayerDiceSevenRollCmd(seven.PlayerId));
    }

    // In a server match the hub controller has announced the end already, so it is announced twice.
    private void GameCompleteEventHandler(GameCompleteEvent end)
    {
        // Set before publishing, so a move made in response to the command is already dropped by
        // Send. SetConnection clears the flag for the next match.
        _isOver = true;
        Publish(new GameCompleteCmd(end.Stats));
    }

    private void LogMessageEventHandler(LogMessageEvent e) => Publish(new LogMessageCmd(e.Message, e.MessageType));

    private void AvailableHousesEventHandler(AvailableHousesEvent e) =>
        Publish(new AvailableHousesCmd(_mapper.Map<List<NodeCoordinateModel>>(e.AvailableHouses), e.BuildingConfigId));

    private void AvailableRoadsEventHandler(AvailableRoadsEvent e) => Publish(new AvailableRoadsCmd(Edges(e.AvailableRoads)));

    private void AvailableBridgesEventHandler(AvailableBridgesEvent e) =>
        Publish(new AvailableBridgesCmd(Edges(e.AvailableBridges)));

    /// <summary>
    /// Both arguments are lists of the same type, so only their order tells roads from bridges.
    /// </summary>
    private void AvailableRoadsAndBridgesEventHandler(AvailableRoadsAndBridgesEvent e) =>
        Publish(new AvailableRoadsAndBridgesCmd(Edges(e.AvailableRoads), Edges(e.AvailableBridges)));

    private void AvailableWallsEventHandler(AvailableWallsEvent e) =>
        Publish(new AvailableWallsCmd(_mapper.Map<List<BuildingModel>>(e.Buildings)));

    private void BuildingPlacedEventHandler(BuildingPlacedEvent e) =>
        Publish(new BuildingPlacedCmd(ToBuilding(e.PlacedBuilding)));

    /// <summary>
    /// No configuration look-up is needed as in ToBuilding, because this event brings the building
    /// type itself.
    /// </summary>
    private void BuildingRemovedEventHandler(BuildingRemovedEvent e) =>
        Publish(new BuildingRemovedCmd(_mapper.Map<NodeCoordinateModel>(e.NodeCoordinate), e.BuildingType));

    private void RoadPlacedEventHandler(RoadPlacedEvent e) => Publish(new RoadPlacedCmd(ToRoad(e.PlacedRoad, BuildingType.Road)));

    /// <summary>
    /// A bridge arrives in the same RoadDto as a road, under PlacedRoad too, so the kind has to be
    /// given here.
    /// </summary>
    private void BridgePlacedEventHandler(BridgePlacedEvent e) =>
        Publish(new BridgePlacedCmd(ToRoad(e.PlacedRoad, BuildingType.Bridge)));

    private void MetropolisAddedEventHandler(MetropolisAddedEvent e) => Publish(new MetropolisAddedCmd(_mapper.Map<MetropolisModel>(e.Metropolis)));

    private void IslandExploreEventHandler(IslandExploredEvent e) => Publish(new IslandExploredCmd(e.PlayerId));

    private void PlayerPortAddedEventHandler(PlayerPortAddedEvent e) => Publish(new PlayerPortAddedCmd(_mapper.Map<PortModel>(e.Port)));

    private void PortAuthorityChangedEventHandler(PortAuthorityChangedEvent e) =>
        Publish(new PortAuthorityChangedCmd(e.PlayerId, e.VictoryPoints, e.PreviousPlayerId, e.PreviousVictoryPoints));

    private void PlayerLongestRouteChangedEventHandler(PlayerLongestRouteChangedEvent e) =>
        Publish(new PlayerLongestRouteChangedCmd(e.PlayerId));

    /// <summary>
    /// The old holder comes first here, whereas PortAuthorityChangedCmd takes the new holder first.
    /// </summary>
    private void GameLongestRouteChangedEventHandler(GameLongestRouteChangedEvent e) =>
        Publish(new GameLongestRouteChangedCmd(e.OldLongestRoutePlayerId, e.NewLongestRoutePlayerId));

    private void PlayerVictoryPointsChangedEventHandler(PlayerVictoryPointsChangedEvent e) =>
        Publish(new PlayerVictoryPointsChangedCmd(e.PlayerId, e.VictoryPoints));

    private void PlayerResourcesUpdateEventHandler(PlayerResourcesUpdateEvent e) =>
        Publish(new PlayerResourcesUpdateCmd(e.PlayerId, Resources(e.Resources)));

    private void PlayerTradeEventHandler(PlayerTradeEvent e) => Publish(new PlayerTradeCmd(e.PlayerId, Resources(e.Resources)));

    private void AutoTradePlayerEventHandler(AutoTradeDataEvent e) =>
        Publish(new AutoTradeDataCmd(Resources(e.MissingResources), _mapper.Map<List<AutoTradeOption>>(e.TradeOptions)));

    private void PlayerSafeHandUpdatedEventHandler(PlayerSafeHandUpdatedEvent e) =>
        Publish(new PlayerSafeHandUpdatedCmd(e.PlayerId, e.Count));

    private void PlayerCultureUpdatedEventHandler(PlayerCultureUpdatedEvent e) =>
        Publish(new PlayerCultureUpdatedCmd(
            e.PlayerId, e.CultureType, e.CultureLevel, _mapper.Map<ResourceWithAmountModel>(e.Resource)));

    private void PlayerDevCardAddedEventHandler(PlayerDevCardAddedEvent e) =>
        Publish(new PlayerDevCardAddedCmd(e.PlayerId, _mapper.Map<DevCardModel>(e.DevCard)));

    private void DevCardUsedHandler(DevCardUsedEvent e) => Publish(new DevCardUsedCmd(e.PlayerId, e.DevCardId, e.Payload));

    private void UpgradeMilitaryEventHandler(UpgradeMilitaryEvent e) =>
        Publish(new PlayerUpgradeMilitaryCmd(e.PlayerId, e.MilitaryPower, Resources(e.Resources)));

    private void AvailableRaidPlacesEventHandler(AvailableRaidPlacesEvent e) =>
        Publish(new AvailableRaidPlacesCmd(e.AvailableHexes));

    private void PlaceRaidHandler(PlaceRaidEvent e) => Publish(new RaidPlacedCmd(_mapper.Map<RaidModel>(e.Raid)));

    private void PlayerRaidedPlacesEventHandler(PlayerRaidedPlacesEvent e) => Publish(new PlayerRaidedPlacesCmd(e.RaidedHexes));

    /// <summary>
    /// The removal is published before the immunity. The immunity command names PlayerRaidId, not
    /// PlayerUnraidId, and takes the player before the hex, the reverse of the first command.
    /// </summary>
    private void RemovedRaidManuallyEventHandler(RemovedRaidManuallyEvent removal)
    {
        Publish(new PlayerRemoveRaidManuallyCmd(removal.RemovedHexId, removal.PlayerRaidId, removal.PlayerUnraidId));
        Publish(new PlaceImmunityUICmd(removal.PlayerRaidId, removal.RemovedHexId));
    }

    private void BarbariansUpdateEventHandler(BarbariansUpdateEvent update)
    {
        // Goes through PlatformLog, so the switches checked in IsEventLineWritten do not govern
        // this line.
        PlatformLog.Message("BarbariansUpdateCmd");
        Publish(new BarbariansUpdateCmd(update.BarbariansStep, update.BarbariansStrength, update.RealmStrength));
    }

    private void BarbariansLoseEventHandler(BarbariansLoseEvent e) => Publish(new BarbariansLoseCmd(e.Data));

    private void BarbariansWinEventHandler(BarbariansWinEvent e) => Publish(new BarbariansWinCmd(e.Data));

    private List<RoadCoordinateModel> Edges(List<RoadCoordinateDto> edges) => _mapper.Map<List<RoadCoordinateModel>>(edges);

    /// <summary>
    /// The overload in the other half of the class maps the opposite way, from models to transfer
    /// objects for outgoing moves; the argument's type decides which one is called.
    /// </summary>
    private List<ResourceWithAmountModel> Resources(List<ResourceWithAmountConfigDto> resources) =>
        _mapper.Map<List<ResourceWithAmountModel>>(resources);

    // The wire carries no kind of piece: a building's follows from its configuration, a road's from its event.
    private RoadModel ToRoad(RoadDto dto, BuildingType kind)
    {
        // The kind is set after mapping, on the finished model, and stored as the enum's integer
        // value.
        var road = _mapper.Map<RoadModel>(dto);
        road.BuildingType = (int)kind;
        return road;
    }

    private BuildingModel ToBuilding(BuildingDto dto)
    {
        var building = _mapper.Map<BuildingModel>(dto);
        // Uses the ConfigId of the mapped model, so the mapping has to come first. The id must be
        // known to BuildingPlacingConfig, since the entry found is read at once.
        building.BuildingType = _tessavenConfigService.BuildingPlacingConfig.GetBuildingById(building.ConfigId).BuildingType;
        return building;
    }
}
