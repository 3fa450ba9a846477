/*
 * Spoils the traffic that passes through the relay. Disturb acts on one line, either on its
 * present bridge or by a trouble that lasts a while, and MakeNoise sets chance to work on both
 * lines and the web answers. Both reach them through Relay, which fails without its option.
 */
namespace Tolvaran.Driver;

internal sealed partial class Commands
{
    private Relay Relay => stage.Relay ?? throw new DriverFailure("that needs the option --relay");

    /// <summary>Begins a trouble once the line's last one is over, and does not wait for its end.</summary>
    private void Disturb(Line line, string order)
    {
        // Troubles on one line thus never overlap, and "calm" needs no more than this wait.
        stage.Until(() => line.Calm.IsCompleted, () => "the line's last trouble goes on", TimeSpan.FromMinutes(10));
        var bridge = line.Bridge;
        // Split in two at most, so that a reason for "close" may contain spaces.
        switch (order.Split(' ', 2))
        {
            case ["calm"]:
                break;
            case ["cut" or "close", ..] when bridge is null:
                Console.WriteLine("no connection");
                break;
            case ["cut"]:
                bridge!.Cut();
                break;
            case ["close", var reason]:
                bridge!.CloseAsync(reason);
                break;
            case [var name, var duration] when Enum.TryParse<Trouble>(name, ignoreCase: true, out var trouble):
                line.Suffer(trouble, Arguments.Duration(duration));
                break;
            default:
                throw new FormatException("A line takes cut, close REASON, calm, or delay, lose, deafen or down and a time.");
        }

        stage.Frame();
    }

    private void MakeNoise(string[] words)
    {
        if (words is not [var share, var seedText])
            throw new FormatException("Noise takes a percentage and a seed, as in 20 1.");

        // The lines run side by side, so each has a chance of its own.
        var (percent, seed) = (int.Parse(share), int.Parse(seedText));
        // Seed 1 gives the three seeds 1, 2 and 3, so the same command starts the same chances
        // again.
        Relay.Room.Noise = new Noise(new Random(seed), percent).OnRoom;
        Relay.Events.Noise = new Noise(new Random(seed + 1), percent).OnEvents;
        Relay.Answers = new Noise(new Random(seed + 2), percent).OnWeb;
    }
}
