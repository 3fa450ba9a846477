/*
 * Claims coins from the server for codes, the wheel, free packages, the pro prize and video ads,
 * and changes the profile in the success callbacks. Codes and videos take the amount from the
 * answer; the wheel and the free packages take it from the catalogue, and the pro prize from
 * ProPrize. Credit adds the coins, saves and reports to analytics, while ClaimVideoReward does
 * these steps itself. A failed claim leaves the profile as it was.
 */
using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;
using Tolvaran.Shop;
using VeskKit.Models;
using static Tolvaran.App.AnalyticsHandler;

namespace VESKAPIConnector;

// Coins are credited only after the server has agreed. A success that names no amount credits nothing.
public partial class VESKApiConnector
{
    public override void UseGiftCode(string code, Action<ApiException?, int?> onResult) => Send<long?>(
        "GiftCode",
        (ok, fail) => Server.UseGiftCode(code, ok, fail),
        amount =>
        {
            Credit(amount ?? 0, CoinEarnChannel.gift_code);
            // The balance gets the full long, but the callback takes an int: 3,000,000,000 reaches
            // the caller as 2,147,483,647.
            onResult(null, int.CreateSaturating(amount ?? 0));
        },
        error => onResult(error, null));

    public override void UseReferralCode(string referralCode, Action<ApiException?, bool> onResult) => Send<int?>(
        "UseRefralCode",
        (ok, fail) => Server.UseReferalCode(referralCode, ok, fail),
        amount =>
        {
            // Set before Credit, whose Save then stores the flag together with the coins.
            Profile.usedReferral = true;
            Credit(amount ?? 0, CoinEarnChannel.used_referral_code);
            onResult(null, true);
        },
        error => onResult(error, false));

    public override void ClaimWheelOfFortune(Action<ApiException?>? onResult = null)
    {
        // Taken before sending: the answer names the slot of the next spin.
        var prize = Catalog.instance.wheelOfFortune?.items?.ElementAtOrDefault(Profile.wheelOfFortune.item) ?? 0;
        // With no wheel in the catalogue, or a slot number outside its items, the prize is 0 and
        // the claim is still sent.
        Send<ClaimmWheelOfFortuneResponse>(
            "ClaimWheelOfFortune",
            (ok, fail) => Server.ClaimWheelOfFortune(ok, fail),
            answer =>
            {
                // An answer without a wheel keeps the present one.
                Profile.wheelOfFortune = answer.wheelOfFortune ?? Profile.wheelOfFortune;
                Credit(prize, CoinEarnChannel.wheel_of_fortune);
                onResult?.Invoke(null);
            },
            Logged("Error in Claiming Wheel of Fortune : ", onResult));
    }

    /// <summary>Does nothing, and does not answer, for the pro prize and for a package that is already used.</summary>
    public override void ClaimFreePackage(Catalog.FreePackage pack, Action<ApiException?>? onResult = null)
    {
        if (pack == Catalog.FreePackage.BecomePro)
        {
            return;
        }

        if (Profile.IsFreePackageUsed(pack))
        {
            Log.Warning($"This package is already used: {pack}");
            return;
        }

        Send(
            "ClaimFreePackage",
            (ok, fail) => Server.ClaimFreePackage(JToken.FromObject(pack), ok, fail),
            () =>
            {
                // Recorded before Credit so that one Save covers both the used package and the
                // coins. From then on IsFreePackageUsed can stop a second claim.
                Profile.usedFreePackages.Add(pack);
                Credit(Catalog.instance.GetFreePackagePrize(pack), pack switch
                {
                    Catalog.FreePackage.Twitter => CoinEarnChannel.twitter,
                    Catalog.FreePackage.Telegram => CoinEarnChannel.telegram,
                    _ => CoinEarnChannel.instagram,
                });
                Log.Info($"successfully claim this free pack : {pack}");
                onResult?.Invoke(null);
            },
            Logged($"There was an error claiming this free pack : {pack}'\n", onResult));
    }

    public override void ClaimProPrize(Action? onResult, Action<ApiException>? onError = null) => Send(
        "ClaimProPrize",
        (ok, fail) => Server.ClaimProPrize(ok, fail),
        () =>
        {
            Profile.proPrizeState = ProPrizeState.Claimed;
            Credit(ProPrize, CoinEarnChannel.pro_prize);
            ClaimedProPrize(ProPrize);
            onResult?.Invoke();
        },
        Logged("Error in Claiming ProPrize : ", onError));

    public override void WatchVideo(Action<ApiException?, bool> onResult)
    {
        // In the home region no video is asked for; the caller gets its error at once, before the
        // method returns.
        if (InHomeRegion)
        {
            onResult(new ApiException("Error", Localize.Get("No video ad is available")), false);
            return;
        }

        AdController.Instance.PlayVideo((error, provider, watched) =>
        {
            if (error is null && watched)
            {
                ClaimVideoReward(provider, onResult);
            }
            else
            {
                // A video that was not watched to the end may come without an error. The caller
                // then gets null and false, so it must look at the flag and not only at the error.
                onResult(error, false);
            }
        });
    }

    internal static void ClaimVideoReward(string provider, Action<ApiException?, bool> onResult) => Send<int?>(
        "claimVideoReward",
        (ok, fail) => Server.ClaimVideoAdPrize(new JObject { ["provider"] = provider }, ok, fail),
        amount =>
        {
            Profile.coins += amount ?? 0;
            // Counts the video even when the answer names no amount. Save follows both changes, so
            // coins and counter are stored together.
            Profile.videoAdCounter++;
            Profile.Save();
            EarnedCoins(Catalog.instance.videoAdPrize, CoinEarnChannel.video_ad);
            WatchedVideoAd(provider);
            onResult(null, true);
        },
        error => onResult(error, false));

    /// <summary>
    /// Saves whatever the caller has changed in the profile just before, which is why callers set
    /// their own fields first. The save also happens for 0 coins; the referral claim needs that to
    /// keep its flag. Analytics takes an int, so larger sums are capped in the report only.
    /// </summary>
    private static void Credit(long coins, CoinEarnChannel channel)
    {
        Profile.coins += coins;
        Profile.Save();
        EarnedCoins(int.CreateSaturating(coins), channel);
    }
}
