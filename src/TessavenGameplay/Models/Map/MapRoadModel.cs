namespace TessavenGameplay.Models.Map;

/// <summary>An edge on which a road or a bridge can be built.</summary>
public sealed class MapRoadModel(RoadCoordinateModel coordinates, bool isEmpty = true)
{
    public RoadCoordinateModel Coordinates { get; } = coordinates;
    public bool IsEmpty { get; set; } = isEmpty;
}
