namespace NextKivCore.Common;

/// <summary>The "key=value;key=value" form in which both channels send their settings.</summary>
internal static class PacketSettings
{
    public static Dictionary<string, string> Parse(string? data)
    {
        var settings = new Dictionary<string, string>();
        foreach (var piece in (data ?? "").Split(';'))
        {
            if (piece.Split('=') is not [var key, var value, ..] || !settings.TryAdd(key, value))
                throw new FormatException($"Malformed or repeated setting \"{piece}\".");
        }
        return settings;
    }
}
