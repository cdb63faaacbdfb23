namespace TessavenGameplay.Logics.Implementations;

public sealed class MapLogic : BaseLogic, IMapLogic
{
    public const int IslandVictoryPoints = 1;

    private IPlayersLogic _players = null!;
    private IPortLogic _ports = null!;
    private IRandomLogic _random = null!;

    public Task<TessavenStateModel> PrepareMap(TessavenStateModel stateModel)
    {
        var map = stateModel.MapModel?.Copy() ?? throw new InvalidOperationException("The match has no map to prepare.");
        new TileSetup(_random, Log).ProcessTiles(map, Config.TilesConfig.TileConfigs);
        _ports.PrepareMap(map);
        map.AssignValues(_random);

        stateModel.GameMap = BoardBuilder.Build(map, _random.NewId);
        stateModel.MapModel = null;
        return Task.FromResult(stateModel);
    }

    public Task SendMapToPlayers(TessavenStateModel stateModel) =>
        SendToRoom(stateModel, MapBuilt(stateModel), TessavenRoomEventType.MapBuilt);

    public Task SendMapToPlayer(TessavenStateModel stateModel, Guid playerId) =>
        SendToPlayer(stateModel.GetPlayerById(playerId), MapBuilt(stateModel), TessavenRoomEventType.MapBuilt);

    public async Task TryExploreIsland(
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
        await _players.UpdateVictoryPoints(stateModel, playerId);
    }

    protected override async Task OnInitialize()
    {
        _players = await Provider.GetLogic<IPlayersLogic>();
        _ports = await Provider.GetLogic<IPortLogic>();
        _random = await Provider.GetLogic<IRandomLogic>();
    }

    private static MapBuiltEvent MapBuilt(TessavenStateModel state) => new() { Map = state.GameMap.MapModel.ToDto() };
}
