using Tolvaran.App;

namespace APIConnector;

public partial class ApiConnector
{
    private const string NewsTopic = "/topics/news";

    /// <summary>The push-messaging service is available. Until then its analytics side must not be called either.</summary>
    public static bool messagingServiceReady { get; internal set; }

    /// <summary>The game works without push messages, so a failure is only logged.</summary>
    private async void SetUpPushMessaging()
    {
        var service = OutsideServices.PushMessaging;
        try
        {
            var status = await service.CheckAndFixDependencies();
            messagingServiceReady = status == DependencyStatus.Available;
            if (!messagingServiceReady)
            {
                Log.Warning($"Push messaging is not available: {status}");
                return;
            }

            Log.Info("Push messaging is available.");
            service.OnTokenReceived(token =>
            {
                if (!IsDestroyed)
                {
                    registerPushToken(token);
                }
            });
            await service.Subscribe(NewsTopic);
        }
        catch (Exception error)
        {
            Log.Error("Push messaging could not be set up", error);
        }
    }
}
