/*
 * Checks how mouse and touch events become taps, pointer positions and pinches. Events go through
 * Send into a RawInput queue, and one step of the frame loop then makes them visible to the input
 * under test. Which events share a Send therefore decides which of them fall into the same frame.
 */
using System.Numerics;
using Foundation.CustomInputs;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;

namespace Foundation.Tests.CustomInputs;

public sealed class InputTests
{
    private static readonly Vector2 Start = new(100, 100);

    private readonly FrameLoop _loop = new(new VirtualClock(), new MemoryLog());
    private readonly RawInput _raw;

    public InputTests() => _raw = new RawInput(_loop) { IsMultiTouchEnabled = true };

    /// <summary>
    /// The rows lie on both sides of the limits: a mouse may move 10 but not 13 between presses, a
    /// finger 20 but not 30, and a pause of 0.35 is too long even in the same place.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 0.25, true)]
    [InlineData(false, 13, 0.1, false)]
    [InlineData(true, 20, 0.25, true)]
    [InlineData(true, 30, 0.1, false)]
    [InlineData(true, 0, 0.35, false)]
    public void Two_presses_close_in_place_and_time_are_one_double_tap(bool isTouch, float distance, double pause, bool isDouble)
    {
        var input = Manage(isTouch ? new TouchInput(_raw, _loop) : new MouseInput(_raw, _loop));
        var doubleTaps = 0;
        // Counting in each frame also catches a double tap that is reported for longer than one
        // frame.
        _loop.Updated += _ => doubleTaps += input.IsDoubleTap ? 1 : 0;

        Tap(isTouch, Start);
        _loop.Advance(pause);
        Tap(isTouch, Start + new Vector2(distance, 0));
        // After a double tap the third press lands on the same spot and must not count as another.
        // Otherwise it lands at least 50 away from the second, so that it cannot form a pair
        // itself.
        Tap(isTouch, Start + new Vector2(isDouble ? distance : -50, 0));

        Assert.Equal(isDouble ? 1 : 0, doubleTaps);
    }

    [Fact]
    public void An_inactive_mouse_is_frozen_but_its_wheel_still_answers()
    {
        var mouse = Manage(new MouseInput(_raw, _loop));
        Send(InputEvent.MouseMove(Start));
        Send(InputEvent.MouseMove(new(110, 95)));
        mouse.IsActive = false;

        // The wheel event carries the position zero. The pointer must still keep 110, 95 and its
        // last movement of 10, -5, while the two notches are turned into pinch pixels.
        Send(InputEvent.Wheel(Vector2.Zero, new(0, 2)));

        Assert.Equal((new Vector3(110, 95, 0), new Vector3(10, -5, 0)), (mouse.Position, mouse.DeltaPosition));
        Assert.Equal(2 * MouseInput.PinchPixelsPerNotch, mouse.PinchScroll);
    }

    [Fact]
    public void With_three_fingers_the_pointer_rests_while_the_first_two_still_pinch()
    {
        var touch = Manage(new TouchInput(_raw, _loop));
        Send(Finger(InputEventKind.TouchDown, 0, 100), Finger(InputEventKind.TouchDown, 1, 200));
        Send(Finger(InputEventKind.TouchDown, 2, 300));
        Assert.False(touch.IsButtonDown(2));

        // The gap between the first two fingers grows from 100 to 120, which gives the pinch of
        // 20. Position.X stays at 100 although the first finger is now at 90.
        Send(Finger(InputEventKind.TouchMove, 0, 90), Finger(InputEventKind.TouchMove, 1, 210));

        Assert.Equal((20f, 100f, Vector3.Zero), (touch.PinchScroll, touch.Position.X, touch.DeltaPosition));
    }

    private static InputEvent Finger(InputEventKind kind, int finger, float x) => InputEvent.Touch(kind, finger, new(x, 0));

    private IInput Manage(IInput input) => new InputManager(input, _loop).Input;

    private void Tap(bool isTouch, Vector2 place)
    {
        // Press and release go in separate sends, so they fall into two frames.
        Send(isTouch ? InputEvent.Touch(InputEventKind.TouchDown, 0, place) : InputEvent.MouseDown(place));
        Send(isTouch ? InputEvent.Touch(InputEventKind.TouchUp, 0, place) : InputEvent.MouseUp(place));
    }

    private void Send(params InputEvent[] events)
    {
        // The whole group is queued before the single step, so two finger moves count as one
        // pinch.
        Array.ForEach(events, _raw.Enqueue);
        _loop.Step();
    }
}
