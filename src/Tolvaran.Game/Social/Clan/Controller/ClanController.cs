using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Shop;
using Tolvaran.Social;
using VeskKit.Models;

namespace UI.Clan;

/// <summary>
/// Runs the clan screen. The views only show what it hands them and call its actions back. The clan that it holds is mirrored
/// in the profile, and changes when the server pushes a change, not when a request succeeds.
/// </summary>
public sealed partial class ClanController : Component
{
    internal ClanTabController _clanTabController = null!;
    internal SearchView _searchView = null!;
    internal RequestsView _requestsView = null!;
    internal ClansView _clansView = null!;
    internal MyClanView _myClanView = null!;
    internal CreateView _createView = null!;
    internal ChatView _chatView = null!;
    internal ClanCardView _clanCardView = null!;
    internal PlayerCardView _playerCardView = null!;
    internal CurrencyItem _currencyItem = null!;

    private ClanEventPushHandler? _eventPushHandler;
    private ClanRole _myRole = ClanRole.NoClan;
    private ClanViewModel? _myClan;

    /// <summary>
    /// Counts the times that the loaded pages were dropped. An answer to a request from before that is out of date.
    /// </summary>
    private int _generation;

    public ClanViewModel? MyClan
    {
        get => _myClan;
        private set
        {
            _myClan = value;
            Profile.SetMyClan(value);
            Profile.clan_id = value?.Id ?? 0;
            InitializeMyRole();
        }
    }

    private static UserProfile Profile => UserProfile.instance;

    private static ClanServices Services => ClanServices.Instance;

    private static int MaxClanSize => Profile.ClanSettings?.MaxSize ?? 0;

    /// <summary>Takes the whole screen off the menu's stack, with any window that lies over it.</summary>
    public void Close()
    {
        if (!IsRunning)
            return;
        HideOverlays();
        Menu.Instance.popMenu(Node);
    }

    /// <summary>
    /// One of the screen's windows is still on the menu's stack: a page opened over the window hides the screen with it, and
    /// back shows both again as the player left them.
    /// </summary>
    private bool IsUnderItsWindow => new Component[] { _clanCardView, _playerCardView, _createView._rulesView }
        .Any(window => Menu.Instance?.IsOpen(window.Node) == true);

    protected override void OnEnable()
    {
        if (!IsUnderItsWindow)
        {
            _clanTabController.DisableAll();
            StartOver();
        }

        _eventPushHandler = new ClanEventPushHandler(this);
    }

    protected override void OnDisable()
    {
        _eventPushHandler?.Dispose();
        _eventPushHandler = null;
        if (!IsUnderItsWindow)
            DropLoadedPages();
    }

    private void StartOver()
    {
        InitializeMyRole();
        UpdateTabs();
        ShowMyClan();
    }

    private void DropLoadedPages()
    {
        _generation++;
        _chatView.Reset();
        _myClanView.Reset();
        _requestsView.Reset();
        _membersStatusSequence?.Stop();
        _clansLastShownTime = DateTime.MinValue;
    }

    private void RemoveClientClan()
    {
        MyClan = null;
        DropLoadedPages();
        _clanTabController.SetChatNotificationIconState(false);
        _clanTabController.SetRequestsNotificationIconState(false);
        UpdateTabs();
        ShowClans();
    }

    /// <summary>
    /// The handler of an answer. An error is shown in a dialog, whose closing runs <paramref name="afterError"/>.
    /// </summary>
    private Action<ApiException?, T?> Then<T>(Action<T>? onSuccess = null, Action? afterError = null)
    {
        var asked = _generation;
        return (error, result) =>
        {
            if (asked != _generation)
                return;
            if (error is null)
                onSuccess?.Invoke(result!);
            else
                Dialog.OpenDefault(error.Message, closeAction: afterError);
        };
    }

    /// <summary>The same for what a page cannot do without: its failure closes the screen.</summary>
    private Action<ApiException?, T?> Loaded<T>(Action<T> onSuccess) => Then(onSuccess, Close);
}
