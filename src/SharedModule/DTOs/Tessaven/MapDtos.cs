/*
 * Holds stored maps as a tree of MapsConfigDto, MapConfigDto and HexConfigDto. Hexes refer to each
 * other by id through Neighbors and AssignedNeighbor, so changing a hex's id means changing those
 * references too. Unlike HexDto, these types have no MessagePack keys.
 */
using System.Numerics;

namespace SharedModule.DTOs.Tessaven;

/// <summary>One hex of a stored map.</summary>
public sealed class HexConfigDto
{
    public Guid Id { get; set; }
    public Vector2 Position { get; set; }
    public Guid[] Neighbors { get; set; }
    public bool IsWater { get; set; }
    public Guid TileConfigId { get; set; }
    /// <summary>
    /// Has no counterpart in HexDto, so it is lost when a hex is turned into one.
    /// </summary>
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
