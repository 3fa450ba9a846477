/*
 * Passes calls for the layer over the board on to the controls that do the work: status box, chat
 * balloons, list of ready-made messages, buttons, touch blocker, shadow and end dialog. The
 * component keeps no flags of its own; whether the chat is open is read back from the node that
 * SetStateOfChat switches. The fields and both balloon slots start out null, so they must be
 * filled before the methods that use them are called.
 */
using APIConnector;
using Tolvaran.Race;

namespace Backgammon.UI;

/// <summary>The controls and panels that lie over the board.</summary>
public sealed class GameUI : Component
{
    /// <summary>By place: the local player's, then the opponent's.</summary>
    internal readonly ChatBalloon[] _chatBalloons = new ChatBalloon[2];

    internal StatusBoxUI _statusBoxUI = null!;
    internal FinalDialog _winDialog = null!;
    internal Node _touchBlocker = null!, _backShadow = null!, _preWrittenChatMessages = null!;
    internal Button _sendMessageButton = null!, _leaveButton = null!;

    public bool IsChatOpen => _preWrittenChatMessages.Active;

    public void SetActiveStatusBox(bool state) => _statusBoxUI.SetPanelActive(state);

    public void SetStatusBoxText(string text) => _statusBoxUI.SetText(text);

    public void SetActiveTouchBlocker(bool state) => _touchBlocker.Active = state;

    public void SetStateOfBackShadow(bool state) => _backShadow.Active = state;

    public void SetStateOfChat(bool state) => _preWrittenChatMessages.Active = state;

    /// <summary>
    /// The place is used directly as an index into the two balloons, so 0 and 1 are the valid
    /// values and any other throws.
    /// </summary>
    public void ShowChatMessage(int place, string message) => _chatBalloons[place].ShowText(message, localize: true);

    public void SetMessageButtonInteractable(bool state) => _sendMessageButton.Interactable = state;

    public void SetLeaveButtonInteractable(bool state) => _leaveButton.Interactable = state;

    public void ShowEndDialog(int localTeamIndex, GamePlayUserProfile winner, Match match, int prize, int totalMinutes,
        Action toMenu) =>
        _winDialog.ShowDialogForBackgammon(localTeamIndex, winner, match, prize, totalMinutes, isClan: false, toMenu);
}

/// <summary>The box that tells how the search for an opponent is going. It fits itself to its text.</summary>
public sealed class StatusBoxUI : Component
{
    internal Label _text = null!;

    public void SetText(string text) => _text.Text = text;

    public void SetPanelActive(bool state) => Node.Active = state;
}
