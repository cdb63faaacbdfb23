namespace TessavenGameplay.Triggers.Delay.Bot.B1;

/// <summary>Plans again once a plan is used up.</summary>
public sealed record Bot1ProcessPlayableActionsBasedOnPriorityTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);
