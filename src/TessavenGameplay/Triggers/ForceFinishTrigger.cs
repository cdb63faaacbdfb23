/*
 * Orders a forced finish; it has no data of its own.
 */
namespace TessavenGameplay.Triggers;

public sealed record ForceFinishTrigger : BaseTrigger;
