namespace Foundation.Domain.Lobby;

/// <summary>What could be asked about lobbies without changing one. Nothing answers it yet.</summary>
public interface ILobbyService
{
    void FetchLobbies();

    string GetLobbyInviteCode(Guid lobbyId);
}

public sealed class LobbyService : ILobbyService
{
    public void FetchLobbies() => throw new NotImplementedException();

    public string GetLobbyInviteCode(Guid lobbyId) => throw new NotImplementedException();
}

/// <summary>A lobby as the domain would hold it. It carries nothing yet.</summary>
public sealed class LobbyModel;
