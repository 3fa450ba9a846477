/*
 * Switches between the tabs and loads their data. A Show method opens its page first and then asks
 * the server if the page needs it, so the page is up while the answer is on its way. My clan,
 * requests and chat are fetched while they are not initialized; the clan list goes by the time of
 * its last load. A player without a clan also starts at ShowMyClan, and the answer sends them on
 * to the clan list.
 */
using APIConnector;

namespace UI.Clan;

// The tabs. A page loads its data when it is first shown.
public sealed partial class ClanController
{
    private static readonly TimeSpan SECONDS_TO_ALLOW_RELOAD = TimeSpan.FromSeconds(10);

    private ClansViewModel? _clans;
    private DateTime _clansLastShownTime = DateTime.MinValue;

    /// <summary>
    /// Built anew on each read, because the search page's tab depends on the current role and clan
    /// type.
    /// </summary>
    private (Component Page, ClanTabType Tab)[] Pages =>
    [
        (_myClanView, ClanTabType.MyClan),
        (_clansView, ClanTabType.Clans),
        (_createView, ClanTabType.CreateClan),
        (_chatView, ClanTabType.Chat),
        (_requestsView, ClanTabType.Requests),
        (_searchView, HasLeaderTabs ? ClanTabType.LeaderSearch : ClanTabType.NormalSearch),
    ];

    public void ShowMyClan()
    {
        Open(_myClanView);
        if (_myClanView.IsInitialized)
            return;
        Services.GetMyClan(Loaded<ClanViewModel>(clan =>
        {
            // An answer without members means no clan: the held one is removed, which also opens
            // the clan list.
            if (clan.Members.Count == 0)
            {
                RemoveClientClan();
                return;
            }

            MyClan = clan;
            UpdateTabs();
            // Asked for before the page is filled, because filling it counts who is online.
            Services.UpdateMembersStatus(showLoading: true, Loaded<bool>(_ => FillMyClanPage()));
        }));
    }

    public void ShowClans()
    {
        Open(_clansView);
        // After a load at 12:00:00, the list is kept at 12:00:09 and fetched again from 12:00:10.
        // MinValue makes the first showing fetch.
        if (ApiConnector.CurrentUtc < _clansLastShownTime + SECONDS_TO_ALLOW_RELOAD)
            return;
        _clansView.ClearContent();
        Services.GetClans(Loaded<ClansViewModel>(clans =>
        {
            (_clans, _clansLastShownTime) = (clans, ApiConnector.CurrentUtc);
            _clansView.Initialize(clans, CancelRequestAction, ViewClanAction);
        }));
    }

    public void ShowSearch()
    {
        Open(_searchView);
        _searchView.Initialize(SearchAction);
    }

    public void ShowRequests()
    {
        Open(_requestsView);
        _clanTabController.SetRequestsNotificationIconState(false);
        if (!_requestsView.IsInitialized)
            Services.GetRequests(Loaded<RequestsViewModel>(FillRequestsPage));
    }

    public void ShowChat()
    {
        Open(_chatView);
        _clanTabController.SetChatNotificationIconState(false);
        if (!_chatView.IsInitialized)
            Services.GetChats(Loaded<List<ChatItemViewModel>>(chats => _chatView.Initialize(chats, SendChatAction)));
    }

    public void ShowCreate()
    {
        Open(_createView);
        _createView.Initialize(Profile.ClanSettings ?? new(), ClanType.Public, CreateAction);
    }

    private void Open(Component page)
    {
        HideOverlays();
        foreach (var (other, _) in Pages)
            other.Node.Active = false;
        page.Node.Active = true;
        // Has to follow the switch, since it finds the tab by which page is active.
        MarkOpenTab();
    }

    private void HideOverlays()
    {
        _clanCardView.Hide();
        _playerCardView.Hide();
        _createView._rulesView.Hide();
    }

    private void UpdateTabs()
    {
        if (!HasClan)
            _clanTabController.ShowNoClan();
        else if (HasLeaderTabs)
            _clanTabController.ShowWithClanLeader();
        else
            _clanTabController.ShowWithClanMember();
        MarkOpenTab();
    }

    private void MarkOpenTab()
    {
        foreach (var (_, tab) in Pages.Where(entry => entry.Page.Node.Active))
            _clanTabController.ActivateTab(tab);
    }

    private void FillMyClanPage()
    {
        // Not null here: removing the clan also raises _generation, so a late answer that would
        // fill the page is dropped.
        var clan = MyClan!;
        _myClanView.Initialize(clan, MaxClanSize, ViewPlayerAction, () => ViewClanAction(clan.Id));
        UpdateOnlineCounts();
        RestartMembersStatusUpdateRoutine();
    }

    private void FillRequestsPage(RequestsViewModel requests) =>
        _requestsView.Initialize(requests, ConfirmRequestAction, RejectRequestAction);
}
