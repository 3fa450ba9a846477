namespace Tolvaran.Host;

public sealed record TextStyle(float Size, FontWeight Weight, Color Color, bool Shadow = false);

/// <summary>Start and End follow the language; Left and Right do not.</summary>
public enum TextAlign
{
    Center,
    Start,
    End,
    Left,
    Right,
}
