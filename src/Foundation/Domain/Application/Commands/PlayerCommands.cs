/*
 * Messages about what a player owns or has reached: resources, trades, military power, culture,
 * cards, ports, points and routes. Most name the player by id, so a receiver looks up the player's
 * model itself. The commands do not apply the change they describe, and their lists are shared by
 * reference with the sender.
 */
using Essentials.Tools.Commands;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.Models.Trading;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Domain.Application.Commands;

/// <summary>Carries the player's whole hand, as do the other commands with resources.</summary>
public sealed class PlayerResourcesUpdateCmd(Guid playerId, List<ResourceWithAmountModel> resources) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public List<ResourceWithAmountModel> Resources { get; } = resources;
}

public sealed class PlayerTradeCmd(Guid playerId, List<ResourceWithAmountModel> resources) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public List<ResourceWithAmountModel> Resources { get; } = resources;
}

/// <summary>
/// Both lists have the same type, so the compiler does not notice if added and removed are swapped.
/// </summary>
public sealed class PlayerMultiTradeCmd(
    Guid playerId, List<ResourceWithAmountModel> addedResources, List<ResourceWithAmountModel> removedResources) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public List<ResourceWithAmountModel> AddedResources { get; } = addedResources;
    public List<ResourceWithAmountModel> RemovedResources { get; } = removedResources;
}

public sealed class AutoTradeDataCmd(List<ResourceWithAmountModel> missingResources, List<AutoTradeOption> options)
    : BaseCommand
{
    public List<ResourceWithAmountModel> MissingResources { get; } = missingResources;
    public List<AutoTradeOption> Options { get; } = options;
}

/// <summary>
/// Tells only a count, not which resources it concerns.
/// </summary>
public sealed class PlayerSafeHandUpdatedCmd(Guid playerId, int count) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public int Count { get; } = count;
}

/// <summary>
/// Joins the new power and the resources in one message, so a receiver can update both in the same
/// step.
/// </summary>
public sealed class PlayerUpgradeMilitaryCmd(Guid playerId, int militaryPower, List<ResourceWithAmountModel> resources)
    : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public int MilitaryPower { get; } = militaryPower;
    public List<ResourceWithAmountModel> Resources { get; } = resources;
}

/// <summary>
/// Left unsealed because PlayerMilitaryPowerChangedUICmd derives from it. A type test for this
/// class therefore also matches the UI command, so code that must tell them apart should test for
/// the derived type first.
/// </summary>
public class PlayerMilitaryPowerChangedCmd(Guid playerId, int militaryPower) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public int MilitaryPower { get; } = militaryPower;
}

public sealed class PlayerVictoryPointsChangedCmd(Guid playerId, int victoryPoints) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public int VictoryPoints { get; } = victoryPoints;
}

/// <summary>
/// Carries a single resource with its amount, where the other resource commands here carry lists.
/// </summary>
public sealed class PlayerCultureUpdatedCmd(
    Guid playerId, TessavenCultureType cultureType, int cultureLevel, ResourceWithAmountModel resource) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public TessavenCultureType CultureType { get; } = cultureType;
    public int CultureLevel { get; } = cultureLevel;
    public ResourceWithAmountModel Resource { get; } = resource;
}

public sealed class MetropolisAddedCmd(MetropolisModel metropolis) : BaseCommand
{
    public MetropolisModel Metropolis { get; } = metropolis;
}

public sealed class PlayerDevCardAddedCmd(Guid playerId, DevCardModel devCard) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public DevCardModel DevCard { get; } = devCard;
}

/// <summary>
/// Gives only the card's id, while PlayerDevCardAddedCmd gives the whole model, so a receiver that
/// needs the card must still be able to find it.
/// </summary>
public sealed class DevCardUsedCmd(Guid playerId, Guid devCardId, string? payload) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public Guid DevCardId { get; } = devCardId;
    /// <summary>
    /// May be null, so test it before parsing.
    /// </summary>
    public string? Payload { get; } = payload;
}

/// <summary>
/// Has no separate player id, unlike most commands here, so whatever a receiver needs must come
/// from the port model.
/// </summary>
public sealed class PlayerPortAddedCmd(PortModel port) : BaseCommand
{
    public PortModel Port { get; } = port;
}

/// <summary>The previous player's id is empty when nobody held the authority.</summary>
public sealed class PortAuthorityChangedCmd(Guid playerId, int victoryPoints, Guid previousPlayerId, int previousVictoryPoints)
    : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
    public int VictoryPoints { get; } = victoryPoints;
    /// <summary>
    /// A Guid cannot be null, so compare with Guid.Empty before looking up this player.
    /// </summary>
    public Guid PreviousPlayerId { get; } = previousPlayerId;
    public int PreviousVictoryPoints { get; } = previousVictoryPoints;
}

/// <summary>
/// Says whose route changed but not its new length, which a receiver has to get elsewhere.
/// </summary>
public sealed class PlayerLongestRouteChangedCmd(Guid playerId) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
}

/// <summary>
/// Either id may be null, so test each before use. This differs from PortAuthorityChangedCmd, which
/// marks a missing player with an empty id.
/// </summary>
public sealed class GameLongestRouteChangedCmd(Guid? oldLongestRoutePlayerId, Guid? newLongestRoutePlayerId) : BaseCommand
{
    public Guid? OldLongestRoutePlayerId { get; } = oldLongestRoutePlayerId;
    public Guid? NewLongestRoutePlayerId { get; } = newLongestRoutePlayerId;
}
