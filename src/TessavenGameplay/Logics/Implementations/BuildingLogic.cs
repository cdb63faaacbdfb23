/*
 * Places, upgrades and removes villages, cities, walls and metropolises, and answers questions
 * about a player's buildings. PlaceBuilding checks the corner and the means and hands over to
 * Build, which picks a method by kind and returns null for a refusal; payment, announcement and
 * the check of opponents' routes follow a success. A new building goes into both the state's list
 * and its owner's list, while an upgrade changes the existing object in place. A wall is a
 * building of its own that shares the corner of its city. OnInitialize must have run first, since
 * it fetches the other logics used here.
 */
namespace TessavenGameplay.Logics.Implementations;

public partial class BuildingLogic : BaseLogic, IBuildingLogic
{
    /// <summary>
    /// These are null until OnInitialize has fetched them; the null! only quiets the compiler.
    /// </summary>
    private IPlayersLogic _playersLogic = null!;
    private IResourcesLogic _resourcesLogic = null!;
    private IBarbariansLogic _barbariansLogic = null!;
    private IPortLogic _portLogic = null!;
    private ICultureLogic _cultureLogic = null!;
    private IMapLogic _mapLogic = null!;

    public virtual async Task<TessavenStateModel> PlaceBuilding(
        TessavenStateModel state, Guid playerId, Guid buildingConfigId, NodeCoordinateModel nodeCoordinate, bool isFree)
    {
        // A corner that is not on the board throws here, before the resources are looked at, and
        // does not count as a refusal.
        var node = NodeAt(state, nodeCoordinate);
        // This only checks. The resources are taken after Build has succeeded, so a refused corner
        // costs nothing.
        if (!isFree && !await _resourcesLogic.EnoughForBuilding(state, playerId, buildingConfigId))
            return Refuse(state);

        var kind = ConfigService.BuildingPlacingConfig.GetBuildingById(buildingConfigId);
        var player = state.GetPlayerById(playerId);
        if (await Build(state, player, kind, node, isFree) is not { } building)
            return Refuse(state);

        if (!isFree)
            await _resourcesLogic.PurchaseBuilding(state, playerId, buildingConfigId);
        await Announce(state, building);
        // Comes after the announcement, so the room sees the building before the routes it cuts.
        // The builder's own route is not measured, as one's own buildings do not block it.
        await UpdateRoutesThrough(state, player, node.NodeCoordinate);
        return state;
    }

    /// <summary>
    /// The building is looked up among this player's own. An unknown id, or a building that is not
    /// a metropolis, leaves the state as it was.
    /// </summary>
    public virtual async Task<TessavenStateModel> DowngradeMetropolisToCity(TessavenStateModel state, Guid playerId, Guid buildingId)
    {
        var player = state.GetPlayerById(playerId);
        if (player.GetBuildingById(buildingId) is { BuildingType: BuildingProvider.BuildingTypeMetropolis } metropolis)
            await RebuildAndAnnounce(state, player, metropolis, ConfigOf(BuildingType.City));
        return state;
    }

    /// <summary>
    /// Turns a city back into a village on the same corner. A metropolis does not match the pattern
    /// and is left alone, as is an id the player does not own.
    /// </summary>
    public virtual async Task<TessavenStateModel> RazeCity(TessavenStateModel state, Guid playerId, Guid buildingId)
    {
        var player = state.GetPlayerById(playerId);
        if (player.GetBuildingById(buildingId) is not { BuildingType: BuildingProvider.BuildingTypeCity } city)
            return state;

        // The wall must go while the city still stands, since walls belong only to cities and
        // metropolises and a village would otherwise keep one. The lookup cannot be null here
        // because BuildingHasWall has just found the wall.
        if (BuildingHasWall(city, player))
            await TearDownWall(state, player, player.WallAt(city.NodeCoordinate)!);
        Rebuild(player, city, ConfigOf(BuildingType.Village));
        return state;
    }

    /// <summary>
    /// Metropolises are left out here, though WallPlaces counts them when a wall is to be built.
    /// </summary>
    public virtual Task<List<BuildingModel>> GetPlayerCitiesWithoutWall(TessavenStateModel state, GamePlayerModel player) =>
        Task.FromResult(player.BuildingsOf(BuildingType.City).Where(city => !BuildingHasWall(city, player)).ToList());

    public virtual Task<List<BuildingModel>> GetPlayerCitiesWithWall(TessavenStateModel state, GamePlayerModel player) =>
        Task.FromResult(player.BuildingsOf(BuildingType.City).Where(city => BuildingHasWall(city, player)).ToList());

    /// <summary>Whether the building configuration is the one of that kind.</summary>
    public bool IsKind(Guid buildingConfigId, BuildingType kind) => ConfigOf(kind).BuildingId == buildingConfigId;

    /// <summary>
    /// The wall is found by the building's corner in the player's own list, as the building itself
    /// holds no mark for it.
    /// </summary>
    public static bool BuildingHasWall(BuildingModel building, GamePlayerModel player) =>
        player.WallAt(building.NodeCoordinate) is not null;

    public virtual bool PlayerHasCity(TessavenStateModel state, Guid playerId) =>
        state.GetPlayerById(playerId).Owns(BuildingType.City);

    public virtual bool PlayerHasMetropolis(TessavenStateModel state, Guid playerId) =>
        state.GetPlayerById(playerId).Owns(BuildingType.Metropolis);

    /// <summary>
    /// True as soon as one building touches a hex that yields the resource to a building of its
    /// type. An unknown player gives false and not an exception, and hex ids that are not on the
    /// map are passed over.
    /// </summary>
    public virtual bool HasResourceBuilding(TessavenStateModel state, TessavenConfigDto config, Guid playerId, Guid argResourceId)
    {
        if (state.FindPlayer(playerId) is not { } player)
        {
            Console.WriteLine($"Player with id: {playerId} not found!");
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
        await FetchEvents();
        await FetchMapper();
        _playersLogic = await Provider.GetLogic<IPlayersLogic>();
        _resourcesLogic = await Provider.GetLogic<IResourcesLogic>();
        await FetchConfig();
        _barbariansLogic = await Provider.GetLogic<IBarbariansLogic>();
        _portLogic = await Provider.GetLogic<IPortLogic>();
        _cultureLogic = await Provider.GetLogic<ICultureLogic>();
        _mapLogic = await Provider.GetLogic<IMapLogic>();
    }

    /// <summary>
    /// Three lookups in a row, each ending in false when it finds nothing: the production of the
    /// tile, the part of it for this type of building, and the resource within that part.
    /// </summary>
    private static bool Yields(TessavenConfigDto config, HexModel hex, BuildingModel building, Guid resourceId) =>
        config.TileProductionsConfig.Productions.FindBy(hex.TileConfigId, static tile => tile.TileConfigId) is { } tile
        && BuildingProvider.GetProductionByBuildingType(tile, building.BuildingType) is { } production
        && production.Resources.FindBy(resourceId, static item => item.ResourceId) is not null;

    /// <summary>
    /// Returns the board's own node, so callers go on with its coordinate and not with the one from
    /// the request.
    /// </summary>
    private static NodeModel NodeAt(TessavenStateModel state, NodeCoordinateModel corner) =>
        state.GameMap.FindNode(corner) ?? throw new ArgumentException("Node not found");

    private BuildingPlacingConfigDto ConfigOf(BuildingType type) =>
        ConfigService.BuildingPlacingConfig.GetBuildingByType((int)type);

    /// <summary>
    /// The new or changed building; none, with nothing changed, when the corner is not one that is offered for it.
    /// </summary>
    private async Task<BuildingModel?> Build(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeModel node, bool isFree)
    {
        var corner = node.NodeCoordinate;
        // The first case that fits wins. A paid city always goes to the upgrade of a village; only
        // a free one reaches the second case, where it needs an offered corner. Kinds without a
        // case, roads and bridges among them, give null and so end in a refusal.
        return (BuildingType)kind.BuildingType switch
        {
            BuildingType.City when !isFree => await UpgradeVillageToCity(state, player, corner),
            BuildingType.City when IsOffered() => await AddCity(state, player, kind, corner),
            BuildingType.Village when IsOffered() => await PlaceVillage(state, player, kind, corner),
            BuildingType.CityWall when WallPlaces(player).Any(building => building.NodeCoordinate == corner) =>
                await AddCityWall(state, player, kind, corner),
            BuildingType.Metropolis => await PlaceMetropolis(state, player, kind, node),
            _ => null,
        };

        // For a free building every free corner will do; a paid one must lie within the player's
        // reach, unless the player has no buildings yet.
        bool IsOffered() => GetCoordinatesToPlaceBuilding(state, player, kind.BuildingId, anywere: isFree).Contains(corner);
    }

    /// <summary>The culture track decides first whether the metropolis is to be had; then a city of the player becomes it.</summary>
    private async Task<BuildingModel?> PlaceMetropolis(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeModel node)
    {
        // The upgrade goes on with the state that this call returns, not with the one passed in.
        var placed = await _cultureLogic.MetropolisPlaced(state, player, node);
        return placed.Success ? await UpgradeCityToMetropolis(placed.State, player, kind, node.NodeCoordinate) : null;
    }

    /// <summary>
    /// Unlike AddCity, this neither hands out resources nor updates the barbarians.
    /// </summary>
    private async Task<BuildingModel> PlaceVillage(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeCoordinateModel corner)
    {
        var village = await Settle(state, player, kind, corner);
        await _mapLogic.TryExploreIsland(state, player.PlayerId, corner, state.TessavenStateType);
        return village;
    }

    /// <summary>The city of the setup, which stands on an empty corner and collects from the land around it.</summary>
    private async Task<BuildingModel> AddCity(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeCoordinateModel corner)
    {
        // The city has to stand, with its points counted, before resources, barbarians and island
        // are dealt with.
        var city = await Settle(state, player, kind, corner);
        await _resourcesLogic.AddCityPlacingResourcesToPlayer(state, player.PlayerId, corner);
        await _barbariansLogic.Update(state);
        await _mapLogic.TryExploreIsland(state, player.PlayerId, corner, state.TessavenStateType);
        return city;
    }

    /// <summary>
    /// Shared by villages and setup cities. Erect has already raised the points when
    /// UpdateVictoryPoints runs, and the building is recorded when the ports are told of it.
    /// </summary>
    private async Task<BuildingModel> Settle(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeCoordinateModel corner)
    {
        var building = await Erect(state, player, kind, corner);
        await _playersLogic.UpdateVictoryPoints(state, player.PlayerId);
        await _portLogic.BuildingPlaced(state, building);
        return building;
    }

    private async Task<BuildingModel?> UpgradeVillageToCity(
        TessavenStateModel state, GamePlayerModel player, NodeCoordinateModel corner)
    {
        // No building of the player on this corner, or one that is not a village, gives null,
        // which the caller treats as a refusal.
        if (player.GetBuildingByCoordinate(corner) is not { BuildingType: BuildingProvider.BuildingTypeVillage } village)
            return null;

        // The same object becomes the city, so the lists need no change. Ports and islands are not
        // called again, since the corner was dealt with when it was first settled.
        Rebuild(player, village, ConfigOf(BuildingType.City));
        await _playersLogic.UpdateVictoryPoints(state, player.PlayerId);
        await _barbariansLogic.Update(state);
        return village;
    }

    private async Task<BuildingModel?> UpgradeCityToMetropolis(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeCoordinateModel corner)
    {
        // Only a city can become a metropolis; a village on the corner is refused even when the
        // culture track has agreed.
        if (player.GetBuildingByCoordinate(corner) is not { BuildingType: BuildingProvider.BuildingTypeCity } city)
            return null;

        await RebuildAndAnnounce(state, player, city, kind);
        return city;
    }

    /// <summary>
    /// Does not go through Erect, so a wall adds no victory points and the ports are not told of
    /// it. The caller has already made sure that a city or metropolis without a wall stands here.
    /// </summary>
    private async Task<BuildingModel> AddCityWall(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeCoordinateModel corner)
    {
        var wall = NewBuilding(player, kind, corner);
        // Both lists need the wall: BuildingHasWall reads the player's, and replaying the board to
        // a player reads the state's.
        state.Buildings.Add(wall);
        player.Buildings.Add(wall);
        await _playersLogic.UpdateSafeHand(state, player.PlayerId);
        await Store(state);
        return wall;
    }

    private async Task TearDownWall(TessavenStateModel state, GamePlayerModel player, BuildingModel wall)
    {
        // The kind must be compared as well as the corner, because the city on the same corner has
        // to stay. Matching by these two values also works if the lists hold different objects for
        // the same wall.
        bool IsWallThere(BuildingModel building) =>
            building.Is(BuildingType.CityWall) && building.NodeCoordinate == wall.NodeCoordinate;
        state.Buildings.RemoveAll(IsWallThere);
        player.Buildings.RemoveAll(IsWallThere);

        // Names the wall by corner and kind, which tells it apart from the city that remains
        // there.
        var removal = new BuildingRemovedEvent
        {
            NodeCoordinate = Mapper.Map<NodeCoordinateDto>(wall.NodeCoordinate),
            BuildingType = wall.BuildingType,
        };
        await SendToRoom(state, removal, TessavenRoomEventType.BuildingRemoved);
        // Runs after the wall has left both lists, so the safe hand is worked out without it.
        await _playersLogic.UpdateSafeHand(state, player.PlayerId);
    }

    /// <summary>
    /// Records a new building with the state and its owner and adds its points. It sends no event
    /// and leaves UpdateVictoryPoints to Settle.
    /// </summary>
    private async Task<BuildingModel> Erect(
        TessavenStateModel state, GamePlayerModel player, BuildingPlacingConfigDto kind, NodeCoordinateModel corner)
    {
        var building = NewBuilding(player, kind, corner);
        state.Buildings.Add(building);
        await _playersLogic.AddBuildingToPlayer(state, player.PlayerId, building);
        player.VictoryPoints += BuildingProvider.GetVictoryPoints(building.BuildingType);
        return building;
    }

    /// <summary>
    /// ConfigId and BuildingType come from the same configuration entry and must stay in step,
    /// which is why the rebuilding methods set them together.
    /// </summary>
    private static BuildingModel NewBuilding(GamePlayerModel player, BuildingPlacingConfigDto kind, NodeCoordinateModel corner) =>
        new()
        {
            Id = Guid.NewGuid(),
            ConfigId = kind.BuildingId,
            BuildingType = kind.BuildingType,
            OwnerId = player.PlayerId,
            NodeCoordinate = corner,
        };

    /// <summary>Turns a building into another kind where it stands; its owner gains or loses the difference in points.</summary>
    private static void Rebuild(GamePlayerModel owner, BuildingModel building, BuildingPlacingConfigDto kind)
    {
        // Must be worked out before the type is overwritten. If the old kind were worth 1 point
        // and the new one 2, the change is 1, and -1 the other way round; read afterwards, both
        // sides would be the new kind and the change would be 0.
        var change =
            BuildingProvider.GetVictoryPoints(kind.BuildingType) - BuildingProvider.GetVictoryPoints(building.BuildingType);
        (building.ConfigId, building.BuildingType) = (kind.BuildingId, kind.BuildingType);
        owner.VictoryPoints += change;
    }

    /// <summary>A metropolis gained or lost: the room sees the building first, then the owner's points.</summary>
    private async Task RebuildAndAnnounce(
        TessavenStateModel state, GamePlayerModel owner, BuildingModel building, BuildingPlacingConfigDto kind)
    {
        // Repeats the steps of Rebuild and does not call it, because the announcement has to come
        // between the change of type and the change of points.
        var change =
            BuildingProvider.GetVictoryPoints(kind.BuildingType) - BuildingProvider.GetVictoryPoints(building.BuildingType);
        (building.ConfigId, building.BuildingType) = (kind.BuildingId, kind.BuildingType);
        await Announce(state, building);
        owner.VictoryPoints += change;
        // Between a city and a metropolis, its wall starts or stops guarding cards.
        if (BuildingHasWall(building, owner))
            await _playersLogic.UpdateSafeHand(state, owner.PlayerId);
        // Comes last, when the new points are in place.
        await _playersLogic.UpdateVictoryPoints(state, owner.PlayerId);
    }

    /// <summary>
    /// Stores the state before the event goes out, so the room is not told of a building that has
    /// yet to be stored.
    /// </summary>
    private async Task Announce(TessavenStateModel state, BuildingModel building)
    {
        await Store(state);
        await SendToRoom(state, new BuildingPlacedEvent(Mapper.Map<BuildingDto>(building)), TessavenRoomEventType.BuildingPlaced);
    }
}
