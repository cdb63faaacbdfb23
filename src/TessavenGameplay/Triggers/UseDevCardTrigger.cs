/*
 * Carries a player's use of a development card; the JSON payload may be null.
 */
namespace TessavenGameplay.Triggers;

public sealed record UseDevCardTrigger(Guid PlayerId, Guid DevCardId, string? PayloadJson) : BaseTrigger;
