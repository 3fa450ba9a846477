/*
 * Sends the leaderboard and league requests of the socket API. A method pairs a MethodType code
 * with its payload and a new callback entry, then hands them to Send or SendUntimed, which
 * transmits the request and puts the entry in CallBacks. Take later matches an answer by code,
 * preferring the oldest entry already sent, so code and callback class must agree on the shape of
 * the answer. CLEAGUE and LEAGUE requests have codes of their own, so similar requests of the two
 * groups do not take each other's answers.
 */
using static APIConnector.MethodType;

namespace APIConnector;

public sealed partial class ServerServices
{
    /// <summary>
    /// Without hasTimeOut no timer starts and miliSecond is ignored: false with 5000 waits just as
    /// the defaults do. If the connection ends after sending, the wait still stops 20 seconds
    /// later, through onError.
    /// </summary>
    public void GetLeaderBoard(LeaderBoardRequest request, Action<TolvaranLeaderboard> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(GET_LEADERBOARD, request, new GetLeaderBoardCallBack(callback), onError, hasTimeOut, miliSecond);

    public void CLeagueRequest(Action<CLeagueResult> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLEAGUE_REQUEST, "", new CLeagueRequestCallBack(callback), onError, hasTimeOut, miliSecond);

    public void CleagueDetailRequest(Action<CLeagueDetailResult> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLEAQUE_DETAIL_REQUEST, "", new CLeagueDetailRequestCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// An error here does not prove that the claim failed: if the connection ends after sending,
    /// GiveUp reports TimedOutText although the server may already have acted.
    /// </summary>
    public void CleaguePrizeClaim(CLeaguePrizeClaim request, Action<CLeaguePrizeClaimResult> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(CLEAQUE_PRIZE_CLAIM, request, new CleagueClaimPrizeCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// SendUntimed calls OnResponse straight after Send, so the caller's hasTimeOut does not limit
    /// the wait. onError can still come: as soon as the sending task fails, or after 20 seconds
    /// without a channel.
    /// </summary>
    public void JoinLeague(Action callback, Action<string?> onError, bool hasTimeOut = false, int miliSecond = 0) =>
        SendUntimed(JOIN_LEAGUE, "", new JoinLeagueCallBack(callback), onError, hasTimeOut, miliSecond);

    public void GetGroupLeagueLeaderboard(Action<LeagueLeaderBoardModel> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendUntimed(GET_GROUP_LEAGUE_LEADERBOARD, "", new GetGroupLeagueLeaderboardCallBack(callback),
            onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Yields the same model as the group leaderboard but under another code, so both can wait
    /// together and be answered in either order.
    /// </summary>
    public void GetGoldenLeagueLeaderboard(Action<LeagueLeaderBoardModel> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendUntimed(GET_GOLDEN_LEAGUE_LEADERBOARD, "", new GetGoldenLeagueLeaderboardCallBack(callback),
            onError, hasTimeOut, miliSecond);

    public void CLeagueClaimGoldenPrize(Action<LeagueGoldenPrizeClaimResult> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        SendUntimed(CLEAGUE_CLAIM_GOLDEN_PRIZE, "", new LeagueGoldenPrizeClaimCallBack(callback),
            onError, hasTimeOut, miliSecond);

    /// <summary>
    /// The callback may receive null, which a handler must treat apart from onError.
    /// </summary>
    public void LeagueGetActive(Action<LeagueDTOs.ActiveLeagueDTO?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(LEAGUE_GET_ACTIVE, "", new LeagueGetActiveCallBack(callback), onError, hasTimeOut, miliSecond);

    public void LeagueGetData(Action<LeagueDTOs.PlayerLeagueDataDTO?> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(LEAGUE_GET_DATA, "", new LeagueGetDataCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Unlike JoinLeague this goes through Send, so a timeout that the caller asks for holds, and
    /// the callback receives a number.
    /// </summary>
    public void LeagueJoin(Action<int> callback, Action<string?> onError, bool hasTimeOut = false, int miliSecond = 0) =>
        Send(LEAGUE_JOIN, "", new LeagueJoinCallBack(callback), onError, hasTimeOut, miliSecond);

    public void LeagueGetGoldenLeaderboard(Action<LeagueDTOs.LeagueLeaderBoardModel> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(LEAGUE_GET_GOLDEN_LEADERBOARD, "", new LeagueGetGoldenLeaderboardCallBack(callback),
            onError, hasTimeOut, miliSecond);

    public void LeagueGetGroupsLeaderboard(Action<LeagueDTOs.LeagueLeaderBoardModel> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(LEAGUE_GET_GROUPS_LEADERBOARD, "", new LeagueGetGroupsLeaderboardCallBack(callback),
            onError, hasTimeOut, miliSecond);

    public void LeagueClaimGoldenPrize(Action<LeagueDTOs.LeagueGoldenClaimPrize> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(LEAGUE_CLAIM_GOLDEN_PRIZE, "", new LeagueClaimGoldenPrizeCallBack(callback), onError, hasTimeOut, miliSecond);

    /// <summary>
    /// Group and golden claims differ in code and result type, so both can be pending together.
    /// </summary>
    public void LeagueClaimGroupPrize(Action<LeagueDTOs.LeaguePrizeClaimResult> callback, Action<string?> onError,
        bool hasTimeOut = false, int miliSecond = 0) =>
        Send(LEAGUE_CLAIM_GROUP_PRIZE, "", new LeagueClaimGroupPrizeCallBack(callback), onError, hasTimeOut, miliSecond);
}
