using SharedModule.DTOs.Tessaven;
using SharedModule.Multiplayer.Events;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Models;
using TessavenGameplay.Services;
using TessavenGameplay.SharedModule.Enums;
using TessavenGameplay.Triggers.Delay.Bot;

namespace Tessaven.Tools.Simulation;

/// <summary>
/// The engine's ports on a virtual clock: delayed steps wait in a queue, and events are kept for one operation.
/// </summary>
internal sealed class MatchHost : IInnerActionsLogic, IEventTessavenService
{
    private readonly PriorityQueue<BaseBotDelayTrigger, TimeSpan> _scheduled = new();
    private TimeSpan _now;

    public List<(BaseEvent Event, bool ToRoom)> Events { get; } = [];

    /// <summary>The delayed steps scheduled so far.</summary>
    public int StepsScheduled { get; private set; }

    public Guid Mover { get; private set; }

    public TessavenStateType Phase { get; private set; }

    /// <summary>The turns of play begun so far.</summary>
    public int Turns { get; private set; }

    /// <summary>Moves the clock on to the next delayed step.</summary>
    public BaseBotDelayTrigger? NextStep()
    {
        if (!_scheduled.TryDequeue(out var step, out var due))
            return null;
        _now = due;
        return step;
    }

    public Task InvokeScheduleCommand(BaseBotDelayTrigger trigger, TimeSpan timeSpan)
    {
        _scheduled.Enqueue(trigger, _now + timeSpan);
        StepsScheduled++;
        return Task.CompletedTask;
    }

    public Task InvokeGameFinished(GameCompleteStatsDto model) => Task.CompletedTask;

    public Task InvokePlayerTurnStarted(Guid id, TessavenStateType stateType)
    {
        // A reconnect announces the running turn again.
        if (stateType == TessavenStateType.PlayerRound && (id, stateType) != (Mover, Phase))
            Turns++;
        (Mover, Phase) = (id, stateType);
        return Task.CompletedTask;
    }

    public Task SendEventToRoomAsync<T>(Guid guidRoomId, T @event, TessavenRoomEventType tessavenRoomEventType)
        where T : BaseEvent =>
        Keep(@event, toRoom: true);

    public Task SendEventToUserAsync<T>(
        string? connectionId, T @event, TessavenRoomEventType tessavenRoomEventType) where T : BaseEvent =>
        Keep(@event, toRoom: false);

    private Task Keep(BaseEvent @event, bool toRoom)
    {
        Events.Add((@event, toRoom));
        return Task.CompletedTask;
    }
}
