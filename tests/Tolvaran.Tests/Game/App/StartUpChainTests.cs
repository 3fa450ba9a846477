using APIConnector;
using APIConnector.ShopDTO;
using Network.Socket.Model;
using SkiaSharp;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Race;
using Tolvaran.Tests.Game.Api;
using VeskKit.Models;
using Config = Kiv.Common.Config;

namespace Tolvaran.Tests.Game.App;

/// <summary>The init scene of a logged-in player, over a facade that can fail at any one request.</summary>
public sealed class StartUpChainTests : ConnectedTest
{
    private readonly Facade facade = new();

    private string scene = "initScene";

    private static string[] DialogTexts => [.. DialogContainer.Instance.Node.FindAll<Label>().Select(label => label.Text)];

    private static bool HasSavedMatch => Config.GetPref<StartMatchSavedData>(GameController.MATCH_START_DATA) is not null;

    public override void Dispose()
    {
        (Initializer.didInit, Initializer.didCheckRegion, InitSceneSdkHandler.isInitialized) = (false, false, false);
        Menu.offlineOnly = false;
        base.Dispose();
    }

    [Theory]
    [InlineData("notices")]
    [InlineData("packages")]
    [InlineData("dice")]
    [InlineData("wheel")]
    [InlineData("room")]
    public void AfterTheInitialDataAFailureStopsTheChainAndLeavesOnlyOfflinePlay(string request)
    {
        facade.Failing = request;
        Start(savedMatchAge: 5);

        Assert.Equal([$"No {request}.", "Play Offline"], DialogTexts);
        Assert.Equal((request, false), (facade.Asked[^1], OverlayCanvas.instance.loadingPage.Active));
        Tap("Play Offline");
        Assert.Equal(("menuScene", true, true), (scene, Menu.offlineOnly, HasSavedMatch));
    }

    [Theory]
    [InlineData(true, "menuScene")]
    [InlineData(false, "loadingScene")]
    public void TheInitialDataIsAskedForAgainOnlyWhileTheLoginHolds(bool loggedIn, string next)
    {
        facade.Failing = "data";
        Start();
        Assert.Equal(["No data.", "Play Offline", "Try again"], DialogTexts);

        (facade.Failing, facade.LoggedIn) = (null, loggedIn);
        Tap("Try again");
        Assert.Equal(next, scene);
    }

    [Fact]
    public void NoticesComeBeforeTheUnfinishedMatchAndCanOnlyBeClosed()
    {
        var reload = new RemoteButton { text = "Restart", behaviour = RemoteButton.BehaviourType.Reload };
        facade.Notices = [new() { title = "First", buttons = [reload] }, new() { title = "Second" }];
        Start(savedMatchAge: -5);

        Assert.Equal(["First", "Restart"], DialogTexts);
        Tap("Restart");
        Assert.Equal(["Second", "OK"], DialogTexts);
        Tap("OK");
        Assert.StartsWith("You have an unfinished ongoing match", DialogTexts[0]);
        Assert.Equal(("initScene", true), (scene, HasSavedMatch));

        Tap("No");
        Assert.Equal(("menuScene", false), (scene, HasSavedMatch));
    }

    [Fact]
    public void TheStatusReadsAboveTheLoadingPageWhileTheDataIsAwaited()
    {
        facade.HoldsData = true;
        Start(until: () => OverlayCanvas.instance.loadingPage.Active);
        Seconds(1);
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Engine.Draw(canvas);

        var status = Screen.Root.FindAll<Label>().Single(label => label.Text.StartsWith("Getting data", StringComparison.Ordinal));
        var middle = Screen.ToPixels(status.Node.ScreenPosition);
        var brightest = Enumerable.Range(-40, 80).SelectMany(x => Enumerable.Range(-8, 16), (x, y) =>
            bitmap.GetPixel((int)middle.X + x, (int)middle.Y + y).Red).Max();
        Assert.InRange(brightest, 230, 255);
    }

    private void Tap(string text)
    {
        var button = DialogContainer.Instance.Node.FindAll<Button>().Last(each => each.Node.Find<Label>()?.Text == text);
        Engine.Post(button.Tapped!);
        Frames(6);
    }

    /// <param name="savedMatchAge">In minutes. Without it no match was running.</param>
    /// <param name="until">What to wait for; by default, a dialog.</param>
    private void Start(int? savedMatchAge = null, Func<bool>? until = null)
    {
        if (savedMatchAge is { } age)
        {
            var saved = new StartMatchSavedData { MatchStartTime = ApiConnector.CurrentUtc.AddMinutes(-age) };
            Config.SetPref(GameController.MATCH_START_DATA, saved);
        }

        TolvaranGame.Start();
        foreach (var name in new[] { "loadingScene", "menuScene" })
            Scenes.Register(name, () => new Node(scene = name));
        (ApiConnector.Instance, Initializer.didInit) = (facade, true);
        Scenes.Load("initScene");
        Until(until ?? (() => Dialog.StackCount > 0));
    }

    private sealed class Facade : ApiConnector
    {
        public string? Failing { get; set; }

        public bool LoggedIn { get; set; } = true;

        /// <summary>Leaves the initial data unanswered.</summary>
        public bool HoldsData { get; set; }

        public List<Notice> Notices { get; set; } = [];

        public List<string> Asked { get; } = [];

        public override bool isLoggedIn => LoggedIn;

        public override void GetInitData(Action<ApiException?, List<Notice>?> onResult)
        {
            if (!HoldsData)
                onResult(Ask("data"), []);
        }

        public override void GetPopUpNotices(Action<ApiException?, List<Notice>?> onResult) => onResult(Ask("notices"), Notices);

        public override void GetShopPackages(Action<ApiException?, List<StoreItemDTO>?> onResult) =>
            onResult(Ask("packages"), []);

        public override void GetDices(Action<ApiException?, List<StoreDiceDTO>?> onResult) => onResult(Ask("dice"), []);

        public override void GetWOFItem(Action<ApiException?> onResult) => onResult(Ask("wheel"));

        public override void CheckRecoveryRoom(Action<ApiException?, CheckRecoveryRoomRespond?> onResult) =>
            onResult(Ask("room"), new() { Address = "room" });

        private ApiException? Ask(string request)
        {
            Asked.Add(request);
            return request == Failing ? new ApiException("Error", $"No {request}.") : null;
        }
    }
}
