namespace TessavenGameplay.Logics.Interfaces;

/// <summary>Players, the order of play, military power and victory.</summary>
public interface IPlayersLogic : ILogic
{
    Task<TessavenStateModel> CreatePlayerAsync(
        TessavenStateModel state, Guid playerId, bool isBot, string? connectionId, string? playerName);
    Task<TessavenStateModel> RemovePlayerAsync(TessavenStateModel state, Guid playerId);
    Task<TessavenStateModel> SetupPlayersOrderAsync(TessavenStateModel state);

    /// <summary>Whose move it is; none when every active player has moved.</summary>
    Task<GamePlayerModel?> GetCurrentMovePlayer(TessavenStateModel stateModel);

    Task<int> GetNumberOfNotMovedPlayers(TessavenStateModel state);
    Task<TessavenStateModel> PlayerMoved(TessavenStateModel state);
    Task<bool> HasNotMovedPlayers(TessavenStateModel state);
    Task<TessavenStateModel> NewRound(TessavenStateModel state);
    Task<GamePlayerModel> GetCurrentMoveBackwardPlayer(TessavenStateModel stateModel);
    Task<TessavenStateModel> PlayerBackwardMoved(TessavenStateModel state);
    Task<TessavenStateModel> AddBuildingToPlayer(TessavenStateModel state, Guid playerId, BuildingModel buildingModel);
    Task<TessavenStateModel> AddRoadToPlayer(TessavenStateModel state, Guid playerId, RoadModel road);
    Task<TessavenStateModel> AddBridgeToPlayer(TessavenStateModel state, Guid playerId, RoadModel road);

    /// <summary>Lifts every player's raid, as a seven does.</summary>
    Task ResetDicesThrown(TessavenStateModel state);

    Task RemoveRaid(TessavenStateModel state, Guid playerId);

    /// <summary>Stores the state and reports the player's points, or ends the match when they reach the target.</summary>
    Task UpdateVictoryPoints(TessavenStateModel state, Guid playerId);

    Task<TessavenStateModel> UpgradeMilitaryIfAvailable(TessavenStateModel state, Guid playerId);
    Task<TessavenStateModel> UpgradeMilitary(TessavenStateModel state, Guid playerId);
    Task<bool> AvailableUpgradeMilitary(TessavenStateModel state, Guid playerId);
    Task<TessavenStateModel> AddDevCard(TessavenStateModel state, Guid playerId, DevCardModel card);
    Task SendPlayersToUser(TessavenStateModel state, Guid triggerPlayerId);

    /// <summary>Marks the state as finished, stores it and sends the final statistics; a second call does nothing.</summary>
    Task CompleteGame(TessavenStateModel state);

    /// <summary>Whether too few players are left to go on.</summary>
    bool IsGameOver(TessavenStateModel state);

    Task<TessavenStateModel> UpdateSafeHand(TessavenStateModel state, Guid playerId);
}

public static class PlayersLogicExtension
{
    /// <summary>Whose move it is, for callers that run only while somebody is due.</summary>
    public static async Task<GamePlayerModel> CurrentPlayer(this IPlayersLogic players, TessavenStateModel state) =>
        await players.GetCurrentMovePlayer(state) ?? throw new InvalidOperationException("No player is due to move.");
}
