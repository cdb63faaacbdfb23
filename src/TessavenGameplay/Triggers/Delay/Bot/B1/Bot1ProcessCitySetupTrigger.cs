/*
 * Carries a computer player's delayed step that processes its city setup.
 */
namespace TessavenGameplay.Triggers.Delay.Bot.B1;

public sealed record Bot1ProcessCitySetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);
