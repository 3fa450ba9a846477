/*
 * Replaces the backend's answer to a gift code with an unreadable packet: the backend has already
 * added the coins, so the game's profile lags behind until a later request for it gets a good
 * answer.
 */
using APIConnector;
using VeskKit;
using VeskKit.Models;

namespace Tolvaran.Tests.Game.Api;

public sealed class LostAnswerTests : ConnectedTest
{
    [Theory]
    [InlineData("Ime")]
    [InlineData("""Ime;{"type":"USE_GIFT_CODE","da""")]
    [InlineData("""Ime;{"type":"USE_GIFT_CODE","data":[7],"errorMessage":""}""")]
    public void AClaimWhoseAnswerIsUnreadableEndsInAnErrorAndTheProfileIsAskedForUntilItComes(string spoilt)
    {
        ApiException? failure = null;
        Api.UseGiftCode("WELCOME", (error, _) => failure = error);
        ReplaceAnswer(MethodType.USE_GIFT_CODE, spoilt);
        Seconds(21);
        Until(() => failure is not null);

        Api.RenewDoubtedProfile(isBetweenMatches: () => true);
        // Empty data does not bring the coins, so the next call has to ask again.
        ReplaceAnswer(MethodType.GET_INIT_DATA, """Ime;{"type":"GET_INIT_DATA","data":{},"errorMessage":""}""");
        Assert.NotEqual(CoinsOnServer, Profile.coins);

        Api.RenewDoubtedProfile(isBetweenMatches: () => true);
        Settle();
        Assert.Equal(CoinsOnServer, Profile.coins);
    }

    /// <summary>Waits for the answer to a request that has just been sent, and hands the channel a packet in its place.</summary>
    private static void ReplaceAnswer(MethodType type, string packet)
    {
        // Intercept holds back the awaited reply and forwards the others. The usual receiver
        // returns before the packet is handed in, so the packet takes the normal path.
        var (channel, replies, answered) = (VeskClient.Instance.EventPush, ClientServices.Instance, false);
        channel.OnApiDataRecieved -= replies.DataRecived;
        channel.OnApiDataRecieved += Intercept;
        Until(() => answered);
        channel.OnApiDataRecieved -= Intercept;
        channel.OnApiDataRecieved += replies.DataRecived;
        // A broken packet may throw here; that is dropped, because the test judges by what the
        // caller is told.
        Record.Exception(() => channel.handleMessage(packet));

        void Intercept(string reply)
        {
            if (reply.Contains($"{type}"))
                answered = true;
            else
                replies.DataRecived(reply);
        }
    }
}
