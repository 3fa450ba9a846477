namespace Tolvaran.Host;

/// <summary>The system's clipboard once a window has connected it; until then, one private to this process.</summary>
public static class Clipboard
{
    private static string held = "";
    private static Func<string> read = () => held;
    private static Action<string> write = text => held = text;

    public static string Text
    {
        get => read();
        set => write(value);
    }

    public static void Connect(Func<string> reader, Action<string> writer) => (read, write) = (reader, writer);
}
