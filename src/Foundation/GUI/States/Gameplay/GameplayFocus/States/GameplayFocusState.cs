using System.Numerics;
using Foundation.FSM;
using Foundation.GUI.States.Gameplay.GameplayFocus.Effects;
using Foundation.GUI.States.Gameplay.GameplayFocus.Settings;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameplayFocus.States;

public sealed record GameplayFocusStateData
{
    /// <summary>A world position for an automatic focus, and otherwise a position in the window.</summary>
    public Vector2? FocusPoint { get; init; }

    public GameFocusStateSettings? GameFocusStateSettings { get; init; }
    public ShakeProfileSettings? ShakeSettings { get; init; }
    public GameAutoFocusType AutoFocusType { get; init; }
}

/// <summary>One behaviour of the camera. Entering and leaving never wait; leaving stops what the state has started.</summary>
public abstract class GameplayFocusState(GameplayStateTransitionSettings transitions, IGameFocusControlElement focusElement)
    : IState<GameFocusStateType, GameplayFocusStateData>
{
    protected IGameFocusControlElement FocusElement => focusElement;

    protected Node Map => focusElement.Element;

    protected bool IsStateCompleted { get; set; }

    // Not HasFlag, which boxes both sides until the runtime has optimised this rarely called code.
    public virtual bool CanChange(GameFocusStateType nextState) =>
        (IsStateCompleted || !transitions.IsStateMustBeFinished) && (transitions.PossibleTransitionTo & nextState) == nextState;

    public Task Enter(GameplayFocusStateData? args, CancellationToken cancellation)
    {
        IsStateCompleted = false;
        OnEnter(args, cancellation);
        return Task.CompletedTask;
    }

    public abstract GameFocusStateType Execute();

    public virtual Task Exit() => Task.CompletedTask;

    protected abstract void OnEnter(GameplayFocusStateData? args, CancellationToken cancellation);
}

/// <summary>Keeps the player from panning while its animation runs, and then asks for Idle.</summary>
public abstract class GameplayTimedState(
    GameFocusStateType key, GameplayStateTransitionSettings transitions, IGameFocusControlElement focusElement)
    : GameplayFocusState(transitions, focusElement)
{
    // Only a state that runs an animation needs a token of its own: the player's pans and zooms come and go every frame.
    private CancellationTokenSource? _animation;

    public override GameFocusStateType Execute() => IsStateCompleted ? GameFocusStateType.Idle : key;

    public override Task Exit()
    {
        _animation?.Cancel();
        _animation?.Dispose();
        _animation = null;
        return base.Exit();
    }

    protected override void OnEnter(GameplayFocusStateData? args, CancellationToken cancellation)
    {
        FocusElement.TurnOff();
        _animation?.Dispose();
        _animation = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        Run(args ?? new(), _animation.Token).Forget();
    }

    protected abstract Task Animate(GameplayFocusStateData args, CancellationToken cancellation);

    // An animation that fails is over too, or the camera would never come back to the player.
    private async Task Run(GameplayFocusStateData args, CancellationToken cancellation)
    {
        try
        {
            await Animate(args, cancellation);
        }
        finally
        {
            IsStateCompleted |= !cancellation.IsCancellationRequested;
        }
    }
}
