namespace VeskKit.Internal;

public static class VeltaRegion
{
    public const string REGION_KEY = "SAVED_REGION";

    /// <summary>The player's region code; empty until one is known.</summary>
    public static string Current
    {
        get => Kiv.Common.Config.GetPref(REGION_KEY, "");
        set => Kiv.Common.Config.SetPref(REGION_KEY, value);
    }
}
