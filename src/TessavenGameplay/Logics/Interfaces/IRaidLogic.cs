/*
 * Sets out the raid rules: whether and where a player may raid, and how a raid is set, listed or
 * taken back in a given match state.
 */
namespace TessavenGameplay.Logics.Interfaces;

public interface IRaidLogic : ILogic
{
    /// <summary>Sends the current player the hexes that they may raid.</summary>
    Task GetAvailableRaidPlaces(TessavenStateModel state);

    Task<bool> AvailableSetRaid(TessavenStateModel state, Guid playerId);
    Task<TessavenStateModel> SetRaid(TessavenStateModel state, RaidModel raidModel);
    /// <summary>
    /// Returns the hex ids for a given player, where the overload without a player id sends them
    /// and returns nothing.
    /// </summary>
    List<Guid> GetAvailableRaidPlaces(TessavenStateModel state, Guid playerId);
    Task<TessavenStateModel> RemoveRaidManually(TessavenStateModel state, Guid currentPlayerId, Guid raidToRemoveId);
    Task GetPlayerRaidedPlaces(TessavenStateModel state, Guid playerId);
}
