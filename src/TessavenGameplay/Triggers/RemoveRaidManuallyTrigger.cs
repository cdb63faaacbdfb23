/*
 * Carries the hex whose raid is removed, and a player id.
 */
namespace TessavenGameplay.Triggers;

public sealed record RemoveRaidManuallyTrigger(Guid HexId, Guid PlayerId) : BaseTrigger;
