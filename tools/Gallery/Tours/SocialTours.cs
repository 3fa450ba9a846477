namespace Tolvaran.Gallery;

internal sealed class ProfileTour : Tour
{
    protected override void Walk()
    {
        var guest = Arrive().Tap("OK", "profile").Shot("guest").Tap("Account Info").Shot("guest-account")
            .Tap("cardTab", "register").Shot("sign-up").Tap("username").Type(LongestName).Tap("next").Shot("name-question")
            .Tap("Yes", "next").Shot("ways-to-link")
            .Tap("Email").Type("a.rather.long.address@example.invalid").Shot("email").Enter().Shot("email-code");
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
        var pro = ArriveAsPro().Tap("friends").Shot("none").Tap("invitationsTab").Shot("no-invitations")
            .Tap("friendsTab", "addFriend").Shot("search").Type("nobody at all").Enter().Shot("nobody-found").Back();
        Array.ForEach(["Shirin", "Arash 77", "رستم دستان"], name => Books.Befriend(pro.Player, name));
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
        var guest = ArriveInCompany("Guilan");
        var host = ArriveInCompany(LongestName, "Guilan", "Shirin");

        host.Tap("friends", "Guilan", "Shirin", "Start").Shot("lobby", after: 5);
        guest.Shot("badge").Tap("friends").Shot("invited").Tap("Reject").Back();

        host.Do("home").Tap("online", "events", "friendlyEvent", "Guilan", "Send invitation");
        guest.Do("where toast", "speed 0.1").Shot("toast", after: 0).Do("speed 4").Tap("friends").Shot("invited-to-co-op").Back();
    }
}

internal sealed class ClansTour : Tour
{
    protected override void Walk()
    {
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

internal sealed class LeaguesTour : Tour
{
    protected override void Walk() => ArriveAsPro()
        .Do("sleep 5").Tap("league").Shot("invitation").Tap("LeagueDialog").Shot("terms").Tap("LeagueDialog").Shot("groups")
        .Tap("MembersTab").Shot("members").Tap("GoldenTab").Shot("golden").Tap("Rules").Shot("rules").Back().Back()
        .Do("skip 7d", "sleep 10").Shot("ended").Tap("league").Shot("results");
}
