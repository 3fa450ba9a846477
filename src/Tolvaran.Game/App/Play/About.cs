using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>The links to the game's pages outside.</summary>
public sealed class About : Component
{
    private readonly string[] webURLs = [Addresses.Current.Microblog, Addresses.Current.Photos];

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

    protected override void OnPause(bool paused) => launchedApp = true;

    private IEnumerable<Wait> CheckApp(int index)
    {
        yield return Wait.For(Utils.WaitForSecondsUnscaled(0.5f));
        if (!launchedApp)
            Links.Open(webURLs[index]);
    }
}
