using Tolvaran.Backend;
using Tolvaran.Foundation;
using Tolvaran.Look;
using VeskKit.Internal;

namespace Tolvaran.Desktop;

/// <summary>Wires the game to a player's folder, a clock and its servers. The window and the test driver both run this.</summary>
public sealed class RunningGame : IDisposable
{
    private const int FarewellFrames = 10;

    private readonly LaunchOptions options;
    private readonly BackendLink backend;
    private bool warnedOfLostProgress;

    /// <exception cref="ConfigException">The configuration cannot be used.</exception>
    public RunningGame(LaunchOptions options, TimeProvider time, int? seed = null)
    {
        this.options = options;
        Folders.Use(options.DataFolder);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Exception((Exception)crash.ExceptionObject);
        TaskScheduler.UnobservedTaskException += (_, lost) => Log.Error("A task failed unnoticed", lost.Exception);
        NativeHeap.Configure();
        Engine.Start(time, seed);
        OutboxHint.Path = Path.GetFullPath(Path.Combine(options.BackendFolder, "outbox.txt"));
        backend = new BackendLink(new BackendOptions(options.BackendFolder)
        {
            Time = time,
            Random = seed is { } value ? new Random(value) : new Random(),
            StandardPorts = options.StandardPorts,
            OnFault = Log.Exception,
        });
        Config.Load(options.ConfigFile, options.Profile).LocateLocalBackend = backend.LocateAsync;

        // It starts on other threads while this one opens the window.
        if (options.Profile == Config.LocalProfileKey)
            backend.Connect();
    }

    internal Task<LocalBackend> Backend => backend.Connect();

    public void Start()
    {
        TolvaranGame.Start(options.DevPanel);
        if (options.Profile == Config.LocalProfileKey)
            ExplainIfBackendFails().LogExceptions();
    }

    /// <summary>Runs one frame, short of drawing it.</summary>
    public void Tick()
    {
        Engine.Tick();
        Preferences.Save();
        if (!Preferences.AreUnsaved || warnedOfLostProgress)
            return;
        warnedOfLostProgress = true;
        Warn(Localize.Get("Your progress cannot be saved, because this folder cannot be written:"), Folders.Data);
    }

    /// <summary>Ends the game, and leaves its last messages a moment to get out.</summary>
    public void Quit()
    {
        Engine.Quit();
        for (var frame = 0; frame < FarewellFrames; frame++)
        {
            Thread.Sleep(10);
            Tick();
        }
    }

    public void Dispose() => backend.Dispose();

    /// <summary>The mark keeps the path's first slash in its place in right-to-left text.</summary>
    private static void Warn(string trouble, string folder)
    {
        if (OverlayCanvas.instance is not null)
            OverlayCanvas.showMessageBox($"{trouble}\n\u200E{Path.GetFullPath(folder)}");
    }

    /// <summary>Start-up itself can only say that the server does not answer.</summary>
    private async Task ExplainIfBackendFails()
    {
        try
        {
            await backend.Connect();
        }
        catch (Exception error)
        {
            Log.Error("The local backend cannot start", error);
            Warn(Localize.Get("The local server cannot start in this folder:"), options.BackendFolder);
        }
    }
}
