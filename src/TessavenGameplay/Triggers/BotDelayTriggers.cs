using TessavenGameplay.Bot.Bot1.Actions;

namespace TessavenGameplay.Triggers;

/// <summary>A computer player's next step, which the host hands back to the engine after a delay.</summary>
public abstract record BaseBotDelayTrigger(Guid PlayerId) : BaseTrigger
{
    /// <summary>The pause before each step, so that people can follow what happens.</summary>
    public static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(1200);
}

public sealed record BotCompleteRound(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);

/// <summary>Plays the next action of a plan.</summary>
public sealed record Bot1ActionTrigger(Guid PlayerId, Bot1OrderedActions BestAction) : BaseBotDelayTrigger(PlayerId);

/// <summary>Plans again once a plan is used up.</summary>
public sealed record Bot1ProcessPlayableActionsBasedOnPriorityTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);

public sealed record Bot1ProcessVillageSetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);

public sealed record Bot1ProcessCitySetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);

public sealed record Bot1InitialRoadSetupTrigger(Guid PlayerId, NodeCoordinateModel Position, bool IsVillage)
    : BaseBotDelayTrigger(PlayerId);

public sealed record Bot1CompleteVillageSetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);

public sealed record Bot1CompletePlayerCitySetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);
