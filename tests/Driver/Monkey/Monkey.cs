using System.Text.RegularExpressions;
using Tolvaran.App;
using Tolvaran.Look;

namespace Tolvaran.Driver;

/// <summary>Works the game at random, favouring the controls that it has tapped least. It never quits the game.</summary>
internal sealed partial class Monkey(Stage stage, Commands commands, Random random)
{
    private static readonly string[] Sizes = ["540x960", "360x640", "900x500", "300x900", "64x48"];

    private static readonly string[] Words =
    [
        "a", " ", "owl", "Martha", "Night Owls", "Kaveh77", "سلام دنیا", "İğdır ışık", "۱۲۳۴", "0", "-1", "99999999999999999999",
        "<b>{0}</color>", "'\"%_\\", "😀\u200D🎲", "2026-01-01T00:00:00Z", new('W', 300), "WELCOME", "DOUBLE66", "09121234567",
        "monkey@example.invalid", "pro@example.invalid",
    ];

    /// <summary>From the main page to the places that chance alone seldom finds.</summary>
    private static readonly string[][] Routes =
    [
        ["online", "events", "backgammonEvent"],
        ["online", "events", "backgammonEvent"],
        ["online", "events", "*Event"],
        ["online", "*Table"],
        ["online", "coopTable"],
        ["offline", "start"],
        ["friends"],
        ["friends", "Accept"],
        ["friends", "Guilan", "Start"],
        ["clan"],
        ["clan", "Golden Falcons", "*Join"],
        ["clan", "Create"],
        ["clan", "Chat"],
        ["league", "Tell me more", "Join the league"],
        ["profile"],
    ];

    private readonly Dictionary<string, int> tapped = [];
    private readonly SortedDictionary<string, int> places = [];
    private Vector2 lastTap;

    /// <summary>How readily it goes back. Every other outing it hardly does, and so gets to the bottom of one place.</summary>
    private double restlessness = 1;

    /// <summary>Each action, with how often it comes.</summary>
    private (double Weight, Action Act)[] Actions =>
    [
        (60, TapControl),
        (6, () => Tap(lastTap)),
        (4, () => Tap(AnyPixel())),
        (5, () => Do($"drag {Text(AnyPixel())} {Text(AnyPixel())}")),
        (4, TurnWheel),
        (4 * restlessness, () => Press(Key.Back)),
        (1, () => Press(Any(Enum.GetValues<Key>()))),
        (2 * restlessness, PressBackWhileTapping),
        (1, () => Do($"resize {Any(Sizes)}")),
        (1, LookAway),
        (2, () => Do($"sleep {random.Next(1, 8)}")),
        (Input.Focus is null ? 0 : 120, Type),
        (Input.Focus is null ? 0 : 40, () => Press(random.Next(2) == 0 ? Key.Enter : Any(Enum.GetValues<Key>()))),
        (Scenes.Current is "gameScene" or "backgammonScene" ? 40 : 0, Play),
    ];

    private static string Place =>
        Menu.Instance is { IsRunning: true } menu && menu.TopPage.Name != "" ? menu.TopPage.Name : Scenes.Current;

    public void Run(int count)
    {
        for (var action = 0; action < count; action++)
        {
            places[Place] = places.GetValueOrDefault(Place) + 1;
            Act();
            Hesitate();
            if (random.Next(100) == 0)
                SetOutAfresh();
        }

        var visits = string.Join(", ", places.Select(place => $"{place.Key} {place.Value}"));
        Console.WriteLine($"{count} actions, {tapped.Count} controls: {visits}");
    }

    /// <summary>The trail goes into the game's log, between the lines that each step causes.</summary>
    private static void Note(string step) => Log.Info($"monkey: {step}");

    private static string Text(Vector2 pixel) => $"{pixel.X:F1},{pixel.Y:F1}";

    /// <summary>Controls that differ only in a number are one kind, so that a long list does not hold the monkey.</summary>
    private static string KindOf(PointerTarget target)
    {
        var names = Sight.Upwards(target.Node).Select(node => node.Name).Where(name => name != "").Reverse();
        var caption = target.Node.Subtree().Select(Sight.TextOf).FirstOrDefault(text => text?.Length > 0);
        return Numbers().Replace(string.Join('/', target.Node.Name == "" ? names.Append(caption) : names), "");
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();

    [GeneratedRegex(@"\b\d{4,6}\b", RegexOptions.RightToLeft)]
    private static partial Regex Code();

    private void Act()
    {
        stage.ComeBackFromLink();
        if (stage.Relay?.Events.Calm.IsCompleted == true && random.Next(3) == 0)
            HoldUpAnswers();
        if (Homing.RefusalToQuit() is { } no)
            Tap(no);
        else
            Pick(Actions, action => action.Weight).Act();
    }

    /// <summary>Mostly long enough for a page to slide in, and now and then hardly at all.</summary>
    private void Hesitate()
    {
        var frames = random.Next(3) == 0 ? random.Next(4) : random.Next(45);
        for (; frames > 0; frames--)
            stage.Frame();
        if (random.Next(3) == 0)
            Homing.AwaitInput(stage);
    }

    /// <summary>An answer that comes at once never finds its page closed or its scene gone.</summary>
    private void HoldUpAnswers() => Do(random.Next(25) == 0
        ? $"events {Any(["lose", "deafen", "down"])} {Any([2, 2, 5, 25])}"
        : $"events delay {Any([0.3, 1, 2, 4])}");

    private void SetOutAfresh()
    {
        Do("home");
        restlessness = random.Next(2) == 0 ? 1 : 0.03;
        foreach (var step in Any(Routes))
        {
            Do("sleep 1.5");
            if (new Selector(step).Targets().ToArray() is not [_, ..] controls)
                return;
            var chosen = Any(controls);
            chosen.Node.FindAbove<ScrollView>()?.Reveal(chosen.Node);
            stage.Frame();
            Note($"# {step}");
            if (Sight.AimAt(chosen) is { } aim)
                Tap(aim);
        }

        Do("sleep 4");
    }

    private void TapControl()
    {
        var kinds = Sight.Reachable().GroupBy(control => KindOf(control.Target)).ToArray();
        if (kinds.Length == 0)
        {
            Do("sleep 1");
            return;
        }

        var kind = Pick(kinds, kind => Appeal(kind.Key));
        tapped[kind.Key] = tapped.GetValueOrDefault(kind.Key) + 1;
        Note($"# {kind.Key}");
        Tap(Any([.. kind]).Aim);
    }

    private double Appeal(string kind) => (kind.EndsWith("/back") ? restlessness : 1) / (1 + tapped.GetValueOrDefault(kind));

    private void Tap(Vector2 pixel) => Do($"click {Text(lastTap = pixel)}");

    private void Play()
    {
        var taps = random.Next(10) == 0 ? 100 : 1;
        Note($"play {taps}");
        while (taps > 0 && commands.TryTurn())
            taps--;
    }

    private void PressBackWhileTapping()
    {
        Note("# the back key, in the frame of the next tap");
        Input.Press(Key.Back);
        TapControl();
    }

    /// <summary>Unlike the command, it does not wait for the page to come to rest.</summary>
    private void Press(Key key)
    {
        Note($"key {key}");
        Input.Press(key, shift: random.Next(4) == 0);
        stage.Frame();
    }

    private void Type()
    {
        var sent = File.Exists(OutboxHint.Path) ? Code().Match(File.ReadAllText(OutboxHint.Path)).Value : "";
        var text = sent != "" && random.Next(4) == 0 ? sent : Any(Words);
        if (random.Next(3) > 0)
            Input.Press(Key.SelectAll);
        Note($"type {text}");
        Input.Type(text);
    }

    private void TurnWheel()
    {
        var (pixel, notches) = (AnyPixel(), random.Next(-8, 12));
        Note($"# {notches} notches at {Text(pixel)}");
        Input.Wheel(pixel, notches);
    }

    private void LookAway()
    {
        Do("pause");
        stage.Run(TimeSpan.FromSeconds(random.Next(10)));

        // A game that is held to a speed keeps in step with another, whose clock would not follow a jump.
        Do(double.IsInfinity(stage.Speed) && random.Next(4) == 0 ? $"skip {Any(["40", "10m", "7h", "3d"])}" : "resume");
    }

    private void Do(string command)
    {
        Note(command);
        commands.Run(command);
    }

    private Vector2 AnyPixel() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];

    private T Pick<T>(T[] choices, Func<T, double> weight)
    {
        var left = random.NextDouble() * choices.Sum(weight);
        return choices.FirstOrDefault(choice => (left -= weight(choice)) < 0, choices[0]);
    }
}
