using SharedModule.DTOs.Tessaven.Maps;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>Who drew each map of a list: the player drew those of their own list, and the game brought the rest.</summary>
public sealed class MapCredits(IEnumerable<GameMapListItemDto> ownMaps, string? playerName)
{
    public const string Game = "Tessaven";

    private readonly HashSet<long> _own = [.. ownMaps.Select(map => map.MapId)];

    public static MapCredits None { get; } = new([], null);

    public bool IsOwn(GameMapListItemDto map) => _own.Contains(map.MapId);

    public string AuthorOf(GameMapListItemDto map) => IsOwn(map) && !string.IsNullOrWhiteSpace(playerName) ? playerName : Game;
}
