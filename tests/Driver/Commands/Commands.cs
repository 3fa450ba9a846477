using System.Diagnostics;
using System.Runtime;

namespace Tolvaran.Driver;

/// <summary>The driver's commands. Each works the game through its input and returns when it is done.</summary>
internal sealed partial class Commands(Stage stage)
{
    /// <summary>Every command, by its first word. It is given the rest of the line.</summary>
    private Dictionary<string, Action<string>> Table => field ??= new()
    {
        ["see"] = _ => See(),
        ["read"] = Read,
        ["where"] = Where,
        ["art"] = ListArt,
        ["place"] = Locate,
        ["wait"] = WaitFor,
        ["gone"] = WaitUntilGone,
        ["shot"] = Shot,
        ["proofread"] = _ => Proofreader.Doubts().ForEach(Console.WriteLine),
        ["frames"] = count => MeasureFrames(int.Parse(count)),
        ["measure"] = MeasureCommands,
        ["memory"] = _ => Console.WriteLine(Environment.WorkingSet),
        ["links"] = _ => stage.OpenedLinks.ForEach(link => Console.WriteLine(link.AbsoluteUri)),
        ["clipboard"] = _ => Console.WriteLine(Clipboard.Text),
        ["board"] = _ => PrintBoard(),
        ["clock"] = _ => Console.WriteLine(Clock.UtcNow.ToString("O")),

        ["tap"] = what => TapAt(Reach(what)),
        ["click"] = point => TapAt(Arguments.Points(point)[0]),
        ["drag"] = points => Drag(Arguments.Points(points)),
        ["scroll"] = distance => Scroll(float.Parse(distance)),
        ["type"] = Type,
        ["key"] = Press,
        ["play"] = Play,
        ["follow"] = taps => Follow(int.Parse(taps)),
        ["turn"] = _ => AwaitTurn(),
        ["monkey"] = LetMonkeyLoose,
        ["home"] = _ => new Homing(stage, this).Run(),

        ["resize"] = size => stage.Resize(Arguments.Size(size)),
        ["pause"] = _ => stage.SetAway(true),
        ["resume"] = _ => stage.SetAway(false),
        ["room"] = order => Disturb(Relay.Room, order),
        ["events"] = order => Disturb(Relay.Events, order),
        ["noise"] = words => MakeNoise(words.Split(' ')),
        ["cut"] = _ => CutRoom(),
        ["sleep"] = duration => stage.Run(Arguments.Duration(duration)),
        ["settle"] = _ => Settle(),
        ["hold"] = duration => stage.Hold(Arguments.Duration(duration)),
        ["skip"] = duration => Skip(Arguments.Duration(duration)),
        ["speed"] = speed => stage.Speed = speed == "fast" ? double.PositiveInfinity : double.Parse(speed),
        ["timeout"] = duration => stage.Timeout = Arguments.Duration(duration),
    };

    public void Run(string line)
    {
        var words = line.Split(' ', 2, StringSplitOptions.TrimEntries);
        if (!Table.TryGetValue(words[0], out var command))
            throw new DriverFailure($"the commands are {string.Join(", ", Table.Keys)}");

        // Asking for the links leaves the player in the browser, so that a journey can visit one before coming back.
        if (words[0] != "links")
            stage.ComeBackFromLink();
        command(words.ElementAtOrDefault(1) ?? "");

        // Whatever a journey stops at is drawn once, so that a fault in drawing it fails the journey.
        stage.DrawIfChanged();
    }

    /// <summary>
    /// Runs the game until the runtime has compiled nothing for a second, so that what is measured next is the game and not
    /// the compiling of what ran before; prints the seconds that took.
    /// </summary>
    private void Settle()
    {
        var quiet = TimeSpan.FromSeconds(1);
        var watch = Stopwatch.StartNew();
        var (compiled, since) = (JitInfo.GetCompiledMethodCount(), watch.Elapsed);
        stage.Until(
            () =>
            {
                if (JitInfo.GetCompiledMethodCount() is var now && now != compiled)
                    (compiled, since) = (now, watch.Elapsed);
                return watch.Elapsed - since >= quiet;
            },
            () => "the runtime was still compiling");
        Console.WriteLine($"{watch.Elapsed.TotalSeconds:F1}");
    }

    private void LetMonkeyLoose(string arguments)
    {
        if (Array.ConvertAll(arguments.Split(' '), int.Parse) is not [var count, var seed])
            throw new FormatException("The monkey takes a number of actions and a seed, as in 500 1.");
        new Monkey(stage, this, new Random(seed)).Run(count);
    }

    private void Skip(TimeSpan distance)
    {
        stage.SetAway(true);
        stage.JumpClock(distance);
        stage.Frame();
        stage.SetAway(false);
        stage.Frame();
    }
}
