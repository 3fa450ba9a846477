/*
 * Checks the news page and the unread badge of the main menu against prepared server answers. A
 * test sets when the inbox was last read, answers the requests for news and inbox, then compares
 * titles and highlights row by row. Item writes the JSON of one entry, and Rows reads a list back
 * in the order shown. Menu, preferences and the API's inbox handler are shared state, so the
 * preference is set before the answers arrive.
 */
using APIConnector;
using Kiv.Common;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Social;
using Tolvaran.Tests.Game.App;

namespace Tolvaran.Tests.Game.Social;

public sealed class NewsTests : MenuTest
{
    /// <summary>
    /// Looked up at each use, since the menu may have built another page meanwhile; a test that
    /// needs the earlier page must keep it in a local.
    /// </summary>
    private static NewsLetter Page => Menu.newsLetter;

    private static string Badge => Menu.newsNotification.Node.Active ? Menu.newsNotification.notifText!.Text : "";

    [Fact]
    public void Items_are_unread_until_the_page_closes_and_a_pushed_letter_counts_anew()
    {
        // This is the very time of the letter Seen, which counts as read; Unseen, a day later, is
        // new. With two news items the badge comes to 3.
        Config.SetPref("NewsLetter.LastInboxRead", new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Answer(MethodType.NOTICES_NEWS, $"[{Item("Old", 1)},{Item("New", 3)}]");
        Answer(MethodType.GET_INBOX_MESSAGES, $"[{Item("Seen", 1)},{Item("Unseen", 2)}]");
        Assert.Equal("3", Badge);
        Open<NewsLetter>("News");
        Assert.Equal([("New", true), ("Old", true)], Rows(Page.newsContainer));
        Assert.Equal([("Us - Seen", false), ("Us - Unseen", true)], Rows(Page.inboxContainer));

        // Closing marks both lists as read but empties neither.
        PressBack();
        Assert.Equal("", Badge);
        Assert.Equal([("New", false), ("Old", false)], Rows(Page.newsContainer));

        Push("NewInboxMessage", Item("Pushed", 4));
        Assert.Equal("1", Badge);
        Assert.Equal([("Us - Pushed", true), ("Us - Unseen", false), ("Us - Seen", false)], Rows(Page.inboxContainer));
    }

    /// <summary>
    /// The menu builds the page again for a language chosen in the settings. The new page asks for the news again, and a
    /// letter pushed afterwards reaches it and counts once on the badge.
    /// </summary>
    [Fact]
    public void A_page_built_again_for_a_language_just_chosen_keeps_the_news_and_hears_the_inbox()
    {
        Config.SetPref("NewsLetter.LastInboxRead", new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Answer(MethodType.NOTICES_NEWS, $"[{Item("Old", 1)}]");
        Answer(MethodType.GET_INBOX_MESSAGES, "[]");
        var first = Page;
        Open<SettingsMenu>("Settings").toggleLanguage();
        Menu.pushMenu(Menu.Page("News"));
        // The new page sends requests of its own, so both need an answer again.
        Answer(MethodType.NOTICES_NEWS, $"[{Item("Old", 1)}]");
        Answer(MethodType.GET_INBOX_MESSAGES, "[]");
        Seconds(0.5);
        Assert.NotSame(first, Page);
        Assert.Contains(Localize.Get("Inbox"), TextsOf(Page.Node));
        Assert.Equal([("Old", true)], Rows(Page.newsContainer));

        Push("NewInboxMessage", Item("Pushed", 4));
        Assert.Equal([("Us - Pushed", true)], Rows(Page.inboxContainer));
        // The news item, still unread, and the pushed letter: 1 + 1.
        Assert.Equal("2", Badge);
        Assert.True(first.IsDestroyed);
        // The listener sits on the menu's node, which outlives a page, so it has to be removed
        // along with the page that added it.
        Assert.Single(Menu.Node.Components, listening => listening.GetType().DeclaringType == typeof(NewsLetter));

        // Back on the main page, the badge blooms once in each pause, as it does for one page.
        PressBack();
        PressBack();
        Assert.Equal(Menu.main, Menu.TopPage);
        // The same bloomer can be found in many frames; the set counts it once.
        var shines = new HashSet<Bloomer>();
        for (var frame = 0; frame < 360; frame++, Frames())
            shines.UnionWith(Menu.newsLetterIcon.FindAll<Bloomer>());
        Assert.Equal(3, shines.Count);
    }

    [Fact]
    public void A_page_that_was_never_opened_stops_listening_with_its_menu()
    {
        Scenes.Load("loadingScene");
        Frames();
        // A delegate is null once its last handler is removed.
        Assert.Null(Api.OnInboxMessagesChanged);
    }

    [Fact]
    public void Without_news_one_read_row_says_so_and_a_failure_keeps_it()
    {
        Answer(MethodType.NOTICES_NEWS, "[]");
        Page.RefreshNews();
        // The failure answers the refresh, so the row made by the empty answer must survive it and
        // stay the only one.
        Refuse(MethodType.NOTICES_NEWS);
        var row = Assert.Single(Page.newsContainer.FindAll<NewsItem>());
        Assert.Equal(("", "No news", false), (row.title.Text, row.body.Text, row.highlight.Enabled));
    }

    [Fact]
    public void A_picture_is_taken_from_the_web_only()
    {
        // The file holds a real picture, so its address is the only ground for refusing it. An
        // image still loading could be hidden too, hence the wait for the warning.
        var file = Path.Combine(Folder, "picture.png");
        File.WriteAllBytes(file, Sprite.Load("look/coin").EncodePng());
        Answer(MethodType.NOTICES_NEWS, $$"""[{"imageUrl":"{{new Uri(file).AbsoluteUri}}"}]""");
        Until(() => Logged.Any(entry => entry.Level == Severity.Warning));
        Assert.False(Page.newsContainer.Find<NewsItem>()!.image.Node.Active);
    }

    /// <summary>
    /// The Persian calendar begins in 622, so a date in year 1 stays Gregorian even for Persian
    /// readers. Persian dates are written without padding, the others with it.
    /// </summary>
    [Theory]
    [InlineData(Localize.Language.persian, 2023, "1402-7-5")]
    [InlineData(Localize.Language.Arabic, 2023, "2023-09-27")]
    [InlineData(Localize.Language.persian, 1, "0001-09-27")]
    public void Dates_follow_the_language(Localize.Language language, int year, string expected)
    {
        Localize.CurrentLanguage = language;
        Assert.Equal(expected, new DateTime(year, 9, 27).ToCalendarDate());
    }

    [Fact]
    public void The_questions_are_for_Persian_readers_and_open_once_in_a_frame()
    {
        Assert.False(Open<NewsLetter>("News").FAQTab.Active);
        Localize.CurrentLanguage = Localize.Language.persian;
        LoadMenu();
        Open<NewsLetter>("News").SwitchTab(NewsLetter.FaqTab);
        var question = Page.FAQQuestionsContainer.Find<Button>()!;

        // The second tap falls in the same frame and is ignored: had it counted, the answer would
        // be closed again and one label left, not two.
        question.Tapped!();
        question.Tapped!();
        Assert.Equal(2, question.Node.FindAll<Label>().Count());
        Frames();
        question.Tapped!();
        Assert.Single(question.Node.FindAll<Label>());
    }

    /// <summary>
    /// The day must be a single digit, as the zero before it is fixed, and the title goes into the
    /// JSON unescaped.
    /// </summary>
    private static string Item(string title, int day) =>
        $$"""{"id":"{{title}}","sender":"Us","title":"{{title}}","createdAt":"2030-01-0{{day}}T00:00:00Z"}""";

    private static IEnumerable<(string, bool)> Rows(Node list) =>
        list.FindAll<NewsItem>().Select(row => (row.title.Text, row.highlight.Enabled));
}
