namespace Tolvaran.App;

/// <summary>Saves power by drawing less often.</summary>
public static class BatteryMode
{
    public static void Apply() => Engine.TargetFrameRate = Legacy.Config.isLowBatteryMode ? 45 : 60;
}
