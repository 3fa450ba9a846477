using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tolvaran.Desktop;

/// <summary>The native window, with the clipboard, links and speakers that come with it. Main thread only.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private const int IconSide = 128;

    private readonly SDL_Window* window;
    private readonly IWindowSurface surface;
    private bool shown;

    private GameWindow(SDL_Window* window, IWindowSurface surface)
    {
        this.window = window;
        this.surface = surface;
        SDL_SetWindowMinimumSize(window, 270, 480);
        Clipboard.Connect(() => SDL_GetClipboardText() ?? "", text => SDL_SetClipboardText(text));
        Links.Opener = link => SDL_OpenURL(link.AbsoluteUri);
        Links.Opened += LeaveForLink;
        MeasureScreen();
        Log.Info($"{Screen.Width}x{Screen.Height} on {SDL_GetCurrentVideoDriver()}, drawn by {surface.GetType().Name}.");
    }

    /// <summary>Opens a window of the given size, or an upright one that fits the screen.</summary>
    /// <param name="openGl">Whether to draw through OpenGL even where OpenGL is drawn by the processor.</param>
    /// <exception cref="LaunchException">There is no display.</exception>
    public static GameWindow Open(SKSizeI? size = null, bool openGl = false)
    {
        SDL_SetAppMetadata(Device.AppName, Device.AppVersion, Device.AppId);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without a display SDL falls back on drivers that show nothing, and the game would run on unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException($"{Device.AppName} needs a display, and none could be opened.");

        var (width, height) = size is { } given ? (given.Width, given.Height) : FitToDisplay();
        GlSurface.RequestFormat();
        var window = SDL_CreateWindow(Device.AppName, width, height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // OpenGL drawn by the processor adds its own threads, and a copy of the whole window at each swap, to what Skia
        // does on the processor alone, which can then send the window only what it painted.
        var gl = window == null ? null : GlSurface.TryCreate(window);
        if (gl is not null && (!gl.DrawnByProcessor || openGl))
            return new GameWindow(window, gl);
        if (gl is null)
            Log.Warning($"No usable OpenGL: {SDL_GetError()}");
        gl?.Dispose();
        SDL_DestroyWindow(window);
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsMacOS() ? "1" : "0");
        window = SDL_CreateWindow(Device.AppName, width, height, Style);
        return window != null
            ? new GameWindow(window, new RasterSurface(window))
            : throw new LaunchException($"{Device.AppName} could not open a window: {SDL_GetError()}");
    }

    /// <summary>Tells whether there was anything to draw.</summary>
    public bool DrawIfChanged()
    {
        FollowGame();
        if (!Engine.NeedsDraw || IsMinimised)
            return false;
        var first = !shown;
        if (first)
            Show();
        var canvas = surface.Begin(new SKSizeI(Screen.Width, Screen.Height));
        surface.Present(Engine.Draw(canvas, surface.Age, surface.Pixels));
        if (first)
            Log.Info("Drew the first frame.");
        return true;
    }

    public void Resize(SKSizeI size)
    {
        SDL_SetWindowSize(window, size.Width, size.Height);
        SDL_SyncWindow(window);
        MeasureScreen();
    }

    public void Hide() => SDL_HideWindow(window);

    public void Dispose()
    {
        Links.Opened -= LeaveForLink;
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static (int Width, int Height) FitToDisplay()
    {
        SDL_Rect room;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? Math.Min(room.h * 0.9f, room.w * Screen.BoxHeight / Screen.BoxWidth)
            : Screen.BoxHeight / 2;
        return ((int)(height * Screen.BoxWidth / Screen.BoxHeight), (int)height);
    }

    /// <summary>The window appears only when there is a frame for it. What that frame does not need comes after it.</summary>
    private void Show()
    {
        shown = true;
        SDL_ShowWindow(window);
        Engine.Post(SetIcon);
        Engine.Post(AudioDevice.Open);
    }

    private void SetIcon()
    {
        using var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        Sprite.Load("window/icon").Raster(new Vector2(IconSide)).ReadPixels(bitmap.Info, bitmap.GetPixels());
        var icon = RasterSurface.Wrap(bitmap);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    private void MeasureScreen()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Screen.Dpi = 96 * Math.Max(SDL_GetWindowDisplayScale(window), 1);
        Screen.Resize(width, height);
    }
}
