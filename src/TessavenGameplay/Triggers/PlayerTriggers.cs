/*
 * Holds the triggers for what players do in a match: throwing dice, building, trading, upgrading,
 * raiding and playing cards. Those that implement IPlayerTrigger let a handler read the acting
 * player without knowing the concrete type. The others do not match a test for that interface, so
 * such a handler has to treat them separately.
 */
namespace TessavenGameplay.Triggers;

/// <summary>A trigger that names the player who acts.</summary>
public interface IPlayerTrigger
{
    Guid PlayerId { get; }
}

public sealed record DiceThrowTrigger(Guid PlayerId) : BaseTrigger, IPlayerTrigger;

public sealed record PlaceBuildingTrigger(Guid PlayerId, Guid BuildingConfigId, NodeCoordinateDto Coordinate)
    : BaseTrigger, IPlayerTrigger;

public sealed record PlaceRoadTrigger(Guid PlayerId, RoadCoordinateDto RoadCoordinate) : BaseTrigger, IPlayerTrigger;

public sealed record PlaceBridgeTrigger(Guid PlayerId, RoadCoordinateDto RoadCoordinate) : BaseTrigger, IPlayerTrigger;

public sealed record GetAvailableBuildingPlaceTrigger(Guid PlayerId, Guid BuildingConfigId) : BaseTrigger, IPlayerTrigger;

public sealed record ResourceTradeTrigger(Guid PlayerId, ResourceTradingDto ResourceTrading) : BaseTrigger, IPlayerTrigger;

public sealed record ResourceMultiTradeTrigger(Guid PlayerId, ResourceMultiTradingDto ResourceTrading)
    : BaseTrigger, IPlayerTrigger;

/// <summary>
/// Record equality compares the sequence by reference, so two triggers with equal resources in
/// separate lists are not equal.
/// </summary>
public sealed record ResourceDiscardTrigger(Guid PlayerId, IEnumerable<ResourceWithAmountConfigDto> ResourceDiscard)
    : BaseTrigger, IPlayerTrigger;

/// <summary>
/// There is no player id here, so the handler must learn from elsewhere whose trade is meant.
/// </summary>
public sealed record GetAutoTradeDataTrigger(IEnumerable<ResourceWithAmountModel> RequiredResources) : BaseTrigger;

public sealed record UpgradeMilitaryTrigger(Guid PlayerId) : BaseTrigger, IPlayerTrigger;

public sealed record UpgradeCultureTrigger(Guid PlayerId, TessavenCultureType CultureType) : BaseTrigger, IPlayerTrigger;

/// <summary>
/// The trigger exposes only the model, so any details of the raid must be read from there.
/// </summary>
public sealed record PlaceRaidTrigger(RaidModel Model) : BaseTrigger;

public sealed record GetAvailableRaidPlacesTrigger(Guid PlayerId) : BaseTrigger, IPlayerTrigger;

public sealed record GetPlayerRaidedPlacesTrigger(Guid PlayerId) : BaseTrigger, IPlayerTrigger;

public sealed record RemoveRaidManuallyTrigger(Guid HexId, Guid PlayerId) : BaseTrigger;

/// <summary>
/// The payload is raw JSON and may be null, so it has to be checked and parsed before use.
/// </summary>
public sealed record UseDevCardTrigger(Guid PlayerId, Guid DevCardId, string? PayloadJson) : BaseTrigger, IPlayerTrigger;

/// <summary>
/// No player is named, so the handler must already know whose move ends.
/// </summary>
public sealed record PlayerMoveCompleteTrigger : BaseTrigger;

/// <summary>No state takes this trigger.</summary>
public sealed record DevCardTrigger : BaseTrigger;

/// <summary>No state takes this trigger.</summary>
public sealed record TraidTrigger : BaseTrigger;
