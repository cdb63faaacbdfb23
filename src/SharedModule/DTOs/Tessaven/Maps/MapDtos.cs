using SharedModule.Enums;

namespace SharedModule.DTOs.Tessaven.Maps;

/// <summary>The full description of a map, from which a match builds its board.</summary>
public sealed class GameMapDetailsDto
{
    public long MapId { get; set; }
    public Guid MapGuidId { get; set; }
    public string Name { get; set; }
    public MapType MapType { get; set; }
    public int VictoryPoints { get; set; }
    public string Description { get; set; }
    public int MaxPlayers { get; set; }
    public string AvatarUrl { get; set; }
    public List<HexConfigDto> Hexes { get; set; } = [];
    public DateTime CreatedAt { get; set; }
    public int GamesCount { get; set; }
    public int SizeX { get; set; }
    public int SizeY { get; set; }

    /// <summary>Who saved the map, if anyone did.</summary>
    public long? PlayerId { get; set; }
}

public sealed class GameMapListItemDto
{
    public long MapId { get; set; }
    public Guid MapGuidId { get; set; }
    public string Name { get; set; }
    public string AvatarUrl { get; set; }
    public DateTime CreatedAt { get; set; }
    public int GamesCount { get; set; }
    public int MaxPlayers { get; set; }
    public int SizeX { get; set; }
    public int SizeY { get; set; }
}

/// <summary>A map from the editor, before the server has given it ids.</summary>
public sealed class PlayerCreatedGameMapDto
{
    public string Name { get; set; }
    public int VictoryPoints { get; set; }
    public string Description { get; set; }
    public int MaxPlayers { get; set; }
    public string AvatarUrl { get; set; }
    public List<HexConfigDto> Hexes { get; set; } = [];
    public int SizeX { get; set; }
    public int SizeY { get; set; }
}
