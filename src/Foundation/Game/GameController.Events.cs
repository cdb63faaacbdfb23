using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Logger;
using Newtonsoft.Json;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using SharedModule.Multiplayer.Events;
using Tessaven.Platform.Diagnostics;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Map;

namespace Foundation.Game;

// The other direction: each event of the match becomes a command on the bus.
public sealed partial class GameController
{
    private Dictionary<EventType, Action<BaseEvent>> EventHandlers => field ??= new(
    [
        On(EventType.GameInitialize, (GameInitializeEvent _) => new GameInitializeCmd()),
        On(EventType.PlayerJoined, (PlayerJoinedEvent e) => new PlayerJoinGameCmd(e.PlayerGameDto.ToModel())),
        On(EventType.MapBuilt, (MapBuiltEvent e) => new MapBuiltCmd { MapModel = e.Map.ToModel() }),
        On(EventType.GameStarted, (GameStartedEvent _) => new GameStartedCmd()),
        On(EventType.PlayerRound, (PlayerRoundEvent e) => new PlayerRoundCmd(e.Player.ToModel(), e.RoundType)),
        On(EventType.PrepareDiceThrow, (PrepareDiceThrowEvent _) => new PrepareDiceThrowCmd()),
        On(EventType.DiceThrow, (DiceThrowEvent e) => new DicesThrownCmd(e.Data.ToModel())),
        Handle<PlayerDiceSevenRollEvent>(EventType.PlayerDiceSevenRoll, OnDiscardOwed),
        Handle<GameCompleteEvent>(EventType.GameComplete, OnGameComplete),
        On(EventType.LogMessage, (LogMessageEvent e) => new LogMessageCmd(e.Message, e.MessageType)),

        On(EventType.AvailableHouses, (AvailableHousesEvent e) =>
            new AvailableHousesCmd(e.AvailableHouses.ConvertAll(corner => corner.ToModel()), e.BuildingConfigId)),
        On(EventType.AvailableRoads, (AvailableRoadsEvent e) => new AvailableRoadsCmd(Edges(e.AvailableRoads))),
        On(EventType.AvailableBridges, (AvailableBridgesEvent e) => new AvailableBridgesCmd(Edges(e.AvailableBridges))),
        On(EventType.AvailableRoadsAndBridges, (AvailableRoadsAndBridgesEvent e) =>
            new AvailableRoadsAndBridgesCmd(Edges(e.AvailableRoads), Edges(e.AvailableBridges))),
        On(EventType.AvailableWalls, (AvailableWallsEvent e) => new AvailableWallsCmd(e.Buildings.ConvertAll(ToBuilding))),

        On(EventType.BuildingPlaced, (BuildingPlacedEvent e) => new BuildingPlacedCmd(ToBuilding(e.PlacedBuilding))),
        On(EventType.BuildingRemoved, (BuildingRemovedEvent e) =>
            new BuildingRemovedCmd(e.NodeCoordinate.ToModel(), e.BuildingType)),
        On(EventType.RoadPlaced, (RoadPlacedEvent e) => new RoadPlacedCmd(ToRoad(e.PlacedRoad, BuildingType.Road))),
        On(EventType.BridgePlaced, (BridgePlacedEvent e) => new BridgePlacedCmd(ToRoad(e.PlacedRoad, BuildingType.Bridge))),
        On(EventType.MetropolisAdded, (MetropolisAddedEvent e) => new MetropolisAddedCmd(e.Metropolis.ToModel())),
        On(EventType.IslandExplored, (IslandExploredEvent e) => new IslandExploredCmd(e.PlayerId)),
        On(EventType.PlayerPortAdded, (PlayerPortAddedEvent e) => new PlayerPortAddedCmd(e.Port.ToModel())),
        On(EventType.PortAuthorityChanged, (PortAuthorityChangedEvent e) =>
            new PortAuthorityChangedCmd(e.PlayerId, e.VictoryPoints, e.PreviousPlayerId, e.PreviousVictoryPoints)),
        On(EventType.PlayerLongestRouteChanged, (PlayerLongestRouteChangedEvent e) =>
            new PlayerLongestRouteChangedCmd(e.PlayerId)),
        On(EventType.GameLongestRouteChanged, (GameLongestRouteChangedEvent e) =>
            new GameLongestRouteChangedCmd(e.OldLongestRoutePlayerId, e.NewLongestRoutePlayerId)),
        On(EventType.PlayerVictoryPointsChanged, (PlayerVictoryPointsChangedEvent e) =>
            new PlayerVictoryPointsChangedCmd(e.PlayerId, e.VictoryPoints)),

        On(EventType.PlayerResourcesUpdate, (PlayerResourcesUpdateEvent e) =>
            new PlayerResourcesUpdateCmd(e.PlayerId, e.Resources.ToModels())),
        On(EventType.PlayerTrade, (PlayerTradeEvent e) => new PlayerTradeCmd(e.PlayerId, e.Resources.ToModels())),
        On(EventType.AutoTradePlayer, (AutoTradeDataEvent e) =>
            new AutoTradeDataCmd(e.MissingResources.ToModels(), e.TradeOptions.ConvertAll(option => option.ToModel()))),
        On(EventType.PlayerSafeHandUpdated, (PlayerSafeHandUpdatedEvent e) => new PlayerSafeHandUpdatedCmd(e.PlayerId, e.Count)),
        On(EventType.PlayerCultureUpdated, (PlayerCultureUpdatedEvent e) =>
            new PlayerCultureUpdatedCmd(e.PlayerId, e.CultureType, e.CultureLevel, e.Resource.ToModel())),
        On(EventType.PlayerDevCardAdded, (PlayerDevCardAddedEvent e) =>
            new PlayerDevCardAddedCmd(e.PlayerId, e.DevCard.ToModel())),
        On(EventType.DevCardUsed, (DevCardUsedEvent e) => new DevCardUsedCmd(e.PlayerId, e.DevCardId, e.Payload)),

        On(EventType.UpgradeMilitary, (UpgradeMilitaryEvent e) =>
            new PlayerUpgradeMilitaryCmd(e.PlayerId, e.MilitaryPower, e.Resources.ToModels())),
        On(EventType.AvailableRaidPlaces, (AvailableRaidPlacesEvent e) => new AvailableRaidPlacesCmd(e.AvailableHexes)),
        On(EventType.PlaceRaid, (PlaceRaidEvent e) => new RaidPlacedCmd(e.Raid.ToModel())),
        On(EventType.PlayerRaidedPlaces, (PlayerRaidedPlacesEvent e) => new PlayerRaidedPlacesCmd(e.RaidedHexes)),
        Handle<RemovedRaidManuallyEvent>(EventType.RemovedRaidManually, OnRaidDrivenOff),
        Handle<BarbariansUpdateEvent>(EventType.BarbariansUpdate, OnBarbariansUpdate),
        On(EventType.BarbariansLose, (BarbariansLoseEvent e) => new BarbariansLoseCmd(e.Data)),
        On(EventType.BarbariansWin, (BarbariansWinEvent e) => new BarbariansWinCmd(e.Data)),
    ]);

    private static KeyValuePair<EventType, Action<BaseEvent>> Handle<TEvent>(EventType type, Action<TEvent> handler) =>
        new(type, received =>
        {
            if (received is TEvent expected)
                handler(expected);
        });

    private static List<RoadCoordinateModel> Edges(List<RoadCoordinateDto> edges) => edges.ConvertAll(edge => edge.ToModel());

    // The wire carries no kind of piece: a building's follows from its configuration, a road's from its event.
    private static RoadModel ToRoad(RoadDto dto, BuildingType kind)
    {
        var road = dto.ToModel();
        road.BuildingType = (int)kind;
        return road;
    }

    private BuildingModel ToBuilding(BuildingDto dto)
    {
        var building = dto.ToModel();
        building.BuildingType = rulesConfig.BuildingPlacingConfig.GetBuildingById(building.ConfigId).BuildingType;
        return building;
    }

    private KeyValuePair<EventType, Action<BaseEvent>> On<TEvent, TCommand>(EventType type, Func<TEvent, TCommand> toCommand)
        where TCommand : BaseCommand => Handle<TEvent>(type, received => commands.PublishCommand(toCommand(received)));

    private void OnEventReceived(BaseEvent received)
    {
        if (LogUtility.IsWritten(LogGroupType.GameController))
        {
            var text = $"{received.GetType().Name} {JsonConvert.SerializeObject(received, Formatting.Indented)}";
            LogUtility.Log(this, text, LogGroupType.GameController);
        }

        EventHandlers.GetValueOrDefault(received.Type)?.Invoke(received);
    }

    private void OnDiscardOwed(PlayerDiceSevenRollEvent seven)
    {
        if (seven.PlayerId == game.MyPlayerId)
            commands.PublishCommand(new GameHudBlockedUICmd());
        commands.PublishCommand(new PlayerDiceSevenRollCmd(seven.PlayerId));
    }

    private void OnGameComplete(GameCompleteEvent end)
    {
        // The hub controller announces the end of a server match.
        if (IsLocalMatch)
            commands.PublishCommand(new GameCompleteCmd(end.Stats));
    }

    private void OnRaidDrivenOff(RemovedRaidManuallyEvent removal)
    {
        commands.PublishCommand(
            new PlayerRemoveRaidManuallyCmd(removal.RemovedHexId, removal.PlayerRaidId, removal.PlayerUnraidId));
        commands.PublishCommand(new PlaceImmunityUICmd(removal.PlayerRaidId, removal.RemovedHexId));
    }

    private void OnBarbariansUpdate(BarbariansUpdateEvent update)
    {
        PlatformLog.Message("BarbariansUpdateCmd");
        commands.PublishCommand(new BarbariansUpdateCmd(update.BarbariansStep, update.BarbariansStrength, update.RealmStrength));
    }
}
