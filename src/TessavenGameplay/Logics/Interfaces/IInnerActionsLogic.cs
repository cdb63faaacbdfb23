using TessavenGameplay.Triggers.Delay.Bot;

namespace TessavenGameplay.Logics.Interfaces;

/// <summary>The host's port for delayed steps of computer players and for notices about the match.</summary>
public interface IInnerActionsLogic : ILogic
{
    /// <summary>
    /// Completes at once; the host hands the trigger to <c>ProcessCommand</c> later, as an operation of its own.
    /// </summary>
    Task InvokeScheduleCommand(BaseBotDelayTrigger trigger, TimeSpan timeSpan);

    Task InvokeGameFinished(GameCompleteStatsDto model);

    Task InvokePlayerTurnStarted(Guid id, TessavenStateType stateType);
}
