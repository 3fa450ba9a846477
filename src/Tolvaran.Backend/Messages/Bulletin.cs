using Tolvaran.Backend.Players;
using Tolvaran.Backend.Session;

namespace Tolvaran.Backend.Messages;

/// <summary>Pop-up notices and news, from the seed, in the reader's language.</summary>
internal sealed class Bulletin(World world) : Area(world)
{
    private static readonly Language[] Languages = [Language.english, Language.persian, Language.Arabic, Language.Turkish];

    public override string[] Schema =>
        ["CREATE TABLE seenNotices (userId TEXT REFERENCES players, noticeId TEXT, PRIMARY KEY (userId, noticeId))"];

    public override void Map(Routes routes)
    {
        routes.On(MethodType.NOTICES_POPUP, request => TakeNotices(request.UserId).Select(post => Word(post, request.Language)));
        routes.On(MethodType.NOTICES_NEWS, NewsFor);
        routes.Get("/general/notices/popup", Access.Player, request => TakeNotices(request.UserId).Select(InEveryLanguage));
        routes.Get("/general/notices/news", Access.Player, NewsFor);
    }

    /// <summary>
    /// For the initial data. The game shows the notices that it asks for afterwards, so these do not count as seen.
    /// </summary>
    public IEnumerable<object> NoticesFor(Request request) =>
        DueNotices(request.UserId).Select(post => Word(post, request.Language));

    private static Dictionary<Language, string> InEveryLanguage(string key) =>
        Languages.ToDictionary(language => language, language => Texts.Get(key, language));

    private IEnumerable<object> NewsFor(Request request) => Posts("news.json").Select(post => Word(post, request.Language));

    private IEnumerable<Post> Posts(string seed) =>
        World.Seeds.Read<Post[]>(seed).Where(post => post.CreatedAt <= Now).OrderByDescending(post => post.CreatedAt);

    private List<Post> DueNotices(string userId)
    {
        var isPro = Get<Roster>()[userId].IsPro;
        return
        [
            .. Posts("notices.json").Where(post => !(post.UntilPro && isPro)).ExceptBy(
                Db.All<string>("SELECT noticeId FROM seenNotices WHERE userId = @userId", new { userId }), post => post.Id),
        ];
    }

    private List<Post> TakeNotices(string userId)
    {
        var due = DueNotices(userId);
        foreach (var post in due.Where(post => post.ShowOnce))
        {
            Db.Execute("INSERT INTO seenNotices VALUES (@userId, @Id)", new { userId, post.Id });
        }

        return due;
    }

    private object Word(Post post, Language language) => new
    {
        createdAt = post.CreatedAt,
        language,
        title = Texts.Get(post.Title, language),
        message = Texts.Get(post.Message, language),
        imageUrl = PictureUrl(post) ?? "",
        showOnce = post.ShowOnce,
        buttons = post.Buttons.Select(button =>
            new { button.behaviour, text = Texts.Get(button.text ?? "", language), button.data }),
    };

    /// <summary>The form of the SDK's own notices module, which picks the language itself.</summary>
    private object InEveryLanguage(Post post) => new
    {
        id = post.Id,
        createdAt = post.CreatedAt,
        title = InEveryLanguage(post.Title),
        message = InEveryLanguage(post.Message),
        imageUrl = PictureUrl(post),
        buttons = post.Buttons.Select(button =>
            new { button.behaviour, title = InEveryLanguage(button.text ?? ""), button.data }),
    };

    private string? PictureUrl(Post post) => post.Picture is null ? null : Get<Pictures>().BaseUrl + post.Picture;

    /// <param name="UntilPro">
    /// For players who are not yet pros, as what tells how to become one is; a pro may be new here.
    /// </param>
    private sealed record Post(
        string Id,
        DateTime CreatedAt,
        string Title,
        string Message,
        string? Picture,
        bool ShowOnce,
        bool UntilPro,
        RemoteButton[] Buttons);
}
