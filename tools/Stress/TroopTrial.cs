/*
 * Puts two players in one clan, then runs a monkey on both at once and returns the last line of
 * each answer.
 */
namespace Tolvaran.Stress;

/// <summary>Two monkeys who invite each other and share a clan, so that pushes arrive on every screen.</summary>
internal sealed class TroopTrial : Trial
{
    private const int Actions = 500;

    public override string Run(int seed)
    {
        var guest = AsPro(NewPlayerInCompany("--seed", $"{seed}"), "Guilan");
        var host = AsPro(NewPlayerInCompany("--language", "persian"), "Mitra", "Guilan");
        host.Tap("clan", "Create", "name").Type("Night Owls").Tap("found", "Yes").Do("sleep 2");
        // The host must have founded the clan by now, as the guest finds it by name.
        guest.Tap("clan", "Search", "search text").Type("owl").Enter().Tap("Night Owls", "Join");

        Player[] both = [guest, host];
        // Seed 3 gives monkey seeds 6 and 7, seed 4 gives 8 and 9, so neighbouring runs share
        // none.
        var reports = both.AsParallel()
            .Select((player, index) => player.Do("speed 10").Ask($"monkey {Actions} {seed * 2 + index}")[^1])
            .ToList();
        host.Do("home");
        guest.Do("home");
        return string.Join("; ", reports);
    }
}
