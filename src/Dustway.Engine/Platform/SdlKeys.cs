/*
 * Translates SDL keyboard events and mouse button numbers into the engine's Key values, which
 * WindowHost.Read hands to Input.ReportKey. A key press is first tried by its key code, which
 * counts only if it lies in 1 to 127 and Key defines it. Arrows, accented letters and the like
 * fail that test and go through At, by their place. Whatever neither way covers comes out as
 * Key.None.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Dustway.Engine;

/// <summary>Our key codes for SDL's.</summary>
static class SdlKeys
{
    /// <summary>A printable key goes by what is printed on it, or else by its place on an American keyboard.</summary>
    public static Key Of(in SDL_KeyboardEvent press) =>
        (uint)press.key is > 0 and < 128 && Enum.IsDefined((Key)press.key) ? (Key)press.key : At(press.scancode);

    /// <summary>
    /// SDL counts buttons from 1 as left, middle, right, while here the right button is Mouse1 and
    /// the middle one Mouse2, so 2 and 3 are swapped before the range can catch them. Button 1
    /// gives Mouse0 and 4 gives Mouse0 + 3; 0 or 8 gives None.
    /// </summary>
    public static Key OfMouseButton(int button) =>
        button switch
        {
            2 => Key.Mouse2,
            3 => Key.Mouse1,
            >= 1 and <= 7 => Key.Mouse0 + (button - 1),
            _ => Key.None,
        };

    /// <summary>
    /// The ranges add an offset, so Key must number these runs in the same order as SDL: the place
    /// of C is 2 past A and gives Key.A + 2. Zero has its own arm, on the main row and the keypad,
    /// because SDL puts it after 9 and not before 1.
    /// </summary>
    static Key At(SDL_Scancode place) =>
        place switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Alpha1 + (place - SDL_SCANCODE_1),
            >= SDL_SCANCODE_KP_1 and <= SDL_SCANCODE_KP_9 => Key.Keypad1 + (place - SDL_SCANCODE_KP_1),
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (place - SDL_SCANCODE_F1),
            SDL_SCANCODE_0 => Key.Alpha0,
            SDL_SCANCODE_MINUS => Key.Minus,
            SDL_SCANCODE_EQUALS => Key.Equals,
            SDL_SCANCODE_LEFTBRACKET => Key.LeftBracket,
            SDL_SCANCODE_RIGHTBRACKET => Key.RightBracket,
            SDL_SCANCODE_BACKSLASH => Key.Backslash,
            SDL_SCANCODE_SEMICOLON => Key.Semicolon,
            SDL_SCANCODE_APOSTROPHE => Key.Quote,
            SDL_SCANCODE_GRAVE => Key.BackQuote,
            SDL_SCANCODE_KP_0 => Key.Keypad0,
            SDL_SCANCODE_KP_PERIOD => Key.KeypadPeriod,
            SDL_SCANCODE_KP_DIVIDE => Key.KeypadDivide,
            SDL_SCANCODE_KP_MULTIPLY => Key.KeypadMultiply,
            SDL_SCANCODE_KP_MINUS => Key.KeypadMinus,
            SDL_SCANCODE_KP_PLUS => Key.KeypadPlus,
            SDL_SCANCODE_KP_ENTER => Key.KeypadEnter,
            SDL_SCANCODE_KP_EQUALS => Key.KeypadEquals,
            SDL_SCANCODE_UP => Key.UpArrow,
            SDL_SCANCODE_DOWN => Key.DownArrow,
            SDL_SCANCODE_RIGHT => Key.RightArrow,
            SDL_SCANCODE_LEFT => Key.LeftArrow,
            SDL_SCANCODE_INSERT => Key.Insert,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_END => Key.End,
            SDL_SCANCODE_PAGEUP => Key.PageUp,
            SDL_SCANCODE_PAGEDOWN => Key.PageDown,
            SDL_SCANCODE_NUMLOCKCLEAR => Key.NumLock,
            SDL_SCANCODE_CAPSLOCK => Key.CapsLock,
            SDL_SCANCODE_SCROLLLOCK => Key.ScrollLock,
            SDL_SCANCODE_RSHIFT => Key.RightShift,
            SDL_SCANCODE_LSHIFT => Key.LeftShift,
            SDL_SCANCODE_RCTRL => Key.RightControl,
            SDL_SCANCODE_LCTRL => Key.LeftControl,
            SDL_SCANCODE_RALT => Key.RightAlt,
            SDL_SCANCODE_LALT => Key.LeftAlt,
            SDL_SCANCODE_PRINTSCREEN => Key.Print,
            SDL_SCANCODE_PAUSE => Key.Pause,
            SDL_SCANCODE_APPLICATION => Key.Menu,
            _ => Key.None,
        };
}
