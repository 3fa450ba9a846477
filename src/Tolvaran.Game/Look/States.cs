using Tolvaran.Foundation;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>What stands in for content that is missing or still on its way.</summary>
public static class States
{
    /// <summary>An icon in a seal over a sentence, for a list with nothing in it.</summary>
    public static Node Empty(Sprite icon, string text) =>
        Column(Space.Row, Panels.Seal(Icons.Show(icon, 104), 260), Texts.Paragraph(text).Tinted(Palette.Cream))
            .Padded(70, Space.Section);

    public static Node Spinner(float size = 96) => Art("look/spinner", size).With(new Rotator { DegreeStep = -5 });
}
