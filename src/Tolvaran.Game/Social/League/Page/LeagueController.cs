/*
 * Runs the league page with its groups, members and golden tabs. Each Show method switches the tab
 * through SwitchTo, which also decides whether the data is old enough to ask for again, then
 * fetches, fills the view and stamps the time in _lastOpenedTimes. The groups answer is kept in
 * _groupsData, since the members tab takes its group from it; OnEnable therefore starts with the
 * groups. Requests pass through Ask, which shows the loading page and offers a retry on an error,
 * and a fetch that is given up closes the page.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Social;
using VeskKit.Models;
using static APIConnector.LeagueDTOs;
using static UI.League.LeagueTab;
using Board = APIConnector.LeagueDTOs.LeagueLeaderBoardModel;

namespace UI.League;

/// <summary>The league page: fetches what its three tabs show, and runs the prize claims.</summary>
public sealed partial class LeagueController : Component
{
    /// <summary>
    /// A tab reopened sooner than this shows what its view already holds.
    /// </summary>
    private static readonly TimeSpan REFRESH_INTERVAL = TimeSpan.FromSeconds(10);

    internal LeagueGroupsView _groupsView = null!;
    internal LeagueMembersView _membersView = null!;
    internal LeagueGoldenView _goldenView = null!;
    internal LeagueTabController _tabController = null!;
    internal LeagueInitializer _leagueInitializer = null!;

    /// <summary>When each tab last showed a fresh answer.</summary>
    private readonly Dictionary<LeagueTabType, DateTime> _lastOpenedTimes = [];
    /// <summary>
    /// The last groups answer, null until the first one arrives. ShowMembers reads the player's
    /// group from it.
    /// </summary>
    private PlayerLeagueDataDTO? _groupsData;

    private static ApiConnector Api => ApiConnector.Instance;

    private static DateTime Now => ApiConnector.CurrentUtc;

    private ActiveLeagueDTO League => _leagueInitializer.League;

    public void ShowGroups(bool bypassTimer)
    {
        if (!SwitchTo(LeagueTabType.Groups, bypassTimer))
            return;

        _groupsView.SetGroupIconState(false);
        Fetch<PlayerLeagueDataDTO>(Api.LeagueGetData, () => ShowGroups(bypassTimer: false), data =>
        {
            _groupsData = data;
            // The cached league learns the group id before the view is built.
            _leagueInitializer.UpdateGroupId(data.GroupId);
            if (ConvertToGroupsViewModel(data) is { } groups)
                _groupsView.Initialize(groups, CanClaimGroupPrize ? ClaimGroupsPrizeAction : null);
            _lastOpenedTimes[LeagueTabType.Groups] = Now;
        });
    }

    public void ShowMembers()
    {
        if (!SwitchTo(LeagueTabType.Members, bypassTimer: false))
            return;

        Fetch<Board>(Api.LeagueGetGroupsLeaderboard, ShowMembers, board =>
        {
            // The leaderboard answer is not used for the group's name and size; they come from the
            // groups data and the league. Without them the page goes to the groups tab and fetches
            // it anew, and returns before the stamp, so the members tab remains due.
            if (OwnGroupIn(_groupsData) is not { } group || League.GroupName(group.Id) is not { } name)
            {
                Log.Error("Groups panel may not have been initialized before showing members panel");
                ShowGroups(bypassTimer: true);
                return;
            }

            _membersView.Initialize(board, name, GroupSprite(group.Id), group.Size);
            _lastOpenedTimes[LeagueTabType.Members] = Now;
        });
    }

    public void ShowGolden(bool bypassTimer)
    {
        if (!SwitchTo(LeagueTabType.Golden, bypassTimer))
            return;

        _goldenView.ResetData();
        Fetch<Board>(Api.LeagueGetGoldenLeaderboard, () => ShowGolden(bypassTimer: true), board =>
        {
            _goldenView.Initialize(ConvertToGoldenViewModel(board), ClaimGoldenPrizeAction);
            _lastOpenedTimes[LeagueTabType.Golden] = Now;
        });
    }

    public void OpenRulesDialog() => LeagueDialog.Push().Initialize(
        (League.Rules?.Description).InCurrentLanguage(), Localize.Get("OK"), _leagueInitializer.Banner, buttonAction: null);

    /// <summary>
    /// A tab without a stamp counts as last opened at the earliest DateTime, so after this every
    /// tab is due.
    /// </summary>
    public void ResetLastOpenedTimes() => _lastOpenedTimes.Clear();

    protected override void OnEnable()
    {
        // Missing rules or a missing golden section count as inactive, which hides the golden tab.
        _tabController.EnableTab(LeagueTabType.Golden, League.Rules?.GoldenLeaderBoard?.Active == true);
        ShowGroups(bypassTimer: true);
    }

    /// <returns>Whether the tab is due for a fetch.</returns>
    private bool SwitchTo(LeagueTabType tab, bool bypassTimer)
    {
        // The switch happens even when no fetch is due, so a tap always changes the visible tab.
        _tabController.ActivateTab(tab);
        _groupsView.Node.Active = tab == LeagueTabType.Groups;
        _membersView.Node.Active = tab == LeagueTabType.Members;
        _goldenView.Node.Active = tab == LeagueTabType.Golden;
        // With a stamp of 12:00:00, a visit at 12:00:09 is not due and one at 12:00:10 is.
        return bypassTimer || Now >= _lastOpenedTimes.GetValueOrDefault(tab) + REFRESH_INTERVAL;
    }

    /// <summary>A tab without its data is of no use, so giving up leaves the page.</summary>
    private void Fetch<T>(Action<Action<ApiException?, T?>> request, Action retry, Action<T> onAnswer) where T : new() =>
        Ask(request, retry, onAnswer, onCancel: () => Menu.Instance.popMenu(Node));

    /// <summary>Sends a request behind the loading page, which goes on every answer.</summary>
    private void Ask<T>(Action<Action<ApiException?, T?>> request, Action retry, Action<T> onAnswer, Action? onCancel = null)
        where T : new()
    {
        // Behind is evaluated before the request is sent, so the loading page is already up, and
        // it drops the answer if this page has been destroyed.
        request(this.Behind<T>((error, answer) =>
        {
            // Only the error decides between success and failure. An empty success becomes a new
            // T, so the handlers need no null check.
            if (error is null)
                onAnswer(answer ?? new T());
            else
                Questions.OfferRetry(error.Message, retry, onCancel);
        }));
    }
}
