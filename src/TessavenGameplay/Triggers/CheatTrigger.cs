/*
 * Carries a cheat's type and an optional text payload, which may be null.
 */
namespace TessavenGameplay.Triggers;

public sealed record CheatTrigger(CheatType CheatType, string? Payload) : BaseTrigger;
