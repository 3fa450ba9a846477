using APIConnector;
using AssetLoader;
using KivAPIConnector;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvaran.App;
using Tolvaran.Foundation;
using VESKAPIConnector;
using VeskKit.Internal;
using VeskKit.Models;

namespace Tolvaran.Tests.Game.Api;

/// <summary>What the two facade fixtures share: statics as a new process has them, and a way to wait for a callback.</summary>
public abstract class FacadeTest : HostTest
{
    private readonly Func<JsonSerializerSettings>? earlierDefaults = JsonConvert.DefaultSettings;

    protected FacadeTest()
    {
        ForgetStatics();
        Localize.CurrentLanguage = Localize.Language.english;
    }

    protected static VESKApiConnector Api => VESKApiConnector.Instance;

    protected static UserProfile Profile => UserProfile.instance;

    /// <summary>The profile as the next start would load it.</summary>
    protected static UserProfile SavedProfile =>
        JsonConvert.DeserializeObject<UserProfile>(Preferences.GetString("APIConnector.UserProfile", "{}"))!;

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            ForgetStatics();
        }
    }

    /// <summary>Runs frames until an operation has called back.</summary>
    protected static (ApiException? Error, T? Result) Outcome<T>(Action<Action<ApiException?, T?>> operation)
    {
        (ApiException?, T?)? outcome = null;
        operation((error, result) => outcome = (error, result));
        Until(() => outcome is not null);
        return outcome!.Value;
    }

    /// <summary>The result of an operation that must succeed.</summary>
    protected static T Call<T>(Action<Action<ApiException?, T?>> operation)
    {
        var (error, result) = Outcome(operation);
        Assert.Null(error);
        return result!;
    }

    /// <summary>The error, or null, of an operation that reports nothing else.</summary>
    protected static ApiException? ErrorOf(Action<Action<ApiException?>> operation) =>
        Outcome<bool>(done => operation(error => done(error, false))).Error;

    /// <summary>The lines that a stand-in analytics service ("host", "mobile", "game", ...) has written.</summary>
    protected static List<JObject> Reported(string service) =>
        new EventFile(service).FilePath is var file && File.Exists(file) ? [.. File.ReadLines(file).Select(JObject.Parse)] : [];

    /// <summary>The ids that the game analytics service has been sent. It hears of nearly every event, and at once.</summary>
    protected static List<string> DesignEvents() =>
        [.. Reported("game").Where(line => (string?)line["kind"] == "event").Select(line => (string)line["name"]!)];

    protected void ForgetStatics()
    {
        JsonConvert.DefaultSettings = earlierDefaults;
        ExecuteOnMainThread.RunOnMainThread.Clear();
        ServerServices.Instance.CallBacks.Clear();
        VESKApiConnector.Server = ServerServices.Instance;
        AssetDownloader.BASE_DOWNLOAD_URL = null;
        EventGame.Manager.data = [];
        InvitationManager.ForgetAll();
        AnalyticsHandler.Forget();
        ApiConnector.Forget();
        UserProfile.Forget();
        Catalog.Forget();
        VeskData.Instance = new VeskData();
        Config.Load();
    }
}
