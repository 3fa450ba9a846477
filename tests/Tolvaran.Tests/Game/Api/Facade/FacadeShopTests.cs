/*
 * Checks purchases, equipment and claims in the shop by scripting the server's replies and then
 * comparing the requests sent, the coins and the owned items. The constructor builds a small
 * catalog and a profile that owns the free parts, and Note turns a callback into an entry in
 * outcomes. Expect looks at what was sent while Answer and Refuse reply to it, so a request can be
 * answered first and checked afterwards.
 */
using APIConnector;
using APIConnector.ShopDTO;
using VESKAPIConnector;
using VeskKit.Models;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Api;

public class FacadeShopTests : ScriptedTest
{
    private readonly List<string> outcomes = [];

    public FacadeShopTests()
    {
        // The same parts serve as shapes, sigils and gems: number 0 is free and owned, number 1
        // costs 300. The sums below start from 1000 coins.
        Dictionary<int, Catalog.PiecePart> parts = new() { [0] = new(), [1] = new() { price = 300 } };
        Catalog.instance = new Catalog { shapes = parts, sigils = parts, gems = parts, freePackages = [100, 200, 300, 1000] };
        Catalog.instance.SetDicePackages([new StoreDiceDTO { DiceId = 4, Price = 250 }]);
        (Profile.ownedShapes, Profile.ownedSigils, Profile.ownedGems) = ([0], [0], [0]);
    }

    [Fact]
    public void ALookIsBoughtPartByPartAndThenOnlyItsChangesAreEquipped()
    {
        Api.CustomizePiece(1, 0, 1, () => Note(null), Note);
        Expect(BUY_ITEM, """{ "type": "Shape", "id": 1 }""");
        // Parts are bought one after another, so the gem waits until the shape is paid for. Both
        // equip requests then go out together, and success is reported without their answers.
        // Sigil 0 is unchanged and causes no request; 1000 less twice 300 leaves 400.
        ExpectNothing();
        Answer(BUY_ITEM);
        Expect(BUY_ITEM, """{ "type": "Gem", "id": 1 }""");
        Answer(BUY_ITEM);
        Expect(EQUIP_ITEM, """{ "type": "Shape", "id": 1 }""");
        Expect(EQUIP_ITEM, """{ "type": "Gem", "id": 1 }""");
        ExpectNothing();

        Assert.Equal(["done"], outcomes);
        Assert.True(SavedProfile is { coins: 400, shape: 1, sigil: 0, gem: 1, ownedShapes: [0, 1], ownedGems: [0, 1] });
    }

    [Fact]
    public void ARefusedPartIsReportedAndNothingIsEquipped()
    {
        Api.CustomizePiece(1, 1, 1, () => Note(null), Note);
        Answer(BUY_ITEM);
        Refuse(BUY_ITEM, "Not enough coins");
        // Two purchases were sent in all, as the refused sigil keeps the gem from being asked for.
        // The shape stays bought, hence 700 coins, but is not put on.
        Expect(BUY_ITEM);
        Expect(BUY_ITEM);
        ExpectNothing();

        Assert.Equal(["Not enough coins"], outcomes);
        Assert.True(Profile is { coins: 700, shape: 0, sigil: 0, ownedShapes: [0, 1], ownedSigils: [0] });
    }

    [Fact]
    public void ADieIsEquippedOnlyOnceItIsOwned()
    {
        Api.EquipDie(4, Note);
        Expect(PURCHASE_DICE_ITEMS, """{ "UserId": "me", "DiceId": 4 }""");
        // An answer of false counts as a failure even though the request itself went through: no
        // coins are taken and the error is a general one.
        Answer(PURCHASE_DICE_ITEMS, "false");
        Assert.True(Profile is { coins: 1000, die: 0, ownedDice: [] });

        Api.EquipDie(4, Note);
        Expect(PURCHASE_DICE_ITEMS);
        Answer(PURCHASE_DICE_ITEMS, "true");
        Expect(EQUIP_ITEM, """{ "type": "Die", "id": 4 }""");
        // Die 4 is owned by now, so buying it again sends nothing and costs nothing.
        Api.BuyDie(new() { DiceId = 4 }, () => Note(null));
        ExpectNothing();

        Assert.Equal(["Something went wrong", "done"], outcomes);
        Assert.True(SavedProfile is { coins: 750, die: 4, ownedDice: [4] });
    }

    [Fact]
    public void ARefusedChatPackOrEquipmentIsShownInADialog()
    {
        Api.BuyChatPackage(2);
        Refuse(BUY_ITEM, "Too dear");
        // Owning the die beforehand takes EquipDie straight to the equip request, without a
        // purchase.
        Profile.ownedDice.Add(4);
        Api.EquipDie(4);
        Refuse(EQUIP_ITEM, "Not yours");

        var texts = Screen.Root.FindAll<Label>(includeInactive: true).Select(label => label.PlainText);
        Assert.Equal(["Too dear", "OK", "Not yours", "OK"], texts);
        Assert.Empty(Profile.ownedChatPackages);
    }

    [Theory]
    [InlineData(nameof(Api.BuyDie), "There was an error in buying Die : No line")]
    [InlineData(nameof(Api.BuyPiecePart), "There was an error in buying a piece part : No line")]
    public void APurchaseThatCannotBeSentIsShownOnceByWhoeverHearsOfIt(string purchase, string logged)
    {
        VESKApiConnector.Server = new ServerServices(_ => throw new ApiException(-1, "offline", "No line"));
        Action<Action<ApiException>?> buy = purchase == nameof(Api.BuyDie)
            ? onError => Api.BuyDie(new() { DiceId = 4 }, () => Note(null), onError)
            : onError => Api.BuyPiecePart(PiecePartType.Sigil, 1, () => Note(null), onError);

        // Without a callback the error goes to a dialog, with one it goes to the callback alone.
        // Both attempts are logged, which makes two log entries but one dialog.
        buy(null);
        buy(Note);

        Assert.Equal(["No line", "OK"], Screen.Root.FindAll<Label>(includeInactive: true).Select(label => label.PlainText));
        Assert.Equal(["No line"], outcomes);
        Assert.Equal(2, Logged.Count(entry => entry.Message == logged));
        Assert.True(Profile is { coins: 1000, ownedDice: [], ownedSigils: [0] });
    }

    [Fact]
    public void ARefusedClaimIsReportedAndCreditsNothing()
    {
        Api.ClaimProPrize(() => Note(null), Note);
        Api.ClaimWheelOfFortune(Note);
        Api.ClaimFreePackage(Catalog.FreePackage.Twitter, Note);
        Refuse(CLAIM_PRO_PRIZE, "pro");
        Refuse(CLAIM_WHEEL_OF_FORTUNE, "wheel");
        Refuse(CLAIM_FREE_PACKAGE, "package");

        Assert.Equal(["pro", "wheel", "package"], outcomes);
        Assert.True(Profile is { coins: 1000, proPrizeState: ProPrizeState.NotReady, usedFreePackages: [] });
    }

    [Fact]
    public void AFreePackageIsClaimedOnceAndThePrizeForProsNotAtAll()
    {
        Api.ClaimFreePackage(Catalog.FreePackage.Telegram);
        Expect(CLAIM_FREE_PACKAGE, "\"Telegram\"");
        Answer(CLAIM_FREE_PACKAGE);
        // The answer has marked the package as used, so this claim sends nothing. The 300 coins in
        // the event are the third amount in freePackages.
        Api.ClaimFreePackage(Catalog.FreePackage.Telegram);
        Api.ClaimFreePackage(Catalog.FreePackage.BecomePro);
        ExpectNothing();

        Assert.Equal(["earned_coins:count:300coin_earn_channel:telegramsegment:s1"], DesignEvents());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoVideoIsOnOfferInEitherRegionMode(bool home)
    {
        VeskKit.Internal.Config.Instance.homeRegion = home;
        var (error, watched) = Outcome<bool>(Api.WatchVideo);

        Assert.Equal(("No video ad is available", false), (error?.Message, watched));
        ExpectNothing();
    }

    private void Note(ApiException? error) => outcomes.Add(error?.Message ?? "done");
}
