using System.Net;
using System.Net.NetworkInformation;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace VeskKit;

public sealed partial class VeskClient
{
    private static readonly IPAddress WellKnownHost = IPAddress.Parse("1.1.1.1");

    /// <summary>Offers a way out when the version check stays unanswered, and says whose fault that seems to be.</summary>
    internal async Task WaitForFirstReply(Func<Task<bool>>? probe = null)
    {
        var networkAccess = probe?.Invoke() ?? CheckNetworkAccess(3);
        await Clock.Delay(4000);
        var hasNetwork = await networkAccess;
        if (_firstReplyFromServerReceived)
            return;
        var text = hasNetwork
            ? Localize.Get("Server update is in progress")
            : Localize.Get("Please check your internet connection");
        Dialog.Open(
        [
            Dialog.GetTextElement(text),
            Dialog.GetButtonElement(Localize.Get("Try again"), TryAgain),
            Dialog.GetButtonElement(Localize.Get("Play Offline"), () => Initializer.instance?.GoOfflineOnly()),
        ]);
    }

    private static async Task<bool> CheckNetworkAccess(int timeoutSeconds)
    {
        try
        {
            using var ping = new Ping();
            return (await ping.SendPingAsync(WellKnownHost, timeoutSeconds * 1000)).Status == IPStatus.Success;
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
