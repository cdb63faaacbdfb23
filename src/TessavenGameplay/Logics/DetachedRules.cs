/*
 * Builds a rules engine around the given content and hands out logics from it, with no room or
 * players behind it. The configuration service is real, while the event and inner-actions ports
 * are filled by a host that does nothing. Callers pass in their own state and read the results
 * from it or from return values, as nothing is sent.
 */
using TessavenGameplay.Extensions.DevCards.Actions;
using TessavenGameplay.Triggers.Delay.Bot;

namespace TessavenGameplay.Logics;

/// <summary>Rule logics outside any match, for a client that wants to ask them about its own copy of one.</summary>
public static class DetachedRules
{
    /// <summary>
    /// Each call makes a new engine, so logics from two calls do not share collaborators.
    /// </summary>
    public static Task<T> Get<T>(TessavenConfigDto content) => Engine(content).GetLogic<T>();

    /// <summary>The card effects and their checks, made with the collaborators of an engine of their own.</summary>
    public static async Task<DevCardAction> CardActions(TessavenConfigDto content)
    {
        // One engine serves all the lookups, so the card effects and their checks work with the
        // same set of logics; the engine itself is passed along as well.
        var engine = Engine(content);
        return new DevCardAction(
            await engine.GetLogic<IPlayersLogic>(), await engine.GetLogic<IBuildingLogic>(),
            await engine.GetLogic<ICultureLogic>(), await engine.GetLogic<IRaidLogic>(),
            await engine.GetLogic<IResourcesLogic>(), await engine.GetLogic<IBarbariansLogic>(), engine,
            await engine.GetLogic<IEventTessavenService>(), await engine.GetLogic<IMapper>(),
            await engine.GetLogic<ITessavenConfigService>(), await engine.GetLogic<ITessavenJsonSerializer>(),
            await engine.GetLogic<IRandomLogic>());
    }

    private static TessavenLogicManager Engine(TessavenConfigDto content)
    {
        var engine = new TessavenLogicManager();
        var nobody = new AbsentHost();
        // The ports are added before any logic is asked for, since logics fetch their
        // collaborators from the engine.
        engine.AddLogic(typeof(ITessavenConfigService), new TessavenConfigService(content));
        engine.AddLogic(typeof(IEventTessavenService), nobody);
        engine.AddLogic(typeof(IInnerActionsLogic), nobody);
        return engine;
    }

    /// <summary>
    /// Completed tasks let awaiting rules run on as if delivered.
    /// </summary>
    private sealed class AbsentHost : IEventTessavenService, IInnerActionsLogic
    {
        public Task SendEventToRoomAsync<T>(Guid roomId, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
            Task.CompletedTask;

        public Task SendEventToUserAsync<T>(string? connectionId, T @event, TessavenRoomEventType tag) where T : BaseEvent =>
            Task.CompletedTask;

        /// <summary>
        /// The delayed trigger is dropped, so no computer player's step follows.
        /// </summary>
        public Task InvokeScheduleCommand(BaseBotDelayTrigger trigger, TimeSpan timeSpan) => Task.CompletedTask;

        public Task InvokeGameFinished(GameCompleteStatsDto model) => Task.CompletedTask;

        public Task InvokePlayerTurnStarted(Guid id, TessavenStateType stateType) => Task.CompletedTask;
    }
}
