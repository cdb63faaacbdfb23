/*
 * Implements the camera's animated states: step zoom, focus on a point, shake and automatic focus.
 * Each supplies only Animate; the timed base turns the player's control off, starts the animation,
 * and marks the state completed when the task ends without its token being cancelled. Execute then
 * asks for Idle, which turns control on again. An animation must therefore pass the token on and
 * return a task that lasts as long as its longest part.
 */
using System.Numerics;
using Foundation.GUI.Core.Feedback;
using Foundation.GUI.States.Gameplay.GameplayFocus.Effects;
using Foundation.GUI.States.Gameplay.GameplayFocus.Settings;
using Tessaven.Platform;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.States.Gameplay.GameplayFocus.States;

/// <summary>Goes to the next step of the zoom, towards the point of a double click.</summary>
public sealed class GameplayStepZoomMoveMapState(
    GameplayStateTransitionSettings transitions, IGameFocusControlElement focusElement, IGeneralMapStateSettingsData settings)
    : GameplayTimedState(GameFocusStateType.StepZoom, transitions, focusElement)
{
    protected override Task Animate(GameplayFocusStateData args, CancellationToken cancellation)
    {
        // The scale comes first because the target is worked out from it.
        var scale = new GameplayFocusZoomStepCalculator(Map, settings.ZoomSettings).Calculate(null);
        var target = new GameplayFocusMoveToClickPositionCalculator(Map).Calculate(args.FocusPoint, scale);
        // With no target the map is tweened to where it already stands, which moves nothing.
        return Task.WhenAll(
            Map.TweenPosition(target ?? Map.Position, settings.FocusDuration).SetEase(Ease.Linear).ToTask(cancellation),
            Map.TweenScale(scale, settings.FocusDuration).SetEase(Ease.Linear).ToTask(cancellation));
    }
}

/// <summary>Brings a point of the window to the middle, regardless of the edges of the board.</summary>
public sealed class GameplayFocusMapState(
    GameplayStateTransitionSettings transitions, IGameFocusControlElement focusElement, IGeneralMapStateSettingsData settings)
    : GameplayTimedState(GameFocusStateType.Focus, transitions, focusElement)
{
    /// <summary>
    /// Read once, when the state is built; with no element or stage the centre falls back to zero.
    /// </summary>
    private readonly Vector2 _screenCenter = (focusElement.Element?.Stage?.Size ?? Vector2.Zero) / 2;

    /// <summary>
    /// Shifts the map by the gap between the point and the centre. With the centre at (400, 300),
    /// the point at world (500, 300) and the map at (0, 0), the target is (-100, 0). Without a
    /// point or a stage the task is already complete, so the state is finished before Enter
    /// returns.
    /// </summary>
    protected override Task Animate(GameplayFocusStateData args, CancellationToken cancellation) =>
        args.FocusPoint is { } pixel && Map.Stage is { } stage
            ? Map.TweenPosition(_screenCenter - stage.PixelToWorld(pixel) + Map.Position, settings.FocusDuration)
                .ToTask(cancellation)
            : Task.CompletedTask;
}

public sealed class GameplayMapShakeState(
    GameplayStateTransitionSettings transitions, IGameFocusControlElement focusElement, ShakeElementsContainer shakeElements)
    : GameplayTimedState(GameFocusStateType.GameShake, transitions, focusElement)
{
    private readonly GameplayFocusShakeMulti _shake = new(shakeElements);

    protected override Task Animate(GameplayFocusStateData args, CancellationToken cancellation) =>
        args.ShakeSettings is { } profile ? _shake.Shake(profile, cancellation) : Task.CompletedTask;
}

/// <summary>Turns to an event of the match: it moves, zooms, shakes and sounds, all at once.</summary>
public sealed class GameplayAutoFocusState(
    GameplayStateTransitionSettings transitions,
    IGameFocusControlElement focusElement,
    ISoundPlayer<GameAutoFocusType> soundPlayer,
    IHapticPlayer<GameAutoFocusType> hapticPlayer,
    ShakeElementsContainer shakeElements) : GameplayTimedState(GameFocusStateType.GameFocus, transitions, focusElement)
{
    protected override Task Animate(GameplayFocusStateData args, CancellationToken cancellation)
    {
        if (args.GameFocusStateSettings is not { ZoomSettings: var zoom, MoveSettings: var move } profile)
            return Task.CompletedTask;

        var components = new GameplayAutoFocusComponentCreator(FocusElement, shakeElements).CreateComponents(args.AutoFocusType);
        var scale = components.Zoom.Calculate(zoom);
        var target = components.Movement.Calculate(args.FocusPoint, scale);
        // Either a profile without a sound or a lookup without a result leaves the focus silent.
        var clip = profile.SFX is null ? null : PlatformServices.Current.Sounds.Find(profile.SFX);
        // WhenAll waits for the slowest part, even if another has failed. A move of 0.5 delayed by
        // 0.2 is over at 0.7, yet a zoom of 1 without delay holds the state until 1.
        return Task.WhenAll(
            Map.TweenPosition(target ?? Map.Position, move.Duration).SetDelay(move.Delay).SetEase(move.Ease).ToTask(cancellation),
            Map.TweenScale(scale, zoom.Duration).SetDelay(zoom.Delay).SetEase(zoom.Ease).ToTask(cancellation),
            components.Shake.Shake(profile.ShakeSettings, cancellation),
            clip is null ? Task.CompletedTask : soundPlayer.PlaySound(clip, cancellation),
            hapticPlayer.PlayHaptic(profile.Haptics, cancellation));
    }
}
