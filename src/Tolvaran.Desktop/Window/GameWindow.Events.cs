/*
 * Turns SDL's window, mouse and keyboard events into calls on Engine and Input. HandleEvents
 * empties the queue and then waits for one more event, and the frame loop repeats it until the
 * wait runs out. IsMinimised and awayAtLink together decide whether the engine is paused, so code
 * that changes either one must work the pause out again.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tolvaran.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>
    /// Set when the game opens a link, and cleared by ComeBack when the window gains focus or is
    /// clicked.
    /// </summary>
    private bool awayAtLink;

    public bool IsMinimised { get; private set; }

    /// <summary>Hands waiting events to the game. Tells whether one came before the seconds to wait had run out.</summary>
    public bool HandleEvents(double seconds = 0)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        // Rounded up, because a wait of 0.4 ms cut to 0 would return at once, before the next
        // frame is due; it becomes 1 ms.
        if (seconds <= 0 || !SDL_WaitEventTimeout(&next, (int)Math.Ceiling(seconds * 1000)))
            return false;
        Handle(next);
        return true;
    }

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                Engine.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                MeasureScreen();
                break;

            // A window that was covered may have lost its picture, and one that is sent only its changes would keep the hole.
            case SDL_EVENT_WINDOW_EXPOSED:
                MeasureScreen();
                Engine.Invalidate();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Restored and maximised both clear the flag, yet the pause stays while the player
                // is away at a link.
                IsMinimised = happening.Type == SDL_EVENT_WINDOW_MINIMIZED;
                Engine.Pause(IsMinimised || awayAtLink);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                ComeBack();
                Engine.Focus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                Engine.Focus(false);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.PointerMove(ToPixels(happening.motion.x, happening.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Lifts the link's pause before the press is passed on.
                ComeBack();
                Input.PointerDown(ToPixels(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerUp(ToPixels(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // Folds both axes into one amount: a notch up (y = 1) gives -1, and a notch to the
                // right (x = 1) gives 1.
                Input.Wheel(ToPixels(happening.wheel.mouse_x, happening.wheel.mouse_y), happening.wheel.x - happening.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.PointerLeave();
                break;
            // A key that Translate answers with null matches no case and is dropped.
            case SDL_EVENT_KEY_DOWN when Keyboard.Translate(happening.key) is { } key:
                Input.Press(key, shift: (happening.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EVENT_TEXT_INPUT when happening.text.GetText() is { Length: > 0 } text:
                Input.Type(text);
                break;
        }
    }

    private void LeaveForLink(Uri link)
    {
        awayAtLink = true;
        // The flags are read when the posted call runs, so a return or a minimise in the meantime
        // is taken into account.
        Engine.Post(() => Engine.Pause(IsMinimised || awayAtLink));
    }

    /// <summary>A browser may open without taking the focus, so a click counts as coming back too.</summary>
    private void ComeBack()
    {
        awayAtLink = false;
        // A focus or click ends only the link's share of the pause; a minimised window stays
        // paused.
        Engine.Pause(IsMinimised);
    }

    /// <summary>
    /// SDL reports the mouse in window coordinates, while Input is given pixels: at density 2,
    /// (100, 50) becomes (200, 100).
    /// </summary>
    private Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
}
