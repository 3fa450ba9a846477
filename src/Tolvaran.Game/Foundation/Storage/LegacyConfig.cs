using APIConnector;
using Newtonsoft.Json;

namespace Legacy;

/// <summary>The device's own settings, and its allowance of offline games. Every change is saved at once.</summary>
public static class Config
{
    private const string RemainingGamesKey = "Config.ROffG";
    private const string AllowanceStartKey = "Config.LOffG";
    private const int FullAllowance = 3;

    /// <summary>Counted from the first game taken from a full allowance, not from the last.</summary>
    private static readonly TimeSpan RefillTime = TimeSpan.FromHours(6);

    private static readonly DateTime NeverStarted = new(2001, 1, 1);

    public static bool inGameTipEnabled
    {
        get => Preferences.GetInt("Config.inGameTipEnabled", 1) == 1;
        set => Store("Config.inGameTipEnabled", value);
    }

    public static int rateDialogShowCount
    {
        get => Preferences.GetInt("Config.rateDialogShowCount", 0);
        set => Store("Config.rateDialogShowCount", value);
    }

    public static bool isMute
    {
        get => Preferences.GetInt("Config.isMute", 0) == 1;
        set => Store("Config.isMute", value);
    }

    public static bool isLowBatteryMode
    {
        get => Preferences.GetInt("Config.isLowBatteryMode", 0) == 1;
        set => Store("Config.isLowBatteryMode", value);
    }

    /// <summary>Whether the install-attribution data has been sent.</summary>
    public static bool HasMetrixDataSent
    {
        get => Preferences.GetInt("Metrix", 0) == 1;
        set => Store("Metrix", value);
    }

    private static int StoredGames => Preferences.GetInt(RemainingGamesKey, FullAllowance);

    private static DateTime AllowanceStart => Kiv.Common.Config.ReadJson(AllowanceStartKey, NeverStarted);

    /// <summary>The games left, after refilling the allowance when that is due.</summary>
    public static int getRemainingOfflineGames()
    {
        if (getNextOfflineAvailableTime() == TimeSpan.Zero)
            Store(RemainingGamesKey, FullAllowance);
        return StoredGames;
    }

    /// <summary>Takes one game. It never refills: ask <see cref="getRemainingOfflineGames"/> first.</summary>
    public static void useOfflineGameTicket()
    {
        var games = StoredGames;
        if (games == FullAllowance)
            Preferences.Set(AllowanceStartKey, JsonConvert.SerializeObject(ApiConnector.CurrentUtc));
        Store(RemainingGamesKey, Math.Max(games - 1, 0));
    }

    public static TimeSpan getNextOfflineAvailableTime()
    {
        var left = AllowanceStart + RefillTime - ApiConnector.CurrentUtc;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    private static void Store(string key, bool value) => Store(key, value ? 1 : 0);

    private static void Store(string key, int value)
    {
        Preferences.Set(key, value);
        Preferences.Save();
    }
}
