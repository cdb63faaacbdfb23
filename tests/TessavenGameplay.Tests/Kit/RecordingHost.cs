/*
 * Stands in for both the event service and the scheduler of the engine, and keeps each call in
 * memory in the order it came. Nothing is delivered or run: a test reads the lists, and takes
 * computer players' steps from Scheduled to run them itself.
 */
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Services;
using TessavenGameplay.Triggers.Delay.Bot;

namespace TessavenGameplay.Tests.Kit;

/// <param name="To">The connection of the one player who got the event; none for the whole room.</param>
public sealed record SentEvent(BaseEvent Event, TessavenRoomEventType Tag, string? To);

/// <summary>A host that writes down everything the engine asks of it.</summary>
public sealed class RecordingHost : IEventTessavenService, IInnerActionsLogic
{
    public List<SentEvent> Sent { get; } = [];
    public Queue<BaseBotDelayTrigger> Scheduled { get; } = [];
    public List<GameCompleteStatsDto> Results { get; } = [];
    public List<(Guid PlayerId, TessavenStateType Phase)> TurnsStarted { get; } = [];

    public Task SendEventToRoomAsync<T>(Guid roomId, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        Note(() => Sent.Add(new SentEvent(@event, tag, null)));

    /// <summary>
    /// A missing connection is kept as an empty string, because null in To means the whole room.
    /// </summary>
    public Task SendEventToUserAsync<T>(string? connectionId, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
        Note(() => Sent.Add(new SentEvent(@event, tag, connectionId ?? "")));

    /// <summary>
    /// The delay is dropped, so a step can be taken from the queue at once.
    /// </summary>
    public Task InvokeScheduleCommand(BaseBotDelayTrigger trigger, TimeSpan timeSpan) => Note(() => Scheduled.Enqueue(trigger));

    public Task InvokeGameFinished(GameCompleteStatsDto model) => Note(() => Results.Add(model));

    public Task InvokePlayerTurnStarted(Guid id, TessavenStateType stateType) => Note(() => TurnsStarted.Add((id, stateType)));

    /// <summary>
    /// Records before returning a finished task, so the entry is there even if the caller does not
    /// await.
    /// </summary>
    private static Task Note(Action record)
    {
        record();
        return Task.CompletedTask;
    }
}
