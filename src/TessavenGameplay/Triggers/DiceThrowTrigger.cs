/*
 * Carries a dice throw, with the id of the player throwing.
 */
namespace TessavenGameplay.Triggers;

public sealed record DiceThrowTrigger(Guid PlayerId) : BaseTrigger;
