namespace TessavenGameplay.Core;

/// <summary>
/// A state with a table of handlers. A handler reads a copy of the model, has the logics change it, and stores it.
/// </summary>
public abstract class BaseState : IState
{
    private readonly Dictionary<Type, Func<BaseTrigger, Task>> _triggerConfigurations = [];
    private Func<TessavenStateModel, Task> _stateUpdated = null!;
    private Func<Type, Task> _enterState = null!;
    private Func<Task<TessavenStateModel>> _getTessavenState = null!;

    public abstract TessavenStateType StateType { get; }

    /// <summary>The states that follow this one.</summary>
    public abstract IReadOnlyList<Type> AllowedTransitions { get; }

    protected EngineJournal Journal { get; private set; } = null!;

    public void Setup(
        Func<TessavenStateModel, Task> stateUpdated,
        Func<Type, Task> enterState,
        Func<Task<TessavenStateModel>> getTessavenState,
        EngineJournal journal)
    {
        (_stateUpdated, _enterState, _getTessavenState, Journal) = (stateUpdated, enterState, getTessavenState, journal);
        AddTrigger<StateUpdatedTrigger>(OnStateUpdated);
        ConfigureTriggers();
    }

    public abstract Task OnEnter(TessavenStateModel stateModel);

    public Task Trigger(BaseTrigger trigger)
    {
        if (_triggerConfigurations.TryGetValue(trigger.GetType(), out var handler))
            return handler(trigger);

        Journal.Refuse("That is not possible in this phase of the match.");
        return Task.CompletedTask;
    }

    protected abstract void ConfigureTriggers();

    /// <summary>Handles triggers of exactly this class. The first handler of a class stays.</summary>
    protected void AddTrigger<T>(Func<T, Task> handler) where T : BaseTrigger =>
        _triggerConfigurations.TryAdd(typeof(T), trigger => handler((T)trigger));

    protected Task<TessavenStateModel> GetTessavenStateModel() => _getTessavenState();

    protected virtual Task UpdateStateAsync(TessavenStateModel model) => _stateUpdated(model);

    protected Task EnterAsync<T>() where T : IState => _enterState(typeof(T));

    protected void Log(string text) => Journal.Log(text);

    private Task OnStateUpdated(StateUpdatedTrigger trigger) => UpdateStateAsync(trigger.State);
}
