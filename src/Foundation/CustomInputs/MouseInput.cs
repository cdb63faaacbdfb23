using System.Numerics;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;

namespace Foundation.CustomInputs;

public sealed class MouseInput(RawInput raw, FrameLoop loop) : IInput
{
    public const float DoubleClickDelay = 0.3f;
    public const float DoubleClickTrashHold = 12;

    /// <summary>The camera zooms by the pixels of a pinch, so a notch of the wheel counts as a pinch of this length.</summary>
    public const float PinchPixelsPerNotch = 12;

    private float _lastClickTime;
    private Vector3 _lastClickPosition;
    private Vector3 _lastPosition;

    public bool IsActive { get; set; } = true;

    public Vector3 Position { get; private set; }

    public Vector3 DeltaPosition { get; private set; }

    public float PinchScroll => raw.Scroll.Y * PinchPixelsPerNotch;

    public bool IsDoubleTap { get; private set; }

    public bool IsPinch => PinchScroll != 0;

    public bool IsButtonDown(int index) => raw.IsButtonDown((MouseButton)index);

    public Vector3 DeltaPositionIndex(int index) => DeltaPosition;

    public bool IsButton(int index) => raw.IsButton((MouseButton)index);

    public bool IsButtonUp(int index) => raw.IsButtonUp((MouseButton)index);

    public void Tick()
    {
        var pointer = new Vector3(raw.MousePosition, 0);
        DeltaPosition = pointer - _lastPosition;
        Position = pointer;
        _lastPosition = pointer;
        DetectDoubleClick();
    }

    // A recognised pair sets the last click to time zero, so a third click starts a new pair.
    private void DetectDoubleClick()
    {
        IsDoubleTap = false;
        if (!IsButtonDown(0))
            return;

        var time = (float)loop.RealTime;
        if (time - _lastClickTime < DoubleClickDelay
            && Vector3.DistanceSquared(Position, _lastClickPosition) < DoubleClickTrashHold * DoubleClickTrashHold)
        {
            _lastClickTime = 0;
            IsDoubleTap = true;
            PlatformLog.Message("[INPUT, MOUSE] DoubleTap Detected");
            return;
        }

        _lastClickTime = time;
        _lastClickPosition = Position;
    }
}
