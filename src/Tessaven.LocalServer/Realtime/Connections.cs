using System.Collections.Concurrent;
using SharedModule.Multiplayer;
using SharedModule.Serialization;

namespace Tessaven.LocalServer.Realtime;

/// <summary>Reaches players by their id. A player's newest connection is the one that counts.</summary>
internal sealed class Connections(LocalServerOptions options)
{
    private readonly ConcurrentDictionary<Guid, Connection> _current = new();

    public void Add(Guid playerId, Connection connection) => _current[playerId] = connection;

    /// <summary>False when a newer connection had taken this one's place.</summary>
    public bool Remove(Guid playerId, Connection connection) => _current.TryRemove(KeyValuePair.Create(playerId, connection));

    public bool IsCurrent(Guid playerId, Connection connection) => _current.GetValueOrDefault(playerId) == connection;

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
