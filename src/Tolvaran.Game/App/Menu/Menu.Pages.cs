namespace Tolvaran.App;

// Pages are built when they are first asked for, so the menu opens at once.
public sealed partial class Menu
{
    private readonly Dictionary<string, Node> pages = [];

    public Node main { get; internal set; } = null!;

    /// <summary>Slides over the whole menu before a match's scene is loaded.</summary>
    public Tolvaran.Foundation.TransitionHelper emptyTransition { get; internal set; } = null!;

    public Node offlineMenu => Page("Offline");

    public Node MatchMakingPage => Page("MatchMaking");

    public PlayOnline PWF => Page<PlayOnline>("PlayWithFriends");

    public Node profileMenu => Page("Profile");

    public Shop.ShopManager shopManager => Page<Shop.ShopManager>("Shop");

    public Social.NewsLetter newsLetter => Page<Social.NewsLetter>("News");

    public Node WOF => Page("WheelOfFortune");

    public Node freeCoinMenu => Page("FreeCoins");

    public Node tutorialPage => Page("Tutorial");

    public Node backgammonTutorialMenu => Page("BackgammonTutorial");

    /// <summary>The page of that name in <see cref="MenuPages"/>, hidden until it is pushed.</summary>
    public Node Page(string name)
    {
        if (!pages.TryGetValue(name, out var page))
            Node.Add(pages[name] = page = MenuPages.Builders[name]().Named(name).Hidden());
        return page;
    }

    /// <summary>The controller of a page.</summary>
    public T Page<T>(string name) where T : Component => Page(name).Find<T>(includeInactive: true)!;
}
