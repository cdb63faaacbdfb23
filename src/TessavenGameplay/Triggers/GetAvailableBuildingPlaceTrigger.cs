/*
 * Asks where a player can place the building with the given config id.
 */
namespace TessavenGameplay.Triggers;

public sealed record GetAvailableBuildingPlaceTrigger(Guid PlayerId, Guid BuildingConfigId) : BaseTrigger;
