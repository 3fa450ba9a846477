using Tolvaran.Foundation;
using Tolvaran.Look;

namespace Tolvaran.App;

internal static class AboutLayout
{
    public static Node Build()
    {
        var about = new About();
        return Page.Covering(
                Page.Header(Localize.Get("About us"), () => Menu.Instance.popMenu(about.Node)),
                Logo.Full(),
                Texts.Paragraph(Localize.Get("A dice race for friends and rivals, near and far.")).Tinted(Palette.Cream),
                Nodes.Spacer(),
                Rows.Setting(Icons.Globe, Localize.Get("Our web site"), about.website),
                Rows.Setting(Icons.Chat, Localize.Get("Short news"), about.tw),
                Rows.Setting(Icons.Video, Localize.Get("Videos"), about.videoPage),
                Rows.Setting(Icons.Smile, Localize.Get("Photos"), about.insta))
            .With(about);
    }
}
