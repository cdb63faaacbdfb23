/*
 * Works out where the player to move may build and sends the places to that player. Each offer
 * picks its player, asks the place-finding methods of this class for corners, edges or buildings,
 * maps them to transfer objects and sends them as a single event, even when the list is empty. An
 * offer reserves nothing: the placing methods check the chosen place again when the request comes
 * in. SendAllBuildingsToPlayer differs in that it replays what already stands.
 */
namespace TessavenGameplay.Logics.Implementations;

public partial class BuildingLogic
{
    /// <summary>
    /// The configured type is a number, cast to the enum to pick the offer. A kind without a case
    /// here, such as a metropolis, completes without sending an event. Houses are asked for with
    /// anywere false, so a player who already owns a building sees places in reach and not the
    /// whole board.
    /// </summary>
    public virtual Task GetAvailableBuildingPlace(TessavenStateModel state, Guid buildingConfigId) =>
        (BuildingType)ConfigService.BuildingPlacingConfig.GetBuildingById(buildingConfigId).BuildingType switch
        {
            BuildingType.Village or BuildingType.City =>
                SendAvailableHouses(state, buildingConfigId, anywere: false, backward: false),
            BuildingType.CityWall => SendAvailableWalls(state),
            BuildingType.Road => SendAvailableRoads(state, backward: false),
            BuildingType.Bridge => SendAvailableBridges(state, backward: false),
            _ => Task.CompletedTask,
        };

    public virtual Task SendAvailableVillage(TessavenStateModel state, bool anywere, bool backward) =>
        SendAvailableHouses(state, ConfigOf(BuildingType.Village).BuildingId, anywere, backward);

    public virtual Task SendAvailableCity(TessavenStateModel state, bool anywere, bool backward) =>
        SendAvailableHouses(state, ConfigOf(BuildingType.City).BuildingId, anywere, backward);

    public virtual Task GetAvailableWallsPlace(TessavenStateModel state, Guid playerId) => SendAvailableWalls(state);

    /// <summary>
    /// The corners offered are those of the player's own cities, since a metropolis replaces a city
    /// where it stands. The player comes from the caller and not from the turn order.
    /// </summary>
    public virtual Task SendAvailableMetropolis(TessavenStateModel stateModel, GamePlayerModel player, TessavenCultureType cultureType)
    {
        var offer = HousesOffer(ConfigOf(BuildingType.Metropolis).BuildingId, CornersOf(player, BuildingType.City));
        return SendToPlayer(player, offer, TessavenRoomEventType.AvailableMetropolis);
    }

    public virtual async Task SendAvailableRoads(TessavenStateModel state, bool backward)
    {
        var player = await Mover(state, backward);
        var offer = new AvailableRoadsEvent { AvailableRoads = Mapper.Map<List<RoadCoordinateDto>>(GetCoordinatesToPlaceRoad(state, player)) };
        await SendToPlayer(player, offer, TessavenRoomEventType.AvailableRoads);
    }

    /// <summary>
    /// Uses the same event type as the road offer, so the payload class is what tells bridges from
    /// roads.
    /// </summary>
    public virtual async Task SendAvailableBridges(TessavenStateModel state, bool backward)
    {
        var player = await Mover(state, backward);
        var offer = new AvailableBridgesEvent(Mapper.Map<List<RoadCoordinateDto>>(GetCoordinatesToPlaceBridge(state, player)));
        await SendToPlayer(player, offer, TessavenRoomEventType.AvailableRoads);
    }

    /// <summary>
    /// Offers the edges that leave one corner, not the player's whole reach. Both lists are empty
    /// unless a building of this player stands on that corner, and an edge that can take either
    /// kind may appear in both.
    /// </summary>
    public virtual async Task SendAvailableRoadsAndBridges(TessavenStateModel state, NodeCoordinateModel coordinateModel, bool backward)
    {
        var player = await Mover(state, backward);
        var (roads, bridges) = GetCoordinatesToPlaceBridgeAndRoad(state, coordinateModel, player);
        var offer = new AvailableRoadsAndBridgesEvent(
            Mapper.Map<List<RoadCoordinateDto>>(roads), Mapper.Map<List<RoadCoordinateDto>>(bridges));
        await SendToPlayer(player, offer, TessavenRoomEventType.AvailableRoads);
    }

    /// <summary>
    /// Sends the same events as a fresh placement, one after another and to this player alone.
    /// Walls are entries of state.Buildings and are sent too; an upgraded building is the same
    /// entry with a new type, so it goes out once, as what it is now.
    /// </summary>
    public virtual async Task SendAllBuildingsToPlayer(TessavenStateModel state, Guid triggerPlayerId)
    {
        var player = state.GetPlayerById(triggerPlayerId);
        foreach (var building in state.Buildings)
            await SendToPlayer(player, new BuildingPlacedEvent(Mapper.Map<BuildingDto>(building)), TessavenRoomEventType.BuildingPlaced);
        foreach (var road in state.Roads)
            await SendToPlayer(player, new RoadPlacedEvent(Mapper.Map<RoadDto>(road)), TessavenRoomEventType.RoadPlaced);
        foreach (var bridge in state.Bridges)
            await SendToPlayer(player, new BridgePlacedEvent(Mapper.Map<RoadDto>(bridge)), TessavenRoomEventType.RoadPlaced);
    }

    /// <summary>
    /// Setting anywere lifts the need to be in reach, but the corners must still pass
    /// AvailableForBuildNode.
    /// </summary>
    private async Task SendAvailableHouses(TessavenStateModel state, Guid buildingConfigId, bool anywere, bool backward)
    {
        var player = await Mover(state, backward);
        var offer = HousesOffer(buildingConfigId, GetCoordinatesToPlaceBuilding(state, player, buildingConfigId, anywere));
        await SendToPlayer(player, offer, TessavenRoomEventType.AvailableHouses);
    }

    private async Task SendAvailableWalls(TessavenStateModel state)
    {
        var player = await _playersLogic.CurrentPlayer(state);
        var offer = new AvailableWallsEvent { Buildings = Mapper.Map<List<BuildingDto>>(WallPlaces(player).ToList()) };
        await SendToPlayer(player, offer, TessavenRoomEventType.AvailableWalls);
    }

    private AvailableHousesEvent HousesOffer(Guid buildingConfigId, List<NodeCoordinateModel> corners) =>
        new() { BuildingConfigId = buildingConfigId, AvailableHouses = Mapper.Map<List<NodeCoordinateDto>>(corners) };

    /// <summary>
    /// Every offer with a backward flag takes its player from here, so places are worked out for
    /// the same player who receives them.
    /// </summary>
    private Task<GamePlayerModel> Mover(TessavenStateModel state, bool backward) =>
        backward ? _playersLogic.GetCurrentMoveBackwardPlayer(state) : _playersLogic.CurrentPlayer(state);
}
