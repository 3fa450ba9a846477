/*
 * Fills the clan tab: the ranking rows, the prize chests and the countdown to the end of the
 * season. InitClanTab resets the tab and shows either the cached board or the answer to a new
 * request, both through ShowClans. That method binds the chests to their prizes and starts the
 * countdown, which drops the cache and calls InitClanTab again when the season ends. The countdown
 * field is shared with the other tabs.
 */
using System.Globalization;
using APIConnector;
using Tolvaran.Foundation;
using VeskKit;
using static APIConnector.TempTrophies;

namespace Tolvaran.Social;

// The clan ranking, with a prize chest for each of the first three ranks.
public sealed partial class LeaderboardController
{
    /// <summary>A clan answer is stamped this far ahead, and so stays fresh that much longer than the others.</summary>
    private static readonly TimeSpan ClanCacheLead = TimeSpan.FromMinutes(10);

    public Node clanLeaderboardContainer = null!;
    public Node ClanInfo = null!, ClanMulti = null!;
    public Node clanTimer = null!;
    public Label clanTimerText = null!;
    public Button Chest1Button = null!, Chest2Button = null!, Chest3Button = null!;

    private LeaderboardClanCache? clanCache;
    private LeaderboardChestPrizeTooltipController? previousTooltip;

    private Button[] Chests => [Chest1Button, Chest2Button, Chest3Button];

    public void InitClanTab()
    {
        // CountToSeasonEnd calls this method without passing through ChooseTab, so the cleaning up
        // is done here too.
        countdown?.Stop();
        clanLeaderboardContainer.DestroyChildren();
        ShowFrames(ofClans: true);
        clanTimer.Active = false;
        // The chests stay shut until ShowClans binds them, so that an old board's prizes cannot be
        // opened during a request or after a failed one.
        foreach (var chest in Chests)
            (chest.Tapped, chest.Interactable) = (null, false);
        (infoTextUpper.Text, infoTextWhole.Text) = ("", Localize.Get("Ranking based on wins"));
        // With the stamp ten minutes ahead and a limit of one minute, a board lasts eleven: one
        // fetched at 12:00 is stamped 12:10 and grows stale at 12:11, or sooner if its season
        // ends.
        if (clanCache is { } cache && VeskClient.Utc - cache.refreshTime < refreshMinTime && VeskClient.Utc < cache.board.endDate)
        {
            ShowClans(cache.board);
            return;
        }

        ClanManager.Instance.GetClanLeaderboard(this.Behind<TolvaranClanLeaderboard>((error, board) =>
        {
            if (error is not null || board is null)
            {
                clanLeaderboardContainer.Add(LeaderboardRows.Unavailable(error?.Message));
                return;
            }

            clanCache = new LeaderboardClanCache(VeskClient.Utc + ClanCacheLead, board);
            ShowClans(board);
        }));
    }

    /// <summary>
    /// Needs the frames that LeaderboardLayout.Build assigns; BuildForEvents leaves them unset.
    /// </summary>
    private void ShowFrames(bool ofClans)
    {
        MainInfo.Active = MainMulti.Active = !ofClans;
        ClanInfo.Active = ClanMulti.Active = ofClans;
    }

    private void ShowClans(TolvaranClanLeaderboard board)
    {
        LeaderboardRows.Fill(this, clanLeaderboardContainer, board.topClans ?? [], board.aroundClans ?? [], (row, entry) =>
        {
            row.ShowBadge(entry.clan);
            return new LeaderboardItem.Entry(entry.rank, entry.clan?.name, entry.wins, entry.isMyClan());
        });
        foreach (var (index, chest) in Chests.Index())
        {
            // Prizes are keyed by rank, which starts at 1, so Chest2Button at index 1 takes
            // prizes[2]. A rank without prizes gets an empty list and a chest that cannot be
            // tapped.
            var contents = board.prizes?.GetValueOrDefault(index + 1) ?? [];
            (chest.Tapped, chest.Interactable) = (() => OpenChest(chest, contents), contents.Count > 0);
        }

        // An answer about a season that is already over would otherwise be asked for again without end.
        clanTimer.Active = VeskClient.Utc < board.endDate;
        if (clanTimer.Active)
            countdown = Run(CountToSeasonEnd(board.endDate));
    }

    private void OpenChest(Button chest, List<TempTrophies> contents)
    {
        previousTooltip?.Close();
        previousTooltip = LeaderboardLayout.ChestTooltip(chest.Node);
        // For a coin prize the id is used as the amount. Without coins the bubble shows 0, and
        // without a die it gets null.
        previousTooltip.Init(FirstOf(TempBuyableItemType.Coin) ?? 0, FirstOf(TempBuyableItemType.Die));

        int? FirstOf(TempBuyableItemType type) => contents.Find(prize => prize.type == type)?.id;
    }

    private IEnumerable<Wait> CountToSeasonEnd(DateTime endDate)
    {
        while (endDate - VeskClient.Utc is { Ticks: > 0 } left)
        {
            clanTimerText.Text = left.Days > 0
                ? Localize.Get("{0} days", left.Days)
                : left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
            // Whole days need no quick refresh, whereas the clock does. At one day and five
            // seconds left the text still gives days, and turns into a clock up to ten seconds
            // later.
            yield return left.Days > 0 ? Wait.Seconds(10) : Wait.Frame;
        }

        (clanCache, countdown) = (null, null);
        // InitClanTab begins by stopping countdown, which is this very routine, so the field is
        // cleared before the call.
        InitClanTab();
    }

    private sealed record LeaderboardClanCache(DateTime refreshTime, TolvaranClanLeaderboard board);
}
