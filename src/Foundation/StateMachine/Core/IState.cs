namespace Foundation.StateMachine.Core;

/// <summary>Data handed to a state when it is entered.</summary>
public interface IPayload;

public interface IState
{
    IReadOnlyList<Type> AllowedTransitions { get; }

    void OnEnter(IPayload? payload);
}

/// <summary>A state with something to do when it is left.</summary>
public interface IExit
{
    void OnExit();
}

public abstract class BaseState : IState
{
    public virtual IReadOnlyList<Type> AllowedTransitions => [];

    public abstract void OnEnter(IPayload? payload);
}
