/*
 * Messages about the board: the places on offer for building or raiding, and the changes made to
 * buildings, roads, bridges and raids. They only carry data from sender to receiver and check none
 * of it, so an empty list passes through as it is.
 */
using Essentials.Tools.Commands;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.Domain.Application.Commands;

public sealed class AvailableHousesCmd(List<NodeCoordinateModel> availableHouses, Guid buildingConfigId) : BaseCommand
{
    public List<NodeCoordinateModel> AvailableHouses { get; } = availableHouses;
    public Guid BuildingConfigId { get; } = buildingConfigId;
}

public sealed class AvailableRoadsCmd(List<RoadCoordinateModel> availableRoads) : BaseCommand
{
    public List<RoadCoordinateModel> AvailableRoads { get; } = availableRoads;
}

public sealed class AvailableBridgesCmd(List<RoadCoordinateModel> availableBridges) : BaseCommand
{
    public List<RoadCoordinateModel> AvailableBridges { get; } = availableBridges;
}

/// <summary>
/// Both lists travel in one message, so a receiver has roads and bridges together and need not wait
/// for a second command.
/// </summary>
public sealed class AvailableRoadsAndBridgesCmd(
    List<RoadCoordinateModel> availableRoads, List<RoadCoordinateModel> availableBridges) : BaseCommand
{
    public List<RoadCoordinateModel> AvailableRoads { get; } = availableRoads;
    public List<RoadCoordinateModel> AvailableBridges { get; } = availableBridges;
}

public sealed class AvailableWallsCmd(List<BuildingModel> buildings) : BaseCommand
{
    public List<BuildingModel> Buildings { get; } = buildings;
}

/// <summary>
/// Names the hexes by id, where the offers of houses, roads and bridges use coordinates.
/// </summary>
public sealed class AvailableRaidPlacesCmd(List<Guid> availableHexes) : BaseCommand
{
    public List<Guid> AvailableHexes { get; } = availableHexes;
}

public sealed class BuildingPlacedCmd(BuildingModel buildingModel) : BaseCommand
{
    public BuildingModel BuildingModel { get; } = buildingModel;
}

/// <summary>
/// Unlike BuildingPlacedCmd, this gives a coordinate and a type instead of the model, so a receiver
/// that needs the building has to find it by these two.
/// </summary>
public sealed class BuildingRemovedCmd(NodeCoordinateModel nodeCoordinate, int buildingType) : BaseCommand
{
    public NodeCoordinateModel NodeCoordinate { get; } = nodeCoordinate;
    public int BuildingType { get; } = buildingType;
}

public sealed class RoadPlacedCmd(RoadModel road) : BaseCommand
{
    public RoadModel Road { get; } = road;
}

/// <summary>
/// A bridge is described by the same RoadModel as in RoadPlacedCmd, so the command's type is what
/// tells the two apart.
/// </summary>
public sealed class BridgePlacedCmd(RoadModel road) : BaseCommand
{
    public RoadModel Road { get; } = road;
}

public sealed class RaidPlacedCmd(RaidModel raid) : BaseCommand
{
    public RaidModel Raid { get; } = raid;
}

public sealed class PlayerRaidedPlacesCmd(List<Guid> raidedHexes) : BaseCommand
{
    public List<Guid> RaidedHexes { get; } = raidedHexes;
}

/// <summary>
/// Takes three ids of one type in a row: a call with two of them swapped still compiles, so keep
/// the order hex, raiding player, unraided player.
/// </summary>
public sealed class PlayerRemoveRaidManuallyCmd(Guid hexId, Guid playerRaidId, Guid playerUnraidId) : BaseCommand
{
    public Guid HexId { get; } = hexId;
    public Guid PlayerRaidId { get; } = playerRaidId;
    public Guid PlayerUnraidId { get; } = playerUnraidId;
}

public sealed class IslandExploredCmd(Guid playerId) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
}
