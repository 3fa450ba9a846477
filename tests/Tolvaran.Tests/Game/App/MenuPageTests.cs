/*
 * Drives the menu's pages by their own handlers, by taps and by the back key, and checks what the
 * player then sees. Region, language and profile are state shared by the whole game, so a test
 * that needs particular values sets them before it loads the menu or opens the page. Opening and
 * closing take time, which is why Seconds or Frames runs between an action and its check. The
 * later helpers compare whole window pictures and the screen areas of controls.
 */
using APIConnector;
using SkiaSharp;
using Tolvaran.App;
using Tolvaran.Driver;
using Tolvaran.Foundation;
using Tolvaran.Social;

namespace Tolvaran.Tests.Game.App;

public sealed class MenuPageTests : MenuTest
{
    [Fact]
    public void ChangesThatCancelOutNeedNoRestart()
    {
        var settings = Open<SettingsMenu>("Settings");
        // Adding a toggle to itself makes a delegate that runs it twice, so each setting ends
        // where it began and confirm finds nothing to restart for.
        Array.ForEach<Action>([settings.toggleBatteryMode, settings.toggleLanguage], toggle => (toggle + toggle)());
        settings.confirm();
        Seconds(0.5);

        Assert.Equal((0, Menu.main, 0), (Restarts, Menu.TopPage, Menu.LockBack));
    }

    [Fact]
    public void LeavingSettingsTakesBackTheLanguageButKeepsTheBatteryMode()
    {
        var settings = Open<SettingsMenu>("Settings");
        settings.toggleLanguage();
        settings.toggleBatteryMode();
        // The label is already Persian, before any OK: toggling the language rewrites the open
        // page at once.
        Assert.Equal("روشن", settings.lowBatteryModeText.Text);

        PressBack();
        // The language is English again, while 45 frames a second shows that the low battery mode
        // stayed on.
        Assert.Equal((Localize.Language.english, 45, 0), (Localize.CurrentLanguage, Engine.TargetFrameRate, Menu.LockBack));

        // Nothing is touched on this second visit, so the one restart comes from the battery mode
        // kept from the first.
        Open<SettingsMenu>("Settings").confirm();
        Frames();
        Assert.Equal(1, Restarts);
    }

    /// <summary>
    /// Outside the home region the choice is among English, Arabic and Turkish. A Persian player who arrives there keeps
    /// Persian, which the choice does not offer: it stands at English, and trying another language and closing gives Persian
    /// back.
    /// </summary>
    [Fact]
    public void APersianPlayerOutsideTheHomeRegionKeepsPersianWhichTheChoiceDoesNotOffer()
    {
        VeskKit.Internal.Config.Instance.homeRegion = false;
        Localize.CurrentLanguage = Localize.Language.persian;
        // Region and language are set by now, so the menu loads with Persian already current
        // outside the home region.
        LoadMenu();
        var settings = Open<SettingsMenu>("Settings");
        Assert.Equal((false, true), (settings._languageOptionParadise.Active, settings._languageOptionNotParadise.Active));
        Assert.Equal(["English", "العربية", "Türkçe"], settings._dropdown.Options);
        Assert.Equal(0, settings._dropdown.Selected);
        Assert.Equal(settings.englishFlag, settings.notParadiseFlag.Sprite);

        // Options count from zero, so 2 is Türkçe. It takes effect without OK, which gives the
        // back key something to undo.
        settings._dropdown.Choose(2);
        Assert.Equal(Localize.Language.Turkish, Localize.CurrentLanguage);
        PressBack();
        Assert.Equal((Localize.Language.persian, 0), (Localize.CurrentLanguage, Restarts));
    }

    /// <summary>
    /// The menu keeps a page once it is built. A page reachable while the settings wait for OK, seen once before a language
    /// is chosen and opened again before OK, reads as it does after the restart that OK brings about: in the new language,
    /// whose direction the page already takes. Play with friends is opened from a co-op invitation's message, over the
    /// settings.
    /// </summary>
    [Theory]
    [InlineData("About", true, "english", 0)]
    [InlineData("About", true, "persian", 0)]
    [InlineData("About", false, "english", 1)]
    [InlineData("About", false, "Turkish", 0)]
    [InlineData("PlayWithFriends", true, "english", 0)]
    [InlineData("PlayWithFriends", true, "persian", 0)]
    [InlineData("PlayWithFriends", false, "english", 2)]
    public void APageOpenedBeforeOkReadsInTheLanguageJustChosen(string page, bool homeRegion, string language, int choice)
    {
        VeskKit.Internal.Config.Instance.homeRegion = homeRegion;
        Localize.CurrentLanguage = Enum.Parse<Localize.Language>(language);
        (Profile.isPro, Profile.guest, Profile.duvProfile) = (true, false, new() { email = "me@example.invalid" });
        Answer(MethodType.GET_FRIENDS, """[{ "userId": "a", "username": "Ali" }]""");
        LoadMenu();
        var settings = Open<SettingsMenu>("Settings");
        // This first visit has the page built in the starting language, so the visit after the
        // choice meets a page that already exists.
        var before = OpenedFrom(settings, page);
        PressBack();

        // The home region offers a toggle between two languages, elsewhere a list. There the
        // choice is an index into English, Arabic and Turkish: from English, 1 gives Arabic and 2
        // Turkish, and from Turkish, 0 gives English.
        if (homeRegion)
            settings.toggleLanguage();
        else
            settings._dropdown.Choose(choice);
        var chosen = Localize.CurrentLanguage;
        var tried = OpenedFrom(settings, page);
        // The new language must not come from a second copy of the page left beside the first.
        Assert.Single(Menu.Node.Children, child => child.Name == page);
        PressBack();
        Assert.Equal(settings.Node, Menu.TopPage);
        settings.confirm();
        Frames();
        Assert.Equal(1, Restarts);

        // The restart is only counted here, so the menu is loaded again by hand to see the page as
        // it reads afterwards.
        LoadMenu();
        // Subscribes the co-op listeners after the reload, ahead of the invitation that OpenedFrom
        // pushes for PlayWithFriends.
        Api.SubCoFriendlyListeners();
        Assert.Equal(chosen, Localize.CurrentLanguage);
        var afterOk = OpenedFrom(Open<SettingsMenu>("Settings"), page);
        // Without this, a page that ignores the language would pass, since all three readings
        // would be equal.
        Assert.NotEqual(before, afterOk);
        Assert.Equal(afterOk, tried);
    }

    /// <summary>Play with friends lists the invitation, which its sender then withdraws.</summary>
    /// <returns>The page's texts.</returns>
    private string[] OpenedFrom(SettingsMenu settings, string page)
    {
        // The invitation is dated now, and the very same data serves for sending and withdrawing
        // it, so both messages carry one Id.
        var invitation = $$"""{"Id":"{{page}}","SenderUserName":"Bita","Created_At":{{InSeconds(0)}}}""";
        if (page == "About")
        {
            settings.ShowAbout();
        }
        else
        {
            CoOpInvitation("SendRequest", invitation);
            Seconds(0.5);
            Tap(OverlayCanvas.instance._coOpToast._button.Node);
        }

        Seconds(0.5);
        Assert.Equal(Menu.Page(page), Menu.TopPage);
        // The texts are taken before the withdrawal, while the invitation is still listed, so
        // every visit reads the page in the same state.
        var texts = TextsOf(Menu.TopPage);
        if (page != "About")
            CoOpInvitation("CancelRequest", invitation);
        return texts;
    }

    /// <summary>
    /// The data goes into the message as a nested JSON object and not as a quoted string, so it
    /// must itself be valid JSON.
    /// </summary>
    private void CoOpInvitation(string type, string data) =>
        Push("CoFriendlyInvitationMessage", $$"""{"InvitationMessageType":"{{type}}","Data":{{data}}}""");

    /// <summary>
    /// Play with friends, opened from a co-op invitation's message over About us on the settings, covers both as it covers
    /// the settings alone, and back shows About us over the settings, then the settings, as they were. Each picture is the
    /// whole window painted anew, as after a resize.
    /// </summary>
    [Theory]
    [InlineData("english")]
    [InlineData("persian")]
    [InlineData("Turkish")]
    public void APageOpenedOverAnOverlayCoversWhatTheOverlayLeftShown(string language)
    {
        // Turkish is offered only outside the home region, so that case alone runs there.
        VeskKit.Internal.Config.Instance.homeRegion = language != "Turkish";
        Localize.CurrentLanguage = Enum.Parse<Localize.Language>(language);
        (Profile.isPro, Profile.guest, Profile.duvProfile) = (true, false, new() { email = "me@example.invalid" });
        Answer(MethodType.GET_FRIENDS, """[{ "userId": "a", "username": "Ali" }]""");
        LoadMenu();
        var settings = Open<SettingsMenu>("Settings");
        // This picture and the next two are the references. They are taken on the way in, with
        // nothing covered that should not be, and compared on the way back.
        var settingsAlone = Picture();
        var overSettings = FriendsFromTheInvitation();
        PressBack();
        settings.ShowAbout();
        Seconds(0.5);
        var aboutOverSettings = Picture();

        // Here About us lies between the settings and the page. Had either stayed visible through
        // it, the picture would differ from the one taken over the settings alone.
        AssertLooksLike(overSettings, FriendsFromTheInvitation(), "Play with friends");
        PressBack();
        Assert.Equal(Menu.Page("About"), Menu.TopPage);
        AssertLooksLike(aboutOverSettings, Picture(), "About us");
        PressBack();
        Assert.Equal(settings.Node, Menu.TopPage);
        AssertLooksLike(settingsAlone, Picture(), "the settings");

        SKBitmap FriendsFromTheInvitation()
        {
            var invitation = $$"""{"Id":"over","SenderUserName":"Bita","Created_At":{{InSeconds(0)}}}""";
            CoOpInvitation("SendRequest", invitation);
            Seconds(0.5);
            Tap(OverlayCanvas.instance._coOpToast._button.Node);
            Seconds(1);
            Assert.Equal(Menu.Page("PlayWithFriends"), Menu.TopPage);
            // Painted before the invitation is withdrawn, so both calls show the page with the
            // same single invitation, and the second call starts without one left over.
            var picture = Picture();
            CoOpInvitation("CancelRequest", invitation);
            return picture;
        }
    }

    /// <summary>
    /// Each window that opens over a page, leaving the page shown, is covered with that page by a page opened over it; back
    /// gives the window back over its page as the player left it.
    /// </summary>
    [Theory]
    [InlineData("the tutorial")]
    [InlineData("the Backgammon tutorial")]
    [InlineData("the profile's edit window")]
    public void APageOpenedOverAWindowGivesTheWindowBackOverItsPage(string window)
    {
        var profile = Menu.Page<ProfileMenu>("Profile");
        // Pairs each window with the page it opens over. The edit window is a container inside the
        // profile page, while the tutorials are pages of their own.
        var (overlay, beneath) = window switch
        {
            "the tutorial" => (Menu.tutorialPage, Menu.main),
            "the Backgammon tutorial" => (Menu.backgammonTutorialMenu, Menu.MatchMakingPage),
            _ => (profile.registerationContainer, profile.Node),
        };
        // The main page is already at the bottom of the stack, so only the other pages need
        // pushing.
        if (beneath != Menu.main)
            Menu.pushMenu(beneath);
        Seconds(0.5);
        if (window == "the tutorial")
            Menu.showTutorial();
        else if (window == "the Backgammon tutorial")
            Menu.ShowBackgammonTutorial();
        else
            profile.openEditProfile();
        Seconds(0.5);
        // Typed in every case but read back only for the edit window, where it stands for the
        // player's unfinished work.
        profile.usernameInput.Text = "Kasra";

        Menu.pushMenu(Menu.offlineMenu);
        Seconds(0.5);
        // A covered page may stay active but slid aside, so the page is judged by InSight, while
        // the window must not be shown at all.
        Assert.Equal((false, false), (InSight(beneath), overlay.IsShown));
        PressBack();
        Assert.Equal((overlay, true, true), (Menu.TopPage, overlay.IsShown, InSight(beneath)));
        if (beneath == profile.Node)
            Assert.Equal(("Kasra", false), (profile.usernameInput.Text, profile.diceModelContainer.Active));

        // Being shown is not enough: a page halfway through a slide or a fade is shown too, but
        // has a position other than zero or an alpha below 1.
        static bool InSight(Node page) => page.IsShown && page.Position == Vector2.Zero && page.Alpha == 1;
    }

    private static SKBitmap Picture()
    {
        // Asks for a full repaint, so the picture does not depend on which parts of the window
        // were drawn last.
        Engine.Invalidate();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Engine.Draw(surface.Canvas);
        using var image = surface.Snapshot();
        // The bitmap has its own pixels and so outlives the surface and the image, which are
        // disposed on return.
        return SKBitmap.FromImage(image);
    }

    private static void AssertLooksLike(SKBitmap expected, SKBitmap actual, string what)
    {
        // Compares pixel by pixel without tolerance, so a single differing pixel fails, and the
        // count in the message tells a stray pixel from a whole page.
        var differing = Enumerable.Range(0, expected.Height)
            .Sum(y => Enumerable.Range(0, expected.Width).Count(x => expected.GetPixel(x, y) != actual.GetPixel(x, y)));
        Assert.True(differing == 0, $"{what}: {differing} pixels differ");
    }

    [Fact]
    public void APagePushedOverSettingsDoesNotLeaveTheBackKeyLocked()
    {
        // The language is changed but not confirmed. The first back closes the offline page, and
        // the second closes the settings, which must still undo the change and release the lock.
        Open<SettingsMenu>("Settings").toggleLanguage();
        Menu.pushMenu(Menu.offlineMenu);
        Seconds(0.5);
        PressBack();
        PressBack();

        Assert.Equal((Menu.main, 0, Localize.Language.english), (Menu.TopPage, Menu.LockBack, Localize.CurrentLanguage));
    }

    [Fact]
    public void TheLowBatteryModeHoldsFromTheStart()
    {
        // Set before the scene loads, because the frame rate must follow from the saved setting
        // without a visit to the settings.
        Legacy.Config.isLowBatteryMode = true;
        Scenes.Load("initScene");
        Frames(2);

        Assert.Equal(45, Engine.TargetFrameRate);
    }

    [Fact]
    public void ADemonstrationAndTheTutorialBothBeginAnewEachTime()
    {
        Menu.showTutorial();
        var tutorial = Menu.Page<TutorialMenu>("Tutorial");
        // The piece's resting place, against which both the running and the restarted
        // demonstration are measured.
        var start = tutorial.piece1.Position;
        (tutorial.NextPage + (Action)tutorial.NextPage + tutorial.NextPage)();
        // Three steps forward have started a demonstration, and 2.3 seconds are enough for it to
        // move the piece.
        Seconds(2.3);
        Assert.NotEqual(start, tutorial.piece1.Position);

        // The fourth step reaches the last page, where the close button takes the place of the
        // next button.
        tutorial.NextPage();
        Assert.Equal((false, true), (tutorial.NextButton.Node.Active, tutorial._lastPageCloseButton.Active));
        tutorial.PrevPage();
        // Going back starts the demonstration over: after one second the piece stands at its
        // start, though it had moved after 2.3.
        Seconds(1);
        Assert.Equal(start, tutorial.piece1.Position);

        tutorial.EndTutorial();
        Menu.showTutorial();
        // Ended on a later page, the tutorial still reopens on its first, where there is no
        // previous page to go to.
        Assert.Equal((true, false, 1), (tutorial.Pages[0].IsShown, tutorial.PrevButton.Interactable, SavedProfile.tutorialStep));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ThePhotosPageOpensOnlyIfItsAppDidNot(bool appOpens, int pagesOpened)
    {
        Menu.pushMenuOverlay(Menu.Page("About"));
        // A pause that came and went before the tap must not be mistaken for the app opening.
        Engine.Pause(true);
        Engine.Pause(false);
        Menu.Page<About>("About").insta();
        // Another app coming to the front pauses the game. If that happens, no web page opens; if
        // the game keeps running, one does within the 0.6 seconds.
        Engine.Pause(appOpens);
        Seconds(0.6);

        Assert.Equal(pagesOpened, OpenedLinks.Count);
    }

    [Fact]
    public void TheProfilesShareButtonAsksFirstThenCopiesTheReferralCodeAndSaysSo()
    {
        (Profile.duvProfile, Profile.referralCode) = (new() { email = "me@example.invalid" }, "AB12");
        // A marker that shows the clipboard is left alone until the player answers Yes.
        Clipboard.Text = "untouched";
        Menu.OpenProfileFromLink();
        Seconds(0.5);

        Tap(Menu.profileMenu.Find<LinkProfileBottomPanelManager>()!._referralShareButton.Node);
        Assert.Contains($"you both get {Catalog.instance.referralPrize} coins", DialogTexts[0]);
        Assert.Equal("untouched", Clipboard.Text);
        Reply(DialogTexts[0], "Yes");

        Assert.EndsWith($"referral code: AB12\n{Addresses.Current.GamePage}", Clipboard.Text);
        Assert.Equal("Copied to the clipboard", OverlayCanvas.instance.connectionDialogueText.Text);
        // One share must be reported exactly once, with the profile named as its place.
        Assert.Single(DesignEvents(), id => id.StartsWith("shared_to_friend") && id.Contains("profile"));
    }

    /// <summary>The word that the code was copied hides no control, on its page or on the page that one goes back to.</summary>
    [Fact]
    public void TheWordThatTheCodeWasCopiedComesWhereNoControlLies()
    {
        (Profile.duvProfile, Profile.referralCode) = (new() { email = "me@example.invalid" }, "AB12");
        Menu.OpenProfileFromLink();
        Seconds(0.5);
        Tap(Menu.profileMenu.Find<LinkProfileBottomPanelManager>()!._referralShareButton.Node);
        Reply(DialogTexts[0], "Yes");

        var banner = OverlayCanvas.instance.connectionDialogueTransitor.Node;
        Seconds(0.5);
        AssertClear("Profile");
        Input.Press(Key.Back);
        // Checks each of 30 frames of the slide back, because controls of both pages pass over the
        // screen meanwhile.
        for (var frame = 0; frame < 30; frame++, Frames())
            AssertClear("going back");
        Assert.Equal(Menu.main, Menu.TopPage);
        AssertClear("the main page");
        Seconds(2);
        Assert.False(banner.Active);

        void AssertClear(string where)
        {
            // The banner must be plainly visible at each check, or the test for covered controls
            // would pass for want of a banner.
            Assert.True(banner.Active && banner.Alpha > 0.5f, where);
            // Looks only at controls the player can reach now. Rectangles that merely share an
            // edge do not count as intersecting.
            var covered = Sight.Reachable().Select(control => control.Target.Node)
                .Where(node => OnScreen(node).IntersectsWith(OnScreen(banner)));
            Assert.True(!covered.Any(), $"{where}: {string.Join(", ", covered.Select(node => node.Name))}");
        }

        static SKRect OnScreen(Node node)
        {
            // Converts two opposite corners to screen coordinates. The conversion may swap top and
            // bottom, so Standardized puts the edges in order, which the intersection test relies
            // on: top 50 and bottom 20 become 20 and 50.
            var (corner, opposite) =
                (node.ToScreen(new(node.Rect.Left, node.Rect.Top)), node.ToScreen(new(node.Rect.Right, node.Rect.Bottom)));
            return new SKRect(corner.X, corner.Y, opposite.X, opposite.Y).Standardized;
        }
    }
}
