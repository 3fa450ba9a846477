using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Shop;
using Tolvaran.Tests.Game.Api;

namespace Tolvaran.Tests.Game.App;

/// <summary>The real menu scene over a scripted server. A restart of the game is counted instead of carried out.</summary>
public abstract class MenuTest : ScriptedTest
{
    private readonly Func<Uri, bool> opener = Links.Opener;

    protected MenuTest()
    {
        TolvaranGame.Start();
        Scenes.Register("loadingScene", () => new Node($"restart {++Restarts}"));
        Links.Opener = link =>
        {
            OpenedLinks.Add(link);
            return true;
        };
        (Initializer.didInit, Initializer.lastLoginTime) = (true, Clock.LocalNow);
        Catalog.instance = new Catalog { matches = { [MatchId.friendly] = new Match { active = true } } };
        LoadMenu();
    }

    protected static Menu Menu => Menu.Instance;

    protected static bool IsLoading => OverlayCanvas.instance.loadingPage.Active;

    /// <summary>The texts and button labels of the open dialogs.</summary>
    protected static string[] DialogTexts =>
        [.. DialogContainer.Instance.Node.FindAll<Label>().Select(label => label.Text.Read())];

    protected int Restarts { get; private set; }

    protected List<Uri> OpenedLinks { get; } = [];

    public override void Dispose()
    {
        (Initializer.didInit, Menu.offlineOnly, Menu.autoNavigate, Links.Opener) = (false, false, "", opener);
        base.Dispose();
    }

    protected static string[] TextsOf(Node node) =>
        [.. node.FindAll<Label>().Select(label => label.PlainText.Read()).Where(text => text != "")];

    /// <summary>Taps a button of the open dialog, whose text must be this one.</summary>
    protected static void Reply(string question, string button = "OK")
    {
        Assert.Equal(question, DialogTexts.FirstOrDefault());
        DialogContainer.Instance.Node.FindAll<Button>().Last(each => each.Node.Find<Label>()?.Text == button).Tapped!();
    }

    protected void LoadMenu(string remoteSettings = "{}")
    {
        Api.remoteSettings = JObject.Parse(remoteSettings);
        Menu.reloadMenu(useAsync: false);
        Frames(2);
    }

    protected void PressBack()
    {
        Input.Press(Key.Back);
        Seconds(0.5);
    }

    protected T Open<T>(string page) where T : Component
    {
        Menu.pushMenu(Menu.Page(page));
        Seconds(0.5);
        return Menu.Page<T>(page);
    }

    /// <summary>Nothing is waiting or locked, and the counter follows the balance again.</summary>
    protected void AssertAtRest(CurrencyItem counter, long coins)
    {
        Seconds(2);
        Assert.Equal((coins, $"{coins}", false), (Profile.coins, counter.coinText.Text, counter.lockUpdate));
        Assert.Equal((false, 0, false, 0), (IsLoading, Menu.LockBack, Menu.IsInAnimation, Dialog.StackCount));
    }
}
