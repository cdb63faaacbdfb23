using TessavenGameplay.Triggers.Delay.Bot;

namespace TessavenGameplay.Logics;

/// <summary>Rule logics outside any match, for a client that wants to ask them about its own copy of one.</summary>
public static class DetachedRules
{
    public static Task<T> Get<T>(TessavenConfigDto content)
    {
        var engine = new TessavenLogicManager();
        var nobody = new AbsentHost();
        engine.AddLogic(typeof(ITessavenConfigService), new TessavenConfigService(content));
        engine.AddLogic(typeof(IEventTessavenService), nobody);
        engine.AddLogic(typeof(IInnerActionsLogic), nobody);
        return engine.GetLogic<T>();
    }

    private sealed class AbsentHost : IEventTessavenService, IInnerActionsLogic
    {
        public Task SendEventToRoomAsync<T>(Guid roomId, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
            Task.CompletedTask;

        public Task SendEventToUserAsync<T>(string? connectionId, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
            Task.CompletedTask;

        public Task InvokeScheduleCommand(BaseBotDelayTrigger trigger, TimeSpan timeSpan) => Task.CompletedTask;

        public Task InvokeGameFinished(GameCompleteStatsDto model) => Task.CompletedTask;

        public Task InvokePlayerTurnStarted(Guid id, TessavenStateType stateType) => Task.CompletedTask;
    }
}
