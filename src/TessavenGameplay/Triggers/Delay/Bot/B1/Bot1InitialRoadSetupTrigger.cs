/*
 * Carries the node and building kind that a delayed first road needs.
 */
namespace TessavenGameplay.Triggers.Delay.Bot.B1;

public sealed record Bot1InitialRoadSetupTrigger(Guid PlayerId, NodeCoordinateModel Position, bool IsVillage)
    : BaseBotDelayTrigger(PlayerId);
