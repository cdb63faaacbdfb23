using Essentials.Tools.Commands;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Map;

namespace Foundation.Domain.Application.Commands.Client;

public sealed record MapBuiltUICmd(MapModel MapModel, List<NodeModel> Nodes) : BaseCommand;

/// <summary>False while a full-screen popup covers the board.</summary>
public sealed record ActivateMapCmd(bool IsActive) : BaseCommand;

/// <summary>The places on offer are withdrawn.</summary>
public sealed record UnavailableBuildingsCmd : BaseCommand;

public sealed record PlayerPlaceRaidCmd(RaidModel Raid) : BaseCommand;

public sealed record PlayerRemoveRaidCmd(RaidModel Raid) : BaseCommand;

public sealed record PlayerRaidSelectConfirmationCmd(Guid HexId, Guid SenderId, Guid ReceiverId) : BaseCommand;

public sealed record PlaceImmunityUICmd(Guid PlayerId, Guid HexId) : BaseCommand;

public sealed record RazeCityCmd(BuildingModel BuildingModel, GamePlayerModel Player) : BaseCommand;

/// <summary>A vandal has taken the road off the board.</summary>
public sealed record RoadRemovedUICmd(RoadModel Road) : BaseCommand;

/// <summary>An inventor has exchanged two number tokens; the map service's hexes and corner weights are already new.</summary>
public sealed record HexNumbersSwappedUICmd(Guid FirstHexId, Guid SecondHexId) : BaseCommand;

/// <summary>The player besieges the hex until the next seven.</summary>
public sealed record SiegePlacedUICmd(Guid PlayerId, Guid HexId) : BaseCommand;
