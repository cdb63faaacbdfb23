namespace TessavenGameplay.Triggers;

/// <summary>A logic's request to store the state that it has changed. Every state takes it.</summary>
public sealed record StateUpdatedTrigger(TessavenStateModel State) : BaseTrigger;
