using Tolvaran.Foundation;

namespace APIConnector;

/// <summary>A player's free wheel. The static members speak of the current profile's.</summary>
public class UserWheelOfFortune
{
    public DateTime nextAvailableDate;

    /// <summary>The slot of the catalog's wheel that the next claim pays.</summary>
    public int item;

    public static bool isAvailable => Remaining < TimeSpan.Zero;

    private static TimeSpan Remaining => UserProfile.instance.wheelOfFortune.nextAvailableDate - ApiConnector.CurrentUtc;

    public static string GetRemainingTimeString() => Remaining.ToFormattedString("HH:mm:ss");
}

public class ClaimmWheelOfFortuneResponse
{
    public bool conflict;
    public UserWheelOfFortune? wheelOfFortune;
}
