namespace Tolvaran.Backend.Matches.Race;

/// <summary>The standings of a score match. Of teams with equal points, the one that got there last is ahead.</summary>
internal sealed class ScoreTable(IEnumerable<int> teams)
{
    /// <summary>By the reason's name on the wire. The event's help text in the game lists the same numbers.</summary>
    public static readonly IReadOnlyDictionary<string, int> Points = new Dictionary<string, int>
    {
        ["Roll-6"] = 30,
        ["Roll-1"] = 25,
        ["Hit"] = 50,
        ["Piece-In"] = 10,
        ["Piece-End"] = 20,
    };

    private readonly Dictionary<int, (int Points, int Since)> standings = teams.ToDictionary(team => team, _ => (0, 0));
    private int awards;

    public int Leader => standings.MaxBy(team => team.Value).Key;

    public int this[int team] => standings[team].Points;

    public void Add(int team, int points) => standings[team] = (this[team] + points, ++awards);

    /// <summary>Takes a team out of the standings, and gives the points it had.</summary>
    public int Remove(int team) => standings.Remove(team, out var last) ? last.Points : 0;
}
