namespace Tolvaran.Gallery;

internal sealed class OfflineTour : Tour
{
    protected override void Walk() => Arrive()
        .Tap("OK", "offline", "players4").Shot("choices").Tap("Start").Wait("How to play").Back()
        .Tap("Start").Do("turn").Shot("first-turn").Do("play 70", "turn").Shot("match").Back().Shot("leaving").Tap("Stay")
        .Do("play").Shot("winner", after: 4);
}

internal sealed class TablesTour : Tour
{
    protected override void Walk()
    {
        StopTheTurnClock();
        EditSeed("catalog.json", catalog => catalog["matches"]!["0"]!["pieceCount"] = 1);
        var pro = ArriveAsPro().Tap("online").Shot("choice")
            .Tap("rookieTable").Shot("searching", after: 2.5).Shot("line-up", after: 4)
            .Do("turn").Tap("chat").Shot("phrases").Tap("Banter").Shot("locked-phrases")
            .Tap("Stickers").Shot("stickers").Tap("Basics", "Good luck!")
            .Shot("balloon", after: 0.4).Tap("seat2").Shot("player-card").Back();
        pro.Do("speed 0.1", "cut").Wait("Trying to reconnect").Shot("reconnecting", after: 0)
            .Do("speed 2", "sleep 6", "speed fast");
        pro.Do("play").Shot("end", after: 4).Do("home");

        pro.Tap("online", "proTable").Do("play 24", "turn").Shot("pro").Back().Shot("leaving").Tap("Leave");
        pro.Tap("vipTable").Do("play 24", "turn").Shot("vip").Tap("chat").Type("Well played!").Shot("typing").Enter();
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
        pro.Do("timeout 300").Do("where dialog").Shot("timed-out", after: 3);
    }
}

internal sealed class BackgammonTour : Tour
{
    protected override void Walk()
    {
        StopTheTurnClock();
        var pro = ArriveAsPro().Tap("online", "events", "backgammonEvent");
        for (var slide = 1; slide < 6; slide++)
            pro.Shot($"tutorial-{slide}").Tap("next");
        pro.Shot("tutorial-6").Back()
            .Tap("backgammonEvent").Shot("searching", after: 2.5).Wait("Roll").Shot("first-turn").Do("play 31").Shot("match")
            .Tap("chat").Shot("phrases").Tap("Good luck!").Shot("balloon", after: 0.4)
            .Do("play").Shot("end", after: 4);
    }
}
