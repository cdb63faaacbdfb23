/*
 * Describes the pieces, raids, ports and metropolises of a match for MessagePack. BuildingDto and
 * RoadDto take keys 0 to 2 from BaseBuildingDto and add their own position at key 4.
 */
using MessagePack;
using TessavenGameplay.SharedModule.Enums;

namespace SharedModule.DTOs.Tessaven;

/// <summary>A piece on the board.</summary>
public class BaseBuildingDto
{
    /// <summary>
    /// Subclasses share this key space, so they must not use keys 0 to 2 again.
    /// </summary>
    [Key(0)] public Guid Id { get; set; }
    [Key(1)] public Guid ConfigId { get; set; }
    [Key(2)] public Guid OwnerId { get; set; }
}

/// <summary>A village, city, metropolis or wall on a corner.</summary>
[MessagePackObject]
public sealed class BuildingDto : BaseBuildingDto
{
    /// <summary>
    /// Key 3 is skipped, so the array has five slots: id, config id, owner, nil and corner. Moving
    /// this to 3 would change the layout.
    /// </summary>
    [Key(4)] public NodeCoordinateDto NodeCoordinate { get; set; }
}

/// <summary>A road or bridge on an edge.</summary>
[MessagePackObject]
public sealed class RoadDto : BaseBuildingDto
{
    [Key(4)] public RoadCoordinateDto RoadCoordinateModel { get; set; }
}

[MessagePackObject]
public sealed class RaidDto
{
    [Key(0)] public Guid HexId { get; set; }
    [Key(1)] public Guid SenderId { get; set; }
    [Key(2)] public Guid ReceiverId { get; set; }
    [Key(3)] public Guid ReceiveResourceId { get; set; }
}

[MessagePackObject]
public sealed class PortDto
{
    [Key(0)] public Guid Id { get; set; }
    [Key(1)] public Guid ConfigId { get; set; }
    [Key(2)] public Guid OwnerId { get; set; }
    /// <summary>
    /// Sits at key 3, which the building types leave empty; a port has the same first three members
    /// but does not inherit them.
    /// </summary>
    [Key(3)] public Guid HexId { get; set; }
}

[MessagePackObject]
public sealed class MetropolisDto
{
    [Key(0)] public Guid PlayerId { get; set; }
    [Key(1)] public Guid BuildingId { get; set; }
    [Key(2)] public TessavenCultureType CultureType { get; set; }
}
