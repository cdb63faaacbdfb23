/*
 * Holds the delayed steps of one kind of computer player: setup of villages, cities and first
 * roads, then planning and playing actions. Each record hands its player's id to the base record.
 */
using TessavenGameplay.Bot.Bot1.Actions;

namespace TessavenGameplay.Triggers.Delay.Bot.B1;

/// <summary>Plays the next action of a plan.</summary>
public sealed record Bot1ActionTrigger(Guid PlayerId, Bot1OrderedActions BestAction) : BaseBotDelayTrigger(PlayerId);

/// <summary>Plans again once a plan is used up.</summary>
public sealed record Bot1ProcessPlayableActionsBasedOnPriorityTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);

public sealed record Bot1ProcessVillageSetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);

public sealed record Bot1ProcessCitySetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);

/// <summary>
/// The road step depends on the building before it, so it carries that node's position and whether
/// a village stands there.
/// </summary>
public sealed record Bot1InitialRoadSetupTrigger(Guid PlayerId, NodeCoordinateModel Position, bool IsVillage)
    : BaseBotDelayTrigger(PlayerId);

public sealed record Bot1CompleteVillageSetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);

public sealed record Bot1CompletePlayerCitySetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);
