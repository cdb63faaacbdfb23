/*
 * Carries a computer player's delayed step that processes its village setup.
 */
namespace TessavenGameplay.Triggers.Delay.Bot.B1;

public sealed record Bot1ProcessVillageSetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);
