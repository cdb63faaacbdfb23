/*
 * Carries a player's bridge placement, with its road coordinate.
 */
namespace TessavenGameplay.Triggers;

public sealed record PlaceBridgeTrigger(Guid PlayerId, RoadCoordinateDto RoadCoordinate) : BaseTrigger;
