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
        for (var slide = 1; slide < 5; slide++)
            guest.Shot($"tutorial-{slide}").Tap("next");
        guest.Shot("tutorial-5");
    }
}

internal sealed class SeasonsTour : Tour
{
    private static readonly string[][] Seasons =
        [["snow", "snowParticle", "anar"], ["spring", "norooz", "fireworks"], ["autumn"]];

    protected override void Walk()
    {
        foreach (var season in Seasons)
        {
            EditSeed("settings.json", settings => Array.ForEach(season, name => settings["remoteSettings"]![name] = true));
            Arrive().Tap("OK").Shot(season[0], after: 9).Player.Quit();
        }
    }
}

internal sealed class ShopTour : Tour
{
    protected override void Walk() => Arrive()
        .Tap("OK", "shop").Shot("piece").Tap("next Shape", "next Sigil", "next Gem").Shot("piece-changed")
        .Tap("accept").Shot("piece-question").Tap("No")
        .Tap("Dice").Shot("dice").Tap("1,960").Shot("die-question")
        .Tap("Yes").Do("scroll 3000").Shot("dice-further").Tap("buy").Shot("too-dear").Tap("Shop")
        .Shot("packages").Do("scroll 1500").Shot("packages-further").Do("scroll 9000").Shot("packages-end")
        .Do("home").Tap("freeCoins").Shot("free-coins").Tap("Gift code").Type("WELCOME").Shot("gift-code")
        .Enter().Shot("gift").Tap("OK")
        .Do("home").Tap("wheel").Shot("wheel").Tap("spin").Wait("OK").Shot("wheel-prize").Tap("OK").Shot("wheel-waiting");
}
