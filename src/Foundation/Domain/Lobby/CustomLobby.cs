using Foundation.Domain.Map.Models;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Mapping;

namespace Foundation.Domain.Lobby;

public static class CustomLobby
{
    /// <summary>Asks for a lobby of the player's own on this map, with the options of any new lobby.</summary>
    public static void CreateLobbyOnMap(this ILobbyRepository lobby, MapModel map)
    {
        lobby.ResetLobby();
        lobby.SetMap(map);
        lobby.IsLobbyCustom = true;
        lobby.CreateNewLobby();
    }

    /// <summary>
    /// Asks for a lobby of the player's own on a map just drawn, with the options that a custom game suggests and the
    /// map's own target.
    /// </summary>
    public static void CreateCustomLobby(this ILobbyRepository lobby, MapModel map)
    {
        lobby.ResetLobby();
        lobby.SetMap(map);
        var options = SuggestedFor(lobby.GameOptions);
        if (map.VictoryPoints > 0)
            options.VictoryPoints = (uint)map.VictoryPoints;
        lobby.UpdateLobbyOptions(options);
        lobby.IsLobbyCustom = true;
        lobby.CreateNewLobby();
    }

    /// <summary>The rules that a custom game starts with, however it is set up.</summary>
    public static GameOptionsDto SuggestedFor(GameOptionsDto options)
    {
        var suggested = options.Copy();
        suggested.EnableCharitySevenRolls = suggested.EnableRaids = suggested.EnableCulture = suggested.EnableLuckySevenRaid = true;
        suggested.EnableStartingResources = false;
        return suggested;
    }
}
