/*
 * Takes the game through its menu, its seasonal looks and its shop, and saves a picture of each
 * screen on the way. Each tour overrides Walk, gets a visitor from Arrive and chains calls on it.
 * Those calls act on one running game and hand the same visitor back, so a step works only on the
 * screen that the step before it left open.
 */
namespace Tolvaran.Gallery;

/// <summary>What a newcomer finds.</summary>
internal sealed class MenuTour : Tour
{
    protected override void Walk()
    {
        var guest = Arrive().Wait("OK").Shot("welcome").Tap("OK").Shot("main").Back().Shot("quit").Tap("No")
            .Tap("settings").Shot("settings").Tap("About us").Shot("about").Back().Back()
            .Tap("online").Shot("tables").Back()
            .Tap("friends").Shot("friends-locked").Tap("OK")
            .Tap("clan").Shot("clan-locked")
            .Do("home").Tap("news").Shot("news").Do("scroll 1400").Shot("news-further").Tap("inboxTab").Shot("inbox");
        if (IsPersian)
            guest.Tap("FAQ").Shot("faq");
        guest.Back().Tap("tutorial");
        // Slides 1 to 4 are shot and then left through "next"; the fifth is shot after the loop,
        // with no tap to follow.
        for (var slide = 1; slide < 5; slide++)
            guest.Shot($"tutorial-{slide}").Tap("next");
        guest.Shot("tutorial-5");
    }
}

internal sealed class SeasonsTour : Tour
{
    /// <summary>
    /// Each inner array lists the switches that go on together. Its first name also names the
    /// picture, so the first array gives one shot called "snow".
    /// </summary>
    private static readonly string[][] Seasons =
        [["snow", "snowParticle", "anar"], ["spring", "norooz", "fireworks"], ["autumn"]];

    protected override void Walk()
    {
        foreach (var season in Seasons)
        {
            // The edit comes before Arrive, so that the game starting next meets this season's
            // switches.
            EditSeed("settings.json", settings => Array.ForEach(season, name => settings["remoteSettings"]![name] = true));
            Arrive().Tap("OK").Shot(season[0], after: 9).Player.Quit();
        }
    }
}

internal sealed class ShopTour : Tour
{
    /// <summary>Long enough for the pictures in every window, in the game's time, which runs at real pace meanwhile.</summary>
    private const string Hold = "8";

    /// <summary>
    /// Windows that last only while an answer is awaited are shot at speed 1, with the events
    /// delayed or down for Hold. Each such stretch has to end in "speed fast", or the rest of the
    /// walk goes on at real pace.
    /// </summary>
    protected override void Walk() => Arrive("--relay")
        .Tap("OK", "shop").Shot("piece").Tap("next Shape", "next Sigil", "next Gem").Shot("piece-changed")
        .Tap("accept").Shot("piece-question").Tap("No")
        .Tap("Dice").Shot("dice").Tap("1,960").Shot("die-question")
        .Tap("Yes").Do("scroll 3000").Shot("dice-further").Tap("buy").Shot("too-dear").Tap("Shop")
        .Shot("packages").Do("scroll 1500").Shot("packages-further").Do("scroll 9000").Shot("packages-end")
        .Do("home").Tap("freeCoins").Shot("free-coins").Tap("Gift code").Type("WELCOME").Shot("gift-code")
        .Do("speed 1", $"events delay {Hold}").Enter().Shot("loading", after: 0.5).Do("events calm", "speed fast")
        .Shot("gift").Tap("OK")
        .Do("speed 1").Tap("Follow us on Instagram").Shot("please-wait", after: 0.4).Do("speed fast", "pause", "resume")
        .Wait("OK").Shot("follow-prize").Tap("OK")
        .Tap("Invite friends").Shot("share-question").Do("speed 1").Tap("Yes").Shot("copied", after: 0.6).Do("speed fast")
        .Tap("Referral code").Shot("referral-code").Type("NOBODY1").Enter().Shot("bad-referral").Tap("OK")
        .Do("home").Tap("video").Wait("No video ad is available").Shot("no-video").Tap("OK")
        .Do("speed 1", $"events down {Hold}").Wait("Disconnected!").Shot("disconnected", after: 0.5)
        .Do("events calm", "speed fast", "gone Disconnected!")
        .Tap("wheel").Shot("wheel").Tap("spin").Wait("OK").Shot("wheel-prize").Tap("OK").Shot("wheel-waiting");
}
