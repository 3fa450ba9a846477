using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace APIConnector;

// The one current profile, its place in the preferences, and the rules that need the server's clock. Main thread only.
public partial class UserProfile
{
    private const string PreferenceKey = "APIConnector.UserProfile";

    private static readonly TimeSpan VideoWindow = TimeSpan.FromHours(24);
    private static readonly TimeSpan ReportLifetime = TimeSpan.FromDays(2);

    private static UserProfile? current;

    public static UserProfile instance => current ??= Load();

    public static bool hasCachedProfile => instance is not null;

    /// <summary>Makes this the current profile and stores it.</summary>
    public void Save()
    {
        current = this;
        Preferences.Set(PreferenceKey, JsonConvert.SerializeObject(this));
        Preferences.Save();
    }

    /// <summary>Takes over the members that the JSON has; lists and nested records are replaced, not merged.</summary>
    public void Populate(JToken profile)
    {
        var serializer = JsonSerializer.CreateDefault();
        serializer.ObjectCreationHandling = ObjectCreationHandling.Replace;
        try
        {
            serializer.Populate(profile.CreateReader(), this);
        }
        finally
        {
            FillAbsentMembers(default);
        }
    }

    public int GetRemainingVideoCount()
    {
        var now = ApiConnector.CurrentUtc;
        if (now >= nextAvailableVideo)
        {
            videoAdCounter = 0;
            nextAvailableVideo = now + VideoWindow;
            Save();
        }

        var limit = Math.Max(Catalog.instance.videoAdDailyLimit, 0);
        return Math.Clamp(limit - videoAdCounter, 0, limit);
    }

    public bool IsFriendsWith(string userId)
    {
        if (friends is null)
        {
            friends = [];
            Save();
        }

        return friends.Exists(friend => friend.userId == userId);
    }

    /// <summary>Reports are aged against the server's UTC clock: pass <see cref="ApiConnector.CurrentUtc"/>.</summary>
    public void ReportUser(string userId, DateTime time, bool clanReport) =>
        Reports(clanReport)[userId] = time.Kind == DateTimeKind.Local ? ApiConnector.CurrentUtc : time;

    public bool IsUserReported(string userId, bool clanReport) =>
        Reports(clanReport).TryGetValue(userId, out var time) && ApiConnector.CurrentUtc - time < ReportLifetime;

    /// <summary>Drops the current profile, as a restart would: the next reader loads the stored one.</summary>
    internal static void Forget() => current = null;

    private Dictionary<string, DateTime> Reports(bool clanReport) => clanReport ? reportedClanUsers : reportedGameUsers;

    private static UserProfile Load()
    {
        if (!Preferences.Has(PreferenceKey))
        {
            Log.Warning("Using a placeholder user profile");
            return new UserProfile();
        }

        try
        {
            return JsonConvert.DeserializeObject<UserProfile>(Preferences.GetString(PreferenceKey)) ?? new UserProfile();
        }
        catch (JsonException error)
        {
            Log.Warning("Could not load cached user profile: " + error.Message);
            return new UserProfile();
        }
    }
}
