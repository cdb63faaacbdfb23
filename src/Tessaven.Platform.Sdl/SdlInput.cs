using System.Numerics;
using SDL;
using Tessaven.Platform.Input;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tessaven.Platform.Sdl;

/// <summary>Turns SDL's input events into the platform's.</summary>
internal sealed class SdlInput(SdlWindow window)
{
    // No hand presses a button again this soon after letting it go.
    private const ulong EchoNanoseconds = 30_000_000;

    private (SDLButton Button, float X, float Y, ulong At)? _lastRelease;
    private SDLButton? _echoing;
    private int _echoesInClicks;

    /// <summary>Null for an event that is not input.</summary>
    public InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => InputEvent.MouseMove(ToPixels(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when IsEcho(e.button) => null,
        SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button) is { } button =>
            InputEvent.MouseDown(ToPixels(e.button.x, e.button.y), button, Clicks(e.button)) with { Modifiers = HeldModifiers },
        SDL_EVENT_MOUSE_BUTTON_UP when IsEchoEnding(e.button) => null,
        SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button) is { } button =>
            InputEvent.MouseUp(ToPixels(e.button.x, e.button.y), button),
        SDL_EVENT_MOUSE_WHEEL =>
            InputEvent.Wheel(ToPixels(e.wheel.mouse_x, e.wheel.mouse_y), new(e.wheel.x, e.wheel.y))
                with
            { Modifiers = HeldModifiers },
        SDL_EVENT_WINDOW_MOUSE_LEAVE => InputEvent.MouseLeave(),
        SDL_EVENT_FINGER_DOWN => Finger(InputEventKind.TouchDown, e.tfinger),
        SDL_EVENT_FINGER_MOTION => Finger(InputEventKind.TouchMove, e.tfinger),
        SDL_EVENT_FINGER_UP => Finger(InputEventKind.TouchUp, e.tfinger),
        SDL_EVENT_FINGER_CANCELED => Finger(InputEventKind.TouchCancel, e.tfinger),
        SDL_EVENT_KEY_DOWN when e.key.key.ToKey() is { } key => InputEvent.KeyDown(key, ModifiersOf(e.key.mod), e.key.repeat),
        SDL_EVENT_KEY_UP when e.key.key.ToKey() is { } key => InputEvent.KeyUp(key, ModifiersOf(e.key.mod)),
        SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text => InputEvent.Typed(text),
        _ => null,
    };

    private static KeyModifiers HeldModifiers => ModifiersOf(SDL_GetModState());

    // Under some window managers every press on the window reaches it twice, the copy a moment after the release and
    // counted as the second of a double click. The copy would reach whatever the first press has just opened or closed.
    private bool IsEcho(in SDL_MouseButtonEvent e)
    {
        if (e.clicks <= 1)
            _echoesInClicks = 0;
        if (_lastRelease is not var (button, x, y, at) || button != e.Button || x != e.x || y != e.y
            || e.timestamp - at > EchoNanoseconds)
            return false;

        (_echoing, _lastRelease) = (e.Button, null);
        _echoesInClicks++;
        return true;
    }

    private bool IsEchoEnding(in SDL_MouseButtonEvent e)
    {
        if (_echoing == e.Button)
        {
            _echoing = null;
            return true;
        }

        _lastRelease = (e.Button, e.x, e.y, e.timestamp);
        return false;
    }

    private int Clicks(in SDL_MouseButtonEvent e) => Math.Max(e.clicks - _echoesInClicks, 1);

    private static MouseButton? ButtonOf(in SDL_MouseButtonEvent e) => e.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        return If(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift)
            | If(SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI, KeyModifiers.Control)
            | If(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt);

        KeyModifiers If(SDL_Keymod keys, KeyModifiers modifier) => (held & keys) != 0 ? modifier : KeyModifiers.None;
    }

    private Vector2 ToPixels(float x, float y) => new Vector2(x, y) * window.PixelsPerPoint;

    // A touchpad reports its fingers too, but they already move the mouse.
    private InputEvent? Finger(InputEventKind kind, in SDL_TouchFingerEvent e) =>
        SDL_GetTouchDeviceType(e.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT
            ? InputEvent.Touch(kind, (long)e.fingerID, new Vector2(e.x, e.y) * window.Size)
            : null;
}
