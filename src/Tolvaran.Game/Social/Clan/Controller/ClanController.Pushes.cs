/*
 * Applies pushed changes to the held clan and redraws the views that show them. Assigning MyClan,
 * even the same object, updates the profile and works out the role again. A changed role resets
 * the requests page, rebuilds the tabs and takes the player to the clan page.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace UI.Clan;

// The changes that the server pushes. One that finds nothing held to change is dropped: the fetch under way brings it.
public sealed partial class ClanController
{
    public void UpdateClanMembers(List<MemberItemViewModel> updated)
    {
        if (MyClan is not { } clan)
            return;
        // Status is not pushed, so a known member keeps the held one and a newcomer keeps what the
        // list came with. Has to run before Members is replaced, since FindMember reads the old
        // list.
        foreach (var member in updated)
            member.Status = FindMember(member.UserId)?.Status ?? member.Status;
        // Read before the assignment to MyClan, which sets _myRole anew.
        var oldRole = _myRole;
        clan.Members = updated;
        MyClan = clan;
        ShowMembers();
        if (_myRole == oldRole)
            return;

        // Requests are pushed to leaders only, so a list from an earlier time as one has missed some.
        _requestsView.Reset();
        UpdateTabs();
        ShowMyClan();
    }

    public void AddChat(ChatItemViewModel message)
    {
        _chatView.AddChat(message);
        if (FindMember(message.UserId) is { } writer)
        {
            // A message from a member is taken as a sign of being online, ahead of the next poll.
            writer.Status = FriendStatus.Online;
            UpdateOnlineCounts();
        }

        if (!_chatView.Node.Active)
            _clanTabController.SetChatNotificationIconState(true);
    }

    public void UpdateClanRequests(RequestsViewModel requests)
    {
        if (!HasRequestAccess())
            return;
        FillRequestsPage(requests);
        if (!_requestsView.Node.Active)
            _clanTabController.SetRequestsNotificationIconState(true);
    }

    public void UpdateClientJoinedClan(ClanViewModel clan)
    {
        MyClan = clan;
        UpdateTabs();
        // Open rather than ShowMyClan: the clan came with the push, and just the statuses are
        // still to be fetched.
        Open(_myClanView);
        FetchFirstStatuses(FirstStatusTries);
    }

    public void UpdateClanInfo(string? description, ClanType type, int badgeId)
    {
        if (MyClan is not { } clan)
            return;
        if (type != clan.Type)
            _requestsView.Reset();
        (clan.Description, clan.Shape, clan.Type) = (description, badgeId, type);
        MyClan = clan;
        UpdateTabs();
        _myClanView.UpdateInfo(description, type, badgeId);
        if (_requestsView.Node.Active || _myClanView.Node.Active)
            ShowMyClan();
    }

    public void ClanDestroyed()
    {
        // Comes first, since RemoveClientClan resets the role that picks the message.
        Dialog.OpenDefault(
            _myRole == ClanRole.Leader
                ? Localize.Get("Clan Removed Successfully")
                : Localize.Get("Your clan has been disbanded by the leader"));
        RemoveClientClan();
    }

    public void KickedFromClan()
    {
        Dialog.OpenDefault(Localize.Get("You have been kicked from your clan"));
        RemoveClientClan();
    }

    public void UpdateUserRequest(SearchResultItemViewModel? pendingRequest)
    {
        (_clans ??= new()).PendingRequest = pendingRequest;
        _clansView.SetPendingRequest(pendingRequest, CancelRequestAction);
    }
}
