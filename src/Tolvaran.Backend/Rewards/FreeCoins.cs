/*
 * Hands out coins that a player gets without buying them. Map ties the game's requests to private
 * handlers, which refuse what does not qualify, record the claim in the database and only then
 * have the Wallet pay, so a refusal leaves the balance alone. Gift codes, packages and the news
 * gift share the claims table through ClaimOnce, while referrals and videos keep tables of their
 * own. The public queries read those same tables, so the state shown in a profile follows from
 * what was recorded here.
 */
using Tolvaran.Backend.Accounts;
using Tolvaran.Backend.Catalogs;
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Messages;
using Tolvaran.Backend.Players;
using FreePackage = APIConnector.Catalog.FreePackage;

namespace Tolvaran.Backend.Rewards;

/// <summary>Gift codes, referrals, free packages, the pro prize and rewarded videos.</summary>
internal sealed class FreeCoins(World world) : Area(world)
{
    private const string AlreadyClaimed = "You have already claimed this reward";

    /// <summary>
    /// Runs from the first video of a window, not from midnight: a first video at 10:00 sets the
    /// end at 10:00 the next day.
    /// </summary>
    private static readonly TimeSpan VideoWindow = TimeSpan.FromHours(24);

    /// <summary>
    /// The keys carry the rules. The pair in claims is what makes ClaimOnce's second insert change
    /// no row, and userId alone as key lets a player name one referrer, while a referrer may appear
    /// in many rows.
    /// </summary>
    public override string[] Schema =>
    [
        """
        CREATE TABLE claims (userId TEXT REFERENCES players, reward TEXT, PRIMARY KEY (userId, reward));
        CREATE TABLE referrals (userId TEXT PRIMARY KEY REFERENCES players, referrerId TEXT NOT NULL REFERENCES players);
        CREATE TABLE videoWindows (userId TEXT PRIMARY KEY REFERENCES players, watched INTEGER NOT NULL, endsAt TEXT NOT NULL);
        """,
    ];

    private Catalog Catalog => Get<GameCatalog>().Current;

    private Gifts Seeded => World.Seeds.Read<Gifts>("gifts.json");

    public override void Map(Routes routes)
    {
        // Capitals match the keys of the seeded codes, and they also give one claim name to "abc"
        // and " ABC ", so a code cannot be claimed again in another spelling.
        routes.On(MethodType.USE_GIFT_CODE, request =>
            UseGiftCode(request.UserId, request.Read<string>().Trim().ToUpperInvariant()));
        routes.On(MethodType.USE_REFERRAL_CODE, request => UseReferralCode(request.UserId, request.Read<string>().Trim()));
        routes.On(MethodType.CLAIM_FREE_PACKAGE, request => ClaimSocialPackage(request.UserId, request.Read<FreePackage>()));
        routes.On(MethodType.CLAIM_PRO_PRIZE, request => ClaimProPrize(request.UserId));
        routes.On(MethodType.CLAIM_VIDEO_AD_PRIZE, request =>
            ClaimVideoPrize(request.UserId, request.Read<VideoAdProvider>("provider")));
        routes.Post("/general/notices/gift", Access.Player, ClaimNewsGift);
    }

    public override void Start() => Get<Roster>().ResultRecorded += result =>
    {
        // The game works out for itself that the player has turned pro, but not that the prize is waiting.
        var player = Get<Roster>()[result.UserId];
        // Equality, not "at least", keeps the push to the match that reaches the threshold. Later
        // matches pass it by.
        if (!result.IsFriendly && player.Wins + player.Loses == Roster.MatchesToTurnPro)
        {
            Get<Presence>().PushProfile(player.UserId, new { isPro = true, proPrizeState = ProPrizeOf(player) });
        }
    };

    /// <summary>Notes that a player has had a reward, by any name that is unique to it, and refuses a second time.</summary>
    public void ClaimOnce(string userId, string reward) =>
        Refusal.If(
            Db.Execute("INSERT OR IGNORE INTO claims VALUES (@userId, @reward)", new { userId, reward }) == 0, AlreadyClaimed);

    public bool HasClaimed(string userId, string reward) =>
        Db.Any("SELECT 1 FROM claims WHERE userId = @userId AND reward = @reward", new { userId, reward });

    /// <summary>
    /// Looks only at the matches played and the claim, not at the account, so a guest can be shown
    /// Ready and still be refused by ClaimProPrize until the account is linked.
    /// </summary>
    public ProPrizeState ProPrizeOf(Player player) =>
        !player.IsPro ? ProPrizeState.NotReady
        : HasClaimed(player.UserId, NameOf(FreePackage.BecomePro)) ? ProPrizeState.Claimed
        : ProPrizeState.Ready;

    public List<FreePackage> UsedPackagesOf(string userId) =>
        [.. Enum.GetValues<FreePackage>().Where(package => HasClaimed(userId, NameOf(package)))];

    public bool HasUsedReferral(string userId) => Db.Any("SELECT 1 FROM referrals WHERE userId = @userId", new { userId });

    public int ReferralsOf(string userId) =>
        Db.One<int>("SELECT COUNT(*) FROM referrals WHERE referrerId = @userId", new { userId });

    /// <summary>The running window of rewarded videos, or the one that would begin now.</summary>
    public (int Watched, DateTime End) VideoWindowOf(string userId) =>
        Db.One<(int, DateTime)?>(
            "SELECT watched, endsAt FROM videoWindows WHERE userId = @userId AND endsAt > @Now", new { userId, Now })
        ?? (0, Now + VideoWindow);

    /// <summary>
    /// This text is stored in claims, for example "package:BecomePro", so renaming an enum member
    /// would make its old claims unknown and the package claimable again. The prefix keeps packages
    /// apart from "code:" entries.
    /// </summary>
    private static string NameOf(FreePackage package) => $"package:{package}";

    private long UseGiftCode(string userId, string code)
    {
        Refusal.If(!Seeded.Codes.TryGetValue(code, out var coins), "This gift code is not valid");
        ClaimOnce(userId, $"code:{code}");
        Get<Wallet>().Pay(userId, coins);
        return coins;
    }

    private int UseReferralCode(string userId, string code)
    {
        Refusal.If(HasUsedReferral(userId), "You have already used a referral code");
        var referrerId = Get<Roster>().FindByReferralCode(code)?.UserId ?? throw new Refusal("This referral code is not valid");
        Refusal.If(referrerId == userId, "You cannot use your own referral code");
        // Must come before the push below, which counts the rows: a referrer with two earlier
        // referrals is sent 3.
        Db.Execute("INSERT INTO referrals VALUES (@userId, @referrerId)", new { userId, referrerId });

        var prize = Catalog.referralPrize;
        Get<Wallet>().Pay(userId, prize);
        // The referrer did not make this request and so gets no answer that could carry the coins.
        Get<Wallet>().Grant(referrerId, prize);
        Get<Presence>().PushProfile(referrerId, new { referralCodeUseCount = ReferralsOf(referrerId) });
        var name = Get<Roster>()[userId].Username;
        Get<Inbox>().Send(referrerId, "A friend has joined", "{0} used your referral code, and you got {1} coins.", name, prize);
        return prize;
    }

    private void ClaimSocialPackage(string userId, FreePackage package)
    {
        // BecomePro has conditions of its own, which this route would skip. An undefined number
        // would otherwise be claimed under its digits, as "package:99".
        Refusal.If(package == FreePackage.BecomePro || !Enum.IsDefined(package), "This is not available");
        PayPackage(userId, package);
    }

    private void ClaimProPrize(string userId)
    {
        Refusal.If(!Get<Roster>()[userId].IsPro, "You are not a pro player yet");
        Refusal.If(Get<Linking>().AccountOf(userId).guest, "Link your account first");
        PayPackage(userId, FreePackage.BecomePro);
    }

    private void PayPackage(string userId, FreePackage package)
    {
        ClaimOnce(userId, NameOf(package));
        Get<Wallet>().Pay(userId, Catalog.GetFreePackagePrize(package));
    }

    /// <summary>A video can only have come from a provider that the catalog offers.</summary>
    private int ClaimVideoPrize(string userId, VideoAdProvider provider)
    {
        Refusal.If(!Catalog.videoAdProviders.Contains(provider), "This is not available");
        var (watched, end) = VideoWindowOf(userId);
        Refusal.If(watched >= Catalog.videoAdDailyLimit, "You have reached today's limit of videos");
        // Keeps the end it was given, so further videos do not prolong the window. With a limit of
        // 5, a player at 4 is paid and stored as 5, then refused until the end passes. After that
        // VideoWindowOf returns 0 and a new end, and this replaces the old row.
        Db.Execute("INSERT OR REPLACE INTO videoWindows VALUES (@userId, @watched + 1, @end)", new { userId, watched, end });
        Get<Wallet>().Pay(userId, Catalog.videoAdPrize);
        return Catalog.videoAdPrize;
    }

    /// <summary>Behind a news button. The game ignores the answer, so the coins have to be pushed.</summary>
    private object ClaimNewsGift(Request request)
    {
        // The name is fixed, so a player gets one news gift in all, even if the seeded amount
        // changes later.
        ClaimOnce(request.UserId, "news gift");
        Get<Wallet>().Grant(request.UserId, Seeded.NewsGift);
        return new { done = true };
    }

    /// <param name="Codes">Coins by code, in capitals.</param>
    private sealed record Gifts(Dictionary<string, long> Codes, long NewsGift);
}
