namespace Tolvaran.Foundation;

/// <summary>Holds the parts of a small view. As a quick-chat button it also carries its phrase.</summary>
public sealed class ReferenceHelper : Component
{
    public Button[] buttons = [];
    public Label[] texts = [];
    public Picture[] images = [];

    /// <summary>The phrase's key.</summary>
    public string chatName = "";
    public Action<string>? onClickUpdateFrequentlyChatAction;
    public Action<string>? onClickAction;

    public void Init(string chatName, Action<string>? onClickUpdateFrequentlyChatAction, Action<string>? onClickAction)
    {
        this.chatName = chatName;
        this.onClickUpdateFrequentlyChatAction = onClickUpdateFrequentlyChatAction;
        this.onClickAction = onClickAction;
    }

    public void OnClick()
    {
        onClickUpdateFrequentlyChatAction?.Invoke(chatName);
        onClickAction?.Invoke(texts[1].Text);
    }
}
