using SharedModule.Enums;

namespace Foundation.Domain.Lobby;

/// <summary>What can be asked about lobbies without changing one.</summary>
public interface ILobbyService
{
    /// <summary>Asks for the open live lobbies. The list arrives as a command on the bus.</summary>
    void FetchLobbies();

    /// <summary>The server tells a lobby's code only to those who sit in it, so any other lobby has none.</summary>
    string? GetLobbyInviteCode(Guid lobbyId);
}

public sealed class LobbyService(ILobbyRepository repository) : ILobbyService
{
    public void FetchLobbies() => repository.GetLobbies(GameType.Live);

    public string? GetLobbyInviteCode(Guid lobbyId) =>
        repository.Lobby is { } lobby && lobby.Id == lobbyId ? lobby.InviteCode : null;
}
