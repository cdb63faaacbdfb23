/*
 * Carries a raid placement, with its details inside the model.
 */
namespace TessavenGameplay.Triggers;

public sealed record PlaceRaidTrigger(RaidModel Model) : BaseTrigger;
