/*
 * Carries the resources that a player discards, as a sequence.
 */
namespace TessavenGameplay.Triggers;

public sealed record ResourceDiscardTrigger(Guid PlayerId, IEnumerable<ResourceWithAmountConfigDto> ResourceDiscard)
    : BaseTrigger;
