/*
 * Checks the order in which the menu opens, covers and closes pages, and what the back key does at
 * each point. Most tests put blank pages from NewPage under the menu, push them, let the slide run
 * and then compare the top page, what is in sight and IsAtRest. The remaining tests cover what
 * surrounds the stack: the starting page, restarts, who may enter clans, offline seats,
 * invitations, pending games and links.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using VeskKit.Internal;

namespace Tolvaran.Tests.Game.App;

public sealed class MenuStackTests : MenuTest
{
    /// <summary>
    /// A finished transition has released both the back key and the touch blocker. One left held
    /// would leave the player stuck on the page.
    /// </summary>
    private static bool IsAtRest => Menu.LockBack == 0 && !OverlayCanvas.instance.touchBlocker.Active;

    [Fact]
    public void OnlyTheFirstOfTwoPushesInAFrameOpens()
    {
        var (first, second) = (NewPage().Sliding(), NewPage().Sliding());
        Menu.pushMenu(first);
        Menu.pushMenu(second);
        // Back comes while the first page is still opening and must not close it: that page is
        // still on top below.
        PressBack();

        Assert.Equal((first, false, true), (Menu.TopPage, second.Active, IsAtRest));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackClosesAPageAndBringsTheMainPageHome(bool slides)
    {
        var page = slides ? NewPage().Sliding() : NewPage();
        Menu.pushMenu(page);
        Seconds(0.5);
        Assert.True(IsAtRest);

        PressBack();
        // The main page moves aside for a sliding page, so its position must be back at zero as
        // well.
        Assert.Equal((Menu.main, Vector2.Zero, false, true), (Menu.TopPage, Menu.main.Position, page.Active, IsAtRest));
    }

    /// <summary>
    /// An overlay leaves the page beneath it shown. A page opened over the overlay covers both, as it covers a page alone, and
    /// back shows the overlay and the page beneath again where they were. The main page stays active beneath, slid away.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void APageOpenedOverAnOverlayCoversWhatTheOverlayLeftShown(bool overMain, bool overlaySlides)
    {
        var beneath = overMain ? Menu.main : NewPage().Sliding();
        var (overlay, over) = (overlaySlides ? NewPage().Sliding() : NewPage(), NewPage().Sliding());
        if (!overMain)
            Menu.pushMenu(beneath);
        Seconds(0.5);
        // No time passes between these two calls, yet both pages must open: an overlay does not
        // hold off the next push as a page pushed by pushMenu does.
        Menu.pushMenuOverlay(overlay);
        Menu.pushMenu(over);
        Seconds(0.5);
        // The main page stays active when covered, any other page does not, and neither it nor the
        // overlay may be in sight.
        Assert.Equal((overMain, false, false), (beneath.Active, InSight(beneath), InSight(overlay)));
        Assert.True(IsAtRest);

        PressBack();
        Assert.Equal((overlay, true, true, true), (Menu.TopPage, InSight(beneath), InSight(overlay), IsAtRest));
        PressBack();
        Assert.Equal((beneath, true, false, true), (Menu.TopPage, InSight(beneath), overlay.Active, IsAtRest));

        static bool InSight(Node page) => page.IsShown && page.Position == Vector2.Zero && page.Alpha == 1;
    }

    [Fact]
    public void TheBackKeyWaitsForLoadingAndDialogsAndThenOffersToQuit()
    {
        // An end of loading without a beginning must not be carried over, or it would cancel out
        // the beginning that follows.
        Menu.setLoading(false);
        Menu.setLoading(true);
        PressBack();
        Assert.Empty(DialogTexts);

        Menu.setLoading(false);
        PressBack();
        // The second press meets the open dialog and must not stack another: the texts below are
        // those of one dialog.
        PressBack();
        Assert.Equal(["Do you want to close the game?", "No", "Yes"], DialogTexts);
    }

    [Fact]
    public void APageThatIsClosedWhileItSlidesInLeavesTheBackKeyAlive()
    {
        var page = NewPage().Sliding();
        Menu.pushOnMainWOT(page);
        // Two frames leave the slide unfinished, so the page is closed in the middle of it.
        Frames(2);
        Menu.popMenu(page);
        Seconds(1);

        PressBack();
        Assert.Contains("Do you want to close the game?", DialogTexts);
    }

    [Fact]
    public void APageMayTakeOverItsClosing()
    {
        var custom = new CustomMenuPop();
        // The first back runs this action instead of closing the page. It sets IgnoreCustom, so
        // the second back passes the action by and closes the page.
        custom.popAction = () => custom.IgnoreCustom = true;
        Menu.pushMenuOverlay(NewPage().With(custom));

        PressBack();
        Assert.Same(custom.Node, Menu.TopPage);
        PressBack();
        Assert.Same(Menu.main, Menu.TopPage);
    }

    [Fact]
    public void OfflineOnlyRestartsForTheOfflinePageAlone()
    {
        Menu.offlineOnly = true;
        LoadMenu();
        // The tutorial lies over the offline page here. Closing it only returns there, while
        // closing the offline page itself restarts.
        Menu.showTutorial();
        PressBack();
        Assert.Equal((Menu.offlineMenu, 0), (Menu.TopPage, Restarts));

        Menu.popMenu(Menu.offlineMenu);
        Frames();
        Assert.Equal(1, Restarts);
    }

    [Theory]
    [InlineData("Settings", "Settings")]
    [InlineData("Offline", "Main")]
    [InlineData("NoSuchPage", "Main")]
    public void TheMenuStartsOnThePageAskedForOnce(string asked, string opened)
    {
        // The request is emptied once the menu has started, even when it names no page, so a later
        // start does not repeat it.
        Menu.autoNavigate = asked;
        LoadMenu();
        Seconds(0.5);

        Assert.Equal((opened, "", false), (Menu.TopPage.Name, Menu.autoNavigate, OverlayCanvas.instance.touchBlocker.Active));
    }

    [Theory]
    [InlineData(359, 0)]
    [InlineData(361, 1)]
    public void ComingBackAfterSixHoursRestarts(int minutes, int restarts)
    {
        Engine.Pause(true);
        // Six hours are 360 minutes, so the cases lie one minute to either side.
        Time.Advance(TimeSpan.FromMinutes(minutes));
        Engine.Pause(false);
        Frames();

        Assert.Equal(restarts, Restarts);
    }

    [Theory]
    [InlineData(false, false, null, "Clan is not available at the moment")]
    [InlineData(true, false, "a@b.c", "With 2 more online games, become a pro player then you can use clan features")]
    [InlineData(true, true, "", "Please complete your registration first")]
    [InlineData(true, true, "a@b.c", null)]
    public void ClansAreForRegisteredPros(bool clansActive, bool isPro, string? email, string? refusal)
    {
        // The first case is also neither pro nor registered, yet is told that clans are
        // unavailable: that check comes before the others.
        Profile.SetClanSettings(new ClanDTOs.ClanSetting { IsActive = clansActive });
        (Profile.wins, Profile.isPro, Profile.duvProfile) = (1, isPro, new QuorbexGameCenter.DUVProfile { email = email });
        var page = NewPage().Sliding();
        Menu.openClan(page);

        Assert.Equal((refusal, refusal is null), (DialogTexts.FirstOrDefault(), page.Active));
    }

    [Fact]
    public void TwoOfflinePlayersSitOppositeAndFourInTurn()
    {
        // Two players take places 0 and 2 of the four, which face each other; four players fill 0
        // to 3. The first seat is the player's own even when the rest are bots.
        Assert.Equal([("Me", 0, false), ("Bot ", 2, true)], Seats(2, allCPU: true));
        Assert.Equal(
            [("Me", 0, false), ("Player 1", 1, false), ("Player 2", 2, false), ("Player 3", 3, false)], Seats(4, allCPU: false));

        static IEnumerable<(string, int, bool)> Seats(int count, bool allCPU) =>
            Menu.OfflineSeats(count, allCPU).Select(seat => (seat.username, seat.teamIndex, seat.cpu));
    }

    [Theory]
    [InlineData(Localize.Language.english, true, "Bot")]
    [InlineData(Localize.Language.persian, true, "ربات")]
    [InlineData(Localize.Language.Turkish, false, "Oyuncu 1")]
    [InlineData(Localize.Language.Arabic, false, "اللاعب 1")]
    public void OfflineSeatsAreShownInThePlayersLanguageButKeepTheirNames(
        Localize.Language language, bool allCPU, string shown)
    {
        Localize.CurrentLanguage = language;
        var seat = Menu.OfflineSeats(2, allCPU)[1];

        // The username stays the English one, with the trailing space of "Bot ", while only
        // displayName follows the language.
        Assert.Equal((allCPU ? "Bot " : "Player 1", shown), (seat.username, seat.displayName));
    }

    [Fact]
    public void AnInvitationIsCountedOnceAndUntilItFails()
    {
        var invitation = new MatchInvitation { expirationTime = Clock.UtcNow.AddMinutes(1) };
        Menu.updateInvitations(invitation);
        // The same invitation arriving again must leave the count at 1.
        Menu.updateInvitations(invitation);
        Assert.Equal((true, "1"), (Menu.PWFNotification.Node.Active, Menu.PWFNotification.notifText!.Text));

        // Calls the handler that updateInvitations attached to the invitation, which takes it out
        // of the count.
        invitation.OnFailed!(VeskKit.Models.ApiException.NoResponse);
        Assert.False(Menu.PWFNotification.Node.Active);
    }

    [Fact]
    public void APendingGameIsPreparedOrLeftWithoutLeavingTheMenu()
    {
        // Remembers the menu and the number of callbacks on the client, to show afterwards that no
        // other menu was loaded and no callback was left behind.
        var (menu, clients) = (Menu, VeskKit.VeskClient.Instance.DestroyCallbacks.Count);
        menu.GoToPendingGame("room");
        Engine.Post(() => menu.LeavePendingGame("ws://127.0.0.1:1/room"));
        Frames(3);

        var setup = Tolvaran.Race.GameController.sceneSetup!;
        Assert.Equal(("room", 1), (setup.networkMatch!.roomId, setup.match.mapId));
        Assert.Equal((menu, clients), (Menu, VeskKit.VeskClient.Instance.DestroyCallbacks.Count));
    }

    [Fact]
    public void ANameCannotAddFieldsToTheSupportMail()
    {
        // Unescaped, the & and = would begin a new field of the mail address. They must arrive as
        // %26 and %3D, inside the subject.
        Profile.displayName = "a&bcc=x@y.z";
        Menu.SendSupportMail();

        Assert.StartsWith(
            "mailto:support@example.invalid?subject=a%26bcc%3Dx%40y.z-unknown-Tolvaran-",
            Assert.Single(OpenedLinks).OriginalString);
    }

    [Theory]
    [InlineData("mailto:support@example.invalid?subject=a%20b", "support@example.invalid")]
    [InlineData("https://www.example.invalid/a b", "https://www.example.invalid/a%20b")]
    public void ALinkThatNothingOpensIsToldOnceWithItsAddressToCopy(string link, string address)
    {
        // Stands for a device on which nothing can open a link.
        Links.Opener = _ => false;
        Menu.OpenUrl(link);
        Menu.OpenUrl(link);
        Frames();

        // A mail link is offered as the bare recipient, without scheme or subject, and a web link
        // as its whole address with the space escaped.
        var text = Localize.Get("Nothing on this device could open the link. You can copy its address:\n{0}", address).Read();
        Assert.Equal([text, "Close", "Copy"], DialogTexts);
        Reply(text, "Copy");
        Frames();
        // An empty stack after one answer shows that the second attempt did not queue a dialog of
        // its own.
        Assert.Equal((address, 0), (Clipboard.Text, Dialog.StackCount));
    }

    private static Node NewPage()
    {
        // The page starts hidden and must belong to the menu's node, so that it is the push that
        // brings it into view.
        var page = new Node().Fill().Hidden();
        Menu.Node.Add(page);
        return page;
    }
}
