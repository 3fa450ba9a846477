/*
 * Exercises the account side of the facade against a running backend: linking an email, a phone
 * number and Telegram, and reporting the attribution. Requests go through `Call` where a result is
 * wanted and through `Outcome` where the error is checked. Tests that follow links replace the
 * static `Links.Opener` and put it back in a `finally`, as it would otherwise carry over into
 * other tests. Two of them also point the profile's `gamecenterUrl` at a `ScriptedServer` to
 * choose the link that comes back.
 */
using APIConnector;
using Tolvaran.Tests.Game.Sdk;
using static VeskKit.Internal.QuorbexGameCenter;

namespace Tolvaran.Tests.Game.Api;

public class FacadeAccountTests : ConnectedTest
{
    [Fact]
    public void AnAddressIsPendingUntilItsCodeIsVerified()
    {
        const string email = "roxana@example.invalid";
        const string phone = "09121112233";
        Assert.Equal("Invalid Email", Outcome<LinkEmailResponse>(done => Api.EditEmail("roxana", done)).Error?.Message);
        Call<LinkEmailResponse>(done => Api.EditEmail(email, done));
        Call<LinkPhoneResponse>(done => Api.EditPhoneNumber(phone, done));
        // A wrong code must leave both addresses pending and the account a guest, which the saved
        // profile shows next.
        Assert.NotNull(Outcome<bool>(done => Api.VerifyEmail("wrong", done)).Error);
        Assert.True(
            SavedProfile.duvProfile is { guest: true, email: null, pendingEmail: email, phone: null, pendingPhone: phone });

        Assert.True(Call<bool>(done => Api.VerifyEmail(Backend.CodeSentTo(email), done)));
        Assert.True(Call<bool>(done => Api.VerifyPhoneNumber(Backend.CodeSentTo(phone), done)));
        // The saved profile and the one fetched by user id must agree, so a change made on one
        // side only would fail here.
        Assert.All(
            [SavedProfile.duvProfile, Call<DUVProfile>(done => Api.GetProfile(Profile.userId, done))],
            each => Assert.True(each is { guest: false, email: email, pendingEmail: null, phone: phone, pendingPhone: null }));

        // Changing an address is no registration.
        Time.Advance(TimeSpan.FromMinutes(10));
        Call<LinkEmailResponse>(done => Api.EditEmail("new@example.invalid", done));
        // The list is exact: the malformed address, the wrong code and the later change of email
        // add no event.
        Assert.Equal(
            [
                "registration_clicked:channel:email", "registration_clicked:channel:phone",
                "registration_complete:channel:email", "registration_complete:channel:phone",
            ],
            DesignEvents());
    }

    [Fact]
    public void TelegramLinkingAnswersWhenThePlayerComesBackFromTheBrowser()
    {
        var opener = Links.Opener;
        Uri? page = null;
        // Keeps the address and returns true, so the game believes that the page was opened.
        Links.Opener = address => (page = address) is not null;
        try
        {
            Assert.True(Call<bool>(done =>
            {
                Api.LinkTelegram(done);
                // The address arrives some time after the call. The game is then paused as if the
                // browser were in front, the page is fetched in the player's place, and the resume
                // lets the linking answer.
                Until(() => page is not null);
                Engine.Pause(true);
                Await(Backend.Http.GetStringAsync(page));
                Engine.Pause(false);
            }));
        }
        finally
        {
            Links.Opener = opener;
        }
    }

    /// <summary>The linking says itself that it failed, and its page is one for this game to follow, not the player.</summary>
    [Fact]
    public void ATelegramPageThatNothingTakesIsToldOfByTheLinkingAlone()
    {
        using var service = new ScriptedServer();
        VeskKit.Internal.Config.Instance.GetCurrentProfile().gamecenterUrl = service.Url;
        service.Answer("/v2/auth/link-telegram/", """{"url":"https://telegram.invalid/link?t=1"}""");
        var opener = Links.Opener;
        List<Uri> unopened = [];
        // Returning false stands for a device on which nothing opens the address.
        Links.Opener = _ => false;
        Links.Unopened += unopened.Add;
        try
        {
            var (error, linked) = Outcome<bool>(Api.LinkTelegram);
            Assert.Equal(("Unexpected Error", false), (error?.Message, linked));
            Assert.Empty(unopened);
        }
        finally
        {
            Links.Opener = opener;
            // This is a new delegate, but delegates to the same method of the same list are equal,
            // so it removes the one added above.
            Links.Unopened -= unopened.Add;
        }
    }

    [Fact]
    public void ATelegramLinkThatIsNoWebAddressIsNeverOpened()
    {
        using var service = new ScriptedServer();
        VeskKit.Internal.Config.Instance.GetCurrentProfile().gamecenterUrl = service.Url;
        var opener = Links.Opener;
        Links.Opener = address => throw new InvalidOperationException($"{address} was opened.");
        try
        {
            // A mail address, a local file and an empty text must all end in the same error,
            // without reaching the opener that throws.
            foreach (var url in new[] { "mailto:bot@example.invalid", "file:///bin/sh", "" })
            {
                service.Answer("/v2/auth/link-telegram/", $$"""{"url":"{{url}}"}""");
                var (error, linked) = Outcome<bool>(Api.LinkTelegram);
                Assert.Equal(("Unexpected Error", false), (error?.Message, linked));
            }
        }
        finally
        {
            Links.Opener = opener;
        }
    }

    [Fact]
    public void AnAccountServiceThatIsDownIsReportedToTheCaller()
    {
        Await(Backend.StopAsync());
        VeskKit.Internal.Config.Instance.LocateLocalBackend = null;

        // Real HTTP status codes are positive, so a negative one tells that no server answered.
        // Without an error the comparison with null is false, and the test fails as well.
        Assert.True(Outcome<LinkPhoneResponse>(done => Api.EditPhoneNumber("09121112233", done)).Error?.StatusCode < 0);
        Assert.Null(Profile.duvProfile!.pendingPhone);
    }

    [Fact]
    public void TheAttributionIsReportedAndNoted()
    {
        Tolvaran.App.AnalyticsHandler.GetAttributionUserData();
        // The report finishes after the call returns, so the flag is awaited before its effects
        // are checked.
        Until(() => Legacy.Config.HasMetrixDataSent);

        Assert.True(ApiConnector.messagingServiceReady);
        Assert.Equal("/topics/news", (string?)Assert.Single(Reported("push"))["name"]);
    }
}
