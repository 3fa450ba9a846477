namespace Tolvaran.Backend.Players;

internal record SeededPlayer(string Name, int Shape, int Sigil, int Gem, int Die, int Wins, int Loses);

/// <summary>
/// The computer-played people of the town. On the wire nothing tells them from other players. They have no coins.
/// </summary>
internal sealed class Residents(World world) : Area(world)
{
    public override string[] Schema =>
        ["CREATE TABLE residents (userId TEXT PRIMARY KEY REFERENCES players, away INTEGER NOT NULL)"];

    /// <summary>In the order of their seed.</summary>
    public List<Player> All => Db.All<Player>("SELECT players.* FROM players JOIN residents USING (userId) ORDER BY number");

    public override void Seed()
    {
        foreach (var resident in World.Seeds.Read<Resident[]>("residents.json"))
        {
            Db.Execute(
                "INSERT INTO residents VALUES (@userId, @Away)", new { userId = Get<Roster>().Create(resident), resident.Away });
        }
    }

    public bool Contains(string userId) => Db.Any("SELECT 1 FROM residents WHERE userId = @userId", new { userId });

    /// <summary>A resident who is not away. The few who are give friend lists and clans their offline rows.</summary>
    public bool IsAround(string userId) => Db.Any("SELECT 1 FROM residents WHERE userId = @userId AND NOT away", new { userId });

    /// <summary>Different residents who are around, by chance, to fill seats. One may sit in several matches at once.</summary>
    public List<Player> Pick(int count, IEnumerable<string>? except = null)
    {
        var candidates = All.Where(resident => IsAround(resident.UserId) && except?.Contains(resident.UserId) != true).ToArray();
        World.Random.Shuffle(candidates);
        return [.. candidates.Take(count)];
    }

    private sealed record Resident(string Name, int Shape, int Sigil, int Gem, int Die, int Wins, int Loses, bool Away)
        : SeededPlayer(Name, Shape, Sigil, Gem, Die, Wins, Loses);
}
