/*
 * Carries a player's road placement, with its road coordinate.
 */
namespace TessavenGameplay.Triggers;

public sealed record PlaceRoadTrigger(Guid PlayerId, RoadCoordinateDto RoadCoordinate) : BaseTrigger;
