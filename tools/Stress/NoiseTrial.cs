namespace Tolvaran.Stress;

/// <summary>A start, a match of each game and a walk through the menus, with a share of all that the game hears spoilt.</summary>
internal sealed class NoiseTrial : MatchTrial
{
    private const int Actions = 500;

    protected override string Abuse(int seed)
    {
        Player.Restart();
        Noisily(30, () => Do("sleep 30"));
        for (var match = 0; match < 2; match++)
        {
            Enter(seed * 2 + match);
            Noisily(15, () => Follow(int.MaxValue));
        }

        Noisily(30, () => Do($"monkey {Actions} {seed}"));
        return $"a start, 2 matches with {Taps} boards compared, {Actions} actions in the menus";
    }

    private void Noisily(int percent, Action act)
    {
        Do($"noise {percent} {Random.Next(1_000_000)}");
        act();
        Do("noise 0 0");
        Do("home");
    }
}
