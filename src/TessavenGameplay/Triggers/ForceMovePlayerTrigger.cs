/*
 * Carries the id of the player whose move is forced.
 */
namespace TessavenGameplay.Triggers;

public sealed record ForceMovePlayerTrigger(Guid PlayerId) : BaseTrigger;
