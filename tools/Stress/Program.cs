using System.CommandLine;

namespace Tolvaran.Stress;

internal static class Program
{
    private static readonly Option<int?> Runs = new("--runs") { Description = "How many runs to make.", Recursive = true };

    private static readonly Option<int> Seed =
        new("--seed") { Description = "The first run's seed.", DefaultValueFactory = _ => 1, Recursive = true };

    private static readonly Option<int> Jobs =
        new("--jobs") { Description = "How many runs go side by side.", DefaultValueFactory = _ => 2, Recursive = true };

    private static int Main(string[] args) => new RootCommand("Long runs that try to break the game.")
    {
        Runs,
        Seed,
        Jobs,
        Kind<MonkeyTrial>("monkey", runs: 20, "Random taps, drags, keys and resizes over the whole game."),
        Kind<TroopTrial>("troop", runs: 4, "Two monkeys who are friends and share a clan."),
        Kind<KillTrial>("kill", runs: 12, "The game or the backend is killed while the player shops, plays or wanders."),
        Kind<DamageTrial>("damage", runs: 12, "The player's files are cut short, scrambled or emptied between starts."),
        Kind<FolderTrial>("folders", runs: FolderTrial.Cases, "The player's or the backend's folder cannot be written."),
        Kind<OutageTrial>("outages", runs: 10, "Matches whose connections are cut, delayed and closed."),
        Kind<NoiseTrial>("noise", runs: 10, "Malformed, huge, unknown and out-of-order packets, sent to the game."),
        Kind<IntruderTrial>("intruder", runs: 10, "The same sent to the backend, with cheats and replayed claims."),
    }.Parse(args).Invoke();

    private static Command Kind<T>(string name, int runs, string description) where T : Trial, new()
    {
        var command = new Command(name, description);
        command.SetAction(parsed =>
        {
            var seeds = Enumerable.Range(parsed.GetValue(Seed), parsed.GetValue(Runs) ?? runs).ToArray();
            var failed = 0;
            Parallel.ForEachAsync(seeds, new ParallelOptions { MaxDegreeOfParallelism = parsed.GetValue(Jobs) }, (seed, _) =>
            {
                if (!Passes<T>(name, seed))
                    Interlocked.Increment(ref failed);
                return default;
            }).Wait();
            Console.WriteLine($"{name}: {failed} of {seeds.Length} runs failed");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    private static bool Passes<T>(string name, int seed) where T : Trial, new()
    {
        using var trial = new T();
        try
        {
            Console.WriteLine($"{name} {seed}: {trial.Run(seed)}");
            return true;
        }
        catch (Exception failure)
        {
            trial.KeepsFolder = true;
            var reason = failure is Xunit.Sdk.XunitException ? failure.Message : $"{failure}";
            Console.WriteLine($"{name} {seed} FAILED, logs in {trial.Folder}: {reason}");
            return false;
        }
    }
}
