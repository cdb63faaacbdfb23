/*
 * Feeds made-up input events to a RawInput and checks what it reports one frame at a time. Each
 * test hands its events to Frame, which queues them and steps the loop once, so the assertions
 * after a call see the state of that frame alone. A call without events matters too, since it
 * shows what fades or arrives late.
 */
using System.Numerics;
using Tessaven.Platform.Input;
using Tessaven.Platform.Loop;

namespace Tessaven.Platform.Tests.Input;

public sealed class RawInputTests
{
    private readonly FrameLoop _loop = new(new VirtualClock());
    private readonly RawInput _input;

    public RawInputTests() => _input = new RawInput(_loop);

    private (bool Down, bool Held, bool Up) LeftButton =>
        (_input.IsButtonDown(MouseButton.Left), _input.IsButton(MouseButton.Left), _input.IsButtonUp(MouseButton.Left));

    [Fact]
    public void A_click_quicker_than_a_frame_is_seen_as_a_press_where_it_happened_and_then_a_release()
    {
        // Press and release share one frame, so the release is held over to the next, and the
        // position stays at the press, (10, 10), rather than (50, 50).
        Frame(InputEvent.MouseDown(new(10, 10)), InputEvent.MouseMove(new(50, 50)), InputEvent.MouseUp(new(50, 50)));
        Assert.Equal((true, true, false), LeftButton);
        Assert.Equal(new Vector2(10, 10), _input.MousePosition);

        Frame();
        Assert.Equal((false, false, true), LeftButton);

        Frame();
        Assert.Equal((false, false, false), LeftButton);
    }

    [Fact]
    public void The_wheel_adds_up_and_a_repeated_key_goes_down_only_once()
    {
        Frame(InputEvent.Wheel(default, Vector2.UnitY), InputEvent.Wheel(default, Vector2.UnitY), InputEvent.KeyDown(Key.A));
        Assert.Equal((2, true), (_input.Scroll.Y, _input.IsKeyDown(Key.A)));

        Frame(InputEvent.KeyDown(Key.A, isRepeat: true));
        // Scroll counts for one frame only, so the earlier 1 + 1 falls back to 0. The repeat
        // leaves the key held without a new press, yet still shows among the events.
        Assert.Equal((0, false, true), (_input.Scroll.Y, _input.IsKeyDown(Key.A), _input.IsKey(Key.A)));
        Assert.Equal(1, _input.Events.Length);
    }

    [Fact]
    public void Fingers_go_through_their_phases_and_keep_their_order()
    {
        Frame(Finger(InputEventKind.TouchDown, 7, 0), Finger(InputEventKind.TouchDown, 3, 100));
        Assert.Equal([TouchPhase.Began, TouchPhase.Began], _input.Touches.Select(touch => touch.Phase));

        // Two moves in one frame merge into one touch at 110 with a delta of 110 - 100 = 10.
        // Finger 7 sent nothing, yet keeps its first place as stationary.
        Frame(Finger(InputEventKind.TouchMove, 3, 104), Finger(InputEventKind.TouchMove, 3, 110));
        Assert.Equal([new(7, TouchPhase.Stationary, default), new(3, TouchPhase.Moved, new(110, 0), new(10, 0))], _input.Touches);

        Frame(Finger(InputEventKind.TouchUp, 7, 0));
        Assert.Equal(TouchPhase.Ended, _input.Touches[0].Phase);

        // A lifted finger is still listed, as ended, in the frame of its release and is gone one
        // frame later.
        Frame();
        Assert.Equal(3, Assert.Single(_input.Touches).FingerId);
    }

    private static InputEvent Finger(InputEventKind kind, long id, float x) => InputEvent.Touch(kind, id, new(x, 0));

    private void Frame(params InputEvent[] events)
    {
        Array.ForEach(events, _input.Enqueue);
        _loop.Step();
    }
}
