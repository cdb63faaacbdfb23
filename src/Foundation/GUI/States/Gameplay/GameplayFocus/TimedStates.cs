/*
 * Runs the camera's animated states: step zoom, focus on a point, shake and automatic focus. Enter
 * links a token through the base, turns the player's control off and hands the animation to
 * RunToEnd. Until that ends, Execute answers with the state's own key and the machine stays; the
 * finish callback then sets IsStateCompleted and turns the answer to Idle, whose entry turns
 * control on again. base.Enter has to come before RunToEnd, which takes its token from there.
 */
using System.Numerics;
using Foundation.GUI.Core;
using Tessaven.Platform;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

/// <summary>Goes to the next step of the zoom, towards the point of a double click.</summary>
public sealed class GameplayStepZoomMoveMapState : GameplayFocusState
{
    private readonly IGeneralMapStateSettingsData _generalSettings;
    private readonly IGameplayFocusMovementCalculator _movementCalculator;
    private readonly IGameplayFocusZoomCalculator _zoomCalculator;
    private GameFocusStateType _currentState = GameFocusStateType.StepZoom;

    public GameplayStepZoomMoveMapState(
        GameplayStateTransitionSettings transitions,
        IGameFocusControlElement focusElement,
        IGeneralMapStateSettingsData settings) : base(transitions, focusElement)
    {
        _generalSettings = settings;
        // Both calculators are given the map as it is at construction, while the tweens look it up
        // when they start.
        _movementCalculator = new GameplayFocusMoveToClickPositionCalculator(Map);
        _zoomCalculator = new GameplayFocusZoomStepCalculator(Map, settings.ZoomSettings);
    }

    /// <summary>
    /// Leaves the key and the completed mark alone, as the field initialiser or the last Exit has
    /// already set them for a fresh start.
    /// </summary>
    public override Task Enter(GameplayFocusStateData? args, CancellationToken cancellation)
    {
        base.Enter(args, cancellation);
        FocusElement.TurnOff();
        var scale = _zoomCalculator.Calculate(null);
        var target = _movementCalculator.Calculate(args?.FocusPoint, scale);
        var duration = _generalSettings.FocusDuration;
        // The state is over when both tweens are; with no target the zoom alone decides.
        RunToEnd(
            token => Task.WhenAll(
                target is { } position
                    ? Map.TweenPosition(position, duration).SetEase(Ease.Linear).ToTask(token)
                    : Task.CompletedTask,
                Map.TweenScale(scale, duration).SetEase(Ease.Linear).ToTask(token)),
            () => (IsStateCompleted, _currentState) = (true, GameFocusStateType.Idle));
        return Task.CompletedTask;
    }

    public override GameFocusStateType Execute() => _currentState;

    public override Task Exit()
    {
        // Cancels before the reset, so that a running animation finds its token cancelled in
        // RunToEnd and cannot mark the state finished afterwards.
        base.Exit();
        (IsStateCompleted, _currentState) = (false, GameFocusStateType.StepZoom);
        return Task.CompletedTask;
    }
}

/// <summary>Brings a point of the window to the middle, regardless of the edges of the board.</summary>
public sealed class GameplayFocusMapState(
    GameplayStateTransitionSettings transitions, IGameFocusControlElement focusElement, IGeneralMapStateSettingsData settings)
    : GameplayFocusState(transitions, focusElement)
{
    /// <summary>
    /// Half the stage size, taken once at construction. A stage of 800 by 600 gives (400, 300), and
    /// a point at world (300, 200) then sends a map at (50, 0) to (150, 100).
    /// </summary>
    private readonly Vector2 _screenCenter = (focusElement.Element?.Stage?.Size ?? Vector2.Zero) / 2;
    private GameFocusStateType _currentState = GameFocusStateType.Focus;

    /// <summary>
    /// The reset of the key and the mark must stay ahead of RunToEnd. Without a point the animation
    /// is already complete, so the callback runs inside that call, and a later reset would put
    /// Focus back with nothing left to end it.
    /// </summary>
    public override Task Enter(GameplayFocusStateData? args, CancellationToken cancellation)
    {
        base.Enter(args, cancellation);
        FocusElement.TurnOff();
        (_currentState, IsStateCompleted) = (GameFocusStateType.Focus, false);

        // Without a point there is nowhere to go, and the camera goes back to the player at once.
        RunToEnd(
            token => args?.FocusPoint is { } pixel && Map.Stage is { } stage
                ? Map.TweenPosition(_screenCenter - stage.PixelToWorld(pixel) + Map.Position, settings.FocusDuration)
                    .ToTask(token)
                : Task.CompletedTask,
            () => (_currentState, IsStateCompleted) = (GameFocusStateType.Idle, true));
        return Task.CompletedTask;
    }

    public override GameFocusStateType Execute() => _currentState;

    public override Task Exit()
    {
        base.Exit();
        (IsStateCompleted, _currentState) = (false, GameFocusStateType.Focus);
        return Task.CompletedTask;
    }
}

public sealed class GameplayMapShakeState(
    GameplayStateTransitionSettings transitions, IGameFocusControlElement focusElement, ShakeElementsContainer shakeElements)
    : GameplayFocusState(transitions, focusElement)
{
    private readonly GameplayFocusShakeMulti _shake = new(shakeElements);
    private GameFocusStateType _currentState = GameFocusStateType.GameShake;

    public override Task Enter(GameplayFocusStateData? args, CancellationToken cancellation)
    {
        base.Enter(args, cancellation);
        FocusElement.TurnOff();
        (IsStateCompleted, _currentState) = (false, GameFocusStateType.GameShake);
        // Cancelling a shake jumps it to its end instead of cancelling its task, so it is the
        // token check in RunToEnd that keeps the callback from running. With no profile, or no
        // element to shake, the callback runs at once.
        RunToEnd(
            token => args?.ShakeSettings is { } profile ? _shake.Shake(profile, token) : Task.CompletedTask,
            () => (IsStateCompleted, _currentState) = (true, GameFocusStateType.Idle));
        return Task.CompletedTask;
    }

    public override GameFocusStateType Execute() => _currentState;

    public override Task Exit()
    {
        base.Exit();
        (IsStateCompleted, _currentState) = (false, GameFocusStateType.GameShake);
        return Task.CompletedTask;
    }
}

/// <summary>Turns to an event of the match: it moves, zooms, shakes and sounds, all at once.</summary>
public sealed class GameplayAutoFocusState(
    GameplayStateTransitionSettings transitions,
    IGameFocusControlElement focusElement,
    ISoundPlayer<GameAutoFocusType> soundPlayer,
    IHapticPlayer<GameAutoFocusType> hapticPlayer,
    ShakeElementsContainer shakeElements) : GameplayFocusState(transitions, focusElement)
{
    private readonly GameplayAutoFocusComponentCreator _factory = new(focusElement, shakeElements);
    /// <summary>
    /// These three are replaced on each entry that has settings, because the components depend on
    /// the type of focus.
    /// </summary>
    private IGameplayFocusMovementCalculator? _movementCalculator;
    private IGameplayFocusZoomCalculator? _zoomCalculator;
    private IGameplayFocusShake? _shake;
    private GameFocusStateType _currentState = GameFocusStateType.GameFocus;

    public override Task Enter(GameplayFocusStateData? args, CancellationToken cancellation)
    {
        // Exit clears only the completed mark, so the key is set back here; otherwise a second
        // showing would answer Idle from the start.
        _currentState = GameFocusStateType.GameFocus;
        base.Enter(args, cancellation);
        FocusElement.TurnOff();
        IsStateCompleted = false;
        // Without settings nothing is started and RunToEnd is skipped, so the state has to mark
        // itself finished for the next Execute to ask for Idle.
        if (args?.GameFocusStateSettings is not { ZoomSettings: var zoom, MoveSettings: var move } profile)
        {
            (IsStateCompleted, _currentState) = (true, GameFocusStateType.Idle);
            return Task.CompletedTask;
        }

        var components = _factory.CreateComponents(args.AutoFocusType);
        (_movementCalculator, _zoomCalculator, _shake) = (components.Movement, components.Zoom, components.Shake);
        var scale = _zoomCalculator.Calculate(zoom);
        var target = _movementCalculator.Calculate(args.FocusPoint, scale);
        var clip = profile.SFX is null ? null : PlatformServices.Current.Sounds.Find(profile.SFX);
        // Kept in a local so that the animation holds this entry's shake and not a field that the
        // next entry replaces.
        var shake = _shake;
        // The parts run side by side and the callback waits for the longest: a move of 2 after a
        // delay of 1 holds the state until 3, even if the zoom is over at 1. A part that fails
        // does not cut the others short.
        RunToEnd(
            token => Task.WhenAll(
                target is { } position
                    ? Map.TweenPosition(position, move.Duration).SetDelay(move.Delay).SetEase(move.Ease).ToTask(token)
                    : Task.CompletedTask,
                Map.TweenScale(scale, zoom.Duration).SetDelay(zoom.Delay).SetEase(zoom.Ease).ToTask(token),
                shake.Shake(profile.ShakeSettings, token),
                clip is null ? Task.CompletedTask : soundPlayer.PlaySound(clip, token),
                hapticPlayer.PlayHaptic(profile.Haptics, token)),
            () => (IsStateCompleted, _currentState) = (true, GameFocusStateType.Idle));
        return Task.CompletedTask;
    }

    public override GameFocusStateType Execute() => _currentState;

    public override Task Exit()
    {
        base.Exit();
        IsStateCompleted = false;
        return Task.CompletedTask;
    }
}
