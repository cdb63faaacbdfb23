/*
 * Carries news of the board: where houses, roads, bridges and walls may go, what was placed or
 * removed, and who has port authority or the longest route. The classes only hold data, and Type
 * tells the receiver which one it has. MessagePack writes the members into an array by key number,
 * so a changed number breaks a reader built with the old one. Get-only members are filled through
 * the primary constructor, whose parameters MessagePack matches to integer keys by position.
 */
using MessagePack;
using SharedModule.DTOs.Tessaven;

namespace SharedModule.Multiplayer.Events;

[MessagePackObject]
public sealed class AvailableHousesEvent : BaseEvent
{
    [Key(0)] public List<NodeCoordinateDto> AvailableHouses { get; set; }
    [Key(1)] public Guid BuildingConfigId { get; set; }

    public override EventType Type => EventType.AvailableHouses;
}

[MessagePackObject]
public sealed class AvailableRoadsEvent : BaseEvent
{
    [Key(0)] public List<RoadCoordinateDto> AvailableRoads { get; set; }

    public override EventType Type => EventType.AvailableRoads;
}

[MessagePackObject]
public sealed class AvailableBridgesEvent(List<RoadCoordinateDto> availableBridges) : BaseEvent
{
    [Key(0)] public List<RoadCoordinateDto> AvailableBridges { get; } = availableBridges;

    public override EventType Type => EventType.AvailableBridges;
}

/// <summary>
/// Both parameters have the same type, so swapped arguments would still compile: roads come first,
/// as key 0, and bridges second, as key 1.
/// </summary>
[MessagePackObject]
public sealed class AvailableRoadsAndBridgesEvent(
    List<RoadCoordinateDto> availableRoads, List<RoadCoordinateDto> availableBridges) : BaseEvent
{
    [Key(0)] public List<RoadCoordinateDto> AvailableRoads { get; } = availableRoads;
    [Key(1)] public List<RoadCoordinateDto> AvailableBridges { get; } = availableBridges;

    public override EventType Type => EventType.AvailableRoadsAndBridges;
}

/// <summary>
/// Offers whole buildings, not coordinates as the house, road and bridge events do.
/// </summary>
[MessagePackObject]
public sealed class AvailableWallsEvent : BaseEvent
{
    [Key(0)] public List<BuildingDto> Buildings { get; set; }

    public override EventType Type => EventType.AvailableWalls;
}

[MessagePackObject]
public sealed class BuildingPlacedEvent(BuildingDto building) : BaseEvent
{
    [Key(0)] public BuildingDto PlacedBuilding { get; } = building;

    public override EventType Type => EventType.BuildingPlaced;
}

/// <summary>
/// Names the building by its node and an integer type, where BuildingPlacedEvent carries the whole
/// BuildingDto.
/// </summary>
[MessagePackObject]
public sealed class BuildingRemovedEvent : BaseEvent
{
    [Key(0)] public NodeCoordinateDto NodeCoordinate { get; set; }
    [Key(1)] public int BuildingType { get; set; }

    public override EventType Type => EventType.BuildingRemoved;
}

[MessagePackObject]
public sealed class RoadPlacedEvent(RoadDto placedRoad) : BaseEvent
{
    [Key(0)] public RoadDto PlacedRoad { get; } = placedRoad;

    public override EventType Type => EventType.RoadPlaced;
}

/// <summary>
/// Has the same payload as RoadPlacedEvent, a RoadDto under key 0, so a handler should go by Type
/// to tell a bridge from a road.
/// </summary>
[MessagePackObject]
public sealed class BridgePlacedEvent(RoadDto placedRoad) : BaseEvent
{
    [Key(0)] public RoadDto PlacedRoad { get; } = placedRoad;

    public override EventType Type => EventType.BridgePlaced;
}

[MessagePackObject]
public sealed class MetropolisAddedEvent(MetropolisDto metropolis) : BaseEvent
{
    [Key(0)] public MetropolisDto Metropolis { get; set; } = metropolis;

    public override EventType Type => EventType.MetropolisAdded;
}

[MessagePackObject]
public sealed class IslandExploredEvent(Guid playerId) : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; } = playerId;

    public override EventType Type => EventType.IslandExplored;
}

/// <summary>
/// Puts the player's id and points before those of the previous player. The two pairs have the same
/// types, so only their order keeps them apart. Neither id can be null, unlike those of
/// GameLongestRouteChangedEvent.
/// </summary>
[MessagePackObject]
public sealed class PortAuthorityChangedEvent(
    Guid playerId, int victoryPoints, Guid previousPlayerId, int previousVictoryPoints) : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; } = playerId;
    [Key(1)] public int VictoryPoints { get; } = victoryPoints;
    [Key(2)] public Guid PreviousPlayerId { get; } = previousPlayerId;
    [Key(3)] public int PreviousVictoryPoints { get; } = previousVictoryPoints;

    public override EventType Type => EventType.PortAuthorityChanged;
}

[MessagePackObject]
public sealed class PlayerLongestRouteChangedEvent(Guid playerId) : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; } = playerId;

    public override EventType Type => EventType.PlayerLongestRouteChanged;
}

/// <summary>
/// Either id may be null, so a handler must cope with a change that has no old or no new player.
/// </summary>
[MessagePackObject]
public sealed class GameLongestRouteChangedEvent(Guid? oldLongestRoutePlayerId, Guid? newLongestRoutePlayerId) : BaseEvent
{
    [Key(0)] public Guid? OldLongestRoutePlayerId { get; } = oldLongestRoutePlayerId;
    [Key(1)] public Guid? NewLongestRoutePlayerId { get; } = newLongestRoutePlayerId;

    public override EventType Type => EventType.GameLongestRouteChanged;
}
