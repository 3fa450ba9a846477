/*
 * Drives the ranking page: choosing a tab clears the list, stops the old countdown, sets which
 * panels show and fills the rows. OnEnable picks between the menu's tabs and those of the event
 * games. The global, weekly and event tabs go through ShowBoard, which uses a short-lived cache or
 * Fetch; friends are ranked here from the profile, and clans have a path and cache of their own.
 * LeaderboardRows.Fill makes the rows, with a callback that turns a player or clan into an entry.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using VeskKit.Models;

namespace Tolvaran.Social;

/// <summary>The menu's rankings or, with <see cref="eventLeaderboard"/> set, those of the event games.</summary>
public sealed partial class LeaderboardController : Component
{
    /// <summary>
    /// These are positions in tabs as well as the cases of initTab, so they must keep to the order
    /// in which LeaderboardLayout.Build lists the tabs.
    /// </summary>
    public const int GlobalTab = 0, WeeklyTab = 1, FriendsTab = 2, ClanTab = 3;

    /// <summary>
    /// An answer this old or older is asked for again when its tab is opened.
    /// </summary>
    private static readonly TimeSpan refreshMinTime = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Has to be set before the component is enabled, because OnEnable reads it to choose the mode.
    /// </summary>
    public bool eventLeaderboard;
    public List<RaisedTab> tabs = [];
    public Label infoTextUpper = null!, infoTextWhole = null!;
    public Label timerText = null!;
    public Node timerLabel = null!;
    public Node weeklyContainer = null!, weeklyPrizeContainer = null!;

    /// <summary>Of the ranks 1 to 3.</summary>
    public Label[] prizes = new Label[3];

    public Node leaderboardContainer = null!;
    public Node MainInfo = null!, MainMulti = null!;

    /// <summary>
    /// Keyed by tab index. The friends tab adds nothing here, and the clan tab uses clanCache.
    /// </summary>
    private readonly Dictionary<int, LeaderboardCache> tabCaches = [];
    /// <summary>
    /// Gives the weekly countdown a date to work with until TakeWeeklyTerms puts the server's reset
    /// in its place.
    /// </summary>
    private DateTime nextDate = Clock.UtcNow.AddDays(7);

    /// <summary>That of the open tab.</summary>
    private Routine? countdown;

    public void initTab(int tabIndex)
    {
        // Has to run before the switch, since it stops the countdown field and the weekly case
        // puts a new routine there.
        ChooseTab(tabIndex);
        clanLeaderboardContainer.DestroyChildren();
        weeklyContainer.Active = timerLabel.Active = timerText.Node.Active = tabIndex == WeeklyTab;
        ShowFrames(ofClans: false);
        infoTextUpper.Text = tabIndex == WeeklyTab ? Localize.Get("At the end of the week the top 3 will get rewarded") : "";
        infoTextWhole.Text = tabIndex == WeeklyTab ? "" : Localize.Get("Ranking based on wins");
        MainInfo.Active = tabIndex != WeeklyTab;
        // The word or belongs to the pattern and binds before &&, so the setting is asked about
        // for both tabs and not for the weekly one alone.
        if (tabIndex is GlobalTab or WeeklyTab && HidesWeeklyPrize())
            weeklyPrizeContainer.Active = false;

        switch (tabIndex)
        {
            case GlobalTab:
                ShowBoard(tabIndex, "global");
                break;
            case WeeklyTab:
                // Started before the answer is there; the routine reads nextDate on each round and
                // so picks up the new date by itself.
                countdown = Run(CountToWeeklyReset());
                ShowBoard(tabIndex, "weekly", TakeWeeklyTerms);
                break;
            case FriendsTab:
                ShowFriends();
                break;
            case ClanTab:
                InitClanTab();
                break;
        }
    }

    /// <summary>Equal wins share a rank, and the ranks that they would have taken are skipped.</summary>
    internal static List<LeaderboardUserProfile> RankByWins(IReadOnlyList<BasicUserProfile> players) =>
    [
        .. players.OrderByDescending(player => player.wins)
            .Select(player =>
                LeaderboardUserProfile.CreateFromProfile(player, 1 + players.Count(other => other.wins > player.wins))),
    ];

    protected override void OnEnable()
    {
        if (eventLeaderboard)
        {
            OpenEvents();
            return;
        }

        initTab(WeeklyTab);
        if (UserProfile.instance.GetOnlineMatchCount(true) == 0)
            AnalyticsHandler.AppInteraction(AnalyticsHandler.AppInteractionType.leaderboard);
    }

    /// <summary>
    /// The setting is turned into text and parsed, so a real boolean and the word "true" both work.
    /// Text that does not parse, such as "1", leaves the prizes visible.
    /// </summary>
    private static bool HidesWeeklyPrize() =>
        bool.TryParse($"{ApiConnector.Instance.GetRemoteSettings("hideWeeklyPrize", false)}", out var hidden) && hidden;

    private void ChooseTab(int tabIndex)
    {
        AudioManager.PlayClick();
        RaisedTab.Choose(tabs, tabIndex);
        countdown?.Stop();
        leaderboardContainer.DestroyChildren();
        // Starts the new ranking at its top. The list must lie inside a ScrollView, as
        // LeaderboardLayout.List arranges, or this throws.
        leaderboardContainer.FindAbove<ScrollView>()!.Offset = 0;
    }

    private void ShowBoard(int tabIndex, string id, Action<TolvaranLeaderboard>? onAnswer = null)
    {
        // An answer from 12:00:00 serves until just before 12:01:00. On this path onAnswer is not
        // called, so the weekly date and prizes stay as the last real answer set them.
        if (tabCaches.TryGetValue(tabIndex, out var cache) && ApiConnector.CurrentUtc - cache.refreshTime < refreshMinTime)
        {
            ShowPlayers(cache.topUsers, cache.aroundUsers);
            return;
        }

        Fetch(id, board =>
        {
            // Runs for successful answers alone, so after an error the next visit asks again.
            // Missing lists are stored as empty ones, which spares ShowPlayers a null.
            tabCaches[tabIndex] = new LeaderboardCache(ApiConnector.CurrentUtc, board.topUsers ?? [], board.aroundUsers ?? []);
            onAnswer?.Invoke(board);
        });
    }

    private void Fetch(string id, Action<TolvaranLeaderboard>? onAnswer)
    {
        RecordsAhead.Learn(Ranking);
        ApiConnector.Instance.GetLeaderboard(
            id,
            this.Behind<TolvaranLeaderboard>((error, board) =>
            {
                if (error is not null || board is null)
                {
                    leaderboardContainer.Add(LeaderboardRows.Error(error?.Message));
                    return;
                }

                onAnswer?.Invoke(board);
                ShowPlayers(board.topUsers ?? [], board.aroundUsers ?? []);
            }));
    }

    /// <summary>
    /// A ranking's records are learnt while its request is out, so that the frame of the first answer in a run does not spend
    /// its time learning them as well as making the rows.
    /// </summary>
    private static readonly RecordsAhead.Record Ranking = RecordsAhead.Of(
        () => new TolvaranLeaderboard { topUsers = [new()], aroundUsers = [new()], prizes = [0] }, typeof(TolvaranLeaderboard));

    /// <summary>
    /// Called for a fresh weekly answer. The coins are looked up in the catalog by rank, not taken
    /// from the board's own prizes.
    /// </summary>
    private void TakeWeeklyTerms(TolvaranLeaderboard board)
    {
        nextDate = board.nextReset;
        Log.Info($"The weekly ranking resets at {nextDate:O}");
        ShowPrizes(Catalog.instance.GetLeaderboardPrize);
    }

    /// <summary>
    /// Label 0 belongs to rank 1, hence i + 1. PrizePanel must have filled the array first, as its
    /// elements start out null.
    /// </summary>
    private void ShowPrizes(Func<int, int> coinsOfRank)
    {
        for (var i = 0; i < prizes.Length; i++)
            prizes[i].Text = $"{coinsOfRank(i + 1)}";
    }

    private void ShowFriends() => ApiConnector.Instance.GetFriends(this.Behind<bool>((error, _) =>
    {
        if (error is not null)
        {
            Dialog.OpenDefault(error.Message);
            return;
        }

        var me = UserProfile.instance;
        // The player is added to the friends before ranking. Wins of 9, 7, 7 and 4 give ranks 1,
        // 2, 2 and 4, because each rank is one more than the number of players with more wins.
        // There is no list of neighbours, so the second one is empty.
        ShowPlayers(RankByWins([.. me.friends ?? [], me.GetBasicClone()]), []);
        // The player's own row is already shown by now, and the hint goes below it.
        if (me.friends is not { Count: > 0 })
            leaderboardContainer.Add(States.Empty(Icons.AddPerson, Localize.Get("Add friends to see how you compare")));
    }));

    private void ShowPlayers(List<LeaderboardUserProfile> top, List<LeaderboardUserProfile> around) =>
        LeaderboardRows.Fill(this, leaderboardContainer, top, around, (row, player) =>
        {
            row.ShowPiece(player);
            return new LeaderboardItem.Entry(player.rank, player.displayName, player.wins, player.isCurrentProfile());
        });

    private IEnumerable<Wait> CountToWeeklyReset()
    {
        // Has no end of its own; ChooseTab stops it when a tab is chosen.
        while (true)
        {
            var left = nextDate - ApiConnector.CurrentUtc;
            // Once the reset has passed, the label keeps its last text until nextDate moves on.
            if (left > TimeSpan.Zero)
            {
                timerText.Text = left.Days switch
                {
                    0 => left.ToFormattedString("HH:mm:ss"),
                    1 => Localize.Get("{0} Day", 1),
                    _ => Localize.Get("{0} Days", left.Days),
                };
            }

            yield return Wait.Frame;
        }
    }

    private sealed record LeaderboardCache(
        DateTime refreshTime, List<LeaderboardUserProfile> topUsers, List<LeaderboardUserProfile> aroundUsers);
}
