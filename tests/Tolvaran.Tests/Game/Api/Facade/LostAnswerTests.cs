using VeskKit;
using VeskKit.Models;

namespace Tolvaran.Tests.Game.Api;

public sealed class LostAnswerTests : ConnectedTest
{
    [Theory]
    [InlineData("Ime")]
    [InlineData("""Ime;{"type":"USE_GIFT_CODE","da""")]
    [InlineData("""Ime;{"type":"USE_GIFT_CODE","data":[7],"errorMessage":""}""")]
    public void AClaimWhoseAnswerIsUnreadableEndsInAnErrorAndTheCoinsAreFetched(string spoilt)
    {
        var (channel, before) = (VeskClient.Instance.EventPush, Profile.coins);
        var replies = APIConnector.ClientServices.Instance;
        ApiException? failure = null;
        channel.OnApiDataRecieved -= replies.DataRecived;
        channel.OnApiDataRecieved += Intercept;

        Api.UseGiftCode("WELCOME", (error, _) => failure = error);
        Until(() => spoilt == "");
        Seconds(21);
        Until(() => failure is not null);
        Api.RenewDoubtedProfile(isBetweenMatches: () => true);
        Settle();

        Assert.True(CoinsOnServer > before);
        Assert.Equal(CoinsOnServer, Profile.coins);

        void Intercept(string reply)
        {
            if (!reply.Contains("USE_GIFT_CODE"))
            {
                replies.DataRecived(reply);
                return;
            }

            channel.OnApiDataRecieved -= Intercept;
            channel.OnApiDataRecieved += replies.DataRecived;
            Record.Exception(() => channel.handleMessage(spoilt));
            spoilt = "";
        }
    }
}
