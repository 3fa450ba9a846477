namespace Tolvaran.Backend.Leagues;

internal sealed record Entrant(string UserId, int GroupId, int Score);

/// <summary>A season's table at one moment.</summary>
internal sealed class Standings
{
    /// <param name="entrants">Of two with the same score, the one who comes first here ranks higher.</param>
    public Standings(IEnumerable<Entrant> entrants, LeaguePlan plan)
    {
        Players = [.. entrants.OrderByDescending(entrant => entrant.Score)];
        Groups =
        [
            .. plan.Groups
                .Select(group => (group.Id, Members: MembersOf(group.Id)))
                .Select(group => (group.Id, Score: group.Members.Sum(member => member.Score), Size: group.Members.Count))
                .OrderByDescending(group => group.Score)
                .Select((group, index) => new LeagueDTOs.LeagueGroupData
                {
                    Id = group.Id,
                    Rank = index + 1,
                    Score = group.Score,
                    Size = group.Size,
                    Prize = plan.GroupPrize(index + 1),
                }),
        ];
    }

    /// <summary>Best first, as are the groups and their members.</summary>
    public List<Entrant> Players { get; }

    public List<LeagueDTOs.LeagueGroupData> Groups { get; }

    public List<Entrant> MembersOf(int groupId) => Players.FindAll(entrant => entrant.GroupId == groupId);

    public Entrant? Find(string userId) => Players.Find(entrant => entrant.UserId == userId);

    /// <summary>Somebody who has not joined is refused.</summary>
    public Entrant this[string userId] => Find(userId) ?? throw new Refusal("You have not joined this league");
}
