/*
 * Orders the start of the game, without data of its own.
 */
namespace TessavenGameplay.Triggers;

public sealed record StartGameTrigger : BaseTrigger;
