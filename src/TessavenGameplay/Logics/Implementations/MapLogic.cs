namespace TessavenGameplay.Logics.Implementations;

public class MapLogic : BaseLogic, IMapLogic
{
    public const int IslandVictoryPoints = 1;

    private IPlayersLogic _playersLogic = null!;
    private IPortLogic _portLogic = null!;

    public virtual async Task<TessavenStateModel> PrepareMap(TessavenStateModel stateModel)
    {
        var map = stateModel.MapModel?.Copy() ?? throw new InvalidOperationException("The match has no map to prepare.");
        var configuration = await ConfigService.GetConfig();
        new TileSetup().ProcessTiles(map, configuration.TilesConfig.TileConfigs);
        _portLogic.PrepareMap(map);
        map.AssignValues();

        stateModel.GameMap = BoardBuilder.Build(map, Guid.NewGuid);
        stateModel.MapModel = null;
        return stateModel;
    }

    public virtual Task SendMapToPlayers(TessavenStateModel stateModel) =>
        SendToRoom(stateModel, MapBuilt(stateModel), TessavenRoomEventType.MapBuilt);

    public virtual Task SendMapToPlayer(TessavenStateModel stateModel, Guid playerId) =>
        SendToPlayer(stateModel.GetPlayerById(playerId), MapBuilt(stateModel), TessavenRoomEventType.MapBuilt);

    public virtual async Task TryExploreIsland(
        TessavenStateModel stateModel, Guid playerId, NodeCoordinateModel nodeCoordinate, TessavenStateType tessavenStateType)
    {
        var island = stateModel.GameMap.Islands.Find(island => island.Hexes.Any(nodeCoordinate.Touches));
        if (island is null || island.Visitors.Contains(playerId))
            return;

        island.AddVisitor(playerId);
        if (tessavenStateType is TessavenStateType.InitialVillageBuilding or TessavenStateType.InitialCityBuilding)
            return;

        await SendToRoom(stateModel, new IslandExploredEvent(playerId), TessavenRoomEventType.IslandExplored);
        stateModel.GetPlayerById(playerId).VictoryPoints += IslandVictoryPoints;
        await _playersLogic.UpdateVictoryPoints(stateModel, playerId);
    }

    protected override async Task OnInitialize()
    {
        await FetchEvents();
        await FetchMapper();
        await FetchConfig();
        _playersLogic = await Provider.GetLogic<IPlayersLogic>();
        _portLogic = await Provider.GetLogic<IPortLogic>();
    }

    private MapBuiltEvent MapBuilt(TessavenStateModel state) => new() { Map = Mapper.Map<MapDto>(state.GameMap.MapModel) };
}
