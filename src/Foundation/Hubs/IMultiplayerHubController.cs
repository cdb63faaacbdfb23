using SharedModule.DTOs.Chat;
using SharedModule.DTOs.Lobbies;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using SharedModule.Enums.Game;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Hubs;

/// <summary>The lobby and session traffic of the hub. A match's own actions and events pass it by.</summary>
public interface IMultiplayerHubController
{
    /// <summary>Whether the server has reported an unfinished game of this player.</summary>
    bool HasGameId { get; }

    /// <summary>The match that a lobby of this player last started, or that the player last went back to.</summary>
    Guid? MatchId { get; }

    /// <summary>Prepares for the player who has just logged in.</summary>
    Task InitAsync();

    Task GetLobbiesAsync(GameType gameType);
    Task SendChatMessageAsync(string text);
    Task JoinLobbyAsync(Guid? lobbyId, string? inviteCode, GameType? gameType);
    Task CreateLobbyAsync(GameOptionsDto options);
    Task KickPlayerAsync(Guid playerId);
    Task UpdateLobbyOptionsAsync(GameOptionsDto options);
    Task LeaveLobbyAsync();
    Task UpdateReadyStateAsync(bool isReady);
    Task AddBotAsync(BotDifficulty difficulty);
    Task LobbyStartGameAsync();
    Task LobbyCancelGameAsync();
    Task LeaveGameAsync();
    Task PlaceBuildingAsync(Guid buildingConfigId, NodeCoordinateDto coordinate);
    Task PlaceRoadAsync(RoadCoordinateDto coordinate);
    Task ResourceTradeAsync(ResourceTradingDto trading);
    Task ThrowDiceAsync();
    Task UpgradeMilitaryAsync();
    Task UpgradeCultureAsync(TessavenCultureType cultureType);
    Task CompleteRoundAsync();
    Task GetAvailableBuildingPlacesAsync(Guid buildingConfigId);
    Task GetAvailableRaidPlacesAsync();
    Task ConnectToGameAsync(Guid gameId);

    event Action? OnGameInitializing;
    event Action? OnGameStarted;
    event Action<Guid, ConnectionStatus>? OnPlayerConnectionStatusUpdated;
    event Action<ChatMessageBaseDto?>? OnChatMessageReceived;
    event Action<LobbyStateDto>? OnLobbyLoaded;
    event Action<GameOptionsDto, List<LobbyPlayerInfoDto>>? OnLobbyOptionsUpdated;
    event Action<Guid, Guid>? OnLobbyPlayerColorUpdated;
    event Action<Guid, bool>? OnLobbyPlayerReadyStateUpdated;
    event Action<LobbyPlayerInfoDto>? OnLobbyPlayerJoined;
    event Action<Guid>? OnLobbyPlayerLeft;
    event Action<List<Guid>>? OnLobbyPlayerLeftBatch;
    event Action<int>? OnLobbyAcceptReadyTimerStarted;
    event Action? OnLobbyAcceptReadyTimerAborted;
    event Action<Guid>? OnLobbyGameInitializing;
    event Action? OnLobbyAbandoned;
    event Action<List<LobbyDto>>? OnLobbyListUpdated;
    event Action<ForceExitReason>? OnLobbyForceExitEvent;

    /// <summary>Asks whether to return to the unfinished game, and does so on a yes.</summary>
    void ShowGameReconnect();
}
