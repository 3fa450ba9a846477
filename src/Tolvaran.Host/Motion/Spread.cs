namespace Tolvaran.Host;

/// <summary>
/// Work spread over frames, so that no one frame does all of it: steps for a routine to run, alone or inside another
/// through <see cref="Wait.For"/>. Each piece is done only while <c>goesOn</c> holds, asked just before it; the routine
/// ends with the first piece that it refuses, or with its component.
/// </summary>
public static class Spread
{
    /// <summary>Does the first piece at once, and each of the others a frame after the one before it.</summary>
    public static IEnumerable<Wait> OneAFrame(IEnumerable<Action> work, Func<bool>? goesOn = null)
    {
        foreach (var piece in work)
        {
            if (goesOn?.Invoke() == false)
                yield break;
            piece();
            yield return Wait.Frame;
        }
    }

    /// <summary>Does this many pieces in each frame, from the next one on.</summary>
    public static IEnumerable<Wait> AFewAFrame(IEnumerable<Action> work, int perFrame, Func<bool>? goesOn = null) =>
        InTurns(work, perFrame, Wait.Frame, goesOn);

    /// <summary>
    /// Does this many pieces at the end of each frame that leaves nothing to draw (<see cref="Wait.StillFrame"/>), from this
    /// one on: for work that nothing waits for, whose cost, and the collections that it brings on, no drawn frame bears.
    /// </summary>
    public static IEnumerable<Wait> InStillFrames(IEnumerable<Action> work, int perFrame, Func<bool>? goesOn = null) =>
        InTurns(work, perFrame, Wait.StillFrame, goesOn);

    private static IEnumerable<Wait> InTurns(IEnumerable<Action> work, int perTurn, Wait turn, Func<bool>? goesOn)
    {
        foreach (var pieces in work.Chunk(perTurn))
        {
            if (goesOn?.Invoke() == false)
                yield break;
            yield return turn;
            foreach (var piece in pieces)
            {
                if (goesOn?.Invoke() == false)
                    yield break;
                piece();
            }
        }
    }
}
