namespace TessavenGameplay.Models;

/// <summary>A piece on the board. One record stands both in the board's list and in its owner's.</summary>
public class BaseBuildingModel : FlatRecord
{
    public Guid Id { get; set; }
    public Guid ConfigId { get; set; }

    /// <summary>A value of the enumeration of the same name, as the content configuration counts it.</summary>
    public int BuildingType { get; set; }

    public Guid OwnerId { get; set; }

    public bool Is(BuildingType type) => BuildingType == (int)type;
}

/// <summary>A village, city, metropolis or city wall.</summary>
public sealed class BuildingModel : BaseBuildingModel
{
    public NodeCoordinateModel NodeCoordinate { get; set; } = null!;
}

/// <summary>A road or a bridge.</summary>
public sealed class RoadModel : BaseBuildingModel
{
    public RoadCoordinateModel RoadCoordinateModel { get; set; } = null!;
}

public sealed class PortModel : FlatRecord
{
    public Guid Id { get; set; }
    public Guid ConfigId { get; set; }
    public Guid OwnerId { get; set; }
    public Guid HexId { get; set; }
    public Guid ResourceId { get; set; }
}

public sealed class RaidModel : FlatRecord
{
    public Guid HexId { get; set; }
    public Guid SenderId { get; set; }
    public Guid ReceiverId { get; set; }
    public Guid ReceiveResourceId { get; set; }
}
