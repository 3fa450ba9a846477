using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.League;

internal static class LeagueDialogLayout
{
    /// <summary>It must not slide: the menu ignores a push while anything slides, and its button may push a page.</summary>
    public static Node Build(out LeagueDialog dialog)
    {
        dialog = new LeagueDialog();
        return Panels.Window(null, null,
                LeagueParts.Image(828, 460, out dialog._banner),
                Texts.Paragraph().Padded(Space.Tight).Take(out dialog._text),
                Buttons.Primary("", null).AtLeast(460).Take(out dialog._button).Take(out dialog._buttonText))
            .Named("LeagueDialog").With(dialog);
    }
}
