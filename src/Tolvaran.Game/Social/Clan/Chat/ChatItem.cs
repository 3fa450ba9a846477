using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Social;

namespace UI.Clan;

/// <summary>A message in its bubble. The player's own stand at the far side.</summary>
public sealed class ChatItem : Component
{
    /// <summary>The height of a bubble with a header and one line of text.</summary>
    public const float BASE_SIZE = 178;
    public const float TOP_PADDING = 30;
    public const float HeaderHeight = 60;

    private static readonly Vector2 _rightPivot = Vector2.One;

    internal Label _usernameText = null!, _textText = null!, _dateText = null!;
    internal RoleMark _role = null!;
    internal PieceStyler _avatar = null!;
    internal Box _topImage = null!, _paper = null!;
    internal Node _tail = null!;

    public ChatItemTextViewModel Model { get; private set; } = new();

    /// <summary>The row's height for a message of one line.</summary>
    public static float GetHeight(bool shouldAddTopPadding) => BASE_SIZE + (shouldAddTopPadding ? TOP_PADDING : -HeaderHeight);

    /// <summary>What a text's further lines add to the row.</summary>
    public float ExtraHeightFor(string? text) => Math.Max(MathF.Ceiling(HeightOf(text) - HeightOf("")), 0);

    public void Initialize(ChatItemTextViewModel model, bool showRight, bool showTop)
    {
        Model = model;
        ChatLayout.TakeSide(this, isOwn: model.UserId == UserProfile.instance.userId);
        ShowRightSide(showRight);
        ShowTopSide(showTop);
        _usernameText.Text = model.Username;
        _role.Show(model.Role);
        _topImage.Color = ClanCommonDataHelper.GetChatTopColor(model.Role);
        _avatar.Wear(model.Shape, model.Sigil, model.Gems);
        _textText.Text = model.Text;
        UpdateTimeText();
    }

    public void UpdateTimeText() => _dateText.Text = ClanServices.Instance.GetChatCreatedDate(Model.Date);

    public void ShowRightSide(bool state) => _tail.Active = _avatar.Node.Active = state;

    public void ShowTopSide(bool state)
    {
        _topImage.Node.Active = state;
        Node.Padding = new Edges(Top: state ? TOP_PADDING : 0);
    }

    /// <summary>Lets the row grow out of its lower right corner.</summary>
    public void ScaleUp()
    {
        Node.Pivot = _rightPivot;
        Node.Scaled(0).ScaleTo(1, 0.5f);
    }

    private float HeightOf(string? text)
    {
        _textText.Text = text;
        return _textText.Node.Measure(ChatLayout.BubbleWidth).Y;
    }
}

/// <summary>A line that tells who came, went or changed role.</summary>
public sealed class ChatUpdateItem : Component
{
    public const float OwnHeight = 68;

    internal Label _text = null!;

    /// <summary>The row's height for an event of one line.</summary>
    public static float GetHeight() => OwnHeight + ChatItem.TOP_PADDING;

    /// <summary>What a text's further lines add to the row: two long names take an event onto a second line.</summary>
    public float ExtraHeightFor(string text) => Math.Max(MathF.Ceiling(HeightOf(text) - HeightOf("")), 0);

    /// <summary>An event of a kind that this version does not know has no text, and shows nothing.</summary>
    public void Initialize(string text) => (_text.Text, _text.Node.Parent!.Active) = (text, text != "");

    private float HeightOf(string text)
    {
        _text.Text = text;
        return _text.Node.Parent!.Measure(ChatLayout.EventWidth).Y;
    }
}
