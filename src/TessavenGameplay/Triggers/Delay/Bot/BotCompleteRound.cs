/*
 * Carries a computer player's delayed step that ends its round.
 */
namespace TessavenGameplay.Triggers.Delay.Bot;

public sealed record BotCompleteRound(Guid PlayerId) : BaseBotDelayTrigger(PlayerId);
