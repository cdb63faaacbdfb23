using Essentials.Tools.Commands;
using Foundation.StateMachine.Core;

namespace Foundation.StateMachine.App.States;

/// <summary>A state that is on the bus from <see cref="Listen"/>, and as a rule until it is left.</summary>
public abstract class ListeningState(ICommandsProvider commands) : BaseState, IExit
{
    /// <summary>False once the state has been left, which a step that has waited must check.</summary>
    protected bool IsActive { get; private set; }

    public bool IsActiveToReceive() => IsActive;

    public virtual void OnExit()
    {
        IsActive = false;
        commands.RemoveReceiver(this);
    }

    protected void Listen()
    {
        IsActive = true;
        commands.AddReceiver(this);
    }

    /// <summary>Receives nothing more, while staying on the bus.</summary>
    protected void StopReceiving() => IsActive = false;
}
