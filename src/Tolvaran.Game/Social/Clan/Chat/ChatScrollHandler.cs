using Tolvaran.Foundation;
using static APIConnector.ClanDTOs;

namespace UI.Clan;

/// <summary>
/// Feeds the chat's list. A run of messages from one writer has one header, at its top, and one avatar, at its end.
/// </summary>
public sealed class ChatScrollHandler(ListView list) : IListSource
{
    /// <summary>Rows that are never shown, in which texts are measured.</summary>
    private readonly ChatItem _chatTextItem = ChatLayout.Message();

    private readonly ChatUpdateItem _eventItem = ChatLayout.Event();

    /// <summary>Every new message reloads the list, and shaping all the older ones again would be felt.</summary>
    private readonly Dictionary<ChatItemViewModel, float> _extraHeights = [];

    private List<ChatItemViewModel> _data = [];

    int IListSource.Count => GetNumberOfCells();

    /// <summary>Shows the rows, scrolled to the end, if the list is in view. Otherwise they are only kept.</summary>
    public void ReloadData(List<ChatItemViewModel> data)
    {
        _data = data;
        if (list.Node.IsShown)
            list.Reload(this, progress: 1);
    }

    public int GetNumberOfCells() => _data.Count;

    public float GetCellViewSize(int index)
    {
        var item = _data[index];
        if (!_extraHeights.TryGetValue(item, out var extra))
        {
            _extraHeights[item] = extra = item is ChatItemTextViewModel message
                ? _chatTextItem.ExtraHeightFor(message.Text)
                : _eventItem.ExtraHeightFor(Describe((ChatItemUpdateViewModel)item));
        }

        var own = item is ChatItemTextViewModel ? ChatItem.GetHeight(ShouldShowTop(index)) : ChatUpdateItem.GetHeight();
        return own + extra;
    }

    public Component GetCellView(int index)
    {
        if (_data[index] is ChatItemTextViewModel message)
        {
            var row = list.Reuse(ChatLayout.Message);
            row.Initialize(message, ShouldShowRight(index), ShouldShowTop(index));
            return row;
        }

        var line = list.Reuse(ChatLayout.Event);
        line.Initialize(Describe((ChatItemUpdateViewModel)_data[index]));
        return line;
    }

    public IEnumerable<Component> GetActiveCellViews() => list.Rows;

    public void Reset()
    {
        _extraHeights.Clear();
        list.Clear();
    }

    float IListSource.HeightOf(int index) => GetCellViewSize(index);

    Component IListSource.RowAt(ListView list, int index) => GetCellView(index);

    private static string Describe(ChatItemUpdateViewModel update)
    {
        var (member, actor) = (update.Params?.ElementAtOrDefault(0), update.Params?.ElementAtOrDefault(1));
        return update.Type switch
        {
            ChatMessageType.Promote => Localize.Get("{0} has been promoted", member),
            ChatMessageType.Demote => Localize.Get("{0} has been demoted", member),
            ChatMessageType.Leave => Localize.Get("{0} has left", member),
            ChatMessageType.Add => Localize.Get("{0} has joined", member),
            ChatMessageType.AddByRequest => Localize.Get("{0}'s request has been accepted by {1}", member, actor),
            ChatMessageType.Kick => Localize.Get("{0} has been kicked by {1}", member, actor),
            _ => "",
        };
    }

    private bool ShouldShowTop(int index) => !SameWriter(index, index - 1);

    private bool ShouldShowRight(int index) => !SameWriter(index, index + 1);

    private bool SameWriter(int index, int neighbour) =>
        _data.ElementAtOrDefault(neighbour) is ChatItemTextViewModel other && other.UserId == _data[index].UserId;
}
