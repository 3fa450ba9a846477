using APIConnector;
using Newtonsoft.Json.Linq;
using VeskKit.Internal;

namespace VESKAPIConnector;

public partial class VESKApiConnector
{
    /// <summary>The server has pushed a new inbox message. The inbox page listens while the menu is up.</summary>
    public event Action<InboxMessage>? OnInboxMessageReceived;

    /// <summary>Reads the pushed events that concern the whole app. The next initial data subscribes it again.</summary>
    public void GeneralEventHandler(string m)
    {
        try
        {
            var message = PushReader.Parse(m);
            switch (message.type)
            {
                case "profileUpdate":
                    Profile.Populate(PushReader.Read<JObject>(message.body));
                    Log.Info("profile updated! \n" + Secrets.Hide($"{message.body}"));
                    break;
                case "NewInboxMessage":
                    Receive(PushReader.Read<InboxMessage>(message.body));
                    break;
            }
        }
        catch (Exception)
        {
            // It may have been a change of the profile.
            missedNews = true;
        }
    }

    public void UnsubscribeGeneralEvent() => generalReader.Detach();

    private void Receive(InboxMessage message)
    {
        if (inboxMessages?.Exists(known => known.id == message.id) == false)
        {
            inboxMessages.Add(message);
        }

        OnInboxMessageReceived?.Invoke(message);
        Log.Info("New Inbox Message Imported!");
    }
}
