namespace Tolvaran.Tests.Journeys;

/// <summary>Two people in two windows talk at a table.</summary>
public sealed class ChatJourneys : Journey
{
    private const int Seats = 4;

    [Fact]
    public void Phrases_and_stickers_cross_languages_and_a_card_mutes_and_befriends()
    {
        var (mitra, tolga) = MeetAt("rookieTable", "--language", "Turkish");

        mitra.Tap("chat", "Hello!").Wait("Hello!");
        tolga.Wait("Merhaba!").Tap("chat", "Sticker.2");
        Assert.Equal("stickers/crying", mitra.Ask("art sticker")[0]);

        mitra.Tap("chat", "Banter", "Buy with 200 coins", "Make way!");
        tolga.Wait("Yol açın!");
        Assert.Equal(2000 - 50 - 200, Books.CoinsOf(mitra));

        OpenCardOf("Mitra", tolga).Tap("Mute chat").Wait("Unmute chat").Tap("close");
        mitra.Tap("chat", "Most Used", "Hello!").Wait("Hello!");
        Assert.DoesNotContain("Merhaba!", tolga.Sleep(1).See());
        OpenCardOf("Mitra", tolga).Tap("Unmute chat", "close");
        mitra.Tap("chat", "Basics", "Thanks!");
        tolga.Wait("Teşekkürler!");

        OpenCardOf("Tolga", mitra).Tap("Add to friend list").Wait("Tolga added as friend").Tap("OK", "close");
        mitra.Do("speed 4").Tap("back", "Leave");
        AssertCoins(mitra, 2000 - 50 - 200);
        mitra.Restart().Tap("friends").Wait("Tolga");
    }

    [Fact]
    public void At_a_table_with_free_chat_lines_are_typed_and_a_player_can_be_reported()
    {
        var (mitra, tolga) = MeetAt("vipTable");

        mitra.Tap("chat").Type("سلام {0} <color=red>2030-01-01").Enter();
        tolga.Wait("سلام {0} <color=red>2030-01-01").Tap("chat").Type("Hi there").Tap("send");
        mitra.Wait("Hi there");

        OpenCardOf("Tolga", mitra).Tap("Report", "Yes").Wait("Report submitted", "Unmute chat");
    }

    /// <summary>Seats are dealt by chance, so each is tried in turn.</summary>
    private static Player OpenCardOf(string name, Player viewer)
    {
        for (var seat = 0; seat < Seats; seat++)
        {
            // A card hides the other names, and the viewer's own seat has none.
            var texts = viewer.Tap($"seat{seat}").Sleep(0.3).See();
            if (texts.Contains("Mitra") && texts.Contains("Tolga"))
                continue;
            if (texts.Contains(name))
                return viewer;
            viewer.Tap("close");
        }

        throw new InvalidOperationException($"{name} has no card.");
    }

    private (Player Mitra, Player Tolga) MeetAt(string table, params string[] tolgaOptions)
    {
        // Residents leave time for both to sit down, and no turn runs out while they talk.
        EditSeed("match-times.json", times => (times["residentsJoinAfter"], times["raceTurn"]) = ("00:00:20", "00:10:00"));
        var mitra = AsPro(NewPlayerInCompany(), "Mitra").Tap("online");
        var tolga = AsPro(NewPlayerInCompany(tolgaOptions), "Tolga").Tap("online");
        Player[] both = [mitra.Tap(table), tolga.Tap(table)];
        Array.ForEach(both, player => player.Do("timeout 90").Do("where chat").Sleep(8));

        // A balloon lasts only seconds, and must still be there when a busy machine gets round to looking.
        Array.ForEach(both, player => player.Do("speed 0.5"));
        return (mitra, tolga);
    }
}
