/*
 * Fetches leaderboards and the player's league data, enters the player in a league and claims
 * prizes. Each method makes one server request through Ask and hands the outcome to the caller's
 * callback, without writing to the profile.
 */
using APIConnector;
using VeskKit.Models;

namespace VESKAPIConnector;

// Plain pass-throughs: the league screens credit a claimed prize themselves.
public partial class VESKApiConnector
{
    /// <summary>The id is "global", "weekly", or "Event:" and an event's id.</summary>
    public override void GetLeaderboard(string id, Action<ApiException?, TolvaranLeaderboard?> onResult) =>
        Ask("getlkeaderBoard", onResult, (ok, fail) => Server.GetLeaderBoard(new LeaderBoardRequest { name = id }, ok, fail));

    /// <summary>
    /// A failed join yields -1, which keeps it apart from an answer of 0.
    /// </summary>
    public override void LeagueJoin(Action<ApiException?, int> onResult) =>
        Ask("LeagueJoin", onResult, (ok, fail) => Server.LeagueJoin(ok, fail), onErrorResult: -1);

    public override void LeagueGetActive(Action<ApiException?, LeagueDTOs.ActiveLeagueDTO?> onResult) =>
        Ask("LeagueGetActive", onResult, (ok, fail) => Server.LeagueGetActive(ok, fail));

    public override void LeagueGetData(Action<ApiException?, LeagueDTOs.PlayerLeagueDataDTO?> onResult) =>
        Ask("LeagueGetData", onResult, (ok, fail) => Server.LeagueGetData(ok, fail));

    public override void LeagueGetGoldenLeaderboard(Action<ApiException?, LeagueDTOs.LeagueLeaderBoardModel?> onResult) =>
        Ask("LeagueGetGoldenLeaderboard", onResult, (ok, fail) => Server.LeagueGetGoldenLeaderboard(ok, fail));

    /// <summary>
    /// Uses the same model as the golden leaderboard, so the caller must keep track of which board
    /// it asked for.
    /// </summary>
    public override void LeagueGetGroupsLeaderboard(Action<ApiException?, LeagueDTOs.LeagueLeaderBoardModel?> onResult) =>
        Ask("LeagueGetGroupsLeaderboard", onResult, (ok, fail) => Server.LeagueGetGroupsLeaderboard(ok, fail));

    public override void LeagueClaimGoldenPrize(Action<ApiException?, LeagueDTOs.LeagueGoldenClaimPrize?> onResult) =>
        Ask("LeagueClaimGoldenPrize", onResult, (ok, fail) => Server.LeagueClaimGoldenPrize(ok, fail));

    /// <summary>
    /// Names no prize or group, so the server works out what is due. Its result type differs from
    /// that of the golden claim, so the two cannot share a callback.
    /// </summary>
    public override void LeagueClaimGroupPrize(Action<ApiException?, LeagueDTOs.LeaguePrizeClaimResult?> onResult) =>
        Ask("LeagueClaimGroupPrize", onResult, (ok, fail) => Server.LeagueClaimGroupPrize(ok, fail));
}
