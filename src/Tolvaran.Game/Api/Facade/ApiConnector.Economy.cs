using Kiv.Common;
using static Tolvaran.App.AnalyticsHandler;

namespace APIConnector;

// The server does not push the balance after a match: the client mirrors fees, prizes and counts itself.
public partial class ApiConnector
{
    private const string LastLeaveKey = "LAST_LEAVE_TIME";
    private const string BackgammonMatchId = "1012";

    /// <summary>An end of game this soon after leaving is the same defeat, which the leave has already counted.</summary>
    private static readonly TimeSpan LeaveEcho = TimeSpan.FromSeconds(5);

    /// <summary>A match was joined and its end not heard, so only the server knows what became of its fee.</summary>
    protected bool matchIsUnsettled { get; set; }

    /// <summary>The room heard from this game after its match scene had gone, and may have ended the match otherwise.</summary>
    public void DoubtMatchOutcome() => matchIsUnsettled = true;

    public void StartMatchEconomy(Match match, bool isClan)
    {
        if (!isClan)
        {
            Profile.coins -= match.entry;
        }

        Profile.Save();
        var claimedProPrize = Profile.proPrizeState == ProPrizeState.Claimed;
        SpentCoins(match.entry, SpentCoinsChannel.match, claimedProPrize);
        switch (Profile.GetOnlineMatchCount(false))
        {
            case 2:
                PlayedThirdMatch($"{match.id}", Profile.coins);
                break;
            case 3:
                PlayedFourthMatch($"{match.id}", Profile.coins, claimedProPrize);
                break;
        }
    }

    public void EndMatchEconomy(Match match, int prize, bool didWin, bool clanMatch, TimeSpan duration)
    {
        matchIsUnsettled = false;
        var offline = match.id == MatchId0.offline;
        if (!offline && !clanMatch)
        {
            if (didWin)
            {
                CountWin(prize, friendly: match.id == MatchId0.friendly);
            }
            else if (Clock.LocalNow - Config.GetPref(LastLeaveKey, DateTime.MinValue) > LeaveEcho)
            {
                CountLoss(friendly: match.id == MatchId0.friendly);
            }
        }

        Profile.totalPlayMinutes += RoundedMinutes(duration);
        SaveWithProStatus();
        if ((didWin && !clanMatch) || offline)
        {
            WinGame($"{match.id}", (int)MathF.Ceiling((float)duration.TotalMinutes));
        }
    }

    public void LeaveMatchEconomy(int matchId, TimeSpan duration, int piecesInDestination, bool isClanMatch)
    {
        Config.SetPref(LastLeaveKey, Clock.LocalNow);
        Profile.leaveCount++;
        if (!isClanMatch && matchId != MatchId0.offline)
        {
            CountLoss(friendly: matchId == MatchId0.friendly);
        }

        SaveWithProStatus();
        LeaveGame($"{matchId}", Math.Max(0, RoundedMinutes(duration)), piecesInDestination);
    }

    public void EndBackgammonMatch(int prize, bool didWin, int durationMinutes)
    {
        matchIsUnsettled = false;
        if (didWin)
        {
            CountWin(prize, friendly: false);
            WinGame(BackgammonMatchId, durationMinutes);
        }
        else
        {
            CountLoss(friendly: false);
        }

        Profile.totalPlayMinutes += durationMinutes;
        Profile.Save();
    }

    private static void CountWin(int prize, bool friendly)
    {
        Profile.coins += prize;
        if (friendly)
        {
            Profile.friendlyWins++;
        }
        else
        {
            Profile.wins++;
        }

        EarnedCoins(prize, CoinEarnChannel.winning_prize);
    }

    private static void CountLoss(bool friendly)
    {
        if (friendly)
        {
            Profile.friendlyLoses++;
        }
        else
        {
            Profile.loses++;
        }
    }

    private static void SaveWithProStatus()
    {
        Profile.isPro = Profile.GetOnlineMatchCount(false) >= ProPrizeMinThreshold;
        Profile.Save();
    }

    private static int RoundedMinutes(TimeSpan duration) =>
        (int)MathF.Round((float)duration.TotalMinutes, MidpointRounding.ToEven);
}
