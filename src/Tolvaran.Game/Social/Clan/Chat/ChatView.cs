/*
 * Binds one held list of messages to a scrolling list, and passes what the player writes to the
 * send action it was given. Initialize hands over the list and wires the input, AddChat appends to
 * the list, and Reset drops it so that the next Initialize starts afresh. While the view is
 * enabled, a looping tween refreshes the times on the active rows.
 */
using Tolvaran.Foundation;

namespace UI.Clan;

/// <summary>The clan's messages and events in one list, over the line in which the player writes.</summary>
public sealed class ChatView : Component
{
    private const float TimeRefreshSeconds = 30;

    internal Label _onlineCountText = null!;
    internal Button _sendButton = null!;
    internal TextField _inputField = null!;
    internal ChatScrollHandler _chatScrollHandler = null!;
    internal Node _emptyNotice = null!;

    private Tween? _updateChatTimesSequence;
    private List<ChatItemViewModel> _viewModels = [];

    public bool IsInitialized { get; private set; }

    public void Initialize(List<ChatItemViewModel> viewModels, Action<string> sendAction)
    {
        (IsInitialized, _viewModels) = (true, viewModels);
        Reload();
        _sendButton.Tapped = () => Send(_inputField.Text);
        _inputField.Submitted = Send;

        void Send(string text)
        {
            // Submitted gets here without the button being tapped, so this check is what keeps
            // blank text from being sent that way.
            if (!_sendButton.Interactable)
                return;
            sendAction(text);
            _inputField.Text = "";
        }
    }

    public void AddChat(ChatItemViewModel viewModel)
    {
        // This is the very list given to Initialize, so the giver's list grows too. Before
        // Initialize, the message goes to a list that Initialize then replaces.
        _viewModels.Add(viewModel);
        Reload();
    }

    public void UpdateOnlineCountText(int onlineCount, int totalCount) =>
        _onlineCountText.Text = Localize.Get("Online: {0}/{1}", onlineCount, totalCount);

    public void SetInputFieldInteractable(bool state)
    {
        _inputField.Interactable = state;
        HandleChatButton(_inputField.Text);
    }

    public void Reset()
    {
        (IsInitialized, _viewModels, _emptyNotice.Active) = (false, [], false);
        _chatScrollHandler.Reset();
        SetInputFieldInteractable(true);
    }

    public void HandleChatButton(string? newValue) => _sendButton.Interactable = !string.IsNullOrWhiteSpace(newValue);

    protected override void OnEnable()
    {
        if (IsInitialized)
            Reload();
        HandleChatButton(_inputField.Text);
        StartUpdatingChatTimesSequence();
    }

    /// <summary>
    /// OnEnable builds a new sequence each time, so one left running would go on beside it.
    /// </summary>
    protected override void OnDisable() => _updateChatTimesSequence?.Stop();

    private void Reload()
    {
        _emptyNotice.Active = _viewModels.Count == 0;
        _chatScrollHandler.ReloadData(_viewModels);
    }

    private void StartUpdatingChatTimesSequence() =>
        _updateChatTimesSequence = Tween.Sequence().Call(UpdateTimes).Pause(TimeRefreshSeconds).Loop().OwnedBy(Node);

    private void UpdateTimes()
    {
        foreach (var row in _chatScrollHandler.GetActiveCellViews().OfType<ChatItem>())
            row.UpdateTimeText();
    }
}
