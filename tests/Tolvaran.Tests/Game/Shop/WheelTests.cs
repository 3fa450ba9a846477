/*
 * Plays the wheel of fortune from the spin to the payout, with the test answering for the server.
 * The profile names the winning slot before the spin, the wheel turns to it, and the answer to the
 * claim decides whether coins are added or the spin is given back. Spin leaves the claim
 * unanswered, so each test settles it in its own way.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Shop;

namespace Tolvaran.Tests.Game.Shop;

public class WheelTests : ShopTest
{
    /// <summary>
    /// The index is the slot and the value is its coins, so slot 0 is the empty one.
    /// </summary>
    private static readonly List<int> Prizes = [0, 10, 20, 30, 40, 50, 60, 70];

    public WheelTests() => Catalog.instance.wheelOfFortune.items = Prizes;

    [Fact]
    public void It_stops_on_the_servers_slot_and_pays_it_and_an_empty_slot_uses_the_spin_too()
    {
        foreach (var (slot, prize) in Prizes.Index())
        {
            (Profile.coins, Profile.wheelOfFortune) = (1000, new UserWheelOfFortune { item = slot });
            var page = Spin();
            var arrow = page.indicatorArrowRectTransform.ScreenPosition;
            // The label nearest the arrow is what the player sees as won, so it must agree with
            // the slot in the profile.
            Assert.Equal($"{prize}", page.itemTexts.MinBy(text => Vector2.Distance(text.Node.ScreenPosition, arrow))!.Text);

            Answer(MethodType.CLAIM_WHEEL_OF_FORTUNE, $$"""{ "wheelOfFortune": { "nextAvailableDate": {{InSeconds(3600)}} } }""");
            Seconds(1.2);
            Assert.Equal("1000", page.currency.coinText.Text);
            Reply(prize == 0 ? "Empty!" : $"You have won {prize} coins!");
            // The spin is used up, so this turn must change nothing: slot 2 still ends at 1000 +
            // 20 coins.
            page.RotateWheel();
            AssertAtRest(page.currency, 1000 + prize);
            Assert.False(page.prizeParticles.Active);
            Assert.StartsWith("00:59:", page.priceText.Text);
            PressBack();
        }
    }

    [Fact]
    public void Nothing_is_announced_before_the_claim_is_answered_and_a_refusal_gives_the_spin_back()
    {
        Profile.wheelOfFortune.item = 3;
        var page = Spin();
        Seconds(3);
        page.RotateWheel();
        PressBack();
        // The wheel has stopped, but the open claim keeps the page up despite the back press.
        Assert.Equal((false, true, false), (page.isRotating, page.Node.Active, page.backButton.Interactable));
        Assert.Empty(DialogTexts);

        Refuse(MethodType.CLAIM_WHEEL_OF_FORTUNE, "Too early");
        Reply("Too early");
        AssertAtRest(page.currency, 1000);
        Assert.Equal((true, true), (page.freeUse, page.backButton.Interactable));
    }

    [Fact]
    public void A_slot_that_the_wheel_does_not_have_starts_no_spin()
    {
        // Eight prizes make slots 0 to 7, so 8 is the first index past the end.
        Profile.wheelOfFortune.item = 8;
        AssertAtRest(Spin().currency, 1000);
    }

    [Fact]
    public void An_invitations_toast_does_not_cover_a_spin()
    {
        (Profile.isPro, Profile.duvProfile) = (true, new() { email = "me@example.invalid" });
        var page = Spin();
        OverlayCanvas.instance.QueueToast(new() { Id = "a" });
        OverlayCanvas.instance._coOpToast._button.Tapped!();

        Assert.Equal(page.Node, Menu.TopPage);
    }

    private WheelOfFortuneMenu Spin()
    {
        var page = Open<WheelOfFortuneMenu>("WheelOfFortune");
        page.RotateWheel();
        Seconds(6);
        return page;
    }
}
