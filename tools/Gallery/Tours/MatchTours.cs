/*
 * Walks through matches offline, at the online tables, in the events and between friends, with a
 * picture at each stage. MatchTour holds what several of these tours share: names that cannot
 * fold, given to the residents through the seeds, and playing on until a win. Each Walk is one
 * chain of taps and commands, in which a step relies on the screen that the one before it left
 * open. Tours that change seeds do so before their first player arrives.
 */
using Newtonsoft.Json.Linq;

namespace Tolvaran.Gallery;

/// <summary>A tour of matches. It can give the residents the hardest names, and play on until the player has won.</summary>
internal abstract class MatchTour : Tour
{
    /// <summary>
    /// At even odds, twelve matches in a row are lost once in 2^12 = 4,096 tours.
    /// </summary>
    private const int MostMatches = 12;

    /// <summary>As long as a name may be, and without a space at which it could be folded.</summary>
    protected string UnbrokenName(int number) =>
        (IsRightToLeft ? "امیرمحمدحسینشاهنشاهیاصفهانینصفجهانیان" : "Hohenwaldenwolkensteinmaximilianaberg")
        + $"{Letter(number / 26)}{Letter(number % 26)}";

    /// <summary>Renames every resident, in the seeds that name them too.</summary>
    protected void GiveResidentsUnbrokenNames()
    {
        // Old names to new ones, filled while residents.json is edited. That edit must therefore
        // come before those of the two seeds that refer to residents by name.
        Dictionary<string, string> renamed = [];
        EditSeed("residents.json", residents =>
        {
            foreach (var (resident, number) in residents.Children().Select((resident, number) => (resident, number)))
                resident["name"] = renamed[(string)resident["name"]!] = UnbrokenName(number);
        });
        foreach (var seed in (string[])["clans.json", "pro-account.json"])
            EditSeed(seed, names => Rename(names, renamed));
    }

    /// <summary>Plays matches at one of the tables until the player's side has won one, and stops at its prize.</summary>
    protected Visitor PlayUntilWon(Visitor player, params string[] toTheTable)
    {
        // Each round starts from the main page, where the taps in toTheTable must begin, and a
        // lost match returns there. A win is known by the "collect" button, which is left untapped
        // so that the caller can picture the prize first.
        for (var match = 0; match < MostMatches; match++)
        {
            player.Tap(toTheTable).Do("play", "sleep 4");
            if (player.Player.Ask("see").Any(line => line.Contains("collect", StringComparison.Ordinal)))
                return player;

            player.Do("home");
        }

        // This is the exception type that the gallery's Fill reports as a failed tour, so the
        // other tours still run.
        throw new Xunit.Sdk.XunitException($"no win in {MostMatches} matches");
    }

    /// <summary>
    /// UnbrokenName gives each number two letters: 99 is 3 * 26 + 21, hence "dv" in Latin script.
    /// Names stay distinct below 26 * 26 = 676, after which the first letter starts over.
    /// </summary>
    private char Letter(int number) =>
        IsRightToLeft ? "ابپتثجچحخدذرزژسشصضطظعغفقکگلمنوهی"[number % 32] : (char)('a' + number % 26);

    private static void Rename(JToken seed, Dictionary<string, string> renamed)
    {
        // Visits each value at any depth and changes those that equal an old name as a whole; a
        // name within a longer text stays. Only the value is set, not the tree, so the walk can go
        // on meanwhile.
        foreach (var value in seed.SelectTokens("..*").OfType<JValue>().Where(value => value.Type == JTokenType.String))
        {
            if (renamed.TryGetValue((string)value!, out var name))
                value.Value = name;
        }
    }
}

internal sealed class OfflineTour : Tour
{
    /// <summary>
    /// The first Start leads to "How to play", so after Back it is tapped again for the match.
    /// "play" with a number stops part-way for a picture, and without one it goes on to the end.
    /// </summary>
    protected override void Walk() => Arrive()
        .Tap("OK", "offline", "players4").Shot("choices").Tap("Start").Wait("How to play").Back()
        .Tap("Start").Do("turn").Shot("first-turn").Do("play 70", "turn").Shot("match").Back().Shot("leaving").Tap("Stay")
        .Do("play").Shot("winner", after: 4)
        .Do("home").Tap("offline", "players2", "Players on this device", "Start").Do("turn").Shot("on-this-device")
        .Do("play").Shot("winner-on-this-device", after: 4);
}

internal sealed class TablesTour : MatchTour
{
    protected override void Walk()
    {
        StopTheTurnClock();
        GiveResidentsUnbrokenNames();
        // One piece each keeps the rookie match short, as it is played to its end; the later ones
        // stop after "play 24".
        EditSeed("catalog.json", catalog => catalog["matches"]!["0"]!["pieceCount"] = 1);
        var pro = ArriveAsPro().Tap("online").Shot("choice")
            .Tap("rookieTable").Shot("searching", after: 2.5).Shot("line-up", after: 4)
            .Do("turn").Tap("chat").Shot("phrases").Tap("Banter").Shot("locked-phrases")
            .Tap("Stickers").Shot("stickers").Tap("Basics", "Good luck!")
            .Shot("balloon", after: 0.4).Tap("seat2").Shot("player-card").Back();
        // The game is slowed before the connection is cut, so that the reconnecting message is
        // still there for a picture taken without delay. The higher speed and the sleep then give
        // it time to recover.
        pro.Do("speed 0.1", "cut").Wait("Trying to reconnect").Shot("reconnecting", after: 0)
            .Do("speed 2", "sleep 6", "speed fast");
        pro.Do("play").Shot("end", after: 4).Do("home");

        pro.Tap("online", "proTable").Do("play 24", "turn").Shot("pro").Back().Shot("leaving").Tap("Leave");
        pro.Tap("vipTable").Do("play 24", "turn").Shot("vip").Tap("chat").Type("Well played!").Shot("typing").Enter()
            .Shot("typed", after: 0.4);
        pro.Tap("back", "Leave", "coopTable").Shot("co-op-searching", after: 2.5).Shot("co-op-line-up", after: 3)
            .Do("play 24", "turn").Shot("co-op");
    }
}

internal sealed class EventsTour : Tour
{
    protected override void Walk()
    {
        var pro = ArriveAsPro().Tap("online", "events").Shot("choice").Tap("scoreInfo").Shot("rules").Tap("OK")
            .Tap("scoreEvent").Do("play 30", "turn").Shot("score", after: 0.5)
            .Do("play").Shot("score-end", after: 4)
            .Do("home").Tap("online", "events", "safeEvent").Do("play 24", "turn").Shot("safe-zone", after: 0.5);
        // Uses the safe-zone match, which was left unfinished above for this picture.
        pro.Do("timeout 300").Do("where dialog").Shot("timed-out", after: 0);
    }
}

internal sealed class BackgammonTour : MatchTour
{
    protected override void Walk()
    {
        StopTheTurnClock();
        GiveResidentsUnbrokenNames();
        var pro = ArriveAsPro().Tap("online", "events", "backgammonEvent");
        // Five slides are followed by a tap on "next". The sixth is the last, so it is pictured
        // outside the loop and left with Back, and the second tap on the event then starts a
        // match.
        for (var slide = 1; slide < 6; slide++)
            pro.Shot($"tutorial-{slide}").Tap("next");
        pro.Shot("tutorial-6").Back()
            .Tap("backgammonEvent").Shot("searching", after: 2.5).Wait("Roll").Shot("first-turn").Do("play 31").Shot("match")
            .Tap("chat").Shot("phrases").Tap("Good luck!").Shot("balloon", after: 0.4)
            .Tap("back").Shot("leaving").Tap("Stay");
        pro.Do("speed 0.1", "cut").Wait("Trying to reconnect").Shot("reconnecting", after: 0)
            .Do("speed 2", "sleep 6", "speed fast");
        pro.Do("play").Shot("end", after: 4);
    }
}

/// <summary>What the winning side sees, in both games.</summary>
internal sealed class WinsTour : MatchTour
{
    protected override void Walk()
    {
        // With one piece each a race is short, and in co-op play half of the wins are the player's.
        EditSeed("catalog.json", catalog => catalog["matches"]!["101"]!["pieceCount"] = 1);
        GiveResidentsUnbrokenNames();
        var pro = ArriveAsPro();
        PlayUntilWon(pro, "online", "coopTable").Shot("race-won", after: 4).Tap("collect").Shot("race-prize", after: 1)
            .Do("home");
        // Opens and leaves the tutorial once, so that the taps in PlayUntilWon lead straight to a
        // match.
        pro.Tap("online", "events", "backgammonEvent").Back().Do("home");
        PlayUntilWon(pro, "online", "events", "backgammonEvent").Shot("backgammon-won", after: 4).Tap("collect")
            .Shot("backgammon-prize", after: 1);
    }
}

/// <summary>A friendly match between two people, one of whom leaves it to the other.</summary>
internal sealed class FriendlyTour : MatchTour
{
    protected override void Walk()
    {
        StopTheTurnClock();
        var (friend, novice) = (UnbrokenName(99), UnbrokenName(98));
        var guest = ArriveInCompany(friend);
        // Only this player's account is needed, as a friend to invite, so the game itself can
        // quit.
        ArriveInCompany(novice).Player.Quit();
        // ArriveInCompany made the novice a pro. Clearing the losses takes that away, so the
        // invitation below is refused and the "not-a-pro" picture can be taken.
        Books.Run<int>("UPDATE players SET loses = 0 WHERE username = @novice", new { novice });
        var host = ArriveInCompany(LongestName, friend, novice);
        host.Tap("friends", novice, "Start").Wait("OK").Shot("not-a-pro", after: 1).Tap("OK", novice);
        // The host must be seen waiting before the guest accepts, as the match replaces that
        // screen.
        host.Tap(friend, "Start").Wait("Waiting for response").Shot("waiting");
        guest.Tap("friends", "Accept");
        host.Do("turn").Shot("match");
        guest.Tap("back", "Leave");
        host.Shot("left-alone", after: 4);
    }
}
