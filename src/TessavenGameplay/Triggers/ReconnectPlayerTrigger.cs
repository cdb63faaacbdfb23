/*
 * Carries a returning player's id and a connection id that may be null.
 */
namespace TessavenGameplay.Triggers;

public sealed record ReconnectPlayerTrigger(Guid PlayerId, string? ConnectionId) : BaseTrigger;
