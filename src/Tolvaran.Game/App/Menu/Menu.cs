/*
 * Runs the life of the menu scene. OnCreate registers the instance and gives way to the loading
 * scene if start-up has not run; OnStart puts the first page on the stack, follows autoNavigate
 * and begins the server checks and repeating routines. Each load brings a new Menu, so what must
 * outlast a scene, such as offlineOnly and autoNavigate, is static.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>The controller of the menu scene, and the way to every page of it.</summary>
public sealed partial class Menu : Component
{
    private static readonly TimeSpan LongestSession = TimeSpan.FromHours(6);

    private static Menu? instance;

    /// <summary>Null outside the menu scene, so code that may run there checks.</summary>
    public static Menu Instance => instance!;

    /// <summary>Start-up could not reach the backend, and the offline page is all there is.</summary>
    public static bool offlineOnly { get; set; }

    /// <summary>The name of the page to open when the menu scene next starts.</summary>
    public static string autoNavigate { get; set; } = "";

    private static UserProfile Profile => UserProfile.instance;

    public static void reloadMenu(bool useAsync)
    {
        if (useAsync)
        {
            // Taken down by OnStart of the menu that is loaded.
            OverlayCanvas.setLoading(true);
            Scenes.LoadAsync("menuScene");
        }
        else
        {
            Scenes.Load("menuScene");
        }
    }

    public IEnumerable<Wait> loadScene(string sceneName)
    {
        yield return Scenes.LoadAsync(sceneName);
        yield return Wait.Seconds(0.5f);
    }

    protected override void OnCreate()
    {
        instance = this;
        Screen.KeepAwake = false;
        if (Initializer.didInit)
            return;
        Enabled = false;
        Scenes.Load("loadingScene");
    }

    protected override void OnEnable()
    {
        UpdateFriendlyNotificationCount();
        updateShortcuts();
    }

    protected override void OnStart()
    {
        // The blocker sits on the shared overlay canvas, and CoverForMatch leaves it up when a
        // match replaces the menu.
        TouchBlocker.Active = false;
        OverlayCanvas.setLoading(false);
        AudioManager.PlayMenuMusic();
        Run(FireLightEffect());
        if (offlineOnly)
        {
            // The offline page becomes the whole stack, so the back key offers to quit, and the
            // server calls below are skipped.
            main.Active = false;
            Open(offlineMenu, overlay: false);
            return;
        }

        // Must precede any push: TopPage reads the last stack entry and throws on an empty stack.
        Open(main, overlay: false);
        initialize();

        // The news page counts the main page's badge, so it stands from the start.
        Page("News");
        NavigateTo(autoNavigate);
        autoNavigate = "";
        CheckForceReload();
        ApiConnector.Instance.OnMenuLoaded();
        ApiConnector.Instance.CheckProPrize();
        checkServerMessage();
        ApiConnector.Instance.GetFriends((_, _) => { });
        Run(KeepProfileTrue());
    }

    protected override void OnPause(bool paused)
    {
        // Checked on resuming only: after a login at 08:00, coming back at 14:01 restarts the
        // game, at 13:59 it does not.
        if (!paused && Clock.LocalNow - Initializer.lastLoginTime > LongestSession)
            Initializer.Reload();
    }

    protected override void OnDestroy()
    {
        AudioManager.StopMenuMusic();
        // The next menu may have registered itself already, and must not be cleared by the old
        // one.
        if (instance == this)
            instance = null;
    }

    private void initialize()
    {
        initTopBar();
        Decorate();
        if (!Catalog.instance.getMatch(MatchId.friendly).active)
            GreyOutFriendlyPlay();
        FetchInvitations();
    }

    private IEnumerable<Wait> KeepProfileTrue()
    {
        Func<bool> isUp = () => !IsDestroyed;
        while (true)
        {
            (ApiConnector.Instance as VESKAPIConnector.VESKApiConnector)?.RenewDoubtedProfile(isUp);
            yield return Wait.Seconds(0.25f);
        }
    }

    private void NavigateTo(string name)
    {
        // Tested before the Builders lookup, which knows this name too: here no page is pushed,
        // and the main page itself slides in.
        if (name == "Offline")
        {
            TouchBlocker.Active = true;
            SlideIn(main, () => TouchBlocker.Active = false);
        }
        else if (name == "EventGames")
        {
            // pushOnMainWOT locks only the back key, so taps are blocked here until the page
            // arrives.
            TouchBlocker.Active = true;
            pushOnMainWOT(MatchMakingPage, () =>
            {
                Page<PlayOnline>("MatchMaking").ToggleEventMenu();
                TouchBlocker.Active = false;
            });
        }
        else if (MenuPages.Builders.ContainsKey(name))
        {
            pushOnMainWOT(Page(name), null);
        }
    }
}
