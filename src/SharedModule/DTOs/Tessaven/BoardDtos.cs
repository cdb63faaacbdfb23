using System.Numerics;
using MessagePack;
using SharedMeta.Enums;
using SharedModule.Enums;
using SharedModule.Serialization;

namespace SharedModule.DTOs.Tessaven;

/// <summary>The board of one match. Deprecated by the server, which still sends it when a board is built.</summary>
[MessagePackObject]
public sealed class MapDto
{
    [Key(0)] public Guid Id { get; set; }
    [Key(1)] public string Name { get; set; }
    [Key(2)] public HexDto[] Hexes { get; set; }
    [Key(3)] public int MaxPlayers { get; set; }
    [Key(4)] public int SizeX { get; set; }
    [Key(5)] public int SizeY { get; set; }
}

[MessagePackObject]
public sealed class HexDto
{
    [Key(0)] public Guid Id { get; set; }

    /// <summary>Column and row.</summary>
    [Key(1), MessagePackFormatter(typeof(Vector2MessagepackFormatter))]
    public Vector2 Position { get; set; }

    /// <summary>Indexed by <see cref="HexDirection"/>, with the empty id where the board ends.</summary>
    [Key(2)] public Guid[] Neighbors { get; set; }

    [Key(3)] public bool IsWater { get; set; }
    [Key(4)] public Guid TileConfigId { get; set; }
    [Key(5)] public int AssignedDiceNumber { get; set; }
    [Key(6)] public bool RandomTile { get; set; }
    [Key(7)] public bool FogOfWar { get; set; }
    [Key(8)] public bool RevealFogOfWar { get; set; }
    [Key(9)] public bool ShowPortPreview { get; set; }
    [Key(10)] public bool IsPort { get; set; }
    [Key(11)] public Guid PortConfigId { get; set; }

    /// <summary>The land hex that the port faces.</summary>
    [Key(12)] public Guid AssignedNeighbor { get; set; }
}

/// <summary>A corner of the board: the hexes that meet there, each under the direction in which it has this corner.</summary>
[MessagePackObject]
public sealed class NodeCoordinateDto
{
    [Key(0)] public Dictionary<NodeDirectionType, Guid> AttachedHexes { get; set; }
}

/// <summary>An edge of the board, named by its two corners.</summary>
[MessagePackObject]
public sealed class RoadCoordinateDto
{
    [Key(0)] public NodeCoordinateDto Node1 { get; set; }
    [Key(1)] public NodeCoordinateDto Node2 { get; set; }
}
