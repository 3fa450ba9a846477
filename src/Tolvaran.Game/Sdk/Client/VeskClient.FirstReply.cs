using System.Net;
using System.Net.NetworkInformation;
using Tolvaran.Foundation;

namespace VeskKit;

public sealed partial class VeskClient
{
    private static readonly IPAddress WellKnownHost = IPAddress.Parse("1.1.1.1");

    /// <summary>Offers a way out when the version check stays unanswered, and says whose fault that seems to be.</summary>
    internal async Task WaitForFirstReply(Action playOffline, IPAddress? probe = null)
    {
        var networkAccess = CheckNetworkAccess(3, probe ?? WellKnownHost);
        await Clock.Delay(4000);
        var hasNetwork = await networkAccess;
        if (_firstReplyFromServerReceived)
            return;
        var text = hasNetwork ? Localize.Get("Server update is in progress") : Localize.Get("Please check your internet connection");
        Log.Warning(text);
    }

    private static async Task<bool> CheckNetworkAccess(int timeoutSeconds, IPAddress address)
    {
        try
        {
            using var ping = new Ping();
            return (await ping.SendPingAsync(address, timeoutSeconds * 1000)).Status == IPStatus.Success;
        }
        catch (Exception error) when (error is PingException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    private void TryAgain()
    {
        Authentication = null!;
        RestartApp();
    }
}
