/*
 * Keeps two questions apart for each tab: whether it is offered and whether it looks chosen. The
 * three role methods go through ShowOnly, which leaves no tab chosen, so ActivateTab has to be
 * called after them. The layout fills _clanTabs and both notification icons before any of this can
 * work.
 */
using static UI.Clan.ClanTabType;

namespace UI.Clan;

/// <summary>The tab bar of the clan screen. It holds every tab, and shows the set that suits the player's role.</summary>
public sealed class ClanTabController : Component
{
    private const float _activeHeight = 150;
    private const float _inactiveHeight = 100;

    private static readonly Color _activeColor = Color.White;
    private static readonly Color _inactiveColor = new(0.85f, 0.85f, 0.85f);

    internal readonly List<ClanTab> _clanTabs = [];
    internal Node _chatNotificationIcon = null!, _requestsNotificationIcon = null!;

    public void DeactivateAll() => _clanTabs.ForEach(tab => tab.Activate(false, _inactiveColor, _inactiveHeight));

    public void ActivateTab(ClanTabType type)
    {
        DeactivateAll();
        Tab(type).Activate(true, _activeColor, _activeHeight);
    }

    public void DisableAll() => _clanTabs.ForEach(tab => tab.Disable());

    public void EnableTab(ClanTabType type) => Tab(type).Enable();

    public void ShowWithClanLeader() => ShowOnly(MyClan, Chat, Requests, LeaderSearch);

    public void ShowWithClanMember() => ShowOnly(MyClan, Chat, NormalSearch);

    public void ShowNoClan() => ShowOnly(Clans, CreateClan, NormalSearch);

    public void SetChatNotificationIconState(bool state) => _chatNotificationIcon.Active = state;

    public void SetRequestsNotificationIconState(bool state) => _requestsNotificationIcon.Active = state;

    /// <summary>
    /// Throws if no tab of this type was added, so each type named here needs its tab in the
    /// layout.
    /// </summary>
    private ClanTab Tab(ClanTabType type) => _clanTabs.First(tab => tab.Type == type);

    private void ShowOnly(params ClanTabType[] types)
    {
        // Clears hidden tabs as well, so that one enabled later does not come back looking chosen.
        DeactivateAll();
        DisableAll();
        Array.ForEach(types, EnableTab);
    }
}
