/*
 * Plays the game or, under the serve command, runs the local backend alone until interrupted. Main
 * builds both commands on the same options and turns the failures it expects into one line on
 * standard error and exit code 1. Play stays in the frame loop until a quit is requested, while
 * ServeAsync waits on its cancellation token; both then release what they hold as their scopes
 * end.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Tolvaran.Backend;
using VeskKit.Internal;

namespace Tolvaran.Desktop;

internal static class Program
{
    /// <summary>
    /// DoNotVerify yields the path even when the folder does not exist yet; without it the result
    /// would be empty and Home a relative path.
    /// </summary>
    private static string Home => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Device.AppName);

    private static int Main(string[] args)
    {
        var play = LaunchOptions.CreateCommand("Tolvaran: a dice race and Backgammon.");
        play.SetAction(parsed => Play(LaunchOptions.From(parsed, Home)));
        var serve = new Command("serve", "Run the local backend alone, until interrupted.");
        serve.SetAction((parsed, interrupted) => ServeAsync(LaunchOptions.From(parsed, Home).BackendFolder, interrupted));
        play.Add(serve);

        try
        {
            // The library's own handler is off so that exceptions reach the catch below; those its
            // filter does not name go on to end the process.
            return play.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is LaunchException or ConfigException || Folders.IsDiskFailure(error))
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static void Play(LaunchOptions options)
    {
        // The game comes first because its constructor sets the local backend starting while the
        // window opens. Disposal runs in reverse, so the window closes before the backend.
        using var game = new RunningGame(options, TimeProvider.System);
        using var window = GameWindow.Open(openGl: options.OpenGl);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        game.Start();
        FrameLoop.Run(game, window);
        // Hidden before Quit, which still runs ten frames with a 10 ms sleep before each, so the
        // player does not watch a window that no longer draws.
        window.Hide();
        game.Quit();
    }

    private static async Task ServeAsync(string folder, CancellationToken interrupted)
    {
        LocalBackend started;
        try
        {
            started = await LocalBackend.StartOrJoinAsync(new BackendOptions(folder));
        }
        catch (Exception error)
        {
            throw new LaunchException(
                $"The local server cannot start in this folder: {Path.GetFullPath(folder)} ({error.Message.TrimEnd('.')})");
        }

        await using var backend = started;
        // StartOrJoinAsync may have joined a backend that another process runs, and then there is
        // nothing to serve from here.
        if (!backend.IsHost)
            throw new LaunchException($"A backend is already running in {folder}, at {backend.Endpoint.ApiUrl}.");
        Console.WriteLine($"Serving {folder} at {backend.Endpoint.ApiUrl}. Ctrl+C stops it.");
        // Cancellation ends the wait without throwing, so the method returns normally and the
        // backend is disposed.
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        // A second signal is not held back, so a game that hangs can still be ended.
        signal.Cancel = !Engine.QuitRequested;
        // Must follow the line above: requested earlier, the quit would make even the first signal
        // end the process at once.
        Engine.RequestQuit();
    }
}
