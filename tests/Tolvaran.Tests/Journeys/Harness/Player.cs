using System.Globalization;
using System.Runtime.CompilerServices;
using Tolvaran.Driver;

namespace Tolvaran.Tests.Journeys;

/// <summary>One person at the game. Each step returns when it is done, or fails the test and shows what was on screen.</summary>
public sealed class Player(string dataFolder, string[] options) : IDisposable
{
    private const int LongestWaitSeconds = 120;

    private DriverProcess? driver;
    private DateTime? stoppedAt;

    public string DataFolder => dataFolder;

    public bool IsRunning => driver is not null;

    private DriverProcess Running => driver ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>Taps each target in turn: a text or a node's name, or several of them as in "Emerald > Buy".</summary>
    public Player Tap(params string[] targets) => Each("tap", targets);

    /// <summary>Waits for each in turn to be part of a visible text.</summary>
    public Player Wait(params string[] texts) => Each("wait", texts);

    public Player Gone(string text) => Do($"gone {text}");

    public Player Type(string text) => Do($"type {text}");

    public Player Back() => Do("key back");

    public Player Enter() => Do("key enter");

    public Player Sleep(double seconds) => Do($"sleep {seconds}");

    /// <summary>Lets the game run until something that the screen does not show has come about.</summary>
    public Player Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string text = "")
    {
        for (var seconds = 0; !condition(); seconds++)
        {
            Assert.True(seconds < LongestWaitSeconds, $"It never came about that {text}");
            Sleep(1);
        }

        return this;
    }

    /// <summary>Minimises the game and comes back to it that much later.</summary>
    public Player Skip(TimeSpan time) => Do($"skip {time.TotalSeconds}");

    /// <summary>Plays the running match to its end.</summary>
    public Player Play() => Do("play");

    /// <summary>The visible texts.</summary>
    public string[] See() => Ask("see")[0][Protocol.Texts.Length..].Split(Protocol.Separator);

    /// <summary>The text of the node with this name, or the texts inside it.</summary>
    public string Read(string name) => Ask($"read {name}")[0];

    public DateTime Now() => DateTime.Parse(Ask("clock")[0], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    /// <summary>Runs any of the driver's commands.</summary>
    public Player Do(string command)
    {
        Ask(command);
        return this;
    }

    /// <summary>Runs any of the driver's commands and gives the lines that it printed.</summary>
    public IReadOnlyList<string> Ask(string command) => Running.Run(command);

    /// <summary>Starts the game, with its clock where it last stopped unless another time is given.</summary>
    public Player Start(DateTime? at = null)
    {
        var ahead = (at ?? stoppedAt) - TimeProvider.System.GetUtcNow().UtcDateTime ?? TimeSpan.Zero;
        string[] advance = ahead > TimeSpan.Zero ? ["--advance", $"{ahead.TotalSeconds:F1}"] : [];
        var given = Array.IndexOf(options, "--advance");
        var others = given >= 0 && advance.Length > 0 ? [.. options[..given], .. options[(given + 2)..]] : options;
        driver = new DriverProcess(["--data", dataFolder, .. others, .. advance]);
        driver.AwaitReply("start");
        return this;
    }

    /// <summary>Closes the window, and fails if the game does not end cleanly.</summary>
    public Player Quit()
    {
        stoppedAt = Now();
        Running.Quit();
        Dispose();
        return this;
    }

    /// <summary>Ends the process with no chance to save or say goodbye. A backend running in it dies too.</summary>
    public Player Kill()
    {
        stoppedAt = Now();
        Dispose();
        return this;
    }

    /// <summary>Gives commands without waiting for them, and kills the process that much real time later.</summary>
    public Player KillDuring(TimeSpan delay, params string[] commands)
    {
        stoppedAt = Now();
        Running.KillDuring(delay, commands);
        Dispose();
        return this;
    }

    /// <summary>Quits if the game is running, then starts it again on the same folder.</summary>
    public Player Restart() => (IsRunning ? Quit() : this).Start();

    public void Dispose()
    {
        driver?.Dispose();
        driver = null;
    }

    private Player Each(string command, string[] arguments) =>
        arguments.Aggregate(this, (player, argument) => player.Do($"{command} {argument}"));
}
