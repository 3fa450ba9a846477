namespace Tolvaran.Host;

/// <summary>A desktop has no share sheet, so sharing copies the text, and the game tells the player that it did.</summary>
public static class Sharing
{
    public static event Action<string>? Copied;

    public static void Share(string text)
    {
        Clipboard.Text = text;
        Copied?.Invoke(text);
    }
}
