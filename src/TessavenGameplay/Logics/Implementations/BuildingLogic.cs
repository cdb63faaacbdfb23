namespace TessavenGameplay.Logics.Implementations;

public sealed partial class BuildingLogic : BaseLogic, IBuildingLogic
{
    private IPlayersLogic _players = null!;
    private IResourcesLogic _resources = null!;
    private IBarbariansLogic _barbarians = null!;
    private IPortLogic _ports = null!;
    private ICultureLogic _culture = null!;
    private IMapLogic _map = null!;
    private IRandomLogic _random = null!;

    public async Task<TessavenStateModel> PlaceBuilding(
        TessavenStateModel state, Guid playerId, Guid buildingConfigId, NodeCoordinateModel nodeCoordinate, bool isFree)
    {
        var node = NodeAt(state, nodeCoordinate);
        var kind = ConfigService.BuildingPlacingConfig.GetBuildingById(buildingConfigId);
        var player = state.GetPlayerById(playerId);
        if (!isFree && !player.CanAfford(kind.Resources))
            return Refuse(state, "The player cannot pay for that building.");
        if (await Build(state, player, kind, node, isFree) is not { } building)
            return Refuse(state, "The player cannot put that building there.");

        if (!isFree)
            await _resources.PurchaseBuilding(state, playerId, buildingConfigId);
        await Announce(state, building);
        await UpdateRoutesThrough(state, player, node.NodeCoordinate);
        return state;
    }

    public async Task<TessavenStateModel> DowngradeMetropolisToCity(TessavenStateModel state, Guid playerId, Guid buildingId)
    {
        var player = state.GetPlayerById(playerId);
        if (player.GetBuildingById(buildingId) is { BuildingType: BuildingProvider.BuildingTypeMetropolis } metropolis)
            await RebuildAndAnnounce(state, player, metropolis, BuildingType.City);
        return state;
    }

    public async Task<TessavenStateModel> RazeCity(TessavenStateModel state, Guid playerId, Guid buildingId)
    {
        var player = state.GetPlayerById(playerId);
        if (player.GetBuildingById(buildingId) is not { BuildingType: BuildingProvider.BuildingTypeCity } city)
            return state;

        if (player.WallAt(city.NodeCoordinate) is { } wall)
            await TearDownWall(state, player, wall);
        Rebuild(player, city, BuildingType.Village);
        return state;
    }

    public Task<List<BuildingModel>> GetPlayerCitiesWithoutWall(TessavenStateModel state, GamePlayerModel player) =>
        Task.FromResult(player.BuildingsOf(BuildingType.City).Where(city => !BuildingHasWall(city, player)).ToList());

    public Task<List<BuildingModel>> GetPlayerCitiesWithWall(TessavenStateModel state, GamePlayerModel player) =>
        Task.FromResult(player.BuildingsOf(BuildingType.City).Where(city => BuildingHasWall(city, player)).ToList());

    public static bool BuildingHasWall(BuildingModel building, GamePlayerModel player) =>
        player.WallAt(building.NodeCoordinate) is not null;

    public bool PlayerHasCity(TessavenStateModel state, Guid playerId) =>
        state.GetPlayerById(playerId).BuildingsOf(BuildingType.City).Any();

    public bool PlayerHasMetropolis(TessavenStateModel state, Guid playerId) =>
        state.GetPlayerById(playerId).BuildingsOf(BuildingType.Metropolis).Any();

    public bool HasResourceBuilding(TessavenStateModel state, TessavenConfigDto config, Guid playerId, Guid argResourceId)
    {
        if (state.FindPlayer(playerId) is not { } player)
        {
            Log($"Player with id: {playerId} not found!");
            return false;
        }

        foreach (var building in player.Buildings)
            foreach (var hexId in building.NodeCoordinate.HexIds)
                if (state.GameMap.MapModel.FindHex(hexId) is { } hex && Yields(config, hex, building, argResourceId))
                    return true;
        return false;
    }

    protected override async Task OnInitialize()
    {
        _players = await Provider.GetLogic<IPlayersLogic>();
        _resources = await Provider.GetLogic<IResourcesLogic>();
        _barbarians = await Provider.GetLogic<IBarbariansLogic>();
        _ports = await Provider.GetLogic<IPortLogic>();
        _culture = await Provider.GetLogic<ICultureLogic>();
        _map = await Provider.GetLogic<IMapLogic>();
        _random = await Provider.GetLogic<IRandomLogic>();
    }

    private static bool Yields(TessavenConfigDto config, HexModel hex, BuildingModel building, Guid resourceId) =>
        config.TileProductionsConfig.Productions.FindBy(hex.TileConfigId, static tile => tile.TileConfigId) is { } tile
        && BuildingProvider.GetProductionByBuildingType(tile, building.BuildingType) is { } production
        && production.Resources.FindBy(resourceId, static item => item.ResourceId) is not null;

    private static NodeModel NodeAt(TessavenStateModel state, NodeCoordinateModel corner) =>
        state.GameMap.FindNode(corner) ?? throw new ArgumentException("Node not found");

    private BuildingPlacingConfigDto ConfigOf(BuildingType type) => ConfigService.BuildingPlacingConfig.GetBuildingByType((int)type);

    /// <summary>The new or changed building; none, with nothing changed, when the corner is not one that is offered for it.</summary>
    private async Task<BuildingModel?> Build(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeModel node, bool isFree)
    {
        var corner = node.NodeCoordinate;
        return (BuildingType)kind.BuildingType switch
        {
            BuildingType.City when !isFree => await UpgradeVillageToCity(state, player, corner),
            BuildingType.Village or BuildingType.City
                when GetCoordinatesToPlaceBuilding(state, player, kind.BuildingId, anywere: isFree).Contains(corner) =>
                await Found(state, player, kind, corner),
            BuildingType.CityWall when WallPlaces(player).Any(building => building.NodeCoordinate == corner) =>
                await AddCityWall(state, player, kind, corner),
            BuildingType.Metropolis => await UpgradeCityToMetropolis(state, player, node),
            _ => null,
        };
    }

    /// <summary>Puts a village, or the city of the setup, on an empty corner.</summary>
    private async Task<BuildingModel> Found(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeCoordinateModel corner)
    {
        var building = await Erect(state, player, kind, corner);
        await _players.UpdateVictoryPoints(state, player.PlayerId);
        await _ports.BuildingPlaced(state, building);
        if (building.Is(BuildingType.City))
        {
            await _resources.AddCityPlacingResourcesToPlayer(state, player.PlayerId, corner);
            await _barbarians.Update(state);
        }

        await _map.TryExploreIsland(state, player.PlayerId, corner, state.TessavenStateType);
        return building;
    }

    private async Task<BuildingModel?> UpgradeVillageToCity(
        TessavenStateModel state, GamePlayerModel player, NodeCoordinateModel corner)
    {
        if (player.GetBuildingByCoordinate(corner) is not { BuildingType: BuildingProvider.BuildingTypeVillage } village)
            return null;

        Rebuild(player, village, BuildingType.City);
        await _players.UpdateVictoryPoints(state, player.PlayerId);
        await _barbarians.Update(state);
        return village;
    }

    private async Task<BuildingModel?> UpgradeCityToMetropolis(TessavenStateModel state, GamePlayerModel player, NodeModel node)
    {
        if (player.GetBuildingByCoordinate(node.NodeCoordinate) is not { } city
            || !(await _culture.MetropolisPlaced(state, player, node)).Success)
            return null;

        await RebuildAndAnnounce(state, player, city, BuildingType.Metropolis);
        return city;
    }

    private async Task<BuildingModel> AddCityWall(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeCoordinateModel corner)
    {
        var wall = await Erect(state, player, kind, corner);
        await _players.UpdateSafeHand(state, player.PlayerId);
        return wall;
    }

    private async Task TearDownWall(TessavenStateModel state, GamePlayerModel player, BuildingModel wall)
    {
        state.Buildings.Remove(wall);
        player.Buildings.Remove(wall);

        var removal = new BuildingRemovedEvent { NodeCoordinate = wall.NodeCoordinate.ToDto(), BuildingType = wall.BuildingType };
        await SendToRoom(state, removal, TessavenRoomEventType.BuildingRemoved);
        await _players.UpdateSafeHand(state, player.PlayerId);
    }

    private async Task<BuildingModel> Erect(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeCoordinateModel corner)
    {
        var building = new BuildingModel
        {
            Id = _random.NewId(),
            ConfigId = kind.BuildingId,
            BuildingType = kind.BuildingType,
            OwnerId = player.PlayerId,
            NodeCoordinate = corner,
        };
        state.Buildings.Add(building);
        await _players.AddBuildingToPlayer(state, player.PlayerId, building);
        player.VictoryPoints += BuildingProvider.GetVictoryPoints(building.BuildingType);
        return building;
    }

    /// <summary>Turns a building into another kind where it stands; its owner gains or loses the difference in points.</summary>
    private void Rebuild(GamePlayerModel owner, BuildingModel building, BuildingType type)
    {
        var kind = ConfigOf(type);
        owner.VictoryPoints +=
            BuildingProvider.GetVictoryPoints(kind.BuildingType) - BuildingProvider.GetVictoryPoints(building.BuildingType);
        (building.ConfigId, building.BuildingType) = (kind.BuildingId, kind.BuildingType);
    }

    private async Task RebuildAndAnnounce(TessavenStateModel state, GamePlayerModel owner, BuildingModel building, BuildingType type)
    {
        Rebuild(owner, building, type);
        await Announce(state, building);
        await _players.UpdateVictoryPoints(state, owner.PlayerId);
    }

    private async Task Announce(TessavenStateModel state, BuildingModel building)
    {
        await Store(state);
        await SendToRoom(state, new BuildingPlacedEvent(building.ToDto()), TessavenRoomEventType.BuildingPlaced);
    }
}
