using Essentials.Tools.Commands;
using Foundation.Domain.Map.Models;
using TessavenGameplay.Models;

namespace Foundation.Domain.Application.Commands.Client;

public sealed class MapBuiltUICmd(MapModel mapModel, List<NodeModel> nodes) : BaseCommand
{
    public MapModel MapModel { get; } = mapModel;
    public List<NodeModel> Nodes { get; } = nodes;
}

/// <summary>False while a full-screen popup covers the board.</summary>
public sealed class ActivateMapCmd(bool isActive) : BaseCommand
{
    public bool IsActive { get; } = isActive;
}

/// <summary>The places on offer are withdrawn.</summary>
public sealed class UnavailableBuildingsCmd : BaseCommand;

public sealed class PlayerPlaceRaidCmd(RaidModel raid) : BaseCommand
{
    public RaidModel Raid { get; } = raid;
}

public sealed class PlayerRemoveRaidCmd(RaidModel raid) : BaseCommand
{
    public RaidModel Raid { get; } = raid;
}

public sealed class PlayerRaidSelectConfirmationCmd(Guid hexId, Guid senderId, Guid receiverId) : BaseCommand
{
    public Guid HexId { get; } = hexId;
    public Guid SenderId { get; } = senderId;
    public Guid ReceiverId { get; } = receiverId;
}

public sealed class PlaceImmunityUICmd(Guid playerId, Guid hexId) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public Guid HexId { get; } = hexId;
}

public sealed class RazeCityCmd(BuildingModel buildingModel, GamePlayerModel player) : BaseCommand
{
    public BuildingModel BuildingModel { get; } = buildingModel;
    public GamePlayerModel Player { get; } = player;
}

/// <summary>A vandal has taken the road off the board.</summary>
public sealed class RoadRemovedUICmd(RoadModel road) : BaseCommand
{
    public RoadModel Road { get; } = road;
}

/// <summary>An inventor has exchanged two number tokens; the map service's hexes and corner weights are already new.</summary>
public sealed class HexNumbersSwappedUICmd(Guid firstHexId, Guid secondHexId) : BaseCommand
{
    public Guid FirstHexId { get; } = firstHexId;
    public Guid SecondHexId { get; } = secondHexId;
}

/// <summary>The player besieges the hex until the next seven.</summary>
public sealed class SiegePlacedUICmd(Guid playerId, Guid hexId) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public Guid HexId { get; } = hexId;
}
