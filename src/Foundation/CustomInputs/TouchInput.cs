/*
 * Turns the raw touches into the single pointer that IInput offers. Tick stores the position, the
 * delta and the double tap, so those values stand still between ticks, while the buttons and the
 * pinch read raw.Touches at the moment of the call. Lookups by index go through Finger, which
 * gives null for a blocked index, and the callers turn that null into false or a zero delta.
 */
using System.Numerics;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;

namespace Foundation.CustomInputs;

public sealed class TouchInput(RawInput raw, FrameLoop loop) : IInput
{
    public const int MaxNumberOfTouches = 2;
    public const float DoubleTapDelay = 0.3f;
    public const float DoubleTapTrashHold = 24;
    public const float DoubleTapTrashHoldSqr = DoubleTapTrashHold * DoubleTapTrashHold;

    private float _lastTapTime;
    private Vector3 _lastClickPosition;

    public bool IsActive { get; set; } = true;

    public Vector3 Position { get; private set; }

    public Vector3 DeltaPosition { get; private set; }

    /// <summary>
    /// The current gap between the first two fingers less their gap before the last movement: 100
    /// pixels now and 90 before give 10, and closing fingers give a negative value.
    /// </summary>
    public float PinchScroll => raw.Touches is [var first, var second, ..]
        ? Vector2.Distance(first.Position, second.Position) - Vector2.Distance(PreviousPosition(first), PreviousPosition(second))
        : 0;

    public bool IsDoubleTap { get; private set; }

    public bool IsPinch => PinchScroll != 0;

    public bool IsButtonDown(int index) => Finger(index)?.Phase is TouchPhase.Began;

    public Vector3 DeltaPositionIndex(int index) => new(Finger(index)?.DeltaPosition ?? Vector2.Zero, 0);

    /// <summary>
    /// A finger that has just landed is in phase Began, so it answers IsButtonDown but not yet
    /// this.
    /// </summary>
    public bool IsButton(int index) => Finger(index)?.Phase is TouchPhase.Moved or TouchPhase.Stationary;

    public bool IsButtonUp(int index) => Finger(index)?.Phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>
    /// With three fingers down the limit is Math.Min(3, 2) = 2, so index 2 is blocked although the
    /// touch exists.
    /// </summary>
    public bool IsBlocked(int index) => index < 0 || index >= Math.Min(raw.Touches.Count, MaxNumberOfTouches);

    public void Tick()
    {
        var isFollowed = raw.Touches.Count is > 0 and <= MaxNumberOfTouches;
        // Without a followed touch, the last position stays and only the delta drops to zero. This
        // must precede DetectDoubleTap, which measures from Position.
        if (isFollowed)
            Position = new Vector3(raw.Touches[0].Position, 0);
        DeltaPosition = isFollowed ? DeltaPositionIndex(0) : Vector3.Zero;
        DetectDoubleTap();
    }

    // A recognised pair sets the last tap to time zero, so a third tap starts a new pair.
    private void DetectDoubleTap()
    {
        IsDoubleTap = false;
        if (!IsButtonDown(0))
            return;

        var time = (float)loop.RealTime;
        if (time - _lastTapTime < DoubleTapDelay
            && Vector3.DistanceSquared(Position, _lastClickPosition) < DoubleTapTrashHoldSqr)
        {
            _lastTapTime = 0;
            IsDoubleTap = true;
            return;
        }

        _lastTapTime = time;
        _lastClickPosition = Position;
    }

    private static Vector2 PreviousPosition(Touch touch) => touch.Position - touch.DeltaPosition;

    private Touch? Finger(int index) => IsBlocked(index) ? null : raw.Touches[index];
}
