using Essentials.Tools.Commands;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Map;

namespace Foundation.Domain.Application.Commands;

public sealed record AvailableHousesCmd(List<NodeCoordinateModel> AvailableHouses, Guid BuildingConfigId) : BaseCommand;

public sealed record AvailableRoadsCmd(List<RoadCoordinateModel> AvailableRoads) : BaseCommand;

public sealed record AvailableBridgesCmd(List<RoadCoordinateModel> AvailableBridges) : BaseCommand;

public sealed record AvailableRoadsAndBridgesCmd(
    List<RoadCoordinateModel> AvailableRoads, List<RoadCoordinateModel> AvailableBridges) : BaseCommand;

public sealed record AvailableWallsCmd(List<BuildingModel> Buildings) : BaseCommand;

public sealed record AvailableRaidPlacesCmd(List<Guid> AvailableHexes) : BaseCommand;

public sealed record BuildingPlacedCmd(BuildingModel BuildingModel) : BaseCommand;

public sealed record BuildingRemovedCmd(NodeCoordinateModel NodeCoordinate, int BuildingType) : BaseCommand;

public sealed record RoadPlacedCmd(RoadModel Road) : BaseCommand;

public sealed record BridgePlacedCmd(RoadModel Road) : BaseCommand;

public sealed record RaidPlacedCmd(RaidModel Raid) : BaseCommand;

public sealed record PlayerRaidedPlacesCmd(List<Guid> RaidedHexes) : BaseCommand;

public sealed record PlayerRemoveRaidManuallyCmd(Guid HexId, Guid PlayerRaidId, Guid PlayerUnraidId) : BaseCommand;

public sealed record IslandExploredCmd(Guid PlayerId) : BaseCommand;
