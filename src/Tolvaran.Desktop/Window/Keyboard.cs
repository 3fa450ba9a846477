using SDL;
using static SDL.SDL_Keycode;

namespace Tolvaran.Desktop;

/// <summary>What keys and shortcuts mean to the game. Letters arrive separately, as text.</summary>
internal static class Keyboard
{
    public static Key? Translate(in SDL_KeyboardEvent press) => press.key switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK when !press.repeat => Key.Back,
        SDLK_RETURN or SDLK_KP_ENTER when !press.repeat => Key.Enter,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_TAB => Key.Tab,

        // SDL reports Latin letters here under a Persian or Arabic layout as well.
        SDLK_A when IsShortcut(press) => Key.SelectAll,
        SDLK_C when IsShortcut(press) => Key.Copy,
        SDLK_X when IsShortcut(press) => Key.Cut,
        SDLK_V when IsShortcut(press) => Key.Paste,
        _ => null,
    };

    // Control with Alt is how some layouts reach their third level of letters.
    private static bool IsShortcut(in SDL_KeyboardEvent press) =>
        (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
}
