namespace TessavenGameplay.Core;

/// <summary>One phase of a match.</summary>
public interface IState
{
    void Setup(
        Func<TessavenStateModel, Task> stateUpdated,
        Func<Type, Task> enterState,
        Func<Task<TessavenStateModel>> getTessavenState);

    /// <summary>Is given the stored model itself, not a copy.</summary>
    Task OnEnter(TessavenStateModel stateModel);

    Task Trigger(BaseTrigger trigger);

    TessavenStateType StateType { get; }
}

/// <summary>A state that has work to do when it is left.</summary>
public interface IExit
{
    Task OnExit();
}
