/*
 * Passes league requests to the server, hands the answers back and adds claimed prizes to the
 * player's coins. The golden claim credits through Credit. The three CLeague requests call the
 * server directly with LogRefusal as their failure handler, so a refusal goes to the log and
 * onResult runs on success alone. A stub builds a complete sample answer from a small table.
 */
using APIConnector;
using VeskKit.Models;
using static Tolvaran.App.AnalyticsHandler;

namespace VESKAPIConnector;

// The older league interface. No screen uses it any more.
public partial class VESKApiConnector
{
    /// <summary>The first league of the last answer that listed any.</summary>
    public CLeagueData? ll { get; private set; }

    public override void JoinLeague(Action<ApiException?> onResult) =>
        Send("JoinLeague", (ok, fail) => Server.JoinLeague(ok, fail), () => onResult(null), onResult);

    public override void GetGroupLeagueLeaderboard(Action<ApiException?, LeagueLeaderBoardModel?> onResult) =>
        Ask("GetGroupLeagueLeaderboard", onResult, (ok, fail) => Server.GetGroupLeagueLeaderboard(ok, fail));

    public override void GetGoldenLeagueLeaderboard(Action<ApiException?, LeagueLeaderBoardModel?> onResult) =>
        Ask("GetGoldenLeagueLeaderboard", onResult, (ok, fail) => Server.GetGoldenLeagueLeaderboard(ok, fail));

    public override void CLeagueClaimGoldenPrize(Action<ApiException?, LeagueGoldenPrizeClaimResult?> onResult) =>
        Send<LeagueGoldenPrizeClaimResult>(
            "LeagueClaimGoldenPrize",
            (ok, fail) => Server.CLeagueClaimGoldenPrize(ok, fail),
            claim =>
            {
                // Credited before onResult, so a caller that reads the balance in its callback
                // sees the prize included.
                Credit(claim.AddedCoin, CoinEarnChannel.league_golden);
                onResult(null, claim);
            },
            error => onResult(error, null));

    public void GetCLeaguesData(Action<ApiException?, CLeagueResult?> onResult) => Server.CLeagueRequest(
        result =>
        {
            // An answer that is null or lists no league keeps the earlier value: after a list of A
            // and B, ll is A, and a following empty list leaves it at A.
            ll = result?.cLeagues?.FirstOrDefault() ?? ll;
            onResult(null, result);
        },
        LogRefusal);

    /// <summary>The id is not sent: the server answers for the player's current league.</summary>
    public void GetCLeagueDetail(string cleagueId, Action<ApiException?, CLeagueDetailResult?> onResult) =>
        Server.CleagueDetailRequest(result => onResult(null, result), LogRefusal);

    /// <summary>
    /// The id is sent here, and the amount added is the one the server names in its claim, not the
    /// prize shown in the league's data.
    /// </summary>
    public void claimCLeagueData(string cLeagueId, Action<ApiException?, CLeaguePrizeClaimResult?> onResult) =>
        Server.CleaguePrizeClaim(
            new CLeaguePrizeClaim { cLeagueId = cLeagueId },
            claim =>
            {
                Profile.coins += claim.addedCoin;
                EarnedCoins(claim.addedCoin, CoinEarnChannel.league_group);
                onResult(null, claim);
            },
            LogRefusal);

    /// <summary>Sample data for laying out a league page without a server.</summary>
    public void GetCLeagueDataStub(Action<ApiException?, CLeagueResult?> onResult)
    {
        (int Star, int Prize)[] standings =
            [(12345, 1000), (12344, 900), (12343, 500), (12342, 0), (12340, 0), (12330, 0), (12320, 0)];
        // Each row of standings feeds two lists, so config.groups and groups hold the same seven
        // ids in the same order. Row index 0 becomes group id 1 with 12345 stars and prize 1000;
        // index 3 becomes group id 4 with prize 0.
        var league = new CLeagueData
        {
            yourStar = 21,
            yourPrize = 123,
            yourGroupId = 3,
            state = CLeagueData.State.runing,
            bests = ["nafar1", "nafar2", "nafar3"],
            config = new CLeagueEntity
            {
                name = "ddd",
                showDate = new DateTime(2020, 1, 1),
                startDate = new DateTime(2020, 1, 1),
                endDate = new DateTime(2022, 1, 1),
                expiryDate = new DateTime(2022, 1, 1),
                groups = [.. standings.Select((_, i) => Group(i + 1))],
            },
            groups = [.. standings.Select((row, i) => Standing(i + 1, row.Star, row.Prize))],
        };
        // The callback runs before the method returns, so a caller must have its own state ready
        // before it calls.
        onResult(null, new CLeagueResult { cLeagues = [league] });

        // Ids count from 1 but icons from 0: group 3 has iconId 2.
        static CLeagueEntity.Groups Group(int id) => new() { id = id, name = $"group {id}", iconId = id - 1 };

        static CLeagueData.GroupsData Standing(int id, int star, int prize) =>
            new() { id = id, star = star, prize = prize, size = 1423 };
    }

    /// <summary>
    /// Has the form of the server's failure callback, so it can be passed directly. A null text is
    /// logged as the message of UnknownError.
    /// </summary>
    private static void LogRefusal(string? text) => Log.Info(text ?? ApiException.UnknownError.Message);
}
