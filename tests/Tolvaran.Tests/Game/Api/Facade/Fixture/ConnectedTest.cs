using APIConnector;
using APIConnector.ShopDTO;
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Players;
using Tolvaran.Foundation;
using Tolvaran.Tests.Backend;
using VeskKit;
using VeskKit.Internal;

namespace Tolvaran.Tests.Game.Api;

/// <summary>
/// The real facade and SDK, logged in as a new guest to a real local backend over loopback. Both sides run on the test's
/// clock, which stands still unless the test moves it, so a slow machine causes no time-out.
/// </summary>
public abstract class ConnectedTest : FacadeTest
{
    protected ConnectedTest()
    {
        Backend = new TestBackend(Time);
        Await(Backend.StartAsync());
        FirstNotices = Launch();
    }

    protected TestBackend Backend { get; }

    /// <summary>The notices that came with the first initial data.</summary>
    protected List<Notice> FirstNotices { get; }

    /// <summary>The balance by the backend's books, which the profile's coins must mirror.</summary>
    protected long CoinsOnServer => Backend.With((Wallet wallet) => wallet.Balance(Profile.userId));

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Task.Run(() => Backend.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }

    /// <summary>Ends the game and the backend, and starts both again on their folders.</summary>
    /// <returns>The notices of the new start.</returns>
    protected List<Notice> RestartBothSides()
    {
        Engine.Quit();
        Await(Backend.RestartAsync());
        ForgetStatics();
        Folders.Use(Folder);
        Engine.Start(Time, seed: 1);
        return Launch();
    }

    /// <summary>Another player, who speaks the wire directly. Wrap its calls in <c>Await</c>.</summary>
    protected WireClient ConnectAnotherPlayer() => Await(Backend.ConnectAsync());

    /// <summary>Has the backend push an event to the player, and waits until the game's listeners have had it.</summary>
    protected void Push(string type, object? body)
    {
        Backend.With((Presence presence) => presence.Push(Profile.userId, type, body));
        Settle();
    }

    /// <summary>Waits until the backend has handled all that was sent, and the game all that the backend has sent.</summary>
    protected static void Settle()
    {
        Call<QuorbexGameCenter.DUVProfile>(done => Api.GetProfile(Profile.userId, done));
        Until(() => ExecuteOnMainThread.RunOnMainThread.IsEmpty);
    }

    /// <summary>Adds coins on both sides.</summary>
    protected void GrantCoins(long amount)
    {
        Backend.With((Wallet wallet) => wallet.Grant(Profile.userId, amount));
        Settle();
    }

    /// <summary>The start-up's steps, without its screens.</summary>
    private List<Notice> Launch()
    {
        Config.Instance.LocateLocalBackend = () =>
        {
            var at = Backend.Endpoint;
            return Task.FromResult(new LocalServers(at.ApiUrl, at.GamecenterUrl, at.GatewayUrl, at.CertificateSha256));
        };
        Show(new ExecuteOnMainThread());
        Await(VeskClient.Instance.InitializeAsync());
        ApiConnector.Initialize((_, _) => { });
        if (!Api.isLoggedIn)
        {
            Await(VeskClient.Instance.Authentication.Login_DUV());
        }

        var notices = Call<List<Notice>>(Api.GetInitData);
        Catalog.instance.SetStoreItems(Call<List<StoreItemDTO>>(Api.GetShopPackages));
        Catalog.instance.SetDicePackages(Call<List<StoreDiceDTO>>(Api.GetDices));
        return notices;
    }
}
