using TessavenGameplay.Bot.Bot1.Actions;

namespace TessavenGameplay.Triggers.Delay.Bot.B1;

/// <summary>Plays the next action of a plan.</summary>
public sealed record Bot1ActionTrigger(Guid PlayerId, Bot1OrderedActions BestAction) : BaseBotDelayTrigger(PlayerId);
