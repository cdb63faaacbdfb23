using System.Numerics;

namespace Tessaven.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger in this frame; <paramref name="DeltaPosition"/> is its movement since the previous one.</summary>
public readonly record struct Touch(long FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition = default);
