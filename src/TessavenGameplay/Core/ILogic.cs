namespace TessavenGameplay.Core;

/// <summary>A rule logic or a host's port.</summary>
public interface ILogic
{
    /// <summary>
    /// Runs once for a logic that the engine creates, and never for a port. Logics ask for each other in cycles, so a
    /// collaborator obtained here may not have finished its own initialisation.
    /// </summary>
    Task Initialize(ITessavenLogicProvider logicProvider) => Task.CompletedTask;
}

/// <summary>What a logic sees of the engine.</summary>
public interface ITessavenLogicProvider
{
    Task<T> GetLogic<T>();

    Task TriggerAsync(BaseTrigger trigger);
}
