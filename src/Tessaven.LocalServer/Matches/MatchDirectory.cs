using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Tessaven.LocalServer.Accounts;
using Tessaven.LocalServer.Lobbies;
using Tessaven.LocalServer.Maps;
using Tessaven.LocalServer.Realtime;
using Tessaven.LocalServer.Storage;

namespace Tessaven.LocalServer.Matches;

/// <summary>The running matches. A player is in one at most, since no operation says which match it means.</summary>
internal sealed class MatchDirectory(
    Connections connections, ShippedContent content, HistoryStore history, LocalServerOptions options, ILogger<Match> log)
    : IAsyncDisposable
{
    private static readonly TimeSpan DesertedAfter = TimeSpan.FromMinutes(10);

    private readonly ConcurrentDictionary<Guid, Match> _byId = new();
    private readonly ConcurrentDictionary<Guid, Match> _byPlayer = new();
    private readonly ConcurrentDictionary<Guid, Account> _openers = new();
    private int _started;

    /// <summary>
    /// The matches that take a place on the server. One that nobody has been at for a while waits for its players aside,
    /// whatever its turns: as many wait as the server has places, and the one left longest ends to make room.
    /// </summary>
    public int Count => _byId.Values.Count(match => !IsDeserted(match));

    /// <summary>Whose share each running match counts against.</summary>
    public IEnumerable<Account> Openers => _openers.Values;

    public Match? FindMatchOf(Guid playerId) => _byPlayer.GetValueOrDefault(playerId);

    /// <summary>Tells a player whether a match waits for them, on which their client offers to return to it.</summary>
    public void AnnounceUnfinishedMatch(Guid playerId)
    {
        var match = FindMatchOf(playerId);

        // No event of a match carries its options, and a client needs them before it asks to rejoin.
        if (match is not null)
            connections.Send(
                playerId, new LobbyOptionsUpdatedEvent { NewOptions = match.Plan.Setup.Options, UpdatedPlayers = [] });
        connections.Send(playerId, new PlayerSessionInfoEvent { LiveGameId = match?.Id });
    }

    public void Start(Guid id, LobbySetup setup, IReadOnlyList<Seat> seats, Account openedBy)
    {
        EndLongestDeserted();
        var match = new Match(new MatchPlan(id, setup, seats, content.Rules, NextSeed()), connections, options, log);
        match.PlayerReleased += playerId => Release(playerId, match);
        match.Finished += stats => Retire(match, stats);

        _byId[id] = match;
        _openers[id] = openedBy;
        foreach (var seat in seats.Where(seat => !seat.IsBot))
            _byPlayer[seat.PlayerId] = match;
        match.Open();
    }

    /// <summary>Leaving no match succeeds: a client also leaves one that has just ended.</summary>
    public Task LeaveAsync(Guid playerId) => FindMatchOf(playerId)?.LeaveAsync(playerId) ?? Task.CompletedTask;

    public async ValueTask DisposeAsync() => await Task.WhenAll(_byId.Values.Select(match => match.StopAsync()));

    private bool IsDeserted(Match match) => options.Clock.GetUtcNow() - match.EmptySince >= DesertedAfter;

    private void EndLongestDeserted()
    {
        // Those asked to end before may not have ended yet, and are asked again rather than others in their place.
        var deserted = _byId.Values.Where(IsDeserted).OrderBy(match => match.EmptySince).ToList();
        foreach (var match in deserted.Take(deserted.Count - options.Capacity))
            match.EndDeserted();
    }

    private long NextSeed() => options.Seed is { } seed
        ? seed + Interlocked.Increment(ref _started) - 1
        : BitConverter.ToInt64(RandomNumberGenerator.GetBytes(sizeof(long)));

    private void Release(Guid playerId, Match match) => _byPlayer.TryRemove(KeyValuePair.Create(playerId, match));

    private void Retire(Match match, GameCompleteStatsDto stats)
    {
        try
        {
            history.Add(match.Plan.Setup.Map.MapGuidId, Summarize(match, stats));
        }
        catch (SqliteException error)
        {
            log.LogError(error, "Match {Match} could not be written to the history", match.Id);
        }

        foreach (var seat in match.Plan.Seats)
            Release(seat.PlayerId, match);
        _byId.TryRemove(match.Id, out _);
        _openers.TryRemove(match.Id, out _);
    }

    private PlayerGameHistoryDto Summarize(Match match, GameCompleteStatsDto stats) => new()
    {
        GameId = match.Id,
        GameName = match.Plan.Setup.Map.Name,
        Turns = match.Turns,
        FinishedAt = options.Clock.GetUtcNow().UtcDateTime,
        Players =
        [
            .. match.Plan.Seats.Select(seat => new PlayerGameHistoryProfileDto
            {
                PlayerId = seat.AccountNumber,
                PlayerPlacement = stats.Stats.Find(player => player.PlayerId == seat.PlayerId && player.Placement > 0)?.Placement,
            }),
        ],
    };
}
