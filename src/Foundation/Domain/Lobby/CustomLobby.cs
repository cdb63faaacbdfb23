using TessavenGameplay.Models.Map;

namespace Foundation.Domain.Lobby;

public static class CustomLobby
{
    /// <summary>Asks for a lobby of the player's own on this map, with the default options but for the given target.</summary>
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
