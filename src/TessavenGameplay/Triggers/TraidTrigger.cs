namespace TessavenGameplay.Triggers;

/// <summary>No state takes this trigger.</summary>
public sealed record TraidTrigger : BaseTrigger;
