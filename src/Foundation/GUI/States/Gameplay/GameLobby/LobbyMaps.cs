using Foundation.Domain.Map.Models;
using SharedModule.DTOs.Tessaven.Maps;
using TessavenGameplay.Mapping;

namespace Foundation.GUI.States.Gameplay.GameLobby;

internal static class LobbyMaps
{
    /// <summary>A map as the server describes it, to be shown or played in a lobby.</summary>
    public static MapModel ToLobbyMap(this GameMapDetailsDto details) => new()
    {
        MapGuidId = details.MapGuidId,
        MapId = details.MapId,
        Name = details.Name,
        MaxPlayers = details.MaxPlayers,
        Hexes = [.. details.Hexes.Select(hex => hex.ToModel())],
        SizeX = (int)details.Hexes.Select(hex => hex.Position.X).DefaultIfEmpty().Max(),
        SizeY = (int)details.Hexes.Select(hex => hex.Position.Y).DefaultIfEmpty().Max(),
    };
}
