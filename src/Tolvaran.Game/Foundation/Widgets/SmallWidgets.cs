using APIConnector;

namespace Tolvaran.Foundation;

/// <summary>Opens a help page, and can close itself.</summary>
public sealed class HelpBox : Component
{
    public void Show(Node page) => page.Active = true;

    public void Hide() => Node.Active = false;
}

/// <summary>Plays pictures one after the other, in a loop.</summary>
public sealed class LoadingController : Component
{
    public Picture target = null!;
    public Sprite[] frames = [];
    public int framesPerSecond = 15;

    protected override void OnUpdate() => target.Sprite = frames[(long)(Clock.Time * framesPerSecond) % frames.Length];
}

/// <summary>A row that shows a server's text in the player's language, or else in the first one given.</summary>
public sealed class ServerMessageBubble : Component
{
    public Label Message = null!;

    public void SetMessage(List<Clan.ServerMessage> messages)
    {
        var language = Localize.CurrentLanguage.ToString();
        if (messages.Count > 0)
            Message.Text = (messages.Find(entry => entry.lang == language) ?? messages[0]).message;
    }
}

/// <summary>Presses a button whenever it stops running.</summary>
public sealed class OnDestroyBehaviour : Component
{
    public Button button = null!;

    protected override void OnDisable() => button.Tapped?.Invoke();
}

/// <summary>Stands in an empty quick-chat tab.</summary>
public sealed class ThereIsNoChatScript : Component
{
    public Label text = null!;

    protected override void OnStart() => text.Text = Localize.Get("There is no chat");
}
