/*
 * Takes clans through their whole life: founding, joining, chat, promotion, editing, kicking and
 * disbanding between two players, then a lone player among residents. AtTheClans brings a
 * registered player to the clan list. In the shared test the steps alternate, and one player's
 * action is confirmed by waiting for its effect on the other's screen before the story goes on.
 */
namespace Tolvaran.Tests.Journeys;

public sealed class ClanJourneys : Journey
{
    [Fact]
    public void Two_players_live_through_a_clan_and_each_sees_what_the_other_does()
    {
        var anna = AtTheClans(NewPlayerInCompany(), "Anna");
        var babak = AtTheClans(NewPlayerInCompany("--language", "persian"), "Babak");
        // The balance is read before the clan is founded, so that the cost of 1,000 is checked as
        // a difference.
        var purse = Books.CoinsOf(anna);

        // "Owls" has four characters, one short of the minimum, so the first attempt is refused.
        // The old name is then selected, so that typing replaces it instead of adding to it.
        anna.Tap("Create", "name").Type("Owls").Tap("type", "next ClanShape", "found", "Yes");
        anna.Wait("Clan name cant be less than 5 characters").Tap("OK", "name").Do("key selectall").Type("Night Owls");
        anna.Tap("found", "Yes").Wait("Members: 1/30");
        AssertCoins(anna, purse - 1000);

        babak.Tap("Search", "search text").Type("owl").Enter().Tap("Night Owls", "Request to join").Wait("Pending");
        anna.Tap("Requests", "Babak > accept");
        babak.Wait("اعضا: 2/30").Tap("Chat", "message").Type("سلام آنا").Enter();
        anna.Tap("Chat").Wait("Babak's request has been accepted by Anna", "سلام آنا");
        anna.Tap("message").Type("<b>Hello</b> {0}").Tap("send");
        babak.Wait("<b>Hello</b> {0}");

        anna.Tap("My clan", "Babak", "Promote").Wait("Demote").Tap("close");
        babak.Wait("Co-leader", "Requests");
        // Changing the type does away with requests for both players, which is why Babak can later
        // return with a plain Join.
        anna.Tap("clan info", "Edit", "description").Type("We hunt at night").Tap("type", "Save").Gone("Requests");
        babak.Wait("We hunt at night").Gone("Requests");

        anna.Tap("Babak", "Kick", "Yes").Gone("Babak");
        babak.Wait("You have been kicked from your clan").Tap("OK", "Night Owls", "Join")
            .Wait("We hunt at night", "Participation");
        anna.Wait("Babak").Tap("clan info", "Disband", "Yes").Wait("Clan Removed Successfully").Tap("OK").Wait("Golden Falcons");
        babak.Wait("Your clan has been disbanded by the leader").Tap("OK").Wait("Golden Falcons");

        Assert.DoesNotContain("Night Owls", babak.See());
        // Disbanding gives nothing back: the founder is still 1,000 coins short.
        AssertCoins(anna, purse - 1000);
    }

    [Fact]
    public void A_player_alone_is_let_in_by_residents_stays_over_a_restart_and_can_leave()
    {
        // No second person is playing here, so the request is answered by the clan's residents,
        // and Anna becomes the fourth member.
        var player = AtTheClans(NewPlayer(), "Anna").Tap("The Sixth Tower", "Request to join").Wait("Members: 4/30");

        player.Restart().Tap("clan", "Chat").Wait("It paid twice today.", "Anna's request has been accepted by SixAgain");
        player.Tap("My clan", "Martha", "Add friend").Wait("Remove friend").Tap("Report", "Yes").Wait("Report submitted");
        player.Back().Tap("clan info", "Leave clan", "Yes").Wait("Clans you can join").Back().Wait("Play online");
    }

    /// <summary>
    /// Golden Falcons is a clan in the list, so its name shows that the list has loaded.
    /// </summary>
    private Player AtTheClans(Player player, string name) => AsPro(player, name).Tap("clan").Wait("Golden Falcons");
}
