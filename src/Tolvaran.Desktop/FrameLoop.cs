namespace Tolvaran.Desktop;

/// <summary>Runs frames at the full rate while something moves, and mostly sleeps otherwise.</summary>
internal static class FrameLoop
{
    private const double RestingRate = 30;
    private const double MinimisedRate = 10;

    /// <summary>Seconds without input or a change of picture after which the game rests.</summary>
    private const double RestAfter = 0.5;

    public static void Run(RunningGame game, GameWindow window)
    {
        double frameDue = 0, stirredAt = 0;
        while (!Engine.QuitRequested)
        {
            game.Tick();
            if (window.DrawIfChanged())
                stirredAt = Clock.RealTime;

            // Input cuts a rest short, so the wait is worked out anew after each event.
            while (window.HandleEvents(NextFrameAt() - Clock.RealTime))
                stirredAt = Clock.RealTime;
            frameDue = Math.Max(NextFrameAt(), Clock.RealTime - 1.0 / Engine.TargetFrameRate);
        }

        double NextFrameAt() => frameDue + 1 / Rate();

        double Rate() =>
            window.IsMinimised ? MinimisedRate : frameDue - stirredAt > RestAfter ? RestingRate : Engine.TargetFrameRate;
    }
}
