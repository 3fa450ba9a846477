namespace Tolvaran.Host;

/// <summary>The only way out to the browser or the mail program.</summary>
public static class Links
{
    /// <summary>The player is leaving for a link. The window treats that, and their coming back, as pause and resume.</summary>
    public static event Action<Uri>? Opened;

    /// <summary>Nothing on the machine took an allowed link, which the player would otherwise never hear of.</summary>
    public static event Action<Uri>? Unopened;

    /// <summary>Hands a checked address to the system, and tells whether it was taken. The window supplies it.</summary>
    public static Func<Uri, bool> Opener { get; set; } = _ => false;

    /// <summary>Opens an http, https or mailto address. Servers supply addresses too, so anything else is refused.</summary>
    /// <param name="tellIfUnopened">False for a caller that tells the player itself when the link is not taken.</param>
    public static bool Open(string? address, bool tellIfUnopened = true)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning("Refused a link that is not http, https or mailto.");
            return false;
        }

        if (!Opener(uri))
        {
            Log.Warning($"Nothing could open a link to {uri.Host}.");
            if (tellIfUnopened)
                Unopened?.Invoke(uri);
            return false;
        }

        Opened?.Invoke(uri);
        return true;
    }
}
