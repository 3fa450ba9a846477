using APIConnector;
using Kiv.Common;
using Tolvaran.Foundation;
using VeskKit;
using VeskKit.Models;
using Authentication = VeskKit.Internal.Authentication;

namespace Tolvaran.App;

/// <summary>
/// Takes the game from launch to the menu: region, facade, login, initial data, notices. <see cref="Reload"/> runs it all
/// again in the same process, leaving out what the statics say has been done.
/// </summary>
public sealed partial class Initializer : Component
{
    private const int VersionCheckPatienceMs = 4000;

    private const string LostLogin = "The sign-in saved on this device could not be read, so you now play as a new guest. "
        + "If your former account had a linked e-mail or phone, \"Recover another account\" in the profile brings it back.";

    internal Label status = null!;
    internal Label versionText = null!;
    internal Node offlineButton = null!;
    internal Node _logoImage = null!;

    private string statusMsg = "";
    private Routine? loadingDotter;

    /// <summary>Set once another scene has been asked for; answers that are still on their way are then ignored.</summary>
    private bool left;

    /// <summary>Null outside the init scene.</summary>
    public static Initializer? instance => Scenes.Find<Initializer>();

    /// <summary>The facade exists and the mute setting has been applied.</summary>
    public static bool didInit { get; internal set; }

    /// <summary>The last successful start, by the local clock.</summary>
    public static DateTime lastLoginTime { get; internal set; }

    private static Authentication Auth => VeskClient.Instance.Authentication;

    private bool IsOver => left || IsDestroyed;

    /// <summary>Starts over from the first scene.</summary>
    public static void Reload()
    {
        instance?.Leave();
        Scenes.Load("loadingScene");
    }

    /// <summary>
    /// Opens the menu with nothing but its offline page. The facade stays, so <see cref="Reload"/> can reconnect.
    /// </summary>
    public void GoOfflineOnly()
    {
        if (!didInit)
            ApiConnector.Initialize((_, _) => FinishInitializing());
        Menu.offlineOnly = true;
        UpdateLastLoginTime();
        SetTutorialStatus();
        LoadToMenu();
    }

    protected override void OnCreate()
    {
        if (OverlayCanvas.instance is null)
        {
            Reload();
            return;
        }

        Screen.Root.Add(BootLayout.StatusLine(out status));
        Menu.offlineOnly = false;
        OverlayCanvas.setLoading(false);
        OverlayCanvas.instance.touchBlocker.Active = false;
        _logoImage.Alpha = didCheckRegion || !VeskKit.Internal.Config.Instance.homeRegion ? 1 : 0;
    }

    protected override void OnStart()
    {
        BatteryMode.Apply();
        Proceed();
    }

    protected override void OnDestroy() => NetworkHandler.instance?.Dispose();

    private static void UpdateLastLoginTime() => lastLoginTime = Clock.LocalNow;

    private static void SetTutorialStatus()
    {
        if (Preferences.GetInt("Tutorial") != 0)
            return;
        Preferences.Set("Tutorial", 1);
        Preferences.Save();
    }

    private static void FinishInitializing()
    {
        AudioManager.SetMute(Legacy.Config.isMute);
        ApiConnector.Instance.OnRemoteSettingsUpdated = () => Log.Info("RemoteSettings updated");
        didInit = true;
    }

    /// <summary>Finds the first thing that is still to be done, and does it. Each such step ends by coming back here.</summary>
    private async void Proceed()
    {
        if (!didCheckRegion && !IsOver && !await RegionCheck())
            return;
        if (IsOver)
            return;

        SetLoadingAndVersion();
        if (!didInit)
        {
            Initialize();
            return;
        }

        ChangeOfflineAndLodingStats();

        // A server that is slow to answer does not hold up the login; the question is asked again before the menu.
        var outdated = VeskClient.Instance.IsOutdatedAsync();
        var refused = await Task.WhenAny(outdated, Clock.Delay(VersionCheckPatienceMs)) == outdated && outdated.Result;
        if (IsOver)
            return;
        if (refused)
            DemandUpdate();
        else if (ApiConnector.Instance.isLoggedIn)
            WhenItsLogedIn();
        else
            LogInOrRecover();
    }

    private void LogInOrRecover()
    {
        // At once, not at the next dot: the line would lie over the buttons of the recovery page that opens now.
        status.Text = statusMsg = "";
        Action step = Config.GetPref(StateKey, AccountChangeState.None) switch
        {
            AccountChangeState.GetUserData => showRecoveryRequestInput,
            AccountChangeState.ChooseMethod => showRecoveryMethods,
            AccountChangeState.GetTempPass => showTempPassInput,
            _ => CheckLogedIn,
        };
        step();
    }

    private void Initialize()
    {
        statusMsg = Localize.Get("Initializing");
        ApiConnector.Initialize((error, result) =>
        {
            if (error is not null)
            {
                LoginException(error);
            }
            else if (result == ApiConnector.InitializeStatus.OldClientVersion)
            {
                DemandUpdate();
            }
            else if (result == ApiConnector.InitializeStatus.Ready)
            {
                FinishInitializing();
                Proceed();
            }
        });
    }

    private async void CheckLogedIn()
    {
        if (Auth.PreventLogin)
        {
            SayOpenedElsewhere();
            return;
        }

        ApiException? failure = null;
        var formerUser = UserProfile.instance.userId;
        try
        {
            togglePages(NoPage);
            OverlayCanvas.setLoading(true);
            if (!Auth.IsLoggedIn)
                await Auth.LogInDevice();
        }
        catch (ApiException error)
        {
            failure = error;
        }

        if (IsOver)
            return;
        if (failure is not null || !Auth.IsLoggedIn)
        {
            LoginException(failure);
            return;
        }

        // The device's own id went with the keys, so the login that the state file held is the only way back to that player.
        var isLost = VeskKit.Internal.VeskData.WasUnreadable && formerUser is not null && formerUser != Auth.UserId;
        VeskKit.Internal.VeskData.WasUnreadable = false;
        if (isLost)
            Dialog.OpenDefault(Localize.Get(LostLogin), Localize.Get("OK"), Proceed);
        else
            Proceed();
    }

    private void WhenItsLogedIn()
    {
        AnalyticsHandler.OnLoginAttempt();
        clearOldLogin();
        getInitData();
    }

    private void ChangeOfflineAndLodingStats() => offlineButton.Active = false;

    private void SetLoadingAndVersion()
    {
        OverlayCanvas.setLoading(false);
        statusMsg = Localize.Get("Receiving data");
        versionText.Text = "V " + Device.AppVersion;
        loadingDotter?.Stop();
        loadingDotter = Run(loadingIndicator());
    }

    private IEnumerable<Wait> loadingIndicator()
    {
        status.Text = statusMsg;
        for (var dots = 0; ; dots = dots % 3 + 1)
        {
            yield return Wait.Seconds(0.5f);
            status.Text = statusMsg.Length == 0 ? "" : statusMsg + new string('.', dots);
        }
    }

    private void ShowLogo() => _logoImage.FadeTo(1, 0.5f);

    private void LoadToMenu()
    {
        Leave();
        Scenes.LoadAsync("menuScene");
    }

    private void Leave()
    {
        left = true;
        StopRoutines();
    }
}
