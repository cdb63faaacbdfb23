/*
 * Asks for the places that are open to a player's raid.
 */
namespace TessavenGameplay.Triggers;

public sealed record GetAvailableRaidPlacesTrigger(Guid PlayerId) : BaseTrigger;
