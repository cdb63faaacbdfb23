/*
 * Asks for auto-trade data for the given resources, naming no player.
 */
namespace TessavenGameplay.Triggers;

public sealed record GetAutoTradeDataTrigger(IEnumerable<ResourceWithAmountModel> RequiredResources) : BaseTrigger;
