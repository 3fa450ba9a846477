namespace Tolvaran.Tests.Journeys;

public static class RaceSteps
{
    /// <summary>Takes the way from an online race's end to the menu, and tells whether the player's side has won.</summary>
    public static bool LeaveFinishedRace(this Player player)
    {
        var won = player.Wait("Game time").See().Contains("You won!");
        player.Tap(won ? "Collect" : "Main menu").Gone("Game time");
        return won;
    }
}
