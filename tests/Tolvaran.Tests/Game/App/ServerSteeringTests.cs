/*
 * Tests what the server may steer in the menu: remote settings, remote buttons and a forced
 * message. Settings are applied by loading the menu again through LoadMenu, and a button's action
 * is built from its data and run within a frame by Press. The effects are read from the restart
 * counter, the opened links, the loading page and the dialogs.
 */
using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.App;
using Tolvaran.Foundation;
using static APIConnector.RemoteButton;

namespace Tolvaran.Tests.Game.App;

public sealed class ServerSteeringTests : MenuTest
{
    /// <summary>
    /// Parts are compared as numbers, so 1.10 is above 1.9 although it sorts lower as text. A
    /// missing part counts as zero, and a minimum that is no version makes nothing older.
    /// </summary>
    [Theory]
    [InlineData("1.9.0", "1.10.0", true)]
    [InlineData("1.10.0", "1.9.0", false)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("1.0.0", "soon", false)]
    public void VersionsAreComparedByNumber(string version, string minimum, bool isOlder) =>
        Assert.Equal(isOlder, Menu.IsOlder(version, minimum));

    [Fact]
    public void EachRiseOfTheCatalogCounterRestartsOnce()
    {
        // The rounds build on each other, so their order matters. Text "3" and number 3 are the
        // same counter, a lower value or an object changes nothing, and 4 brings the second
        // restart.
        foreach (var (counter, restarts) in new[] { ("\"3\"", 1), ("3", 1), ("2", 1), ("{}", 1), ("4", 2) })
        {
            LoadMenu($$"""{ "forceCatalogReload": {{counter}} }""");
            Assert.Equal(restarts, Restarts);
        }
    }

    [Theory]
    [InlineData("https://example.invalid/a", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:a@example.invalid", false)]
    [InlineData(null, false)]
    public void AButtonOpensWebPagesOnly(string? url, bool opens)
    {
        // A null address must be ignored without failing, just like the file and mail links.
        Press(BehaviourType.OpenUrl, new { url });
        Assert.Equal(opens, OpenedLinks.Count == 1);
    }

    [Theory]
    [InlineData("POST", "/general/gift", true)]
    [InlineData("put", "/general/gift", false)]
    [InlineData("get", "@evil.invalid/", false)]
    [InlineData("get", "https://evil.invalid/", false)]
    public void AButtonCallsThePathsOfTheBackendOnly(string method, string url, bool calls)
    {
        // The loading page shows that a request went out. The method may be in capitals, but put
        // is turned down for the same path, and so is a url that does not begin with a slash.
        Press(BehaviourType.CallApi, new { method, url });
        Assert.Equal(calls, IsLoading);
    }

    [Fact]
    public void ARefusedProPrizeReleasesTheMenuAndSaysWhy()
    {
        // The claim takes the loading page and one back lock while it waits; the refusal must give
        // back both before the player reads the reason.
        Press(BehaviourType.Custom, new { actionName = "claimProPrize" });
        Assert.Equal((true, 1), (IsLoading, Menu.LockBack));

        Refuse(MethodType.CLAIM_PRO_PRIZE, "Not yet.");
        Assert.Equal((false, 0, "Not yet."), (IsLoading, Menu.LockBack, DialogTexts[0]));
    }

    [Fact]
    public void AForcedMessageComesBackUntilItIsWithdrawn()
    {
        Api.ForcedServerMessage = "Closed today";
        LoadMenu();
        // The message still stands, so trying again only brings the same dialog back. Once it is
        // withdrawn, the same button leaves neither a dialog nor a lock.
        TryAgain();
        Assert.Equal(["Closed today", "Try Again"], DialogTexts);

        Api.ForcedServerMessage = "";
        TryAgain();
        Assert.Equal((0, 0), (Dialog.StackCount, Menu.LockBack));

        static void TryAgain() => Scenes.Find<Dialog>()!.Node.Find<Button>()!.Tapped!();
    }

    [Fact]
    public void OnlyTheSeasonsThatAreSwitchedOnAreShown()
    {
        // The text "true" switches a season on like the boolean does, while false and the number 7
        // leave theirs off.
        LoadMenu("""{ "spring": true, "autumn": "true", "snow": false, "anar": 7 }""");

        Assert.All(
            Menu.springImages.Concat(Menu.leaves), picture => Assert.True(picture is { IsRunning: true, Sprite: not null }));
        Assert.All(Menu.snow.Append(Menu.grenade), picture => Assert.False(picture.IsRunning));
    }

    /// <summary>Within a frame, as a tap is: the test runner would wait for ever for a request begun outside one.</summary>
    private void Press(BehaviourType behaviour, object data)
    {
        Engine.Post(Menu.GetRemoteButtonAction(new RemoteButton { behaviour = behaviour, data = JObject.FromObject(data) }));
        Frames();
    }
}
