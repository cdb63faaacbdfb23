using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models.Map;

namespace Foundation.Domain.Lobby;

public static class CustomLobby
{
    /// <summary>Asks for a lobby of the player's own on this map, with the options that a custom game suggests.</summary>
    public static void CreateCustomLobby(this ILobbyRepository lobby, MapModel map)
    {
        lobby.ResetLobby();
        lobby.SetMap(map);
        lobby.UpdateLobbyOptions(SuggestedFor(lobby.GameOptions));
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
