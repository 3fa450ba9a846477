/*
 * Connects the game to the SDK client and loads the account's state. GetInitData runs
 * ConnectAndAsk, which starts initClient, waits for the event channel and then calls
 * AskForInitData; Apply spreads the answer over the profile, catalogue, packages, events and
 * clock. Three flags, missedNews, matchIsUnsettled and Server.HasLostAnAnswer, mark the profile as
 * possibly out of date, and RenewDoubtedProfile asks again when one is set. Logout and a change of
 * user both pass through ForgetAccount, so one account's inbox and invitations do not reach the
 * next.
 */
using APIConnector;
using AssetLoader;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Tolvaran.Foundation;
using VeskKit;
using VeskKit.Internal;
using VeskKit.Models;
using Config = Kiv.Common.Config;

namespace VESKAPIConnector;

public partial class VESKApiConnector
{
    private const string NoticeSinceKey = "KivApiConnector.NoticeSince";
    private const int ConnectionWaitSeconds = 20;

    /// <summary>
    /// The channel that carries this object's handlers, or null. It is held separately from the
    /// client's own property so that UnwireChannel removes the handlers from the same object they
    /// were added to.
    /// </summary>
    private EventPush? wiredChannel;

    /// <summary>An answer or a push may have been lost with a connection, and with it a change of the profile.</summary>
    private bool missedNews;

    public override bool isLoggedIn => Client.Authentication?.IsLoggedIn ?? false;

    public bool IsConnectedEventPush() => wiredChannel?.IsConnected ?? false;

    public override void GetInitData(Action<ApiException?, List<Notice>?> onResult) => Run(ConnectAndAsk(onResult));

    /// <summary>Fetches the profile again if the server may have changed it unheard, and can be reached.</summary>
    /// <param name="isBetweenMatches">During a match the game does its own arithmetic, which would then count twice.</param>
    public void RenewDoubtedProfile(Func<bool> isBetweenMatches)
    {
        // One doubt is enough. Without a connected channel nothing is sent and the flags stay set,
        // so a later call can try again.
        if ((missedNews || matchIsUnsettled || Server.HasLostAnAnswer) && IsConnectedEventPush())
        {
            Send<InitData?>("Renew profile", RequestInitData, Take, Logged("The profile cannot be renewed: "));
        }

        void Take(InitData? data)
        {
            // Checked when the answer arrives, because a match may have begun since the request.
            // Only the profile is taken from this answer; its catalogue, notices and events are
            // left unused.
            if (isBetweenMatches() && data is { duvProfile: not null, profile: not null })
            {
                ApplyProfile(data.profile, data);
            }
            else
            {
                // RequestInitData cleared the flags, so the doubt is put back here for a later
                // call to act on.
                missedNews = true;
            }
        }
    }

    /// <summary>Wires the facade to the SDK and opens the event channel. Running it again adds no second subscription.</summary>
    public async Task initClient()
    {
        // Holds for the whole process: Json.NET then writes enums as text wherever nothing
        // overrides it. JToken.FromObject follows these defaults too, which affects how
        // ClaimFreePackage sends its package.
        JsonConvert.DefaultSettings = () => new JsonSerializerSettings
        {
            Converters = { new StringEnumConverter() },
            ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        };
        var client = Client;
        await client.InitializeAsync();
        // The object may have been destroyed during the await. OnDestroy has then already unwired,
        // and handlers added now would stay behind.
        if (IsDestroyed)
        {
            return;
        }

        Log.Info("Client Init Done.");
        // Takes the handlers off the channel of an earlier run before the new ones go on.
        UnwireChannel();
        wiredChannel = client.EventPush;
        wiredChannel.OnConnect += ReportConnected;
        wiredChannel.OnDisconnect += ReportDisconnected;
        generalReader.Attach();
        // Started only after the handlers are attached, so that the first connect event is not
        // missed.
        wiredChannel.StartSocket();
        SubCoFriendlyListeners();
        Log.Info("Client Init Complete");
    }

    public override void updateUtc()
    {
        // gotInitData is set in Apply, which also sets CurrentUtc; calls before that do nothing.
        if (gotInitData)
        {
            Send<DateTime>("UTC", (ok, fail) => _ = Server.GetUTC(ok, fail), now => CurrentUtc = now, Logged(""));
        }
    }

    public override void OnMenuLoaded()
    {
        base.OnMenuLoaded();
        refreshRemoteSettings();
    }

    public override void Logout(Action? onResult, bool keepClient = false)
    {
        Client.Authentication?.Logout(invokeCallback: true, keepSocket: true, loginAfter: false);
        ForgetAccount();
        if (!keepClient)
        {
            // Unwired before Dispose, so a disconnect that comes from disposing is not reported as
            // a lost connection. With keepClient the client and its channel stay for the next
            // login and only the account's data is dropped.
            UnwireChannel();
            Client.Dispose();
        }

        onResult?.Invoke();
    }

    protected override void registerPushToken(string token) => Send(
        "registerPushToken",
        (ok, fail) => Server.RegisterFCMToken(token, ok, fail),
        () => { },
        Logged("registerPushToken error:"));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnwireChannel();
        VeskClient.Current?.Dispose();
    }

    private IEnumerable<Wait> ConnectAndAsk(Action<ApiException?, List<Notice>?> onResult)
    {
        var wiring = initClient();
        var deadline = Clock.RealTime + ConnectionWaitSeconds;
        // Ends on a connection, a fault in initClient or the deadline: a wait begun at 100 seconds
        // gives up at 120. That initClient has finished is not enough, since the socket may
        // connect later.
        yield return Wait.Until(() => IsConnectedEventPush() || wiring.IsFaulted || Clock.RealTime >= deadline);
        if (IsConnectedEventPush())
        {
            AskForInitData(onResult);
        }
        else
        {
            // A fault that is an ApiException is passed on as it is. Another kind of fault, or a
            // wait that ran out, becomes NoResponse.
            onResult(wiring.Exception?.InnerException as ApiException ?? ApiException.NoResponse, null);
        }
    }

    internal void AskForInitData(Action<ApiException?, List<Notice>?> onResult)
    {
        // Runs beside the request below and is not waited for, so a failure there does not hold up
        // the initial data.
        refreshRemoteSettings();
        Send<InitData?>(
            "Get Init Data",
            RequestInitData,
            data =>
            {
                if (data is null)
                {
                    onResult(new ApiException("error", Localize.Get("Something went wrong!")), null);
                }
                else
                {
                    onResult(null, Apply(data));
                }
            },
            Logged("", error => onResult(error, null)));
    }

    private void RequestInitData(Action<InitData?> ok, Action<string?> fail)
    {
        // Cleared before sending and not on the answer, so that a doubt raised while the request
        // is under way is kept.
        missedNews = matchIsUnsettled = Server.HasLostAnAnswer = false;
        var request = new InitDataRequest
        {
            platform = CurrentPlatform.ToString(),
            app = Device.AppId,
            uuid = Client.Authentication.Uuid,
            clientVersion = Device.AppVersion,
            catalogVersion = Catalog.instance.version,
            language = Localize.CurrentLanguage,
            region = Client.Authentication.Region,
        };
        Server.GetInitData(request, ok, fail);
    }

    /// <returns>The notices to show.</returns>
    private List<Notice> Apply(InitData data)
    {
        // Both parts are needed. If one is missing, the present profile and region stay, but the
        // rest of the answer is still applied.
        if (data is { duvProfile: not null, profile: not null })
        {
            ApplyRegion(data.Region);
            ApplyProfile(data.profile, data);
        }

        AssetDownloader.BASE_DOWNLOAD_URL = data.BaseDownloadUrl;
        // A null catalogue or package list keeps what is there, while null events become an empty
        // list.
        if (data.catalog is not null)
        {
            Catalog.instance = data.catalog;
        }

        if (data.customPackages is not null)
        {
            CustomPackage.Instance.SetData(data.customPackages);
        }

        if (data.specialPackages is not null)
        {
            SpecialPackages.Instance.SetData(data.specialPackages);
        }

        EventGame.Manager.data = data.events ?? [];
        FriendsLimit = data.friendsLimit;
        CurrentUtc = data.serverTime;
        // Pushes may have been missed since the last fetch, so the next GetInboxMessages asks the
        // server again. Local messages stay.
        inboxMessages = null;
        Tolvaran.Shop.VideoAdWrapper.Init();
        gotInitData = true;
        return TakeUnseen(data.notices ?? []);
    }

    private void ApplyRegion(string? region)
    {
        // The SDK stores regions in lower case; a difference of case alone would reset the language at every start.
        if (string.IsNullOrEmpty(region) || region.Equals(Client.Authentication.Region, StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        Client.Authentication.SetRegionLocally(region);
        Localize.CurrentLanguage = InHomeRegion ? Localize.Language.persian : Localize.Language.english;
        VeskData.Save();
    }

    private void ApplyProfile(UserProfile received, InitData data)
    {
        // Recovery, and a login that the server ended, change the account without passing through Logout.
        if (received.userId != Profile.userId)
        {
            ForgetAccount();
        }

        // This value, the pending room and the clan settings arrive beside the profile in the
        // answer, and are copied in before Save.
        received.duvProfile = data.duvProfile;
        // The muted and reported users are carried over from the profile held now, so that a fetch
        // does not replace them with the answer's.
        received.mutedUsers = Profile.mutedUsers;
        received.reportedClanUsers = Profile.reportedClanUsers;
        received.reportedGameUsers = Profile.reportedGameUsers;
        received.pendingRoomId = data.PendingRoomId;
        received.PendingRoomTimeout = data.PendingRoomTimeout;
        received.SetClanSettings(data.ClanSetting);
        received.Save();
    }

    private static List<Notice> TakeUnseen(List<Notice> notices)
    {
        // Read before the new date is stored, or no show-once notice could pass the filter below.
        // With since at day 5, show-once notices of days 4 and 8 give only the second, and day 8
        // is stored; next time day 8 is not later than day 8, so it stays hidden.
        var since = Config.GetPref(NoticeSinceKey, new DateTime(2001, 1, 1));
        // Max throws on an empty list, and without notices the stored date should stay.
        if (notices.Count > 0)
        {
            Config.SetPref(NoticeSinceKey, notices.Max(notice => notice.createdAt));
        }

        return notices.FindAll(notice => !notice.showOnce || notice.createdAt > since);
    }

    private void ForgetAccount()
    {
        inboxMessages = null;
        localInboxMessages.Clear();
        KivAPIConnector.InvitationManager.ForgetAll();
    }

    /// <summary>
    /// Does nothing when no channel is wired. Afterwards IsConnectedEventPush is false until
    /// initClient wires a channel again.
    /// </summary>
    private void UnwireChannel()
    {
        wiredChannel?.OnConnect -= ReportConnected;
        wiredChannel?.OnDisconnect -= ReportDisconnected;
        wiredChannel = null;
    }

    private void ReportConnected() => invokeConnectionStatusChanged("Connected");

    /// <summary>A channel that the game ended itself, to open it again under another account, is no loss to tell of.</summary>
    private void ReportDisconnected()
    {
        // Set before the check below, because pushes can be missed in the gap even when the game
        // stopped the channel itself.
        missedNews = true;
        if (wiredChannel is { WasStopped: true })
            return;
        try
        {
            invokeConnectionStatusChanged("Disconnected");
        }
        catch (Exception)
        {
            Log.Info("avoiding exception due to destroyed GO");
        }
    }
}
