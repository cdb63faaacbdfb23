namespace TessavenGameplay.Core;

/// <summary>One command on its way into the engine. A state finds the handler by the trigger's exact class.</summary>
public abstract record BaseTrigger;
