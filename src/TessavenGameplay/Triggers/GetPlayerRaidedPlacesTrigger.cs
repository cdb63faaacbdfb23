/*
 * Asks for the places connected with a player's raids, by player id.
 */
namespace TessavenGameplay.Triggers;

public sealed record GetPlayerRaidedPlacesTrigger(Guid PlayerId) : BaseTrigger;
