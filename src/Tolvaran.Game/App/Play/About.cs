using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>The links to the game's pages outside.</summary>
public sealed class About : Component
{
    private readonly string[] webURLs = [Addresses.Current.Microblog, Addresses.Current.Photos];

    /// <summary>
    /// The page's labels with their keys. The menu keeps the page once built, and the settings change the language without
    /// a restart until OK, so the page looks its words up each time it is shown.
    /// </summary>
    internal readonly List<(Label Label, string Key)> words = [];

    private bool launchedApp;

    public void website() => Links.Open(Addresses.Current.Website);

    public void tw() => Links.Open(webURLs[0]);

    public void videoPage() => Links.Open(Addresses.Current.Videos);

    /// <summary>Tries the photo service's own app first. The game goes to the background if that opens.</summary>
    public void insta()
    {
        launchedApp = false;
        Links.Open(Addresses.Current.PhotosApp);
        Run(CheckApp(1));
    }

    protected override void OnEnable()
    {
        foreach (var (label, key) in words)
            label.Text = Localize.Get(key);
    }

    protected override void OnPause(bool paused) => launchedApp = true;

    private IEnumerable<Wait> CheckApp(int index)
    {
        yield return Wait.For(Utils.WaitForSecondsUnscaled(0.5f));
        if (!launchedApp)
            Links.Open(webURLs[index]);
    }
}
