namespace TessavenGameplay.Core;

/// <summary>
/// A state with a table of handlers. A handler reads a copy of the model, has the logics change it, and stores it.
/// </summary>
public abstract class BaseState : IState
{
    private Func<TessavenStateModel, Task> _stateUpdated = null!;
    private Func<Type, Task> _enterState = null!;
    private Func<Task<TessavenStateModel>> _getTessavenState = null!;
    private readonly Dictionary<Type, Func<BaseTrigger, Task>> _triggerConfigurations = [];

    public void Setup(
        Func<TessavenStateModel, Task> stateUpdated, Func<Type, Task> enterState, Func<Task<TessavenStateModel>> getTessavenState)
    {
        (_stateUpdated, _enterState, _getTessavenState) = (stateUpdated, enterState, getTessavenState);
        AddTrigger<StateUpdatedTrigger>(OnStateUpdated);
        ConfigureTriggers();
    }

    /// <summary>A trigger of a class that this state does not handle is ignored.</summary>
    public Task Trigger(BaseTrigger trigger) =>
        _triggerConfigurations.TryGetValue(trigger.GetType(), out var handler) ? handler(trigger) : Task.CompletedTask;

    public abstract TessavenStateType StateType { get; }

    /// <summary>The states that follow this one.</summary>
    public abstract IReadOnlyList<Type> AllowedTransitions { get; }

    protected abstract void ConfigureTriggers();

    public abstract Task OnEnter(TessavenStateModel stateModel);

    protected virtual Task UpdateStateAsync(TessavenStateModel model) => _stateUpdated(model);

    protected Task EnterAsync<T>() where T : IState => _enterState(typeof(T));

    protected Task<TessavenStateModel> GetTessavenStateModel() => _getTessavenState();

    protected static void Log(string text) => Console.WriteLine(text);

    /// <summary>Handles triggers of exactly this class. The first handler of a class stays.</summary>
    protected void AddTrigger<T>(Func<T, Task> handler) where T : BaseTrigger =>
        _triggerConfigurations.TryAdd(typeof(T), trigger => handler((T)trigger));

    protected Task OnStateUpdated(StateUpdatedTrigger trigger) => UpdateStateAsync(trigger.State);
}
