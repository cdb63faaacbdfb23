using System.Numerics;

namespace Foundation.CustomInputs;

/// <summary>The player's pointer, in window pixels from the top left. An index is a mouse button or a finger.</summary>
public interface IInput
{
    /// <summary>While false, the values of a tick stay frozen; the buttons and the pinch still answer.</summary>
    bool IsActive { get; set; }

    Vector3 Position { get; }

    Vector3 DeltaPosition { get; }

    /// <summary>The pixels by which two fingers spread in this frame, or the wheel's equivalent.</summary>
    float PinchScroll { get; }

    bool IsDoubleTap { get; }

    bool IsPinch { get; }

    bool IsButtonDown(int index);

    Vector3 DeltaPositionIndex(int index);

    bool IsButton(int index);

    bool IsButtonUp(int index);

    void Tick();
}
