/*
 * Builds the node trees of start-up and wires their controls to the components that run them. Each
 * builder makes its component first, since the tree takes handlers from it or writes controls into
 * its fields, and attaches it to the finished tree. InitScene and StatusLine share their
 * measurements, because the status text lies on another layer but must fit a gap in the scene.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.App;

/// <summary>The scenes of start-up.</summary>
internal static class BootLayout
{
    /// <summary>
    /// Used for both the empty node in InitScene and the label in StatusLine. With the top at 1340
    /// the gap ends at 1340 + 70 = 1410, and the offline button comes below that; changing only one
    /// of the two places would let them overlap or drift apart.
    /// </summary>
    private const float StatusHeight = 70;
    private const float StatusTop = 1340;

    public static Node LoadingScene() => new Node().With(new Loading());

    public static Node InitScene()
    {
        // Made before the tree, whose out arguments fill its fields while the tree is being built.
        var init = new Initializer();
        // The lambda near the end makes no AnalyticsHandler yet. InitSceneSdkHandler calls it on
        // its start, and only the first time in the process, so building this scene again adds no
        // second one.
        return Stack(
                Logo.Full().Scaled(0.86f).At(0, -640).As(out init._logoImage),
                Column(Space.Section,
                        new Node().Tall(StatusHeight),
                        Buttons.Secondary(Localize.Get("Play Offline"), init.GoOfflineOnly).As(out init.offlineButton))
                    .Pinned(Anchor.Top, 0, StatusTop),
                Texts.Caption().Literal().Tinted(Palette.Mist).Pinned(Anchor.Bottom, 0, 50).Take(out init.versionText),
                RecoveryLayout.Build(init),
                RegionPicker(out init._regionSelectionView).Hidden())
            .Fill().With(new InitSceneSdkHandler(() => AnalyticsHandler.Create())).With(init);
    }

    /// <summary>
    /// The status line, on a layer of its own above the loading page, which stands over the scene while data is fetched. In
    /// the scene it holds its place above the offline button.
    /// </summary>
    public static Node StatusLine(out Label status) =>
        new Node("status").Fill().Ordered(Layers.Status)
            .Add(Texts.Strong().Tall(StatusHeight).Take(out status).Pinned(Anchor.Top, 0, StatusTop));

    /// <summary>For developers only, and so in English only.</summary>
    public static Node DeveloperScene()
    {
        // Attached to the page itself, so when a choice goes through, the panel's Node.Destroy
        // removes the whole page before the normal start.
        var panel = new EnvironmentSelectionPanel();
        return Page.Covering(
                Page.Header("Environment", onBack: null),
                Environment("Dev", "The local backend", panel.SetDevOldUser, panel.SetDevNewUser),
                Environment("Prod", "The production servers", panel.SetProdOldUser, panel.SetProdNewUser),
                Texts.Caption("Every choice clears this device's preferences.").Wrapped())
            .LeftToRight().With(panel);

        // The key is both the heading and the start of the button names: "Dev" gives "DevOldUser"
        // and "DevNewUser".
        static Node Environment(string key, string description, Action oldUser, Action newUser) => Panels.Card(
            Texts.Heading(key),
            Texts.Caption(description),
            Row(Space.Row,
                Buttons.Secondary("Old user", oldUser).Named($"{key}OldUser"),
                Buttons.Primary("New user", newUser).Named($"{key}NewUser")));
    }

    private static Node RegionPicker(out RegionSelectionView view)
    {
        // The view receives the dropdown and the button through its fields. The button gets no
        // action here, so its response to a press has to come from the view.
        view = new RegionSelectionView();
        return Panels.Window(Localize.Get("Where do you play from?"), onClose: null,
                Inputs.Choice([Localize.Get("Iran"), Localize.Get("Saudi Arabia"), Localize.Get("Türkiye")], out view._dropdown)
                    .Named("region"),
                Buttons.Primary(Localize.Get("Continue"), null).Spaced(top: Space.Row).Take(out view._button))
            .With(view);
    }
}
