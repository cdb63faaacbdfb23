/*
 * Translates SDL's layout-dependent key codes into the platform's own Key values through a single
 * stateless switch.
 */
using SDL;
using Tessaven.Platform.Input;
using static SDL.SDL_Keycode;

namespace Tessaven.Platform.Sdl;

internal static class KeyCodes
{
    /// <summary>
    /// The three ranges add an offset to the first Key of a run, so Key must keep its letters,
    /// digits and function keys consecutive and in this order: SDLK_C is SDLK_A + 2 and gives Key.A
    /// + 2. Codes without an arm, such as F13 or the keypad digits, give null, which callers must
    /// handle.
    /// </summary>
    public static Key? ToKey(this SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.D0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_INSERT => Key.Insert,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_PLUS or SDLK_EQUALS or SDLK_KP_PLUS => Key.Plus,
        SDLK_MINUS or SDLK_KP_MINUS => Key.Minus,
        SDLK_GRAVE => Key.BackQuote,
        _ => null,
    };
}
