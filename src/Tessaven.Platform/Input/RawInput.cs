/*
 * Turns queued input events into state that code can poll, or read as a list, frame by frame.
 * Enqueue only stores an event; when the loop raises FrameStarted, BeginFrame clears what belonged
 * to the last frame and applies queued events in order until one would hide a press or release.
 * That event and those behind it wait for a later frame, which keeps their order. Held buttons and
 * keys, the mouse position and unlifted touches carry over between frames.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Tessaven.Platform.Loop;

namespace Tessaven.Platform.Input;

/// <summary>The mouse, fingers and keys as they stand in this frame, and the events that brought them there.</summary>
public sealed class RawInput
{
    private readonly Queue<InputEvent> _queued = new();
    private readonly List<InputEvent> _events = [];
    private readonly List<Touch> _touches = [];
    private readonly ButtonStates<MouseButton> _buttons = new();
    private readonly ButtonStates<Key> _keys = new();

    public RawInput(FrameLoop loop) => loop.FrameStarted += BeginFrame;

    /// <summary>This frame's events, in the order in which they happened.</summary>
    public ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(_events);

    /// <summary>Window pixels from the top left corner.</summary>
    public Vector2 MousePosition { get; private set; }

    public bool IsMouseInWindow { get; private set; }

    /// <summary>Notches of the wheel in this frame; Y is positive away from the player.</summary>
    public Vector2 Scroll { get; private set; }

    /// <summary>The fingers in the order in which they came down; a lifted one stays for that frame.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public bool IsMultiTouchEnabled { get; set; } = true;

    public bool IsButton(MouseButton button) => _buttons.Held.Contains(button);

    public bool IsButtonDown(MouseButton button) => _buttons.Pressed.Contains(button);

    public bool IsButtonUp(MouseButton button) => _buttons.Released.Contains(button);

    public bool IsKey(Key key) => _keys.Held.Contains(key);

    public bool IsKeyDown(Key key) => _keys.Pressed.Contains(key);

    /// <summary>Hands in an event for the next frame.</summary>
    public void Enqueue(InputEvent input) => _queued.Enqueue(input);

    private void BeginFrame()
    {
        _events.Clear();
        _buttons.BeginFrame();
        _keys.BeginFrame();
        Scroll = Vector2.Zero;
        // Has to run before the loop below: a finger that began last frame turns Stationary here,
        // which lets its waiting move or lift through.
        SettleTouches();

        // A click queued whole takes two frames: the press fills Pressed, which stops the loop at
        // the release, and the next frame clears Pressed and applies it.
        while (_queued.TryPeek(out var input) && !WouldHideAPress(input))
            Apply(_queued.Dequeue());
    }

    // Code that polls must see a press where it happened, and before its release, however quick the click was.
    private bool WouldHideAPress(InputEvent input) => input.Kind switch
    {
        InputEventKind.MouseMove or InputEventKind.MouseDown or InputEventKind.MouseUp =>
            _buttons.Pressed.Count + _buttons.Released.Count > 0,
        InputEventKind.TouchMove or InputEventKind.TouchUp or InputEventKind.TouchCancel =>
            IndexOfFinger(input.FingerId) is >= 0 and var index && _touches[index].Phase == TouchPhase.Began,
        _ => false,
    };

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.MouseMove or InputEventKind.MouseDown or InputEventKind.MouseUp or InputEventKind.Wheel:
                ApplyMouse(input);
                break;
            case InputEventKind.MouseLeave:
                IsMouseInWindow = false;
                break;
            case InputEventKind.TouchDown or InputEventKind.TouchMove or InputEventKind.TouchUp or InputEventKind.TouchCancel:
                // A refused touch event stays out of Events as well, so the list and Touches
                // agree.
                if (!TryApplyTouch(input))
                    return;
                break;
            case InputEventKind.KeyDown:
                // A repeat for a key already held does not count as pressed again, though it still
                // appears in Events.
                _keys.Press(input.Key);
                break;
            case InputEventKind.KeyUp:
                _keys.Release(input.Key);
                break;
        }

        _events.Add(input);
    }

    private void ApplyMouse(InputEvent input)
    {
        MousePosition = input.Position;
        IsMouseInWindow = true;
        // Sums the frame's wheel events, so 1 and 2 notches give 3; moves and buttons made by the
        // factories add zero.
        Scroll += input.Scroll;
        if (input.Kind == InputEventKind.MouseDown)
            _buttons.Press(input.Button);
        else if (input.Kind == InputEventKind.MouseUp)
            _buttons.Release(input.Button);
    }

    private bool TryApplyTouch(InputEvent input)
    {
        if (input.Kind == InputEventKind.TouchDown)
        {
            // A finger lifted in this frame is still listed and also blocks a new one until the
            // next frame.
            if (!IsMultiTouchEnabled && _touches.Count > 0)
                return false;

            _touches.Add(new Touch(input.FingerId, TouchPhase.Began, input.Position));
            return true;
        }

        var index = IndexOfFinger(input.FingerId);
        if (index < 0)
            return false;

        var phase = input.Kind switch
        {
            InputEventKind.TouchUp => TouchPhase.Ended,
            InputEventKind.TouchCancel => TouchPhase.Canceled,
            _ => TouchPhase.Moved,
        };
        var before = _touches[index];
        // The delta adds up over the frame: from 10, moves to 14 and then 20 give 4, then 4 + 20 -
        // 14 = 10.
        _touches[index] =
            new Touch(input.FingerId, phase, input.Position, before.DeltaPosition + input.Position - before.Position);
        return true;
    }

    private void SettleTouches()
    {
        // Lifted touches have to go before the loop, which would turn them Stationary and keep
        // them listed.
        _touches.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var index = 0; index < _touches.Count; index++)
            _touches[index] = _touches[index] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
    }

    private int IndexOfFinger(long fingerId)
    {
        // Searches from the newest, so an id used again finds its new touch rather than the lifted
        // one; ends at -1 when there is none.
        var index = _touches.Count - 1;
        while (index >= 0 && _touches[index].FingerId != fingerId)
            index--;
        return index;
    }
}
