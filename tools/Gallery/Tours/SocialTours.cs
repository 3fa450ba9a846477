/*
 * Photographs the screens about a player's profile, rankings, friends, clans and leagues. Each
 * Walk gets a visitor from one of the Arrive methods and chains taps and shots on it. Where a
 * screen needs another person, a tour holds several visitors at once, and the order of its
 * statements is the order in which these people act. Books and EditSeed set up or check what lies
 * behind the screens, so their place between the taps matters too.
 */
namespace Tolvaran.Gallery;

internal sealed class ProfileTour : Tour
{
    protected override void Walk()
    {
        var guest = Arrive().Tap("OK", "profile").Shot("guest").Tap("Account Info").Shot("guest-account")
            .Tap("cardTab", "register").Shot("sign-up").Tap("username").Type(LongestName).Tap("next").Shot("name-question")
            .Tap("Yes", "next").Shot("ways-to-link")
            .Tap("Email").Type("a.rather.long.address@example.invalid").Shot("email").Enter().Shot("email-code");
        // LastCode is read only now, after the address has been entered above; taken before the
        // walk, it could not be the code for this address. At the end, the phone's code window is
        // shot twice, the second time after a wait of 62.
        guest.Tap("code").Type(LastCode).Enter().Wait("Telegram").Tap("Next").Shot("signed-up").Tap("Done").Shot("member")
            .Tap("Account Info").Shot("account").Tap("editUsername").Type("Gol").Enter().Shot("renaming")
            .Tap("Link phone").Type("09121112233").Shot("phone").Enter().Shot("phone-code").Shot("phone-code-late", after: 62);
    }
}

internal sealed class RankingsTour : Tour
{
    protected override void Walk() => ArriveAsPro("Dariush")
        .Shot("main").Tap("leaderboard").Shot("weekly").Tap("All time").Shot("all-time").Tap("Friends").Shot("friends")
        .Tap("Clans").Shot("clans").Back()
        .Tap("online", "events", "eventLeaderboard").Shot("events");
}

internal sealed class FriendsTour : Tour
{
    protected override void Walk()
    {
        // The empty list, the empty invitations and the fruitless search have to be shot before
        // Befriend below fills the list.
        var pro = ArriveAsPro().Tap("friends").Shot("none").Tap("invitationsTab").Shot("no-invitations")
            .Tap("friendsTab", "addFriend").Shot("search").Type("nobody at all").Enter().Shot("nobody-found").Back();
        Array.ForEach(["Shirin", "Arash 77", "رستم دستان"], name => Books.Befriend(pro.Player, name));
        // The friends were entered through Books and not through the game's windows, so the game
        // restarts before its list is opened again. The visitor stays usable, since Restart
        // returns the same one.
        pro.Restart().Tap("friends", "addFriend").Type("dariu").Enter().Shot("found").Tap("Dariush > Add")
            .Tap("Dariush").Shot("list").Tap("editFriends").Shot("editing").Tap("Shirin").Shot("removing").Tap("No")
            .Do("home").Tap("online", "events", "friendlyEvent").Tap("Shirin").Shot("teammate")
            .Tap("Send invitation").Shot("teammate-waiting").Shot("teammate-found", after: 4);
    }
}

/// <summary>What only another person can bring about.</summary>
internal sealed class InvitationsTour : Tour
{
    protected override void Walk()
    {
        // The guest arrives first, so that a player called Guilan exists by the time the host
        // names them.
        var guest = ArriveInCompany("Guilan");
        var host = ArriveInCompany(LongestName, "Guilan", "Shirin");

        host.Tap("friends", "Guilan", "Shirin", "Start").Shot("lobby", after: 5);
        // The badge and the invitation are shot while the host's invitation is still open; Reject
        // comes last because it ends it.
        guest.Shot("badge").Tap("friends").Shot("invited").Tap("Reject").Back();

        host.Do("home").Tap("online", "events", "friendlyEvent", "Guilan", "Send invitation");
        // The game slows to a tenth and the usual wait of 1.5 is dropped, so that the toast is
        // still on the screen when the picture is taken.
        guest.Do("where toast", "speed 0.1").Shot("toast", after: 0).Do("speed 4").Tap("friends").Shot("invited-to-co-op").Back();
    }
}

internal sealed class ClansTour : Tour
{
    protected override void Walk()
    {
        // The pro first joins a clan to reach its chat and member card, then leaves it before
        // founding another. The description is repeated 20 times to fill its field: "Throw six "
        // has 10 characters, which makes 200.
        var pro = ArriveAsPro().Tap("clan").Shot("list").Tap("Golden Falcons").Shot("card").Tap("Join").Shot("my-clan")
            .Tap("Dariush").Shot("member").Back()
            .Tap("Chat", "message").Type("Hello, سلام!").Enter().Shot("chat")
            .Tap("My clan", "clan info", "Leave clan").Shot("leaving").Tap("Yes")
            .Tap("Search").Shot("search").Tap("search text").Type("tower").Enter().Shot("found")
            .Tap("Create", "name").Type(IsRightToLeft ? "شاهنشاهان شش‌انداز ش" : "Mammoth Woodworm Mob")
            .Tap("type", "description").Type(string.Concat(Enumerable.Repeat(IsRightToLeft ? "شش بیاور. " : "Throw six ", 20)))
            .Shot("founding").Tap("found").Shot("rules");
        pro.Tap("Yes").Shot("founded").Tap("Requests").Shot("requests").Tap("Chat").Shot("new-chat")
            .Tap("My clan", "clan info").Shot("own-card").Tap("Edit").Shot("editing");
    }
}

/// <summary>A clan that others ask to join, as its leader sees it.</summary>
internal sealed class ClanRequestsTour : Tour
{
    protected override void Walk()
    {
        var clan = IsRightToLeft ? "شاهنشاهان شش‌انداز ش" : "Mammoth Woodworm Mob";
        // Waiting for "1/30" holds the askers back until the clan is there for them to find.
        var leader = ArriveInCompany(LongestName).Tap("clan", "Create", "name").Type(clan).Tap("type", "found", "Yes")
            .Wait("1/30");
        // ToList makes the askers arrive here, one after the other; the bare query would run
        // nobody until it was read. Each searches by the clan's first word, such as "Mammoth", and
        // then taps the full name.
        var asking = new[] { LongestWord, "Guilan" }.Select(name => ArriveInCompany(name)
            .Tap("clan", "Search", "search text").Type(clan.Split(' ')[0]).Enter()
            .Tap(clan, "Request to join").Wait("Pending").Shot("asked")).ToList();

        // Only one of the two requests is answered, so that the next picture shows the other still
        // waiting.
        leader.Tap("Requests").Shot("requests", after: 3).Tap($"{LongestWord} > accept").Shot("one-answered")
            .Tap("Chat").Shot("accepted").Tap("My clan").Shot("members");
        // The first asker is LongestWord, the one whom the leader has just accepted.
        asking[0].Shot("let-in", after: 3);
        leader.Tap(LongestWord).Shot("member-card").Tap("Promote").Shot("promoted").Tap("Kick").Shot("kicking");
    }
}

/// <summary>A name as long as may be, in one word, wherever the player sees their own.</summary>
internal sealed class NamesTour : Tour
{
    /// <summary>
    /// Dariush is passed along because the last steps tap that name to send an invitation.
    /// </summary>
    protected override void Walk() => ArriveAsPro(LongestWord, ["Dariush"]).Shot("main")
        .Tap("profile").Shot("profile").Tap("editProfile").Shot("editing").Back()
        .Tap("Account Info").Shot("account").Back()
        .Tap("leaderboard", "Friends").Shot("ranking").Back()
        .Tap("clan", "Golden Falcons", "Join").Shot("my-clan").Tap("Chat", "message").Type("Hello").Enter().Shot("chat")
        .Do("home").Tap("league", "LeagueDialog", "LeagueDialog", "MembersTab").Shot("league-members")
        .Tap("GoldenTab").Shot("league-golden")
        .Do("home").Tap("online", "events", "friendlyEvent", "Dariush", "Send invitation").Shot("teammate-waiting");
}

/// <summary>The prizes at a league's end, which only a winner sees.</summary>
internal sealed class LeaguePrizesTour : Tour
{
    protected override void Walk()
    {
        // Among residents who never win, one win takes a newcomer from the last place to the first.
        EditSeed("league.json", league => league["bestResidentWins"] = 0);
        // With a single piece a match is over sooner, which shortens the loop below.
        EditSeed("catalog.json", catalog => catalog["matches"]!["0"]!["pieceCount"] = 1);
        // The pro goes through the league's windows before the first match, so that the win falls
        // within the league.
        var pro = ArriveAsPro().Do("sleep 5").Tap("league", "LeagueDialog", "LeagueDialog").Do("home").Tap("online");
        // A lost match leaves Won at 0 and leads to another, so the loop ends only when the books
        // show a win.
        while (Books.RecordOf(pro.Player).Won == 0)
            pro.Tap("rookieTable").Do("play", "home").Tap("online");
        // Skipping 7d passes the league's end, which brings up the claims; the further 31h lead to
        // the next league, before it has started.
        pro.Do("home", "skip 7d", "sleep 10").Tap("league").Shot("claims").Tap("claimGroup").Shot("group-prize")
            .Tap("OK", "GoldenTab").Shot("golden-claim").Tap("claimGolden").Shot("golden-prize").Tap("Collect")
            .Shot("collected").Do("home", "skip 31h", "sleep 10").Shot("next-league").Tap("league").Shot("not-started");
    }
}

internal sealed class LeaguesTour : Tour
{
    /// <summary>
    /// The same 7d are skipped as in LeaguePrizesTour, but no match is played, so this walk ends at
    /// the results and claims nothing.
    /// </summary>
    protected override void Walk() => ArriveAsPro()
        .Do("sleep 5").Tap("league").Shot("invitation").Tap("LeagueDialog").Shot("terms").Tap("LeagueDialog").Shot("groups")
        .Tap("MembersTab").Shot("members").Tap("GoldenTab").Shot("golden").Tap("Rules").Shot("rules").Back().Back()
        .Do("skip 7d", "sleep 10").Shot("ended").Tap("league").Shot("results");
}
