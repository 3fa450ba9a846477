/*
 * Carries what LeagueController has prepared to the groups and golden views, so that they need not
 * look anything up in the league.
 */
using APIConnector;

namespace UI.League;

public sealed record LeagueGroupsViewModel(LeagueGroupsMyDataViewModel MyData, List<LeagueLeaderboardItemViewModel> Groups);

/// <summary>The player's own group, and the player's part in its score.</summary>
public sealed record LeagueGroupsMyDataViewModel(
    int Rank, int GroupSize, string? GroupName, int Contribution, Sprite? GroupSprite, List<string>? GroupTopUsers);

/// <summary>
/// WinCount is filled with the group's score and PlayerCount with its size.
/// </summary>
public sealed record LeagueLeaderboardItemViewModel(
    string Name, int PlayerCount, int WinCount, LeagueDTOs.Prize Prize, int Rank, bool IsMyGroup, Sprite? Icon);

/// <summary>
/// PrizeSprites is keyed by the prize's rank, GroupSprites by the group's id.
/// </summary>
public sealed record LeagueGoldenViewModel(
    LeagueDTOs.LeagueLeaderBoardModel Data,
    List<LeagueDTOs.Prize> GoldenPrizes,
    bool CanClaimPrize,
    Dictionary<int, Sprite?> PrizeSprites,
    Dictionary<int, Sprite?> GroupSprites);
