/*
 * Holds the camera states that run no timed animation: idle, reset to the whole board, and zoom by
 * pinch or wheel. Enter prepares the state, Execute then answers with the state wanted next, and
 * the machine asks for a change when that differs from the current key. Zoom turns the control
 * element off during its stay, and both leaving it and entering idle turn it on.
 */
using System.Numerics;
using Foundation.CustomInputs;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

public sealed class GameplayIdleMapState(GameplayStateTransitionSettings transitions, IGameFocusControlElement controlElement)
    : GameplayFocusState(transitions, controlElement)
{
    public override Task Enter(GameplayFocusStateData? args, CancellationToken cancellation)
    {
        base.Enter(args, cancellation);
        FocusElement.TurnOn();
        return Task.CompletedTask;
    }

    /// <summary>
    /// The machine uses this class for Move as well, where the answer sends the camera on to Idle;
    /// under Idle itself it changes nothing.
    /// </summary>
    public override GameFocusStateType Execute() => GameFocusStateType.Idle;
}

/// <summary>Shows the whole board at once.</summary>
public sealed class GameplayResetMapState(
    GameplayStateTransitionSettings transitions, IGameFocusControlElement controlElement, IGeneralMapStateSettingsData settings)
    : GameplayFocusState(transitions, controlElement)
{
    /// <summary>
    /// This state never sets IsStateCompleted, so the base rule would hold the camera here if the
    /// settings demanded a finished state.
    /// </summary>
    public override bool CanChange(GameFocusStateType nextState) => true;

    public override Task Enter(GameplayFocusStateData? args, CancellationToken cancellation)
    {
        base.Enter(args, cancellation);
        (Map.Position, Map.Scale) = (Vector2.Zero, settings.ZoomSettings.Steps.Min(step => step.Zoom));
        return Task.CompletedTask;
    }

    public override GameFocusStateType Execute() => GameFocusStateType.Idle;
}

/// <summary>Follows a pinch or the wheel, scaling the content about its middle.</summary>
public sealed class GameplaySmoothZoomState(
    GameplayStateTransitionSettings transitions, IGameFocusControlElement focusElement,
    IGeneralMapStateSettingsData settings, IInput input)
    : GameplayFocusState(transitions, focusElement)
{
    /// <summary>
    /// Clamp relies on the steps rising in zoom, as the first is its floor and the last its
    /// ceiling.
    /// </summary>
    private readonly float _minZoom = settings.ZoomSettings.Steps[0].Zoom;
    private readonly float _maxZoom = settings.ZoomSettings.Steps[^1].Zoom;

    // The authored sensitivity of the zoom is not read.
    private readonly float _sensitivity = 0.01f;

    public override bool CanChange(GameFocusStateType nextState) => base.CanChange(nextState) && !input.IsButton(0);

    public override Task Enter(GameplayFocusStateData? args, CancellationToken cancellation)
    {
        base.Enter(args, cancellation);
        FocusElement.TurnOff();
        return Task.CompletedTask;
    }

    public override GameFocusStateType Execute()
    {
        // A PinchScroll of 20 adds 0.2, so a scale of 1.5 becomes 1.7, or 1.6 if that is the top
        // step.
        var delta = input.PinchScroll * _sensitivity;
        Map.ScaleXY = new(Clamp(Map.ScaleXY.X + delta), Clamp(Map.ScaleXY.Y + delta));
        return input.IsPinch ? GameFocusStateType.Zoom : GameFocusStateType.Idle;
    }

    public override Task Exit()
    {
        base.Exit();
        FocusElement.TurnOn();
        return Task.CompletedTask;
    }

    private float Clamp(float scale) => scale < _minZoom ? _minZoom : scale > _maxZoom ? _maxZoom : scale;
}
