/*
 * Builds the about page and records each label with its key in About.words, from which
 * About.OnEnable fills in the texts.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace Tolvaran.App;

internal static class AboutLayout
{
    public static Node Build()
    {
        // Made before the tree, because the taps and Worded refer to it, and attached last, when
        // the list of words is complete.
        var about = new About();
        return Page.Covering(
                Worded("About us", Page.Header("", () => Menu.Instance.popMenu(about.Node))),
                Worded("Tolvaran", Logo.Full()),
                Worded("A dice race for friends and rivals, near and far.", Texts.Paragraph().Tinted(Palette.Cream)),
                Nodes.Spacer(),
                Worded("Our web site", Rows.Setting(Icons.Globe, "", about.website)),
                Worded("Short news", Rows.Setting(Icons.Chat, "", about.tw)),
                Worded("Videos", Rows.Setting(Icons.Video, "", about.videoPage)),
                Worded("Photos", Rows.Setting(Icons.Smile, "", about.insta)))
            .With(about);

        Node Worded(string key, Node node) => node.Set<Label>(label => about.words.Add((label, key)));
    }
}
