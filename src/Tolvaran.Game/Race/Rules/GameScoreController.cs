namespace Tolvaran.Race;

/// <summary>The local team's capture points in the current match, of whatever kind. They are only logged.</summary>
public static class GameScoreController
{
    private static int score;

    public static int AddScore(int amount) => score += amount;

    public static int GetScore() => score;

    public static void Reset() => score = 0;
}
