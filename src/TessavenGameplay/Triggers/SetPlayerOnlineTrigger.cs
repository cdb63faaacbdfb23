/*
 * Carries a player's new presence: true for online, false for offline.
 */
namespace TessavenGameplay.Triggers;

public sealed record SetPlayerOnlineTrigger(Guid PlayerId, bool Online) : BaseTrigger;
