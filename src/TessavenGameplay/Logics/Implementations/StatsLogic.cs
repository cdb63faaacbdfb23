/*
 * Counts per player what happens in a match: trades, raids, development cards, sevens, discards
 * and collected resources. The simple counters go through Track, which finds the player's entry in
 * state.Stats.PlayerStats and runs the given increment on it; raids and resources look the entry
 * up themselves. The state is changed in place and the same instance is returned, so this class
 * keeps nothing between calls.
 */
namespace TessavenGameplay.Logics.Implementations;

public class StatsLogic : IStatsLogic
{
    public virtual TessavenStateModel TrackPlayerTrades(TessavenStateModel state, Guid playerId) =>
        Track(state, playerId, stats => stats.TradesCount++);

    public virtual TessavenStateModel TrackResources(
        TessavenStateModel state, Guid playerId, Dictionary<Guid, ResourceWithAmountConfigDto> resources)
    {
        // The dictionary's keys are ignored: each value names its own resource, and two values
        // with the same ResourceId add up.
        foreach (var gain in resources.Values)
            TrackResource(state, playerId, gain.ResourceId, gain.Amount);
        return state;
    }

    public virtual TessavenStateModel TrackRaids(TessavenStateModel state, Guid playerSenderId, Guid playerReceiverId)
    {
        var sender = GetPlayerStatsModel(state, playerSenderId);
        var receiver = GetPlayerStatsModel(state, playerReceiverId);
        sender.Raids++;
        receiver.Raided++;
        return state;
    }

    public virtual TessavenStateModel TrackDevCardsCount(TessavenStateModel state, Guid playerId) =>
        Track(state, playerId, stats => stats.DevCards++);

    public virtual TessavenStateModel TrackSelfSevenRolls(TessavenStateModel state, Guid playerId) =>
        Track(state, playerId, stats => stats.SelfSevenRolls++);

    public virtual Task Initialize(ITessavenLogicProvider logicProvider) => Task.CompletedTask;

    public virtual TessavenStateModel TrackDiscards(TessavenStateModel state, Guid playerId, int cards) =>
        Track(state, playerId, stats => stats.Discards += cards);

    private static TessavenStateModel Track(TessavenStateModel state, Guid playerId, Action<PlayerStatsModel> count)
    {
        count(GetPlayerStatsModel(state, playerId));
        return state;
    }

    private static void TrackResource(TessavenStateModel state, Guid playerId, Guid resourceId, int amount)
    {
        var totals = GetPlayerStatsModel(state, playerId).TotalCollectedResources;
        var total = totals.FindBy(resourceId, static total => total.ResourceId);
        // A fresh entry is stored rather than the caller's gain, so later additions do not change
        // the caller's object.
        if (total is null)
            totals.Add(total = new ResourceWithAmountConfigDto { ResourceId = resourceId });
        total.Amount += amount;
    }

    private static PlayerStatsModel GetPlayerStatsModel(TessavenStateModel state, Guid playerId)
    {
        var stats = state.Stats.PlayerStats.FindBy(playerId, static stats => stats.PlayerId);
        // The first count for a player creates the entry, so no set-up is needed before tracking.
        if (stats is null)
            state.Stats.PlayerStats.Add(stats = new PlayerStatsModel { PlayerId = playerId });
        return stats;
    }
}
