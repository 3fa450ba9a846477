/*
 * Keeps text input, the cursor and the screen saver in step with the game. FollowGame compares
 * what the game wants with the fields, which hold what was last asked of SDL, and calls SDL only
 * on a difference. DrawIfChanged runs it before deciding whether to draw, so it also works in
 * frames that paint nothing.
 */
using SDL;
using static SDL.SDL_SystemCursor;
using static SDL.SDL3;

namespace Tolvaran.Desktop;

public sealed unsafe partial class GameWindow
{
    private TextField? typingIn;
    private SDL_SystemCursor cursorShape = SDL_SYSTEM_CURSOR_DEFAULT;
    private SDL_Cursor* cursor;
    private bool keptAwake;

    /// <summary>Tells the system what the game now wants of the keyboard, the cursor and the screen saver.</summary>
    private void FollowGame()
    {
        if (typingIn != Input.Focus)
            MoveTyping(Input.Focus);

        // Order matters: an interactable text field takes the text cursor even if it is tappable
        // too. A button that shows no feedback keeps the default one.
        var shape = Input.Hovered switch
        {
            TextField { Interactable: true } => SDL_SYSTEM_CURSOR_TEXT,
            { IsTappable: true } and not Button { ShowsFeedback: false } => SDL_SYSTEM_CURSOR_POINTER,
            _ => SDL_SYSTEM_CURSOR_DEFAULT,
        };
        if (shape != cursorShape)
            ShowCursor(shape);

        // The assignment inside the condition records the new state and picks the call.
        if (keptAwake != Screen.KeepAwake)
            _ = (keptAwake = Screen.KeepAwake) ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    private void MoveTyping(TextField? input)
    {
        typingIn = input;
        if (input is null)
        {
            SDL_StopTextInput(window);
            return;
        }

        // An input method shows what it is composing beside this area.
        var density = SDL_GetWindowPixelDensity(window);
        // The reverse of ToPixels, since SDL wants window coordinates: pixel 300 at density 2 is
        // 150.
        var corner = Screen.ToPixels(input.Node.ToScreen(-input.Node.Size / 2)) / density;
        var size = input.Node.Size * Screen.Scale / density;
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    private void ShowCursor(SDL_SystemCursor shape)
    {
        // Freed only after its replacement is set; on the first call it is null, which SDL
        // ignores.
        var old = cursor;
        cursorShape = shape;
        SDL_SetCursor(cursor = SDL_CreateSystemCursor(shape));
        SDL_DestroyCursor(old);
    }
}
