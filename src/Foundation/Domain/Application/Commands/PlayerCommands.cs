using Essentials.Tools.Commands;
using SharedModule.Enums;
using TessavenGameplay.Models;

namespace Foundation.Domain.Application.Commands;

/// <summary>Carries the player's whole hand, as do the other commands with resources.</summary>
public sealed record PlayerResourcesUpdateCmd(Guid PlayerId, List<ResourceWithAmountModel> Resources) : BaseCommand;

public sealed record PlayerTradeCmd(Guid PlayerId, List<ResourceWithAmountModel> Resources) : BaseCommand;

public sealed record PlayerMultiTradeCmd(
    Guid PlayerId, List<ResourceWithAmountModel> AddedResources, List<ResourceWithAmountModel> RemovedResources) : BaseCommand;

public sealed record AutoTradeDataCmd(List<ResourceWithAmountModel> MissingResources, List<AutoTradeOption> Options)
    : BaseCommand;

public sealed record PlayerSafeHandUpdatedCmd(Guid PlayerId, int Count) : BaseCommand;

public sealed record PlayerUpgradeMilitaryCmd(Guid PlayerId, int MilitaryPower, List<ResourceWithAmountModel> Resources)
    : BaseCommand;

public record PlayerMilitaryPowerChangedCmd(Guid PlayerId, int MilitaryPower) : BaseCommand;

public sealed record PlayerVictoryPointsChangedCmd(Guid PlayerId, int VictoryPoints) : BaseCommand;

public sealed record PlayerCultureUpdatedCmd(
    Guid PlayerId, TessavenCultureType CultureType, int CultureLevel, ResourceWithAmountModel Resource) : BaseCommand;

public sealed record MetropolisAddedCmd(MetropolisModel Metropolis) : BaseCommand;

public sealed record PlayerDevCardAddedCmd(Guid PlayerId, DevCardModel DevCard) : BaseCommand;

public sealed record DevCardUsedCmd(Guid PlayerId, Guid DevCardId, string? Payload) : BaseCommand;

public sealed record PlayerPortAddedCmd(PortModel Port) : BaseCommand;

/// <summary>The previous player's id is empty when nobody held the authority.</summary>
public sealed record PortAuthorityChangedCmd(Guid PlayerId, int VictoryPoints, Guid PreviousPlayerId, int PreviousVictoryPoints)
    : BaseCommand;

public sealed record PlayerLongestRouteChangedCmd(Guid PlayerId) : BaseCommand;

public sealed record GameLongestRouteChangedCmd(Guid? OldLongestRoutePlayerId, Guid? NewLongestRoutePlayerId) : BaseCommand;
