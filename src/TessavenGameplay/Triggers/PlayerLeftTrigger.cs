/*
 * Carries the id of a player who has left the game.
 */
namespace TessavenGameplay.Triggers;

public sealed record PlayerLeftTrigger(Guid PlayerId) : BaseTrigger;
