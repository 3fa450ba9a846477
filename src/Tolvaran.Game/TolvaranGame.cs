using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using VeskKit;

namespace Tolvaran;

/// <summary>The game's entry point.</summary>
public static class TolvaranGame
{
    /// <summary>Makes what outlasts every scene, and loads the first one.</summary>
    /// <param name="devPanel">Begin on the developer environment panel.</param>
    public static void Start(bool devPanel = false)
    {
        Localize.LoadStoredLanguage();
        Backdrop.Install();
        AudioManager.Install();
        OverlayCanvas.Create().Node.With(new FrameRateSetter()).With(new DragThresholdSetter());
        Screen.Root.Add(new Node("mainThread").With(new ExecuteOnMainThread()));
        VeskClient.RestartApp = Initializer.Reload;
        Sharing.Copied -= AnnounceCopy;
        Sharing.Copied += AnnounceCopy;
        UnopenedLinks.Install();
        Scenes.Loaded -= PrepareArt;
        Scenes.Loaded += PrepareArt;

        Scenes.Register("loadingScene", BootLayout.LoadingScene);
        Scenes.Register("initScene", BootLayout.InitScene);
        Scenes.Register("menuScene", MenuLayout.Build);
        Scenes.Register(Race.GameController.SceneName, Race.GameLayout.Build);
        Scenes.Register(Backgammon.GameController.SceneName, Backgammon.MatchLayout.Build);
        Scenes.Register("developerScene", BootLayout.DeveloperScene);
        Scenes.Load(devPanel ? "developerScene" : "loadingScene");
    }

    /// <summary>Once the menu stands, the art of the pages and matches that may follow is read while the player looks.</summary>
    private static void PrepareArt()
    {
        if (Scenes.Current == "menuScene")
            ArtFolder.Shipped.PrepareAll();
    }

    private static void AnnounceCopy(string text) => OverlayCanvas.instance?.showMessage(Localize.Get("Copied to the clipboard"));
}
