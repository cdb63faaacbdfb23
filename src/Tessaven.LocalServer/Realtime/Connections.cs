using System.Collections.Concurrent;
using SharedModule.Multiplayer;
using SharedModule.Serialization;

namespace Tessaven.LocalServer.Realtime;

/// <summary>
/// Reaches players by their id. A player's newest connection is the one that counts; one more is kept open for a client
/// that connects again before its old line has failed, and a further one closes the oldest.
/// </summary>
internal sealed class Connections(LocalServerOptions options)
{
    public const int PerPlayer = 2;

    private readonly ConcurrentDictionary<Guid, Connection> _current = new();
    private readonly Lock _gate = new();
    private readonly Dictionary<Guid, List<Connection>> _open = [];

    public void Add(Guid playerId, Connection connection)
    {
        List<Connection> displaced;
        lock (_gate)
        {
            if (!_open.TryGetValue(playerId, out var open))
                _open[playerId] = open = [];
            open.Add(connection);
            displaced = open[..Math.Max(0, open.Count - PerPlayer)];
            open.RemoveRange(0, displaced.Count);
            _current[playerId] = connection;
        }
        foreach (var old in displaced)
            old.Close("the player had connected again");
    }

    /// <summary>False when a newer connection had taken this one's place.</summary>
    public bool Remove(Guid playerId, Connection connection)
    {
        lock (_gate)
        {
            if (_open.TryGetValue(playerId, out var open) && open.Remove(connection) && open.Count == 0)
                _open.Remove(playerId);
            return _current.TryRemove(KeyValuePair.Create(playerId, connection));
        }
    }

    /// <summary>Closes every connection of the player, whose sign-ins have ended; each goes as if the client had closed it.</summary>
    public void CloseAllOf(Guid playerId)
    {
        List<Connection> open;
        lock (_gate)
            open = [.. _open.GetValueOrDefault(playerId) ?? []];
        foreach (var connection in open)
            connection.Close("the player's sign-ins have ended");
    }

    /// <summary>Whether any connection still has messages to hand to its client.</summary>
    public bool AreDelivering()
    {
        lock (_gate)
            return _open.Values.Any(open => open.Exists(connection => connection.IsDelivering));
    }

    public bool IsCurrent(Guid playerId, Connection connection) => _current.GetValueOrDefault(playerId) == connection;

    /// <summary>Whether the player has a connection open to the hub.</summary>
    public bool IsOnline(Guid playerId) => _current.ContainsKey(playerId);

    public void Send(Guid playerId, BaseEvent message) => Send([playerId], message);

    // Encoded at once, because the records in an event go on changing.
    public void Send(IEnumerable<Guid> playerIds, BaseEvent message)
    {
        var bytes = RealtimeCodec.Encode(message, options.Clock.GetUtcNow());
        foreach (var playerId in playerIds)
            _current.GetValueOrDefault(playerId)?.Send(HubContracts.Events.Event, bytes);
    }

    public void SendResult(Guid playerId, OperationResultEvent result) =>
        _current.GetValueOrDefault(playerId)?.Send(HubContracts.Events.OperationResult, result);
}
