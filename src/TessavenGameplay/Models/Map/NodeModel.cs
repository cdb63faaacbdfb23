namespace Foundation.Domain.Map.Models;

/// <summary>A corner of one built board. Its id means nothing to another board built from the same map.</summary>
public sealed record NodeModel(Guid Id, NodeCoordinateModel NodeCoordinate, int Weight = 0);
