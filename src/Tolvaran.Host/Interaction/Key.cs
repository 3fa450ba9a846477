namespace Tolvaran.Host;

/// <summary>What a key press means. The window maps the platform's keys and shortcuts to these.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Tab,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
