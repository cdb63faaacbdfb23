namespace TessavenGameplay.Services;

/// <summary>The host's port through which every event leaves the engine. Each send is awaited before the next.</summary>
public interface IEventTessavenService : ILogic
{
    Task SendEventToRoomAsync<T>(Guid guidRoomId, T @event, TessavenRoomEventType tessavenRoomEventType) where T : BaseEvent;

    Task SendEventToUserAsync<T>(string? connectionId, T @event, TessavenRoomEventType tessavenRoomEventType) where T : BaseEvent;
}
