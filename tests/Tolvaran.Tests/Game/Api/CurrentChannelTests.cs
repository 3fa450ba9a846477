/*
 * Runs `ServerServices` and `Catalog` against a `VeskClient` connected to a `TestBackend`. The
 * constructor starts the backend and points the configuration's lookup at its endpoint, which has
 * to happen before a client is initialised. `Dispose` ends the client first and then the backend
 * it talks to.
 */
using APIConnector;
using APIConnector.ShopDTO;
using Tolvaran.Tests.Backend;
using VeskKit;
using VeskKit.Internal;

namespace Tolvaran.Tests.Game.Api;

/// <summary>The process-wide request side, with a real SDK client and backend behind it.</summary>
public sealed class CurrentChannelTests : WireTest
{
    private readonly TestBackend backend;

    public CurrentChannelTests()
    {
        backend = new TestBackend(Time);
        Await(Task.Run(backend.StartAsync));
        var at = backend.Endpoint;
        Config.Load().LocateLocalBackend =
            () => Task.FromResult(new LocalServers(at.ApiUrl, at.GamecenterUrl, at.GatewayUrl, at.CertificateSha256));
    }

    public override void Dispose()
    {
        VeskClient.Current?.Dispose();
        Await(Task.Run(() => backend.DisposeAsync().AsTask()));
        ServerServices.Instance.CallBacks.Clear();
        Config.Load();
        base.Dispose();
    }

    [Fact]
    public void Requests_follow_the_sdk_client_when_it_is_replaced()
    {
        // The first round disposes its client, so the second passes only if `Instance` gives a new
        // one and `GetDices` sends through it.
        for (var start = 0; start < 2; start++)
        {
            var client = VeskClient.Instance;
            Await(client.InitializeAsync());
            Await(client.Authentication.Login_DUV());
            client.EventPush.StartSocket();

            var answer = new TaskCompletionSource<List<StoreDiceDTO>>();
            // A refusal becomes an exception, so the wait fails with the server's text instead of
            // running on.
            ServerServices.Instance.GetDices(answer.SetResult, text => answer.SetException(new InvalidOperationException(text)));

            Assert.NotEmpty(Await(answer.Task));
            client.Dispose();
        }
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Only_in_the_home_region_do_new_store_offers_replace_the_old(bool homeRegion, int expected)
    {
        Config.Instance.homeRegion = homeRegion;
        Await(VeskClient.Instance.InitializeAsync());
        var catalog = new Catalog();

        // Two lists of one offer each tell replacing (2 remains) from keeping (1 remains), and
        // `Single` rules out merging.
        catalog.SetStoreItems([new StoreItemDTO { Id = 1 }]);
        catalog.SetStoreItems([new StoreItemDTO { Id = 2 }]);

        Assert.Equal(expected, Assert.Single(catalog.StoreItems).Id);
    }
}
