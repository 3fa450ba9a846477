/*
 * Checks the page on which players get coins for free: visits to social pages, referral codes,
 * video ads and the countdown to the wheel. A visit is claimed when the player returns to the app,
 * which the tests play with Engine.Pause and Engine.Focus. Answer and Refuse then give the
 * server's reply, Reply deals with the dialog that follows, and AssertAtRest checks the balance
 * that is left.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Shop;

namespace Tolvaran.Tests.Game.Shop;

public class FreeCoinTests : ShopTest
{
    /// <summary>
    /// Set before a page is opened, as the page takes its prizes from the catalog. The package at
    /// index 1, which the tests visit, is worth 20.
    /// </summary>
    public FreeCoinTests() => (Catalog.instance.freePackages, Catalog.instance.referralPrize) = ([10, 20, 30, 40], 300);

    [Fact]
    public void A_visit_is_claimed_once_on_coming_back_and_announced_only_when_it_is_paid()
    {
        var page = OpenPage();
        Visit();
        Assert.Equal([new Uri(Addresses.Current.Microblog)], OpenedLinks);
        // Coming back only sends the claim. No prize is announced while the server has yet to
        // answer.
        Assert.Empty(DialogTexts);
        Refuse(MethodType.CLAIM_FREE_PACKAGE, "Later");
        Reply("Later");
        AssertAtRest(page.currency, 1000);

        Visit();
        Answer(MethodType.CLAIM_FREE_PACKAGE);
        Frames();
        // The payment has been answered, but the counter still shows the old balance while the
        // dialog stands.
        Assert.Equal("1000", page.currency.coinText.Text);
        Reply("You got 20 coins");
        Assert.Equal(["+10", "Used", "+30"], page.SocialPrizes.Select(label => label.Text));

        // The package is used up, so this visit needs no answer from the server and the balance
        // stays at 1020.
        Visit();
        AssertAtRest(page.currency, 1020);

        void Visit()
        {
            page.OpenSocialPage(1);
            Seconds(1.1);
            // Leaving and coming back: paused, resumed, then given the focus, which is what sets
            // off the claim.
            Engine.Pause(true);
            Engine.Pause(false);
            Engine.Focus(true);
        }
    }

    [Fact]
    public void A_page_gone_before_its_claim_is_answered_leaves_no_loading_page()
    {
        var page = OpenPage();
        page.OpenSocialPage(1);
        Seconds(1.1);
        Engine.Pause(true);
        Engine.Pause(false);
        Engine.Focus(true);
        Assert.True(IsLoading);

        // The claim is still under way. Its answer has to take the loading page away although the
        // page that asked is gone, and must raise no dialog over whatever is shown by then.
        page.Node.Destroy();
        Answer(MethodType.CLAIM_FREE_PACKAGE);
        Frames();

        Assert.Equal((false, 0), (IsLoading, Dialog.StackCount));
    }

    [Fact]
    public void The_web_page_is_not_opened_when_the_first_link_took_the_player_away()
    {
        OpenPage().OpenSocialPage(2);
        // Losing the focus is the sign that the first link was taken up, so the two seconds that
        // follow must not open a second one.
        Engine.Focus(false);
        Seconds(2);
        Assert.Single(OpenedLinks);
    }

    [Fact]
    public void A_referral_code_locks_the_back_key_converts_Persian_digits_and_works_once()
    {
        var page = OpenPage();
        page.toggleReferralCodeWindow();
        // The back key must do nothing while the code window is open.
        PressBack();
        Assert.True(page.Node.Active);
        var confirm = page.referralCodeWindow.Find("confirm")!.Get<Button>()!;
        Assert.False(confirm.Interactable);
        // The first two digits are Persian and get converted. The last is the Arabic-Indic three,
        // a different character, and stays as typed.
        page.referralCode.Text = "a۰۹٣";
        Assert.True(confirm.Interactable);
        page.redeemReferralCode();
        Assert.Equal("a09٣", page.referralCode.Text);
        Refuse(MethodType.USE_REFERRAL_CODE, "Unknown");
        Reply("Unknown");
        // A refused code costs and pays nothing, and the prize remains open for the next try.
        AssertAtRest(page.currency, 1000);

        page.toggleReferralCodeWindow();
        page.redeemReferralCode();
        Answer(MethodType.USE_REFERRAL_CODE, "300");
        Reply("You got 300 coins");
        page.toggleReferralCodeWindow();
        AssertAtRest(page.currency, 1300);
        Assert.Equal(("Used", false), (page.referralCodePrize.Text, page.referralCodeWindow.Active));
    }

    /// <summary>
    /// Only outside the home region does a limit of 0 change the answer; within it the limit makes
    /// no difference. The rows of social pages are shown in the home region alone.
    /// </summary>
    [Theory]
    [InlineData(true, 5, "No video ad is available")]
    [InlineData(true, 0, "No video ad is available")]
    [InlineData(false, 5, "No video ad is available")]
    [InlineData(false, 0, "You have reached your daily limit for video ads")]
    public void There_is_never_a_video(bool homeRegion, int dailyLimit, string answer)
    {
        (VeskKit.Internal.Config.Instance.homeRegion, Catalog.instance.videoAdDailyLimit) = (homeRegion, dailyLimit);
        var page = OpenPage();
        page.PlayVideo();
        Reply(answer);
        AssertAtRest(page.currency, 1000);
        Assert.All(page.socials, row => Assert.Equal(homeRegion, row.Active));
    }

    [Fact]
    public void A_page_pushed_over_a_code_window_can_be_left_by_the_back_key()
    {
        var page = Open<FreeCoinMenu>("FreeCoins");
        // The open code window holds the back key. Pushing another page over it has to let go of
        // that hold, or the player could not leave the new page; LockBack must therefore end at 0.
        page.toggleGiftCodeWindow(true);
        Menu.pushMenu(Menu.offlineMenu);
        Seconds(0.6);
        PressBack();

        Assert.Equal((page.Node, 0), (Menu.TopPage, Menu.LockBack));
    }

    [Fact]
    public void The_wheel_is_grey_until_its_countdown_ends()
    {
        Profile.wheelOfFortune.nextAvailableDate = ApiConnector.CurrentUtc.AddMinutes(125);
        var page = OpenPage();
        // 125 minutes are 02:05:00, and opening the page has already used up part of the first
        // second.
        Assert.Equal(("02:04:59", Color.Grey), (page.TimerText.Text, page.WOFIcon.Color));
        Pass(125 * 60);
        Assert.Equal((false, Color.White), (page.TimerText.Node.Active, page.WOFIcon.Color));
    }

    private FreeCoinMenu OpenPage() => Open<FreeCoinMenu>("FreeCoins");
}
