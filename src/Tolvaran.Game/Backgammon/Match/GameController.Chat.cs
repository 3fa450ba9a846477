using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Backgammon;

// The quick chat.
public sealed partial class GameController
{
    public void OpenChatBox_OnClick()
    {
        if (!_gameEnded)
            ShowChatBox(true);
    }

    /// <summary>The same shadow lies behind the result, and there it stays.</summary>
    public void CloseChatBox()
    {
        if (_gameUI.IsChatOpen)
            ShowChatBox(false);
    }

    /// <summary>Sends a phrase that was picked from the panel.</summary>
    public void HandleChatMessage(string message)
    {
        var phrase = WordChecker.CensorText(message);
        CloseChatBox();
        _gameUI.ShowChatMessage(OwnPlace, phrase);
        ChatMessageRequest(phrase);
    }

    private void ShowChatBox(bool state)
    {
        _gameUI.SetStateOfChat(state);
        _gameUI.SetStateOfBackShadow(state);
    }

    private void ChatMessageRequest(string? message) =>
        SendMessageToServer(GameEvent.Chat, WordChecker.CensorText(message ?? ""));

    private void ChatMessage(string message) => _gameUI.ShowChatMessage(OpponentPlace, message);
}
