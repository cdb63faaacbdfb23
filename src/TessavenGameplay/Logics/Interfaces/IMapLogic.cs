namespace TessavenGameplay.Logics.Interfaces;

/// <summary>Prepares the board, shows it to the players and keeps track of the islands.</summary>
public interface IMapLogic : ILogic
{
    Task<TessavenStateModel> PrepareMap(TessavenStateModel stateModel);
    Task SendMapToPlayers(TessavenStateModel stateModel);
    Task SendMapToPlayer(TessavenStateModel stateModel, Guid playerId);

    Task TryExploreIsland(
        TessavenStateModel stateModel, Guid playerId, NodeCoordinateModel nodeCoordinate, TessavenStateType tessavenStateType);
}
