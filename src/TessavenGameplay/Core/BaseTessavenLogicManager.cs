/*
 * Entering a state creates it on first use, lets the old one exit, stores a model that carries the
 * new phase and only then runs the new state's OnEnter. Triggers go to whichever state is current,
 * and states write back through UpdateStateModelAsync, which replaces the whole model. Logics and
 * states are built by reflection and cached, so a host's ports have to be added before the first
 * logic that needs them is requested. GetTessavenStateAsync gives out copies, so a change made to
 * one counts only once it is stored.
 */
using TessavenGameplay.States;

namespace TessavenGameplay.Core;

/// <summary>Runs one match: keeps its model, creates its logics and states, and routes triggers to the current state.</summary>
public abstract class BaseTessavenLogicManager : ITessavenLogicProvider
{
    private TessavenStateModel _tessavenState = new();
    private readonly Dictionary<Type, ILogic> _logics = [];
    private readonly Dictionary<Type, IState> _states = [];
    private IState? _currentState;
    /// <summary>
    /// Held for one copy or one assignment of the model. It is not reentrant, so nothing that runs
    /// while it is held may call GetTessavenStateAsync or UpdateStateModelAsync.
    /// </summary>
    private readonly SemaphoreSlim _semaphore = new(1, 1);
    private readonly ITessavenMapper _mapper;

    protected BaseTessavenLogicManager()
    {
        TessavenInitializer.Initialize();
        _mapper = new TessavenMapper();
        // Registered as a ready instance, so a constructor that asks for IMapper gets this object
        // and the binding table is not consulted.
        AddLogic(typeof(IMapper), _mapper);
    }

    protected IMapper Mapper => _mapper;

    public virtual async Task<T> GetLogic<T>() => (T)await GetOrCreateLogics(typeof(T));

    /// <summary>
    /// Until a first state has been entered there is nobody to ask, and the trigger is dropped as a
    /// completed task.
    /// </summary>
    public virtual Task TriggerAsync(BaseTrigger trigger) => _currentState?.Trigger(trigger) ?? Task.CompletedTask;

    /// <summary>Adds or replaces a logic, which is used as it is given, without being initialised.</summary>
    public virtual void AddLogic(Type interfaceType, ILogic logic) => _logics[interfaceType] = logic;

    public virtual List<object> ConfigureLogics(List<object> logics) => logics;

    public virtual async Task<TessavenStateModel> GetTessavenStateAsync()
    {
        await _semaphore.WaitAsync();
        try
        {
            // Copied while the semaphore is held, so the model cannot be replaced halfway; the
            // finally block releases it even if Copy throws.
            return _tessavenState.Copy();
        }
        finally
        {
            _semaphore.Release();
        }
    }

    public Task EnterAsync<T>() where T : IState => EnterAsync(typeof(T));

    public async Task EnterAsync(Type stateClass)
    {
        Log($"Enter state: {stateClass.Name}");
        var state = await GetOrCreateState(stateClass);
        await ChangeState(state);
        // The field is read after ChangeState, so the hook sees the model that already has the new
        // phase.
        await state.OnEnter(_tessavenState);
    }

    /// <summary>Makes the state of a phase current without running any hook.</summary>
    public async Task EnterSilentAsync(TessavenStateType stateType) =>
        await UpdateStateAsync(await GetOrCreateState(ClassOf(stateType)));

    private async Task<IState> GetOrCreateState(Type stateClass)
    {
        if (_states.TryGetValue(stateClass, out var state))
            return state;

        _states[stateClass] = state = (IState)await CreateInstance(stateClass);
        // Runs only for a new instance, as it fills the state's handler table; a state entered
        // again keeps its handlers and its fields.
        state.Setup(UpdateStateModelAsync, EnterAsync, GetTessavenStateAsync);
        return state;
    }

    private async Task<ILogic> GetOrCreateLogics(Type identity)
    {
        if (_logics.TryGetValue(identity, out var logic))
            return logic;

        // Registered before it is initialised, so that logics can ask for each other in a cycle.
        _logics[identity] = logic = (ILogic)await CreateInstance(identity);
        await logic.Initialize(this);
        return logic;
    }

    private async Task<object> CreateInstance(Type identity)
    {
        // An interface without a binding throws here. A concrete class stands for itself, which is
        // how states are built.
        var type = identity.IsInterface ? TessavenInitializer.Get(identity) : identity;
        // A public parameterless constructor wins; otherwise there must be exactly one public
        // constructor, as Single throws on none or several.
        var constructor = type.GetConstructor(Type.EmptyTypes) ?? type.GetConstructors().Single();
        var arguments = new List<object>();
        // Arguments are resolved before the object exists and is registered, so two classes must
        // not need each other through their constructors. Only Initialize may close a cycle.
        foreach (var parameter in constructor.GetParameters())
            arguments.Add(await GetOrCreateLogics(parameter.ParameterType));
        return constructor.Invoke([.. arguments]);
    }

    private async Task ChangeState(IState state)
    {
        Log($"ChangeState to {state.GetType().Name}");
        // The old state is still the current one during its OnExit, so a trigger raised there
        // comes back to it.
        if (_currentState is IExit leaving)
            await leaving.OnExit();
        (_currentState as IDisposable)?.Dispose();
        await UpdateStateAsync(state);
    }

    private async Task UpdateStateAsync(IState state)
    {
        _currentState = state;
        var model = await GetTessavenStateAsync();
        // The phase is set on a copy that then replaces the model, so a model handed out earlier
        // keeps its old phase.
        model.TessavenStateType = state.StateType;
        await UpdateStateModelAsync(model);
    }

    /// <summary>Keeps the very object given, not a copy.</summary>
    public async Task UpdateStateModelAsync(TessavenStateModel model)
    {
        await _semaphore.WaitAsync();
        _tessavenState = model;
        _semaphore.Release();
    }

    public static void Log(string text) => Console.WriteLine(text);

    /// <summary>Hands an operation of the host to the current state; a match that is over takes none.</summary>
    protected async Task Perform(BaseTrigger trigger)
    {
        if (_tessavenState.IsFinished)
            return;

        await TriggerAsync(trigger);
    }

    /// <summary>
    /// Serves EnterSilentAsync. A phase without an arm throws, so a new phase that is to be entered
    /// silently needs its class here.
    /// </summary>
    private static Type ClassOf(TessavenStateType stateType) => stateType switch
    {
        TessavenStateType.Initialize => typeof(InitializeState),
        TessavenStateType.AwaitingPlayers => typeof(AwaitingPlayersState),
        TessavenStateType.InitialVillageBuilding => typeof(InitialVillageSetupState),
        TessavenStateType.InitialCityBuilding => typeof(InitialCitySetupState),
        TessavenStateType.PlayerRound => typeof(PlayerRoundState),
        TessavenStateType.PrepairGame => typeof(PrepairGameState),
        _ => throw new ArgumentOutOfRangeException(nameof(stateType), stateType, null),
    };
}
