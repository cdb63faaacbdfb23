/*
 * Signals a completed move without saying whose move it was.
 */
namespace TessavenGameplay.Triggers;

public sealed record PlayerMoveCompleteTrigger : BaseTrigger;
