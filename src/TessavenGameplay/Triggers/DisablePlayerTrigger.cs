/*
 * Carries the id of a player who is to be disabled.
 */
namespace TessavenGameplay.Triggers;

public sealed record DisablePlayerTrigger(Guid PlayerId) : BaseTrigger;
