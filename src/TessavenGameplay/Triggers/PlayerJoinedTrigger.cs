/*
 * Carries the join data of a player who enters the game.
 */
namespace TessavenGameplay.Triggers;

public sealed record PlayerJoinedTrigger(GamePlayerJoinDto PlayerJoinDto) : BaseTrigger;
