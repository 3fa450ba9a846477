using Tolvaran.Backend.Players;
using VeltaGate;

namespace Tolvaran.Backend.Session;

/// <param name="OldestClientVersion">An older game is told to update.</param>
/// <param name="BlockedAccounts">User ids or names.</param>
/// <param name="RemoteSettings">Handed to the game as they stand.</param>
internal sealed record Settings(
    string OldestClientVersion,
    long StartingCoins,
    string[] BlockedAccounts,
    string SupportUrl,
    bool EnableChat,
    JObject RemoteSettings);

/// <summary>
/// What a game asks before anything else: the version check, the clock, its region's addresses and the remote settings.
/// </summary>
internal sealed class General(World world) : Area(world)
{
    /// <summary>The game recognises this very text, in every language, and then offers offline play only.</summary>
    private const string Blocked = "حساب کاربری شما مسدود شده است، در صورت نیاز با ایمیل پشتیبانی تماس بگیرید";

    public Settings Settings => field ??= World.Seeds.Read<Settings>("settings.json");

    public override void Map(Routes routes)
    {
        routes.Post("/core/general/check-version", Access.Anyone, CheckVersion);
        routes.Get("/core/general/utc", Access.Anyone, _ => Now);
        routes.Get("/core/general/remote-settings/*", Access.Player, _ => Settings.RemoteSettings);
        routes.Post(BackendEndpoint.GatewayPath, Access.Anyone, Direct);
        routes.On(MethodType.UTC, _ => Now);
        routes.On(MethodType.GET_REMOTE_SETTINGS, _ => Settings.RemoteSettings);
    }

    public void RefuseIfBlocked(string userId) => Refusal.If(
        Settings.BlockedAccounts.Any(entry => entry == userId || Get<Roster>().FindByName(entry)?.UserId == userId), Blocked);

    private string CheckVersion(Request request) =>
        Version.TryParse(request.Read<string>("version"), out var version)
        && version >= Version.Parse(Settings.OldestClientVersion)
            ? "OK"
            : "OldVersion";

    /// <summary>Every region is served here. A player who has none yet is given none, and so gets to pick one.</summary>
    private CheckRegionRespond Direct(Request request) => new()
    {
        Region = request.Read<CheckRegionRequest>().Region ?? "",
        BaseUrl = new RegionSettings
        {
            BaseApi = World.Endpoint.ApiUrl,
            GameCenterApi = World.Endpoint.GamecenterUrl,
            SupportUrl = Settings.SupportUrl,
            EnableChat = Settings.EnableChat,
        },
    };
}
