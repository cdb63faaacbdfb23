/*
 * Carries a player's military upgrade, naming only the player.
 */
namespace TessavenGameplay.Triggers;

public sealed record UpgradeMilitaryTrigger(Guid PlayerId) : BaseTrigger;
