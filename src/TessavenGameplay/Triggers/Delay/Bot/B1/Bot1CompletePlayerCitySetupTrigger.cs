/*
 * Carries a computer player's delayed step that completes its city setup.
 */
namespace TessavenGameplay.Triggers.Delay.Bot.B1;

public sealed record Bot1CompletePlayerCitySetupTrigger(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);
