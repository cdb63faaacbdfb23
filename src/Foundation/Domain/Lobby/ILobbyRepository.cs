using Essentials.Interfaces;
using Foundation.Domain.Map.Models;
using SharedModule.DTOs.Lobbies;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums.Game;

namespace Foundation.Domain.Lobby;

/// <summary>The sole owner of the lobby state. Every change that the server makes is announced on the bus.</summary>
public interface ILobbyRepository : IInitializable
{
    bool IsLobbyCustom { get; set; }

    /// <summary>Whether the start countdown is running.</summary>
    bool IsGameStarted { get; }

    /// <summary>The options of the lobby that the player is in or is about to create.</summary>
    GameOptionsDto GameOptions { get; }

    /// <summary>The options of the match being played. They outlast the reset of the lobby that it came from.</summary>
    GameOptionsDto MatchOptions { get; }

    MapModel? MapModel { get; }
    List<LobbyPlayerInfoDto> Players { get; }

    /// <summary>Absent while the player is in no lobby.</summary>
    LobbyStateDto? Lobby { get; }

    void AddBot();
    void CreateNewLobby();
    void StartGame();
    void CancelStartGame();
    void ReadyGame();
    void JoinToLobby(Guid lobbyId);
    void JoinToLobbyWithType(GameType gameType, string? inviteCode);
    void SetMap(MapModel map);
    Task LeaveLobby();
    void ResetLobby();
    void GetLobbies(GameType gameType);
    void KickPlayer(Guid playerId);
    GameOptionsDto CreateGameOptionsCopy(GameOptionsDto pattern);
    void UpdateLobbyOptions(GameOptionsDto options);

    /// <summary>
    /// Makes the present <see cref="GameOptions"/> the <see cref="MatchOptions"/>, for a match that no server announces.
    /// </summary>
    void KeepOptionsForMatch();
}
