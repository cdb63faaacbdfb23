namespace SharedModule.Multiplayer.Operations;

/// <summary>The only argument of a hub method.</summary>
public abstract class BaseOperation;
