/*
 * Follows a guest's identity from naming and linking to recovery in another installation, and
 * visits the rankings and the news. The codes for linking come from LastCode, so each is typed
 * after its message has been sent and before another goes out. AtTheLinkingPage registers a player
 * and stops at the linking choices, where the registration and Telegram tests begin. The prize
 * tests compare the backend's books before and after a claim.
 */
namespace Tolvaran.Tests.Journeys;

public class ProfileJourneys : Journey
{
    private const string Email = "golnar@example.invalid";
    private const string Phone = "09121112233";

    /// <summary>
    /// The code is the last word of the newest message. It is read afresh on each use, so a test
    /// must first wait until the code has been sent.
    /// </summary>
    private string LastCode => LastMessage.Split(' ')[^1];

    [Fact]
    public void A_guest_takes_a_name_links_two_addresses_and_recovers_the_account_elsewhere()
    {
        // Linking is refused until the guest has a username, which the three renames below settle:
        // one too short, one taken, one accepted.
        var player = NewPlayer().Tap("OK", "profile", "Account Info", "Link Email").Wait("set a username").Tap("OK");
        Rename(player, "Gol").Wait("at least four characters");
        Rename(player, "Shirin").Wait("already taken");
        Rename(player, "Golnar").Wait("Your username has changed").Tap("OK");

        player.Tap("Link Email").Type(Email).Tap("Confirm").Wait("Resend the code till", "outbox.txt");
        player.Type("0").Tap("Confirm").Wait("code is not correct");
        // Selecting everything first makes the code replace the rejected 0 in the field.
        player.Tap("code").Do("key selectall").Type(LastCode).Tap("Confirm").Wait("email address successfully added").Tap("OK");

        // The 61 seconds outlast the resend countdown, so a second code can be asked for; that
        // newer one is typed below.
        player.Tap("Link phone").Type(Phone).Enter().Wait("Resend the code till").Sleep(61)
            .Tap("Send again").Wait("Resend the code till");
        player.Type(LastCode).Enter().Wait("phone number successfully added").Tap("OK")
            .Wait("Your account is linked", Email, Phone);
        var id = player.Tap("cardTab").Wait("Recoverable").Quit().UserId();

        // A second new player begins as a guest of its own, so equal ids at the end show that it
        // now holds the first player's account.
        var elsewhere = NewPlayer().Tap("OK", "profile", "Recover another account", "Yes", "Recover with Email", "address");
        elsewhere.Type(Email).Tap("Send code", "code").Type(LastCode).Tap("Verify").Wait("Play online", "Golnar");
        Assert.Equal(id, elsewhere.UserId());
    }

    [Fact]
    public void Registration_leads_through_a_name_and_both_codes()
    {
        var player = AtTheLinkingPage().Tap("Email").Type(Email).Tap("Confirm").Wait("You can edit your email in");
        player.Type("0").Tap("Confirm").Wait("code is not correct").Tap("OK");
        player.Tap("code").Do("key selectall").Type(LastCode).Tap("Confirm").Wait("Telegram", Email);
        player.Tap("Phone number").Type(Phone).Tap("Confirm").Wait("SMS").Type(LastCode).Tap("Confirm").Wait("Telegram");
        player.Tap("Next", "Done").Wait("Golnar", "Recoverable").Tap("Account Info").Wait(Email, Phone);
    }

    [Fact]
    public async Task Telegram_is_linked_only_if_its_page_was_opened_before_coming_back()
    {
        var player = AtTheLinkingPage();
        LeaveForTelegram();
        // The link was asked for but not opened, so coming back must report a failure.
        player.Do("frames 2").Do("resume").Wait("Telegram link failed").Tap("OK");

        using var browser = new HttpClient(new HttpClientHandler { UseProxy = false });
        // Fetching the link takes the place of opening it in a browser, and has to happen before
        // the game resumes.
        Assert.Contains("Telegram is linked", await browser.GetStringAsync(LeaveForTelegram()));
        player.Do("frames 2").Do("resume").Tap("Next", "Done").Wait("Achievements");

        string LeaveForTelegram()
        {
            // Counted before the tap, so that the wait ends only on a new link and the second call
            // cannot return the first call's one.
            var before = player.Ask("links").Count;
            player.Tap("Telegram", "Continue");
            Assert.True(SpinWait.SpinUntil(() => player.Ask("links").Count > before, Backend.TestBackend.Patience));
            return player.Ask("links")[^1];
        }
    }

    [Fact]
    public void Each_ranking_opens_and_closes()
    {
        var player = AsPro(NewPlayer(), "Mitra", "Dariush").Tap("leaderboard").Wait("top 3 will get rewarded", "5000");
        player.Tap("All time").Wait("Ranking based on wins", "Tariq", "214");
        player.Tap("Friends").Wait("Dariush", "130", "Mitra");
        player.Tap("Clans").Wait("not available").Back().Wait("Play online");

        player.Tap("online", "events", "eventLeaderboard").Wait("Leaderboard based on score", "4000");
        player.Tap("VIP CO-OP").Wait("Leaderboard based on win", "6000").Tap("Quick game").Wait("3000");
        player.Back().Gone("Leaderboard based on").Back().Sleep(1).Back().Wait("Play offline");
    }

    [Fact]
    public void The_news_badge_counts_clears_and_stays_clear_and_the_buttons_work()
    {
        var player = NewPlayer().Tap("OK").Wait("Play online");
        // The button's own label carries the count, which may arrive after the page has, hence the
        // polling.
        player.Until(() => player.Read("news").Contains('6'));
        var coins = Books.CoinsOf(player);
        player.Tap("news", "Get the prize", "OK", "Take the gift").Wait("Successful Operation!").Tap("OK");
        Assert.True(Books.CoinsOf(player) > coins);
        player.Tap("inboxTab").Wait("Your seat is ready").Back().Wait("Play online").Sleep(1);
        // A bare label means that no count is left.
        Assert.Equal("News", player.Read("news"));

        // Once the lists have arrived, the page's tabs would show any count.
        player.Restart().Tap("news").Wait("Six events every week").Tap("inboxTab").Wait("Your seat is ready");
        Assert.Equal(("News", "Inbox"), (player.Read("newsTab"), player.Read("inboxTab")));
        player.Tap("newsTab", "Play now").Wait("Rookie");
    }

    [Fact]
    public void A_linked_pro_claims_the_prize_from_the_inbox()
    {
        var player = AsPro(NewPlayer(), "Mitra");
        var before = Books.CoinsOf(player);
        player.Tap("news", "inboxTab", "Get Reward").Wait("Your seat is ready").Gone("Get Reward");
        Assert.True(Books.CoinsOf(player) > before);
        // The books have already changed here; this checks that the counter on the screen follows
        // them.
        AssertCoins(player, Books.CoinsOf(player));
    }

    private static Player Rename(Player player, string name) =>
        player.Tap("editUsername").Do("key selectall").Type(name).Tap("Confirm");

    private Player AtTheLinkingPage() =>
        NewPlayer().Tap("OK", "profile", "Sign up", "username").Type("Golnar").Tap("next", "Yes", "next").Wait("Telegram");
}
