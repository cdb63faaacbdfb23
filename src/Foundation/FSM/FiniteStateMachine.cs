/*
 * Runs keyed states, one at a time. AddState fills the table, a call of ChangeState enters the
 * first state, and Execute then runs one tick of the current state. When that tick names another
 * key, Execute starts the change itself, without arguments. A change asks the current state for
 * leave, exits it, swaps, and enters the next.
 */
using Tessaven.Platform.Loop;

namespace Foundation.FSM;

public interface IState<TState, in TArgs> where TState : struct where TArgs : class
{
    Task Enter(TArgs? args, CancellationToken cancellation);

    Task Exit();

    /// <summary>Runs one tick and names the state that should follow it; its own key to stay.</summary>
    TState Execute();

    bool CanChange(TState nextState);
}

public interface IFiniteStateMachine<TState, TArgs> : IDisposable where TState : struct where TArgs : class
{
    void AddState(TState stateType, IState<TState, TArgs>? state);

    void Execute();

    /// <summary>A change that the current state refuses is no failure.</summary>
    Task ChangeState(TState stateType, TArgs? args, CancellationToken cancellation);
}

/// <summary>A machine whose states decide for themselves when they may be left, and for which state.</summary>
public class FiniteStateMachine<TState, TArgs> : IFiniteStateMachine<TState, TArgs> where TState : struct where TArgs : class
{
    private readonly Dictionary<TState, IState<TState, TArgs>?> _states = [];
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private IState<TState, TArgs>? _currentState;

    public TState CurrentStateType { get; private set; }

    protected IState<TState, TArgs>? CurrentState => _currentState;

    protected CancellationToken OwnToken => _cancellationTokenSource.Token;

    public void AddState(TState stateType, IState<TState, TArgs>? state)
    {
        if (!_states.TryAdd(stateType, state))
            throw new ArgumentException($"State [{stateType}] already exists");
    }

    public virtual async Task ChangeState(TState stateType, TArgs? args, CancellationToken cancellation)
    {
        if (_currentState?.CanChange(stateType) == false)
            return;
        // The lookup comes before Exit, so an unknown key throws while the current state is still
        // in place.
        if (!_states.TryGetValue(stateType, out var next))
            throw new ArgumentException($"Invalid state type: {stateType}", nameof(stateType));

        if (_currentState is not null)
            await _currentState.Exit();
        (_currentState, CurrentStateType) = (next, stateType);
        // A key may be registered with a null state. The machine then rests, as Execute has
        // nothing to run, until ChangeState is called from outside.
        if (next is not null)
            await next.Enter(args, cancellation);
    }

    public virtual void Execute()
    {
        // A state stays by naming its own key; without the comparison it could be exited and
        // entered again on each tick.
        if (_currentState?.Execute() is { } wanted && !EqualityComparer<TState>.Default.Equals(wanted, CurrentStateType))
            ChangeState(wanted, null, OwnToken).Forget();
    }

    public void Dispose()
    {
        // Cancelling tells an Enter that Execute started, and that was given OwnToken, to stop.
        // The current state is not exited.
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }
}
