using Tolvaran.Foundation;

namespace Tolvaran.App;

// Pages are built when they are first asked for, so the menu opens at once.
public sealed partial class Menu
{
    private readonly Dictionary<string, (Node Node, Localize.Language Language)> pages = [];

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

    /// <summary>
    /// The page of that name in <see cref="MenuPages"/>, hidden until it is pushed. A page looks its words up as it is built,
    /// and the settings change the language before the restart that OK brings about; so a page built in another language
    /// is built again once it is out of use, and one that is open or still sliding away stays as the player left it.
    /// </summary>
    public Node Page(string name)
    {
        if (pages.TryGetValue(name, out var built) && built.Language != Localize.CurrentLanguage && !InUse(built.Node))
        {
            pages.Remove(name);
            built.Node.Destroy();
        }

        if (!pages.TryGetValue(name, out built))
        {
            built = (MenuPages.Builders[name]().Named(name).Hidden(), Localize.CurrentLanguage);
            Node.Add((pages[name] = built).Node);
        }

        return built.Node;
    }

    /// <summary>The controller of a page.</summary>
    public T Page<T>(string name) where T : Component => Page(name).Find<T>(includeInactive: true)!;

    private bool InUse(Node page) => page.Active || IsOpen(page);
}
