/*
 * Carries a player's building placement: which building config, and at which node.
 */
namespace TessavenGameplay.Triggers;

public sealed record PlaceBuildingTrigger(Guid PlayerId, Guid BuildingConfigId, NodeCoordinateDto Coordinate)
    : BaseTrigger;
