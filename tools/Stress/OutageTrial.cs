using VeskKit.Internal;

namespace Tolvaran.Stress;

/// <summary>Matches in which either line fails again and again, from the search to the last move.</summary>
internal sealed class OutageTrial : MatchTrial
{
    private const int Matches = 5;

    private static readonly string[] LastingTroubles = ["delay", "lose", "deafen", "down"];
    private static readonly string[] PassingReasons = [CloseReason.Move, CloseReason.TimeOut, "BAD-MESSAGE", "normal"];

    private static readonly string[] FinalReasons =
        [CloseReason.Unauthorized, CloseReason.ForceClose, CloseReason.Duplicate, CloseReason.RoomNotFound, CloseReason.Reject];

    private readonly List<string> outages = [];
    private int finals;
    private bool isLockedOut;

    protected override string Abuse(int seed)
    {
        // A search that an outage ends does not count as a match.
        var searches = 0;
        finals = seed * 3;
        for (var match = 0; match < Matches; searches++)
        {
            var tapsBefore = Taps;

            // Every other match meets a close that ends it, or the login, so that the rest can be played out.
            var lastOutage = Random.Next(2) == 0 ? Random.Next(1, 6) : -1;
            Enter(seed * Matches + match);
            for (var early = Random.Next(3); early > 0; early--)
                Strike(within: 5, isFinal: --lastOutage == 0);
            while (!isLockedOut && Follow(Random.Next(1, 14)))
                Strike(within: 2, isFinal: --lastOutage == 0);

            Do("room calm");
            Do("events calm");

            // A game that was told of a login elsewhere stays offline until it is started again.
            if (isLockedOut)
                Player.Do("timeout 60").Wait("Play Offline").Restart().Wait("Play online");
            isLockedOut = false;
            Do("home");
            if (Taps > tapsBefore)
                match++;
        }

        var kinds = outages.CountBy(kind => kind).OrderBy(kind => kind.Key).Select(kind => $"{kind.Key} {kind.Value}");
        return $"{Matches} matches in {searches} searches, {Books.RecordOf(Player).Won} won, {Taps} boards compared, "
            + $"{outages.Count} outages: {string.Join(", ", kinds)}";
    }

    private void Strike(double within, bool isFinal)
    {
        var seconds = Random.Next(8) == 0 ? Random.Next(20, 70) : Random.Next(1, 9);
        var trouble = Any(["cut", $"close {Any(PassingReasons)}", .. LastingTroubles.Select(kind => $"{kind} {seconds}")]);

        // The final closes come in rotation, so that a few runs see each of them on each channel.
        var order = isFinal
            ? $"{(++finals % 2 == 0 ? "room" : "events")} close {FinalReasons[finals % FinalReasons.Length]}"
            : $"{Any(["room", "room", "events"])} {trouble}";
        if (isLockedOut)
            return;

        // Half of them come in the frame after a tap, while its message is on its way.
        Do($"sleep {(Random.Next(2) == 0 ? 0 : Random.NextDouble() * within):F2}");
        if (Do(order) is ["no connection"])
            return;
        isLockedOut = order == $"events close {CloseReason.Duplicate}";
        outages.Add(order.TrimEnd([.. " 0123456789"]).Replace(" close", ""));
    }
}
