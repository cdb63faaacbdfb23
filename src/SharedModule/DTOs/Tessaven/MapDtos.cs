using System.Numerics;
using SharedModule.Enums;

namespace SharedModule.DTOs.Tessaven;

/// <summary>One hex of a stored map.</summary>
public sealed class HexConfigDto
{
    public Guid Id { get; set; }
    public Vector2 Position { get; set; }
    public Guid[] Neighbors { get; set; }
    public bool IsWater { get; set; }
    public Guid TileConfigId { get; set; }
    public bool IsFirstBuildingAllowed { get; set; }
    public int AssignedDiceNumber { get; set; }
    public bool RandomTile { get; set; }
    public bool FogOfWar { get; set; }
    public bool RevealFogOfWar { get; set; }
    public bool ShowPortPreview { get; set; }
    public bool IsPort { get; set; }
    public Guid PortConfigId { get; set; }

    /// <summary>The land hex that the port faces.</summary>
    public Guid AssignedNeighbor { get; set; }
}

public sealed class MapConfigDto
{
    public Guid Id { get; set; }
    public string Name { get; set; }
    public HexConfigDto[] Hexes { get; set; }
}

public sealed class MapsConfigDto
{
    public List<MapConfigDto> Maps { get; set; }
}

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
