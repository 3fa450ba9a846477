using APIConnector;
using APIConnector.ShopDTO;
using Network.Socket.Model;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Tests.Game.Api;
using VeskKit.Models;

namespace Tolvaran.Tests.Game.App;

/// <summary>
/// The init scene over a facade that can fail at any one request, beside the real SDK of a guest who is logged in until a test
/// logs it out.
/// </summary>
public abstract class InitSceneTest : ConnectedTest
{
    protected InitSceneFacade Facade { get; } = new();

    protected string Scene { get; private set; } = "initScene";

    protected static Initializer Init => Initializer.instance!;

    protected static string[] DialogTexts =>
        [.. DialogContainer.Instance.Node.FindAll<Label>().Select(label => label.Text.Read())];

    public override void Dispose()
    {
        (Initializer.didInit, Initializer.didCheckRegion, InitSceneSdkHandler.isInitialized) = (false, false, false);
        Menu.offlineOnly = false;
        base.Dispose();
    }

    /// <summary>Taps the button of the open dialogs, or else of the screen, that reads this text.</summary>
    protected void Tap(string text)
    {
        var within = Dialog.StackCount > 0 ? DialogContainer.Instance.Node : Screen.Root;
        var button = within.FindAll<Button>().Last(each => each.Node.IsShown && each.Node.Find<Label>()?.Text == text);
        Engine.Post(button.Tapped!);
        Frames(6);
    }

    /// <param name="until">What to wait for; by default, a dialog.</param>
    protected void OpenInitScene(Func<bool>? until = null)
    {
        TolvaranGame.Start();
        foreach (var name in new[] { "loadingScene", "menuScene" })
            Scenes.Register(name, () => new Node(Scene = name));
        (ApiConnector.Instance, Initializer.didInit) = (Facade, true);
        Scenes.Load("initScene");
        Until(until ?? (() => Dialog.StackCount > 0));
    }

    protected sealed class InitSceneFacade : ApiConnector
    {
        public string? Failing { get; set; }

        /// <summary>Whether the facade counts the player as logged in, while the SDK does too.</summary>
        public bool LoggedIn { get; set; } = true;

        /// <summary>Leaves the initial data unanswered.</summary>
        public bool HoldsData { get; set; }

        public List<Notice> Notices { get; set; } = [];

        public List<string> Asked { get; } = [];

        public override bool isLoggedIn => LoggedIn && VeskKit.VeskClient.Instance.Authentication.IsLoggedIn;

        /// <summary>Sets the server's clock this far ahead of the device's.</summary>
        public static void SetServerClockAhead(TimeSpan ahead) => CurrentUtc = Clock.UtcNow + ahead;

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

        public override void LoginWithTempPassword(
            string address, string method, string temppass, Action<ApiException?, bool> onResult) =>
            onResult(Ask("code"), false);

        private ApiException? Ask(string request)
        {
            Asked.Add(request);
            return request == Failing ? new ApiException("Error", $"No {request}.") : null;
        }
    }
}
