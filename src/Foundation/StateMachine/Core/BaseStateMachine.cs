using Essentials.Interfaces;
using Foundation.Logger.Core;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.StateMachine.Core;

public interface IBaseStateMachine : IInitializable
{
    /// <summary>
    /// The state entered last. Two lobby pages hear that a match begins while one turns into the other, and only the first
    /// may enter it: a second entry would leave the match just set up.
    /// </summary>
    IState? CurrentState { get; }

    /// <summary>
    /// Leaves the current state and enters a new object of the one that is configured for <typeparamref name="T"/>.
    /// </summary>
    void Enter<T>(IPayload? payload = null) where T : IState;
}

public abstract class BaseStateMachine(IServiceProvider services) : IBaseStateMachine, ILogged
{
    private readonly Dictionary<Type, Type> _stateConfigurations = [];

    public bool IsInitialized { get; private set; }

    public IState? CurrentState { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
            return;

        SetConfigurations();
        IsInitialized = true;
    }

    public void Enter<T>(IPayload? payload = null) where T : IState
    {
        Log($"Enter state: {typeof(T).Name}");
        if (!_stateConfigurations.TryGetValue(typeof(T), out var stateClass))
            throw new InvalidOperationException($"That type is not in configuration in :{GetType().Name}");

        var state = (IState)ActivatorUtilities.CreateInstance(services, stateClass);
        OnCreatedState(state);
        ChangeState(state);
        state.OnEnter(payload);
    }

    public void Log(string logMessage) => LogUtility.Log(this, logMessage, nameof(LogGroupType.StateMachine));

    protected abstract void SetConfigurations();

    protected virtual void OnCreatedState(IState state)
    {
    }

    protected void Add<TInterface, TClass>() where TInterface : IState where TClass : BaseState, TInterface =>
        _stateConfigurations.Add(typeof(TInterface), typeof(TClass));

    private void ChangeState(IState state)
    {
        Log($"ChangeState to {state.GetType().Name}");
        (CurrentState as IExit)?.OnExit();
        (CurrentState as IDisposable)?.Dispose();
        CurrentState = state;
    }
}
