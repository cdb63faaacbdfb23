using System.Numerics;
using Foundation.FSM;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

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
    private CancellationTokenSource? _cancellationTokenSource;

    protected IGameFocusControlElement FocusElement => focusElement;

    protected Node Map => focusElement.Element;

    protected bool IsStateCompleted { get; set; }

    /// <summary>Of this showing of the state: it is cancelled when the state is left, or when its caller cancels.</summary>
    protected CancellationToken Token => _cancellationTokenSource?.Token ?? CancellationToken.None;

    // Not HasFlag, which boxes both sides until the runtime has optimised this rarely called code.
    public virtual bool CanChange(GameFocusStateType nextState) =>
        (IsStateCompleted || !transitions.IsStateMustBeFinished) && (transitions.PossibleTransitionTo & nextState) == nextState;

    public virtual Task Enter(GameplayFocusStateData? args, CancellationToken cancellation)
    {
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        return Task.CompletedTask;
    }

    public abstract GameFocusStateType Execute();

    public virtual Task Exit()
    {
        if (_cancellationTokenSource is { } source)
        {
            source.Cancel();
            source.Dispose();
            _cancellationTokenSource = null;
        }

        return Task.CompletedTask;
    }

    /// <summary>Runs a timed state's animation on the state's token and then <paramref name="onFinished"/>.</summary>
    /// <remarks>
    /// A cancelled animation ends the chain silently. One that fails is over too, or the camera would never come back
    /// to the player; its failure is still reported.
    /// </remarks>
    protected void RunToEnd(Func<CancellationToken, Task> animation, Action onFinished)
    {
        var token = Token;
        Run().Forget();

        async Task Run()
        {
            try
            {
                await animation(token);
            }
            finally
            {
                if (!token.IsCancellationRequested)
                    onFinished();
            }
        }
    }
}
