using System.Collections.Concurrent;
using SkiaSharp;
using Tolvaran.Desktop;
using Tolvaran.Foundation;

namespace Tolvaran.Driver;

/// <summary>The game under the driver's control: its clock, its frames and its picture.</summary>
internal sealed class Stage : IDisposable
{
    private const int ComplaintsShown = 8;
    private const int FastFramesPerPicture = 10;

    /// <summary>The most pictures drawn to let the held game's graphics finish what they show.</summary>
    private const int HeldPictures = 10;

    private readonly DriverOptions options;
    private readonly SteppedTime time;
    private readonly Pace pace;
    private readonly RunningGame game;
    private readonly GameWindow? window;
    private readonly ConcurrentQueue<string> complaints = new();
    private readonly Task<Backend.LocalBackend>? backend;
    private volatile string? unhandled;
    private SKSurface picture;
    private FrameMeter? meter;
    private bool awayAtLink;

    public Stage(LaunchOptions launch, DriverOptions options)
    {
        this.options = options;
        Speed = options.Speed;
        BackendFolder = launch.BackendFolder;
        time = new SteppedTime(TimeProvider.System.GetUtcNow() + options.Advance);
        pace = new Pace(time);
        Log.Written += Overhear;
        game = new RunningGame(launch, time, options.Seed);
        backend = launch.Profile == VeskKit.Internal.Config.LocalProfileKey ? game.Backend : null;
        Relay = options.Relay ? new Relay(time) : null;
        Screen.Resize(options.Size.Width, options.Size.Height);
        window = options.Window ? GameWindow.Open(options.Size, launch.OpenGl) : null;
        picture = NewPicture();
        Links.Opener = LeaveForLink;
    }

    /// <summary>How long a command may wait, on the game's clock.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>How many times as fast as real time the game may run. A slow speed holds between commands too.</summary>
    public double Speed { get; set; }

    public string BackendFolder { get; }

    public Relay? Relay { get; }

    /// <summary>Only where this process runs the backend.</summary>
    public Backend.Core.World World => game.Backend.Result.World;

    public List<Uri> OpenedLinks { get; } = [];

    public void Start()
    {
        if (options.Language is { } language)
            Localize.SetDefaultLanguage(language);
        game.Start();
        Frame();
    }

    /// <summary>
    /// Whether the backend's work shows in this process. Servers elsewhere, or a backend that another process runs or that
    /// is still starting, answer in real time, and the game must not run flat out ahead of them.
    /// </summary>
    private bool RunsBackend => backend is { IsCompletedSuccessfully: true, Result.IsHost: true };

    public void Frame()
    {
        // A room waits in real time for a new connection's first word, and the game must not race through that wait.
        var speed = Relay?.Room.Bridge is { IsGreeted: false } ? Math.Min(Speed, 1) : Speed;
        pace.NextFrame(double.IsInfinity(speed) && !RunsBackend ? 1 : speed);

        // Drawing every frame would hold a fast game back.
        Tick(mayDraw: Speed <= 1 || meter is not null || Clock.Frame % FastFramesPerPicture == 0);
    }

    public void IdleFrame()
    {
        pace.NextFrame(Math.Min(Speed, options.IdleSpeed));
        Tick(mayDraw: true);
    }

    /// <summary>Measures the frames that an action runs. Meanwhile each frame that changes the picture is drawn.</summary>
    public FrameMeter Measure(Action action)
    {
        var measured = meter = new FrameMeter();
        action();
        meter = null;
        return measured;
    }

    public void Run(TimeSpan duration)
    {
        for (var end = Clock.RealTime + duration.TotalSeconds; Clock.RealTime < end;)
            Frame();
    }

    /// <summary>
    /// Stops the game for twice the time. The window shows what it painted in parts, and then the same state painted whole;
    /// a line says when each begins, so that the screen can be held against itself. A graphic may ask for more pictures
    /// to finish what it shows, as a die that comes to rest swaps in its finer image, and those are drawn in parts first.
    /// </summary>
    public void Hold(TimeSpan duration)
    {
        for (var drawn = 0; drawn < HeldPictures && Engine.NeedsDraw; drawn++)
            window?.DrawIfChanged();

        foreach (var whole in (bool[])[false, true])
        {
            if (whole)
                Engine.Invalidate();
            window?.DrawIfChanged();
            Console.WriteLine(Protocol.Held + (whole ? "whole" : "in parts"));
            Thread.Sleep(duration);
        }
    }

    /// <summary>Runs frames until the condition holds, and fails with the reason if it does not in time.</summary>
    public void Until(Func<bool> condition, Func<string> reason, TimeSpan? timeout = null)
    {
        var limit = (timeout ?? Timeout).TotalSeconds;
        for (var end = Clock.RealTime + limit; !condition(); Frame())
        {
            if (Clock.RealTime > end)
                throw new DriverFailure($"after {limit} s, {reason()}");
        }
    }

    /// <summary>Draws the picture that a window would show.</summary>
    public SKSurface Draw()
    {
        if (picture.Canvas.DeviceClipBounds.Size != new SKSizeI(Screen.Width, Screen.Height))
        {
            picture.Dispose();
            picture = NewPicture();
        }

        Engine.Draw(picture.Canvas);
        ThrowIfGameFailed();
        return picture;
    }

    public bool DrawIfChanged()
    {
        var changed = window is null && Engine.NeedsDraw;
        if (changed)
            Draw();
        return changed;
    }

    public void Resize(SKSizeI size)
    {
        Screen.Resize(size.Width, size.Height);
        window?.Resize(size);
    }

    public void SetAway(bool away)
    {
        awayAtLink = false;
        Engine.Focus(!away);
        Engine.Pause(away);
    }

    public void ComeBackFromLink()
    {
        if (awayAtLink)
            SetAway(false);
    }

    public void JumpClock(TimeSpan distance) => time.Advance(distance);

    public void PrintComplaints()
    {
        foreach (var complaint in complaints.TakeLast(ComplaintsShown))
            Console.WriteLine($"log: {complaint}");
    }

    public void Quit()
    {
        game.Quit();
        ThrowIfGameFailed();
    }

    public void Dispose()
    {
        picture.Dispose();
        window?.Dispose();
        Relay?.Dispose();
        game.Dispose();
    }

    private static SKSurface NewPicture() => SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    private void Tick(bool mayDraw)
    {
        meter?.Begin();
        window?.HandleEvents();
        game.Tick();
        var drawn = mayDraw && (window?.DrawIfChanged() ?? (meter is not null && DrawIfChanged()));
        meter?.End(drawn);
        ThrowIfGameFailed();
    }

    private bool LeaveForLink(Uri link)
    {
        OpenedLinks.Add(link);
        Engine.Post(() =>
        {
            SetAway(true);
            awayAtLink = true;
        });
        return true;
    }

    private void Overhear(LogEntry entry)
    {
        if (entry.Level == Severity.Unhandled)
            unhandled ??= entry.Message;
        else if (entry.Level != Severity.Info)
            complaints.Enqueue(entry.Message);
    }

    private void ThrowIfGameFailed()
    {
        if (unhandled is not null)
            throw new DriverFailure($"unhandled {unhandled}");
    }
}
