/*
 * Builds the nodes of the news page and of the rows inside it, and connects them to the components
 * that fill them. Build creates a NewsLetter, hands it its tabs, badges, lists and footer labels,
 * and attaches it to the finished page. Later, NewsLetter calls Entry for each news item or letter
 * and Question for each FAQ entry. The out parameters and Take calls are how a component gets hold
 * of the nodes it will write to.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using Tolvaran.Shop;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Social;

internal static class NewsLayout
{
    public const float PictureWidth = 908;

    public static Node Build()
    {
        var page = new NewsLetter { notification = Menu.Instance.newsNotification };
        // The order must match NewsTab, InboxTab and FaqTab, because the page finds its tabs by
        // those numbers. The lambdas capture page and run only on a tap, when the page is
        // complete.
        page.tabs =
        [
            RaisedTab.Stacked(Icons.News, Localize.Get("News"), () => page.SwitchTab(NewsLetter.NewsTab)),
            RaisedTab.Stacked(Icons.Mail, Localize.Get("Inbox"), () => page.SwitchTab(NewsLetter.InboxTab)),
            RaisedTab.Stacked(Icons.Help, Localize.Get("FAQ"), () => page.SwitchTab(NewsLetter.FaqTab)),
        ];
        page.FAQTab = page.tabs[NewsLetter.FaqTab].Node;
        page.tabs[NewsLetter.NewsTab].Node.Named("newsTab").Add(Badge(out page.tabNotifs[NewsLetter.NewsTab]));
        page.tabs[NewsLetter.InboxTab].Node.Named("inboxTab").Add(Badge(out page.tabNotifs[NewsLetter.InboxTab]));
        // The same order as the tabs, since SwitchTab activates the container whose index equals
        // the chosen tab's. The out arguments are the inner columns that receive the rows.
        page.containers = [List(out page.newsContainer), List(out page.inboxContainer), List(out page.FAQQuestionsContainer)];
        var header =
            Page.Header(Localize.Get("News"), () => Menu.Instance.popMenu(page.Node), CoinCounter.Make(out page.currency));
        // The page component is attached last: its OnCreate and OnEnable use the tabs, containers
        // and footer labels, all of which must be set by then.
        return Page.Framed(header, [RaisedTab.Strip(page.tabs, out _), .. page.containers, Footer(page)]).With(page);
    }

    public static Node Entry(News news)
    {
        var row = new NewsItem();
        var card = Column(16,
                new Node().Wide(PictureWidth).With(new Picture(), out row.image),
                Row(Space.Row,
                        Texts.Heading().FontSize(46).Wrapped().AtStart().Written().Take(out row.title),
                        Stack(Texts.Caption().FontSize(28).Take(out row.timeStamp)).Tall(52).Padded(22, 0)
                            .On(Surfaces.Track).Anchored(Anchor.Top))
                    .FillWidth(),
                Texts.Paragraph().FontSize(38).AtStart().Written().Take(out row.body),
                Column(Space.Tight).As(out row.buttons))
            .Padded(36).On(Surfaces.Plank).With(row.highlight = new Box(Surfaces.Chosen)).With(row);
        // Comes after the card is built, because Init writes at once to the labels, picture,
        // buttons and highlight that the expression above assigns.
        row.Init(news);
        return card;
    }

    public static Node Button(string text, Action onTap) => Buttons.Primary(text, onTap).Small().Anchored(Anchor.End);

    /// <param name="onTap">Is given the answer's node.</param>
    public static Node Question(NewsLetter.FAQQuestionClass entry, Action<Node> onTap)
    {
        // The answer starts hidden, and its node is handed to onTap, so the caller decides whether
        // a tap opens or closes it. The whole card takes the tap, not just the question.
        var answer = Panels.Well(Texts.Paragraph(entry.answer).FontSize(36).Tinted(Palette.Cream).AtStart()).Hidden();
        return Column(16,
                Row(Space.Row, Icons.Show(Icons.Help, 52), Texts.Strong(entry.question).FontSize(40).Wrapped().AtStart())
                    .FillWidth(),
                answer)
            .Padded(28).On(Surfaces.Plank).Tappable(() => onTap(answer));
    }

    private static Node Badge(out NotificationIcon counter) => Pills.Badge(out counter).Pinned(Anchor.TopEnd, 12, 12);

    /// <summary>
    /// Gives back the column and not the scroll frame, so a refresh can destroy all the rows and
    /// leave the scrolling in place.
    /// </summary>
    private static Node List(out Node rows) => Page.Scroll(rows = Column(Space.Row));

    /// <summary>
    /// Only the host name of the web address is shown, without scheme or path. The support label is
    /// left empty here and is filled when the page is enabled.
    /// </summary>
    private static Node Footer(NewsLetter page) => Row(Space.Section,
            Row(Space.Tight, Art("menu/logo", 60), Texts.Caption(new Uri(Addresses.Current.Website).Host).FontSize(28))
                .As(out page.imprint),
            Row(Space.Tight, Icons.Show(Icons.Mail, 36), Texts.Caption().FontSize(28).Literal().Take(out page._supportMailText)))
        .Centered().Sized(Extent.Fill, 80).Padded(Space.Row, 0).On(Surfaces.Night);
}
