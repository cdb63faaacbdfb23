/*
 * Covers the camera states that the player drives or that act at once: idle, reset and smooth
 * zoom. The base's Enter clears the completed mark and calls OnEnter, where each state does its
 * setup; Execute then names the state wanted next. Zoom and idle share the switch on the control
 * element: what zoom turns off on entry, its own Exit turns on again.
 */
using System.Numerics;
using Foundation.CustomInputs;
using Foundation.GUI.States.Gameplay.GameplayFocus.Effects;
using Foundation.GUI.States.Gameplay.GameplayFocus.Settings;

namespace Foundation.GUI.States.Gameplay.GameplayFocus.States;

public sealed class GameplayIdleMapState(GameplayStateTransitionSettings transitions, IGameFocusControlElement controlElement)
    : GameplayFocusState(transitions, controlElement)
{
    public override GameFocusStateType Execute() => GameFocusStateType.Idle;

    protected override void OnEnter(GameplayFocusStateData? args, CancellationToken cancellation) => FocusElement.TurnOn();
}

/// <summary>Shows the whole board at once.</summary>
public sealed class GameplayResetMapState(
    GameplayStateTransitionSettings transitions, IGameFocusControlElement controlElement, IGeneralMapStateSettingsData settings)
    : GameplayFocusState(transitions, controlElement)
{
    /// <summary>
    /// Stays open because this state never completes, and transitions that demand a finished state
    /// would otherwise never let it go.
    /// </summary>
    public override bool CanChange(GameFocusStateType nextState) => true;

    public override GameFocusStateType Execute() => GameFocusStateType.Idle;

    /// <summary>
    /// Min finds the smallest zoom whatever the order of the steps, but it throws on an empty list.
    /// </summary>
    protected override void OnEnter(GameplayFocusStateData? args, CancellationToken cancellation) =>
        (Map.Position, Map.Scale) = (Vector2.Zero, settings.ZoomSettings.Steps.Min(step => step.Zoom));
}

/// <summary>Follows a pinch or the wheel, scaling the content about its middle.</summary>
public sealed class GameplaySmoothZoomState(
    GameplayStateTransitionSettings transitions, IGameFocusControlElement focusElement,
    IGeneralMapStateSettingsData settings, IInput input)
    : GameplayFocusState(transitions, focusElement)
{
    private const float Sensitivity = 0.01f;

    private readonly float _minZoom = settings.ZoomSettings.Steps[0].Zoom;
    private readonly float _maxZoom = settings.ZoomSettings.Steps[^1].Zoom;

    /// <summary>
    /// Holding button 0 keeps the zoom in place even where the transitions would allow the change.
    /// </summary>
    public override bool CanChange(GameFocusStateType nextState) => base.CanChange(nextState) && !input.IsButton(0);

    public override GameFocusStateType Execute()
    {
        var delta = input.PinchScroll * Sensitivity;
        // Each axis is clamped by itself: with a ceiling of 2, scales of 1.9 and 1.5 and a delta
        // of 0.2 give 2 and 1.7.
        Map.ScaleXY = new(Clamp(Map.ScaleXY.X + delta), Clamp(Map.ScaleXY.Y + delta));
        return input.IsPinch ? GameFocusStateType.Zoom : GameFocusStateType.Idle;
    }

    public override Task Exit()
    {
        FocusElement.TurnOn();
        return base.Exit();
    }

    protected override void OnEnter(GameplayFocusStateData? args, CancellationToken cancellation) => FocusElement.TurnOff();

    private float Clamp(float scale) => scale < _minZoom ? _minZoom : scale > _maxZoom ? _maxZoom : scale;
}
