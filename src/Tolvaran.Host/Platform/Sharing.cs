namespace Tolvaran.Host;

/// <summary>A desktop has no share sheet, so sharing copies the text, and the game tells the player that it did.</summary>
public static class Sharing
{
    public static event Action<string>? Copied;

    /// <remarks>
    /// The marks that set values apart in our own texts are left behind: another program may not honour them, and a reader who
    /// copies the code out of the text would take them along, into a field that takes no such thing.
    /// </remarks>
    public static void Share(string text)
    {
        Clipboard.Text = Script.WithoutIsolates(text);
        Copied?.Invoke(text);
    }
}
