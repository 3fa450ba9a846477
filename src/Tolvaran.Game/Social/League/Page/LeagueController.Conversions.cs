/*
 * Joins the server's standings with the names, prizes and sprites of the cached league to make the
 * view models of the groups and golden tabs.
 */
using static APIConnector.LeagueDTOs;

namespace UI.League;

// From the server's standings and the cached league to what the views show.
public sealed partial class LeagueController
{
    /// <returns>Null when the player's own group is not among the groups.</returns>
    public LeagueGroupsViewModel? ConvertToGroupsViewModel(PlayerLeagueDataDTO data)
    {
        if (OwnGroupIn(data) is not { } own)
        {
            Log.Error("Couldn't match my group id with any league group");
            return null;
        }

        List<LeagueLeaderboardItemViewModel> rows = [];
        // Groups cannot be null here, because OwnGroupIn has just found an entry in it.
        foreach (var group in data.Groups!)
        {
            // A row needs both a known name and a prize for the group's rank. A group that lacks
            // either is logged and left out, and the others still show.
            if (League.GroupName(group.Id) is { } name && League.GroupPrizes.Find(each => each.Rank == group.Rank) is { } prize)
                rows.Add(new(name, group.Size, group.Score, prize, group.Rank, group.Id == own.Id, GroupSprite(group.Id)));
            else
                Log.Error("Couldn't match group id with any active league groups");
        }

        return new(new(own.Rank, own.Size, League.GroupName(own.Id), data.Score, GroupSprite(own.Id), data.Bests), rows);
    }

    public LeagueGoldenViewModel ConvertToGoldenViewModel(LeagueLeaderBoardModel board) => new(
        board, League.GoldenPrizes, CanClaimGoldenPrize, _leagueInitializer.GoldenPrizeSprites, _leagueInitializer.GroupSprites);

    /// <summary>
    /// Missing data, a missing group list and an unknown id all end as null, so callers have one
    /// case to check.
    /// </summary>
    private static LeagueGroupData? OwnGroupIn(PlayerLeagueDataDTO? data) =>
        data?.Groups?.Find(group => group.Id == data.GroupId);

    private Sprite? GroupSprite(int groupId) => _leagueInitializer.GroupSprites.GetValueOrDefault(groupId);
}
