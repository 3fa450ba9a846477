/*
 * Builds the free coins page as a node tree and ties it to a FreeCoinMenu. The helpers pass
 * labels, fields and pictures back through out parameters into the menu's fields, so that the menu
 * can later change what is drawn here, while taps call the menu's methods. The component is
 * attached last, once those fields are filled, because its OnEnable writes to them at once.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Shop;

internal static class FreeCoinLayout
{
    private const int LongestCode = 32;

    public static Node Build()
    {
        var menu = new FreeCoinMenu();
        // The order is a contract: the index picks the entry in DeepLinks and WebLinks, and is
        // cast to Catalog.FreePackage when the reward is claimed. Index 1, for instance, must be
        // the same network in both link arrays, in SocialPrizes and in the enum.
        menu.socials.AddRange(
            Social(menu, 0, "shop/camera", Localize.Get("Follow us on Instagram"), out menu.instagramPrize),
            Social(menu, 1, "shop/hashtag", Localize.Get("Follow us on Twitter"), out menu.twitterPrize),
            Social(menu, 2, "shop/paper-plane", Localize.Get("Join our Telegram channel"), out menu.telegramPrize));
        menu.giftCodeWindow = CodeWindow(Localize.Get("Gift code"), Localize.Get("Enter your gift code"),
            out menu.giftCode, menu.redeemGift, () => menu.toggleGiftCodeWindow(false));
        // One toggle serves for opening and closing. Its check for a used referral applies only
        // while the window is hidden, so closing gets through even after the code has been
        // redeemed.
        menu.referralCodeWindow = CodeWindow(Localize.Get("Referral code"), Localize.Get("Enter your friend's referral code"),
            out menu.referralCode, menu.redeemReferralCode, menu.toggleReferralCodeWindow);
        // Runs after CodeWindow has filled menu.referralCode, and finds the button by the name
        // given there. Renaming "confirm" in only one place still compiles, but fails when the
        // page is built.
        menu.referralCodeWindow.Attach(new RefralCodeDialogue
        {
            codeInputField = menu.referralCode,
            submitButton = menu.referralCodeWindow.Find("confirm")!.Get<Button>()!,
        });

        return Page.Framed(
                Page.Header(Localize.Get("Free coins"), () => Menu.Instance.popMenu(menu.Node),
                    CoinCounter.Make(out menu.currency)),
                Page.Scroll([
                    Wheel(menu),
                    Offer("shop/video", Localize.Get("Watch a video"), Prize(out menu.videoPrize), menu.PlayVideo),
                    Offer("shop/gift", Localize.Get("Gift code"), Icons.Show(Icons.Forward, 56),
                        () => menu.toggleGiftCodeWindow(true)),
                    Offer("shop/referral", Localize.Get("Referral code"), Prize(out menu.referralCodePrize),
                        menu.toggleReferralCodeWindow)
                        .Set<Picture>(icon => menu.referralCodeIcon = icon),
                    Offer("shop/friends", Localize.Get("Invite friends"), Prize(out menu.referPrize), menu.ShareWithFriends),
                    .. menu.socials,
                ]))
            .Add(menu.giftCodeWindow, menu.referralCodeWindow)
            .With(menu);
    }

    /// <summary>
    /// ShowWheel greys the picture, the title and the background and shows the timer until a spin
    /// is ready, which is why all four are handed out. The row itself stays tappable during the
    /// countdown.
    /// </summary>
    private static Node Wheel(FreeCoinMenu menu) =>
        Row(36,
                Art("shop/wheel", 260).Take(out menu.WOFIcon),
                Column(0,
                    Texts.Title(Localize.Get("Wheel of Fortune")).FontSize(58).AtStart().Take(out menu.WOFTitleText),
                    Texts.Number().FontSize(52).AtStart().Take(out menu.TimerText)),
                Icons.Show(Icons.Forward, 72))
            .Sized(Extent.Fill, 330).Padded(40, 0).On(Surfaces.Wood).Take(out menu.WOFBack).Tappable(menu.openWOF);

    private static Node Social(FreeCoinMenu menu, int index, string art, string title, out Label prize) =>
        Offer(art, title, Prize(out prize), () => menu.OpenSocialPage(index));

    private static Node Offer(string art, string title, Node prize, Action onTap) =>
        Rows.Plank(Art(art, 120), Texts.Strong(title).FontSize(42).AtStart(), prize).Tall(164).Tappable(onTap);

    private static Node Prize(out Label text) => Pills.Coins(out text).Wide(300).FontSize(40);

    private static Node CodeWindow(string title, string hint, out TextField field, Action redeem, Action close)
    {
        var input = Inputs.Text("", out field, LongestCode).Named("code");
        var confirm = Buttons.Primary(Localize.Get("Confirm"), redeem).Named("confirm").Take(out Button button);
        field.Centered = true;
        // Enter bypasses the button, so it has to check for itself that the button is enabled.
        field.Submitted = _ =>
        {
            if (button.Interactable)
                redeem();
        };
        // Must start hidden: ShowWindow ignores a request for the state the window is already in,
        // so a visible one would skip its first opening and then release a back lock it had not
        // taken.
        return Panels.Window(title, close, Texts.Paragraph(hint), input, confirm).Hidden();
    }
}
