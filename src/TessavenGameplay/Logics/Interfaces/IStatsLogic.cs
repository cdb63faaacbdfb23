/*
 * Sets out counters that take the match state and hand it back, so that calls can be chained.
 * TrackRaids needs the sender before the receiver; both are Guids, so the compiler can't notice a
 * swap.
 */
namespace TessavenGameplay.Logics.Interfaces;

/// <summary>Counts the statistics that are shown at the end of a match.</summary>
public interface IStatsLogic : ILogic
{
    TessavenStateModel TrackPlayerTrades(TessavenStateModel state, Guid playerId);
    TessavenStateModel TrackResources(
        TessavenStateModel state, Guid playerId, Dictionary<Guid, ResourceWithAmountConfigDto> resources);
    TessavenStateModel TrackRaids(TessavenStateModel state, Guid playerSenderId, Guid playerReceiverId);
    TessavenStateModel TrackDevCardsCount(TessavenStateModel state, Guid playerId);
    TessavenStateModel TrackSelfSevenRolls(TessavenStateModel state, Guid playerId);
    TessavenStateModel TrackDiscards(TessavenStateModel state, Guid playerId, int cards);
}
