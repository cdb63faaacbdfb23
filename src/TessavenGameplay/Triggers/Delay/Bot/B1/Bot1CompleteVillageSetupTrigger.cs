/*
 * Carries a computer player's delayed step that completes its village setup.
 */
namespace TessavenGameplay.Triggers.Delay.Bot.B1;

public sealed record Bot1CompleteVillageSetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);
