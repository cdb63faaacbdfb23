using TessavenGameplay.Models.Map;

namespace Foundation.Domain.Lobby;

public static class CustomLobby
{
    /// <summary>Asks for a lobby on this map that the player will own, with the default options but for the target, if one is given.</summary>
    public static void CreateCustomLobby(this ILobbyRepository lobby, MapModel map, int? victoryPoints = null)
    {
        lobby.ResetLobby();
        lobby.SetMap(map);
        if (victoryPoints is > 0 and var target)
            lobby.GameOptions.VictoryPoints = (uint)target;
        lobby.IsLobbyCustom = true;
        lobby.CreateNewLobby();
    }
}
