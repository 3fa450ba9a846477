using APIConnector;
using Tolvaran.App;

namespace Tolvaran.Shop;

// Gift codes and a friend's referral code. The back key is locked while either window is open.
public sealed partial class FreeCoinMenu
{
    public Node giftCodeWindow = null!;
    public Node referralCodeWindow = null!;
    public TextField giftCode = null!;
    public TextField referralCode = null!;

    public void toggleGiftCodeWindow(bool open) => ShowWindow(giftCodeWindow, giftCode, open);

    public void redeemGift()
    {
        var counter = BeginClaim();
        ApiConnector.Instance.UseGiftCode(TakeCode(giftCode), (error, amount) =>
        {
            toggleGiftCodeWindow(false);
            EndClaim(counter, error, error is null ? amount : null);
        });
    }

    public void toggleReferralCodeWindow()
    {
        if (!referralCodeWindow.Active && Profile.usedReferral)
            Menu.Instance.bloomEffect(referralCodePrize.Node, 1);
        else
            ShowWindow(referralCodeWindow, referralCode, !referralCodeWindow.Active);
    }

    public void redeemReferralCode()
    {
        var counter = BeginClaim();
        ApiConnector.Instance.UseReferralCode(TakeCode(referralCode), (error, accepted) =>
            EndClaim(counter, error, accepted ? Catalog.instance.referralPrize : null, onRead: CloseCodeWindows));
    }

    /// <summary>Turns the digits of a Persian keyboard, and only those, into ASCII ones.</summary>
    internal static string ToAsciiDigits(string code) =>
        string.Concat(
            code.Select(character => character is >= '\u06F0' and <= '\u06F9' ? (char)(character - '\u06F0' + '0') : character));

    private void CloseCodeWindows()
    {
        ShowWindow(giftCodeWindow, giftCode, open: false);
        ShowWindow(referralCodeWindow, referralCode, open: false);
    }

    /// <summary>Also takes the keyboard away, so that a second Enter cannot send the code again.</summary>
    private static string TakeCode(TextField input)
    {
        Input.Focus = null;
        return input.Text = ToAsciiDigits(input.Text);
    }

    private static void ShowWindow(Node window, TextField input, bool open)
    {
        if (window.Active == open || window.IsDestroyed)
            return;
        window.Active = open;
        Menu.Instance?.LockBack += open ? 1 : -1;
        if (!open)
            return;
        input.Text = "";
        input.Focus();
    }
}
