using System.Numerics;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

public interface IGameplayFocusMovementCalculator
{
    /// <summary>Where the content should stand once it has this scale; none to leave it where it is.</summary>
    Vector2? Calculate(Vector2? focusPoint, float scale);
}

public interface IGameplayFocusZoomCalculator
{
    float Calculate(FocusZoomSettings? settings);
}

public sealed class GameplayFocusMoveToCenterCalculator : IGameplayFocusMovementCalculator
{
    public Vector2? Calculate(Vector2? focusPoint, float scale) => Vector2.Zero;
}

/// <summary>Moves the content by as much as a world position lies from the middle of the screen, within its bounds.</summary>
public sealed class GameplayFocusMoveToFocusPointCalculator(Node moveObject) : IGameplayFocusMovementCalculator
{
    public Vector2? Calculate(Vector2? focusPoint, float scale) =>
        focusPoint is { } point && moveObject.Stage is { } stage
            ? moveObject.HeldInBounds(moveObject.TowardsMiddle(stage, point), scale)
            : null;
}

/// <summary>The same for a position in the window, in pixels.</summary>
public sealed class GameplayFocusMoveToClickPositionCalculator(Node moveObject) : IGameplayFocusMovementCalculator
{
    public Vector2? Calculate(Vector2? focusPoint, float scale) =>
        focusPoint is { } pixel && moveObject.Stage is { } stage
            ? moveObject.HeldInBounds(moveObject.TowardsMiddle(stage, stage.PixelToWorld(pixel)), scale)
            : null;
}

public sealed class GameplayFocusZoomDefaultCalculator(Node zoomObject) : IGameplayFocusZoomCalculator
{
    public float Calculate(FocusZoomSettings? settings) =>
        settings is null ? zoomObject.Scale : settings.Zoom + (settings.IsAdditive ? zoomObject.Scale : 0);
}

/// <summary>The step after the nearest one, and the first after the last.</summary>
public sealed class GameplayFocusZoomStepCalculator(Node zoomObject, ZoomSettings zoomSettings) : IGameplayFocusZoomCalculator
{
    private readonly IReadOnlyList<StepZoomSettings> _steps = zoomSettings.Steps;
    private readonly int _maxSteps = zoomSettings.Steps.Count;

    public float Calculate(FocusZoomSettings? settings) => _steps[(FindCurrenStep() + 1) % _maxSteps].Zoom;

    // Of equally near steps, the first counts.
    private int FindCurrenStep() => _steps.Index().MinBy(step => Math.Abs(step.Item.Zoom - zoomObject.Scale)).Index;
}

public static class MovementBoundaries
{
    /// <summary>
    /// The position at which the content would have moved a point of the screen to its middle: units of the screen are
    /// taken as those of the content's parent, whatever the content's scale.
    /// </summary>
    public static Vector2 TowardsMiddle(this Node map, Stage stage, Vector2 point) => stage.Size / 2 - point + map.Position;

    /// <summary>The nearest position at which no edge of the content, at this scale, comes inside its parent.</summary>
    public static Vector2 HeldInBounds(this Node map, Vector2 position, float scale)
    {
        var bounds = CalculateMovementBoundaries(map, map.Parent, scale);
        return Vector2.Clamp(position, -bounds, bounds);
    }

    public static Vector2 CalculateMovementBoundaries(Node map, Node? viewport, float scale) =>
        Vector2.Max((map.Size * scale - (viewport?.Size ?? Vector2.Zero)) / 2, Vector2.Zero);
}
