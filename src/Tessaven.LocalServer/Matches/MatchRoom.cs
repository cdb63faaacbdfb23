using Tessaven.LocalServer.Realtime;
using TessavenGameplay.Services;

namespace Tessaven.LocalServer.Matches;

/// <summary>
/// Carries the engine's events to the people at the table. A player's id is also their connection id, which so never changes.
/// </summary>
internal sealed class MatchRoom(Connections connections, IEnumerable<Guid> people) : IEventTessavenService
{
    private Recording? _recording;

    /// <summary>Raised before anyone is told, so that a client who reacts at once finds the match in its history.</summary>
    public event Action<GameCompleteStatsDto>? Completing;

    /// <summary>
    /// Raised for a turn shown to the room, or to its own mover alone: a client counts the move's time down anew from it.
    /// </summary>
    public event Action<PlayerRoundEvent>? TurnShown;

    /// <summary>Those whose client is showing the match.</summary>
    public HashSet<Guid> Present { get; } = [.. people];

    /// <summary>The places last offered to the player who is setting up.</summary>
    public BaseEvent? LastOffer { get; set; }

    /// <summary>The last raid that each hex has seen. The engine forgets a raid once it is driven off.</summary>
    public Dictionary<Guid, RaidDto> LastRaids { get; } = [];

    /// <summary>The cards played so far. The engine does not keep who has laid a siege.</summary>
    public List<DevCardUsedEvent> CardPlays { get; } = [];

    /// <summary>The events that the engine has sent to the room, and to single players, so far.</summary>
    public (int ToRoom, int ToPlayers) Told { get; private set; }

    public static string ConnectionIdOf(Guid playerId) => playerId.ToString();

    public Task SendEventToRoomAsync<T>(Guid guidRoomId, T @event, TessavenRoomEventType tessavenRoomEventType)
        where T : BaseEvent
    {
        Told = Told with { ToRoom = Told.ToRoom + 1 };
        if (@event is PlayerRoundEvent turn)
            TurnShown?.Invoke(turn);

        if (_recording is null)
            SendToAll(@event);
        // A turn begun anew for a returning player is news to the others, once that player has the board.
        else if (@event is PlayerRoundEvent)
            _recording.ForRoom.Add(@event);
        return Task.CompletedTask;
    }

    public Task SendEventToUserAsync<T>(string? connectionId, T @event, TessavenRoomEventType tessavenRoomEventType)
        where T : BaseEvent
    {
        Told = Told with { ToPlayers = Told.ToPlayers + 1 };
        if (@event is PlayerRoundEvent turn && connectionId == ConnectionIdOf(turn.Player.PlayerId))
            TurnShown?.Invoke(turn);
        if (@event is AvailableHousesEvent or AvailableRoadsAndBridgesEvent)
            LastOffer = @event;

        if (_recording is not null)
            _recording.ForPlayer.Add(@event);
        // Without these two a client could not follow an opponent's cards.
        else if (@event is PlayerDevCardAddedEvent or PlayerCultureUpdatedEvent)
            SendToAll(@event);
        else if (Guid.TryParse(connectionId, out var playerId))
            SendTo(playerId, @event);
        return Task.CompletedTask;
    }

    public void SendToAll(BaseEvent message)
    {
        if (message is PlaceRaidEvent { Raid: var raid })
            LastRaids[raid.HexId] = raid;
        if (message is DevCardUsedEvent play)
            CardPlays.Add(play);
        if (message is GameCompleteEvent complete)
            Completing?.Invoke(complete.Stats);
        connections.Send(Present, message);
    }

    public void SendToAllBut(Guid playerId, BaseEvent message) =>
        connections.Send(Present.Where(present => present != playerId).ToList(), message);

    public void SendTo(Guid playerId, BaseEvent message)
    {
        if (Present.Contains(playerId))
            connections.Send(playerId, message);
    }

    /// <summary>
    /// Returns what an operation tells single players instead of sending it, and of what it tells the room only the turns,
    /// which leaves the rest of the room undisturbed.
    /// </summary>
    public async Task<Recording> RecordAsync(Func<Task> operation)
    {
        _recording = new Recording([], []);
        try
        {
            await operation();
            return _recording;
        }
        finally
        {
            _recording = null;
        }
    }

    public sealed record Recording(List<BaseEvent> ForPlayer, List<BaseEvent> ForRoom);
}
