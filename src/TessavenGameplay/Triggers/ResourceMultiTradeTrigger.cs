/*
 * Carries a player's trade in the form of a multi-trade model.
 */
namespace TessavenGameplay.Triggers;

public sealed record ResourceMultiTradeTrigger(Guid PlayerId, ResourceMultiTradingDto ResourceTrading)
    : BaseTrigger;
