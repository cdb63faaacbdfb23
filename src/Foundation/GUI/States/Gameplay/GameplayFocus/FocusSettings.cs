using Foundation.GUI.Core;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

// Times are in seconds. A zoom is the scale of the board's content, at 1 of which the whole map is in sight.

public sealed record GameplayStateTransitionSettings(GameFocusStateType PossibleTransitionTo, bool IsStateMustBeFinished = false);

public interface IGeneralMapStateSettingsData
{
    ZoomSettings ZoomSettings { get; }
    float PanSensitivity { get; }

    /// <summary>How long a step of the zoom takes, and bringing a point to the middle.</summary>
    float FocusDuration { get; }

    bool IsAutoFocusEnable { get; }
}

public sealed record GeneralMapStateSettings(
    ZoomSettings ZoomSettings, float FocusDuration, bool IsAutoFocusEnable, float PanSensitivity = 0)
    : IGeneralMapStateSettingsData;

/// <param name="Steps">A double click goes through them in order; the first and the last bound the wheel.</param>
public sealed record ZoomSettings(IReadOnlyList<StepZoomSettings> Steps, float Sensitivity = 0);

public sealed record StepZoomSettings(float Zoom, float Duration = 0, Ease Ease = Ease.Linear);

/// <summary>How the camera turns to one kind of event.</summary>
public sealed record GameFocusStateSettings
{
    public FocusZoomSettings ZoomSettings { get; init; } = new();
    public FocusMovementSettings MoveSettings { get; init; } = new();

    /// <summary>The key of a sound.</summary>
    public string? SFX { get; init; }

    public ShakeProfileSettings ShakeSettings { get; init; } = new();
    public IReadOnlyList<HapticSequenceData> Haptics { get; init; } = [];
}

/// <param name="IsAdditive">Whether the zoom is added to the current one.</param>
public sealed record FocusZoomSettings(
    bool IsAdditive = false, float Zoom = 0, float Duration = 0, float Delay = 0, Ease Ease = Ease.Linear);

public sealed record FocusMovementSettings(float Duration = 0, float Delay = 0, Ease Ease = Ease.Linear);

public interface IShakeProfileSettings
{
    /// <summary>The largest displacement.</summary>
    float Strength { get; }

    float Duration { get; }

    /// <summary>The number of swings.</summary>
    int Vibrato { get; }

    /// <summary>By how many degrees the direction of a swing may vary.</summary>
    float Randomness { get; }
}

public sealed record ShakeProfileSettings : IShakeProfileSettings
{
    public float Duration { get; init; }
    public float Delay { get; init; }
    public float Strength { get; init; } = 100;
    public int Vibrato { get; init; } = 10;
    public float Randomness { get; init; } = 90;
}
