/*
 * Carries a player's resource trade, with its details in the model.
 */
namespace TessavenGameplay.Triggers;

public sealed record ResourceTradeTrigger(Guid PlayerId, ResourceTradingDto ResourceTrading) : BaseTrigger;
