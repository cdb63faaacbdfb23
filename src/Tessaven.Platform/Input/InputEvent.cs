/*
 * Describes input as one immutable value whose kind tells which of the other properties carry
 * meaning. The factory methods set what belongs to their kind and leave the rest at defaults, so a
 * key event has a zero position and a mouse move has zero clicks. RawInput queues these values and
 * applies them in order when a frame starts.
 */
using System.Numerics;

namespace Tessaven.Platform.Input;

public enum InputEventKind
{
    MouseMove,
    MouseDown,
    MouseUp,
    MouseLeave,
    Wheel,
    TouchDown,
    TouchMove,
    TouchUp,
    TouchCancel,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>One thing that the player did. Positions are window pixels from the top left corner.</summary>
public readonly record struct InputEvent(InputEventKind Kind)
{
    public Vector2 Position { get; init; }

    /// <summary>
    /// Left is the zero value, so a move or wheel event reads as Left too; check the kind first.
    /// </summary>
    public MouseButton Button { get; init; }

    /// <summary>2 for the second press of a double click, 3 for the third.</summary>
    public int Clicks { get; init; }

    /// <summary>Notches of the wheel; Y is positive away from the player.</summary>
    public Vector2 Scroll { get; init; }

    /// <summary>
    /// Ties a finger's moves and lift to its press, since RawInput looks the touch up by this id.
    /// </summary>
    public long FingerId { get; init; }

    public Key Key { get; init; }

    public KeyModifiers Modifiers { get; init; }

    public bool IsRepeat { get; init; }

    public string? Text { get; init; }

    public static InputEvent MouseMove(Vector2 position) => new(InputEventKind.MouseMove) { Position = position };

    public static InputEvent MouseDown(Vector2 position, MouseButton button = MouseButton.Left, int clicks = 1) =>
        new(InputEventKind.MouseDown) { Position = position, Button = button, Clicks = clicks };

    public static InputEvent MouseUp(Vector2 position, MouseButton button = MouseButton.Left) =>
        new(InputEventKind.MouseUp) { Position = position, Button = button };

    public static InputEvent MouseLeave() => new(InputEventKind.MouseLeave);

    public static InputEvent Wheel(Vector2 position, Vector2 scroll) =>
        new(InputEventKind.Wheel) { Position = position, Scroll = scroll };

    /// <summary>
    /// The caller picks the kind, which has to be a touch kind for RawInput to look at the finger.
    /// </summary>
    public static InputEvent Touch(InputEventKind kind, long fingerId, Vector2 position) =>
        new(kind) { FingerId = fingerId, Position = position };

    public static InputEvent KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None, bool isRepeat = false) =>
        new(InputEventKind.KeyDown) { Key = key, Modifiers = modifiers, IsRepeat = isRepeat };

    public static InputEvent KeyUp(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        new(InputEventKind.KeyUp) { Key = key, Modifiers = modifiers };

    public static InputEvent Typed(string text) => new(InputEventKind.Text) { Text = text };
}
