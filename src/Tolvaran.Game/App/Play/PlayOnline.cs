using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>Drives the two pages that start online matches: the tables with the event games, and play with friends.</summary>
public sealed partial class PlayOnline : Component
{
    /// <summary>True on the page with the tables.</summary>
    public bool isMatchMaking;

    public TransitionHelper TransitionHelper = null!;
    public CustomMenuPop customMenuPop = null!;

    private static UserProfile Profile => UserProfile.instance;

    /// <summary>Closes the event ranking first, then leaves the event games, and only then the page.</summary>
    public void Back()
    {
        if (eventLeaderboardPage is { Active: true })
        {
            CloseEventLeaderboard();
        }
        else if (_isOnEventMenu)
        {
            ToggleEventMenu();
        }
        else
        {
            panelSlide?.Finish();
            customMenuPop.IgnoreCustom = true;
            Menu.Instance.popMenu(Node);
            customMenuPop.IgnoreCustom = false;
        }
    }

    protected override void OnEnable()
    {
        customMenuPop.popAction = Back;
        if (isMatchMaking)
            ShowTables();
        else
            ShowFriendsPage();
    }

    protected override void OnDisable()
    {
        LeaveEditMode();
        UnfollowCoOpInvitations();
    }

    protected override void OnStart()
    {
        if (isMatchMaking && !IsChatEnabled)
            tableLabel[VipTable].Text = Localize.Get("VIP");
    }
}
